namespace Skirmish.Engine;

/// <summary>Seeded randomness. The rules draw from <c>Run.Random</c>; what is only for the eye keeps its own.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat() => _random.NextSingle();

    /// <summary>A whole number in [min, max); <paramref name="min"/> when that range is empty.</summary>
    public int Int(int min, int max) => max > min ? _random.Next(min, max) : min;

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
}
