/*
 * Lays out the mountain sniper page: a heading, a row of chapters and a card that shows the levels
 * one page at a time between two arrows. Chapters and pages are patterns placed inside their own
 * grids. The level pattern waits in the hidden Templates group instead, because levels go into
 * pages that are made at run time.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Sniper;

internal sealed class MountainSnipePanelLayout : Layout<MountainSnipePanel>
{
    /// <summary>
    /// A page row of eight tiles needs 8 × 98 + 7 × 8 = 840, to be weighed against
    /// MountainSnipePanel.PageWidth. Two rows need 2 × 72 + 8 = 152, and the card's 184 less its
    /// padding of 24 leaves 160 for them.
    /// </summary>
    private const float LevelWidth = 98, LevelHeight = 72, LevelGap = 8;

    /// <summary>
    /// The clipped group is one page wide and LevelGrid has no gap, so page n starts at exactly n ×
    /// PageWidth. A gap here would push later pages further and further out of the window.
    /// </summary>
    protected override Widget Build() => Group("Bg",
        Row("TopRoot",
            CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"), IconButton("SettingBtn", Glyphs.Gear),
            Button("HomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome"))).Hidden(),
        Column(
            Row(Icon(Glyphs.Crosshair, 28).Tint(Theme.Amber), Strong("", Theme.Title).Says(nameof(GameMode.MountainSniper)).Outlined(),
                Text("", Theme.Body).Says(LanguageKey.MountainSniperTip).Outlined().Grow()).Gap(16).Tall(44),
            Row("ChapterGrid", ChapterPattern()).Gap(18).Tall(110),
            Card("",
                Row(
                    MapPageParts.PageArrow("BtnLast", Glyphs.Left),
                    Group(Row("LevelGrid", PagePattern()).Gap(0).At(Anchor.Left)).Clipped().Wide(MountainSnipePanel.PageWidth).Tall((2 * LevelHeight) + LevelGap),
                    MapPageParts.PageArrow("BtnNext", Glyphs.Right)).Gap(14).Gather())
                .Pad(16, 12).Tall(184))
            .Gap(12).Margin(Theme.Edge + 40, Theme.TopBarHeight + 68, Theme.Edge + 40, 150),
        Group("Templates", LevelPattern()).Hidden());

    /// <summary>
    /// The selection frame is a sibling of the button, so it surrounds the whole 400 × 108 tile.
    /// </summary>
    private static Widget ChapterPattern() => Pattern(() => Group("MountainSnipeChapter",
        TileButton("BtnIcon",
            Row(Image("ImgIcon").Sized(156, 88), Strong("TxtName", Theme.Large).Grow())
                .Gap(16).Pad(10)),
        Frame("ImgSelected"))
        .Sized(400, 108).As<MountainSnipeChapter>());

    /// <summary>
    /// Eight columns, as wide as the clipped window, so that one page fills it.
    /// </summary>
    private static Widget PagePattern() => Pattern(() =>
        Table("LevelPageTemplate", 8, LevelHeight).Gap(LevelGap).Wide(MountainSnipePanel.PageWidth));

    /// <summary>
    /// The size comes from the same constants as the page's row height and the window's, which
    /// keeps the tiles on the grid.
    /// </summary>
    private static Widget LevelPattern() => Pattern(() => Group("MountainSnipeLevel",
        Tile("BtnStart",
            Strong("TxtID", Theme.Title).Centred(),
            Icon("ImgPass", Glyphs.Check, 20).Tint(Theme.Green).Aligned(Anchor.Centre)).Gap(2),
        Frame("ImgSelected"))
        .Sized(LevelWidth, LevelHeight).As<MountainSnipeLevel>());
}
