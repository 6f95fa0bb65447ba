/*
 * Asks whether to leave the game, in a window on a scrim. No is marked as the way back and Yes as
 * the main button, and their words come from language keys.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class ExitPanelLayout : Layout<ExitPanel>
{
    protected override Widget Build() => Scrim("Scrim", Group("Root", Window("ImgBg", 520,
        Icon(Glyphs.Power, 44).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading("TxtExit").Says(LanguageKey.ExitGame),
        Split(
            Button("BtnNo", Theme.Quiet, Caption("TxtNo").Says(LanguageKey.No)).Back(),
            Button("BtnYes", Theme.Primary, Caption("TxtYes").Says(LanguageKey.Yes)).Main()))));
}
