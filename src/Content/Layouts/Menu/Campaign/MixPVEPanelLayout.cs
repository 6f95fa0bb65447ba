/*
 * Lays out a sideways scroll of chapters, each a card of progress and gift boxes beside a hidden
 * frame for its levels. Build places the chapter pattern straight in the scrolling row, but keeps
 * the level pattern in a hidden group of templates, since the level row inside a chapter starts
 * empty. Both patterns are handed over as functions that build the widgets.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Campaign;

internal sealed class MixPVEPanelLayout : Layout<MixPVEPanel>
{
    protected override Widget Build() => Group("Bg",
        // The chapters run on past the window's edge, which says that they scroll: a thumb would only float in the air.
        new ScrollView("SvChapter", Row("GridChapter", ChapterPattern()).Gap(16).Pad(Theme.Edge, 0), vertical: false)
            .Margin(0, Theme.TopBarHeight + 24, 0, 140),
        Group("Templates", LevelPattern()).Hidden());

    /// <summary>
    /// The card and the level frame are siblings in one row, so the levels open beside the card and
    /// not over it. The whole row is bound to ChapterUI, the card alone is not.
    /// </summary>
    private static Widget ChapterPattern() => Pattern(() => Row("ChapterUI",
        Card("Info",
            TileButton("BtnIcon",
                Image("ChapterImg").Margin(4),
                Box("ImgLocked", Theme.Night.WithAlpha(0.7f), radius: 10).Holding(
                    Column(Icon(Glyphs.Lock, 34).Tint(Theme.Muted).Aligned(Anchor.Centre), Note("TxtUnLock").Centred()).Gap(6).Gather()))
                .Tall(150),
            Strong("TxtName", Theme.Large),
            Row("ImgCompletionBg", Bar("ImgCompletionValue", Theme.Amber, 8).Grow(), Strong("TxtCompletion", Theme.Small).Wide(48).RightAligned()).Gather(),
            Column("PVPGiftBoxRoot",
                Row(Icon(Glyphs.Star, 18).Tint(Theme.Amber), Amount("TotalStarCntText"), Note("TxtAccumulated").Grow()).Gap(6),
                Bar("GiftBoxProcess", Theme.Amber, 6),
                Row(StarBox("IronGiftBox", GiftBoxEnum.IronBox), StarBox("SilverGiftBox", GiftBoxEnum.SilverBox), StarBox("GoldGiftBox", GiftBoxEnum.GoldBox))
                    .Gap(10).Gather()).Gap(8))
            .Wide(300).Gap(10),
        Group("ExpandFrame", Row("GridLevel").Gap(20).Pad(10, 0)).Hidden()).Gap(16).As<ChapterUI>());

    /// <summary>
    /// Both pictures are 58 high at the top and neither is hidden here. With the 18 of the star
    /// count at the bottom they take 76 of the 82, so the count stays clear of the picture.
    /// </summary>
    private static Button StarBox(string name, GiftBoxEnum box) => ImageButton(name).Sized(78, 82).Holding(
        Image("Opened", ResourceConstPath.GiftBoxOpenSpritePathDic[box]).Sized(58).At(Anchor.Top),
        Image("Closed", ResourceConstPath.GiftBoxCloseSpritePathDic[box]).Sized(58).At(Anchor.Top),
        Row(Icon(Glyphs.Star, 14).Tint(Theme.Amber), Strong("Stars", Theme.Tiny)).Gap(3).Gather().AlongBottom(18));

    /// <summary>
    /// The card is 110 by 150 inside a group 200 high, which leaves 50 of height spare. The rays
    /// are 170 wide, so they reach 30 past the card on either side.
    /// </summary>
    private static Widget LevelPattern() => Pattern(() => Group("LevelUI",
        TileButton("BtnBg",
            Image("ImgSelectedAni", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.35f)).Sized(170).At(Anchor.Centre).Floating().Passive().Overlapping(),
            Column(
                Strong("TxtLevel", Theme.Large).Centred(),
                Image("ImgIcon").Sized(44).Tint(Theme.Amber).Aligned(Anchor.Centre),
                Row("Star", Icon("ImgStar0", Glyphs.Star, 20).Tint(Theme.Amber), Icon("ImgStar1", Glyphs.Star, 20).Tint(Theme.Amber),
                    Icon("ImgStar2", Glyphs.Star, 20).Tint(Theme.Amber)).Gap(2).Gather())
                .Gap(6).Gather().Pad(6, 10),
            Frame("ImgSelected").Hidden(),
            // The lock takes the place of the stars, which a locked level does not show, and leaves its number readable.
            Box("ImgLcoked", Theme.Night.WithAlpha(0.6f), radius: 12).Holding(Icon(Glyphs.Lock, 22).Tint(Theme.Muted).At(Anchor.Bottom, 0, 8)).Passive())
            // Its lock darkens a locked level; dimmed as well, the card would let the camp show through it.
            .Sized(110, 150).Set(card => card.DimsWhenUnusable = false)).Sized(110, 200).As<LevelUI>());
}
