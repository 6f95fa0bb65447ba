using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>The game's mark: a crosshair in an amber shield, over its name.</summary>
internal static class Logo
{
    public static Widget Mark(float size) => Column(
        Group(
            Icon(Glyphs.Shield, size).Tint(Theme.Amber),
            Icon(Glyphs.Crosshair, size * 0.5f).Tint(Theme.Night).At(Anchor.Centre, 0, size * 0.04f)).Sized(size),
        Strong("", size * 0.42f).Showing("SKIRMISH").Centred(),
        Kicker().Showing("FIELD OPERATIONS").Centred()).Gap(6).Gather();
}
