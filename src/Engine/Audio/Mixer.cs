namespace Skirmish.Engine.Audio;

/// <summary>
/// Everything that is sounding. Sounds take their length and end by the frame clock, with or without a device; a
/// device pulls the mix from its own thread.
/// </summary>
public sealed class Mixer
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 2f / Sound.SampleRate;

    private readonly Roster<Voice> _playing = new();
    private readonly List<Voice> _audible = [];
    private readonly Lock _gate = new();
    private float _limiter = 1;

    /// <summary>Set by the device once it calls <see cref="Mix"/>. Until then no samples are made.</summary>
    public bool HasDevice { get; set; }

    internal bool Suspended { get; set; }

    internal List<Listener> Listeners { get; } = [];

    private SceneObject? Ears => Listeners is [.., var last] ? last.Owner : null;

    /// <summary>
    /// What the ears would hear now, as of the last frame, device or none: each sound that plays, the speaker that plays
    /// it, how loud it reaches the louder ear and for how many seconds it has played. A silent, paused or suspended
    /// sound is not heard.
    /// </summary>
    public List<(Speaker Speaker, Sound Sound, float Loudness, float Seconds)> Heard()
    {
        List<(Speaker, Sound, float, float)> heard = [];
        if (!Suspended)
        {
            foreach (var voice in _playing)
            {
                var loudness = MathF.Max(voice.Gains.X, voice.Gains.Y);
                if (voice.Rate > 0 && loudness > 0)
                {
                    heard.Add((voice.Speaker, voice.Sound, loudness, voice.Age));
                }
            }
        }

        return heard;
    }

    /// <summary>Fills a block with left and right samples. A loud moment is turned down rather than clipped.</summary>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        lock (_gate)
        {
            if (Suspended)
            {
                return;
            }

            foreach (var voice in _audible)
            {
                voice.MixInto(block);
            }

            _audible.RemoveAll(static voice => voice.Drained);
        }

        foreach (ref var frame in block)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiter = MathF.Min(_limiter + RecoveryPerSample, MathF.Min(1, Ceiling / peak));
            frame *= _limiter;
        }
    }

    internal Voice Start(Speaker speaker, Sound sound, float volume, bool isClip)
    {
        MainThread.Expect();
        var voice = new Voice(speaker, sound, volume, isClip);
        voice.Follow(Ears, 0);
        _playing.Add(voice);
        if (HasDevice)
        {
            if (!sound.IsRendered)
            {
                // The voice waits for its samples; the frame does not. A sound that cannot be made stays silent, and
                // says why in the log rather than in a task that nobody looks at.
                var log = Run.Log;
                _ = Task.Run(() => log.Guard(sound, static sound => _ = sound.Samples));
            }

            lock (_gate)
            {
                _audible.Add(voice);
            }
        }

        return voice;
    }

    internal void Stop(Voice voice)
    {
        voice.Stopped = true;
        Retire(voice);
    }

    internal void Update(float seconds)
    {
        var ears = Ears;
        lock (_gate)
        {
            foreach (var voice in _playing)
            {
                voice.Follow(ears, seconds);
                if (!voice.Loops && voice.Age >= voice.Sound.Seconds)
                {
                    Retire(voice);
                }
            }
        }
    }

    private void Retire(Voice voice)
    {
        _playing.Remove(voice);
        voice.Speaker.Forget(voice);
    }
}
