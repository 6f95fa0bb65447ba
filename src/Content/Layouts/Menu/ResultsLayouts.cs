/*
 * Lays out the results page of a team match, with the outcome icons on top, a card for each camp
 * in the middle and the coin and button bar below. Build passes widget names and a colour to Camp,
 * which heads its card with a kill total and stacks five rows from Row_. As ties the group to
 * PvpSettleMentAllPlayerInfo and the rows to PVPSettleMentInfoItem.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class PVPSettleMentPanelLayout : Layout<PVPSettleMentPanel>
{
    /// <summary>
    /// Button names do not tell what the buttons show: BtnNext carries the home icon and TxtHome,
    /// while ReturnBtn carries TxtNext. Go by the caption widget when wiring or moving them.
    /// BtnNext is the one marked Back, and BtnRestart the one marked Main.
    /// </summary>
    protected override Widget Build() => Page("Page",
        Group("AllPlayerView",
            Box("ResultImgBg", Colour.Clear, radius: 0).AlongTop(64).Holding(
                Icon("WinImg", Glyphs.Trophy, 60).Tint(Theme.Amber).At(Anchor.Centre),
                Icon("LoseImg", Glyphs.Skull, 60).Tint(Theme.Red).At(Anchor.Centre)),
            Row(Camp("BlueCampRoot", "TxtBlueCamp", "AllBlueCampKillNumText", Theme.Blue), Camp("RedCampRoot", "TxtRedCamp", "AllRedCampKillNumText", Theme.Red))
                .Gap(24).Margin(0, 80, 0, 96),
            Row(
                Pill("", Coin("CoinImg", 26), Amount("CoinCntText", Theme.Large).Wide(110)).Tall(48),
                Row(Kicker().Says(LanguageKey.GetGold), Amount("TxtGetCoin", Theme.Large)).Gap(8),
                AdButton("BtnRewardX2", Coin("", 22), Amount("TxtGetCoinX3", Theme.Large).Tint(Theme.Ink)).Wide(220),
                Spacer(),
                IconButton("ShareBtn", Glyphs.Share, 52),
                IconButton("RateBtn", Glyphs.Star, 52),
                Button("ContinueBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtContinue2")).Wide(190),
                Button("BtnNext", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome")).Wide(190).Back(),
                Button("ReturnBtn", Theme.Primary, Caption("TxtNext")).Wide(190),
                Button("BtnRestart", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtRestart")).Wide(210).Main())
                .Gap(12).Gather().AlongBottom(72))
            .As<PvpSettleMentAllPlayerInfo>());

    /// <summary>
    /// Five separate rows of 56 with four gaps of 8 take 312 of height. They share the same widget
    /// names, so a row's parts must be looked up inside that row.
    /// </summary>
    private static Picture Camp(string name, string titleName, string killsName, Colour colour) => Card(name,
        Row(Box("", colour, radius: 3).Sized(6, 26), Strong(titleName, Theme.Large).Tint(colour).Grow(), Icon(Glyphs.Crosshair, 20).Tint(Theme.Muted),
            Amount(killsName, Theme.Large).Wide(44).RightAligned()).Gap(10).Gather(),
        Row(Spacer(), Note().Says(LanguageKey.Kills).Wide(60).RightAligned(), Note().Says(LanguageKey.Deaths).Wide(60).RightAligned(), Group().Wide(80)).Gap(10),
        Column([.. Enumerable.Range(0, 5).Select(_ => Row_())]).Gap(8)).Gap(10).Grow();

    /// <summary>
    /// KillHeadNumberText stands under the Deaths caption, whatever its name says: the two 60-wide
    /// numbers and the 80-wide button line up with the caption row in Camp.
    /// </summary>
    private static Widget Row_() => Image("PVPSettleMentInfoItem", Theme.Tile).Tall(56).Holding(
        Frame("PlayerFrameImg", 12),
        Row(
            Image("HeadImg").Sized(42),
            Image("FragImg").Sized(30, 20),
            PlayerName("NameText").Grow(),
            Icon("MVPImg", Glyphs.Crown, 24).Tint(Theme.Amber),
            Strong("KillNumberText").Wide(60).RightAligned(),
            Strong("KillHeadNumberText").Wide(60).RightAligned().Tint(Theme.Muted),
            ImageButton("GiveLikeBtn").Sized(80, 40).Holding(
                Icon("GiveLikeLogoImg", Glyphs.Heart, 22).Tint(Theme.Red).At(Anchor.Centre),
                Pill("GiveLikeCntBg", Icon(Glyphs.Heart, 16).Tint(Theme.Red), Strong("GiveLikeCntText")).At(Anchor.Centre),
                Glow("GoodParticle", Theme.Red.WithAlpha(0.5f)).Hidden()))
            .Gap(10).Gather().Pad(10, 0)).As<PVPSettleMentInfoItem>();
}
