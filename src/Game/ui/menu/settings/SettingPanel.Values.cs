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

        BtnAutoShotOnOffBtn.Changed += on => Switch(on, CmdEnum.ModifyAutoShot, AutoShotOnText);
        BtnAutomaticLockingOnOffBtn.Changed += on => Switch(on, CmdEnum.ModifyAutomaticLocking, AutomaticLockingOnText);
    }

    private void SetTexts()
    {
        TitleText.Text = Text(LanguageKey.Settings);
        TxtSensitivity.Text = Text(LanguageKey.Sensitivity);
        TxtSniperSensitivity.Text = Text(LanguageKey.SniperSensitivity);
        TxtSoundEffect.Text = Text(LanguageKey.Sounds);
        TxtMusic.Text = Text(LanguageKey.Music);
        TxtAutomaticLocking.Text = Text(LanguageKey.AutoLock);
        TxtAutoShot.Text = Text(LanguageKey.AutoShoot);
        TxtHome1.Text = TxtHome2.Text = Text(LanguageKey.Home);
        TxtPrivacy.Text = Text(LanguageKey.Privacy);
        TxtReset.Text = Text(LanguageKey.Reset);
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
        ShowSwitch(BtnAutoShotOnOffBtn, AutoShotOnText, Values.AutoShot);
        ShowSwitch(BtnAutomaticLockingOnOffBtn, AutomaticLockingOnText, Values.AutomaticLocking);
    }

    private void SetValue(Slider slider, float value)
    {
        var row = Array.Find(Rows, row => row.Slider == slider);
        slider.Value = value;
        row.Text.Text = Percent(value);
        CommandDispatcher.Instance.Dispatch(row.Command, value);
        if (row.Audio)
        {
            AudioControl.Instance.UpdateAudioSetting();
        }
    }

    private void Switch(bool on, CmdEnum command, Label text)
    {
        AudioControl.PlayRSSound(ClickSound);
        text.Text = Text(on ? LanguageKey.On : LanguageKey.Off);
        CommandDispatcher.Instance.Dispatch(command, on);
        mediator!.InitPageData();
    }

    private void ShowSwitch(Toggle toggle, Label text, bool on)
    {
        toggle.IsOn = on;
        text.Text = Text(on ? LanguageKey.On : LanguageKey.Off);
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

    public bool AutomaticLocking { get; init; }

    public bool AutoShot { get; init; }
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
