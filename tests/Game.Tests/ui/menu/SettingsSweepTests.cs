using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every control of the settings window, driven by its own buttons to each of its ends from the home screen and from a
/// match's pause: what the window shows is what is saved, what a kill leaves on disk and what the game does, at once and
/// after the next launch; and the reset brings the defaults back on screen and on disk.
/// </summary>
public sealed class SettingsSweepTests : MenuTest
{
    private static InputFeed Feed => Run.Input.Feed;

    /// <summary>One slider: its widgets, its saved key and what the game does with it, measured as a player would notice.</summary>
    public sealed record SliderRow(string Name, string Key, float Default, Func<SettingModel, float> Stored, Effect Effect, GameMode Mode = GameMode.Team)
    {
        public override string ToString() => $"{Name} in {Mode}";

        /// <summary>Where the pause's Continue is: the levels' pause also offers Replay.</summary>
        public string Continue => Mode is GameMode.Mission or GameMode.MountainSniper ? "PVEContinueBtn" : "PVPContinueBtn";
    }

    public enum Effect
    {
        /// <summary>How far the view turns for a fixed mouse movement.</summary>
        Turn,

        /// <summary>How far the view turns for that movement through a raised sniper scope.</summary>
        ScopedTurn,

        /// <summary>How loud the battle's sounds are.</summary>
        Effects,

        /// <summary>How loud the menu's music is.</summary>
        Music,
    }

    public static TheoryData<SliderRow> Sliders() => [.. SliderRows];

    private static readonly SliderRow[] SliderRows =
    [
        new("Sensitivity", "SettingModel_Sensitivity", SettingPanel.DefaultSensitivity, setting => setting.Sensitivity, Effect.Turn),
        new("SniperSensitivity", "SettingModel_SniperSensitivity", SettingPanel.DefaultSniperSensitivity, setting => setting.SniperSensitivity, Effect.ScopedTurn),
        new("SniperSensitivity", "SettingModel_SniperSensitivity", SettingPanel.DefaultSniperSensitivity, setting => setting.SniperSensitivity, Effect.ScopedTurn,
            GameMode.MountainSniper),
        new("Sensitivity", "SettingModel_Sensitivity", SettingPanel.DefaultSensitivity, setting => setting.Sensitivity, Effect.Turn, GameMode.MountainSniper),
        new("SoundEffect", "SettingModel_SoundEffect", SettingPanel.DefaultVolume, setting => setting.SoundEffect, Effect.Effects, GameMode.Zombie),
        new("SoundEffect", "SettingModel_SoundEffect", SettingPanel.DefaultVolume, setting => setting.SoundEffect, Effect.Effects),
        new("Music", "SettingModel_Music", SettingPanel.DefaultVolume, setting => setting.Music, Effect.Music),
    ];

    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_slider_at_each_end_shows_saves_and_does_what_it_says_also_after_a_kill(SliderRow row)
    {
        // Down to the bottom from the home screen.
        ToHome();
        OpenFromTheTopBar();
        Drive(row, up: false);
        AssertShown(row, 0, "the home screen's settings");
        Leave();
        Crash();
        ToHome();
        OpenFromTheTopBar();
        AssertShown(row, 0, "the settings after a kill");
        Leave();
        var low = Measure(row);

        // Up to the top from a match's pause, which the match then plays by at once.
        if (row.Effect == Effect.Music)
        {
            StartFromMatchEntry(row.Mode);
        }

        Pause();
        Drive(row, up: true);
        AssertShown(row, 1, "the pause");
        Click(row.Continue);
        Settle();
        var high = Measure(row, inMatch: true);
        Crash();
        ToHome();
        OpenFromTheTopBar();
        AssertShown(row, 1, "the settings after a kill in a match");

        switch (row.Effect)
        {
            case Effect.Effects or Effect.Music:
                Assert.True(low == 0, $"{row.Name} at 0% is heard at {low}.");
                Assert.True(high > 0, $"{row.Name} at 100% is silent.");
                break;
            default:
                Assert.True(low > 0, $"{row.Name} at 0% leaves the view still.");
                Assert.True(high > low * 1.5f, $"{row.Name} turns the view {low} at 0% and {high} at 100%.");
                break;
        }

        // And back: the reset shows and saves the default.
        Click("OtherPanelResetBtn");
        Settle();
        AssertShown(row, row.Default, "the settings after the reset");
    }

    private static readonly (string Name, string Key, bool Default)[] SwitchRows =
    [
        ("AutoShot", "SettingModel_AutoShot", false),
        ("AutomaticLocking", "SettingModel_AutomaticLocking", true),
    ];

    public static TheoryData<string, string, bool> Switches()
    {
        var rows = new TheoryData<string, string, bool>();
        foreach (var (name, key, byDefault) in SwitchRows)
        {
            rows.Add(name, key, byDefault);
        }

        return rows;
    }

    /// <summary>
    /// The sweep is held to the settings' own list: every setting of the model, and every key that it keeps on disk,
    /// has its row here, so that a setting added later is driven, saved, relaunched and used as these are.
    /// </summary>
    [Fact]
    public void Every_setting_that_the_save_holds_is_swept()
    {
        ToHome();
        var rows = SliderRows.Select(row => row.Name).Concat(SwitchRows.Select(row => row.Name)).ToHashSet();
        var keys = SliderRows.Select(row => row.Key).Concat(SwitchRows.Select(row => row.Key)).ToHashSet();
        var settings = typeof(SettingModel).GetProperties().Where(property => property.CanWrite).Select(property => property.Name);
        var kept = Kept.Committed.Keys.Where(key => key.StartsWith(nameof(SettingModel) + "_", StringComparison.Ordinal));
        var unswept = settings.Where(name => !rows.Contains(name)).Concat(kept.Where(key => !keys.Contains(key))).ToList();
        Assert.True(unswept.Count == 0, $"Not swept: {string.Join(", ", unswept)}.");
    }

    /// <summary>
    /// One volume driven down to nothing silences its own sounds and no other: with the sounds at 0% the music still
    /// plays at home, and with the music at 0% the clicks and the battle are still heard.
    /// </summary>
    [Theory]
    [InlineData("SoundEffect")]
    [InlineData("Music")]
    public void A_volume_at_nothing_silences_its_own_sounds_and_no_other(string silenced)
    {
        ToHome();
        OpenFromTheTopBar();
        Drive(SliderRows.First(row => row.Name == silenced), up: false);
        var (music, clicks) = Listen(() => Click("CloseBtn"));
        StartFromMatchEntry(GameMode.Team);
        ClearTheOffers();
        var (_, battle) = Listen(() => GamePanelSend(Dumari.CmdEnum.Fire, true));
        GamePanelSend(Dumari.CmdEnum.Fire, false);

        var heard = $"the music at {music}, the clicks at {clicks} and the battle at {battle}";
        Assert.True(silenced == "Music" ? music == 0 && clicks > 0 && battle > 0 : music > 0 && clicks == 0 && battle == 0,
            $"With {silenced} at 0% the home screen and a match play {heard}.");
    }

    /// <summary>The loudest music and the loudest of the other sounds over a second after the action.</summary>
    private (float Music, float Others) Listen(Action action)
    {
        action();
        var (music, others) = (0f, 0f);
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            Frames();
            foreach (var sound in Heard())
            {
                if (sound.Name == UIController.Music)
                {
                    music = MathF.Max(music, sound.Loudness);
                }
                else
                {
                    others = MathF.Max(others, sound.Loudness);
                }
            }
        }

        return (music, others);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_shows_the_word_that_is_saved_in_both_states_also_after_a_kill(string name, string key, bool byDefault)
    {
        ToHome();
        OpenFromTheTopBar();
        AssertSwitch(name, key, byDefault, "a new player's settings");
        Click($"Btn{name}OnOffBtn");
        Settle();
        AssertSwitch(name, key, !byDefault, "the home screen's settings");
        Leave();
        Crash();
        ToHome();
        StartFromMatchEntry(GameMode.Team);
        Pause();
        AssertSwitch(name, key, !byDefault, "the pause after a kill");
        Click($"Btn{name}OnOffBtn");
        Settle();
        AssertSwitch(name, key, byDefault, "the pause");
        Crash();
        ToHome();
        OpenFromTheTopBar();
        AssertSwitch(name, key, byDefault, "the settings after a kill in a match");
    }

    private void OpenFromTheTopBar()
    {
        Answer("OffLineRewardPanel/BtnCancel");
        Click("TopPanel/SettingBtn");
        Settle();
    }

    /// <summary>Takes the weapon offer that opens a match, and the trial weapon's.</summary>
    private void ClearTheOffers()
    {
        Seconds(2);
        Answer("BtnStart");
        Answer("BtnCloseTest");
    }

    private void Pause()
    {
        ClearTheOffers();
        GameManager.Instance.GamePause();
        Settle();
    }

    /// <summary>Closes the window, which goes back to the screen that it stood in for.</summary>
    private void Leave()
    {
        Click("CloseBtn");
        Settle();
    }

    /// <summary>Presses the slider's plus or minus, each press moving it, until the button goes grey at that end.</summary>
    private void Drive(SliderRow row, bool up)
    {
        var slider = Slider(row);
        var name = $"{row.Name}{(up ? "Add" : "Reduce")}Btn";
        var button = PanelOf<SettingPanel>().Owner.FindInTree(name)!.Get<Button>();
        for (var press = 0; press < 40 && button.Usable; press++)
        {
            var before = slider.Value;
            Click(name);
            Assert.True(slider.Value != before, $"{name} is lit at {before}, and its press leaves the slider there.");
        }

        Assert.True(!button.Usable && slider.Value == (up ? 1 : 0), $"{row.Name}'s {(up ? "plus" : "minus")} does not stop at its end.");
    }

    private static Slider Slider(SliderRow row) => PanelOf<SettingPanel>().Owner.FindInTree(row.Name + "Slider")!.Get<Slider>();

    private void AssertShown(SliderRow row, float value, string where)
    {
        var panel = PanelOf<SettingPanel>();
        var text = panel.Owner.FindInTree($"Txt{row.Name}Value")!.Get<Label>().Text;
        var stored = row.Stored(SettingProxy.Instance.Setting);
        var kept = Kept.Committed.GetValueOrDefault(row.Key);
        Assert.True(
            MathF.Abs(Slider(row).Value - value) < 1e-4f && text == SettingPanel.Percent(value) && MathF.Abs(stored - value) < 1e-4f
                && kept is float saved && MathF.Abs(saved - value) < 1e-4f,
            $"In {where} {row.Name} should stand at {SettingPanel.Percent(value)}: the slider is at {Slider(row).Value}, its text says "
                + $"{text}, the game has {stored} and the disk {kept ?? "nothing"}.");
    }

    private void AssertSwitch(string name, string key, bool on, string where)
    {
        var panel = PanelOf<SettingPanel>();
        var onWord = panel.Owner.FindInTree($"{name}OnBlackText")!.Get<Label>().Active;
        var offWord = panel.Owner.FindInTree($"{name}OffBlackText")!.Get<Label>().Active;
        var setting = SettingProxy.Instance.Setting;
        var stored = name == "AutoShot" ? setting.AutoShot : setting.AutomaticLocking;
        var kept = Kept.Committed.GetValueOrDefault(key);
        Assert.True(onWord == on && offWord == !on && stored == on && kept is int saved && saved == (on ? 1 : 0),
            $"In {where} {name} should be {(on ? "on" : "off")}: the switch shows {(onWord ? "on" : offWord ? "off" : "neither")}, "
                + $"the game has {stored} and the disk {kept ?? "nothing"}.");
    }

    /// <summary>What the setting does now: in a match for the look and the sounds, on the home screen for the music.</summary>
    private float Measure(SliderRow row, bool inMatch = false)
    {
        if (row.Effect == Effect.Music)
        {
            if (inMatch)
            {
                GameManager.Instance.GamePause();
                Settle();
                Click(row.Continue.Replace("Continue", "Home"));
                Until(() =>
                {
                    SkipAd();
                    return IsShown<HomePanel>();
                });
            }

            return Loudest(UIController.Music);
        }

        if (!inMatch)
        {
            StartFromMatchEntry(row.Mode);
        }

        ClearTheOffers();
        var player = FPSPlayer.Instance!;
        if (row.Effect == Effect.Effects)
        {
            GamePanelSend(Dumari.CmdEnum.Fire, true);
            var loudest = Loudest(null);
            GamePanelSend(Dumari.CmdEnum.Fire, false);
            return loudest;
        }

        if (row.Effect == Effect.ScopedTurn)
        {
            if (player.WeaponBehaviorComponent?.WeaponType != WeaponType.Sniper)
            {
                Run.Panels.Find<Dumari.GamePanel>()!.SwitchWeaponType(HudSlot.Sniper);
            }

            Until(() => player.WeaponBehaviorComponent?.WeaponType == WeaponType.Sniper, 5);
            Frames(3);
            Feed.Press(Key.MouseRight);

            Until(() => player.IsShowSight, 5);
        }

        Frames(3);
        var look = player.MouseLookComponent!;
        var before = look.rotationX;
        Feed.MoveMouse(new Vector2(20, 0));
        Frames(2);
        var turned = MathF.Abs(look.rotationX - before);
        if (row.Effect == Effect.ScopedTurn)
        {
            Feed.Release(Key.MouseRight);
            Frames(2);
        }

        return turned;
    }

    private static void GamePanelSend(Dumari.CmdEnum command, bool value) => Dumari.GamePanel.Send(command, value);

    /// <summary>The loudest sound heard over a second: of that name, or of any name but the music.</summary>
    private float Loudest(string? name)
    {
        var loudest = 0f;
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            Frames();
            foreach (var sound in Heard().Where(sound => name is null ? sound.Name != UIController.Music : sound.Name == name))
            {
                loudest = MathF.Max(loudest, sound.Loudness);
            }
        }

        return loudest;
    }
}
