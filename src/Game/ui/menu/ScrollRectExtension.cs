/*
 * Adds drag and rest events to a scroll view. The end of a drag starts a routine that waits for
 * the velocity to reach zero and then raises onStopMove; a new drag or disabling stops that
 * routine, so only the last release reports rest.
 */
using Skirmish.Engine.Input;

namespace Korvel;

/// <summary>A scroll view that tells when the player's drag begins, when it ends, and when the content has come to rest.</summary>
public sealed class ScrollRectExtension(string name, Widget content, bool vertical) : ScrollView(name, content, vertical)
{
    private Routine? stopMoveCoroutine;

    public event Action? onBeginDrag;

    public event Action? onEndDrag;

    public event Action? onStopMove;

    protected override void OnDragBegin(Touch touch)
    {
        base.OnDragBegin(touch);
        stopMoveCoroutine?.Stop();
        Run.Log.Info($"stopMoveCoroutine:{stopMoveCoroutine is null}");
        onBeginDrag?.Invoke();
    }

    protected override void OnDragEnd(Touch touch)
    {
        base.OnDragEnd(touch);
        onEndDrag?.Invoke();
        stopMoveCoroutine?.Stop();
        var watch = StartRoutine(CheckStopMove());
        // A routine that finishes inside StartRoutine has already cleared the field, so only a
        // running one is stored.
        stopMoveCoroutine = watch.IsRunning ? watch : null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        stopMoveCoroutine?.Stop();
        Run.Log.Info($"stopMoveCoroutine:{stopMoveCoroutine}");
    }

    private IEnumerator<Wait> CheckStopMove()
    {
        yield return Wait.Until(() => Velocity == 0);
        onStopMove?.Invoke();
        stopMoveCoroutine = null;
    }
}
