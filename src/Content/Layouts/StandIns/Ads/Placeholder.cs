using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.StandIns.Ads;

// The stand-in network's ads: quiet cards in the game's own colours, each saying that it stands in for an ad. A banner's
// margins are what it keeps free of the screen's edges wherever it finds room (the rectangle's stay below the top bar).
internal static class Placeholder
{
    public static Widget Tag() => Box("", Theme.Amber, radius: 5).Pad(8, 0).Tall(24).Holding(Strong("", Theme.Small).Says(LanguageKey.AdTag).Tint(Theme.Ink));

    public static Button Strip(params ReadOnlySpan<Widget> content) =>
        new Button("BtnAd") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 10) }.Across(12).Pad(14, 6).Holding(content);

    public static Modal FullScreen(LanguageKey title, LanguageKey line, params ReadOnlySpan<Widget> extra) =>
        new Modal("Cover") { Colour = Theme.Night }.Holding(
            Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.6f)),
            Glow("", Theme.Blue.WithAlpha(0.10f)),
            Card("ImgCard",
                Row(Tag(), Kicker().Says(LanguageKey.PlaceholderAd)).Gap(10).Gather(),
                Strong("", Theme.Title).Says(title).Centred(),
                Paragraph().Says(line).Wide(520),
                Column(extra).Gap(8),
                Row(Icon(Glyphs.Info, 16).Tint(Theme.Muted), Note().Says(LanguageKey.StandInNote)).Gap(6).Gather())
                .Gap(14).Pad(36, 30).At(Anchor.Centre).Wide(600));
}
