/*
 * Plays reloads and melee swings through the same dispatched commands that the player's input
 * uses, then reads the outcome from the weapon's counters, its speaker and the animators. The
 * reload tests share one helper that puts a shotgun in hand, and they overwrite its shell counts
 * before they dispatch the reload. The blade tests read the weapon in hand only after the switch
 * or the match start has put it there.
 */
using Skirmish.Engine.Animation;
using Skirmish.Engine.Audio;

namespace Skirmish.Game.Tests.Battle;

/// <summary>How a shotgun takes its shells and how a blade swings, as the view and the arms show it.</summary>
public sealed class HandlingTests : BattleFixture
{
    private const int Magazine = 6;

    /// <param name="missing">Shells short of a full magazine, with <paramref name="reserve"/> left to load.</param>
    /// <param name="closesAtOnce">Whether the step that starts with the first shells is already the last one.</param>
    [Theory]
    [InlineData(3, 24, 3, true)]
    [InlineData(5, 2, 2, true)]
    [InlineData(6, 24, 3, false)]
    public void A_shell_by_shell_reload_loads_at_once_and_closes_with_the_last_shell_sound(
        int missing, int reserve, int loadedAtOnce, bool closesAtOnce)
    {
        // With 3 missing, 3 + 3 fills the magazine in the first step, which is therefore the last;
        // with 6 missing, 0 + 3 leaves another step to come.
        var shotgun = Shotgun();
        (shotgun.bulletsLeft, shotgun.ammo) = (Magazine - missing, reserve);

        Dispatch(Dumari.CmdEnum.Reload);
        Frames(2);

        Assert.Equal(Magazine - missing + loadedAtOnce, shotgun.bulletsLeft);
        Assert.Equal(closesAtOnce, shotgun.reloadLastStartTime > Run.Clock.Time - 0.1f);
        Assert.Equal(closesAtOnce, shotgun.Owner.Find<Speaker>() is { IsPlaying: true });

        Until(() => !shotgun.IsReloading, withinSeconds: 3 * shotgun.reloadTime);
        // The reserve caps the fill: 5 missing with 2 left ends at min(6, 1 + 2) = 3.
        Assert.Equal((Math.Min(Magazine, Magazine - missing + reserve), 0), (shotgun.bulletsLeft, shotgun.bulletsReloaded));
        Assert.True(shotgun.reloadLastStartTime > 0);
    }

    [Fact]
    public void Each_step_of_a_shell_by_shell_reload_is_heard_putting_its_shells_in_before_the_next_starts()
    {
        var shotgun = Shotgun();
        (shotgun.bulletsLeft, shotgun.ammo) = (0, 24);
        // Attached before the reload starts, so that a cue from its first step is kept too.
        var cues = shotgun.weaponMesh!.Add(new HeardCues());

        Dispatch(Dumari.CmdEnum.Reload);
        Until(() => !shotgun.IsReloading, withinSeconds: 3 * shotgun.reloadTime);
        // The extra second lets a late cue arrive, which would break the exact match below.
        Seconds(1);

        Assert.Equal(Magazine, shotgun.bulletsLeft);
        Assert.Equal(["ShellIn"], cues.Heard);
    }

    [Theory]
    [InlineData(false, "CamMeleeSwingLeft", "MeleeSwingLeft")]
    [InlineData(true, "CamMeleeSwingRight", "MeleeSwingRight")]
    public void A_blade_swings_from_the_side_that_it_is_set_to(bool backhand, string view, string arms)
    {
        StartMatch();
        Weapons.SwitchWeapon(-1);
        Seconds(1.5f);
        var knife = Player.WeaponBehaviorComponent!;
        Assert.True(knife.IsMelee);
        // Set before the trigger is pulled, since the swing that follows is expected to take its
        // side from it.
        knife.swingSide = backhand;

        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(2);
        Dispatch(Dumari.CmdEnum.Fire, false);

        Assert.Equal(view, CameraControl.Main!.Anims!.CameraAnimator.Layers[0].State);
        Assert.Equal(arms, knife.weaponMesh!.Get<Animator>().Layers[0].State);
    }

    [Fact]
    public void A_knife_match_puts_the_blade_in_hand_and_the_left_button_swings_it_into_a_bot()
    {
        StartMatch(GameMode.Knife);
        var knife = Player.WeaponBehaviorComponent!;
        Assert.Equal((WeaponType.Knife, true), (knife.WeaponType, knife.Owner.IsActive));
        var bot = Target(PlayerSpot + new Vector3(0, 0, 1.4f), camp: Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police);
        var health = bot.m_Hp;

        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(2);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Seconds(1);

        // An exact difference, so a swing that misses or lands twice fails alike.
        Assert.Equal(health - knife.damage, bot.m_Hp);
    }

    /// <summary>Keeps the sounds that the weapon's movements call for, in place of playing them.</summary>
    private sealed class HeardCues : Behaviour, IMessageReceiver
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The cue's name comes in the argument; the message itself is ignored.
        /// </summary>
        public void Receive(string message, string argument) => Heard.Add(argument);
    }

    private WeaponBehavior Shotgun()
    {
        StartMatch();
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.Assault, "M870", 40, Magazine, 24, 30, 1, 1);
        Seconds(1.5f);
        var shotgun = Player.WeaponBehaviorComponent!;
        // The expected counts of the reload tests rest on three shells a step, so this is checked
        // first.
        Assert.Equal(("M870", 3), (shotgun.WeaponName, shotgun.bulletsToReload));
        return shotgun;
    }
}
