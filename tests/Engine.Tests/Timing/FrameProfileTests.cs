using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.Timing;

public class FrameProfileTests : EngineTest
{
    [Fact]
    public void A_frame_counts_the_texts_that_it_paints_and_the_next_starts_afresh()
    {
        var painter = Spawn(new Painter());
        painter.Texts = ["Round 1", "Round 2"];
        Frames();
        Assert.Equal(2, Run.Profile.Paintings);
        Assert.True(Run.Profile.Milliseconds(FramePart.Painting) > 0);

        // Painted before, so painted no more.
        Frames();
        Assert.Equal(0, Run.Profile.Paintings);
        Assert.Equal(0, Run.Profile.Milliseconds(FramePart.Painting));
    }

    [Fact]
    public void A_frame_counts_the_methods_compiled_for_code_that_runs_for_the_first_time()
    {
        var counter = Spawn(new Counter());
        Frames(3);
        // Code made in the frame itself, as nothing that ran before in this process has been: the process compiles each
        // method once, so code written here would be compiled already when this test runs a second time.
        Func<int>? made = null;
        counter.Next = () => (made ??= System.Linq.Expressions.Expression.Lambda<Func<int>>(System.Linq.Expressions.Expression.Constant(1)).Compile())();
        Frames();
        Assert.True(Run.Profile.Compiled > 0);

        // Compiled before, so compiled no more.
        Frames();
        Assert.Equal(0, Run.Profile.Compiled);
    }

    [Fact]
    public void Work_on_another_thread_is_not_charged_to_the_frame()
    {
        Run.Profile.Restart();
        var profile = Run.Profile;
        var other = new Thread(() => profile.Enter(FramePart.Uploads).Dispose());
        other.Start();
        other.Join();
        using (Run.Profile.Enter(FramePart.Uploads))
        {
            Assert.Equal(1, Run.Profile.Uploads);
        }

        Assert.Equal(1, Run.Profile.Uploads);
    }

    [Fact]
    public void A_stopped_frame_s_parts_add_up_to_it_however_late_they_are_read()
    {
        var profile = Run.Profile;
        profile.Restart();
        profile.Into(FramePart.Physics);
        using (profile.Enter(FramePart.Uploads))
        {
            profile.Into(FramePart.Culling);
        }

        profile.Into(FramePart.Swap);
        var ended = System.Diagnostics.Stopwatch.GetTimestamp();
        profile.Stop(ended);

        // What runs after the frame, such as reading it, is charged to no part of it.
        profile.Into(FramePart.Canvas);
        profile.Enter(FramePart.Painting).Dispose();
        var parts = Enum.GetValues<FramePart>().Sum(profile.Milliseconds);
        Assert.Equal((ended - profile.Began) * 1000.0 / System.Diagnostics.Stopwatch.Frequency, parts, 9);
        Assert.Equal((0, 1), (profile.Paintings, profile.Uploads));
        Assert.Equal(0, profile.Milliseconds(FramePart.Canvas));
    }

    private sealed class Counter : Behaviour
    {
        public Func<int> Next { get; set; } = () => 0;

        public int Count { get; private set; }

        protected internal override void OnUpdate() => Count += Next();
    }

    private sealed class Painter : Behaviour
    {
        public string[] Texts { get; set; } = [];

        protected internal override void OnUpdate()
        {
            foreach (var text in Texts)
            {
                Run.Text.Lay(text, new TextStyle(20), Typesetter.Unbounded).Paint(1, Colour.White);
            }
        }
    }
}
