/*
 * Pins a 640 by 50 placeholder strip, lower than the banner's 64, 6 units above the bottom edge.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class NativeBannerCardLayout : Layout<NativeBannerCard>
{
    protected override Widget Build() => Group(Placeholder.Strip(
        Placeholder.Tag(),
        Strong().Says(LanguageKey.PlaceholderNative).Grow(),
        Note().Says(LanguageKey.StandIn)).At(Anchor.Bottom, 0, 6).Sized(640, 50));
}
