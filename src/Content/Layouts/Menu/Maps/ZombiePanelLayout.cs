/*
 * Fills the shared card page with a pattern for map cards, each a tile with a skull beside the
 * name, tied to SwitchZombieMapButton.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Maps;

internal sealed class ZombiePanelLayout : Layout<ZombiePanel>
{
    protected override Widget Build() => MapPageParts.CardPage(CardPattern());

    private static Widget CardPattern() => Pattern(() => Group("SwitchZombieMapButton",
        MapPageParts.MapTile(12, Row(Icon(Glyphs.Skull, 22).Tint(Theme.Red), Strong("NameText", Theme.Large).Grow()).Gap(8)))
        .Sized(300, 250).As<SwitchZombieMapButton>());
}
