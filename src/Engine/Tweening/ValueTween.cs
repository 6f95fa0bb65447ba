/*
 * Reads the start once, when the base class begins the tween, and works out each value from it,
 * never from the current one.
 */
namespace Skirmish.Engine.Tweening;

/// <summary>Writes one value, worked out from where it started and the eased share of the way.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, float, T> _valueAt;
    private T _start;

    public ValueTween(Func<T> get, Action<T> set, float seconds, Func<T, float, T> valueAt)
    {
        (_get, _set, _valueAt) = (get, set, valueAt);
        Seconds = Math.Max(seconds, 0);
    }

    private protected override void Begin() => _start = _get();

    private protected override void Show(double time, int round)
    {
        // A tween of no length counts as complete, which avoids dividing by zero.
        var share = Ease.At(Seconds > 0 ? (float)(time / Seconds) : 1);
        // Onwards, round 2 at share 0.5 gives 2.5: a float going from 0 to 10 is then 25.
        _set(_valueAt(_start, Repeat == Repeat.Onwards ? round + share : share));
    }

    private protected override void Reset() => _set(_start);
}
