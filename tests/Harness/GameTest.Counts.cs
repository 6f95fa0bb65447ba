namespace Skirmish.Harness;

public abstract partial class GameTest
{
    /// <summary>The longest frame that <see cref="Hitches"/> or <see cref="FramesPerSecond"/> gives.</summary>
    protected double LongestFrameLength => Math.Max(1.0 / FramesPerSecond, Hitches?.Seconds ?? 0);

    /// <summary>
    /// Plays frames from now until a count-down's event, keeping the moment each figure first shows, then checks the
    /// figures against the moment of the event: figure n shows n seconds before it, give or take a frame, none is
    /// skipped, and the first, <paramref name="from"/> since <paramref name="began"/>, stands as long as its figure
    /// says. <paramref name="now"/> is the clock that the count runs on.
    /// </summary>
    protected void FollowCount(string count, int from, Func<int> shown, Func<bool> happened, double began, Func<double> now)
    {
        var seen = new List<(int Figure, double At)> { (from, began) };
        if (shown() != from)
        {
            seen.Add((shown(), now()));
        }

        for (var frame = 0; !happened(); frame++)
        {
            if (frame > (from + 3) * FramesPerSecond)
            {
                throw new TimeoutException($"{count} never reached its end from {from}: {Shown(seen)}.");
            }

            Frames();
            if (shown() != seen[^1].Figure)
            {
                seen.Add((shown(), now()));
            }
        }

        var end = now();
        var slack = 1.5 * LongestFrameLength;
        var wrong = seen.Where((step, at) => (at > 0 && step.Figure != seen[at - 1].Figure - 1) ||
            (step.Figure > 0 && Math.Abs(end - step.At - step.Figure) > slack));
        if (wrong.Any())
        {
            throw new InvalidOperationException($"{count}, over at {end:0.000}: {Shown(seen)}.");
        }

        static string Shown(List<(int Figure, double At)> seen) => string.Join(", ", seen.Select(step => $"{step.Figure}@{step.At:0.000}"));
    }

    /// <summary>
    /// Plays frames from now until an amount that the game makes up frame by frame stands at its end, and gives the game
    /// seconds that took, the frame that shows the end included. It fails where the amount passes its end (a bar past
    /// full, a count above its target, a fade below nothing), falls back on its way, or has not reached its end within
    /// <paramref name="withinSeconds"/> (a fade stuck at 1 %, a count one short), and where it leaves its end in the
    /// half second after.
    /// </summary>
    protected double FollowAmount(string amount, Func<float> shown, float end, float withinSeconds)
    {
        var (last, rising, taken) = (shown(), end >= shown(), 0.0);
        while (shown() != end)
        {
            if (taken > withinSeconds)
            {
                throw new TimeoutException($"{amount} stopped at {shown()} on its way to {end}.");
            }

            Frames();
            taken += 1.0 / FramesPerSecond;
            var now = shown();
            if (rising ? now > end || now < last : now < end || now > last)
            {
                throw new InvalidOperationException($"{amount} went from {last} to {now} on its way to {end} at {FramesPerSecond} frames a second.");
            }

            last = now;
        }

        for (var frame = 0; frame < FramesPerSecond / 2; frame++)
        {
            Frames();
            if (shown() != end)
            {
                throw new InvalidOperationException($"{amount} left its end {end} for {shown()}.");
            }
        }

        return taken;
    }
}
