/*
 * Shows the interstitial placeholder through the shared full-screen card, differing from the
 * app-open one only in title and line.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class InterstitialCardLayout : Layout<InterstitialCard>
{
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.InterstitialAd, LanguageKey.InterstitialLine,
        Note().Says(LanguageKey.ClickEnterEscCloses).Centred());
}
