/*
 * Builds the widget tree of the lottery screen; it places and styles widgets and holds no draw
 * logic. Build lays down the backdrop, the page and the top bar, then the mask, glows, coin pill
 * and two windows that start out of sight. Reel, Cell and GiftBox each make one repeated piece and
 * tie it through As to its component type. The reels are built without cells: a single cell
 * pattern waits in a hidden group beside the page.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Lottery;

/// <summary>The lottery: three reels in a frame, the two ways to draw, and the day's boxes along the bottom.</summary>
internal sealed class LotteryPanelLayout : Layout<LotteryPanel>
{
    /// <summary>
    /// Shared by the cell, the reel and the card round the reels, so the three stay in step. A reel
    /// is 1.6 cells tall, 140 × 1.6 = 224, room for one whole cell at the centre and 42 of each
    /// neighbour; the card adds 48 and comes to 272.
    /// </summary>
    private const float CellHeight = 140;

    /// <summary>
    /// The spacers between the gift boxes share what three boxes of 96 leave, by weights 20, 30, 29
    /// and 3. With 820 to share they take 200, 300, 290 and 30, which sets the boxes along the bar
    /// behind them, so another box means new weights. The glows and the coin pill are passive, so
    /// they take no presses once shown.
    /// </summary>
    protected override Widget Build() => Group(
        Box("", Theme.Steel, radius: 0).Holding(Image("", Shapes.Stripes).Tint(Theme.Track.WithAlpha(0.4f))),
        Page("",
            Column(
                Row("TitleRoot", Icon(Glyphs.Star, 26).Tint(Theme.Amber), Strong("", Theme.Title).Says(LanguageKey.Draw), Icon(Glyphs.Star, 26).Tint(Theme.Amber)).Gap(12).Gather(),
                Row(
                    Card("LotteryPanelScrollWIndow", Row(Reel("LotteryScrollViewOne"), Reel("LotteryScrollViewTwo"), Reel("LotteryScrollViewThree")).Gap(14)).Wide(620).Tall((CellHeight * 1.6f) + 48),
                    Column(
                        Button("LotteryCoinBtn", Theme.Primary, Coin(size: 26), Amount("LotteryCoinBtnText", Theme.Large).Tint(Theme.White)).Wide(230),
                        AdButton("LotteryVideoBtn", Caption("TxtWatch")).Wide(230),
                        Button("LotteryRuleBtn", Theme.Quiet, Icon(Glyphs.Help, 20), Caption("TxtLotteryRules")).Wide(230)).Gap(14).Gather()).Gap(28).Gather(),
                Spacer(),
                Card("LotteryPanelGiftBoxRoot",
                    Row(Kicker("TxtAccumulated"), Amount("GiftBoxLotteryCntText", Theme.Large), Spacer()).Gap(10).Tall(30),
                    Group(
                        Bar("LotteryGiftBpxProcess", Theme.Amber, 12).Aligned(Anchor.Centre),
                        Row(Spacer().Grow(20), GiftBox("GiftBoxOne", GiftBoxEnum.IronBox), Spacer().Grow(30), GiftBox("GiftBoxTwo", GiftBoxEnum.SilverBox), Spacer().Grow(29), GiftBox("GiftBoxThree", GiftBoxEnum.GoldBox), Spacer().Grow(3)).Gap(0)).Tall(110)).Tall(180).As<LotteryPanelGiftBoxRoot>()).Gap(16)),
        TopBar(),
        Scrim("MaskPanelImg").Set(mask => mask.Colour = Theme.Night).Hidden(),
        Glow("LottorySuccessParticle", Theme.Amber.WithAlpha(0.6f)).Hidden().Passive(),
        Glow("LottoryCoinParticle", Theme.Amber.WithAlpha(0.5f)).Hidden().Passive(),
        Pill("LotteryCoinRoot", Coin(size: 54), Amount("LotteryCoinCntText", Theme.Huge)).Tint(Theme.Night).Sized(320, 96).Aligned(Anchor.Centre).Hidden().Passive(),
        Group(Pattern(Cell)).Hidden(),
        Rules(),
        ResultPop());

    private static Picture TopBar() => Box("", Theme.Night, radius: 0).AlongTop(Theme.TopBarHeight).Across().Pad(Theme.Edge, 0).Holding(
        Button("CloseBtn", Theme.Quiet, Icon(Glyphs.Home, 20), Caption("TxtHome")).Tall(46).Back(),
        Spacer(),
        Pill("", Coin("CoinImg"), Strong("CoinCntText"), IconButton("AdObtainCoinBtn", Glyphs.Plus, 32, Theme.Primary)).Tint(Theme.Slate),
        IconButton("SettingBtn", Glyphs.Gear));

    /// <summary>
    /// The amber line is a sibling of Viewport, not part of Content, so it marks the centre
    /// whatever the column holds. Content has no gap, which makes the step from cell to cell
    /// exactly CellHeight.
    /// </summary>
    private static Widget Reel(string name) => Well(name,
        Group("Viewport",
            Column("Content").Gap(0).Tall(CellHeight)).Clipped(),
        Box("", Theme.Amber.WithAlpha(0.5f), radius: 1).Tall(2).Aligned(Anchor.Centre).Passive()).Wide(180).Tall(CellHeight * 1.6f).As<LotteryScrollView>();

    /// <summary>
    /// The picture's bottom margin of 36 clears the count, which is 22 tall and stands 12 above the
    /// edge: 34 in all.
    /// </summary>
    private static Widget Cell() => Group("LotteryItem",
        Box("Background", Theme.Slate, radius: 10).Margin(6),
        Frame("QuatityBlue").Tint(Theme.Blue).Margin(6),
        Frame("QuatityPurple").Tint(Theme.Purple).Margin(6),
        Frame("QuatityGold").Tint(Theme.Amber).Margin(6),
        Image("ItemImg").Fitted(SpriteFit.Inside).Margin(18, 14, 18, 36),
        Strong("ItemCntText", Theme.Small).AlongBottom(22).Margin(12, 0, 12, 12).Centred()).Tall(CellHeight).As<LotteryItem>();

    /// <summary>
    /// Both states use the closed sprite: the open one is that picture faded to 0.45 under a green
    /// check. They share one place, and neither is hidden here.
    /// </summary>
    private static Widget GiftBox(string name, GiftBoxEnum box) => Group(name,
        ImageButton("BoxBtn").Holding(
            Image("BoxCloseImg", ResourceConstPath.GiftBoxCloseSpritePathDic[box]).Fitted(SpriteFit.Inside),
            Group("BoxOpenImg", Image("", ResourceConstPath.GiftBoxCloseSpritePathDic[box]).Fitted(SpriteFit.Inside).Faded(0.45f), Icon(Glyphs.Check, 36).Tint(Theme.Green))),
        Pill("", Strong("LotteryCnt", Theme.Small)).Tint(Theme.Night).Sized(40, 26).At(Anchor.Bottom, 0, -6).Floating().Overlapping()).Sized(96, 96).As<LotteryGiftBox>();

    private static Widget ResultPop() => Group("LotteryResultPop",
        Scrim("BackgroundImg",
            Window("", 480,
                Heading().Says(LanguageKey.Congratulations),
                Group("Item",
                    Group("First", Image("ImgBox", ResourceConstPath.GiftBoxCloseSpritePathDic[GiftBoxEnum.GoldBox]).Fitted(SpriteFit.Inside)),
                    Image("ImgItem").Fitted(SpriteFit.Inside).Margin(20),
                    Image("ImgWeaponPiece", ResourceConstPath.PropSpritePathDic[PropEnum.Fragments]).Fitted(SpriteFit.Inside).Sized(44).At(Anchor.BottomRight, -8, 8).Floating()).Tall(160),
                Amount("TexCount", Theme.Large).Centred(),
                Button("BtConfirm", Theme.Primary, Caption().Says(LanguageKey.OK)).Main()))).Hidden().As<LotteryResultPop>();

    /// <summary>
    /// Hidden is set on the scrim inside, not on the group that carries the component; in ResultPop
    /// the component's own group is hidden.
    /// </summary>
    private static Widget Rules() => Group("LotteryRuleIntruducePop",
        Scrim("BgPanel",
            Window("ContentImg", 620,
                Heading("TitleText"),
                Strong("RuleDescText").Centred(),
                Paragraph("TxtExplain"),
                CloseButton("CloseBtn"))).Hidden()).As<LotteryRuleIntruducePop>();
}
