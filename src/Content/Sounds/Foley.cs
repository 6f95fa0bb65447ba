using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

/// <summary>Small sounds that larger ones are put together from.</summary>
internal static class Foley
{
    /// <summary>Two pieces of metal meeting.</summary>
    public static Layer[] Clack(float at, float hertz, float gain = 1) => Shift(at, gain,
        Hiss(hertz * 1.6f, hertz, 0.04f, 3), Tone(hertz * 0.93f, 0.06f).Times(0.25f), Glide(hertz / 6, hertz / 10, 0.05f).Times(0.6f));

    public static Layer Slide(float at, float from, float to, float seconds = 0.12f) =>
        Hiss(from, to, seconds, 4).Swelling(seconds / 2).At(at).Times(0.3f);

    public static Layer Thump(float hertz, float seconds) => Glide(hertz * 1.8f, hertz * 0.55f, seconds);

    public static Layer Whoosh(float from, float to, float seconds) => Hiss(from, to, seconds, 2).Swelling(seconds * 0.4f, 2);

    /// <summary>Struck metal or glass: overtones that are no multiples of the first.</summary>
    public static Layer[] Ring(float hertz, float seconds, float at = 0, float gain = 1) => Shift(at, gain,
        Tone(hertz, seconds), Tone(hertz * 1.51f, seconds * 0.7f).Times(0.5f), Tone(hertz * 2.76f, seconds * 0.5f).Times(0.35f));

    public static Layer[] Bell(int key, float at, float seconds = 0.45f, float gain = 1) => Shift(at, gain,
        Tone(Note(key), seconds), Tone(Note(key + 12), seconds * 0.6f).Times(0.3f), Tone(Note(key + 19), seconds * 0.3f).Times(0.12f));

    public static Layer[] Bells(float apart, params int[] keys) => [.. keys.SelectMany((key, index) => Bell(key, index * apart))];

    /// <summary>A chord on brass: pairs of saws slightly apart, mellowing as they sound.</summary>
    public static Layer[] Horns(float at, float seconds, params int[] keys) =>
    [
        .. from key in keys
           from detune in (float[])[0.997f, 1.003f]
           select Tone(Note(key) * detune, seconds, Wave.Saw).Swelling(0.03f, 1.4f).At(at).Times(0.3f) with { Filter = (2400, 800) },
    ];

    /// <summary>Many small grains, such as gravel or falling debris.</summary>
    public static Layer[] Patter(int grains, float seconds, float hertz, int seed, float gain = 1)
    {
        var random = new RandomSource(seed);
        return
        [
            .. from grain in Enumerable.Range(0, grains)
               let share = random.NextFloat()
               let pitch = hertz * random.Float(0.6f, 1.6f)
               select Hiss(pitch, pitch, 0.03f, 3).At(share * seconds).Times(gain * (1 - (0.8f * share))),
        ];
    }

    /// <summary>A throat: a buzz heard through the two resonances that make a vowel.</summary>
    public static Layer[] Vowel(float at, float seconds, (float From, float To) pitch, (float Low, float High) vowel, float rasp = 0)
    {
        var buzz = Glide(pitch.From, pitch.To, seconds, Wave.Saw).Swelling(0.025f).At(at) with { Resonance = 5, Vibrato = (31, rasp) };
        return
        [
            buzz with { Filter = (vowel.Low, vowel.Low * 0.85f) },
            buzz.Times(0.7f) with { Filter = (vowel.High, vowel.High * 0.9f) },
            Hiss(vowel.High, vowel.Low, seconds).Swelling(0.025f, 2).At(at).Times(0.06f + rasp),
        ];
    }

    private static Layer[] Shift(float at, float gain, params Layer[] layers) => [.. layers.Select(layer => layer.At(at).Times(gain))];
}
