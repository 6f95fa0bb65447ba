/*
 * Tests how a scene is built beside the running frames and swapped in, and what becomes of the old
 * scene, kept objects, input and clock meanwhile. The runtime is told not to wait for loads, so
 * frames go on while a semaphore holds a builder at a chosen point. The usual path is to add a
 * builder, ask for its scene, call Prepare to wait for the build and run one frame, which puts the
 * scene on the stage. A builder's semaphore must be released before Prepare, or the wait has no
 * end.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Tests.Scenes;

public class SceneLoadTests() : EngineTest(new RuntimeOptions { WaitForLoads = false })
{
    private readonly List<string> _diary = [];

    [Fact]
    public void A_held_scene_loads_beside_the_frames_and_enters_only_once_released()
    {
        using SemaphoreSlim halfway = new(0), finish = new(0);
        Run.Assets.AddScene("Slow", load =>
        {
            load.Report(0.5f);
            halfway.Release();
            finish.Wait();
            return new SceneObject("Slow").With(new Probe(_diary));
        });
        var load = Run.Scenes.LoadInBackground("Slow", held: true);
        // Returns once the builder has reported 0.5; the builder then stands at its own wait on
        // another thread while the frames run here.
        halfway.Wait();
        Frames(3);
        // What a builder reports fills the first 0.9 of the progress: 0.5 × 0.9 = 0.45.
        Assert.Equal((3, 0.45f), (Run.Clock.Frame, load.Progress));

        finish.Release();
        Prepare(load);
        Frames(3);
        load.Held = false;
        // Letting go changes nothing by itself: the built scene stays at 0.9 until the next frame
        // brings it in.
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, _diary.Count));

        Frames();
        Assert.Equal((1f, "Slow", 0f), (load.Progress, Run.Scenes.ActiveName, Run.Clock.SceneTime));
        Assert.Equal(["create", "enable", "start"], _diary.Take(3));
    }

    [Fact]
    public void A_load_clears_the_stage_but_for_what_is_kept()
    {
        Run.Assets.AddScene("Next", _ => new SceneObject("Next").With(new Probe(_diary, "new.")));
        var old = Spawn(new Probe(_diary, "old.")).Owner;
        var kept = old.AddChild("Kept");
        // The kept object is a child of one that will be destroyed; it must outlive its parent and
        // turn up as a root.
        Run.Scenes.KeepAcrossLoads(kept);
        // Drops the hooks of spawning, so the first three entries checked below belong to the
        // load.
        _diary.Clear();

        Run.Scenes.Load("Next");
        Prepare(Run.Scenes.Loading!);
        Frames();
        Assert.Equal(["old.disable", "old.destroy", "new.create"], _diary.Take(3));
        Assert.Equal(["Kept", "Next"], Run.Scenes.Roots.Select(root => root.Name));
    }

    // At 70 frames a second the ninth frame begins between two steps, and its step comes before the frame's own time.
    [Fact]
    public void The_time_since_a_load_is_never_negative_in_the_new_scene()
    {
        List<float> times = [];
        Run.Assets.AddScene("Next", _ => new SceneObject("Next").With(new Probe([]) { On = ("step", _ => times.Add(Run.Clock.SceneTime)) }));
        Frames(8, perSecond: 70);
        Run.Scenes.Load("Next");
        Prepare(Run.Scenes.Loading!);
        Frames(3, perSecond: 70);
        // Assert.All passes on an empty list, so without this line the test could pass with no
        // step taken.
        Assert.NotEmpty(times);
        // Three frames at 70 a second last 3/70, about 0.043 s, so a time above 0.05 would be
        // counted from before the load.
        Assert.All(times, time => Assert.InRange(time, 0, 0.05f));
    }

    [Fact]
    public void A_scene_asked_for_at_once_clears_the_stage_while_it_is_built()
    {
        using SemaphoreSlim finish = new(0);
        Run.Assets.AddScene("Slow", _ =>
        {
            finish.Wait();
            return new SceneObject("Slow");
        });
        var old = Spawn(new Probe(_diary)).Owner;
        var kept = Spawn(new Probe(_diary)).Owner;
        Run.Scenes.KeepAcrossLoads(kept);
        var cleared = 0;
        Run.Scenes.Cleared += () => cleared++;

        Run.Scenes.Load("Slow");
        Frames(2);
        // Unlike a background load, this one empties the stage before the build is done. Cleared
        // is raised then, and not again when the scene enters.
        Assert.Equal((false, true, 1), (old.IsAlive, Run.Scenes.IsStalled, cleared));
        Assert.Equal([kept], Run.Scenes.Roots);

        finish.Release();
        Prepare(Run.Scenes.Loading!);
        Frames();
        Assert.Equal(("Slow", 1), (Run.Scenes.ActiveName, cleared));
        Assert.Equal([kept.Name, "Slow"], Run.Scenes.Roots.Select(root => root.Name));
    }

    /// <summary>
    /// While a scene asked for at once is built the picture stands still: a key or a click given to it was meant for no
    /// screen, and must not reach the next one. A key let go of meanwhile is up when the frames go on, and one pressed
    /// and still held is held there, with no press to answer, as the hand that walks on holds it.
    /// </summary>
    [Fact]
    public void What_is_pressed_while_frames_wait_for_a_scene_does_not_reach_the_scene()
    {
        using SemaphoreSlim finish = new(0);
        Run.Assets.AddScene("Slow", _ =>
        {
            finish.Wait();
            return new SceneObject("Slow");
        });
        var feed = Run.Input.Feed;
        feed.Press(Key.W);
        feed.Press(Key.A);
        // Lets the game see both keys held before the load begins.
        Frames();

        Run.Scenes.Load("Slow");
        Frames(2);
        // W ends up let go, A ends held by a new press, Escape goes down and up between two
        // frames, and D is let go one frame after its press. None of these presses may be told
        // later.
        feed.Release(Key.W);
        feed.Release(Key.A);
        feed.Press(Key.A);
        feed.PointAt(new Vector2(300, 200));
        feed.Tap(Key.Escape);
        feed.Press(Key.MouseLeft);
        feed.Press(Key.D);
        feed.Type("x");
        Frames();
        feed.Release(Key.D);
        Frames();
        Assert.True(Run.Scenes.IsStalled);
        finish.Release();
        Prepare(Run.Scenes.Loading!);

        var seen = new List<string>();
        // Four frames, so that a press merely put off to a later frame is caught too.
        for (var frame = 0; frame < 4; frame++)
        {
            Frames();
            var input = Run.Input;
            Key[] keys = [Key.W, Key.A, Key.D, Key.Escape, Key.MouseLeft];
            seen.AddRange(keys.Where(input.IsHeld).Select(key => $"{key} held"));
            seen.AddRange(keys.Where(input.WasPressed).Select(key => $"{key} pressed"));
            seen.AddRange(input.Touches.Select(touch => $"touch {touch.Phase}"));
            seen.AddRange(input.TypedText.Length > 0 ? ["typed"] : []);
        }

        Assert.Equal("Slow", Run.Scenes.ActiveName);
        Assert.Equal(["A held", "MouseLeft held"], seen.Distinct());
        // The pointer is a place and not a press, so its last position does come through.
        Assert.Equal(new Vector2(300, 200), Run.Input.Pointer);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_the_old_one_stays()
    {
        Run.Assets.AddScene("Broken", _ => throw new InvalidDataException("No floor"));
        var old = Spawn(new Probe(_diary));
        Prepare(Run.Scenes.LoadInBackground("Broken"));
        Frames();
        Assert.Contains("No floor", Assert.Single(TakeFaults()));
        Assert.True(old.IsAlive);
        Assert.StartsWith("\"Broken\" could not be loaded", Run.Notice);
    }

    [Fact]
    public void A_scene_asked_for_at_once_that_fails_to_build_brings_back_the_one_it_cleared()
    {
        Run.Assets.AddScene("Home", _ => new SceneObject("Home"));
        Run.Assets.AddScene("Broken", _ => throw new InvalidDataException("No floor"));
        Run.Scenes.Load("Home");
        Prepare(Run.Scenes.Loading!);
        Frames();

        Run.Scenes.Load("Broken");
        Prepare(Run.Scenes.Loading!);
        Frames();
        Assert.Contains("No floor", Assert.Single(TakeFaults()));
        // The failed load has given way to a new one for "Home", begun by the frame above, so this
        // waits for a second build of it.
        Prepare(Run.Scenes.Loading!);
        Frames();
        Assert.Equal("Home", Run.Scenes.ActiveName);
        Assert.Equal(["Home"], Run.Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_builder_is_handed_the_game_as_it_stood_when_its_scene_was_asked_for()
    {
        var (shown, asked) = ("first camp", new List<int>());
        using SemaphoreSlim begun = new(0), carryOn = new(0);
        Run.Assets.AddScene("Camp", load =>
        {
            begun.Release();
            carryOn.Wait();
            return new SceneObject((string)load.Asked!);
        }, () =>
        {
            asked.Add(Environment.CurrentManagedThreadId);
            return shown;
        });

        // The builder's companion function runs during this call, once and on this thread; its
        // answer is what the builder reads as Asked, so the later change of "shown" does not reach
        // it.
        var load = Run.Scenes.LoadInBackground("Camp");
        begun.Wait();
        shown = "second camp";
        carryOn.Release();
        Prepare(load);
        Frames();
        Assert.Equal(["first camp"], Run.Scenes.Roots.Select(root => root.Name));
        Assert.Equal([Environment.CurrentManagedThreadId], asked);
    }

    // Task.WaitAny returns when the build has ended either way. Wait would throw here for a
    // builder that failed, before a frame could report the failure.
    private static void Prepare(SceneLoad load) => Task.WaitAny(load.Work);
}
