/*
 * Composes the menu music as one patch whose layers all carry their own start times in seconds.
 * Loop joins Backing, run once for each bar, to Melody, and sets the loop length from the same bar
 * constants, so a change of tempo moves everything together.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

/// <summary>The menu's loop: sixteen quiet bars in A minor, with a tune over the second eight.</summary>
internal static class Music
{
    /// <summary>
    /// At 92 beats a minute a beat lasts about 0.652 seconds, a bar 2.609 and the whole loop 41.7.
    /// </summary>
    private const float Beat = 60f / 92;
    private const float Bar = 4 * Beat;
    private const int Bars = 16;
    /// <summary>
    /// Must stay a number that no note of the tune uses: Melody gives it no layer, though its beat
    /// still passes.
    /// </summary>
    private const int Rest = 0;

    private static readonly int[][] Chords =
        [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62], [57, 60, 64], [53, 57, 60], [50, 57, 62], [52, 56, 59]];

    private static readonly int[] Roots = [33, 29, 36, 31, 33, 29, 38, 28];

    /// <summary>
    /// One entry a beat: 32 entries fill the eight bars of the second half, and more would run past
    /// the loop's end.
    /// </summary>
    private static readonly int[] Tune =
    [
        76, Rest, 72, 74, 72, Rest, 69, Rest, 67, 72, 76, 79, 74, Rest, Rest, 71,
        76, Rest, 81, 79, 77, Rest, 72, Rest, 74, 77, 76, 74, 71, Rest, 68, Rest,
    ];

    public static Patch Loop() => new(0.28f, [.. Enumerable.Range(0, Bars).SelectMany(Backing), .. Melody()])
    {
        LoopSeconds = Bars * Bar,
        Room = 0.35f,
    };

    private static IEnumerable<Layer> Backing(int bar)
    {
        // Bar 9 starts at 23.5 seconds and wraps to index 1, so it takes chord 53, 57, 60 and root
        // 29.
        var (start, chord, root) = (bar * Bar, Chords[bar % Chords.Length], Roots[bar % Roots.Length]);
        foreach (var key in chord)
        {
            // Each pad outlasts its bar by a fifth, so that it overlaps the next chord.
            yield return Tone(Note(key), Bar * 1.2f, Wave.Saw).Swelling(0.6f, 0.5f).At(start).Times(0.16f) with { Filter = (900, 500) };
        }

        for (var eighth = 0; eighth < 8; eighth++)
        {
            var at = start + (eighth * Beat / 2);
            // The remainder walks the chord's three notes as 0, 1, 2, 0, 1, 2, 0, 1, an octave up.
            yield return Tone(Note(chord[eighth % 3] + 12), 0.3f, Wave.Triangle).At(at).Times(0.12f);
            yield return Hiss(7000, 6000, 0.04f).At(at).Times(eighth % 2 == 0 ? 0.03f : 0.06f);
            // Bass and drum fall on beats 0, 1.5 and 3 of the bar, and the noise at eighth 4 falls
            // on beat 2.
            if (eighth is 0 or 3 or 6)
            {
                yield return Tone(Note(root + 12), Beat * 1.2f, Wave.Triangle).Swelling(0.01f, 2.5f).At(at).Times(0.5f);
                yield return Thump(55, 0.2f).At(at).Times(0.4f);
            }
            else if (eighth == 4)
            {
                yield return Hiss(1900, 1200, 0.14f, 1).At(at).Times(0.16f);
            }
        }
    }

    private static IEnumerable<Layer> Melody() =>
        Tune.SelectMany((key, beat) => key == Rest ? [] : Bell(key, (Bars / 2 * Bar) + (beat * Beat), 1.5f, 0.32f));
}
