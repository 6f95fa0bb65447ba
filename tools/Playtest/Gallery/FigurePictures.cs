/*
 * Takes one picture for each entry in Poses, building a new line of figures each time and
 * destroying it afterwards, so no animator state carries over from the pose before. Cast gives the
 * order of the figures, and a figure's place in it decides both where a soldier stands and which
 * weapon is chosen.
 */
using Skirmish.Content.Characters;
using Skirmish.Engine.Animation;

namespace Skirmish.Playtest.Gallery;

/// <summary>All nine figures side by side, in each of their poses; the soldiers as the modes spawn them.</summary>
internal sealed class FigurePictures : IPictureSet
{
    private const float Spacing = 1.15f;

    /// <summary>
    /// The seconds are how long a pose plays before its picture, which picks the moment shown: a
    /// hit is caught after 0.07, a death after 1.2.
    /// </summary>
    private static readonly (string Name, string[] Flags, float Seconds)[] Poses =
    [
        ("Idle", ["Idle", "Stand"], 0.3f),
        ("Run", ["Idle", "Move"], 0.5f),
        ("Attack", ["Shoot", "Stand"], 0.45f),
        ("Crouch", ["Shoot", "Squat"], 0.7f),
        ("Reload", ["Reload", "Stand"], 0.7f),
        ("HoldGrenade", ["HoldGrenades", "Move"], 0.3f),
        ("Throw", ["ThrowGrenades", "Stand"], 0.22f),
        ("Hit", ["Idle", "Stand"], 0.07f),
        ("Death", ["Dead"], 1.2f),
    ];

    private static readonly NpcWeapon[] Weapons =
        [NpcWeapon.AKMS, NpcWeapon.M9, NpcWeapon.Dagger, NpcWeapon.AKMS, NpcWeapon.Katana, NpcWeapon.AWM];

    public void Take(Session session)
    {
        var camera = Backdrop.Spawn(new Vector3(0, 2.6f, -11), fieldOfView: 22);
        camera.LookAt(new Vector3(0, 0.9f, 1));
        foreach (var (name, flags, seconds) in Poses)
        {
            var line = Run.Scenes.Spawn(new SceneObject("Line"));
            foreach (var (place, (side, variant)) in Cast().Index())
            {
                // Soldiers in places 0 to 5 stand from -2.875 to 2.875, centred only while they
                // come before the zombies in Cast. Zombies stand 9 metres further back at double
                // spacing, variant 1 in the middle.
                var figure = line.AddChild(Run.Assets.Get<Template>($"Npc/{side}/{variant}").Build());
                figure.LocalPosition = side == Side.Zombie
                    ? new Vector3((variant - 1) * 2 * Spacing, 0, 9)
                    : new Vector3((place - 2.5f) * Spacing, 0, 0);
                figure.LocalAngles = new Vector3(0, side == Side.Police ? 215 : 135, 0);
                Direct(figure, name, flags, Weapons[place % Weapons.Length], variant);
            }

            session.Seconds(seconds);
            session.Shot($"Figures-{name}");
            line.Destroy();
        }
    }

    private static IEnumerable<(Side, int)> Cast() =>
        from side in Enum.GetValues<Side>()
        from variant in Enumerable.Range(0, Figures.Variants)
        select (side, variant);

    private static void Direct(SceneObject figure, string pose, string[] flags, NpcWeapon weapon, int variant)
    {
        var animator = figure.Get<Animator>();
        Array.ForEach(flags, flag => animator.Set(flag, true));
        animator.Set("WeaponType", (int)weapon);
        animator.Set("MoveZ", 1.4f);
        animator.Set("AtkIndex", variant);
        // The remainder alternates the side, so variants 0 and 1 fall differently.
        animator.Set("DeathSide", variant % 2);
        animator.Play(pose);
        // Both grenade poses have a first flag ending in "Grenades", so they show the grenade in
        // place of the weapon. A figure without a node of that name is left as it is.
        figure.FindInTree($"{(flags[0].EndsWith("Grenades") ? NpcWeapon.Grenade : weapon)}")?.Active = true;
    }
}
