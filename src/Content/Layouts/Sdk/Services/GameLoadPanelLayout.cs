/*
 * Builds a night-coloured cover of stripes, an amber glow, a logo and a black box; LoadImg and
 * LogoImg begin at zero alpha, so their own pictures don't show until code tints them.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK;

namespace Skirmish.Content.Layouts.Sdk.Services;

internal sealed class GameLoadPanelLayout : Layout<GameLoadPanel>
{
    protected override Widget Build() => new Modal("Cover") { Colour = Theme.Night }.Holding(
        Image("LoadImg", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0)),
        Glow("", Theme.Amber.WithAlpha(0.10f)),
        Image("LogoImg").Holding(Logo.Mark(150).At(Anchor.Centre)).Tint(Colour.White.WithAlpha(0)),
        Box("BlackImg", Colour.Black, radius: 0));
}
