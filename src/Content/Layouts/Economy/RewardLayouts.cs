/*
 * Builds the widget trees of five reward windows: offline coins, the daily sign-in, boxes for an
 * ad, the preview of a box and the reveal of one item. Each class overrides Build and shares no
 * state with the others; small static helpers make the pieces that repeat. The trees hold the
 * alternatives side by side, such as three quality frames or two kinds of reward, and do not
 * choose between them. Fixed words come from Says with a language key or from Showing with a
 * literal, and the other texts are only named here.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy;

/// <summary>The coins for the time away, with the offer to triple them.</summary>
internal sealed class OffLineRewardPanelLayout : Layout<OffLineRewardPanel>
{
    /// <summary>
    /// The text names need care: TxtGetNow2 captions the plain BtnGet, while TxtGetNow is the ×3 on
    /// BtnDouble. In the group of 190, the picture's 120 and the gap of 6 leave 64 for the coin
    /// row.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim",
        Window("WindowBg", 560,
            Heading("TitleText"),
            Group(
                Glow("OfflineRewardParticle", Theme.Amber.WithAlpha(0.4f)),
                Column(
                    Image("ImgMoreCoinBox", ResourceConstPath.GiftBoxCloseSpritePathDic[GiftBoxEnum.GoldBox]).Fitted(SpriteFit.Inside).Sized(150, 120).Aligned(Anchor.Centre),
                    Row(Coin(size: 36), Amount("TxtGetCoinNum", Theme.Huge)).Gap(10).Gather()).Gap(6)).Tall(190),
            Row(Amount("TxtNum"), Text("TxtTime").Tint(Theme.Muted), Spacer(), Icon(Glyphs.Clock, 18).Tint(Theme.Muted), Text("TxtOfflineTime").Tint(Theme.Muted)).Gap(6),
            Split(
                Button("BtnGet", Theme.Quiet, Caption("TxtGetNow2")).Main(),
                AdButton("BtnDouble", Caption("TxtWatchAd"), Strong("TxtGetNow", Theme.Large).Tint(Theme.Night).Showing("×3"))),
            Button("BtnCancel", Theme.Quiet, Caption("TxtCancel")).Tall(44),
            CloseButton("CloseBtn")));
}

/// <summary>The seven days of the sign-in round and the two ways to take today's.</summary>
internal sealed class DailyRewardPanelLayout : Layout<DailyRewardPanel>
{
    /// <summary>
    /// Each claim button shares a group with its cover, so that the cover lies on that button alone
    /// and the pair moves as one in the row. The spacer keeps cancel on the left, away from the two
    /// claims.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim",
        Window("RewardContent", 1040,
            Heading("TitleText"),
            Round("FirstRound"),
            Round("SecondRound"),
            Row(
                Button("BtnCancel", Theme.Quiet, Caption("TxtCancel")).Wide(200),
                Spacer(),
                Group("ObtainRewardBtnRoot", Button("ObtainRewardBtn", Theme.Primary, Caption("TxtGetNow")).Wide(240).Main(), Cover("UnClickObtainRewardBtn")),
                Group("AdObtainRewardBtnRoot",
                    AdButton("AdObtainRewardBtn", Caption("TxtWatchAd"), Strong("TxtRewardX2", Theme.Large).Tint(Theme.Night).Showing("×2")).Wide(260),
                    Cover("UnClickAdObtainRewardBtn"))).Gap(14),
            CloseButton("CloseBtn")));

    /// <summary>
    /// Night at 0.6 leaves the button readable underneath. It floats, so it takes the button's area
    /// instead of adding to the layout.
    /// </summary>
    private static Picture Cover(string name) => Box(name, Theme.Night.WithAlpha(0.6f), radius: 11).Floating();

    /// <summary>
    /// Both rounds use the same seven day names, so a day can be told apart only by searching
    /// inside its own round.
    /// </summary>
    private static Widget Round(string name) => Row(name,
        Day("Day1Item"), Day("Day2Item"), Day("Day3Item"), Day("Day4Item"), Day("Day5Item"), Day("Day6Item"), Day("Day7Item", wide: true))
        .Gap(10).Tall(230).As<DailyRewardRoundUI>();

    /// <summary>
    /// Widths go by weight: six days at 1 and the wide one at 1.4 make 7.4, so 740 left after the
    /// gaps gives 100 each and 140 for the last. The three State pills share one place, as do the
    /// quality frames. State cuts four characters from its name and adds Text, so IsSignedRoot gets
    /// the label IsSignedText; a new state's name must therefore end in Root or another four-letter
    /// suffix.
    /// </summary>
    private static Widget Day(string name, bool wide = false) => Tile(name,
        Frame("RewardQualityBlue").Tint(Theme.Blue),
        Frame("RewardQualityPurple").Tint(Theme.Purple),
        Frame("RewardQualityGold").Tint(Theme.Amber),
        Glow("DaliyEffect", Theme.Amber.WithAlpha(0.35f)).Floating(),
        Column(
            Kicker("DayText").Centred().Showing("DAY"),
            Group(
                Image("LightImg", Glyphs.Gift).Tint(Theme.Amber).Sized(56).Aligned(Anchor.Centre),
                Row("RawardRoot", Pattern(() => Image("RawardItemImg").Fitted(SpriteFit.Inside).Tall(56))).Gap(4).Gather()).Tall(60),
            Paragraph("RewardCntText").Set(label => label.Style = label.Style with { Size = Theme.Small }).Grow(),
            Group(
                State("IsSignedRoot", Theme.Green, Icon(Glyphs.Check, 14).Tint(Theme.Green)),
                State("EnableSignedRoot", Theme.Amber),
                State("UnSignedRoot", Theme.Muted)).Tall(30)).Gap(6).Pad(0, 8),
        ImageButton("SignBtn").Floating().Passive()).Grow(wide ? 1.4f : 1).As<DailyRewardItemUI>();

    /// <summary>Where a day stands, in a word centred on a dark pill that is as wide as the day.</summary>
    private static Picture State(string name, Colour colour, params ReadOnlySpan<Widget> mark) =>
        Pill(name, [.. mark, Strong($"{name[..^4]}Text", Theme.Tiny).Tint(colour)]).Tint(Theme.Night).Pad(8, 0).Gather();
}

/// <summary>The boxes and consumables for an ad, in a row that scrolls.</summary>
internal sealed class WatchADRewardPanelLayout : Layout<WatchADRewardPanel>
{
    /// <summary>
    /// BgBtn comes before the window and so lies under it, catching presses beside it. BoxGroupBtn
    /// fills the window from beneath the other contents, so a press on an empty part meets it and
    /// not BgBtn. The entry pattern is kept in a hidden group, apart from ContentGroup, which
    /// starts empty.
    /// </summary>
    protected override Widget Build() => Modal(
        ImageButton("BgBtn").Holding(Box("BgImg", Theme.Scrim, radius: 0)).Overlapping(),
        Window("BoxGroup", 1120,
            ImageButton("BoxGroupBtn").Floating().Overlapping(),
            Heading("TitleText"),
            Row(Spacer(), Icon(Glyphs.Clock, 18).Tint(Theme.Muted), Text("RefreshTimeDescText").Tint(Theme.Muted), Amount("RefreshTimeText")).Gap(8),
            Scrolling(new ScrollRectExtension("BoxScrollView", Row("ContentGroup").Gap(14), vertical: false)).Tall(330),
            CloseButton("CloseBtn")),
        Group(Pattern(Entry)).Hidden());

    /// <summary>
    /// The dimming is drawn by BgImg inside BgBtn, so the scrim's own colour is cleared; otherwise
    /// the screen would be darkened twice.
    /// </summary>
    private static Modal Modal(params ReadOnlySpan<Widget> children) => Scrim("Scrim", children).Set(scrim => scrim.Colour = Colour.Clear);

    /// <summary>
    /// The free button and the ad button share one place, so only one of them is meant to show.
    /// Preview is a sibling of the tile, which keeps it out of the tile's column.
    /// </summary>
    private static Widget Entry() => Group("BoxItem",
        Tile("ItemRoot",
            Strong("ItemName").Centred(),
            Group(
                Box("BoxItemBg", Theme.Steel.WithAlpha(0.4f), radius: 10),
                ImageButton("ItemImgBtn").Holding(Image("ItemImg").Fitted(SpriteFit.Inside).Margin(10))).Tall(130),
            Strong("ItemCountTxt", Theme.Large).Centred().Tint(Theme.Amber),
            Spacer(),
            Text("FreeCntText", Theme.Small).Centred().Tint(Theme.Muted),
            Group(
                Button("FreeObtainBtn", Theme.Primary, Caption("FreeText")),
                AdButton("WatchAdBtn", Caption("WatchAdText"))).Tall(Theme.ButtonHeight)),
        Preview()).Wide(200).As<AdRewardBoxItem>();

    /// <summary>
    /// Floats over the entry without moving its contents. Three pictures of 48 with gaps of 4 take
    /// 152 of the entry's 200.
    /// </summary>
    private static Widget Preview() => Well("ItemPreview",
        Row("ItemContent", Pattern(() => Group("Item", Image("ItemPropImg").Fitted(SpriteFit.Inside)).Sized(48).As<AdRewardPreViewItem>())).Gap(4).Gather())
        .Tall(64).At(Anchor.Top, 0, 40).Floating().As<AdRewardPreView>();
}

/// <summary>The pictures of what a box may hold.</summary>
internal sealed class GiftBoxPreviewShowPanelLayout : Layout<GiftBoxPreviewShowPanel>
{
    /// <summary>
    /// The single button serves as both the main and the back action, so both lead to the same
    /// place.
    /// </summary>
    protected override Widget Build() => Scrim("BgImg",
        Window("", 620,
            Heading().Says(LanguageKey.Congratulations),
            Row(Pattern(() => Group("PreviewRewardItem", Tile("Content", Image("ItemImg").Fitted(SpriteFit.Inside).Grow())).Sized(96).As<GiftBoxPreviewRewardItem>())).Gap(10).Gather(),
            Button("ConfirmBtn", Theme.Primary, Caption().Says(LanguageKey.OK)).Main().Back()));
}

/// <summary>One reward revealed from a box: an item with its count, or fragments filling their weapon's bar.</summary>
internal sealed class ObtainItemPopPanelLayout : Layout<ObtainItemPopPanel>
{
    /// <summary>
    /// The box, the plain item and the fragments are stacked in one area of 240. Both reward groups
    /// contain CoinLightImg, ItemImg and RewardCntText, so each component must look inside its own
    /// group. The panel is a plain box, so Blocks is set by hand to stop presses from reaching what
    /// lies behind.
    /// </summary>
    protected override Widget Build() => Group(
        Box("PanelImg", Colour.Black, radius: 0).Set(scrim => scrim.Blocks = true),
        Window("BGImg", 480,
            Heading().Says(LanguageKey.Congratulations),
            Group(
                Group("BoxRoot", Image("BoxImg", ResourceConstPath.GiftBoxCloseSpritePathDic[GiftBoxEnum.GoldBox]).Fitted(SpriteFit.Inside).Sized(140).Aligned(Anchor.Centre)).Passive(),
                Group("RewardItem",
                    Image("CoinLightImg", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.5f)).Sized(220).Aligned(Anchor.Centre),
                    Tile("ItemBgImg", Image("ItemImg").Fitted(SpriteFit.Inside).Margin(4).Grow()).Sized(120).Aligned(Anchor.Centre),
                    Amount("RewardCntText", Theme.Title).AlongBottom(40).Centred()).As<RewardItemNormal>(),
                Group("RewardFragment",
                    Image("CoinLightImg", Shapes.Rays).Tint(Theme.Purple.WithAlpha(0.5f)).Sized(220).Aligned(Anchor.Centre),
                    Column(
                        Image("ItemImg").Fitted(SpriteFit.Inside).Tall(110),
                        Row(Image("FragmentImg", ResourceConstPath.PropSpritePathDic[PropEnum.Fragments]).Fitted(SpriteFit.Inside).Sized(40), Amount("RewardCntText", Theme.Large)).Gap(8).Gather(),
                        Box("ProgressBg", Theme.Track, radius: 5).Tall(10).Holding(Box("ProgressImg", Theme.Purple, radius: 5))).Gap(8)).As<RewardItemFragment>()).Tall(240),
            Button("ConfirmBtn", Theme.Primary, Caption().Says(LanguageKey.OK)).Main().Back()));
}
