/*
 * Lays out the settings window: four values with sliders, two switches, the language list and
 * three rows of buttons. ValueRow and SwitchRow build the lines and make their widget names from
 * the setting's name. The button rows for PVE, PVP and the other case are all present and none
 * starts hidden, so the panel picks which to show.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class SettingPanelLayout : Layout<SettingPanel>
{
    /// <summary>
    /// Both scrims come before the window, so it lies over them. OhterPanelPrivacyBtn is spelled
    /// this way in the widget's name, and code that looks it up must use the same spelling.
    /// </summary>
    protected override Widget Build() => Group("WindowRoot",
        Scrim("PanelImg"),
        Scrim("PanelGameImg").Tint(Theme.Night.WithAlpha(0.85f)),
        Window("WindowBg", 760,
            Heading("TitleText"),
            Well("",
                ValueRow("Sensitivity"), ValueRow("SniperSensitivity"), ValueRow("SoundEffect"), ValueRow("Music"),
                Split(SwitchRow("AutoShot"), SwitchRow("AutomaticLocking")),
                Row("LanguageRow", Strong("TxtLanguage").Wide(200), Dropdown("DdLanguage").Grow()).Gap(12).Gather()),
            Row("OtherBtnRoot",
                Button("OhterPanelPrivacyBtn", Theme.Quiet, Icon(Glyphs.Shield, 22), Caption("TxtPrivacy")).Grow(),
                Button("OtherPanelResetBtn", Theme.Quiet, Icon(Glyphs.Replay, 22), Caption("TxtReset")).Grow()),
            Row("PVEBtnRoot",
                Button("PVEHomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome1")).Grow(),
                Button("PVEReplayBtn", Theme.Quiet, Icon(Glyphs.Replay, 22), Caption("TxtReplay1")).Grow(),
                Button("PVEContinueBtn", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtContinue1")).Grow().Main()),
            Row("PVPBtnRoot",
                Button("PVPHomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome2")).Grow(),
                Button("PVPContinueBtn", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtContinue2")).Grow().Main()),
            CloseButton("CloseBtn")));

    /// <summary>
    /// For "Music" the names are TxtMusic, MusicReduceBtn, MusicSlider, MusicAddBtn and
    /// TxtMusicValue, so renaming a setting renames five widgets.
    /// </summary>
    private static Widget ValueRow(string name) => Row(
        Strong($"Txt{name}").Wide(220),
        IconButton($"{name}ReduceBtn", Glyphs.Minus, 36),
        Slider($"{name}Slider").Grow(),
        IconButton($"{name}AddBtn", Glyphs.Plus, 36),
        Amount($"Txt{name}Value").Wide(64).RightAligned()).Gap(10).Gather().Tall(44);

    /// <summary>
    /// For "AutoShot" the names are TxtAutoShot, AutoShotOnText and BtnAutoShotOnOffBtn. One text
    /// serves both states of the switch.
    /// </summary>
    private static Widget SwitchRow(string name) => Row(
        Strong($"Txt{name}").Grow(),
        Note($"{name}OnText").Wide(60).RightAligned(),
        Toggle($"Btn{name}OnOffBtn")).Gap(10).Gather().Tall(44);
}
