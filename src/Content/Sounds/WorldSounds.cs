/*
 * Makes the sounds of the body against the world: steps, landings, impacts, doors, knife hits and
 * the player's own cues. Surfaces maps a surface's name to a function that returns its layers at a
 * relative pitch, and AddTo runs through it to give every surface its steps, impacts and landing.
 * Some later sounds borrow a surface by name, so changing one entry can be heard in several
 * places.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

/// <summary>Steps, impacts, doors and the player's body.</summary>
internal static class WorldSounds
{
    /// <summary>What each surface adds to the blow that lands on it, at a given relative pitch.</summary>
    private static readonly Dictionary<string, Func<float, Layer[]>> Surfaces = new()
    {
        ["Stone"] = pitch => [Hiss(2400 * pitch, 1300, 0.06f), .. Patter(3, 0.1f, 3200 * pitch, 2, 0.25f)],
        ["Wood"] = pitch => [Hiss(520 * pitch, 430 * pitch, 0.13f, 7).Times(2), Tone(215 * pitch, 0.11f).Times(0.6f)],
        ["Metal"] = pitch => [Hiss(3500, 2000, 0.03f), .. Ring(740 * pitch, 0.3f, 0, 0.55f)],
        ["Glass"] = pitch => [.. Patter(9, 0.28f, 5200 * pitch, 3, 0.7f), .. Ring(3100 * pitch, 0.25f, 0, 0.4f)],
        ["Water"] = pitch => [Whoosh(900 * pitch, 2800, 0.26f), Glide(380 * pitch, 900, 0.09f).At(0.05f).Times(0.35f)],
        ["Dirt"] = pitch => [Rumble(900 * pitch, 300, 0.11f)],
        ["Grass"] = pitch => [Whoosh(3800 * pitch, 2400, 0.17f).Times(0.5f)],
        ["Gravel"] = pitch => Patter(14, 0.17f, 2100 * pitch, 4, 0.6f),
        ["Sand"] = pitch => [Whoosh(1500 * pitch, 800, 0.2f).Times(0.7f)],
        // Packed snow squeaks and crunches: a few dull grains over a soft, low hush.
        ["Snow"] = pitch => [Whoosh(700 * pitch, 450, 0.18f).Times(0.6f), .. Patter(6, 0.14f, 1300 * pitch, 5, 0.35f)],
        ["Flesh"] = pitch => [Thump(150 * pitch, 0.12f), Hiss(1100 * pitch, 350, 0.1f, 2.5f)],
    };

    public static void AddTo(SoundShelf shelf)
    {
        // A new entry in Surfaces is enough to get all its sounds: Stone yields Step/Stone1 to 3,
        // Impact/Stone1 to 3 and Land/Stone.
        foreach (var (name, surface) in Surfaces)
        {
            // Variants gives 0.88, 1 and 1.12, so the surface is played at 0.704, 0.8 and 0.896,
            // duller than in an impact.
            shelf.Variants($"Step/{name}", 1, 3, (_, pitch) => new(0.16f, [Thump(75 * pitch, 0.08f).Times(0.8f), .. surface(pitch * 0.8f)]));
            // The same surface at 1.1, 1.25 and 1.4, behind a very short burst of noise that marks
            // the hit.
            shelf.Variants($"Impact/{name}", 1, 3, (_, pitch) => new(0.4f, [Hiss(5000, 2000, 0.02f), .. surface(pitch * 1.25f)]) { Drive = 1.5f });
            // There is a single landing, with no number in its name, and its 0.7 lies just under
            // the lowest step.
            shelf[$"Land/{name}"] = new(0.35f, [Thump(60, 0.18f).Times(1.5f), .. surface(0.7f)]);
        }

        // A hand closing on a rung and a boot set on the next.
        shelf.Variants("Step/Climb", 1, 3, (_, pitch) => new(0.2f, [.. Clack(0, 1200 * pitch, 0.5f), .. Surfaces["Wood"](pitch * 0.9f)]));
        shelf["OpenWooddoor"] = new(0.4f, [.. Clack(0, 900), Creak(70, 130, 900)]);
        shelf["OpenMetaldoor"] = new(0.45f, [.. Clack(0, 1300), .. Ring(240, 0.6f, 0, 0.4f), Creak(190, 150, 1900)]);
        shelf["bala_slow_motion_2"] = new(0.6f, Glide(320, 45, 1.6f).Swelling(0.1f, 2), Whoosh(2500, 150, 1.8f)) { Room = 0.5f };
        // The second ring comes 0.07 seconds later and a musical fourth higher, 2349 against 1760.
        shelf["headshoot"] = new(0.5f, [Thump(170, 0.1f), .. Ring(1760, 0.5f, 0, 0.6f), .. Ring(2349, 0.45f, 0.07f, 0.5f)]);
        // Uses the Flesh entry that steps and impacts use, at the plain relative pitch.
        shelf.Variants("knife_hit", 1, 3, (_, pitch) => new(0.3f, [Whoosh(900, 300, 0.08f), .. Surfaces["Flesh"](pitch)]));
        // The 1 is part of a fixed name and not a take number, so Variants has no hand in it.
        shelf["knife_hitwall1"] = new(0.3f, [.. Clack(0, 2400), .. Surfaces["Stone"](1.1f)]);
        shelf["Player/HitMarker"] = new(0.3f, Hiss(3200, 2600, 0.035f, 5), Tone(1500, 0.04f).Times(0.4f));
        shelf["Player/Jump"] = new(0.15f, Whoosh(500, 1100, 0.16f), Thump(90, 0.07f).Times(0.4f));
        shelf["Player/Heal"] = new(0.35f, [Whoosh(2000, 5000, 0.35f).Times(0.5f), .. Bells(0.09f, 72, 76, 79)]);
        shelf["Player/PickUp"] = new(0.35f, [.. Clack(0, 1500), .. Clack(0.09f, 2300), .. Bell(84, 0.1f, 0.2f, 0.3f)]);
        shelf["Player/Buff"] = new(0.45f, [Glide(110, 440, 0.5f, Wave.Triangle).Swelling(0.2f), .. Vowel(0, 0.7f, (90, 140), (700, 1100), 0.2f)]);
    }

    /// <summary>
    /// Starts 0.08 seconds in, so the latch's knock is heard first. The filter moves from the
    /// timbre to 1.3 times it, 900 to 1170 for the wooden door, whichever way the pitch goes.
    /// </summary>
    private static Layer Creak(float from, float to, float timbre) =>
        Glide(from, to, 0.6f, Wave.Saw).Swelling(0.15f).At(0.08f) with { Filter = (timbre, timbre * 1.3f), Resonance = 7, Vibrato = (9, 0.12f) };
}
