namespace Skirmish.Engine.Audio;

/// <summary>Plays one clip of its own and any number of overlapping one-shots. It falls silent when it stops running.</summary>
public sealed class Speaker : Component
{
    /// <summary>Nearer than this, in metres, a sound is heard from no side in particular.</summary>
    private const float NearestPan = 0.01f;

    private readonly List<Voice> _voices = [];
    private Voice? _clipVoice;

    public Sound? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>0 is heard the same everywhere; 1 comes from the object's place and fades with distance.</summary>
    public float Spatial { get; set; }

    /// <summary>Within this distance a spatial sound has its full volume.</summary>
    public float NearDistance { get; set; } = 1;

    /// <summary>Beyond this distance it is silent.</summary>
    public float FarDistance { get; set; } = 100;

    public bool Paused { get; set; }

    public bool IsPlaying => !Paused && _voices.Count > 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        NoteLateTouch("to play its clip");
        Paused = false;
        if (_clipVoice is not null)
        {
            Run.Audio.Stop(_clipVoice);
        }

        _clipVoice = Start(Clip, 1, isClip: true);
    }

    public void PlayOnce(Sound? sound, float volume = 1)
    {
        NoteLateTouch("to play a sound");
        Start(sound, MathF.Max(volume, 0), isClip: false);
    }

    public void Stop()
    {
        while (_voices is [.., var last])
        {
            Run.Audio.Stop(last);
        }
    }

    internal void Forget(Voice voice)
    {
        _voices.Remove(voice);
        if (_clipVoice == voice)
        {
            _clipVoice = null;
        }
    }

    /// <summary>The left and right gain for ears at <paramref name="listener"/>.</summary>
    internal Vector2 GainsFor(SceneObject? listener)
    {
        if (listener is null || Spatial <= 0)
        {
            return new Vector2(Volume);
        }

        var offset = listener.DirectionToLocal(Owner.Position - listener.Position);
        var distance = MathF.Max(offset.Length(), NearDistance);
        var fade = MathF.Sqrt(NearDistance / distance) * (1 - Maths.ShareOf(distance, NearDistance, FarDistance));
        // The far ear keeps a share, as it does in a room. Within the near distance a sound is no louder, but it still
        // comes from its side.
        var pan = 0.75f * offset.X / MathF.Max(offset.Length(), NearestPan);
        var placed = new Vector2(MathF.Min(1 - pan, 1), MathF.Min(1 + pan, 1)) * fade;
        return Vector2.Lerp(Vector2.One, placed, Maths.Clamp01(Spatial)) * Volume;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(Sound? sound, float volume, bool isClip)
    {
        if (sound is null || !IsRunning)
        {
            return null;
        }

        var voice = Run.Audio.Start(this, sound, volume, isClip);
        _voices.Add(voice);
        return voice;
    }
}
