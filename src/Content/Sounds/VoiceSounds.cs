/*
 * Makes the human, zombie and radio voices from Vowel layers, whose pitch slides between two
 * values while a pair from Vowels colours them. AddTo files one radio phrase for each entry of
 * RadioCalls, then uses the shelf's Variants for numbered takes, which differ in vowel and in a
 * relative pitch from 0.88 to 1.12.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

/// <summary>Cries, groans, and the radio: a call is a squelch and a phrase whose rhythm and tune say which it is.</summary>
internal static class VoiceSounds
{
    private const float SyllableSeconds = 0.13f;

    /// <summary>
    /// Takes pick from this table by arithmetic on their number, so shortening or reordering it
    /// changes voices, or puts an index out of range.
    /// </summary>
    private static readonly (float Low, float High)[] Vowels = [(750, 1200), (480, 1900), (520, 900), (330, 2200), (640, 1500)];

    private static readonly (string Name, int[] Tune)[] RadioCalls =
    [
        ("go", [55, 55, 58]),
        ("go2", [53, 58]),
        ("followme", [55, 53, 57]),
        ("hitassist", [57, 53, 55, 50]),
        ("TA_Bomb-2", [52, 52, 56, 52]),
        ("taking_fire_need_assistance2", [57, 57, 60, 55, 55, 53]),
        ("fire_in_the_hole", [60, 56, 56, 61]),
        ("terwin", [53, 50, 50, 48]),
        ("ctwin", [53, 53, 55, 57, 60]),
    ];

    public static void AddTo(SoundShelf shelf)
    {
        foreach (var (name, tune) in RadioCalls)
        {
            shelf[name] = Radio(tune);
        }

        shelf.Variants("Player/Pain", 1, 3, (n, pitch) => new(0.35f, [Thump(110, 0.1f), .. Vowel(0, 0.17f, (165 * pitch, 115), Vowels[n], 0.04f)]));
        // Takes 1 to 3 use vowels 0, 2 and 4; the five death takes below use each vowel once.
        shelf.Variants("die", 1, 3, (n, pitch) => Cry(0.7f, 170 * pitch, Vowels[(n - 1) * 2]));
        shelf.Variants("death", 1, 5, (n, pitch) => Cry(0.42f, 155 * pitch, Vowels[n - 1]));
        // The name ends in 0 and the take number follows it, giving ZombieGroan00 to
        // ZombieGroan02.
        shelf.Variants("ZombieGroan0", 0, 2, (n, pitch) => new(0.35f, Vowel(0, 1.1f, (82 * pitch, 62), Vowels[n * 2], 0.22f)) { Drive = 2 });
        shelf.Variants("ZombieDeath0", 0, 2, (n, pitch) => new(0.45f, Vowel(0, 0.8f, (190 * pitch, 45), Vowels[n * 2], 0.3f)) { Drive = 3 });
    }

    /// <summary>
    /// The voice falls to 55% of its starting pitch, and the thump comes as it ends.
    /// </summary>
    private static Patch Cry(float seconds, float hertz, (float, float) vowel) =>
        new(0.38f, [.. Vowel(0, seconds, (hertz, hertz * 0.55f), vowel, 0.05f), Thump(70, 0.16f).At(seconds).Times(0.5f)]);

    /// <summary>
    /// For "go", syllables start at 0.1, 0.23 and 0.36 seconds, each sliding down one semitone.
    /// Adding the index to the key gives the repeated 55 vowels 0 and 1, so the two do not sound
    /// alike. The closing noise starts at 0.53, just after the last syllable ends.
    /// </summary>
    private static Patch Radio(int[] tune) => new(0.2f,
    [
        Tone(1320, 0.05f).Swelling(0.004f).Times(0.3f),
        .. tune.SelectMany((key, index) =>
            Vowel(0.1f + (index * SyllableSeconds), SyllableSeconds, (Note(key), Note(key - 1)), Vowels[(key + index) % Vowels.Length])),
        Hiss(2600, 2200, 0.09f).Swelling(0.004f).At(0.14f + (tune.Length * SyllableSeconds)).Times(0.3f),
    ])
    {
        Drive = 2.5f,
    };
}
