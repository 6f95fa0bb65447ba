using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK;

namespace Skirmish.Content.Layouts.Sdk.Services;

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
