/*
 * Shows the rewarded placeholder through the shared full-screen card, with a progress bar, a
 * countdown and a closing note.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class RewardedCardLayout : Layout<RewardedCard>
{
    /// <summary>
    /// ImgProgress names the bar's fill, not its track. TxtEarned starts hidden beside
    /// TxtCountdown, sharing its row.
    /// </summary>
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.RewardedVideo, LanguageKey.RewardedLine,
        Bar("ImgProgress", Theme.Green, height: 10).Wide(420).Aligned(Anchor.Centre),
        Row(Icon(Glyphs.Gift, 20).Tint(Theme.Green), Strong("TxtCountdown").Says(LanguageKey.RewardIn).Tint(Theme.Green),
            Strong("TxtEarned").Says(LanguageKey.RewardEarned).Tint(Theme.Green).Hidden()).Gap(8).Gather(),
        Note().Says(LanguageKey.EscCloses).Centred());
}
