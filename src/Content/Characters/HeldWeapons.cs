/*
 * Builds one mesh for each NpcWeapon when the class is first used, and hangs all of them,
 * inactive, in a bot's hand. Bots share these meshes, so arming another costs only scene objects.
 * Each object bears its enum name, by which it can be found and switched on.
 */
using Skirmish.Content.Weapons;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Characters;

/// <summary>Every weapon that a bot can be given, in plain detail and about its grip.</summary>
internal static class HeldWeapons
{
    /// <summary>To match the thick limbs and fists.</summary>
    private const float Enlargement = 1.12f;

    /// <summary>
    /// Points along Z from the muzzle, with five spikes 72 degrees apart.
    /// </summary>
    private static readonly Mesh Flash = Mesh.Of(mesh => mesh
        .Lathe(Vector3.Zero, Vector3.UnitZ, [(0.01f, 0), (0.06f, 0.07f), (0, 0.32f)], Colour.Hex(0xFFE9A0), 5)
        .Around(Vector3.UnitZ, 5, spike => spike.Cone(new(0, 0.01f, 0.03f), new(0, 0.17f, 0.1f), 0.035f, 0, Colour.Hex(0xFFB23A), 3)));

    /// <summary>
    /// Each enum name must also be a key in Armoury.Weapons. The limit for plainer meshes is
    /// divided by 1.12 squared, about 1.25, because enlarging a weapon enlarges its areas by that
    /// much.
    /// </summary>
    private static readonly (string Name, Blueprint Blueprint, Mesh Mesh, Mesh Distant)[] All =
    [
        .. from name in Enum.GetNames<NpcWeapon>()
           let blueprint = Armoury.Weapons[name]
           let mesh = blueprint.ToMesh(detailed: false, origin: blueprint.Grip)
           select (name, blueprint, mesh, mesh.Plainer(Model.DistantPixel / (Enlargement * Enlargement))),
    ];

    /// <summary>Puts them all into a hand, switched off.</summary>
    public static void AddTo(SceneObject hand)
    {
        foreach (var (name, blueprint, mesh, distant) in All)
        {
            var weapon = hand.AddChild(
                new SceneObject(name) { Active = false, LocalScale = new(Enlargement) }.With(new Model(mesh) { Distant = distant }));
            // Blades and thrown weapons get no "MuzzleFlash" child, so a search for one can come
            // back empty.
            if (blueprint.Handling is not (Handling.Blade or Handling.Thrown))
            {
                // The mesh has its origin at the grip, so the muzzle is measured from there too.
                // As a child it takes on the enlargement and stays at the barrel's end.
                var muzzle = weapon.AddChild("MuzzleFlash", (blueprint.Muzzle - blueprint.Grip) * Blueprint.Centimetre);
                // Switched off by itself, so that showing the weapon does not show a flash.
                muzzle.With(new Model(Flash) { Unlit = true }).Active = false;
            }
        }
    }
}
