/*
 * Builds a fixed sample page of one centred card. Its texts are literals given through Showing,
 * not language keys, and its widgets have no names of their own for a panel to fill.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;

namespace Skirmish.Content.Layouts.Menu.Test;

/// <summary>The sample screen: a card that says what it is.</summary>
internal sealed class PlayPanelLayout : Layout<PlayPanel>
{
    protected override Widget Build() => Page("Sample",
        Card("", Kicker().Showing("SAMPLE SCREEN"), Strong("", Theme.Title).Showing("A view and its mediator"),
            Paragraph().Showing("A new screen starts from this: its panel registers a mediator when it starts and removes it when it goes."))
            .At(Anchor.Centre).Wide(560));
}
