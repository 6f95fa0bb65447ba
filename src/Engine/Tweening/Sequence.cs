namespace Skirmish.Engine.Tweening;

/// <summary>
/// Tweens, pauses and calls on one timeline, which keeps the time for all of them. Tune a tween before adding it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _parts = [];
    private double _lastStart;
    private double _position;

    /// <summary>A sequence outlives single targets, and ends with the last of them.</summary>
    internal override bool LostTarget
    {
        get
        {
            var lostOne = false;
            var keptOne = false;
            foreach (var (_, tween) in _parts)
            {
                var lost = tween.LostTarget;
                lostOne |= lost;
                keptOne |= !lost && tween.Target is not null;
            }

            return base.LostTarget || (lostOne && !keptOne);
        }
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => Place(_lastStart = Seconds, tween);

    /// <summary>Starts the tween together with the step added last.</summary>
    public Sequence With(Tween tween) => Place(_lastStart, tween);

    /// <summary>Starts the tween <paramref name="seconds"/> into the sequence.</summary>
    public Sequence At(float seconds, Tween tween) => Place(_lastStart = seconds, tween);

    public Sequence At(float seconds, Action action) => At(seconds, Instant(action));

    public Sequence Call(Action action) => Then(Instant(action));

    public Sequence Pause(float seconds)
    {
        _lastStart = Seconds;
        Seconds += seconds;
        return this;
    }

    internal override void KillWhere(Func<Tween, bool> matches)
    {
        base.KillWhere(matches);
        _parts.ForEach(part => part.Tween.KillWhere(matches));
    }

    private protected override void Show(double time, int round)
    {
        var backwards = time < _position;
        var (from, to) = backwards ? (time, _position) : (_position, time);
        _position = time;
        for (var step = 0; step < _parts.Count && IsRunning; step++)
        {
            var (start, tween) = _parts[backwards ? _parts.Count - 1 - step : step];
            var crossed = start <= to + Clock.Tolerance && start + tween.TotalSeconds >= from - Clock.Tolerance;
            if (crossed && tween.IsRunning && !tween.LostTarget)
            {
                tween.Seek(time - start);
            }
        }
    }

    private protected override void Reset()
    {
        _position = 0;
        for (var index = _parts.Count - 1; index >= 0; index--)
        {
            _parts[index].Tween.Rewind();
        }
    }

    private static Sequence Instant(Action action) => new Sequence().WhenDone(action);

    private Sequence Place(double start, Tween tween)
    {
        Run.Tweens.Remove(tween);
        _parts.Insert(_parts.FindLastIndex(part => part.Start <= start) + 1, (start, tween));
        Seconds = Math.Max(Seconds, start + tween.TotalSeconds);
        return this;
    }
}
