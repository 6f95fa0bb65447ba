/*
 * Runs routines on a host behaviour and checks when they resume, by game time, real time, frames
 * or fixed steps, and what ends them. Callbacks write to a shared diary, whose order is then
 * compared. The tests move time themselves through Frames, Seconds or Run.Frame, so nothing waits
 * on a real clock.
 */
using Skirmish.Engine.Tests.Scenes;

namespace Skirmish.Engine.Tests.Timing;

public class RoutineTests : EngineTest
{
    private readonly List<string> _diary = [];
    private readonly Probe _host;

    /// <summary>
    /// The host gets a list of its own, so its hooks stay out of the diary.
    /// </summary>
    public RoutineTests() => _host = Spawn(new Probe([]));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_second_is_the_same_at_any_frame_rate(int perSecond)
    {
        Spawn(new Probe(_diary));
        var routine = _host.After(1, () => { });
        // One frame short of a second the routine must still wait; the next frame ends it.
        Frames(perSecond - 1, perSecond);
        Assert.True(routine.IsRunning);
        Frames(1, perSecond);
        Assert.False(routine.IsRunning);
        // 50 fixed steps to a second, whatever the frame rate.
        Assert.Equal(50, _diary.Count(hook => hook == "step"));
    }

    [Fact]
    public void At_time_scale_zero_only_frames_and_real_time_pass()
    {
        Run.Clock.Scale = 0;
        _host.After(Wait.Seconds(0.1f), () => _diary.Add("game"));
        _host.After(Wait.FixedStep, () => _diary.Add("step"));
        _host.After(Wait.RealSeconds(0.1f), () => _diary.Add("real"));
        _host.After(Wait.NextFrame, () => _diary.Add("frame"));
        Seconds(1);
        // The second that passes here is unscaled, so the waits on game time and on a fixed step
        // stay pending.
        Assert.Equal(["frame", "real"], _diary);

        Run.Clock.Scale = 1;
        Seconds(0.1f);
        // The step comes first, as a fixed step lasts 0.02 seconds and the other wait 0.1.
        Assert.Equal(["frame", "real", "step", "game"], _diary);
    }

    [Fact]
    public void A_long_frame_does_not_pile_up_steps()
    {
        Spawn(new Probe(_diary));
        Run.Frame(10);
        // Ten seconds would owe 500 steps at 50 a second, but one frame runs at most 5.
        Assert.Equal(5, _diary.Count(hook => hook == "step"));
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    [InlineData("disable", true)]
    public void Nested_steps_end_with_their_host(string how, bool finishes)
    {
        _host.StartRoutine(Outer());
        Action act = how switch
        {
            "deactivate" => () => _host.Owner.Active = false,
            "destroy" => _host.Owner.Destroy,
            "stop" => _host.StopRoutines,
            _ => () => _host.Enabled = false,
        };
        // No frame has run yet, so "inner" is in the diary because StartRoutine runs up to the
        // first real wait at once.
        act();
        // Activating the host again must not revive routines that its deactivation ended.
        _host.Owner.Active = true;
        Frames(2);
        Assert.Equal(finishes ? ["inner", "resumed", "outer"] : ["inner"], _diary);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            _diary.Add("outer");
        }

        IEnumerator<Wait> Inner()
        {
            _diary.Add("inner");
            yield return Wait.Until(() => Run.Clock.Frame == 2);
            _diary.Add("resumed");
        }
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        _host.After(Wait.NextFrame, () => throw new InvalidOperationException());
        _host.After(Wait.NextFrame, () => _diary.Add("other"));
        Frames(3);
        Assert.Single(TakeFaults());
        Assert.Equal(["other"], _diary);
    }
}
