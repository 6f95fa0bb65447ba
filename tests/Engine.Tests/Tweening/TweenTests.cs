/*
 * Drives tweens and sequences through simulated time and checks the values they reach, the order
 * of their callbacks and how they end. Most tests build on To, which moves the shared _value in a
 * straight line, so an expected value is plain arithmetic on the time passed. Callbacks record
 * themselves in _calls. Tweens made here need no explicit start: Run.Tweens plays them as the
 * frames go by.
 */
using Skirmish.Engine.Tweening;

namespace Skirmish.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly List<string> _calls = [];
    private float _value;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_tween_starts_from_the_value_that_it_finds_after_its_delay(int perSecond)
    {
        To(10, 1).Delayed(0.5f).WhenStarted(() => _calls.Add("started")).WhenDone(() => _calls.Add("done"));
        Seconds(1 / 3f, perSecond);
        Assert.Empty(_calls);

        // Changed during the delay: the tween must read its start only when it begins. Half a
        // second into its way from 2 to 10 it stands at 6.
        _value = 2;
        Seconds(2 / 3f, perSecond);
        Assert.Equal(6, _value, 0.001f);

        Seconds(0.5f, perSecond);
        Assert.Equal(10, _value);
        Assert.Equal(["started", "done"], _calls);
        // A finished tween is dropped from the running ones.
        Assert.Equal(0, Run.Tweens.Count);
    }

    [Fact]
    public void The_screen_settles_when_what_plays_once_is_over_while_loops_and_waits_go_on()
    {
        // Neither an endless loop nor a tween still in its delay counts as settling.
        To(10, 1).Repeated();
        To(10, 1).Delayed(2);
        Frames();
        Assert.False(Run.Tweens.IsSettling);

        To(10, 0.5f);
        Frames();
        Assert.True(Run.Tweens.IsSettling);
        Seconds(0.5f);
        Assert.False(Run.Tweens.IsSettling);

        // Just over 2 seconds have now passed in all, so the delayed tween has begun and counts.
        Seconds(1.5f);
        Assert.True(Run.Tweens.IsSettling);
    }

    /// <summary>
    /// The Back eases overshoot by a tenth. InOutBack fits one into each half, so the overshoot
    /// halves too: at 0.79 its second half is at 0.58, which gives 0.5 + 1.1 / 2 = 1.05.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.InBack, 0.42f, -0.1f)]
    [InlineData(Ease.InOutBack, 0.79f, 1.05f)]
    public void Eases_bend_the_way(Ease ease, float time, float share) => Assert.Equal(share, ease.At(time), 0.001f);

    /// <summary>
    /// The scale applies to the delay as well. At 0.5, 0.75 seconds are 0.375 of game time; less
    /// the delay of 0.25 that leaves 0.125, so the value is 1.25. In real time it is 0.5 past the
    /// delay, hence 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 5)]
    [InlineData(0.5f, false, 1.25f)]
    [InlineData(0.5f, true, 5)]
    [InlineData(1.5f, false, 8.75f)]
    [InlineData(1.5f, true, 5)]
    public void Game_time_tweens_follow_the_clocks_scale_and_real_time_ones_ignore_it(float scale, bool realTime, float reached)
    {
        Run.Clock.Scale = scale;
        var sequence = new Sequence().Then(To(10, 1)).Delayed(0.25f);
        _ = realTime ? sequence.InRealTime() : sequence;
        Seconds(0.75f);
        Assert.Equal(reached, _value, 0.01f);
    }

    [Theory]
    [InlineData(Repeat.FromStart, 2.5f, 10)]
    [InlineData(Repeat.BackAndForth, 7.5f, 0)]
    [InlineData(Repeat.Onwards, 12.5f, 20)]
    public void Rounds_follow_the_kind_of_repeat(Repeat repeat, float inSecondRound, float atEnd)
    {
        // The 2 counts all rounds, the first included, so both are over after 2 seconds.
        To(10, 1).Repeated(2, repeat);
        Seconds(1.25f);
        Assert.Equal(inSecondRound, _value, 0.001f);
        Seconds(1);
        Assert.Equal(atEnd, _value);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void A_sequence_keeps_its_order_however_long_the_frames_are(int perSecond)
    {
        // The steps fill 0.07 seconds: a tween to 0.02, a pause to 0.05 and a tween to 0.07. At 10
        // frames a second one frame spans them all, yet they must run by their times: "at" stands
        // at 0.04, so it precedes "from 4" at 0.05 though it is added later.
        new Sequence()
            .Call(() => _calls.Add("first"))
            .Then(To(4, 0.02f))
            .With(To(4, 0.01f).WhenStarted(() => _calls.Add("with")))
            .Pause(0.03f)
            .Then(To(8, 0.02f).WhenStarted(() => _calls.Add($"from {_value}")))
            .At(0.04f, () => _calls.Add("at"))
            .Call(() => _calls.Add("last"))
            .WhenDone(() => _calls.Add($"done {_value}"));
        Seconds(1, perSecond);
        Assert.Equal(["first", "with", "at", "from 4", "last", "done 8"], _calls);
    }

    [Fact]
    public void A_step_put_with_another_starts_with_it_wherever_that_one_was_put()
    {
        // Then and Pause end at 1.5, but With takes its start from the step placed at 2, not from
        // that end.
        new Sequence().Then(To(1, 1)).Pause(0.5f)
            .At(2, To(2, 0.1f).WhenStarted(() => _calls.Add("at 2")))
            .With(To(3, 0.1f).WhenStarted(() => _calls.Add("with it")));
        Seconds(1.9f);
        Assert.Empty(_calls);
        Seconds(0.2f);
        Assert.Equal(["at 2", "with it"], _calls);
    }

    [Theory]
    [InlineData(Repeat.FromStart, 10, 2)]
    [InlineData(Repeat.BackAndForth, 5, 1)]
    public void A_sequence_repeats_with_its_pauses_and_calls(Repeat repeat, float value, int calls)
    {
        // A round lasts 1.5 seconds, so 2.5 is 1 second into the second. Played backwards, that
        // round begins with the pause of 0.5 and then half the tween, which leaves 5; its call
        // would come only at 3 seconds.
        new Sequence().Call(() => _calls.Add("round")).Then(To(10, 1)).Pause(0.5f).Repeated(Tween.Forever, repeat);
        Seconds(2.5f);
        Assert.Equal(value, _value, 0.001f);
        Assert.Equal(calls, _calls.Count);
    }

    [Fact]
    public void Killing_by_id_or_target_stops_in_place_and_never_completes()
    {
        var (box, other) = (Run.Scenes.Spawn(new SceneObject("Box")), Run.Scenes.Spawn(new SceneObject("Other")));
        // The id is joined at run time, so it is another string object than the literal "Panel1"
        // and must match by value.
        To(10, 1).Named("Panel" + 1).WhenDone(() => _calls.Add("named"));
        box.ScaleTo(2, 1).WhenDone(() => _calls.Add("box"));
        other.ScaleTo(2, 1).WhenDone(() => _calls.Add("other"));
        // The sequence kills itself from within its own call, and the call after it must not run.
        new Sequence().Named(GetType()).Call(() => Run.Tweens.Kill(GetType())).Call(() => _calls.Add("after the kill"));
        Seconds(0.5f);

        Run.Tweens.Kill("Panel1");
        Run.Tweens.KillOn(box);
        Seconds(1);
        Assert.Equal(5, _value, 0.001f);
        Assert.Equal(["other"], _calls);
    }

    [Fact]
    public void Tweens_end_quietly_with_their_targets()
    {
        var (gone, kept) = (Run.Scenes.Spawn(new SceneObject("Gone")), Run.Scenes.Spawn(new SceneObject("Kept")));
        gone.TurnBy(new Vector3(0, 0, 360), 1).Repeated();
        // With its only target gone this sequence ends without calling WhenDone, while the next
        // still has a living target and completes.
        new Sequence().Then(gone.ScaleTo(2, 1)).WhenDone(() => _calls.Add("alone"));
        new Sequence().Then(gone.MoveTo(Vector3.One, 1)).Then(kept.ScaleTo(2, 1)).WhenDone(() => _calls.Add("shared"));
        gone.Destroy();
        Seconds(2);
        Assert.Equal(["shared"], _calls);
        Assert.Equal((Vector3.Zero, 0), (gone.LocalPosition, Run.Tweens.Count));
    }

    [Fact]
    public void A_tween_that_throws_is_reported_once_and_the_others_go_on()
    {
        To(1, 1).WhenUpdated(() => throw new InvalidOperationException());
        To(10, 1);
        Seconds(1);
        // One fault over a whole second of frames means that the tween was stopped at its first
        // throw.
        Assert.Single(TakeFaults());
        Assert.Equal(10, _value);
    }

    /// <summary>
    /// With elasticity 0 the size never swings below where it began; with 1 it swings back to 0.85.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.85f)]
    public void A_punch_swings_out_and_comes_to_rest_where_it_began(float elasticity, float smallest)
    {
        var box = Run.Scenes.Spawn(new SceneObject("Box"));
        var sizes = new List<float>();
        box.PunchScale(new Vector3(0.2f), 0.8f, 6, elasticity).WhenUpdated(() => sizes.Add(box.LocalScale.X));
        Seconds(1);
        Assert.Equal(1.2f, sizes.Max(), 0.01f);
        Assert.Equal(smallest, sizes.Min(), 0.01f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    /// <summary>
    /// Linear, so that the share of the time is the share of the way.
    /// </summary>
    private Tween To(float goal, float seconds) =>
        Tween.To(() => _value, value => _value = value, goal, seconds).Eased(Ease.Linear);
}
