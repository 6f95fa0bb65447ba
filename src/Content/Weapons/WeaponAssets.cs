using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>The models that are shown by themselves, in the shop or on the ground, and the icons.</summary>
internal static class WeaponAssets
{
    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (name, blueprint) in Armoury.Weapons)
        {
            AddModel(assets, "Weapon3D/", name, blueprint);
        }

        // The arsenal's and the match's weapon cards show the consumables among the weapons; their models are props.
        foreach (var (name, blueprint) in Armoury.Weapons.Concat(Armoury.Consumables))
        {
            AddIcon(assets, name, blueprint);
        }

        foreach (var (name, blueprint) in Armoury.PropModels)
        {
            AddModel(assets, "Props3D/", name, blueprint);
        }

        // The kill feed names every infection after the first arm.
        AddIcon(assets, "ZombieArm0", Arms.ClawEmblem());
        assets.AddTemplate("Player3D/Arm02", WeaponRigs.RedSleeves);
    }

    private static void AddModel(AssetCatalog assets, string folder, string name, Blueprint blueprint)
    {
        var meshes = new Lazy<(Mesh Near, Mesh Far)>(() =>
        {
            var near = blueprint.ToCentredMesh();
            return (near, near.Plainer(Model.DistantPixel));
        });
        assets.AddTemplate(
            folder + name, () => new SceneObject(name).With(new Model(meshes.Value.Near) { Distant = meshes.Value.Far }));
    }

    private static void AddIcon(AssetCatalog assets, string name, Blueprint blueprint) => assets.AddSprite(
        $"WeaponUI/{name}", WeaponIcon.Width, WeaponIcon.Height, WeaponIcon.Painter(blueprint));
}
