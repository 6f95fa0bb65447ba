using BenchmarkDotNet.Attributes;
using Skirmish.Content.Characters;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Physics;

namespace Skirmish.Bench;

/// <summary>
/// One frame of play on the map, with its scenery and ten animated figures that walk and turn, one frame at a time,
/// each with the kinematic limbs that a soldier's bones carry while it lives.
/// After drawing, a frame finds little of its data in the caches: the drawn case overwrites more memory than they hold
/// before each frame, and is to be read beside the case without. The waiting case only sleeps, as long as a drawn
/// frame's thread waits for it to be shown, and touches nothing: on a machine that others share, what they do meanwhile
/// takes some of the shared cache, and a core left idle may lose its own. No collection is forced between frames, as a
/// drawn match forces none: one there left the cases alike, each as slow as the other.
/// </summary>
[MemoryDiagnoser]
[IterationCount(200)]
[MedianColumn]
[InvocationCount(1, unrollFactor: 1)]
[GcForce(false)]
public class StepBenchmark
{
    private const int Walkers = 10;

    private static readonly string[] Limbs =
    [
        "Bip001", "Bip001 Spine", "Bip001 Head", "Bip001 L UpperArm", "Bip001 L Forearm", "Bip001 R UpperArm",
        "Bip001 R Forearm", "Bip001 L Thigh", "Bip001 L Calf", "Bip001 R Thigh", "Bip001 R Calf",
    ];

    private readonly byte[] _drawing = new byte[64 << 20];
    private Runtime? _runtime;

    /// <summary>What the game's thread went through between one frame and the next.</summary>
    public enum Between
    {
        Nothing,
        Waiting,
        Drawing,
    }

    [Params(Between.Nothing, Between.Waiting, Between.Drawing)]
    public Between Before { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = WorldMap.Open();
        SpawnWalkers();

        // Long enough for them all to be walking, and for the frame's code to be compiled in full.
        for (var frame = 0; frame < 3000; frame++)
        {
            Run.Frame(1 / 60.0);
        }
    }

    /// <summary>Ten figures that walk and turn, each with the kinematic limbs that a soldier's bones carry while it lives.</summary>
    internal static void SpawnWalkers()
    {
        var starts = WorldMap.Starts(Walkers);
        for (var index = 0; index < Walkers; index++)
        {
            var figure = Figures.Build(index % 2 == 0 ? Side.Police : Side.Terrorist, index % Figures.Variants);
            figure.LocalPosition = starts[index];
            foreach (var bone in Limbs)
            {
                figure.FindInTree(bone)?.With(new Collider(Convex.Ball(0.1f)), new Body { IsKinematic = true, JointDegrees = 30 });
            }

            Run.Scenes.Spawn(figure.With(
                new Collider(Convex.Capsule(2, 0.4f)), new Body { KeepsRotation = true, Mass = 70 }, new Walker(index)));
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    [IterationSetup]
    public void Draw()
    {
        if (Before == Between.Waiting)
        {
            // As long as a drawn frame's game thread is blocked in the swap.
            Thread.Sleep(4);
        }

        // A line at a time, read and written: a fill of the whole would go round the caches.
        for (var index = 0; Before == Between.Drawing && index < _drawing.Length; index += 64)
        {
            _drawing[index]++;
        }
    }

    [Benchmark]
    public void Frame() => Run.Frame(1 / 60.0);

    /// <summary>Walks round and round, turning to face its way and telling its legs how fast it goes.</summary>
    private sealed class Walker(int index) : Behaviour
    {
        private const float Speed = 4;

        private Body? _body;
        private Animator? _animator;

        protected override void OnStart() => (_body, _animator) = (Owner.Find<Body>(), Owner.Find<Animator>());

        protected override void OnUpdate()
        {
            if (_body is null || _animator is null)
            {
                return;
            }

            var heading = (Run.Clock.Time * 0.7f) + index;
            var way = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
            _body.Velocity = (way * Speed) with { Y = _body.Velocity.Y };
            Owner.Rotation = Quaternion.Facing(way);
            _animator.Set("Move", true);
            _animator.Set("MoveZ", Speed);
        }
    }
}
