namespace Skirmish.Engine.Audio;

/// <summary>A mono clip. Its length is known at once; its samples are made when something first has to hear them.</summary>
public sealed class Sound(float seconds, Func<float[]> render)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> _samples = new(render);

    public float Seconds => seconds;

    public float[] Samples => _samples.Value;

    internal bool IsRendered => _samples.IsValueCreated;
}
