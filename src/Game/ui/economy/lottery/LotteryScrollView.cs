using System.Numerics;

namespace Korvel;

/// <summary>
/// One reel: a strip of every symbol that scrolls down without end, by moving its last cell to the top whenever the
/// strip has passed a cell's height. It idles, rolls for a while, then slows down onto the symbol drawn.
/// </summary>
public sealed class LotteryScrollView : Element
{
    /// <summary>The speed of a timed roll at a curve value of 1, in units a second.</summary>
    public const float RollSpeed = 1800;

    /// <summary>How far past the centre line a stop carries the symbol before it creeps back.</summary>
    public const float Overshoot = 10;

    public const float CorrectionSpeed = 200;

    public required Widget Viewport, Content;

    private readonly Dictionary<int, LotteryItem> LotteryItemDic = [];
    private Func<float, float> rollingStartCurve = _ => 1;
    private Func<float, float> rollingStopCurve = _ => 1;
    private Routine? currentCoroutine;
    private Routine? slowRollingCoroutine;
    private Action? OnRollEndCallBack;
    private float cellHeight;
    private float contentInitY;
    private int lastStopId;
    private int scrollId;

    /// <summary>The id of the cell of the current or last stop; -1 while none.</summary>
    public int currentStopId { get; private set; }

    public float ScollValueOffSetFirstToEnd { get; private set; }

    public float restartValue { get; private set; }

    /// <summary>The id of the cell that is on the centre line now.</summary>
    public int CentredId => Content.Owner.Children.Count == 0 ? -1
        : Content.Owner.Children[(int)MathF.Round((Content.Offset.Y + contentInitY) / cellHeight)].Get<LotteryItem>()?.Id ?? -1;

    public bool IsRolling => currentCoroutine?.IsRunning == true;

    public void OnInit(int id, LotteryItem template, List<LotteryItemData> items, Func<float, float> startCurve, Func<float, float> stopCurve)
    {
        (scrollId, rollingStartCurve, rollingStopCurve) = (id, startCurve, stopCurve);
        foreach (var item in items)
        {
            var cell = template.Clone(Content);
            cell.Init(item);
            LotteryItemDic[item.Id] = cell;
        }

        cellHeight = template.Widget.Height ?? 100;
        var height = cellHeight * items.Count;
        contentInitY = (height - cellHeight) / 2;
        ScollValueOffSetFirstToEnd = -(height - cellHeight) / 2;
        restartValue = cellHeight - ((height - cellHeight) / 2);
        Content.Height = height;
        SetY(contentInitY);
        lastStopId = items is [.., var last] ? last.Id : 0;
        currentStopId = items is [var first, ..] ? first.Id : 0;
    }

    public void ShowAni(float waitTime)
    {
        if (slowRollingCoroutine?.IsRunning == true)
        {
            return;
        }

        slowRollingCoroutine = StartRoutine(IdleRoll(waitTime));
    }

    public void StartRollAni(float rollTime, int stopId, float waitTime, Action? onRollEnd)
    {
        if (currentStopId != -1)
        {
            Cell(currentStopId)?.HideCanvas();
        }

        currentStopId = stopId;
        currentCoroutine?.Stop();
        OnRollEndCallBack = onRollEnd;
        currentCoroutine = StartRoutine(TimedRoll(rollTime, stopId, waitTime));
    }

    public void StopRoll(int targetID)
    {
        currentCoroutine?.Stop();
        currentCoroutine = StartRoutine(Stop(targetID));
    }

    public void ShowStopUIItemCanvas() => Cell(currentStopId)?.ShowCanvas();

    public void HideStopUIItemCanvas() => Cell(currentStopId)?.HideCanvas();

    public Tween PlayLotterySuccessAni() =>
        Cell(currentStopId)?.ItemImg.Owner.PunchScale(new Vector3(0.2f), 1, 6, 0.5f) ?? new Sequence();

    /// <summary>Back to the rest position with the cell of the last stop on the centre line, without a visible jump.</summary>
    public void ReflashContent()
    {
        if (Cell(currentStopId) is { } current)
        {
            current.Owner.SiblingIndex = 0;
        }

        var index = 1;
        foreach (var id in LotteryItemDic.Keys)
        {
            if (!(id == currentStopId && id == lastStopId))
            {
                LotteryItemDic[id].Owner.SiblingIndex = index++;
            }
        }

        if (Cell(lastStopId) is { } last)
        {
            last.Owner.SiblingIndex = int.MaxValue;
        }

        lastStopId = currentStopId;
        SetY(contentInitY);
    }

    protected override void OnDisable()
    {
        if (LotteryItemDic.Count > 0)
        {
            ReflashContent();
        }

        currentCoroutine?.Stop();
        slowRollingCoroutine?.Stop();
        slowRollingCoroutine = null;
        base.OnDisable();
    }

    private LotteryItem? Cell(int id) => LotteryItemDic.GetValueOrDefault(id);

    private float Y => Content.Offset.Y;

    private void SetY(float y) => Content.Offset = Content.Offset with { Y = y };

    /// <summary>
    /// Moves the strip down by <paramref name="step"/>. Past the last cell the strip passes on to the next by taking its
    /// last cell to the top, a cell's height back, and goes on from there by what the frame carried it past: nothing
    /// of a frame's way is lost, so a reel travels as far in a second at any frame rate.
    /// </summary>
    private void Move(float step)
    {
        var y = Y - step;
        // A long frame may carry the strip past more than one cell.
        while (y < ScollValueOffSetFirstToEnd && cellHeight > 0)
        {
            y += restartValue - ScollValueOffSetFirstToEnd;
            Content.Owner.Children[^1].SiblingIndex = 0;
        }

        SetY(y);
    }

    private IEnumerator<Wait> IdleRoll(float waitTime)
    {
        Cell(currentStopId)?.HideCanvas();
        var speed = 200 + (50 * scrollId);
        if (waitTime > 0)
        {
            yield return Wait.Seconds(waitTime);
        }

        while (true)
        {
            Move(Run.Clock.Delta * speed);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> TimedRoll(float rollTime, int stopId, float waitTime)
    {
        if (waitTime > 0)
        {
            yield return Wait.Seconds(waitTime);
        }

        slowRollingCoroutine?.Stop();
        slowRollingCoroutine = null;
        ReflashContent();
        var (elapsed, tick) = (0f, 0f);
        while (rollTime <= 0 || elapsed <= rollTime)
        {
            elapsed += Run.Clock.Delta;
            var step = Run.Clock.Delta * rollingStartCurve(elapsed) * RollSpeed;
            Move(step);
            tick = Tick(tick, step);
            yield return Wait.NextFrame;
        }

        if (stopId != -1)
        {
            StopRoll(stopId);
        }
    }

    private IEnumerator<Wait> Stop(int targetID)
    {
        yield return Wait.NextFrame;
        var distance = CellY(targetID) is var target && target < 0 ? Content.Height!.Value + target : target;
        var (travelled, tick) = (0f, 0f);

        // A symbol already on the centre line needs no slowing down, only the last nudge.
        while (distance > 0 && travelled < distance + Overshoot)
        {
            var step = Run.Clock.Delta * rollingStopCurve(travelled / distance) * RollSpeed;
            Move(step);
            travelled += step;
            tick = Tick(tick, step);
            yield return Wait.EndOfFrame;
        }

        var error = -CellY(targetID);
        var moved = 0f;
        while (moved < MathF.Abs(error))
        {
            var step = MathF.Min(Run.Clock.Delta * CorrectionSpeed, MathF.Abs(error) - moved);
            SetY(Y + (MathF.Sign(error) * step));
            moved += step;
            yield return Wait.EndOfFrame;
        }

        OnRollEndCallBack?.Invoke();
    }

    /// <summary>How far above the centre line the cell's centre is.</summary>
    private float CellY(int id) => Cell(id) is { } cell
        ? Y + contentInitY - (cell.Owner.SiblingIndex * cellHeight)
        : 0;

    private float Tick(float tick, float step)
    {
        // A click for every cell's height that passes the centre line.
        tick += step;
        if (tick >= cellHeight)
        {
            AudioControl.PlayRSSound("Slot");
            return tick - cellHeight;
        }

        return tick;
    }
}
