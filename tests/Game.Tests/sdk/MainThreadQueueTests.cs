/*
 * Checks the queue that carries actions from any thread into the frame loop. Actions are queued
 * with executeInUpdate, and Frames then runs the update that empties the queue. The list each test
 * fills records which actions ran and in what order.
 */
using ZelSDK.Tools;

namespace Skirmish.Game.Tests.Sdk;

public sealed class MainThreadQueueTests : SdkTest
{
    [Fact]
    public void Actions_from_other_threads_run_in_order_in_the_next_frame_and_what_they_queue_in_the_one_after()
    {
        _ = MainThreadQueue.Instance;
        var ran = new List<int>();
        var worker = new Thread(() =>
        {
            MainThreadQueue.executeInUpdate(() => ran.Add(1));
            MainThreadQueue.executeInUpdate(() =>
            {
                ran.Add(2);
                MainThreadQueue.executeInUpdate(() => ran.Add(4));
            });
            MainThreadQueue.executeInUpdate(() => ran.Add(3));
        });
        worker.Start();
        worker.Join();
        // Join has returned, so the three actions are queued, and the list is empty only because
        // no frame has run yet.
        Assert.Empty(ran);
        Frames();
        Assert.Equal([1, 2, 3], ran);
        Frames();
        Assert.Equal([1, 2, 3, 4], ran);
    }

    [Fact]
    public void A_failing_action_drops_the_rest_of_its_batch_and_later_ones_run()
    {
        _ = MainThreadQueue.Instance;
        var ran = new List<int>();
        MainThreadQueue.executeInUpdate(() => throw new InvalidOperationException("broken"));
        MainThreadQueue.executeInUpdate(() => ran.Add(1));
        Frames();
        // Takes the one fault that the broken action left.
        Assert.Single(TakeFaults());
        MainThreadQueue.executeInUpdate(() => ran.Add(2));
        Frames();
        // The 1 is missing because it shared a batch with the action that threw.
        Assert.Equal([2], ran);
    }
}
