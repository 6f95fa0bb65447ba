namespace Skirmish.Engine.UI;

/// <summary>
/// A short film made of widgets: <paramref name="build"/> makes its picture, and <paramref name="pose"/> moves that
/// picture to a moment of the film, in seconds from its start.
/// </summary>
public sealed class VideoClip(float length, Func<Widget> build, Action<Widget, float> pose)
{
    public float Length { get; } = length;

    internal Widget Build() => build();

    internal void Pose(Widget picture, float time) => pose(picture, time);
}

/// <summary>
/// Plays the clip that its address names, from the start, as soon as it is given one. It plays on real time, so a
/// game that stands still does not stop it, and halts on the last moment; a name without a clip shows nothing.
/// </summary>
public sealed class VideoPlayer(string name = "") : Widget(name)
{
    private VideoClip? _clip;
    private Widget? _picture;

    /// <summary>Where the clip is, in the folder of the shipped files or by its file name alone.</summary>
    public string? Url
    {
        get;
        set
        {
            field = value;
            Play();
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        _picture?.Owner.Destroy();
        (_picture, Time) = (null, 0);
        _clip = Url is null ? null : Run.Assets.Find<VideoClip>(Path.GetFileName(Url));
        IsPlaying = _clip is not null;
        if (_clip is not null)
        {
            _picture = _clip.Build();
            Owner.AddChild(_picture.Owner);
            _clip.Pose(_picture, 0);
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || _clip is null || _picture is null)
        {
            return;
        }

        Time = Math.Min(Time + Run.Clock.RealDelta, _clip.Length);
        IsPlaying = Time < _clip.Length;
        _clip.Pose(_picture, (float)Time);
    }
}
