using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>The game's mark: a crosshair in an amber shield, over its name.</summary>
internal static class Logo
{
    public static Widget Mark(float size) => Column(
        Group(
            Icon(Glyphs.Shield, size).Tint(Theme.Amber),
            Icon(Glyphs.Crosshair, size * 0.5f).Tint(Theme.Night).At(Anchor.Centre, 0, size * 0.04f)).Sized(size),
        Strong("", size * 0.42f).Showing("SKIRMISH").Centred(),
        Kicker().Showing("FIELD OPERATIONS").Centred()).Gap(6).Gather();
}

internal sealed class GameLoadPanelLayout : Layout<GameLoadPanel>
{
    protected override Widget Build() => new Modal("Cover") { Colour = Theme.Night }.Holding(
        Image("LoadImg", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0)),
        Glow("", Theme.Amber.WithAlpha(0.10f)),
        Image("LogoImg").Holding(Logo.Mark(150).At(Anchor.Centre)).Tint(Colour.White.WithAlpha(0)),
        Box("BlackImg", Colour.Black, radius: 0));
}

/// <summary>The bar that covers the start of a launch, and a return to the game, while an ad is awaited.</summary>
internal sealed class OpenAppLoadingLayout : Layout<OpenAppLoading>
{
    /// <summary>A progress bar: a slider that the pointer does not move, without a knob.</summary>
    private static Slider Bar()
    {
        var track = Vocabulary.Bar("Fill", Theme.Amber, height: 12);
        return new Slider("Slider", track.Child<Picture>("Fill"), Group().Sized(0)).Tall(12).Holding(track);
    }

    protected override Widget Build() => new Modal("Cover") { Colour = Theme.Night }.Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.55f)),
        Glow("", Theme.Amber.WithAlpha(0.08f)),
        Column(
            Logo.Mark(120),
            Spacer().Tall(28),
            Bar().Wide(520).Passive(),
            Note("TxtLoading").Says(LanguageKey.Loading).Centred()).Gap(10).At(Anchor.Centre));
}

/// <summary>A spinner over the dimmed screen while a full-screen ad is fetched; once its time is up, a tap closes it.</summary>
internal sealed class SdkLoadingLayout : Layout<SdkLoading>
{
    protected override Widget Build() => Scrim("Scrim",
        ImageButton("BtnCover").Overlapping(),
        Card("ImgLoading",
            Group("ImgLoadBg", Icon("loadAni", Glyphs.Replay, 56).Tint(Theme.Amber).At(Anchor.Centre)).Sized(72),
            Text("txtLoading").Centred().Wrapped().Wide(360)).Gap(14).Pad(28, 22).At(Anchor.Centre).Passive());
}
