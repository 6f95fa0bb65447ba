using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Physics;

namespace Skirmish.Bench;

[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private const int Characters = 10;
    private const float Step = 0.02f;

    private Runtime? _runtime;

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = WorldMap.Open();
        var starts = WorldMap.Starts(Characters);
        for (var index = 0; index < Characters; index++)
        {
            Run.Scenes.Spawn(new SceneObject("Character") { LocalPosition = starts[index] }.With(
                new Collider(Convex.Capsule(2, 0.4f)), new Body { KeepsRotation = true, Mass = 70 }, new Runner(index)));
        }

        // Long enough for them all to land and be running.
        for (var step = 0; step < 100; step++)
        {
            Run.Frame(Step);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    /// <summary>One frame of one physics step, as a player and nine others run about on the map.</summary>
    [Benchmark]
    public void StepWithTenCharacters() => Run.Frame(Step);

    /// <summary>Pushes its body the way a player's walk does, round and round.</summary>
    private sealed class Runner(int index) : Behaviour
    {
        private const float Speed = 4;
        private const float MaxChange = 5;

        private Body? _body;

        protected override void OnStart() => _body = Owner.Find<Body>();

        protected override void OnFixedStep()
        {
            if (_body is null)
            {
                return;
            }

            var heading = (Run.Clock.Time * 0.7f) + index;
            var wish = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * Speed;
            var change = wish - _body.Velocity.Flat;
            _body.Push(new Vector3(Math.Clamp(change.X, -MaxChange, MaxChange), 0, Math.Clamp(change.Z, -MaxChange, MaxChange)) * 10 * _body.Mass);
        }
    }
}
