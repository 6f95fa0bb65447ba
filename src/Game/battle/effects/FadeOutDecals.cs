using Skirmish.Engine.Graphics;

/// <summary>A bullet mark: it stays ten seconds, fades in one, and goes back to the pool ten seconds later.</summary>
public sealed class FadeOutDecals : Behaviour
{
    public int markDuration = 10;
    public double startTime;

    public void InitializeDecal()
    {
        startTime = Run.Clock.PreciseTime + markDuration;
        if (Owner.FindInTree<Mark>() is { } mark)
        {
            mark.Tint = mark.Tint with { A = 1 };
        }
    }

    protected override void OnUpdate()
    {
        var now = Run.Clock.PreciseTime;
        if (now > startTime && Owner.FindInTree<Mark>() is { } mark)
        {
            mark.Tint = mark.Tint with { A = MathF.Max(mark.Tint.A - Run.Clock.Delta, 0) };
        }

        if (now - markDuration > startTime && Owner.Active)
        {
            TamObjectPool.RecyclePooledObj(0, Owner);
        }
    }
}
