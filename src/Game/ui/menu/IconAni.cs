namespace Korvel;

/// <summary>An icon that breathes: it shrinks to <see cref="minSize"/> of its size and back once a loop, in real time.</summary>
public sealed class IconAni : Behaviour
{
    public float maxSize { get; set; } = 1;

    public float minSize { get; set; } = 0.92f;

    public float loopTime { get; set; } = 1;

    public float curTime { get; set; }

    private Vector3 startSize;

    /// <summary>Up from 0 to 1 at half the loop and back down.</summary>
    public static float Curve(float share) => share <= 0.5f ? share * 2 : (1 - share) * 2;

    protected override void OnStart() => startSize = Owner.LocalScale;

    protected override void OnUpdate()
    {
        var factor = maxSize - ((maxSize - minSize) * Curve(Math.Clamp(curTime / loopTime, 0, 1)));
        Owner.LocalScale = startSize * factor;
        curTime += Run.Clock.RealDelta;
        if (curTime >= loopTime)
        {
            curTime -= loopTime;
        }
    }
}
