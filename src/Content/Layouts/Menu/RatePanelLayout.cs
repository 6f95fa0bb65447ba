/*
 * Builds the rating window on a scrim: a heading, a text, a row of five stars, and two buttons
 * that split the answers into 1-4 and 5.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class RatePanelLayout : Layout<RatePanel>
{
    protected override Widget Build() => Scrim("Scrim", Window("ImgBG", 540,
        Heading("TitleText"),
        Paragraph("RateDescText"),
        Stars("StarRow", 5, 48).Gather(),
        Split(
            Button("LessStarBtn", Theme.Quiet, Icon(Glyphs.Star, 22), Caption().Showing("1-4")),
            Button("FiveStarBtn", Theme.Primary, Icon(Glyphs.Star, 22), Caption().Showing("5")).Main()),
        CloseButton("CloseBtn")));
}
