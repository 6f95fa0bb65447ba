/*
 * Builds one animation layer out of a few fixed poses. Breathe, Shot, Reload and the rest place
 * those poses at fractions of a clip's length, ByWeapon gathers five such clips into one state
 * that goes by the WeaponType number, and Layer joins the idle, shoot, reload and grenade states
 * with the falls in Falls.UpperBody. All of it is made once, when the class is initialised. Static
 * fields initialise in the order they are written, so the poses have to stay above Layer, or it
 * would be built from their default values.
 */
using Skirmish.Content.Weapons;
using Skirmish.Engine.Animation;

namespace Skirmish.Content.Characters;

/// <summary>
/// The layer that moves a soldier's chest, head and arms. A bot fires once in each loop of "ShootTree", so these
/// lengths are its rates of fire. Guns are carried level, or the aim would lean the chest back to raise them.
/// </summary>
internal static class SoldierClips
{
    /// <summary>
    /// Keys are fractions of these lengths, so a new length moves every moment of its clip, the
    /// shot included. At 0.5 a pistol fires twice a second, at 0.2 a rifle five times.
    /// </summary>
    private const float PistolShotSeconds = 0.5f;
    private const float RifleShotSeconds = 0.2f;
    private const float SniperShotSeconds = 1.8f;
    private const float StabSeconds = 0.9f;
    private const float ReloadSeconds = 2;
    private const float ThrowSeconds = 1.2f;
    private const float BreathSeconds = 2.6f;

    /// <summary>
    /// The arguments are the chest's angles, the right hand's place and the left hand's place, then
    /// the angles of the weapon and of the head where a pose needs them.
    /// </summary>
    private static readonly Posture RifleReady = new(new(4, 32, 0), new(0.14f, 0.17f, 0.17f), new(0.11f, 0.22f, 0.44f));
    private static readonly Posture RifleAimed = new(new(7, 38, 0), new(0.12f, 0.33f, 0.23f), new(0.1f, 0.38f, 0.5f), Head: new(6, 0, -8));
    private static readonly Posture PistolReady = new(new(3, 8, 0), new(0.06f, 0.22f, 0.34f), new(0, 0.19f, 0.33f));
    private static readonly Posture PistolAimed = new(new(6, 10, 0), new(0.05f, 0.43f, 0.52f), new(0, 0.4f, 0.5f), Head: new(4, 0, 0));
    private static readonly Posture Guard = new(new(8, 14, 0), new(0.26f, 0.16f, 0.28f), new(-0.17f, 0.27f, 0.33f), new(-42, -8, 0));
    private static readonly Posture SwordGuard = new(new(6, 10, 0), new(0.06f, 0.19f, 0.38f), new(0.04f, 0.1f, 0.31f), new(-52, 6, 0));
    private static readonly Posture Cocked = new(new(-3, 30, 0), new(0.33f, 0.6f, -0.12f), new(-0.16f, 0.34f, 0.42f));

    public static AnimationLayer Layer { get; } = new(
        ByWeapon("IdleTree", "Idle", Breathe(PistolReady), Breathe(RifleReady), Breathe(RifleReady), Breathe(Guard), Breathe(SwordGuard)),
        ByWeapon(
            "ShootTree", "Shoot", Shot(PistolAimed, PistolShotSeconds, 0.05f), Shot(RifleAimed, RifleShotSeconds, 0.03f),
            BoltShot(), Stab(), Cut()),
        ByWeapon("ReloadTree", "Reload", Reload(PistolReady), Reload(RifleReady), Reload(RifleReady), Breathe(Guard), Breathe(SwordGuard)),
        new AnimationState("HoldGrenades", Breathe(Guard with { Right = new(0.3f, 0.42f, 0.2f), Weapon = default })) { While = "HoldGrenades" },
        new AnimationState("ThrowGrenades", Throw()) { While = "ThrowGrenades" },
        Falls.UpperBody);

    /// <summary>
    /// Each clip is filed under its weapon's enum value as a float, which the state compares with
    /// WeaponType. Blades have no magazine, so for "Reload" they pass their breathing clip and the
    /// state still has five entries.
    /// </summary>
    private static AnimationState ByWeapon(string name, string flag, Clip pistol, Clip rifle, Clip sniper, Clip dagger, Clip sword) =>
        new(name, "WeaponType", For(NpcWeapon.M9, pistol), For(NpcWeapon.AKMS, rifle), For(NpcWeapon.AWM, sniper), For(NpcWeapon.Dagger, dagger), For(NpcWeapon.Katana, sword))
        {
            While = flag,
        };

    private static (float, Clip) For(NpcWeapon weapon, Clip clip) => ((float)weapon, clip);

    /// <summary>
    /// Puts the home pose at both 0 and 1, so that the loop closes without a jump. The keys passed
    /// in belong between those two, in rising order.
    /// </summary>
    private static Clip Loop(float seconds, Posture home, params (float, Posture)[] keys) =>
        Posture.Clip(seconds, [(0, home), .. keys, (1, home)]) with { Loops = true };

    /// <summary>
    /// Halfway through, the pose is 12 mm higher and the chest leans 2 degrees back.
    /// </summary>
    private static Clip Breathe(Posture posture) =>
        Loop(BreathSeconds, posture, (0.5f, posture.Shifted(0, 0.012f, 0) with { Chest = posture.Chest - new Vector3(2, 0, 0) }));

    // The bullet leaves a tenth of the way into the loop.
    private static Clip Shot(Posture aimed, float seconds, float kick) => Loop(seconds, aimed, (0.1f, aimed), (0.25f, Kicked(aimed, kick)));

    /// <summary>
    /// Over 1.8 s the shot leaves at 0.18 s and the kick peaks at 0.27 s. The left hand is on the
    /// bolt at 0.9 s, has drawn it back 8 cm at 1.08 s and has pushed it home at 1.26 s.
    /// </summary>
    private static Clip BoltShot()
    {
        var onBolt = RifleAimed with { Left = RifleAimed.Right + new Vector3(-0.02f, 0.13f, 0.08f), Head = new(14, 8, 0) };
        return Loop(
            SniperShotSeconds, RifleAimed, (0.1f, RifleAimed), (0.15f, Kicked(RifleAimed, 0.08f)), (0.35f, RifleAimed), (0.5f, onBolt),
            (0.6f, onBolt with { Left = onBolt.Left - new Vector3(0, 0, 0.08f) }), (0.7f, onBolt), (0.85f, RifleAimed));
    }

    /// <summary>
    /// One number sets the whole recoil: 0.05 moves the pose 5 cm back and 1 cm up, and tips the
    /// chest back by 3 degrees.
    /// </summary>
    private static Posture Kicked(Posture aimed, float metres) =>
        aimed.Shifted(0, 0.2f * metres, -metres) with { Chest = aimed.Chest - new Vector3(60 * metres, 0, 0) };

    // Blades land halfway through.
    private static Clip Stab() => Loop(
        StabSeconds, Guard, (0.3f, new(new(0, 42, 0), new(0.34f, 0.22f, -0.08f), new(-0.08f, 0.36f, 0.42f), new(-10, 0, 0))),
        (0.5f, new(new(18, -32, 0), new(0.06f, 0.33f, 0.75f), new(-0.32f, 0.15f, 0), new(0, 0, 0))));

    private static Clip Cut() => Loop(
        StabSeconds, SwordGuard, (0.3f, new(new(-8, 30, 0), new(0.2f, 0.72f, 0.08f), new(0.14f, 0.66f, 0.18f), new(-135, 25, 0))),
        (0.5f, new(new(16, -10, 0), new(0, 0.3f, 0.58f), new(0, 0.28f, 0.47f), new(-4, -8, 0))),
        (0.65f, new(new(22, -28, 0), new(-0.14f, 0.06f, 0.42f), new(-0.1f, 0.12f, 0.33f), new(30, -40, 0))));

    private static Clip Reload(Posture ready)
    {
        // Only the left hand travels between the keys, while the right holds the weapon tilted.
        // The sounds at 0.22 and 0.72 come just after the hand's two arrivals at the weapon, at
        // 0.2 and 0.7, so move them together.
        var raised = ready with { Right = new(0.14f, 0.22f, 0.27f), Weapon = new(-24, -28, -20), Head = new(22, 0, 0) };
        var atWeapon = raised with { Left = new(0.05f, 0.16f, 0.36f) };
        return Posture.Clip(
            ReloadSeconds, (0, ready), (0.2f, atWeapon), (0.4f, raised with { Left = new(-0.12f, 0.02f, 0.2f) }),
            (0.5f, raised with { Left = new(-0.1f, 0.08f, 0.2f) }), (0.7f, atWeapon), (0.75f, atWeapon.Shifted(0, 0.03f, 0)), (1, ready))
            with
        { Cues = [WeaponCues.Sound(0.22f, "MagazineOut"), WeaponCues.Sound(0.72f, "MagazineIn")] };
    }

    // The grenade leaves the hand a quarter of the way in.
    private static Clip Throw() => Posture.Clip(
        ThrowSeconds, (0, Cocked), (0.15f, Cocked with { Chest = new(-12, 48, 0), Right = new(0.3f, 0.6f, -0.34f) }),
        (0.25f, new(new(8, -8, 0), new(0.2f, 0.82f, 0.36f), new(-0.3f, 0.2f, 0.2f))),
        (0.45f, new(new(22, -34, 0), new(-0.04f, 0.12f, 0.5f), new(-0.34f, 0.1f, -0.1f))), (1, Guard));
}
