namespace Korvel;

// The four sliders and two switches: each change goes out at once as its command.
public sealed partial class SettingPanel
{
    private (Slider Slider, Label Text, Button Minus, Button Plus, CmdEnum Command, bool Audio)[] Rows =>
    [
        (SensitivitySlider, TxtSensitivityValue, SensitivityReduceBtn, SensitivityAddBtn, CmdEnum.ModifySensitivity, false),
        (SniperSensitivitySlider, TxtSniperSensitivityValue, SniperSensitivityReduceBtn, SniperSensitivityAddBtn, CmdEnum.ModifySniperSensitivity, false),
        (SoundEffectSlider, TxtSoundEffectValue, SoundEffectReduceBtn, SoundEffectAddBtn, CmdEnum.ModifySoundEffect, true),
        (MusicSlider, TxtMusicValue, MusicReduceBtn, MusicAddBtn, CmdEnum.ModifyMusic, true),
    ];

    private void BindValues()
    {
        foreach (var row in Rows)
        {
            row.Slider.Changed += value => SetValue(row.Slider, value);
            Bind(row.Minus, () => SetValue(row.Slider, Step(row.Slider.Value, up: false)));
            Bind(row.Plus, () => SetValue(row.Slider, Step(row.Slider.Value, up: true)));
        }

        Bind(BtnAutoShotOnOffBtn, () =>
        {
            Values.AutoShot = !Values.AutoShot;
            Flip(AutoShot, Values.AutoShot, CmdEnum.ModifyAutoShot);
        });
        Bind(BtnAutomaticLockingOnOffBtn, () =>
        {
            Values.AutomaticLocking = !Values.AutomaticLocking;
            Flip(AutomaticLocking, Values.AutomaticLocking, CmdEnum.ModifyAutomaticLocking);
        });
    }

    private OnOff AutoShot => new(BtnAutoShotOnOffBtn, AutoShootOnPos, AutoShootOffPos, AutoShotOnText, AutoShotOffText, AutoShotOnBlackText, AutoShotOffBlackText);

    private OnOff AutomaticLocking => new(BtnAutomaticLockingOnOffBtn, AutomaticLockingOnPos, AutomaticLockingOffPos,
        AutomaticLockingOnText, AutomaticLockingOffText, AutomaticLockingOnBlackText, AutomaticLockingOffBlackText);

    private void SetTexts()
    {
        TitleText.Text = Text(LanguageKey.Settings);
        TxtSensitivity.Text = Text(LanguageKey.Sensitivity);
        TxtSniperSensitivity.Text = Text(LanguageKey.SniperSensitivity);
        TxtSoundEffect.Text = Text(LanguageKey.Sounds);
        TxtMusic.Text = Text(LanguageKey.Music);
        TxtAutomaticLocking.Text = Text(LanguageKey.AutoLock);
        TxtAutoShot.Text = Text(LanguageKey.AutoShoot);
        foreach (var label in (Label[])[AutoShotOnText, AutoShotOnBlackText, AutomaticLockingOnText, AutomaticLockingOnBlackText])
        {
            label.Text = Text(LanguageKey.On);
        }

        foreach (var label in (Label[])[AutoShotOffText, AutoShotOffBlackText, AutomaticLockingOffText, AutomaticLockingOffBlackText])
        {
            label.Text = Text(LanguageKey.Off);
        }
        TxtHome1.Text = TxtHome2.Text = Text(LanguageKey.Home);
        TxtPrivacy.Text = Text(LanguageKey.Privacy);
        TxtReset.Text = Text(LanguageKey.Reset);
        TxtGuide.Text = Text(LanguageKey.VideoTutorial);
        TxtContinue1.Text = TxtContinue2.Text = Text(LanguageKey.Continue);
        TxtReplay1.Text = Text(LanguageKey.Replay);
        TxtLanguage.Text = Text(LanguageKey.Language);
    }

    /// <summary>Shows the page data's values on every slider, text and switch, and sends them.</summary>
    private void ApplyAll()
    {
        SetValue(SensitivitySlider, Values.Sensitivity);
        SetValue(SniperSensitivitySlider, Values.SniperSensitivity);
        SetValue(SoundEffectSlider, Values.SoundEffect);
        SetValue(MusicSlider, Values.Music);
        AutoShot.Place(Values.AutoShot);
        AutomaticLocking.Place(Values.AutomaticLocking);
    }

    private void SetValue(Slider slider, float value)
    {
        var row = Array.Find(Rows, row => row.Slider == slider);
        slider.Value = value;
        row.Text.Text = Percent(value);
        // A step past either end would change nothing: its button goes grey there.
        row.Minus.Usable = value > 0;
        row.Plus.Usable = value < 1;
        CommandDispatcher.Instance.Dispatch(row.Command, value);
        if (row.Audio)
        {
            AudioControl.Instance.UpdateAudioSetting();
        }
    }

    /// <summary>Slides the knob over the word now in force, in real time so that it moves in a paused battle too.</summary>
    private void Flip(OnOff toggle, bool on, CmdEnum command)
    {
        toggle.Words(on);
        toggle.Knob.SlideTo(toggle.KnobOffset(on), KnobSeconds).InRealTime().Named(TweenId);
        CommandDispatcher.Instance.Dispatch(command, on);
    }
    private void ResetAll()
    {
        SetValue(SensitivitySlider, DefaultSensitivity);
        SetValue(SniperSensitivitySlider, DefaultSniperSensitivity);
        SetValue(MusicSlider, DefaultVolume);
        SetValue(SoundEffectSlider, DefaultVolume);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ResetSetting);
        mediator!.InitPageData();
        ApplyAll();
    }
}

/// <summary>The saved settings, as the panel shows them.</summary>
public sealed class SettingData
{
    public float Sensitivity { get; init; }

    public float SniperSensitivity { get; init; }

    public float SoundEffect { get; init; }

    public float Music { get; init; }

    public bool AutomaticLocking { get; set; }

    public bool AutoShot { get; set; }
}

public sealed class SettingPageData
{
    public SettingData SettingData { get; set; } = new();
}

public sealed class SettingPanelMediator(SettingPanel panel) : PanelMediator<SettingPanel, SettingPageData>(panel)
{
    public void InitPageData()
    {
        var setting = SettingProxy.Instance.Setting;
        PageData.SettingData = new SettingData
        {
            Sensitivity = setting.Sensitivity,
            SniperSensitivity = setting.SniperSensitivity,
            SoundEffect = setting.SoundEffect,
            Music = setting.Music,
            AutomaticLocking = setting.AutomaticLocking,
            AutoShot = setting.AutoShot,
        };
    }
}

/// <summary>One switch: a track whose first child is the knob, the knob's two places and the words on the track.</summary>
internal readonly record struct OnOff(Button Button, Widget OnPos, Widget OffPos, Label OnText, Label OffText, Label OnBlackText, Label OffBlackText)
{
    public Widget Knob => Button.Owner.Children[0].Get<Widget>();

    /// <summary>The offset of the knob that puts it on its place for the value, as the switch is laid out now.</summary>
    public Vector2 KnobOffset(bool on)
    {
        var place = on ? OnPos : OffPos;
        return Knob.Offset + Button.FromScreen(place.ScreenArea.Centre) - Button.FromScreen(Knob.ScreenArea.Centre);
    }

    /// <summary>Puts the knob on its place at once.</summary>
    public void Place(bool on)
    {
        Run.Tweens.KillOn(Knob);
        Knob.Offset = KnobOffset(on);
        Words(on);
    }

    /// <summary>The word under the knob is dark on it; the other stays light on the track.</summary>
    public void Words(bool on)
    {
        (OnBlackText.Active, OnText.Active) = (on, !on);
        (OffBlackText.Active, OffText.Active) = (!on, on);
    }
}
