/*
 * Registers the templates that promote our other games: a full, a "more" and a banner canvas for
 * each orientation, and three stand-alone widgets. AddTo hands the catalogue a function for each
 * template, and those functions compose the private builders below. The full and "more" panels
 * share Tag, Games and IconCard, so a change to one of these shows in both. Widget names, many of
 * them constants of the panel classes, are what the panels look children up by; renaming or
 * re-nesting a widget breaks that look-up.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.SelfAds;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>
/// The promotion's canvases and widgets. Each canvas holds its panels switched off, as the catalogue expects them; a
/// portrait canvas stacks what a landscape one sets side by side.
/// </summary>
internal static class SelfAdsCanvases
{
    /// <summary>
    /// Entry point for the whole promotion: one call registers pictures, shipped list, canvases and
    /// widgets.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        // Registers the sprites and the game list that the templates below refer to by path.
        SelfAdsPictures.AddTo(assets);
        // Landscape first, then portrait. The loop variable and the three paths are new in each
        // pass, so a function called after the loop still builds its own orientation.
        foreach (var portrait in (ReadOnlySpan<bool>)[false, true])
        {
            // The catalogue key is the full path, while the root group takes only its last segment
            // as its name. For a path "a/b/C" the key is "a/b/C" and the group is "C".
            var (full, more, banner) = portrait
                ? (SelfAdsMgr.FullAdsCanvasPathV, SelfAdsMgr.MoreAdsCanvasPathV, SelfAdsMgr.BannerSelfAdsCanvasV)
                : (SelfAdsMgr.FullAdsCanvasPathH, SelfAdsMgr.MoreAdsCanvasPathH, SelfAdsMgr.BannerSelfAdsCanvasH);
            // Both panels start hidden, so the canvas shows nothing until one of them is switched
            // on. The centre panel differs between orientations only in its name, as its single
            // card has a fixed size.
            assets.AddTemplate(full, () => Group(Path.GetFileName(full),
                FullPanel(portrait ? SelfAdsMgr.FullSelfAdsPanelVertical : SelfAdsMgr.FullSelfAdsPanelHorizontal, portrait),
                CentrePanel(portrait ? SelfAdsMgr.FullCenterSelfAdsPanelVertical : SelfAdsMgr.FullCenterSelfAdsPanelHorizontal)).Owner);
            // Here portrait decides both the panel's name and whether its two cards are stacked.
            assets.AddTemplate(more, () => Group(Path.GetFileName(more),
                MorePanel(portrait ? SelfAdsMgr.MoreSelfAdsPanelVertical : SelfAdsMgr.MoreSelfAdsPanelHorizontal, portrait)).Owner);
            // The banner canvas brings only an empty "Panel"; the strip and the rectangle are
            // templates of their own, registered below.
            assets.AddTemplate(banner, () => Group(Path.GetFileName(banner), Group("Panel")).Owner);
        }

        // These three have one form for both orientations and so stay outside the loop.
        assets.AddTemplate(SdkSelfAds.BtnIconSelfAdsPath, () => IconWidget().Owner);
        assets.AddTemplate(SdkSelfAds.BtnBanner1SelfAdsPath, () => BannerStrip().Owner);
        assets.AddTemplate(SdkSelfAds.BtnBanner2SelfAdsPath, () => BannerRectangle().Owner);
    }

    /// <summary>
    /// The amber badge that heads both the full and the "more" panel.
    /// </summary>
    private static Picture Tag() => Box("", Theme.Amber, radius: 5).Pad(8, 0).Tall(22).Holding(Strong("", Theme.Tiny).Showing("OUR GAMES").Tint(Theme.Ink));

    /// <summary>A large picture of a game that can be tapped, with a button that says so.</summary>
    private static Button GameCard(string name) => TileButton(name,
        Image("Img").Fitted(SpriteFit.Cover).Margin(6),
        Pill("", Icon(Glyphs.Down, 18).Tint(Theme.Ink), Strong("", Theme.Small).Showing("GET IT").Tint(Theme.Ink))
            .Tint(Theme.Amber).At(Anchor.BottomRight, 16, 16).Passive());

    /// <summary>The breathing icon; until a panel picks a game for it, it shows the default.</summary>
    private static Button IconCard() => ImageButton(FullSelfAdsPanel.BtnSelfAd).Sized(104).Holding(
        Image("ImgIcon", SelfAd.ImagePath + SelfAd.DefaultIcon).Fitted(SpriteFit.Inside).Margin(10),
        Box("", Theme.Amber, radius: 9).Sized(18).At(Anchor.TopRight, -4, -4).Passive());

    /// <summary>The two game cards, side by side or stacked, as direct children of the group that the panels look in.</summary>
    private static Widget Games(string name, bool portrait, params ReadOnlySpan<Widget> extra)
    {
        // The extras follow the two cards as their siblings, so a button passed in is also a
        // direct child of the named group. The cards grow to share the space evenly, 18 apart.
        var games = Group(name, [GameCard(FullSelfAdsPanel.BtnGame1).Grow(), GameCard(FullSelfAdsPanel.BtnGame2).Grow(), .. extra]);
        return (portrait ? games.Down(18) : games.Across(18)).Gather();
    }

    /// <summary>
    /// The bottom margin of 150 on the cards clears the icon, which reaches 26 + 104 = 130 up; the
    /// text beside it starts at 40 + 104 + 18 = 162. The count-down is a ring: a disc of 40 over
    /// discs of 52 leaves a band 6 wide, and the amber disc's fill shows the time. "CloseDisable"
    /// has the same corner offset as the close button it covers, so move them together. "ImgBg" and
    /// "ImgCountDown" each occur at two depths, so a look-up must start from the right parent.
    /// </summary>
    private static Modal FullPanel(string name, bool portrait) => new Modal(name) { Colour = Theme.Night }.Hidden().Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.6f)).Passive(),
        Glow("", Theme.Amber.WithAlpha(0.08f)),
        Row(Tag(), Kicker().Showing("MORE FROM THE MAKERS OF SKIRMISH")).Gap(10).At(Anchor.TopLeft, 40, 34),
        Games("ImgBg", portrait).Margin(40, 80, 40, 150),
        IconCard().At(Anchor.BottomLeft, 40, 26),
        Column(Strong().Showing("Tap a game to see it in the store"), Note().Showing("Free to play")).Gap(2).At(Anchor.BottomLeft, 162, 62),
        Group("ImgCountDown",
            Group("ImgCountDownBg", Icon(Shapes.Disc, 52).Tint(Theme.Track), Icon("ImgCountDown", Shapes.Disc, 52).Tint(Theme.Amber).Filled(1, FillFrom.Around),
                Icon(Shapes.Disc, 40).Tint(Theme.Night)).Sized(52),
            Strong("TxtCountDown", Theme.Large).Centred()).Sized(52).At(Anchor.TopRight, 28, 24).Passive(),
        CloseButton(FullSelfAdsPanel.BtnClosePath).At(Anchor.TopRight, 96, 30),
        Box("CloseDisable", Theme.Night.WithAlpha(0.7f), radius: 10).Sized(38).At(Anchor.TopRight, 96, 30),
        Scrim("ImgConfirmWindow", Window("ImgBg", 520,
            Icon(Glyphs.Gift, 44).Tint(Theme.Green).Aligned(Anchor.Centre),
            Heading().Showing("Leave the reward?"),
            Paragraph().Showing("Stay until the count-down ends to earn it."),
            Button("BtnResume", Theme.Reward, Icon(Glyphs.Play, 22), Caption().Showing("STAY")).Main(),
            Button("BtnClose", Theme.Quiet, Caption().Showing("LEAVE WITHOUT IT")))).Hidden());

    /// <summary>One game on a card; its picture, icon and name lie directly on the card's button, where the panel looks.</summary>
    private static Modal CentrePanel(string name) => new Modal(name) { Colour = Theme.Scrim }.Hidden().Holding(
        TileButton(FullCenterSelfAdsPanel.BtnGame1,
            Image("Img").Fitted(SpriteFit.Cover).Margin(12, 12, 12, 124),
            Image("ImgIcon").Sized(88).At(Anchor.BottomLeft, 20, 20),
            PlayerName("TxtName", Theme.Large).Wide(340).At(Anchor.BottomLeft, 128, 62),
            Note().Showing("Free to play · one of our own games").At(Anchor.BottomLeft, 128, 32),
            Pill("ImgGooglePlay", Icon(Glyphs.Play, 18).Tint(Theme.Ink), Strong("", Theme.Small).Showing("GET IT").Tint(Theme.Ink)).Tint(Theme.Amber)
                .At(Anchor.BottomRight, 24, 46),
            Pill("ImgAppStore", Icon(Glyphs.Down, 18), Strong("", Theme.Small).Showing("DOWNLOAD")).At(Anchor.BottomRight, 24, 46))
            .At(Anchor.Centre).Sized(640, 500),
        CloseButton(FullCenterSelfAdsPanel.BtnClose).At(Anchor.Centre, 340, 270));

    /// <summary>
    /// The quit button is passed through Games so that it lies inside "ImgBg", yet its offset of
    /// -90 puts it below the cards, in the 150 margin. It floats, since the group would otherwise
    /// line it up as a third card. It takes the left corner, so the icon goes to the right.
    /// </summary>
    private static Modal MorePanel(string name, bool portrait) => new Modal(name) { Colour = Theme.Night }.Hidden().Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.5f)).Passive(),
        Row(Tag(), Strong("", Theme.Title).Showing("More games")).Gap(14).At(Anchor.TopLeft, 40, 28),
        Games("ImgBg", portrait,
            Button(MoreSelfAdsPanel.BtnExit, Theme.Danger, Icon(Glyphs.Power, 22), Caption().Showing("QUIT")).At(Anchor.BottomLeft, 0, -90).Floating())
            .Margin(40, 86, 40, 150),
        IconCard().At(Anchor.BottomRight, 40, 26),
        CloseButton(MoreSelfAdsPanel.BtnClose));

    /// <summary>
    /// The badge is 18 high and set 6 below the bottom edge, so 12 of it overlap the icon.
    /// </summary>
    private static Button IconWidget() => ImageButton("BtnIconSelfAds").Sized(96).Holding(
        Image("ImgIcon"),
        Box("", Theme.Amber, radius: 5).Pad(6, 0).Tall(18).At(Anchor.Bottom, 0, -6).Holding(Strong("", Theme.Tiny).Showing("AD").Tint(Theme.Ink)).Passive().Overlapping());

    /// <summary>
    /// Passive, so that a tap on the pill reaches the banner button under it.
    /// </summary>
    private static Picture GetPill() => Pill("", Strong("", Theme.Small).Showing("GET").Tint(Theme.Ink)).Tint(Theme.Amber).Passive();

    // The widgets look for "ImgIcon" and "TxtName" among the button's own children. A name may come from a remote
    // list, so it is shown as it stands, markup and all, and cut short if it must be.
    private static Button BannerStrip() => new Button("BtnBannerSelfAds1") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 10) }
        .Across(12).Gather().Pad(10, 6).Sized(640, 64).Holding(
            Image("ImgIcon").Sized(52),
            PlayerName("TxtName").Grow(),
            Note().Showing("free · one of our games"),
            GetPill());

    /// <summary>
    /// Inside the padding of 12 the height is 226; the name takes 36 and the gap 8, which leaves
    /// 182 for the picture. The pill floats over the corner, and the name's right margin of 70
    /// keeps long names clear of it.
    /// </summary>
    private static Button BannerRectangle() => new Button("BtnBannerSelfAds2") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 12) }
        .Down(8).Pad(12).Sized(300, 250).Holding(
            Image("ImgIcon").Fitted(SpriteFit.Cover).Grow(),
            PlayerName("TxtName").Margin(0, 0, 70, 0).Tall(36),
            GetPill().At(Anchor.BottomRight, 12, 12).Floating());
}
