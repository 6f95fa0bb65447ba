/*
 * Builds the window that shows a box's possible contents as a row of pictures, with one button to
 * close it.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Rewards;

/// <summary>The pictures of what a box may hold.</summary>
internal sealed class GiftBoxPreviewShowPanelLayout : Layout<GiftBoxPreviewShowPanel>
{
    /// <summary>
    /// Five pictures of 96 with gaps of 10 take 520 of the 620; a sixth would need 626.
    /// </summary>
    protected override Widget Build() => Scrim("BgImg",
        Window("", 620,
            Heading().Says(LanguageKey.Congratulations),
            Row(Pattern(() => Group("PreviewRewardItem", Tile("Content", Image("ItemImg").Fitted(SpriteFit.Inside).Grow())).Sized(96).As<GiftBoxPreviewRewardItem>())).Gap(10).Gather(),
            Button("ConfirmBtn", Theme.Primary, Caption().Says(LanguageKey.OK)).Main().Back()));
}
