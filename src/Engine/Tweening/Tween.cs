namespace Skirmish.Engine.Tweening;

public enum Repeat
{
    FromStart,
    BackAndForth,

    /// <summary>Each round goes the same way again, from where the last one ended.</summary>
    Onwards,
}

/// <summary>
/// A change over time. It runs from the moment it is made, unless a <see cref="Sequence"/> takes it in, and reads its
/// starting value when its delay is over. <see cref="TweenOptions"/> tunes it.
/// </summary>
public abstract class Tween
{
    public const int Forever = int.MaxValue;

    private bool _begun;
    private bool _atEnd;
    private int _round;

    private protected Tween() => Run.Tweens.Add(this);

    /// <summary>False once it has finished or been killed.</summary>
    public bool IsRunning { get; private set; } = true;

    internal object? Id { get; set; }

    internal object? Target { get; set; }

    internal Ease Ease { get; set; }

    internal bool RealTime { get; set; }

    internal float Delay { get; set; }

    internal int Rounds { get; set; } = 1;

    internal Repeat Repeat { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Done { get; set; }

    internal double Elapsed { get; set; }

    /// <summary>The length of one round.</summary>
    internal double Seconds { get; private protected set; }

    internal double TotalSeconds => Delay + (Seconds * Rounds);

    internal virtual bool LostTarget =>
        Target is SceneObject { IsAlive: false } or Component { IsAlive: false } or ITweenTarget { IsAlive: false };

    public static Tween To(Func<float> get, Action<float> set, float goal, float seconds) =>
        new ValueTween<float>(get, set, seconds, (start, share) => float.Lerp(start, goal, share));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 goal, float seconds) =>
        new ValueTween<Vector2>(get, set, seconds, (start, share) => Vector2.Lerp(start, goal, share));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 goal, float seconds) =>
        new ValueTween<Vector3>(get, set, seconds, (start, share) => Vector3.Lerp(start, goal, share));

    public static Tween To(Func<Colour> get, Action<Colour> set, Colour goal, float seconds) =>
        new ValueTween<Colour>(get, set, seconds, (start, share) => Colour.Mix(start, goal, share));

    /// <summary>Throws a value out by <paramref name="strength"/> and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1.</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 strength, float seconds, int vibrato, float elasticity)
    {
        var swings = Math.Max((int)(vibrato * seconds), 2);
        return new ValueTween<Vector3>(get, set, seconds, (start, share) =>
        {
            var position = Maths.Clamp01(share) * swings;
            var swing = (int)position;
            return start + (strength * float.Lerp(Peak(swing), Peak(swing + 1), Ease.InOutSine.At(position - swing)));
        });

        float Peak(int swing) => swing <= 0 || swing >= swings
            ? 0
            : (1 - ((swing - 1f) / swings)) * (swing % 2 == 1 ? 1 : -elasticity);
    }

    /// <summary>Stops it where it is. Its completion does not run.</summary>
    public void Kill()
    {
        IsRunning = false;
        Run.Tweens.Remove(this);
    }

    /// <summary>Brings the tween to <paramref name="time"/> after its beginning; says whether that is its end.</summary>
    internal bool Seek(double time)
    {
        var sinceDelay = time - Delay + Clock.Tolerance;
        if (sinceDelay < 0 && !_begun)
        {
            return false;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
            Started?.Invoke();
        }

        var wasAtEnd = _atEnd;
        _atEnd = time + Clock.Tolerance >= TotalSeconds;
        if (!(_atEnd && wasAtEnd))
        {
            Play(Math.Max(sinceDelay, 0));
        }

        if (IsRunning && _atEnd && !wasAtEnd)
        {
            Done?.Invoke();
        }

        return _atEnd;
    }

    /// <summary>Puts back the values from before the tween, ready to play it again.</summary>
    internal void Rewind()
    {
        if (_begun && IsRunning && !LostTarget)
        {
            (_atEnd, _round) = (false, 0);
            Reset();
        }
    }

    internal virtual void KillWhere(Func<Tween, bool> matches)
    {
        if (matches(this))
        {
            Kill();
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected abstract void Show(double time, int round);

    private protected abstract void Reset();

    private void Play(double time)
    {
        var round = Seconds > 0 ? (int)Math.Min(time / Seconds, Rounds - 1) : 0;
        _round = Math.Min(_round, round);
        for (; _round < round && IsRunning; _round++)
        {
            ShowRound(Seconds);
            if (Repeat != Repeat.BackAndForth)
            {
                Reset();
            }
        }

        if (IsRunning)
        {
            ShowRound(_atEnd ? Seconds : Math.Max(time - Clock.Tolerance - (round * Seconds), 0));
            Updated?.Invoke();
        }
    }

    private void ShowRound(double time) =>
        Show(Repeat == Repeat.BackAndForth && _round % 2 == 1 ? Seconds - time : time, _round);
}
