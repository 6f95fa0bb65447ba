namespace Skirmish.Engine.Animation;

/// <summary>A message that a clip sends as it passes <paramref name="Share"/> of its length.</summary>
public readonly record struct Cue(float Share, string Message, string Argument = "");

/// <summary>A movement: poses at rising shares of its length, from 0 to 1.</summary>
public sealed record Clip
{
    private readonly float[] _shares;
    private readonly Pose[] _poses;

    /// <summary>A movement that eases out of each pose and into the next.</summary>
    public Clip(float seconds, params (float Share, Pose Pose)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Seconds = seconds;
        _shares = [.. keys.Select(key => key.Share)];
        _poses = [.. keys.Select(key => key.Pose)];
    }

    public static Clip Rest { get; } = Still(Pose.Rest);

    public float Seconds { get; }

    public bool Loops { get; init; }

    public IReadOnlyList<Cue> Cues { get; init; } = [];

    internal IEnumerable<string> Parts => _poses.SelectMany(pose => pose.Parts).Distinct();

    private bool Eased { get; init; } = true;

    public static Clip Still(Pose pose) => new(1, (0, pose)) { Loops = true };

    /// <summary>A movement given as a function of the share, which is sampled at even steps.</summary>
    public static Clip Traced(float seconds, int steps, Func<float, Pose> poseAt)
    {
        var shares = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
        return new Clip(seconds, [.. shares.Select(share => (share, poseAt(share)))]) { Eased = false };
    }

    /// <summary>One row for each key, with the poses of <paramref name="parts"/> in order.</summary>
    internal PartPose[][] Tabulate(string[] parts) =>
        [.. _poses.Select(pose => Array.ConvertAll(parts, part => pose[part]))];

    /// <summary>The two keys on either side of a share, and how far it is from the first to the second.</summary>
    internal (int From, int To, float Mix) KeysAround(float share)
    {
        var (from, to, mix) = Stops.Around(_shares, share);
        return (from, to, Eased ? Maths.Smooth(mix) : mix);
    }
}
