using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class PromptPopPanelLayout : Layout<PromptPopPanel>
{
    // The line lies over the screen without taking its presses: only its close button takes them.
    protected override Widget Build() => Group(
        Toast("ContentBg", Icon(Glyphs.Info, 26).Tint(Theme.Amber).Passive(), Strong("PromptDescText", Theme.Large).Wide(520).Wrapped(),
            ImageButton("CloseBtn").Sized(32).Holding(Icon(Glyphs.Close, 18).Tint(Theme.Muted))).Set(toast => toast.Blocks = false));
}
