using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Physics;

namespace Skirmish.Bench;

/// <summary>
/// A frame of play on the map after a drawn frame's worth of memory has gone through the caches, with ten walking
/// figures whose limbs are moving colliders, and the sight lines that bots cast in a frame. What the step reads lies in
/// main memory then, a line at a time: the scenery's poses, which a step reads only once one of them has moved, and the
/// moving colliders, which a query reads only for the layers that it asks for. Moving a piece of scenery before each
/// frame, and casting the rays for every layer, make the step read all of them, as each step once did.
/// </summary>
[IterationCount(200)]
[MedianColumn]
[InvocationCount(1, unrollFactor: 1)]
[GcForce(false)]
public class StepReadsBenchmark
{
    /// <summary>A frame's sight lines of a team match's bots, some twenty.</summary>
    private const int Rays = 20;

    private readonly byte[] _drawing = new byte[64 << 20];
    private Runtime? _runtime;
    private Collider? _crate;
    private Vector3[] _eyes = [];

    [Params(false, true)]
    public bool SceneryMoves { get; set; }

    [Params(false, true)]
    public bool RaysForEveryLayer { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = WorldMap.Open();
        StepBenchmark.SpawnWalkers();
        // On the bots' layer, as a soldier's limbs are in a match.
        foreach (var limb in Run.Scenes.FindAll<Collider>().Where(collider => collider.Body is not null).ToList())
        {
            limb.Owner.Layer = Layers.Bot;
        }

        _eyes = WorldMap.Starts(Rays);
        _crate = Run.Scenes.FindAll<Collider>().First(collider => collider.Body is null && !collider.IsTrigger);
        for (var frame = 0; frame < 3000; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    [IterationSetup]
    public void Draw()
    {
        // A line at a time, read and written: a fill of the whole would go round the caches.
        for (var index = 0; index < _drawing.Length; index += 64)
        {
            _drawing[index]++;
        }

        if (SceneryMoves && _crate is not null)
        {
            // To and fro by a hair, so that it stays where it was.
            _crate.Owner.LocalPosition += Vector3.UnitY * (Run.Clock.Frame % 2 == 0 ? 1e-3f : -1e-3f);
        }
    }

    [Benchmark]
    public void Frame()
    {
        var layers = RaysForEveryLayer ? LayerSet.All : Layers.SightBlockers;
        for (var index = 0; index < _eyes.Length; index++)
        {
            Run.Physics.IsBlocked(_eyes[index], _eyes[^(index + 1)], layers);
        }

        Run.Frame(1 / 60.0);
    }
}
