namespace Skirmish.Engine.Tweening;

/// <summary>Advances the run's tweens, in the order in which they were made.</summary>
public sealed class Tweener
{
    private readonly Roster<Tween> _tweens = new();

    /// <summary>The running tweens; a sequence counts as one.</summary>
    public int Count => _tweens.Count;

    /// <summary>
    /// True while a tween that plays once is under way. One that repeats, or that still waits out its delay, is taken
    /// as a loop that keeps a screen alive, and does not count.
    /// </summary>
    public bool IsSettling
    {
        get
        {
            foreach (var tween in _tweens)
            {
                if (tween.Rounds == 1 && tween.Elapsed >= tween.Delay)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Kills every tween and sequence with this id.</summary>
    public void Kill(object id) => KillWhere(tween => id.Equals(tween.Id));

    /// <summary>Kills every tween that changes <paramref name="target"/> or, for an object, one of its components.</summary>
    public void KillOn(object target) =>
        KillWhere(tween => tween.Target == target || (tween.Target as Component)?.Owner == target);

    /// <summary>Whether a tween that <see cref="KillOn"/> would kill is under way.</summary>
    public bool IsRunningOn(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target || (tween.Target as Component)?.Owner == target)
            {
                return true;
            }
        }

        return false;
    }

    internal void Add(Tween tween)
    {
        MainThread.Expect("Start");
        _tweens.Add(tween);
    }

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    internal void Update()
    {
        foreach (var tween in _tweens)
        {
            Advance(tween);
        }
    }

    private static void Advance(Tween tween)
    {
        tween.Elapsed += tween.RealTime ? Run.Clock.RealDelta : Run.Clock.Delta;
        try
        {
            if (tween.LostTarget || tween.Seek(tween.Elapsed))
            {
                tween.Kill();
            }
        }
        catch (Exception exception)
        {
            // Left running, it would throw again in every frame.
            tween.Kill();
            Run.Log.Fault(exception);
        }
    }

    private void KillWhere(Func<Tween, bool> matches)
    {
        foreach (var tween in _tweens)
        {
            tween.KillWhere(matches);
        }
    }
}
