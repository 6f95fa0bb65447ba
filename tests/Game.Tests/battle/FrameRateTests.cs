namespace Skirmish.Game.Tests.Battle;

/// <summary>Play does not depend on the machine: the same hands give the same result at any frame rate.</summary>
public class FrameRateTests : BattleFixture
{
    private const float MouseSpeed = 300;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void One_mouse_movement_turns_one_angle(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        var look = Player.MouseLookComponent!;
        var before = look.rotationX;
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(MouseSpeed / framesPerSecond, 0));
            Frames();
        }

        Dispatch(Dumari.CmdEnum.PlayerRotate, Vector2.Zero);
        Frames();

        // 300 pixels at the default sensitivity.
        var expected = MouseSpeed * Dumari.PlayerRotateCmd.LookFrameTime * Sensitivity() * look.sensitivity;
        Assert.Equal(expected, look.rotationX - before, 0.01f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Walking_covers_one_distance(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        var start = Player.Owner.Position;
        var boots = Player.PlayerEntity.ShoesDurability > 0 ? 1.2f : 1;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(2);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(1);
        var walked = Vector3.Distance(start, Player.Owner.Position);

        // The walk speed is the weapon's bonus times five, and boots add a fifth; two seconds of it, give or take a frame,
        // less what the start from a standstill costs: the stop is firm, the grip of standing holding the body at once.
        var speed = Player.FPSWalkerComponent!.walkSpeed * boots;
        Assert.InRange(walked, (2 * speed) - 0.6f, (2 * speed) + 0.4f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_jump_rises_and_lands_alike(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        var ground = Player.Owner.Position.Y;
        Dispatch(Dumari.CmdEnum.Jump);
        var peak = ground;
        var airborne = 0f;
        for (var frame = 0; frame < framesPerSecond * 2; frame++)
        {
            Frames();
            peak = MathF.Max(peak, Player.Owner.Position.Y);
            airborne += Player.Owner.Position.Y > ground + 0.02f ? 1f / framesPerSecond : 0;
        }

        Assert.InRange(peak - ground, 0.4f, 0.8f);
        Assert.InRange(airborne, 0.35f, 0.75f);
        Assert.Equal(ground, Player.Owner.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_automatic_rifle_fires_at_its_rate(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        Assert.False(rifle.semiAuto);
        var loaded = rifle.bulletsLeft;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Seconds(1);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames();
        var fired = loaded - rifle.bulletsLeft;
        var perSecond = 1 / rifle.fireRate;
        Assert.InRange(fired, perSecond - 1.5f, perSecond + 1.5f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_aim_assists_short_pulls_fire_at_any_frame_rate(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        SettingProxy.Instance.Setting.AutoShot = true;
        StartMatch();
        Weapons.SwitchWeapon(3);
        Seconds(1.5f);
        Player.MouseLookComponent!.SetNpcList([], Skirmish.Engine.Physics.LayerSet.Of(Layers.RedBody, Layers.World));
        var target = Target(PlayerSpot + new Vector3(0, 0, 8));
        var health = target.m_Hp;
        var pistol = Player.WeaponBehaviorComponent!;
        var loaded = pistol.bulletsLeft;
        Seconds(1);

        // One pull every tenth of a second, each a fiftieth of a second long, for a pistol that needs a pull per shot.
        Assert.InRange(loaded - pistol.bulletsLeft, 4, 10);
        Assert.True(target.m_Hp < health);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_steady_turn_swings_the_weapon_and_rolls_the_view_alike(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        var sway = Weapons.pivotVBot!.Find<GunSway>()!;
        var camera = Player.MouseLookComponent!.CameraObj!.Find<CameraControl>()!;

        var look = Player.MouseLookComponent!;

        // A slow turn, well inside what the weapon may lag, held for a second so that the swing settles.
        var before = look.rotationX;
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(6 * MouseSpeed / framesPerSecond, 0));
            Frames();
        }

        // The lag the same turn gives at sixty frames a second: 0.0016 m for each degree turned in a frame.
        var degreesPerSecond = look.rotationX - before;
        var lag = degreesPerSecond / 60 * 0.0016f;
        Assert.InRange(lag, 0.003f, 0.02f);
        Assert.Equal(-lag, sway.side, 0.1f * lag);
        Assert.Equal(lag * 100, camera.rollAmt, 10 * lag);
    }

    /// <summary>
    /// A short round of hands, played at a low and at a high frame rate, must leave the player, the view and the weapon
    /// in hand where it left them the other time, also halfway through their glides: whatever follows the frames
    /// rather than the seconds, or is scaled by the frame's time twice, shows up as one of the states named here.
    /// </summary>
    [Fact]
    public void The_same_hands_leave_the_view_and_the_weapon_alike_at_any_frame_rate()
    {
        var slow = PlayHands(30);
        Restart();
        Boot();
        GamePanelMediator.GamePanelExpan = Hud;
        var fast = PlayHands(144);

        var differing = slow.Where(state => MathF.Abs(state.Value.Value - fast[state.Key].Value) > state.Value.Slack)
            .Select(state => $"{state.Key}: {state.Value.Value} at 30 frames a second, {fast[state.Key].Value} at 144").ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

    /// <summary>Each state after the hands, with how far two frame rates may part on it, a frame's worth and a little more.</summary>
    private Dictionary<string, (float Value, float Slack)> PlayHands(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var states = new Dictionary<string, (float, float)>();
        var walker = Player.FPSWalkerComponent!;
        var look = Player.MouseLookComponent!;
        var camera = look.CameraObj!;
        var view = camera.Find<CameraControl>()!;
        var sway = Weapons.pivotVBot!.Find<GunSway>()!;

        void Note(string moment)
        {
            var at = Player.Owner.Position - PlayerSpot;
            states[$"{moment}, way walked"] = (MathF.Sqrt((at.X * at.X) + (at.Z * at.Z)), 0.3f);
            states[$"{moment}, turn"] = (look.rotationX, 2);
            states[$"{moment}, eye height"] = (look.Owner.Position.Y - Player.Owner.Position.Y, 0.03f);
            states[$"{moment}, view roll"] = (view.rollAmt, 0.15f);
            states[$"{moment}, field of view"] = (camera.Find<Skirmish.Engine.Graphics.Camera>()!.FieldOfView, 1.5f);
            // Where the weapon stands in its stride's bob is left out: the bob's beat follows the walking pace,
            // which changes on the physics steps, and so may run a frame ahead or behind.
            states[$"{moment}, weapon lag"] = (sway.side, 0.001f);
            states[$"{moment}, walking speed"] = (walker.speed * walker.speedAmtX * walker.speedAmtY * walker.crouchSpeedAmt * walker.zoomSpeedAmt, 0.25f);
            states[$"{moment}, crosshair spread"] = (walker.StarExpand, 1);
        }

        // Walking half aslant while turning steadily, then a third of a second into a crouch, then a sixth of a second
        // into aiming while crouched and still turning.
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0.5f, 1, 0));
        for (var frame = 0; frame < 1.5f * framesPerSecond; frame++)
        {
            Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(3 * MouseSpeed / framesPerSecond, 0));
            Frames();
        }

        Note("walking and turning");
        Dispatch(Dumari.CmdEnum.PlayerRotate, Vector2.Zero);
        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1f / 3);
        Note("going down");
        Dispatch(Dumari.CmdEnum.Aim, true);
        for (var frame = 0; frame < framesPerSecond / 6; frame++)
        {
            Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(-MouseSpeed / framesPerSecond, 0));
            Frames();
        }

        Note("aiming");
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Dispatch(Dumari.CmdEnum.PlayerRotate, Vector2.Zero);
        Dispatch(Dumari.CmdEnum.Aim, false);
        return states;
    }

    /// <summary>
    /// The machines that play the same moments as one that shows sixty frames a second: a slow one, a fast one and two
    /// whose frames hitch now and then, one of them slow as well. A hitch is longer than the clock counts of a frame.
    /// </summary>
    private static readonly Dictionary<string, (int FramesPerSecond, (int Every, double Seconds)? Hitches)> Machines = new()
    {
        ["20 frames a second"] = (20, null),
        ["30 frames a second"] = (30, null),
        ["144 frames a second"] = (144, null),
        ["60 frames a second, a quarter-second frame in 13"] = (60, (13, 0.25)),
        ["30 frames a second, a 0.15 s frame in 7"] = (30, (7, 0.15)),
    };

    /// <summary>What a player can measure with a watch and a tape, each once for every weapon it is about.</summary>
    public static TheoryData<string, string> Moments()
    {
        var guns = new List<string>();
        foreach (string name in WeaponTests.Arsenal())
        {
            guns.Add($"{name}, shots a second");
        }

        string[] player = ["a walk's metres", "a crouched walk's metres", "a jump's height", "a jump's time in the air",
            "a reload's seconds", "a draw's seconds to the first shot", "the start count-down's seconds",
            "a burst's kick of the view, a third of a second on"];
        var rows = new TheoryData<string, string>();
        foreach (var moment in player.Concat(guns))
        {
            foreach (var machine in Machines.Keys)
            {
                rows.Add(moment, machine);
            }
        }

        return rows;
    }

    /// <summary>
    /// Each moment, played on a slow, a fast or a hitching machine, comes out as it does at sixty frames a second, give
    /// or take what the longest frame the clock counts can shift it by: whatever is counted per frame where it should be
    /// per second, or whose clock starts again from the frame rather than from when it was due, shows up here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_comes_out_alike_on_a_slow_a_fast_and_a_hitching_machine(string moment, string machine)
    {
        var (expected, slack) = Measure(moment);
        Restart();
        Boot();
        GamePanelMediator.GamePanelExpan = Hud;
        (FramesPerSecond, Hitches) = Machines[machine];
        var (measured, _) = Measure(moment);
        Assert.True(MathF.Abs(measured - expected) <= slack, $"{moment}: {measured:0.###} on {machine}, {expected:0.###} at 60 frames a second.");
    }

    /// <summary>What the moment comes to on this machine, and how far a frame may move it.</summary>
    private (float Value, float Slack) Measure(string moment)
    {
        if (moment.EndsWith(", shots a second", StringComparison.Ordinal))
        {
            return (ShotsASecond(moment[..moment.IndexOf(',', StringComparison.Ordinal)]), 0.4f);
        }

        if (moment == "the start count-down's seconds")
        {
            return (CountDownSeconds(), 0.12f);
        }

        StartMatch();
        switch (moment)
        {
            case "a walk's metres" or "a crouched walk's metres":
                if (moment.Contains("crouched", StringComparison.Ordinal))
                {
                    Dispatch(Dumari.CmdEnum.Squat);
                    Seconds(1);
                }

                var start = Player.Owner.Position;
                Hold(() => Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0)), () => Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero), 2);
                Seconds(1);
                return (Vector3.Distance(start, Player.Owner.Position), 0.35f);
            case "a jump's height" or "a jump's time in the air":
                var ground = Player.Owner.Position.Y;
                Dispatch(Dumari.CmdEnum.Jump);
                var (peak, airborne, from) = (ground, 0f, Run.Clock.PreciseTime);
                while (Run.Clock.PreciseTime - from < 1.5f)
                {
                    Frames();
                    peak = MathF.Max(peak, Player.Owner.Position.Y);
                    airborne = Player.Owner.Position.Y > ground + 0.02f ? (float)(Run.Clock.PreciseTime - from) : airborne;
                }

                return moment.EndsWith("height", StringComparison.Ordinal) ? (peak - ground, 0.03f) : (airborne, 0.12f);
            case "a reload's seconds":
                Weapons.SwitchWeapon(0);
                Seconds(1.5f);
                var rifle = Player.WeaponBehaviorComponent!;
                rifle.bulletsLeft = 0;
                Dispatch(Dumari.CmdEnum.Reload);
                return (SecondsUntil(() => rifle.bulletsLeft > 0), 0.12f);
            case "a draw's seconds to the first shot":
                Weapons.SwitchWeapon(3);
                Seconds(1.5f);
                Weapons.SwitchWeapon(0);
                Dispatch(Dumari.CmdEnum.Fire, true);
                var fired = SecondsUntil(() => Player.WeaponBehaviorComponent is { WeaponType: not WeaponType.Pistol } rifle
                    && rifle.bulletsLeft < rifle.bulletsPerClip);
                Dispatch(Dumari.CmdEnum.Fire, false);
                return (fired, 0.12f);
            case "a burst's kick of the view, a third of a second on":
                Weapons.SwitchWeapon(0);
                Seconds(1.5f);
                var kick = KickLeft(Player.WeaponBehaviorComponent!, Player.MouseLookComponent!);
                return (kick, 0.1f * kick);
            default:
                throw new ArgumentOutOfRangeException(nameof(moment), moment, null);
        }
    }

    /// <summary>
    /// How far a burst of four shots' kicks still turn the view from the look a third of a second after its last shot,
    /// read between the frames on either side of that moment as the kick dies away, so that where the frames fall does
    /// not count.
    /// </summary>
    private float KickLeft(WeaponBehavior rifle, SmoothMouseLook look)
    {
        var loaded = rifle.bulletsLeft;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Until(() => loaded - rifle.bulletsLeft == 4);
        Dispatch(Dumari.CmdEnum.Fire, false);
        var due = rifle.shootStartTime + (1f / 3);
        var (before, then) = (0f, 0.0);
        for (; Run.Clock.PreciseTime < due; Frames())
        {
            (before, then) = (look.CameraObj!.Forward.DegreesTo(look.Owner.Forward), Run.Clock.PreciseTime);
        }

        var after = look.CameraObj!.Forward.DegreesTo(look.Owner.Forward);
        return before * MathF.Pow(after / before, (float)((due - then) / (Run.Clock.PreciseTime - then)));
    }

    /// <summary>Game time until the condition holds, counted from the frame before.</summary>
    private float SecondsUntil(Func<bool> condition)
    {
        var from = Run.Clock.PreciseTime;
        Until(condition, withinSeconds: 10);
        return (float)(Run.Clock.PreciseTime - from);
    }

    /// <summary>
    /// How many rounds a second a gun fires over three seconds, held down where it fires as long as it is held, and
    /// otherwise tapped as soon as it can fire again, but no more than nine times a second, as a quick finger does
    /// whatever the display shows of it.
    /// </summary>
    private float ShotsASecond(string name)
    {
        StartMatch();
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        if (weapon.IsMelee || weapon.fireOnRelease)
        {
            return 0;
        }

        const int Plenty = 1000;
        const float Firing = 3;
        weapon.bulletsLeft = Plenty;
        var from = Run.Clock.PreciseTime;
        var tapping = MathF.Max(1.05f * weapon.fireRate, 0.11f);
        for (var tap = 0f; Run.Clock.PreciseTime - from < Firing; Frames())
        {
            // A tap made while a frame goes on is seen by the frame after it, which counts that time.
            var coming = Run.Clock.PreciseTime - from + NextFrameCounts;
            if (!weapon.semiAuto && !weapon.burstFire)
            {
                Dispatch(Dumari.CmdEnum.Fire, true);
            }
            else if (coming >= tap)
            {
                Dispatch(Dumari.CmdEnum.Fire, true);
                Dispatch(Dumari.CmdEnum.Fire, false);
                while (tap <= coming)
                {
                    tap += tapping;
                }
            }
        }

        Dispatch(Dumari.CmdEnum.Fire, false);
        return (Plenty - weapon.bulletsLeft) / Firing;
    }

    /// <summary>How long the count-down before a team match takes, from the view over the map to the match's start.</summary>
    private float CountDownSeconds()
    {
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Run.Scenes.Load(Skirmish.Content.Player.TestGameScene.Name);
        Frames();
        Assert.False(GameManager.Instance.IsGameStart);
        Until(() => GameManager.Instance.IsGameStart);
        return Run.Clock.SceneTime;
    }

    public static TheoryData<string, int> Eases()
    {
        var rows = new TheoryData<string, int>();
        foreach (var ease in (string[])["the sniper's lock", "the rifle's lock", "the pain's fade", "a spray's spread shrinking", "a bot's turn"])
        {
            foreach (var framesPerSecond in (int[])[30, 60, 144])
            {
                rows.Add(ease, framesPerSecond);
            }
        }

        return rows;
    }

    /// <summary>
    /// Whatever eases, fades or closes over a number of frames comes as far in a second at any frame rate as at sixty
    /// frames a second, which is what each row expects: the lock turns the view a third of the way to the neck in each
    /// sixtieth of a second (a rifle's a sixth), the pain's red is gone when its clock, at 1.15 times the game's, has
    /// run through the fade, a spray's share of the crosshair shrinks by 50 a second, and a bot that takes on an enemy
    /// behind it faces it within 10 degrees in 0.3 s, as at sixty. Each may part from that by a frame's worth at thirty
    /// frames a second, or by a tenth of what the lock leaves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Eases))]
    public void An_ease_comes_as_far_in_a_second_at_any_frame_rate(string ease, int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        var (measured, expected, slack) = ease switch
        {
            "the sniper's lock" => (LockLeft(sniper: true), MathF.Pow(2f / 3, 10), 0.1f * MathF.Pow(2f / 3, 10)),
            "the rifle's lock" => (LockLeft(sniper: false), MathF.Pow(5f / 6, 10), 0.1f * MathF.Pow(5f / 6, 10)),
            "the pain's fade" => (PainSeconds(), PainFade.FadeLength / 1.15f, 1f / 30),
            "a spray's spread shrinking" => (SpreadLeft(), 40 - (50 * EaseSeconds), 50f / 30),
            "a bot's turn" => (BotTurnSeconds(), 0.3f, 1f / 30),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };

        Assert.InRange(measured, expected - slack, expected + slack);
    }

    /// <summary>A sixth of a second: whole frames at thirty, sixty and a hundred and forty-four frames a second.</summary>
    private const float EaseSeconds = 1f / 6;

    /// <summary>The share of the angle to a bot beside the crosshair that the lock leaves after a sixth of a second.</summary>
    private float LockLeft(bool sniper)
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(sniper ? 1 : 0);
        Seconds(1.5f);
        if (sniper)
        {
            Dispatch(Dumari.CmdEnum.Aim, true);
            Seconds(1);
            Assert.True(Player.IsShowSight);
        }

        var bot = Target(PlayerSpot + (Quaternion.FromAngles(0, 8, 0) * new Vector3(0, 0, 12)));
        var neck = bot.Owner.AddChild(new SceneObject("Bip001 Neck") { LocalPosition = new Vector3(0, 1.5f, 0) });
        var look = Player.MouseLookComponent!;
        var aimedAt = neck.Position - (Vector3.UnitY * (sniper ? 0.1f : 0.15f));
        var offAim = () => look.Owner.Forward.DegreesTo(aimedAt - look.Owner.Position);
        look.SetNpcList([bot.Owner], Skirmish.Engine.Physics.LayerSet.Of(Layers.RedBody, Layers.World));

        // The rifle's lock looks for a bot only every 0.4 s: the turn is timed from the frame that takes the bot on.
        var before = offAim();
        while (look.m_AniTarget is null)
        {
            before = offAim();
            Frames();
            Assert.True(Run.Clock.SceneTime < 10, "The lock took no bot.");
        }

        Frames((int)MathF.Round(EaseSeconds * FramesPerSecond) - 1);
        return offAim() / before;
    }

    /// <summary>How long the red of a hit takes to fade away.</summary>
    private float PainSeconds()
    {
        StartMatch();
        var pain = Player.Owner.FindInTree<PainFade>()!;
        Player.ApplyDamage(10, null, false);
        var frames = 0;
        for (Frames(); pain.Alpha > 0 && frames < 2 * FramesPerSecond; frames++)
        {
            Frames();
        }

        return (float)frames / FramesPerSecond;
    }

    /// <summary>How long a bot takes to turn from facing away to within 10 degrees of the enemy it takes on behind it.</summary>
    private float BotTurnSeconds()
    {
        StartMatch();
        var spot = PlayerSpot + new Vector3(0, 0, 6);
        var enemy = Target(spot + new Vector3(5, 0, -5));
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{NpcCamp.Terrorist}/0"), spot, Quaternion.Identity);
        var bot = body.Add(new Npc());
        bot.Init("Bot", [], [enemy.Owner], NpcCamp.Terrorist, 150, 1, false, false, 0);
        bot.Blackboard[GameDataKey.AtkTarget] = enemy.Owner;
        var frames = 0;
        for (; body.Forward.Flat.DegreesTo((enemy.Owner.Position - body.Position).Flat) > 10 && frames < 2 * FramesPerSecond; frames++)
        {
            Frames();
        }

        return (float)frames / FramesPerSecond;
    }

    /// <summary>How much of the widest spread of a spray the crosshair still shows after a sixth of a second.</summary>
    private float SpreadLeft()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        rifle.starExpand = 40;
        Seconds(EaseSeconds);
        return rifle.starExpand;
    }

    private static float Sensitivity() =>
        Dumari.PlayerRotateCmd.m_MinSensitivity + (Dumari.PlayerRotateCmd.m_MaxSensitivity * SettingProxy.Instance.Setting.Sensitivity);
}
