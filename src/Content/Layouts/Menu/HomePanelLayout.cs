/*
 * Builds the home screen as a stack: the campsite layer at the back, the buttons of the UI group
 * over it, then a loading cover and a blocker, both hidden at first. Inside the group, each
 * cluster is pinned to its own corner or edge, so the clusters keep their places on screens of
 * other shapes. The side tiles, the coin offer's neighbours, and the two big buttons come from
 * MenuParts or the shared vocabulary, and this layout only names and places them.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class HomePanelLayout : Layout<HomePanel>
{
    /// <summary>
    /// Order matters here, as later children lie over earlier ones: the loading cover has to follow
    /// the UI group to hide it. The side column and the coin offer both start 20 below the top
    /// bar's height. The middle row is shifted left by 170, half the width of the 340 wide buttons
    /// at the right.
    /// </summary>
    protected override Widget Build() => Group(
        Campsite.CampsiteWidgets.Layer(),
        Group("UI",
            Image("PanelImg", Shapes.Fade).Fitted(SpriteFit.Stretch).Tint(Theme.Night.WithAlpha(0.7f)).AlongBottom(300).Passive(),
            Column("LeftDown",
                SideButton("LotteryBtn", Glyphs.Dice, "LotteryIconImg", "TxtDraw", "LotteryDotImg"),
                SideButton("DailySignBtn", Glyphs.Calendar, "DailySignImg", "Txt7Day", "DailySignDotImg"),
                TileButton("AdRewardBtn",
                    Column(Icon("AdRewardIconImg", Glyphs.Gift, 34).Tint(Theme.Amber).Aligned(Anchor.Centre), Strong("TxtRewardBox", Theme.Small).Centred(),
                        Strong("TxtFree", Theme.Tiny).Centred().Tint(Theme.Green)).Gap(2).Gather().Pad(6, 6),
                    Badge("AdRewardDotImg").Hidden()).Sized(SideWidth, 110),
                SideButton("RateBtn", Glyphs.Star, "", "TxtRate"),
                SideButton("ShareBtn", Glyphs.Share, "", "TxtShare"))
                .Gap(10).At(Anchor.TopLeft, Theme.Edge, Theme.TopBarHeight + 20).Pivoted(Anchor.TopLeft),
            Group("RightUp",
                AdButton("BtnAdGetCoin", Coin("", 26), Amount("", Theme.Large).Showing("+1500").Tint(Theme.Ink)).Sized(210, 60))
                .At(Anchor.TopRight, Theme.Edge, Theme.TopBarHeight + 20).Pivoted(Anchor.TopRight),
            Column("RightDown",
                BigButton("PVPBtn", Theme.Accent, Glyphs.Crosshair, "PVPText", 340),
                BigButton("MainBtn", Theme.Primary, Glyphs.Flag, "MainText", 340))
                .Gap(14).At(Anchor.BottomRight, Theme.Edge, 36).Pivoted(Anchor.BottomRight),
            Row("MiddleDown",
                Button("BtnSwitchGameMode", Theme.Quiet,
                    Image("ImgGameModeIcon").Sized(36).Tint(Theme.Amber), Strong("TxtGameMode", Theme.Large)).Sized(290, 64).Hidden(),
                Button("WeaponBtn", Theme.Quiet, Icon(Glyphs.Crosshair, 28), Strong("TxtWeapon", Theme.Large)).Sized(210, 64),
                Button("BtnQuickStart", Theme.Primary, Icon(Glyphs.Play, 24), Caption("TxtQuickStart")).Sized(170, 64).Hidden())
                .Gap(14).At(Anchor.Bottom, -170, 36).Pivoted(Anchor.Bottom),
            Box("ImgGuide", Theme.Scrim, radius: 0).Passive().Hidden()),
        Box("ImgLoading", Theme.Night, radius: 0).Hidden().Holding(
            Column(Icon(Glyphs.Crosshair, 64).Tint(Theme.Amber).Aligned(Anchor.Centre), Strong("", Theme.Title).Centred().Says(LanguageKey.Loading))
                .Gap(16).At(Anchor.Centre).Wide(600)),
        Blocker("ImgCantHit").Hidden());
}
