namespace Skirmish.Engine.Audio.Synthesis;

/// <summary>The recipe of a sound: layers mixed, overdriven, given a room and brought to a set loudness.</summary>
public sealed record Patch(float Peak, params IEnumerable<Layer> Layers)
{
    private static readonly float[] EchoSeconds = [0.043f, 0.071f, 0.113f, 0.167f, 0.229f, 0.307f];

    /// <summary>How hard the mix is pushed into saturation; 0 leaves it clean.</summary>
    public float Drive { get; init; }

    /// <summary>The strength of the first echo, from 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>The length of a sound that is meant to loop; 0 for one that ends.</summary>
    public float LoopSeconds { get; init; }

    public float Seconds => LoopSeconds > 0 ? LoopSeconds : Layers.Max(layer => layer.End) + (Room > 0 ? EchoSeconds[^1] : 0);

    public Sound ToSound() => new(Seconds, Render);

    private static void Normalise(float[] samples, float peak)
    {
        var gain = peak / samples.Max(MathF.Abs);
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
        }
    }

    private float[] Render()
    {
        var samples = new float[(int)MathF.Ceiling(Seconds * Sound.SampleRate)];
        var random = new RandomSource(samples.Length);
        foreach (var layer in Layers)
        {
            layer.RenderInto(samples, random);
        }

        if (Drive > 0)
        {
            Normalise(samples, Drive);
            samples = Array.ConvertAll(samples, MathF.Tanh);
        }

        if (Room > 0)
        {
            AddEchoes(samples);
        }

        Normalise(samples, Peak);
        return samples;
    }

    private void AddEchoes(float[] samples)
    {
        var echo = (float[])samples.Clone();
        var strength = Room;
        foreach (var seconds in EchoSeconds)
        {
            // Each reflection is duller than the last.
            var (delay, smoothed) = ((int)(seconds * Sound.SampleRate), echo[^1]);
            for (var index = 0; index < echo.Length; index++)
            {
                echo[index] = smoothed += 0.3f * (echo[index] - smoothed);
                samples[(index + delay) % samples.Length] += smoothed * strength;
            }

            strength *= -0.72f;
        }
    }
}
