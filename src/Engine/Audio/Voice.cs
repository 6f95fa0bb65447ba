namespace Skirmish.Engine.Audio;

/// <summary>One playing of a sound.</summary>
internal sealed class Voice(Speaker speaker, Sound sound, float volume, bool isClip)
{
    private double _cursor;
    private Vector2? _lastGains;

    public Speaker Speaker => speaker;

    public Sound Sound => sound;

    /// <summary>Seconds played by the frame clock, which alone decides when the game sees the sound end.</summary>
    public float Age { get; private set; }

    public bool Loops { get; private set; }

    public bool Stopped { get; set; }

    /// <summary>Whether the sound device has had all that it will get of this voice.</summary>
    public bool Drained { get; private set; }

    public Vector2 Gains { get; private set; }

    public float Rate { get; private set; }

    /// <summary>On the main thread: copies what the device's thread needs to know of the speaker.</summary>
    public void Follow(SceneObject? listener, float seconds)
    {
        Loops = isClip && speaker.Loop;
        Rate = speaker.Paused ? 0 : MathF.Max(speaker.Pitch, 0.01f);
        Gains = speaker.GainsFor(listener) * volume;
        Age += seconds * Rate;
    }

    /// <summary>On the device's thread: adds this voice to a block of left and right samples.</summary>
    public void MixInto(Span<Vector2> block)
    {
        Drained = Stopped;
        if (Rate == 0 || !sound.IsRendered)
        {
            return;
        }

        // Gains glide across the block, so that neither a change of volume nor a stop clicks.
        var samples = sound.Samples;
        var goal = Stopped ? Vector2.Zero : Gains;
        var gains = _lastGains ?? goal;
        var glide = (goal - gains) / block.Length;
        _lastGains = goal;
        foreach (ref var frame in block)
        {
            if (_cursor >= samples.Length)
            {
                if (!Loops)
                {
                    Drained = true;
                    return;
                }

                _cursor %= samples.Length;
            }

            var index = (int)_cursor;
            frame += gains * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_cursor - index));
            gains += glide;
            _cursor += Rate;
        }
    }
}
