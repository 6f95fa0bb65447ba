/*
 * Builds the result page of a mission, from the top bar down to the buttons that lead on. Build
 * lays out strips at fixed heights and puts two centred cards in the space between them, one for
 * the earnings and one for weapon fragments. Banner makes the victory and defeat signs, EmptyStar
 * and Star make the two rows of stars, and Line makes the two kill rows of the earnings card.
 * Alternatives are stacked in the same place, and apart from the advert button row none of them is
 * hidden here, so the choice between them is made after building.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Results;

internal sealed class SettlementPanelLayout : Layout<SettlementPanel>
{
    /// <summary>
    /// The strips follow one another by their margins: the banners run from 2 to 98, the stars from
    /// 100 to 152, and the cards start at 160. They stop 96 above the bottom, clear of the 64 for
    /// the buttons. A taller strip means moving all those below it. TopRoot has a negative margin
    /// that lifts it out of the page body into the top bar. The amber stars lie exactly over the
    /// dark ones because both rows use the same size and gap.
    /// </summary>
    protected override Widget Build() => Page("Page",
        Row("TopRoot", Button("HomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22)).Wide(64), Spacer(), CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"))
            .AlongTop(48).Margin(0, -Theme.TopBarHeight + 8, 0, 0),
        Group("VictoryAndDefeatRoot",
            Banner("Victory", "VictoryImage", "VictoryGoldlight", "VictoryParticleRoot", Glyphs.Trophy, Theme.Amber),
            Banner("Defeat", "DefeatImage", "DefeatGoldlight", "DefeatParticleRoot", Glyphs.Skull, Theme.Red))
            .AlongTop(96).Margin(0, 2, 0, 0),
        Group(
            Row("Starts", EmptyStar("ImgStart_BG"), EmptyStar("ImgStart1_BG"), EmptyStar("ImgStart2_BG")).Gap(18).Gather(),
            Row("FallingStarts", Star("ImgFallingStart_BG"), Star("ImgFallingStart1_BG"), Star("ImgFallingStart2_BG")).Gap(18).Gather())
            .AlongTop(52).Margin(0, 100, 0, 0),
        Group(
            Card("BillingInfoBg",
                Line("KillNumber", Glyphs.Crosshair, LanguageKey.Kills, "TxtKillNumber", "TxtKillCoin"),
                Line("HeadKillNumber", Glyphs.Skull, LanguageKey.Headshots, "TxtHeadKillNumber", "TxtHeadKillCoin"),
                Row("ClearanceTime", Icon(Glyphs.Clock, 20).Tint(Theme.Muted), Text("TxtClearanceTime").Grow(),
                    Group(Coin("", 20), Box("ImgClearanceHide", Theme.Navy.WithAlpha(0.7f), radius: 10).Floating()).Wide(20),
                    Amount("TxtTimeCoin", Theme.Large).Wide(80).RightAligned()).Gap(10).Tall(36),
                Row("ClearanceReward", Icon(Glyphs.Flag, 20).Tint(Theme.Muted), Strong("TxtClearanceRewardDesc").Says(LanguageKey.Reward).Grow(), Coin("", 20),
                    Amount("TxtClearanceRewardCoin", Theme.Large).Wide(80).RightAligned()).Gap(10).Tall(36),
                Divider(),
                Row("Total", Strong("TxtTotal", Theme.Large).Grow(), Coin("", 26), Amount("TxtTotalCoin", Theme.Title).Wide(110).RightAligned()).Gap(10).Tall(44))
                .Gap(6).Wide(520).At(Anchor.Centre),
            Card("ImgDebrisBG",
                Kicker().Says(LanguageKey.Fragments),
                Image("ImgWeapon").Tall(110),
                Strong("TxtWeaponName", Theme.Large).Centred(),
                Row(Bar("ImgSliderDebrisProcess", Theme.Amber, 14).Grow(), Strong("TxtDebrisNum").Wide(90).RightAligned()).Gap(10).Gather())
                .Gap(10).Wide(460).At(Anchor.Centre))
            .Margin(0, 160, 0, 96),
        Column("ShareRoot", IconButton("ShareBtn", Glyphs.Share, 56), Note("TxtShare").Centred().Outlined()).Gap(4).Sized(90, 84).At(Anchor.Left, 20, 40),
        Column("RateRoot", IconButton("RateBtn", Glyphs.Star, 56), Note("TxtRate").Says(LanguageKey.Rate).Centred().Outlined()).Gap(4).Sized(90, 84).At(Anchor.Left, 20, -60),
        TileButton("BtnTestWeapon",
            Column(
                Image("ImgTestWeapon").Tall(70),
                Strong("TxtTestWeaponName").Centred(),
                Box("", Theme.Green.Shade(0.85f), radius: 10).Across(8).Gather().Pad(10, 4).Tall(46).Holding(
                    Icon(Glyphs.Video, 22).Tint(Theme.Ink),
                    Column(Strong("TxtTryNow", Theme.Small).Tint(Theme.Ink), Text("TxtWatchAd2", Theme.Tiny).Tint(Theme.Ink)).Gap(0).Gather()))
                .Gap(6).Pad(10))
            .Sized(220, 186).At(Anchor.Right, 0, 0),
        Group("ButtomRoot",
            Row("BtnNextRoot",
                AdButton("BtnRewardX2", Strong("TxtX2Reward").Showing("×2").Tint(Theme.Ink), Coin("", 22), Amount("TxtGetCoinX3", Theme.Large).Tint(Theme.Ink)).Wide(230),
                Button("BtnCancel", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtCancel")).Wide(190).Back(),
                Button("BtnRestart", Theme.Quiet, Icon(Glyphs.Replay, 22), Caption("TxtReStart")).Wide(190),
                Button("ReturnBtn", Theme.Primary, Icon(Glyphs.Play, 22), Caption("TxtNext")).Wide(210).Main()).Gap(14).Gather(),
            Row("BtnNextRootAd",
                AdButton("BtnNextAd", Strong("TxtGetNow").Tint(Theme.Ink)).Wide(240),
                Button("BtnNextContinue", Theme.Quiet, Caption("TxtContinue")).Wide(190).Back(),
                Button("ReturnBtn2", Theme.Primary, Icon(Glyphs.Play, 22)).Wide(120).Main()).Gap(14).Gather().Hidden())
            .AlongBottom(64));

    /// <summary>
    /// Light, glyph and rays are centred on one point. The rays are 200 tall in a strip of 96 and
    /// reach about 52 past it on both sides, so they are Passive and leave presses to what lies
    /// around them.
    /// </summary>
    private static Widget Banner(string name, string imageName, string lightName, string particleName, Sprite glyph, Colour colour) => Group(name,
        Glow(lightName, colour.WithAlpha(0.45f)).Sized(260, 120).At(Anchor.Centre),
        Icon(imageName, glyph, 72).Tint(colour).At(Anchor.Centre),
        Image(particleName, Shapes.Rays).Tint(colour.WithAlpha(0.3f)).Sized(200).At(Anchor.Centre).Passive());

    /// <summary>
    /// The dark place of a star not yet won; it must keep the size used in Star, or the two rows no
    /// longer cover each other.
    /// </summary>
    private static Picture EmptyStar(string name) => Icon(name, Glyphs.Star, 48).Tint(Theme.Track);

    /// <summary>
    /// The same glyph at the same 48 as EmptyStar, so that a won star hides the dark one under it.
    /// </summary>
    private static Picture Star(string name) => Icon(name, Glyphs.Star, 48).Tint(Theme.Amber);

    /// <summary>
    /// The height of 36, the coin of 20 and the amount width of 80 match the time and reward rows
    /// that Build writes out by hand. Keep them equal so that the coins and amounts line up down
    /// the card.
    /// </summary>
    private static Widget Line(string name, Sprite glyph, LanguageKey word, string countName, string coinName) => Row(name,
        Icon(glyph, 20).Tint(Theme.Muted), Text().Says(word).Wide(150), Strong(countName).Grow(), Coin("", 20),
        Amount(coinName, Theme.Large).Wide(80).RightAligned()).Gap(10).Tall(36);
}
