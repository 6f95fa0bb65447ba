namespace Skirmish.Engine.Tweening;

/// <summary>How a tween spreads its way over its time. "Back" goes a little past the end that it names.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    /// <summary>Gives an overshoot of a tenth of the way.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way that is covered after <paramref name="time"/>, a share of the time.</summary>
    public static float At(this Ease ease, float time) => ease switch
    {
        _ when time <= 0 => 0,
        _ when time >= 1 => 1,
        Ease.InQuad => time * time,
        Ease.InCubic => time * time * time,
        Ease.InBack => time * time * (((Overshoot + 1) * time) - Overshoot),
        Ease.OutQuad => Mirrored(Ease.InQuad, time),
        Ease.OutCubic => Mirrored(Ease.InCubic, time),
        Ease.OutBack => Mirrored(Ease.InBack, time),
        Ease.InOutQuad => BothEnds(Ease.InQuad, time),
        Ease.InOutBack => BothEnds(Ease.InBack, time),
        Ease.InOutSine => (1 - MathF.Cos(time * MathF.PI)) / 2,
        _ => time,
    };

    private static float Mirrored(Ease ease, float time) => 1 - ease.At(1 - time);

    private static float BothEnds(Ease ease, float time) =>
        time < 0.5f ? ease.At(2 * time) / 2 : (1 + Mirrored(ease, (2 * time) - 1)) / 2;
}
