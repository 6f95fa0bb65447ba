/*
 * Builds the widget tree of the window that offers boxes for an ad. Build sets a pressable
 * backdrop, the window with its sideways scroller and a hidden pattern made by Entry; ContentGroup
 * starts empty. Each entry carries its own Preview, which floats over the tile.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Rewards;

/// <summary>The boxes and consumables for an ad, in a row that scrolls.</summary>
internal sealed class WatchADRewardPanelLayout : Layout<WatchADRewardPanel>
{
    /// <summary>
    /// Five entries of 200 with gaps of 14 take 1056 of the 1120, so a sixth is reached by
    /// scrolling.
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
    /// Clears the scrim because BgImg already dims the screen and, being held by BgBtn, can be
    /// pressed.
    /// </summary>
    private static Modal Modal(params ReadOnlySpan<Widget> children) => Scrim("Scrim", children).Set(scrim => scrim.Colour = Colour.Clear);

    /// <summary>
    /// The width of 200 also bounds the preview: five cells of 30 with four gaps of 4 take 166.
    /// Change the width and PreviewCell together.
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

    /// <summary>Room on an entry for the most that a box of the table may hold: five.</summary>
    private const float PreviewCell = 30;

    /// <summary>The peek that a press on a box's picture opens over it.</summary>
    private static Widget Preview() => Well("ItemPreview",
        Row("ItemContent", Pattern(() => Group("Item", Image("ItemPropImg").Fitted(SpriteFit.Inside).Overlapping()).Sized(PreviewCell).As<AdRewardPreViewItem>())).Gap(4).Gather())
        .Tall(64).At(Anchor.Top, 0, 40).Floating().As<AdRewardPreView>();
}
