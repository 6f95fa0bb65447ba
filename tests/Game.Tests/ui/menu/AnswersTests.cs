using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// How soon the battle answers, counted in frames: in every mode each key and button of play is pressed, and what it
/// does (a shot, its sound, the figure it changes, a weapon drawn, a window opened) must show in the frame that reads
/// the press; the view must turn in the frame that reads the mouse. Meanwhile every drawn frame is held against what it
/// shows: the HUD's figures against the things they count, and the radar and the markers against where the frame
/// leaves the view and the bots, so that nothing is drawn a frame behind.
/// </summary>
public sealed class AnswersTests : MenuTest
{
    /// <summary>A press whose answer has not shown by then has none to count.</summary>
    private const int LongestWait = 30;

    /// <summary>A marker or a radar dot this far off where the frame puts its bot, in canvas units, is out of its place.</summary>
    private const float OffItsPlace = 0.5f;

    private readonly List<string> _drawnBehind = [];
    private bool _watching;

    /// <summary>Every mode at sixty frames a second, and on a slow and a fast machine, where frames and steps fall apart.</summary>
    public static TheoryData<GameMode, int> Modes()
    {
        var data = new TheoryData<GameMode, int>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var rate in (int[])[30, 60, 144])
            {
                data.Add(mode, rate);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_key_of_the_battle_shows_its_answer_in_the_frame_that_reads_it(GameMode mode, int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        ToHome();
        foreach (var item in (WeaponEnum[])[WeaponEnum.Grenade, WeaponEnum.BloodPack])
        {
            WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item)!.ObtainCount = 3;
        }

        PlayFromMatchEntry(mode);
        if (GameManager.Instance.NpcManager is ZombieNpcManager outbreak)
        {
            // Held back, so that it cannot turn every human and end the match before the keys are all pressed.
            outbreak.ZombieCountDown = float.MaxValue;
        }

        Seconds(1);
        _watching = true;
        List<string> faults = [];
        List<Key> pressed = [];

        var eye = FPSPlayer.Instance!.MouseLookComponent!.CameraObj!;
        var facing = eye.Forward;
        Run.Input.Feed.MoveMouse(new Vector2(60, 0));
        Frames();
        if (Vector3.Distance(facing, eye.Forward) < 1e-4f)
        {
            faults.Add($"{mode} at {framesPerSecond}: the view turned a frame or more after the mouse moved");
        }

        foreach (var (key, tile) in Presses())
        {
            // Kept on his feet, so that the bots do not take the keys away before they are all pressed.
            Seconds(1.5f);
            FPSPlayer.Instance?.HealPlayer(FPSPlayer.Instance.maximumHitPoints, false);
            Seconds(0.1f);
            BackToPlay();
            if (FPSPlayer.Instance is not { IsLiving: true } player || !Run.Input.CursorCaptured
                || (key == Key.MouseLeft && player.WeaponBehaviorComponent is { IsBareHands: true })
                || (tile is not null && Hud.Widget.Child<Button>(tile) is not { Usable: true, Enabled: true, Owner.IsActive: true }))
            {
                continue;
            }

            if (key == Key.H)
            {
                player.ApplyDamage(30, null, false);
                Frames();
            }

            var before = Look();
            pressed.Add(key);
            Run.Input.Feed.Press(key);
            var frame = 0;
            for (; frame < LongestWait; frame++)
            {
                Frames();
                if (Look() != before)
                {
                    break;
                }
            }

            Run.Input.Feed.Release(key);
            if (frame > 0)
            {
                faults.Add($"{mode} at {framesPerSecond}: {key} ({tile ?? "play"}) showed {(frame == LongestWait ? "nothing" : $"its answer {frame} frame(s) late")}: {before}");
            }
        }

        _watching = false;
        // The pause comes last: a match that took the cursor away for good before it would leave keys unpressed.
        var reach = string.Join(',', Run.Canvas.ClickTargets().Select(target => target.Widget.Name).Distinct());
        Assert.True(pressed.Contains(Key.Escape), $"{mode} at {framesPerSecond}: only {string.Join(',', pressed)} were pressed; in reach: {reach}; windows {string.Join(',', Run.Panels.All.Select(panel => $"{panel.Name}:{panel.IsShown}"))} captured {Run.Input.CursorCaptured} {Run.Clock.Scale}");
        faults.AddRange(_drawnBehind.Distinct().Select(fault => $"{mode} at {framesPerSecond}: {fault}"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    protected override void AfterFrame()
    {
        if (_watching && FPSPlayer.Instance is { } player)
        {
            // The bots fight on among themselves and leave the player be: one that felled him would take the keys away
            // before they were all pressed.
            foreach (var npc in Run.Scenes.FindAll<Npc>())
            {
                npc.ForgetAtkTarget(player.Owner);
            }
        }

        if (_watching && GameManager.Instance is { IsGameStart: true, IsGameOver: false } && Run.Panels.Find<GamePanel>() is { IsShown: true } hud)
        {
            HeldAgainstTheFrame(hud);
        }
    }

    private static GamePanel Hud => Run.Panels.Find<GamePanel>()!;

    /// <summary>Each press of play and the tile it stands for: the mouse's buttons, every key of the tiles, and the pause.</summary>
    private static IEnumerable<(Key Key, string? Tile)> Presses() =>
    [
        (Key.MouseLeft, null),
        (Key.MouseRight, nameof(GamePanel.BtnAim)),
        .. DesktopControls.Keys.Select(press => (press.Key, (string?)press.Tile)),
        (Key.Escape, null),
    ];

    /// <summary>What the player's own presses can change, as he sees and hears it; not what goes on around him.</summary>
    private static string Look()
    {
        var hud = Hud;
        var player = FPSPlayer.Instance!;
        var weapon = player.WeaponBehaviorComponent;
        var walker = player.FPSWalkerComponent;
        var roots = new[] { player.Owner.Root, player.MouseLookComponent?.Owner.Root };
        var heard = Heard().Where(sound => sound.Seconds < 0.05f && sound.Name != "btn" && roots.Contains(sound.Speaker.Owner.Root))
            .Select(sound => sound.Name).Order();
        return string.Join(" | ",
            $"hand {weapon?.Owner.Name} rounds {weapon?.bulletsLeft} reloading {weapon?.IsReloading} shooting {weapon?.shooting} drawn {weapon?.fireHoldTimer > 0}",
            $"switching {player.PlayerWeaponsComponent?.switching} zoomed {player.zoomed}",
            $"crouched {walker?.crouched} jumping {walker?.jumping}",
            $"skill {hud.ZombieCorner.BtnZombieSkill.Usable} {hud.ZombieCorner.ImgZombieSkillCd.Fill} {hud.ZombieCorner.ZombieBuff.Active}",
            $"health {hud.TxtHp.Text} grenades {hud.TxtGrenadeNum.Text} medkits {hud.TxtMedkitNum.Text} rounds {hud.WeaponCorner.TxtCurClipAmmo.Text}",
            $"windows {string.Join(',', Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name))} ad {StandIns.Ads.Showing is not null}",
            $"heard {string.Join(',', heard)}");
    }

    /// <summary>Whatever the press opened is closed again, and the match goes on with the cursor caught.</summary>
    private void BackToPlay()
    {
        for (var tries = 0; tries < 10 && !Run.Input.CursorCaptured; tries++)
        {
            SkipAd();
            foreach (var panel in Run.Panels.All.Where(panel => panel is not GamePanel && panel.IsShown).Reverse().ToArray())
            {
                panel.Close();
            }

            // A death meanwhile brings the weapon offer and the trial with the revive.
            foreach (var offer in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
            {
                Answer(offer);
            }

            Run.Clock.Scale = 1;
            Seconds(0.5f);
        }
    }

    /// <summary>
    /// The drawn frame's figures and marks against what they show as the frame leaves it: a figure set from the thing
    /// before the thing changed, or a mark placed before the view or the bot moved, is drawn a frame behind.
    /// </summary>
    private void HeldAgainstTheFrame(GamePanel hud)
    {
        var player = FPSPlayer.Instance;
        if (player?.WeaponBehaviorComponent is { IsMelee: false, bulletsLeft: var rounds } && hud.WeaponCorner.TxtCurClipAmmo is { } clip
            && clip.Owner.IsActive && clip.Text != $"{rounds}" && player.WeaponBehaviorComponent.WeaponType is WeaponType.Pistol or WeaponType.Assault
            or WeaponType.Sniper or WeaponType.RPG)
        {
            _drawnBehind.Add($"the rounds figure shows {clip.Text} with {rounds} in the magazine");
        }

        var marks = hud.gamePageData.NpcPosDic.Values.Concat(hud.gamePageData.NpcRadarDic.Values).Where(mark => mark.Owner.IsActive)
            .Select(mark => (Mark: mark, Drawn: mark.CanvasPosition)).ToList();
        hud.RadarUpdate();
        foreach (var (mark, drawn) in marks)
        {
            if (mark.Owner.IsActive && Vector2.Distance(drawn, mark.CanvasPosition) > OffItsPlace)
            {
                _drawnBehind.Add($"{mark.Owner.Name} is drawn where the frame before left its bot or the view");
            }
        }
    }
}
