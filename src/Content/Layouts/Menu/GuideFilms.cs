/*
 * Registers four short clips that are animated widgets rather than recorded video. AddTo pairs a
 * Stage, which puts the film's actors in front of a shared backdrop, with Walk, Shoot, Throw or
 * Win, which poses those actors for a given time. The poses find their actors by the names given
 * in AddTo, so a name has to change in both places. Each pose is worked out from the time alone,
 * with nothing kept between calls.
 */
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>
/// The tutorial's four films, drawn with the game's own marks: moving and looking, aiming and shooting, throwing a
/// grenade, and winning. Each is named as the guide asks for it, by its page.
/// </summary>
internal static class GuideFilms
{
    public const float Width = 720, Height = 400;

    /// <summary>How high the floor of every film is, from its bottom edge.</summary>
    private const float Ground = 90;

    /// <summary>Where the target's chest is, from the film's middle: the aim's end.</summary>
    private static readonly Vector2 Chest = new(0, Ground + 60 - (Height / 2));

    public static void AddTo(AssetCatalog assets)
    {
        // The length of 4 is also the moment at which Walk's course ends, so the two change
        // together.
        assets.Add("0.mp4", () => new VideoClip(4, () => Stage(
            Icon("Walker", Glyphs.Person, 96).Tint(Theme.Blue).At(Anchor.Bottom, 0, Ground),
            Ring("Stick", 140, Theme.Track).At(Anchor.BottomLeft, 60, 40),
            Icon("Thumb", Shapes.Disc, 56).Tint(Theme.White.WithAlpha(0.85f)).At(Anchor.BottomLeft, 102, 82)), Walk));
        assets.Add("1.mp4", () => new VideoClip(4, () => Stage(
            Icon("Target", Glyphs.Person, 110).Tint(Theme.Red).At(Anchor.Bottom, 0, Ground),
            Icon("Reticle", Glyphs.Crosshair, 84).Tint(Theme.White),
            Ring("Fire", 110, Theme.Amber).At(Anchor.BottomRight, 60, 40).Holding(Icon(Glyphs.Crosshair, 48).Tint(Theme.Ink))), Shoot));
        assets.Add("2.mp4", () => new VideoClip(3.5f, () => Stage(
            Icon("Cover", Shapes.Rounded(8), 120).Tint(Theme.Steel).At(Anchor.Bottom, 160, 60),
            Icon("Blast", Shapes.Glow, 260).Tint(Theme.Amber).At(Anchor.Bottom, 160, 0),
            Icon("Grenade", Shapes.Disc, 30).Tint(Theme.Green)), Throw));
        assets.Add("3.mp4", () => new VideoClip(3, () => Stage(
            Icon("Glow", Shapes.Rays, 320).Tint(Theme.Amber.WithAlpha(0.35f)),
            Icon("Trophy", Glyphs.Trophy, 150).Tint(Theme.Amber),
            Stars("Stars", 3, 40).At(Anchor.Bottom, 0, 50)), Win));
    }

    /// <summary>A yard at dusk: a wall, two crates and the floor, behind what the film moves.</summary>
    private static Picture Stage(params ReadOnlySpan<Widget> actors) => Box("Stage", Theme.Slate, radius: 12).Clipped().Holding(
        [Glow("", Theme.Amber.WithAlpha(0.12f)),
        Box("", Theme.Steel.WithAlpha(0.5f), radius: 0).AlongBottom(170),
        Box("", Theme.Track, radius: 0).AlongBottom(Ground),
        Box("", Colour.Hex(0x8A6238), radius: 4).Sized(70).At(Anchor.Bottom, -60, Ground),
        Box("", Colour.Hex(0x9C7040), radius: 4).Sized(52).At(Anchor.Bottom, 8, Ground),
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.25f)).Passive(), .. actors]);

    private static Picture Ring(string name, float size, Colour colour) => Icon(name, Shapes.Disc, size).Tint(colour);

    /// <summary>
    /// How far time has come from one moment to another, held within 0 and 1: between 0.3 and 2,
    /// time 1.15 gives 0.5. The two moments must differ, since their distance is the divisor.
    /// </summary>
    private static float Share(float time, float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);

    private static void Walk(Widget stage, float time)
    {
        // Half a turn for each unit of time, so the thumb circles twice in the clip's 4.
        var turn = time * MathF.Tau / 2;
        stage.Child("Thumb").Offset = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 36;
        // The walker goes from -140 to 220, and the absolute sine keeps the bob between 0 and 8,
        // never below the start.
        stage.Child("Walker").Offset = new Vector2(-140 + (360 * Share(time, 0, 4)), 8 * MathF.Abs(MathF.Sin(time * 9)));
    }

    private static void Shoot(Widget stage, float time)
    {
        var aim = Share(time, 0, 1.6f);
        // The factor aim * (2 - aim) slows the reticle as it arrives: at half the time it has
        // covered 0.75 of the way.
        stage.Child("Reticle").Offset = Vector2.Lerp(new Vector2(-240, 110), Chest, aim * (2 - aim));
        var fire = stage.Child("Fire");
        fire.Scale = time is > 1.8f and < 2.1f ? 0.85f : 1;
        // The fall begins at 2, while the button is still pressed, and ends at 2.6 with opacity
        // 0.3 and angle -80.
        var down = Share(time, 2, 2.6f);
        var target = stage.Child("Target");
        (target.Opacity, target.Angle) = (1 - (down * 0.7f), -80 * down);
    }

    private static void Throw(Widget stage, float time)
    {
        var flight = Share(time, 0.3f, 2);
        var grenade = stage.Child("Grenade");
        // The arc's term is 0 at both ends and 130 at the half, so the grenade goes from (-260,
        // -110) through (-50, 20) to (160, -110); 160 is also where the cover and the blast are
        // placed.
        grenade.Offset = new Vector2(-260 + (420 * flight), -110 + (260 * flight * (1 - flight) * 2));
        grenade.Active = flight < 1;
        // The blast shows from 2, as the grenade vanishes, grows from 0.2 to 1.2 by 2.6, and has
        // faded by 3.4, just before the clip's end at 3.5.
        var blast = stage.Child("Blast");
        (blast.Scale, blast.Opacity) = (0.2f + Share(time, 2, 2.6f), time < 2 ? 0 : 1 - Share(time, 2.6f, 3.4f));
    }

    private static void Win(Widget stage, float time)
    {
        var rise = Share(time, 0, 0.8f);
        stage.Child("Trophy").Scale = 0.4f + (0.6f * rise * (2 - rise));
        stage.Child("Glow").Angle = time * 30;
        var stars = stage.Child("Stars").Owner.Children;
        for (var star = 0; star < stars.Count; star++)
        {
            // The three stars appear in turn, after 1, 1.4 and 1.8.
            stars[star].Active = time > 1 + (star * 0.4f);
        }
    }
}
