/*
 * Tests how events reach two services: design takes them at once, while the cloud makes them wait
 * until it has started. Event2 and Event keep separate queues, and each is emptied by a call of
 * its own kind after the cloud is ready. StartCloud plays that start, with the outcome set by
 * Script.Cloud, and Sent lists the names a service has received. The later tests cover the remote
 * group, which is kept in the preferences, and the level events with their once-only names.
 */
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Tools;
using Facade = ZelSDK.Analytics.Analytics;

namespace Skirmish.Game.Tests.Sdk;

public sealed class AnalyticsTests : SdkTest
{
    /// <summary>
    /// Only the access matters: it brings the main-thread queue into being before any event is
    /// sent.
    /// </summary>
    public AnalyticsTests() => _ = MainThreadQueue.Instance;

    /// <summary>
    /// Copies the names as they are now, so it has to be called again after more events.
    /// </summary>
    private List<string?> Sent(string service) => [.. Asked(service, "event").Select(entry => entry.Subject)];

    private void StartCloud()
    {
        CloudMgr.Instance.Init(_ => { });
        // The outcome of the start needs frames to arrive; without them the cloud would not count
        // as ready.
        Frames(2);
    }

    [Fact]
    public void Names_are_cut_to_39_characters_and_lose_their_dots_on_the_way_out_but_not_in_the_log()
    {
        StartCloud();
        Facade.Event2(new string('a', 45));
        Facade.Event2("level.one.done");
        Frames(2);
        string[] expected = [new string('a', 39), "level_one_done"];
        Assert.Equal(expected, Sent("cloud"));
        Assert.Equal(expected, Sent("design"));
        // The log keeps the dots and puts a space in front of the event text.
        Assert.Contains(" Event: level.one.done", Logged);
    }

    [Fact]
    public void Named_events_wait_for_the_cloud_and_then_go_in_order_while_design_events_go_at_once()
    {
        Facade.Event2("one");
        Facade.Event2("two");
        Facade.Event2("three");
        Assert.Equal(["one", "two", "three"], Sent("design"));
        Assert.Empty(Sent("cloud"));

        StartCloud();
        Facade.Event2("four");
        // The cloud has been ready since StartCloud, yet nothing has gone out. It is the call for
        // "four" that sets the queue moving, and its events arrive a frame later.
        Assert.Empty(Sent("cloud"));
        Frames();
        Assert.Equal(["one", "two", "three", "four"], Sent("cloud"));
        Assert.Empty(Facade.EventList);
    }

    [Fact]
    public void Events_with_parameters_have_a_queue_of_their_own()
    {
        Facade.Event("first", [new EventParameter("n", 1)]);
        Facade.Event2("named");
        Facade.Event("second", []);
        Assert.Equal(2, Facade.EventKeyParamsList.Count);
        Assert.Single(Facade.EventList);

        StartCloud();
        Facade.Event("third", []);
        // Unlike named events, these are sent inside the call, with no frame in between, oldest
        // first.
        Assert.Equal(["first", "second", "third"], Sent("cloud"));
        Facade.Event("fourth", []);
        Assert.Equal("fourth", Sent("cloud")[^1]);
        // "named" is still waiting: calls to Event do not empty the queue of Event2.
        Assert.Single(Facade.EventList);
    }

    [Fact]
    public void Level_events_before_the_cloud_is_ready_are_dropped_and_switched_off_analytics_only_reach_design()
    {
        Facade.LevelComplete("3", 0, null);
        StartCloud();
        Facade.LevelStart("4");
        // The completion of level 3 came before the cloud was ready and was not queued, so the
        // start of level 4 stands alone.
        Assert.Equal(["LevelStart_Zel"], Sent("cloud"));

        Facade.IsEnableAnalytics = false;
        Facade.Event2("quiet");
        Frames(2);
        Assert.DoesNotContain("quiet", Sent("cloud"));
        Assert.Contains("quiet", Sent("design"));
        // With analytics off the event is not kept for later either.
        Assert.Empty(Facade.EventList);
    }

    [Fact]
    public void Without_the_cloud_nothing_is_fetched_and_a_second_start_does_nothing()
    {
        Script.Cloud = Reply.Failure;
        StartCloud();
        Assert.False(CloudMgr.Instance.CloudInitialized);
        Assert.Empty(Asked("remote", "fetch"));

        // A failed start does not block the next attempt; after a successful one, further starts
        // fetch nothing.
        Script.Cloud = new Reply();
        StartCloud();
        StartCloud();
        Assert.Single(Asked("remote", "fetch"));
    }

    public static TheoryData<string?, string?, bool, string, string> Groups => new()
    {
        // stored, remote, read before the fetch, the group, what is stored after
        { null, "9", false, "9", "9" },
        { "9", "10", false, "10", "10" },
        { "9", "10", true, "9", "9" },
        { null, "", false, "-1", "" },
        { null, null, false, "-1", "" },
    };

    /// <summary>
    /// An empty remote value and a missing one end alike, with group -1 and an empty stored text.
    /// When the stored "9" has been read first, a remote "10" changes neither the group of this run
    /// nor the stored value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void The_ab_group_is_taken_from_the_first_fetch_unless_the_stored_one_was_read_first(
        string? stored, string? remote, bool readFirst, string group, string storedAfter)
    {
        if (stored is not null)
        {
            Run.Preferences.SetString("RemoteConfigs2", stored);
        }

        if (remote is not null)
        {
            Script.RemoteValues["config2"] = remote;
        }

        if (readFirst)
        {
            // The read itself is the point: it fixes the group before the launch fetches the
            // remote values.
            _ = SDKImp.RemoteConfigs2;
        }

        LaunchToHome();
        Assert.Equal(group, SDKImp.RemoteConfigs2);
        Assert.Equal(storedAfter, Run.Preferences.GetString("RemoteConfigs2"));
        // The two figures add up to 9 in group 9, to 10 in group 10 and to 0 otherwise, so
        // subtracting the group's share must leave 0.
        Assert.Equal(0, UIUtil.GetSwitchMainBtnAB() + UIUtil.GetABDiff() - (group == "9" ? 9 : 0) - (group == "10" ? 10 : 0));
    }

    [Fact]
    public void Level_numbers_are_padded_and_a_first_attempt_ends_the_first_time_events_of_its_level()
    {
        // Padding is to three digits: 1234 stays whole, and the minus sign of -7 is not counted.
        Assert.Equal(["level_007", "levelf_123", "level_1234", "level_-007"],
            [SDKMgr.GetLevelName(7), SDKMgr.GetLevelFirstName(123), SDKMgr.GetLevelName(1234), SDKMgr.GetLevelName(-7)]);

        var progressions = Asked("design", "progression");
        Sdk.LevelStarted(7);
        Sdk.LevelStarted(7);
        // The first start of level 7 sends the levelf name and then the ordinary one; the second
        // start sends just the ordinary one.
        Assert.Equal(["Start:levelf_007:Regular:", "Start:level_007:Regular:", "Start:level_007:Regular:"],
            progressions.Select(entry => entry.Subject));

        Sdk.LevelFailed(3, 0, null);
        // The index is the level after the one played, even when it was failed: 3 gives 4, and 12
        // below gives 13.
        Assert.Equal(4, Sdk.LevelStartIndex);
        Sdk.LevelCompleted(3, 0, null);
        Assert.Equal("Complete:level_003:Regular:", progressions.Last().Subject);
        Assert.Equal(4, Sdk.LevelStartIndex);
        Sdk.LevelCompleted(12, 0, null);
        Assert.Equal(13, Sdk.LevelStartIndex);
    }

    [Fact]
    public void Level_zero_sends_the_beginners_events_once_in_an_installation()
    {
        Sdk.LevelStarted(0);
        Sdk.LevelCompleted(0, 0, null);
        // The journal outlives the restart, so the single entry found for each name is the first
        // run's and the second run has added none.
        Restart();
        Sdk.LevelStarted(0);
        Sdk.LevelFailed(0, 0, null);
        Assert.Single(Sent("design"), name => name == "first_play_0");
        Assert.Single(Sent("design"), name => name == "first_play_0_over");
    }
}
