/*
 * Checks the queue that carries actions from any thread to the main one, where they run as frames
 * pass. Nothing runs at the moment it is queued, so each test queues first, steps frames and then
 * reads what was recorded. The queue belongs to a run: it lives through scene loads but is
 * replaced when the run restarts.
 */
using Skirmish.Harness;
using ZelSDK.Tools;

namespace Skirmish.Game.Tests.sdk.services;

public sealed class MainThreadQueueTests : GameTest
{
    [Fact]
    public void Actions_from_another_thread_run_on_the_main_thread_in_the_next_frame_in_order()
    {
        var queue = MainThreadQueue.Instance;
        var main = Environment.CurrentManagedThreadId;
        List<(int Step, int Thread)> ran = [];

        var worker = new Thread(() =>
        {
            for (var step = 0; step < 3; step++)
            {
                // A for loop has one variable that all its lambdas share. Without this copy the
                // actions, which run after the loop has ended, would each record 3.
                var taken = step;
                queue.executeInUpdate(() => ran.Add((taken, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        // Waiting for the worker means all three actions are queued before the check that none has
        // run yet.
        worker.Join();
        Assert.Empty(ran);

        Frames();
        Assert.Equal([(0, main), (1, main), (2, main)], ran);
    }

    [Fact]
    public void What_a_thread_queues_for_a_run_that_has_ended_never_runs_in_the_next()
    {
        // Keeps hold of the first run's queue, which the worker still uses after the restart, as a
        // slow callback would.
        var ended = MainThreadQueue.Instance;
        Restart();
        MainThreadQueue.Instance.executeInUpdate(() => { });
        List<string> ran = [];

        var worker = new Thread(() => ended.executeInUpdate(() => ran.Add("late")));
        worker.Start();
        worker.Join();
        Frames(3);
        Assert.Empty(ran);
    }

    [Fact]
    public void An_action_queued_by_an_action_waits_for_the_next_frame()
    {
        List<string> ran = [];
        MainThreadQueue.Instance.executeInUpdate(() =>
        {
            ran.Add("first");
            MainThreadQueue.Instance.executeInUpdate(() => ran.Add("second"));
        });
        // The late update belongs to the same frame, so "late" comes before "second", which was
        // queued during that frame's update and waits for the next.
        MainThreadQueue.Instance.executeInLateUpdate(() => ran.Add("late"));

        Frames();
        Assert.Equal(["first", "late"], ran);
        Frames();
        Assert.Equal(["first", "late", "second"], ran);
    }

    [Fact]
    public void An_action_that_fails_is_logged_and_the_rest_of_its_batch_still_runs()
    {
        List<string> ran = [];
        var queue = MainThreadQueue.Instance;
        queue.executeInUpdate(() => ran.Add("before"));
        queue.executeInUpdate(() => throw new InvalidOperationException("The ad network went away."));
        queue.executeInUpdate(() => ran.Add("reward"));

        Frames();

        Assert.Equal(["before", "reward"], ran);
        // Taking the faults also proves that there was exactly one, from the action that threw.
        Assert.Contains("The ad network went away.", Assert.Single(TakeFaults()));
    }

    [Fact]
    public void No_action_is_refused_and_leaves_the_queue_as_it_was()
    {
        var failure = Assert.Throws<ArgumentNullException>(() => MainThreadQueue.Instance.executeInUpdate(null!));
        Assert.Equal("action", failure.ParamName);
        // Steps a frame so that a null left in the queue would be reached and show itself.
        Frames();
    }

    [Fact]
    public void The_queue_and_its_routines_outlive_a_scene_load()
    {
        var queue = MainThreadQueue.Instance;
        var ticks = 0;
        MainThreadQueue.executeCoroutine(Count());
        Frames(2);
        Run.Scenes.Load("StartScene");
        Frames(3);
        queue.executeInUpdate(() => ticks += 100);
        Frames();

        Assert.Same(queue, MainThreadQueue.Instance);
        Assert.Equal(MainThreadQueue.ObjectName, queue.Owner.Name);
        // The queued action gives 100, so passing 105 takes at least six counts from the routine,
        // over 2 + 3 + 1 = 6 frames. A routine stopped by the scene load would fall short.
        Assert.True(ticks > 105, $"{ticks}");

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }
}
