using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>Pieces of the map panel's sub-pages.</summary>
internal static class MapPageParts
{
    /// <summary>
    /// A page of map cards that scroll sideways between two arrows, under its title; the coins, settings and home
    /// are the top bar's, so the page's own stay hidden.
    /// </summary>
    public static Widget CardPage(Widget cardPattern) => Group("BgImg",
        Row("TopRoot",
            Strong("TitleText", Theme.Title).Grow(),
            Group(CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"), IconButton("SettingBtn", Glyphs.Gear),
                Button("HomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome"))).Hidden())
            .AlongTop(52).Margin(Theme.Edge, Theme.TopBarHeight + 64, Theme.Edge, 0),
        Row(
            PageArrow("LeftArrowBtn", Glyphs.Left),
            Scroll("MapSV", Row("MapSVContent", cardPattern).Gap(18).Pad(4, 8), vertical: false).Grow(),
            PageArrow("RightArrowBtn", Glyphs.Right)).Gap(10).Gather()
            .Margin(Theme.Edge, Theme.TopBarHeight + 130, Theme.Edge, 140),
        Button("PlayBtn", Theme.Primary, "TxtPlay").Hidden());

    /// <summary>
    /// A map card's face: the map's picture over its details, the frame of the current map, and the veil that says
    /// what unlocks a locked one.
    /// </summary>
    public static Button MapTile(float gap, params ReadOnlySpan<Widget> details) => TileButton("SwitchBtn",
        Column([Image("IconImg").Tall(170), .. details]).Gap(gap).Pad(10),
        Frame("SelectedRoot"),
        Box("NoneSelectFrame", Colour.Clear, radius: 12).Passive(),
        Box("LockRoot", Theme.Night.WithAlpha(0.72f), radius: 12).Holding(
            Column(Icon(Glyphs.Lock, 40).Tint(Theme.Muted).Aligned(Anchor.Centre), Note("LockText").Centred().Wrapped()).Gap(8).Gather().Pad(16))
            .Passive());

    /// <summary>An arrow beside a list, white while it can go that way and grey at the end.</summary>
    public static Button PageArrow(string name, Sprite glyph) => ImageButton(name, Theme.Quiet.Face).Sized(48, 96).Holding(
        Icon("White", glyph, 26).At(Anchor.Centre),
        Icon("Gray", glyph, 26).Tint(Theme.Steel).At(Anchor.Centre).Hidden());
}
