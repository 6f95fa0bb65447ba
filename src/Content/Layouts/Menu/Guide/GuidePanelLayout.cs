/*
 * Lays the tutorial out on a scrim: GuidePanel.PageCount pages with a video player each, then the
 * title, the two arrows and the skip button.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;

namespace Skirmish.Content.Layouts.Menu.Guide;

internal sealed class GuidePanelLayout : Layout<GuidePanel>
{
    // The pages come first: the panel finds them by their place.
    protected override Widget Build() => Scrim("Scrim",
        [.. Enumerable.Range(0, GuidePanel.PageCount).Select(Page),
        Strong("TxtVideoTutorial", Theme.Title).At(Anchor.Top, 0, 40),
        IconButton("BtnLastGuide", Glyphs.Left, 64).At(Anchor.Left, 70, 0),
        IconButton("BtnNextGuide", Glyphs.Right, 64, Theme.Primary).At(Anchor.Right, 70, 0),
        Button("BtnSkip", Theme.Quiet, Caption("TxtSkip"), Icon(Glyphs.Right, 20)).At(Anchor.BottomRight, 40, 30).Back()]);

    /// <summary>
    /// Numbers start at 0, so the first page is Page0. Pages start hidden, and the player takes the
    /// size that GuideFilms sets for its films.
    /// </summary>
    private static Widget Page(int page) => Group($"Page{page}",
        new VideoPlayer("VideoPlayer").Sized(GuideFilms.Width, GuideFilms.Height).At(Anchor.Centre, 0, -10)).Hidden();
}
