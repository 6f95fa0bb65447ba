namespace Skirmish.Engine;

/// <summary>Seeded randomness. The rules draw from <c>Run.Random</c>; what is only for the eye keeps its own.</summary>
public sealed class RandomSource(int seed)
{
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;

    private readonly Random _random = new(seed);

    /// <summary>
    /// Numbers of a name's own: the same name gives the same ones at every launch, and names of one length or one
    /// first letter do not share them, as they would with a seed made of those.
    /// </summary>
    public static RandomSource Named(string name)
    {
        var hash = FnvOffset;
        foreach (var letter in name)
        {
            hash = (hash ^ letter) * FnvPrime;
        }

        return new RandomSource(unchecked((int)hash));
    }

    /// <summary>
    /// Set on the run's own source: a draw from it on another thread would take its turn in whatever frame that thread
    /// reached it, and the same seed would no longer give the same match.
    /// </summary>
    internal bool OnMainThreadOnly { get; init; }

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat()
    {
        ExpectTheRightThread();
        return _random.NextSingle();
    }

    /// <summary>A whole number in [min, max); <paramref name="min"/> when that range is empty.</summary>
    public int Int(int min, int max)
    {
        ExpectTheRightThread();
        return max > min ? _random.Next(min, max) : min;
    }

    /// <summary>A number between the two bounds.</summary>
    public float Float(float min, float max) => min + ((max - min) * NextFloat());

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    public Vector3 InUnitSphere()
    {
        Vector3 point;
        do
        {
            point = new Vector3(Float(-1, 1), Float(-1, 1), Float(-1, 1));
        }
        while (point.LengthSquared() > 1);
        return point;
    }

    private void ExpectTheRightThread()
    {
        if (OnMainThreadOnly)
        {
            MainThread.Expect("Draw");
        }
    }
}
