/*
 * Checks the two halves of the aim assist in MouseLookComponent: the lock that turns the view onto
 * a bot, and the automatic trigger that fires at one under the crosshair. A test chooses the
 * settings, starts a match, takes a weapon and waits for the switch, places bots with Target and
 * hands them to the look component through SetNpcList. The outcome is read from m_AniTarget and
 * HasEnemy, from the fire input, from the rounds left or from the direction of the view. Time is
 * stepped in frames, so the timings checked allow for a frame's length.
 */
using Skirmish.Engine.Physics;
using Skirmish.Content.Player;

namespace Skirmish.Game.Tests.Battle;

public sealed class AimAssistTests : BattleFixture
{
    [Fact]
    public void The_lock_takes_the_nearest_bot_in_the_cone_and_none_outside_it()
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        // The far bot is nearer the middle of the view (5° against 10°) but a metre further off,
        // so distance must decide. The third is closest of all at 6 m, yet stands 40° aside,
        // outside the cone. It also comes first in the list, so order cannot decide either.
        var near = Target(PlayerSpot + Along(-10, 12));
        var far = Target(PlayerSpot + Along(5, 13));
        var aside = Target(PlayerSpot + Along(40, 6));
        var look = Player.MouseLookComponent!;
        look.SetNpcList([aside.Owner, far.Owner, near.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        Seconds(0.6f);
        Assert.Same(near.Owner, look.m_AniTarget);

        // Moving the view lets go at once.
        Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(5, 0));
        Frames();
        Assert.Null(look.m_AniTarget);
    }

    /// <summary>
    /// The automatic trigger, watched frame by frame from the moment a bot stands under the crosshair: each pull lasts
    /// 0.02 s and comes with the ray every 0.1 s; a sniper rifle pulls for itself only once its scope has been up 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission, 0, true, 12f, 0f)]
    [InlineData(GameMode.Mission, 0, false, 12f, -1f)]
    [InlineData(GameMode.Mission, 0, true, 51f, -1f)]
    [InlineData(GameMode.Mission, 1, false, 12f, 0.3f)]
    [InlineData(GameMode.MountainSniper, 1, false, 12f, -1f)]
    public void The_aim_assist_pulls_the_trigger_by_the_settings_the_weapon_and_the_reach(
        GameMode mode, int slot, bool autoShot, float metres, float firstPull)
    {
        // A frame is 0.01 s, short enough to see a pull of 0.02 s; the 100 frames watched make one
        // second.
        FramesPerSecond = 100;
        SettingProxy.Instance.Setting.AutoShot = autoShot;
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        StartMatch(mode);
        Weapons.SwitchWeapon(slot);
        Seconds(1.5f);
        var bot = Target(PlayerSpot + Along(0, metres));
        var look = Player.MouseLookComponent!;
        look.SetNpcList([bot.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        var scoped = slot == 1;
        if (scoped)
        {
            Dispatch(Dumari.CmdEnum.Aim, true);
            // The delay of 0.3 s counts from the scope being up, so the watch must start in the
            // frame that shows it.
            Until(() => Player.IsShowSight, 3);
        }
        else
        {
            Frames();
        }

        var pulls = new List<(float Start, float End)>();
        var start = Run.Clock.Time;
        var held = false;
        for (var frame = 0; frame < 100; frame++)
        {
            Frames();
            var now = Run.Clock.Time - start;
            if (Input.fireHold && !held)
            {
                // The end is unknown until the release is seen. NaN may remain in the last pull,
                // which the pairs checked below use only for its start.
                pulls.Add((now, float.NaN));
            }
            else if (!Input.fireHold && held)
            {
                pulls[^1] = (pulls[^1].Start, now);
            }

            held = Input.fireHold;
        }

        // Seeing a bot and firing at it are separate: with the setting off, HasEnemy is still true
        // at 12 m.
        Assert.Equal(metres <= 50, look.HasEnemy);
        if (firstPull < 0)
        {
            Assert.Empty(pulls);
            return;
        }

        // A little over one frame, as a change is noticed up to a frame late and the times are
        // rounded floats.
        const float frameTime = 0.011f;
        // The ray comes every 0.1 s, so the first pull may lag by one such interval and a frame.
        Assert.InRange(pulls[0].Start, firstPull, firstPull + 0.1f + frameTime);
        Assert.True(pulls.Count >= 5, $"{pulls.Count} pulls in a second");
        foreach (var (pull, next) in pulls.Zip(pulls.Skip(1)))
        {
            Assert.InRange(pull.End - pull.Start, 0.02f - 0.001f, 0.02f + frameTime);
            Assert.InRange(next.Start - pull.Start, 0.1f - 0.001f, 0.1f + frameTime);
        }
    }

    /// <summary>
    /// Before a team match's count-down ends the player's controls are not his yet and the bots stand still: the aim
    /// assist sees the bot in front, yet pulls the trigger only once play has begun.
    /// </summary>
    [Fact]
    public void The_aim_assist_fires_at_a_bot_in_view_only_once_the_count_down_is_over()
    {
        SettingProxy.Instance.Setting.AutoShot = true;
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Run.Scenes.Load(TestGameScene.Name);
        Frames();
        var look = Player.MouseLookComponent!;
        var feet = Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);
        // The forward direction is flattened and laid off from the feet, so the bot stands on the
        // player's level wherever the match has put him.
        var bot = Target(feet + ((look.Owner.Forward with { Y = 0 }) * 12));
        look.SetNpcList([bot.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        var clip = Player.WeaponBehaviorComponent!.bulletsLeft;
        Seconds(2.5f);
        Assert.False(GameManager.Instance.IsGameStart);
        // The bot is seen already, so the unchanged clip is due to the count-down and not to a
        // missed target.
        Assert.True(look.HasEnemy);
        Assert.Equal(clip, Player.WeaponBehaviorComponent!.bulletsLeft);

        Until(() => GameManager.Instance.IsGameStart, 3);
        Seconds(1);
        Assert.True(Player.WeaponBehaviorComponent!.bulletsLeft < clip);
    }

    /// <summary>
    /// A trigger that the player holds down is his: the automatic pulls over a bot neither cut it short nor leave it let
    /// go once the bot has fallen or left the crosshair.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_held_over_a_bot_fires_on_at_the_guns_rate_after_the_bot_falls_or_leaves(bool falls)
    {
        SettingProxy.Instance.Setting.AutoShot = true;
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var weapon = Player.WeaponBehaviorComponent!;
        var bot = Target(PlayerSpot + Along(0, 12));
        Player.MouseLookComponent!.SetNpcList([bot.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        // fireRate is the time between shots, so its inverse is shots a second: 0.1 s would give
        // 10, and 8 to 11 would pass.
        var rate = 1 / weapon.fireRate;
        // Enough rounds that no reload interrupts the two seconds counted.
        weapon.bulletsLeft = 1000;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Seconds(1);
        var overTheBot = 1000 - weapon.bulletsLeft;
        if (falls)
        {
            bot.m_Hp = 0;
        }
        else
        {
            // Six metres aside at a distance of 12 is about 27° off the crosshair.
            bot.Owner.Position += new Vector3(6, 0, 0);
        }

        Seconds(1);
        var afterIt = 1000 - weapon.bulletsLeft - overTheBot;
        Dispatch(Dumari.CmdEnum.Fire, false);

        Assert.InRange(overTheBot, rate - 2, rate + 1);
        // A trigger let go with the bot would leave this second's count near zero, and one cut
        // into short pulls could fall below the gun's rate.
        Assert.InRange(afterIt, rate - 2, rate + 1);
    }

    /// <summary>The lock lets go of its bot in the frame that it falls or goes behind a wall, and the view turns no further after it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lock_lets_go_at_once_of_a_bot_that_falls_or_goes_behind_a_wall(bool falls)
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var bot = Target(PlayerSpot + Along(20, 12));
        bot.Owner.AddChild(new SceneObject("Bip001 Neck") { LocalPosition = new Vector3(0, 1.5f, 0) });
        var look = Player.MouseLookComponent!;
        look.SetNpcList([bot.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        // The lock must hold the bot first, and the few frames after it set the view turning from
        // 20° away; otherwise letting go would prove nothing.
        Until(() => look.m_AniTarget is not null, 1);
        Frames(3);
        if (falls)
        {
            bot.m_Hp = 0;
        }
        else
        {
            // Halfway to the bot at the height of the eyes, on the World layer that SetNpcList was
            // given, so the wall blocks the line of sight.
            var between = look.Owner.Position + ((bot.Owner.Position - PlayerSpot) / 2);
            Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = between, Layer = Layers.World }
                .With(new Collider(Convex.Box(new Vector3(3, 4, 3)))));
        }

        Frames(2);
        // Taken two frames after the loss; a view still following would drift from it during the
        // next ten.
        var facing = look.Owner.Forward;
        Frames(10);

        Assert.Null(look.m_AniTarget);
        Assert.InRange(look.Owner.Forward.DegreesTo(facing), 0, 0.01f);
    }

    /// <summary>
    /// An offset on the level: 0° is straight along +Z and positive angles lean towards +X, so
    /// Along(90, 5) is 5 m along +X.
    /// </summary>
    private static Vector3 Along(float degrees, float metres) => Quaternion.FromAngles(0, degrees, 0) * new Vector3(0, 0, metres);

    [Fact]
    public void A_locked_view_stays_on_the_bot_as_the_shots_climb_the_view()
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var bot = Target(PlayerSpot + Along(10, 12));
        var neck = bot.Owner.AddChild(new SceneObject("Bip001 Neck") { LocalPosition = new Vector3(0, 1.5f, 0) });
        var look = Player.MouseLookComponent!;
        look.SetNpcList([bot.Owner], LayerSet.Of(Layers.RedBody, Layers.World));
        // Degrees between the view and a point 0.15 below the bot's neck, measured from the eye.
        // It is evaluated anew at each call, as the view moves.
        var offAim = () => look.Owner.Forward.DegreesTo(neck.Position - (Vector3.UnitY * 0.15f) - look.Owner.Position);
        Seconds(1.5f);
        Assert.InRange(offAim(), 0, 1);

        // What a burst leaves of the view's climb.
        look.recoilY += 3;
        look.recoilX += 1;
        Seconds(1.5f);

        Assert.InRange(offAim(), 0, 1);
    }

    [Fact]
    public void With_the_lock_on_and_no_bot_to_take_the_view_climbs_by_the_shots_once_and_then_holds_still()
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var look = Player.MouseLookComponent!;
        look.SetNpcList([], LayerSet.Of(Layers.RedBody, Layers.World));
        // Forward has length 1, so the arcsine of its height is the pitch, positive upwards.
        var pitch = () => float.RadiansToDegrees(MathF.Asin(look.Owner.Forward.Y));
        var level = pitch();
        look.recoilY += 2;
        Seconds(1);

        // Recoil of 2 must raise the view by 2° and stay: applied again in later frames it would
        // climb on, and drawn back it would end near the old level.
        Assert.Equal(level + 2, pitch(), 0.1f);
    }
}
