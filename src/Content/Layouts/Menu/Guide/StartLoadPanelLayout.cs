/*
 * Fills a night-coloured modal with stripes, a swirl of amber sparks, the logo and a line of
 * credit.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;
using Skirmish.Content.Layouts.Sdk;

namespace Skirmish.Content.Layouts.Menu.Guide;

internal sealed class StartLoadPanelLayout : Layout<StartLoadPanel>
{
    /// <summary>
    /// Angle and reach both grow with the spark's number, so the discs wind outwards in a flattened
    /// spiral: spark 5 has size 9 and lies at 12 radians, on radii of 265 by 155.
    /// </summary>
    protected override Widget Build() => new Modal("Cover") { Colour = Theme.Night }.Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.5f)),
        Group("ParticleSystem",
            [.. Enumerable.Range(0, 14).Select(spark => Icon(Shapes.Disc, 6 + (spark % 4 * 3)).Tint(Theme.Amber.WithAlpha(0.7f))
                .At(Anchor.Centre, MathF.Cos(spark * 2.4f) * (200 + (spark * 13)), MathF.Sin(spark * 2.4f) * (120 + (spark * 7))))]).Passive(),
        Image("CS").Holding(Logo.Mark(150).At(Anchor.Centre, 0, 30)),
        Image("DetailImg").Holding(Note().Showing("A game by the Skirmish team").Centred().At(Anchor.Bottom, 0, 60)));
}
