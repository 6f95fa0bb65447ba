namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// A game left running for a week, on the home screen or elsewhere, before the match: what counts seconds from the
/// run's start in a float has steps of some 0.06 s by then, which a blink, a muzzle's light, a fire rate, a smoothing
/// or a count-down would show. The frame-rate and count-down tests play here again.
/// </summary>
public sealed class FrameRateDaysOnTests : FrameRateTests
{
    protected override double ClockStart => DaysOn.Seconds;
}

/// <inheritdoc cref="FrameRateDaysOnTests"/>
public sealed class CountdownDaysOnTests : CountdownTests
{
    protected override double ClockStart => DaysOn.Seconds;
}

internal static class DaysOn
{
    /// <summary>A week of running, the longest a laptop is likely to be left open on the game.</summary>
    public const double Seconds = 7 * 24 * 3600;
}
