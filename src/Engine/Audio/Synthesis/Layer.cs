namespace Skirmish.Engine.Audio.Synthesis;

/// <summary>One strand of a synthesised sound: a wave that glides in pitch, through a filter, under an envelope.</summary>
public sealed record Layer(Wave Wave, float Seconds)
{
    private const float Rate = Sound.SampleRate;

    /// <summary>Hertz at the beginning and at the end.</summary>
    public (float From, float To) Pitch { get; init; }

    /// <summary>The filter's frequency at the beginning and at the end; zero for no filter.</summary>
    public (float From, float To) Filter { get; init; }

    /// <summary>0 lets through everything below the filter's frequency; more keeps an ever narrower band around it.</summary>
    public float Resonance { get; init; }

    public float Start { get; init; }

    public float Gain { get; init; } = 1;

    public float AttackSeconds { get; init; } = 0.001f;

    /// <summary>How sharply the sound dies away: about 5 for a strike, 0 for a held note.</summary>
    public float Decay { get; init; } = 5;

    /// <summary>A waver of the pitch: how often a second, and by what share.</summary>
    public (float Rate, float Depth) Vibrato { get; init; }

    public float End => Start + Seconds;

    public static Layer Tone(float hertz, float seconds, Wave wave = Wave.Sine) => Glide(hertz, hertz, seconds, wave);

    public static Layer Glide(float from, float to, float seconds, Wave wave = Wave.Sine) => new(wave, seconds) { Pitch = (from, to) };

    /// <summary>Noise with everything above a moving frequency cut off.</summary>
    public static Layer Rumble(float from, float to, float seconds) => new(Wave.Noise, seconds) { Filter = (from, to) };

    /// <summary>Noise in a band around a moving frequency.</summary>
    public static Layer Hiss(float from, float to, float seconds, float resonance = 1.5f) =>
        Rumble(from, to, seconds) with { Resonance = resonance };

    /// <summary>The pitch of a piano key, 60 being middle C.</summary>
    public static float Note(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public Layer At(float seconds) => this with { Start = Start + seconds };

    public Layer Times(float gain) => this with { Gain = Gain * gain };

    /// <summary>Rises slowly and holds, where the default strikes and dies away.</summary>
    public Layer Swelling(float attackSeconds, float decay = 1) => this with { AttackSeconds = attackSeconds, Decay = decay };

    /// <summary>Adds the layer to a clip. What runs past the end comes round to the beginning, which makes loops seamless.</summary>
    internal void RenderInto(float[] samples, RandomSource random)
    {
        var (first, count) = ((int)(Start * Rate), (int)(Seconds * Rate));
        var (pitch, pitchStep) = Sweep(Pitch, count);
        var (cutoff, cutoffStep) = Sweep(Filter, count);
        var (level, levelStep) = (Gain, MathF.Exp(-Decay / count));
        var (attack, release) = (AttackSeconds * Rate, count * 0.3f);
        var filter = default(StateFilter);
        var phase = 0f;
        for (var index = 0; index < count; index++)
        {
            var waver = Vibrato.Depth == 0 ? 1 : 1 + (Vibrato.Depth * MathF.Sin(MathF.Tau * Vibrato.Rate * index / Rate));
            phase += pitch * waver / Rate;
            phase -= MathF.Floor(phase);
            var value = Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => (4 * MathF.Abs(phase - 0.5f)) - 1,
                Wave.Saw => (2 * phase) - 1,
                _ => random.Float(-2, 2),
            };
            if (cutoff > 0)
            {
                value = filter.Pass(value, cutoff / Rate, Resonance);
            }

            var edges = MathF.Min(1, MathF.Min(index / attack, (count - index) / release));
            samples[(first + index) % samples.Length] += value * level * edges;
            (pitch, cutoff, level) = (pitch * pitchStep, cutoff * cutoffStep, level * levelStep);
        }
    }

    private static (float First, float Step) Sweep((float From, float To) range, int count) =>
        (range.From, range.From > 0 ? MathF.Pow(range.To / range.From, 1f / count) : 1);

    /// <summary>A two-pole filter that stays stable while its frequency moves.</summary>
    private struct StateFilter
    {
        private float _band;
        private float _low;

        public float Pass(float input, float cyclesPerSample, float resonance)
        {
            var damping = resonance > 0 ? 1 / resonance : 1.4f;
            var pull = MathF.PI * cyclesPerSample;
            var band = (_band + (pull * (input - _low))) / (1 + (pull * (pull + damping)));
            var low = _low + (pull * band);
            (_band, _low) = ((2 * band) - _band, (2 * low) - _low);
            return resonance > 0 ? band * MathF.Sqrt(damping) : low;
        }
    }
}
