/*
 * Covers the panel with one square-cornered box in the theme's night colour.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class InsertAdPanelLayout : Layout<InsertAdPanel>
{
    protected override Widget Build() => Box("BgImg", Theme.Night, radius: 0);
}
