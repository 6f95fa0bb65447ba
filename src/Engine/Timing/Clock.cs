namespace Skirmish.Engine.Timing;

/// <summary>Game time, in seconds. It moves only when a frame begins, so a run can be driven by hand.</summary>
/// <param name="start">The game and real time at which the run begins: 0 but in tests of a run that has gone on for days.</param>
public sealed class Clock(double start = 0)
{
    /// <summary>A longer frame slows the game down instead of piling up physics steps.</summary>
    public const double LongestFrame = 0.1;

    /// <summary>Absorbs rounding, so that sixty frames of 1/60 s do make a second.</summary>
    public const double Tolerance = 1e-6;

    private double _frameTime = start;
    private double _stepTime = start;
    private double _sceneLoadedAt = start;
    private float _frameDelta;

    /// <summary>0 stops game time and physics; it takes effect from the next frame.</summary>
    public float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>The length of a physics step in game time.</summary>
    public float Step
    {
        get;
        set => field = MathF.Max(value, 0.001f);
    } = 0.02f;

    /// <summary>Game time since the last frame; inside a physics step, the step.</summary>
    public float Delta => InStep ? Step : _frameDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public float SmoothDelta { get; private set; }

    /// <summary>The frame's length whatever the <see cref="Scale"/>.</summary>
    public float RealDelta { get; private set; }

    /// <summary>
    /// Game time since the run began, as a float: after a day of running its steps are some 0.008 s, after a week
    /// 0.06 s, so what play keeps or compares reads <see cref="PreciseTime"/>.
    /// </summary>
    public float Time => (float)PreciseTime;

    /// <summary>Game time since the run began; scene loads do not reset it.</summary>
    public double PreciseTime => InStep ? _stepTime : _frameTime;

    /// <summary>
    /// Game time since the active scene came in. A step of the scene's first frame may fall a little before the frame's
    /// own time, where the scene came in: it reads 0 then.
    /// </summary>
    public float SceneTime => (float)Math.Max(PreciseTime - _sceneLoadedAt, 0);

    /// <summary><see cref="PreciseRealTime"/> as a float, with the steps that <see cref="Time"/> has.</summary>
    public float RealTime => (float)PreciseRealTime;

    /// <summary>Time since the run began whatever the <see cref="Scale"/>, pauses included.</summary>
    public double PreciseRealTime { get; private set; } = start;

    public int Frame { get; private set; }

    public bool InStep { get; private set; }

    /// <summary>How far the frame has come from the last physics step towards the next, from 0 to 1.</summary>
    public float StepShare => Maths.Clamp01((float)((_frameTime - _stepTime) / Step));

    internal void BeginFrame(double seconds)
    {
        PassRealTime(seconds);
        var counted = Math.Min(seconds, LongestFrame);
        RealDelta = (float)counted;
        _frameDelta = (float)(counted * Scale);
        _frameTime += counted * Scale;
        SmoothDelta = SmoothDelta == 0 || _frameDelta == 0 ? _frameDelta : float.Lerp(SmoothDelta, _frameDelta, 0.2f);
        Frame++;
    }

    internal void PassRealTime(double seconds) => PreciseRealTime += seconds;

    internal bool NextStep()
    {
        InStep = _frameDelta > 0 && _stepTime + Step <= _frameTime + Tolerance;
        if (InStep)
        {
            _stepTime += Step;
        }

        return InStep;
    }

    internal void MarkSceneLoaded() => _sceneLoadedAt = _frameTime;
}
