/*
 * Lists the sounds of shots and reloads as shares of their clips, which RigModel attaches, so they
 * keep time at any playing speed.
 */
using Skirmish.Engine.Animation;

namespace Skirmish.Content.Weapons;

/// <summary>The sounds that a weapon's moving parts make, timed to their movements.</summary>
internal static class WeaponCues
{
    public static Cue Sound(float share, string name) => new(share, "PlayerSound", name);

    public static Cue[] OfShot(Handling handling) => handling switch
    {
        Handling.BoltAction => [Sound(0.4f, "Bolt")],
        Handling.Pump => [Sound(0.4f, "Pump")],
        _ => [],
    };

    /// <summary>
    /// These shares follow the keys in Movements: 0.63 falls just before Swap seats the magazine at
    /// 0.68.
    /// </summary>
    public static Cue[] OfReload(Handling handling) => handling switch
    {
        Handling.Pump or Handling.Shells => [Sound(0.75f, "ShellIn")],
        Handling.Launcher => [Sound(0.68f, "RocketIn")],
        Handling.Bow or Handling.Crossbow => [Sound(0.62f, "String")],
        _ => [Sound(0.17f, "MagazineOut"), Sound(0.63f, "MagazineIn"), Sound(0.78f, "Bolt")],
    };
}
