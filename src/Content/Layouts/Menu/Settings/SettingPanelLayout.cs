/*
 * Lays out the settings window with its value sliders, sliding switches, language list and button
 * rows. Build puts two scrims behind WindowRoot, and ValueRow and SwitchRow fill the well. A
 * switch is one button holding a knob, two empty groups that mark the knob's stops, and four words
 * made by SwitchWord. SwitchWidth and KnobWidth tie these parts together.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Settings;

internal sealed class SettingPanelLayout : Layout<SettingPanel>
{
    /// <summary>
    /// WindowRoot holds the window but not the scrims, so moving or scaling it leaves them in
    /// place. SwitchRow takes two names because the stops may be named apart from the rest:
    /// AutoShot gives AutoShotKnob, but its stops are AutoShootOffPos and AutoShootOnPos. BtnGuide
    /// starts hidden.
    /// </summary>
    protected override Widget Build() => Group(
        Scrim("PanelImg"),
        Scrim("PanelGameImg").Tint(Theme.Night.WithAlpha(0.85f)),
        Group("WindowRoot", Window("WindowBg", 760,
            Heading("TitleText"),
            Well("",
                ValueRow("Sensitivity"), ValueRow("SniperSensitivity"), ValueRow("SoundEffect"), ValueRow("Music"),
                Split(SwitchRow("AutoShot", "AutoShoot"), SwitchRow("AutomaticLocking", "AutomaticLocking")),
                Row("LanguageRow", Strong("TxtLanguage").Wide(200), Dropdown("DdLanguage").Grow()).Gap(12).Gather()),
            Row("OtherBtnRoot",
                Button("OhterPanelPrivacyBtn", Theme.Quiet, Icon(Glyphs.Shield, 22), Caption("TxtPrivacy")).Grow(),
                Button("OtherPanelResetBtn", Theme.Quiet, Icon(Glyphs.Replay, 22), Caption("TxtReset")).Grow(),
                Button("BtnGuide", Theme.Quiet, Icon(Glyphs.Play, 22), Caption("TxtGuide")).Grow().Hidden()),
            Row("PVEBtnRoot",
                Button("PVEHomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome1")).Grow(),
                Button("PVEReplayBtn", Theme.Quiet, Icon(Glyphs.Replay, 22), Caption("TxtReplay1")).Grow(),
                Button("PVEContinueBtn", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtContinue1")).Grow().Main()),
            Row("PVPBtnRoot",
                Button("PVPHomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome2")).Grow(),
                Button("PVPContinueBtn", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtContinue2")).Grow().Main()),
            CloseButton("CloseBtn"))));

    /// <summary>
    /// The name is a stem for five widgets: "Sensitivity" gives TxtSensitivity,
    /// SensitivityReduceBtn, SensitivitySlider, SensitivityAddBtn and TxtSensitivityValue.
    /// </summary>
    private static Widget ValueRow(string name) => Row(
        Strong($"Txt{name}").Wide(220),
        IconButton($"{name}ReduceBtn", Glyphs.Minus, 36),
        Slider($"{name}Slider").Grow(),
        IconButton($"{name}AddBtn", Glyphs.Plus, 36),
        Amount($"Txt{name}Value").Wide(64).RightAligned()).Gap(10).Gather().Tall(44);

    // A track with both words on it and a knob that slides over the one in force; the word under the knob turns dark.
    private static Widget SwitchRow(string name, string positions) => Row(
        Strong($"Txt{name}").Grow(),
        ImageButton($"Btn{name}OnOffBtn", Shapes.Plate(Theme.Night, Theme.Steel, 20)).Sized(SwitchWidth, 40).Holding(
            Box($"{name}Knob", Theme.Amber, radius: 16).Sized(KnobWidth, 32).At(Anchor.Left, 4, 0).Floating().Passive(),
            Group($"{positions}OffPos").Sized(KnobWidth, 32).At(Anchor.Left, 4, 0).Floating().Passive(),
            Group($"{positions}OnPos").Sized(KnobWidth, 32).At(Anchor.Right, 4, 0).Floating().Passive(),
            SwitchWord($"{name}OffText", Anchor.Left, Theme.Muted),
            SwitchWord($"{name}OnText", Anchor.Right, Theme.Muted),
            SwitchWord($"{name}OffBlackText", Anchor.Left, Theme.Ink),
            SwitchWord($"{name}OnBlackText", Anchor.Right, Theme.Ink))).Gap(10).Gather().Tall(44);

    /// <summary>
    /// Each side gets two words in the same place, one muted and one in ink, to be swapped as the
    /// knob moves. They have the knob's size and inset so that a word sits centred on it, and they
    /// are passive so that the press reaches the button beneath.
    /// </summary>
    private static Label SwitchWord(string name, Vector2 side, Colour colour) =>
        Strong(name, Theme.Small).Centred().Tint(colour).Sized(KnobWidth, 32).At(side, 4, 0).Floating().Passive();

    /// <summary>
    /// Two knob widths and an inset of 4 at each end fill the track: 4 + 62 + 62 + 4 = 132. Change
    /// one and the other must follow, or the two stops overlap or part.
    /// </summary>
    private const float SwitchWidth = 132, KnobWidth = 62;
}
