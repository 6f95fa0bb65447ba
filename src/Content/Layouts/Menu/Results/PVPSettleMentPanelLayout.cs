/*
 * Builds the result page of a team match as two views in one tree: the player's own card and the
 * table of both camps. Build makes the table view itself and takes the card from PlayerCard. The
 * table comes from two calls to Camp, each of which fills its card with rows from Row_, while Stat
 * makes the three figures on the player's card. Each view and each row is tied to its own
 * component type through As, and all texts and pictures that depend on the match are left empty
 * here.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Results;

/// <summary>
/// Names such as WinImg, CoinImg, ContinueBtn and ShareBtn occur in both views, so a search by name
/// has to start from the right view's root and not from the page.
/// </summary>
internal sealed class PVPSettleMentPanelLayout : Layout<PVPSettleMentPanel>
{
    /// <summary>
    /// The camps' margins leave room for the strips that share their group: 80 at the top for the
    /// result strip of 64, and 96 at the bottom for the button row of 72. Raising either strip's
    /// height means raising the margin with it. The trophy and the skull lie on the same spot and
    /// neither is hidden here, so the outcome must be chosen after the tree is built.
    /// </summary>
    protected override Widget Build() => Page("Page",
        PlayerCard(),
        Group("AllPlayerView",
            Box("ResultImgBg", Colour.Clear, radius: 0).AlongTop(64).Holding(
                Icon("WinImg", Glyphs.Trophy, 60).Tint(Theme.Amber).At(Anchor.Centre),
                Icon("LoseImg", Glyphs.Skull, 60).Tint(Theme.Red).At(Anchor.Centre)),
            Row(Camp("BlueCampRoot", "TxtBlueCamp", "AllBlueCampKillNumText", Theme.Blue), Camp("RedCampRoot", "TxtRedCamp", "AllRedCampKillNumText", Theme.Red))
                .Gap(24).Margin(0, 80, 0, 96),
            Row(
                CoinCounter("CoinImg", "CoinCntText"),
                CoinsEarned("TxtGetCoin"),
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

    /// <summary>The player's own card: the portrait beside the result, the match counted up, and the ways on.</summary>
    private static Widget PlayerCard() => Group("PlayerInfoRoot",
        Window("ImgBg", 900,
            Row(
                Group("InfoRoot",
                    Image("", Theme.Tile).Holding(Image("PortraitImg").Sized(200, 240).At(Anchor.Bottom)),
                    Icon("MVPImg", Glyphs.Crown, 40).Tint(Theme.Amber).At(Anchor.TopLeft, 10, 10)).Sized(240, 280),
                Column("ResultRoot",
                    Row(Image("FlagImg").Sized(48, 32), PlayerName("NameText", Theme.Title).Grow(),
                        Icon("WinImg", Glyphs.Trophy, 44).Tint(Theme.Amber), Icon("LoseImg", Glyphs.Skull, 44).Tint(Theme.Red)).Gap(12).Gather(),
                    Split(Stat("TxtKills", "KillNumText"), Stat("TxtDeaths", "DieNumText"), Stat("TxtGetGold", "GetCoinText")),
                    Row(CoinCounter("CoinImg", "CoinCntText"), Spacer()))
                    .Gap(18).Grow()).Gap(24),
            Row("ButtonRoot",
                Button("ContinueBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtContinue")).Wide(180).Back(),
                IconButton("SettingBtn", Glyphs.Gear, 52),
                Button("ShareBtn", Theme.Quiet, Icon(Glyphs.Share, 22), Caption("TxtShare")).Wide(150),
                AdButton("AdObtainCoinBtn", Coin("", 22), Caption("TxtWatchAd")).Wide(200),
                AdButton("BtnTryWeapon", Image("ImgTryWeapon").Sized(84, 40), Caption("TxtTryNow")).Wide(230).Main())
                .Gap(12).Gather()).At(Anchor.Left, 40, 0))
        .As<PvpSettleMentPlayerInfo>();

    /// <summary>
    /// The tile itself has no name; only the label and the value can be found, so each call needs
    /// its own pair of names.
    /// </summary>
    private static Picture Stat(string labelName, string valueName) => Tile("",
        Note(labelName).Centred(), Amount(valueName, Theme.Title).Centred()).Gap(4).Pad(10, 12);

    /// <summary>
    /// The heading widths of 60, 60 and 80 repeat those of the last three cells in Row_, and the
    /// empty group stands above the like button; change them together or the headings drift off
    /// their columns. The five rows are made by separate calls, so each is a widget of its own.
    /// They take 5 * 48 + 4 * 6 = 264 in height.
    /// </summary>
    private static Picture Camp(string name, string titleName, string killsName, Colour colour) => Card(name,
        Row(Box("", colour, radius: 3).Sized(6, 26), Strong(titleName, Theme.Large).Tint(colour).Grow(), Icon(Glyphs.Crosshair, 20).Tint(Theme.Muted),
            Amount(killsName, Theme.Large).Wide(44).RightAligned()).Gap(10).Gather(),
        Row(Spacer(), Note().Says(LanguageKey.Kills).Wide(60).RightAligned(), Note().Says(LanguageKey.Deaths).Wide(60).RightAligned(), Group().Wide(80)).Gap(10),
        Column([.. Enumerable.Range(0, 5).Select(_ => Row_())]).Gap(6)).Gap(8).Grow();

    /// <summary>
    /// Each row carries the same names, so rows can be told apart only by their place under the
    /// camp's card. The heart, the count pill and the glow share the centre of the like button;
    /// only the glow starts hidden, so the row's code has to choose between the other two.
    /// </summary>
    private static Widget Row_() => Image("PVPSettleMentInfoItem", Theme.Tile).Tall(48).Holding(
        Frame("PlayerFrameImg", 12),
        Row(
            Image("HeadImg").Sized(38),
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
