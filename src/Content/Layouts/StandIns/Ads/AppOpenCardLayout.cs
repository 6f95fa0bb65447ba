/*
 * Shows the app-open placeholder through the shared full-screen card, adding only a centred note
 * on how to close it.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class AppOpenCardLayout : Layout<AppOpenCard>
{
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.AppOpenAd, LanguageKey.AppOpenLine,
        Note().Says(LanguageKey.ClickEnterEscCloses).Centred());
}
