using Skirmish.Content.Sounds;
using Skirmish.Content.Effects;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>
/// The first-person weapons, "WeaponPrefab/" and a name: the arms and weapon in view, and how the weapon handles.
/// Name, class, damage, magazine, reserve and fire rate come from the weapon table as the weapon is equipped.
/// </summary>
public static class WeaponPrefabs
{
    public const string Folder = "WeaponPrefab/";

    /// <summary>Within reach of an arm: about two metres.</summary>
    public const float MeleeRange = 2;

    /// <summary>
    /// How far a gun's round reaches, in metres: past the end of the longest line of sight over any map, so that what
    /// the scope holds at the far end of a yard is hit, and a round into a far wall leaves its mark there.
    /// </summary>
    public const float ShotReach = 400;

    public static void AddTo(AssetCatalog assets)
    {
        foreach (var name in WeaponRigs.Names)
        {
            assets.AddTemplate(Folder + name, () => Build(name));
        }
    }

    public static SceneObject Build(string name)
    {
        var rig = WeaponRigs.Build(name);
        var handling = HandlingOf(name);
        var weapon = Tune(new WeaponBehavior { weaponMesh = rig, zoomPosition = WeaponRigs.SightShift(name) }, name, handling);
        // A string looses an arrow without fire: only what burns a charge flashes at the muzzle, and lights what is about it.
        if (handling is not (Handling.Blade or Handling.Fists or Handling.Claws or Handling.Thrown or Handling.Bow or Handling.Crossbow))
        {
            foreach (var muzzle in rig.Tree().Where(part => part.Name.StartsWith("MuzzleFlash", StringComparison.Ordinal)))
            {
                muzzle.Add(BattleEffects.MuzzleFlash());
            }

            weapon.muzzleLightObj = rig.FindInTree("MuzzleFlash")?.AddChild("MuzzleLight").With(new Light());
        }

        var root = new SceneObject(name).With(weapon, new WeaponReloadSound());
        root.AddChild(rig);
        return root;
    }

    private static Handling HandlingOf(string name) => name switch
    {
        WeaponBehavior.BareHands => Handling.Fists,
        _ when name.StartsWith(WeaponBehavior.ZombieArm, StringComparison.Ordinal) => Handling.Claws,
        _ => Armoury.Weapons[name].Handling,
    };

    private static Sound? Sound(string name) => SoundShelf.Sound("Weapon/" + name);

    private static WeaponBehavior Tune(WeaponBehavior weapon, string name, Handling handling)
    {
        weapon.fireSnd = handling switch
        {
            Handling.Blade or Handling.Fists or Handling.Claws or Handling.Thrown => null,
            _ => Sound(name + "_shoot"),
        };
        weapon.readySnd = Sound(handling == Handling.Blade ? "DrawBlade" : "Draw");
        (weapon.spawnShell, weapon.shellRBPoolIndex) = handling switch
        {
            Handling.Rifle or Handling.Pistol or Handling.Pair or Handling.BoltAction or Handling.Rotary => (true, PoolEntries.Cartridge),
            Handling.Pump or Handling.Shells => (true, PoolEntries.ShotgunShell),
            _ => (false, 0),
        };
        if (handling is Handling.Rifle or Handling.Rotary or Handling.Pistol or Handling.Pair or Handling.BoltAction)
        {
            weapon.range = ShotReach;
        }

        switch (handling)
        {
            case Handling.Rifle or Handling.Rotary:
                (weapon.shotSpread, weapon.kickUp, weapon.kickSide, weapon.useRecoilIncrease) = (0.012f, 1.6f, 1.2f, true);
                weapon.reloadTime = handling == Handling.Rotary ? 3.2f : 2.1f;
                break;
            case Handling.Pistol:
                (weapon.semiAuto, weapon.shotSpread, weapon.kickUp, weapon.reloadTime, weapon.readyTime) = (true, 0.01f, 3, 1.5f, 0.4f);
                break;
            case Handling.Pair:
                (weapon.isDual, weapon.shotSpread, weapon.kickUp, weapon.reloadTime) = (true, 0.014f, 2, 2.2f);
                break;
            case Handling.BoltAction:
                (weapon.semiAuto, weapon.shotSpread, weapon.kickUp, weapon.kickSide, weapon.reloadTime) = (true, 0.03f, 5, 1, 2.6f);
                weapon.zoomSensitivity = 0.35f;
                break;
            case Handling.Pump or Handling.Shells:
                (weapon.isShotGun, weapon.projectileCount, weapon.shotSpread, weapon.kickUp) = (true, 8, 0.06f, 6);
                (weapon.semiAuto, weapon.range, weapon.reloadTime) = (handling == Handling.Pump, 45, 2.3f);
                weapon.reloadLastSnd = Sound("Pump");
                break;
            case Handling.Launcher when name == "RPG":
                (weapon.isRPG, weapon.semiAuto, weapon.kickUp, weapon.reloadTime, weapon.readyTime) = (true, true, 8, 2.6f, 0.8f);
                break;
            case Handling.Launcher:
                (weapon.projectilePoolIndex, weapon.projectileForce, weapon.semiAuto) = (PoolEntries.LauncherGrenade, 28, true);
                (weapon.kickUp, weapon.reloadTime) = (5, 3);
                break;
            case Handling.Bow or Handling.Crossbow:
                weapon.projectilePoolIndex = handling == Handling.Bow ? PoolEntries.Arrow : PoolEntries.Bolt;
                (weapon.projectileForce, weapon.semiAuto, weapon.kickUp) = (handling == Handling.Bow ? 40 : 55, true, 2);
                (weapon.fireOnRelease, weapon.pullProjectileForce, weapon.maxHoldTime) = (handling == Handling.Bow, handling == Handling.Bow, 1.2f);
                weapon.reloadTime = handling == Handling.Bow ? 0.9f : 1.4f;
                break;
            case Handling.Blade or Handling.Fists:
                (weapon.meleeSwingDelay, weapon.range, weapon.useWeaponKick, weapon.readyTime) = (0.22f, MeleeRange, false, 0.35f);
                weapon.meleeSnd = Sound(name is "Axe" or "Katana" ? "SwingHeavy" : "Swing");
                break;
            case Handling.Claws:
                (weapon.meleeSwingDelay, weapon.range, weapon.useWeaponKick, weapon.readyTime) = (0.25f, MeleeRange, false, 0.35f);
                (weapon.damage, weapon.WeaponType, weapon.fireRate, weapon.meleeSnd) = (150, Korvel.WeaponType.Zombie, 0.8f, Sound("Claw"));
                break;
            case Handling.Thrown:
                (weapon.doReload, weapon.projectilePoolIndex, weapon.damage, weapon.WeaponType) = (false, PoolEntries.PlayerGrenade, 200, Korvel.WeaponType.Prop);
                (weapon.semiAuto, weapon.fireRate, weapon.projectileForce, weapon.useWeaponKick) = (true, 1, 16, false);
                (weapon.bulletsPerClip, weapon.bulletsToReload, weapon.meleeSnd) = (1, 1, Sound("Throw"));
                (weapon.fireOnRelease, weapon.maxHoldTime, weapon.projRotUp, weapon.projRotSide) = (true, 2, 6, 1.5f);
                break;
        }

        // The roll of a shot's kick grows with its climb, so a light gun does not shake like a heavy one.
        weapon.kickRoll = 2 * weapon.kickUp;
        weapon.noammoSnd = Sound("Dry");
        return weapon;
    }
}
