using BenchmarkDotNet.Attributes;
using Skirmish.Content.Characters;

namespace Skirmish.Bench;

/// <summary>
/// Ten figures turned once a frame, each of their bones given a new pose as an animator does, and then every world pose
/// read as a drawn frame reads them: what moving a tree and finding where its parts are costs.
/// </summary>
[MemoryDiagnoser]
public class PoseBenchmark
{
    private const int Walkers = 10;

    private readonly List<(SceneObject Figure, SceneObject[] Parts)> _figures = [];
    private float _heading;

    [GlobalSetup]
    public void SetUp()
    {
        for (var index = 0; index < Walkers; index++)
        {
            var figure = Figures.Build(index % 2 == 0 ? Side.Police : Side.Terrorist, index % Figures.Variants);
            _figures.Add((figure, [.. Parts(figure)]));
        }
    }

    [Benchmark]
    public float Frame()
    {
        _heading += 0.5f;
        var sum = 0f;
        foreach (var (figure, parts) in _figures)
        {
            figure.Rotation = Quaternion.FromAngles(0, _heading, 0);
            for (var index = 1; index < parts.Length; index++)
            {
                parts[index].LocalAngles = new Vector3(_heading * 0.1f, 0, index);
            }

            foreach (var part in parts)
            {
                sum += part.WorldMatrix.M41;
            }
        }

        return sum;
    }

    private static IEnumerable<SceneObject> Parts(SceneObject root) => root.Children.SelectMany(Parts).Prepend(root);
}
