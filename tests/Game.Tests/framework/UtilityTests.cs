using RukFramework;
using Skirmish.Harness;
using Zel.AI;

namespace Skirmish.Game.Tests.framework;

public sealed class UtilityTests : GameTest
{
    [Theory]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(59, "00:00:59", "00:59")]
    [InlineData(599, "00:09:59", "09:59")]
    [InlineData(3725, "01:02:05", "62:05")]
    [InlineData(360000, "100:00:00", "6000:00")]
    public void Clocks_show_two_digits_a_part_and_never_wrap_the_largest(int seconds, string full, string short_)
    {
        Assert.Equal(full, DateTimeUtil.FormatSecond(seconds));
        Assert.Equal(short_, Tools.NumToTime(seconds));
    }

    [Fact]
    public void A_stream_reads_back_what_was_written_in_order_and_zeros_past_its_end()
    {
        var stream = new MemoryStreamHelper();
        stream.WriteShort(1);
        stream.WriteShort(300);
        stream.WriteULong(ulong.MaxValue - 7);
        stream.WriteUTF8String("");
        stream.WriteUTF8String("Läufer 狙击");
        stream.WriteBool(true);
        stream.WriteDouble(-0.125);
        stream.Position = 0;

        Assert.Equal((1, 300), (stream.ReadShort(), stream.ReadShort()));
        Assert.Equal(ulong.MaxValue - 7, stream.ReadULong());
        Assert.Equal(("", "Läufer 狙击"), (stream.ReadUTF8String(), stream.ReadUTF8String()));
        Assert.Equal((true, -0.125), (stream.ReadBool(), stream.ReadDouble()));
        Assert.Equal((false, 0), (stream.ReadBool(), stream.ReadInt()));
        Assert.Throws<InvalidCastException>(() => stream.WriteUTF8String(new string('x', 65536)));
    }

    [Fact]
    public void A_ring_grows_as_it_fills_and_turns_either_way()
    {
        var ring = new VernierArray<int>(2);
        ring.AddLast(1);
        ring.AddLast(2);
        ring.AddLast(3);
        Assert.Equal([1, 2, 3], Items(ring));
        Assert.Equal(4, ring.Capacity);

        ring.LoopNeg();
        Assert.Equal([2, 3, 1], Items(ring));
        ring.LoopPos();
        Assert.Equal((1, 3), (ring.GetFirst(), ring.GetLast()));
        Assert.Throws<ArgumentException>(() => ring[3]);
        ring.Clear();
        Assert.Throws<InvalidOperationException>(() => ring.GetFirst());

        static int[] Items(VernierArray<int> ring) => [.. Enumerable.Range(0, ring.Count).Select(index => ring[index])];
    }

    [Fact]
    public void A_timer_calls_after_its_time_of_game_time_and_not_at_all_once_cancelled()
    {
        var (once, repeated, cancelled) = (0, 0, 0);
        WaitTimeManager.WaitTime(0.5f, () => once++);
        Routine? timer = WaitTimeManager.StartTimer(0.25f, () => repeated++);
        Routine? off = WaitTimeManager.WaitTime(0.5f, () => cancelled++);
        WaitTimeManager.CancelWait(ref off);

        Seconds(0.4f);
        Assert.Equal((0, 1), (once, repeated));
        Seconds(0.7f);
        WaitTimeManager.CancelWait(ref timer);
        Seconds(1);

        Assert.Equal((1, 4, 0), (once, repeated, cancelled));
    }

    [Fact]
    public void A_bot_switches_actions_by_label_leaving_the_old_one_before_entering_the_new()
    {
        var bot = new Bot();
        bot.FrameFun();
        Assert.Null(bot.CurAction);

        bot.ExcuteNewState(Step.Idle);
        bot.ExcuteNewState(Step.Shoot);
        bot.FrameFun();
        Assert.Equal((ActionExcuteState.EXIT, ActionExcuteState.EXCUTE), (bot.GetAction(Step.Idle)!.ExcuteState, bot.CurAction!.ExcuteState));
        Assert.Same(bot.GetAction(Step.Idle), bot.PreAction);
        Assert.True(bot.SwitchAni);

        bot.SwitchAni = false;
        bot.Remove(Step.Idle);
        bot.ExcuteNewState(Step.Idle);
        Assert.Equal((Step.Shoot, false), (bot.CurActionLabel, bot.SwitchAni));
        Assert.Equal(["动作Idle不在当前动作缓存内"], Logged);

        // Added once the bot was built, an action is the manager's alone: its machine goes on with the old one.
        var late = new Act(Step.Reload);
        bot.AddAction(late);
        bot.ExcuteNewState(Step.Reload);
        bot.FrameFun();
        Assert.Equal((Step.Reload, true), (bot.CurActionLabel, bot.SwitchAni));
        Assert.Equal((ActionExcuteState.INIT, ActionExcuteState.EXCUTE), (late.ExcuteState, bot.GetAction(Step.Shoot)!.ExcuteState));
        Assert.Equal("状态机内不包含此状态对象:Reload", Logged[^1]);
    }

    private enum Step
    {
        Idle,
        Shoot,
        Reload,
    }

    private sealed class Bot() : ActionManagerBase<Step, string>("data")
    {
        protected override void InitActions()
        {
            AddAction(new Act(Step.Idle));
            AddAction(new Act(Step.Shoot));
            AddAction(new Act(Step.Shoot));
        }
    }

    private sealed class Act(Step label) : ActionBase<Step, string>("data")
    {
        public override Step Label => label;
    }
}
