using System.Collections.Concurrent;
using Skirmish.Content.Characters;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>The arms and the weapon as the player sees them, from an eye at the origin that looks along Z.</summary>
public static class WeaponRigs
{
    private const string BareHands = "Empty";
    private const string ZombieArm = "ZombieArm";

    private static readonly ConcurrentDictionary<string, Lazy<RigModel>> Models = new();

    public static IEnumerable<string> Names =>
        [.. Armoury.Weapons.Keys, BareHands, .. Enumerable.Range(0, Figures.Variants).Select(variant => ZombieArm + variant)];

    /// <summary>
    /// The object "Arm01" with its animator. Its "Reload" lasts one second, to be played at the speed that fits the
    /// weapon's reload time.
    /// </summary>
    public static SceneObject Build(string name) => ModelOf(name).Build();

    /// <summary>The shift of the rig that brings the weapon's sights in front of the eye.</summary>
    public static Vector3 SightShift(string name) => ModelOf(name).SightShift;

    /// <summary>The red camp's sleeves, named like the blue ones that a rig comes with.</summary>
    internal static SceneObject RedSleeves()
    {
        var arms = new SceneObject("Arm02");
        arms.AddChild(RigModel.LeftSleeve).Add(new Model(Arms.RedSleeves.Left));
        arms.AddChild(RigModel.RightSleeve).Add(new Model(Arms.RedSleeves.Right));
        return arms;
    }

    private static RigModel ModelOf(string name) => Models.GetOrAdd(name, _ => new(() => Design(name))).Value;

    private static RigModel Design(string name)
    {
        if (name.StartsWith(ZombieArm))
        {
            var outfit = Outfits.Of(Side.Zombie, int.Parse(name[ZombieArm.Length..]));
            var (claw, arm) = (Arms.Claw(outfit.Skin), Arms.RottenArm(outfit.Skin, outfit.Jacket));
            return new RigModel(name, new Blueprint(Handling.Claws), (claw.Mirrored(), claw), (Arms.Mirror(arm), arm));
        }

        var blueprint = name == BareHands ? new Blueprint(Handling.Fists) : Armoury.Weapons[name];
        var cradles = Carry.Of(blueprint.Handling).SharedByHands && blueprint.Handling is not (Handling.Pistol or Handling.Bow);
        return new RigModel(name, blueprint, (cradles ? Arms.Cradle : Arms.LeftFist, Arms.Fist), Arms.BlueSleeves);
    }
}
