/*
 * Makes each call in Calls from a second thread, then from the test's own, and reads the faults
 * that the log collected. Elsewhere runs a call on a new thread and waits for it, so its faults
 * are recorded before TakeFaults reads and clears them. Clearing also keeps expected faults from
 * failing the test in Dispose.
 */
using Skirmish.Engine.Audio;
using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Tests;

/// <summary>What belongs to the game's thread is told as a fault when another calls it, once a call, and not otherwise.</summary>
public sealed class MainThreadTests : EngineTest
{
    private const string Told = "belongs to the game's own thread";

    /// <summary>A call, and the name that its fault begins with.</summary>
    public static TheoryData<string, Action<Runtime, SceneObject>> Calls => new()
    {
        { "CurrentRun.Run", (_, _) => _ = Run.Clock },
        { "Stage.AddRoot", (run, _) => run.Scenes.Spawn(new SceneObject("Spawned")) },
        { "Stage.Find", (run, _) => run.Scenes.Find("Stage") },
        { "SceneObject.ChangeOnStage", (_, staged) => staged.LocalPosition = Vector3.One },
        { "Behaviour.StartRoutine", (_, staged) => staged.Find<Host>()!.StartRoutine(Routine()) },
        { "Mixer.Start", (_, staged) => staged.Find<Speaker>()!.PlayOnce(new Sound(1, () => new float[Sound.SampleRate])) },
        { "RandomSource.Draw", (run, _) => run.Random.Int(0, 10) },
        { "Preferences.Set", (run, _) => run.Preferences.SetInt("Key", 1) },
        { "Preferences.Get", (run, _) => run.Preferences.GetInt("Key") },
        { "Runtime.Tell", (run, _) => run.Tell("Told") },
        { "PhysicsWorld.Ray", (run, _) => run.Physics.Ray(Vector3.Zero, Vector3.UnitZ, 10, LayerSet.All, out Hit _) },
        { "PanelStack.Open", (run, _) => run.Panels.Open("NoSuchPanel") },
        { "SceneObject.Destroy", (_, staged) => staged.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_from_another_thread_is_a_fault_that_names_it_once(string name, Action<Runtime, SceneObject> call)
    {
        // Run is read here because reading it on the other thread is itself a fault, which would
        // mix with that of the call under test.
        var (run, staged) = (Run, Spawn(new Host(), "Stage").Owner.With(new Speaker()));

        Elsewhere(run, () => call(run, staged));
        Assert.Contains(TakeFaults(), fault => fault.StartsWith($"{name} {Told}", StringComparison.Ordinal));
        Elsewhere(run, () => call(run, staged));
        // The same call again brings no second fault under its name; others may still come.
        Assert.DoesNotContain(TakeFaults(), fault => fault.StartsWith($"{name} ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_calls_on_the_game_s_own_thread_tell_nothing()
    {
        var staged = Spawn(new Host(), "Stage").Owner.With(new Speaker());
        // The calls share one staged object, so the row that destroys it has to stay last.
        foreach (var call in Calls.Select(row => (Action<Runtime, SceneObject>)row[1]))
        {
            Run.Log.Guard(() => call(Run, staged));
            Frames();
        }

        // Looks only for the thread fault, so a call may fail for another reason, such as a panel
        // that does not exist.
        Assert.DoesNotContain(TakeFaults(), fault => fault.Contains(Told, StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_off_the_stage_may_be_built_on_any_thread()
    {
        var built = new SceneObject("Built");
        Elsewhere(Run, () =>
        {
            built.LocalPosition = Vector3.One;
            built.AddChild("Child").Add(new Speaker());
            built.Active = false;
        });

        // Spawning puts the object on the stage, so it is done back on the game's thread.
        Run.Scenes.Spawn(built);
        Assert.Empty(TakeFaults());
    }

    private static IEnumerator<Wait> Routine()
    {
        yield return Wait.NextFrame;
    }

    private static void Elsewhere(Runtime run, Action call)
    {
        var thread = new Thread(() => run.Log.Guard(call));
        thread.Start();
        thread.Join();
    }

    private sealed class Host : Behaviour;
}
