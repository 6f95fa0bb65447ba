/*
 * Builds the mode picker: a card along the bottom with a sideways scrolling row of mode buttons
 * and a start button, then a scrim and a confirmation window laid over it. Build makes the row by
 * passing each pair of Modes to ModeButton, so the table alone decides which buttons stand there
 * and in what order. The scrim and the window both start hidden.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class GameModePanelLayout : Layout<GameModePanel>
{
    /// <summary>
    /// Each mode listed here needs a picture that MenuSprites.AddTo registers under the mode's
    /// name.
    /// </summary>
    private static readonly (string Button, GameMode Mode)[] Modes =
    [
        ("BtnPve", GameMode.Mission), ("BtnPvp", GameMode.Team), ("BtnKnife", GameMode.Knife), ("BtnZombie", GameMode.Zombie),
        ("BtnSnipe", GameMode.Sniper), ("BtnSolo", GameMode.Personal), ("BtnAnnihilate", GameMode.Annihilate),
        ("BtnMountainSnipe", GameMode.MountainSniper),
    ];

    protected override Widget Build() => Group(
        Group("Bg",
            Image("ImgBg", Theme.Card).AlongBottom(114).Margin(Theme.Edge, 0, Theme.Edge, 16).Across(16).Pad(16, 12).Holding(
                Group(Scroll("ModeSV", Row("BtnGrid", [.. Modes.Select(mode => ModeButton(mode.Button, mode.Mode))]).Gap(10), vertical: false)).Grow(),
                Button("BtnStart", Theme.Primary, Icon(Glyphs.Play, 26), Strong("TxtStart", Theme.Large)).Sized(240, 72).Main())),
        Scrim("ImgStartConfirmBg").Hidden(),
        Window("ImgStartConfirm", 560,
            Row(Kicker("TxtLevel"), Spacer()),
            Strong("TxtName", Theme.Title),
            Well("", Kicker("TxtExplain"), Text("TxtMission0"), Text("TxtMission1"), Text("TxtMission2")),
            Row(Text("TxtReward").Grow(), Coin(), Amount("TxtRewardValue", Theme.Large)).Gap(8),
            Button("BtnStart2", Theme.Primary, "TxtStart2").Main(),
            CloseButton("BtnCloseStartConfirm")).Hidden());

    /// <summary>
    /// The picture's key is made from the enum's name: GameMode.Knife asks for GameMode/Knife.
    /// </summary>
    private static Button ModeButton(string name, GameMode mode) =>
        ImageButton(name, Theme.Tile).Sized(150, 80).Holding(
            Column(Image("", $"GameMode/{mode}").Sized(30).Tint(Theme.Amber).Aligned(Anchor.Centre), Strong("Txt", Theme.Small).Centred()).Gap(4).Gather(),
            Frame("Selected").Hidden());
}
