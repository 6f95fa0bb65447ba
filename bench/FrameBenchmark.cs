/*
 * Times a frame, and counts what it allocates, with a thousand spawned objects whose updates only
 * add to a counter.
 */
using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

[MemoryDiagnoser]
public class FrameBenchmark
{
    [GlobalSetup]
    public void SetUp()
    {
        var runtime = new Runtime(new RuntimeOptions());
        for (var index = 0; index < 1000; index++)
        {
            var counter = runtime.Scenes.Spawn(new SceneObject("Counter")).Add(new Counter());
            if (index < 200)
            {
                // So long a delay never runs out during the timing, so the same 200 calls stay
                // pending in every frame.
                counter.After(float.MaxValue, () => { });
            }
        }
    }

    [Benchmark]
    public void ThousandBehavioursAndTwoHundredRoutines() => Run.Frame(1 / 60.0);

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }
}
