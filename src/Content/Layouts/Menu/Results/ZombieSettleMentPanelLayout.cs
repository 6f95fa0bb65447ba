/*
 * Lays out the results page of a zombie match: a strip with the win and lose icons, two camp cards
 * side by side, and a bottom bar with coins and buttons. Build calls Camp once for each side, and
 * Camp fills its card with five rows made by Row_. The page's group is tied to
 * ZombieSettleMentAllPlayerInfo and each row to ZombieSettleMentInfoItem through As. The layout
 * sets structure and starting look, while the named widgets are left for the panel to fill.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Results;

internal sealed class ZombieSettleMentPanelLayout : Layout<ZombieSettleMentPanel>
{
    /// <summary>
    /// WinImg and LoseImg share one centred spot and neither starts hidden, so the choice between
    /// them is made at run time. The camp row's margins clear the bars: 80 above leaves 16 under
    /// the 64-high strip, and 96 below leaves 24 over the 72-high button bar.
    /// </summary>
    protected override Widget Build() => Page("Page",
        Group("AllPlayerView",
            Box("ResultImgBg", Colour.Clear, radius: 0).AlongTop(64).Holding(
                Icon("WinImg", Glyphs.Trophy, 60).Tint(Theme.Amber).At(Anchor.Centre),
                Icon("LoseImg", Glyphs.Skull, 60).Tint(Theme.Red).At(Anchor.Centre)),
            Row(
                Camp("BlueCampRoot", LanguageKey.Police, "AllBlueCampKillNumText", "BlueScoreTxt", "BlueGoldTxt", Theme.Blue),
                Camp("RedCampRoot", LanguageKey.Terrorist, "AllRedCampKillNumText", "RedScoreTxt", "RedGoldTxt", Theme.Red))
                .Gap(24).Margin(0, 80, 0, 96),
            Row(
                CoinCounter("CoinImg", "CoinCntText"),
                CoinsEarned("TxtGetCoin"),
                AdButton("BtnRewardX2", Coin("", 22), Amount("TxtGetCoinX3", Theme.Large).Tint(Theme.Ink)).Wide(220),
                Spacer(),
                Button("ShareBtn", Theme.Quiet, Icon(Glyphs.Share, 22), Caption("TxtShare")).Wide(150),
                IconButton("RateBtn", Glyphs.Star, 52),
                Button("ContinueBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtContinue2")).Wide(190),
                Button("BtnNext", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome")).Wide(190).Back(),
                Button("ReturnBtn", Theme.Primary, Caption("TxtNext")).Wide(190),
                Button("BtnRestart", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtRestart")).Wide(210))
                .Gap(12).Gather().AlongBottom(72))
            .As<ZombieSettleMentAllPlayerInfo>());

    /// <summary>
    /// The caption row repeats the right-hand columns of Row_: 64, 64, then an empty 80 where the
    /// like button stands, with the same gap of 10. Change a width in one place only and the
    /// captions drift from their numbers.
    /// </summary>
    private static Picture Camp(string name, LanguageKey title, string killsName, string scoreName, string goldName, Colour colour) => Card(name,
        Row(Box("", colour, radius: 3).Sized(6, 26), Strong("", Theme.Large).Says(title).Tint(colour).Grow(), Icon(Glyphs.Crosshair, 20).Tint(Theme.Muted),
            Amount(killsName, Theme.Large).Wide(44).RightAligned()).Gap(10).Gather(),
        Row(Spacer(), Note(scoreName).Wide(64).RightAligned(), Note(goldName).Wide(64).RightAligned(), Group().Wide(80)).Gap(10),
        Column([.. Enumerable.Range(0, 5).Select(_ => Row_())]).Gap(6)).Gap(8).Grow();

    /// <summary>
    /// The frame is a sibling of the inner row, so it takes no column of its own. In the like
    /// button the logo and the count pill are centred on the same spot.
    /// </summary>
    private static Widget Row_() => Image("ZombieSettleMentInfoItem", Theme.Tile).Tall(48).Holding(
        Frame("PlayerFrameImg", 12),
        Row(
            Image("ImgRank").Sized(32),
            Image("HeadImg").Sized(38),
            Image("FragImg").Sized(30, 20),
            PlayerName("NameText").Grow(),
            Icon("PlayerLableImg", Glyphs.Person, 20).Tint(Theme.Amber),
            Strong("KillNumberText").Wide(64).RightAligned(),
            Amount("KillHeadNumberText").Wide(64).RightAligned(),
            ImageButton("GiveLikeBtn").Sized(80, 40).Holding(
                Icon("GiveLikeLogoImg", Glyphs.Heart, 22).Tint(Theme.Red).At(Anchor.Centre),
                Pill("GiveLikeCntBg", Icon(Glyphs.Heart, 16).Tint(Theme.Red), Strong("GiveLikeCntText")).At(Anchor.Centre),
                Glow("GoodParticle", Theme.Red.WithAlpha(0.5f)).Hidden()))
            .Gap(10).Gather().Pad(10, 0)).As<ZombieSettleMentInfoItem>();
}
