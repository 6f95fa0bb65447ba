/*
 * Pins a 640 by 64 placeholder strip 6 units above the bottom edge; the text column grows, which
 * pushes the arrow to the far end.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class BannerCardLayout : Layout<BannerCard>
{
    protected override Widget Build() => Group(Placeholder.Strip(
        Placeholder.Tag(),
        Column(Strong().Says(LanguageKey.PlaceholderBanner), Note().Says(LanguageKey.PlaceholderBannerLine)).Gap(0).Grow(),
        Icon(Glyphs.Right, 20).Tint(Theme.Muted)).At(Anchor.Bottom, 0, 6).Sized(640, 64));
}
