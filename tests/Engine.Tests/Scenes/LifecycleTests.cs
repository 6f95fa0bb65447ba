/*
 * Pins down the order in which a scene object's behaviours get their hooks, and what destroying,
 * pausing, failing and quitting do to that order. Probes write each hook into the diary as it is
 * called; a test spawns them, drives frames by hand and compares the diary as one line of words.
 * AssertDiary empties the diary when it passes, so a later check in the same test sees only what
 * came since.
 */
namespace Skirmish.Engine.Tests.Scenes;

public class LifecycleTests : EngineTest
{
    private readonly List<string> _diary = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = Spawn(new Probe(_diary));
        probe.After(Wait.EndOfFrame, () => _diary.Add("end"));
        probe.After(Wait.NextFrame, () => _diary.Add("routine"));
        probe.After(Wait.FixedStep, () => _diary.Add("stepped"));
        // A frame of 1/25 s holds two fixed steps, so "step" comes twice; "stepped" comes once,
        // after the first, because a wait is answered a single time.
        Frames(perSecond: 25);
        AssertDiary("create enable start step stepped step update routine late end");
    }

    [Fact]
    public void A_whole_tree_is_created_before_any_of_it_is_enabled()
    {
        var root = new SceneObject("Root").With(new Probe(_diary, "root."));
        var sleeper = root.AddChild(new SceneObject("Sleeper") { Active = false }.With(new Probe(_diary, "sleeper.")));
        AssertDiary("");

        Run.Scenes.Spawn(root);
        AssertDiary("root.create sleeper.create root.enable");

        sleeper.Active = true;
        root.Active = false;
        AssertDiary("sleeper.enable root.disable sleeper.disable");
    }

    /// <summary>
    /// Destroyed in "create" it was never enabled, so no "disable" is due; destroyed in "update" it
    /// loses the "late" of that same frame.
    /// </summary>
    [Theory]
    [InlineData("create", "create destroy")]
    [InlineData("start", "create enable start disable destroy")]
    [InlineData("update", "create enable start update disable destroy")]
    public void A_behaviour_that_destroys_its_object_gets_no_later_frame_hook(string hook, string expected)
    {
        Spawn(new Probe(_diary) { On = (hook, probe => probe.Owner.Destroy()) });
        Frames(2);
        AssertDiary(expected);
    }

    [Fact]
    public void A_behaviour_made_in_mid_frame_starts_before_it_updates()
    {
        List<string> late = [];
        // The new probe writes to its own list. At 50 frames a second the step comes once, so one
        // probe is made, and it neither starts nor updates in the frame that made it.
        Spawn(new Probe(_diary) { On = ("step", _ => Spawn(new Probe(late))) });
        Frames(perSecond: 50);
        Assert.Equal(["create", "enable"], late);
    }

    [Fact]
    public void A_destroyed_object_is_unset_at_once_and_leaves_the_tree_when_the_frame_ends()
    {
        var root = Run.Scenes.Spawn(new SceneObject("Root"));
        var probe = root.AddChild("Child").Add(new Probe(_diary));
        probe.Owner.Destroy();

        Assert.Null(probe.IfAlive());
        Assert.Null(root.FindChild("Child"));
        Assert.Equal("Child", Assert.Single(root.Children).Name);
        Frames();
        Assert.Empty(root.Children);
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        Spawn(new Probe([]) { On = ("update", _ => throw new InvalidOperationException("Oops")) });
        Spawn(new Probe(_diary));
        Frames();
        Assert.Contains("Oops", Assert.Single(TakeFaults()));
        AssertDiary("create enable start update late");
    }

    [Fact]
    public void Nested_pauses_stop_the_game_once_and_quitting_is_announced()
    {
        Spawn(new Probe(_diary));
        Run.Pause();
        Run.Pause();
        Run.Resume();
        // One of the two pauses is still open, so these frames call nothing, not even "start".
        Frames(5);
        Run.Resume();
        Run.Dispose();
        AssertDiary("create enable pause resume quit");
    }

    [Fact]
    public void Notices_take_turns_in_real_time_while_the_game_stands_still()
    {
        Run.Tell("first");
        Run.Tell("second");
        Run.Clock.Scale = 0;
        Run.Pause();
        // The first notice ends after NoticeSeconds; one second past that the second is up, and
        // NoticeSeconds later both have had their turn.
        Seconds(Runtime.NoticeSeconds - 1);
        Assert.Equal("first", Run.Notice);
        Seconds(2);
        Assert.Equal("second", Run.Notice);
        Seconds(Runtime.NoticeSeconds);
        Assert.Null(Run.Notice);
    }

    private void AssertDiary(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _diary));
        _diary.Clear();
    }
}
