/*
 * Checks the service layer at its edges: consent stored before a launch, malformed configuration
 * text, events fired before the social network is up, a file that can't be written, package names
 * with special characters and the timing of a loading bar. Parsing and file tests call their
 * methods directly, while the others act on the running game and read the recorded service calls
 * through Asked. Both social tests touch MainThreadQueue.Instance before they start the service,
 * and then give it frames to deliver its answer.
 */
using Skirmish.Services;
using ZelSDK;
using ZelSDK.Ad;
using ZelSDK.Tools;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>Where the service layer does what its users need rather than what it once did.</summary>
public sealed class FaultTests : SdkTest
{
    [Fact]
    public void A_stored_refusal_of_personalised_ads_holds_from_the_start()
    {
        // Written before the launch, so that even the first consent entry has to carry the
        // refusal.
        Run.Preferences.SetInt(AdMgr.EU_AcceptPersonalizedAds, 0);
        LaunchToHome();
        var consents = Asked("ads", "consent").ToList();
        // Assert.All passes on an empty list, so this makes sure there are entries to check.
        Assert.NotEmpty(consents);
        Assert.All(consents, entry => Assert.Equal((false, true), ((bool)entry.Details["hasConsent"]!, (bool)entry.Details["doNotSell"]!)));
        Assert.All(AdMgr.Instance.RewardManager!.AdList, unit => Assert.True(unit.IsNpa));
    }

    /// <summary>
    /// A null result means no configuration at all, and false means a valid object without the key.
    /// An array, a bare string, cut-off text, a value of the wrong type and empty text all have to
    /// give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"IsTestAd\": true, \"LogEnable\": true}", true)]
    [InlineData("{\"LogEnable\": true, \"Other\": 3}", false)]
    [InlineData("[true, true]", null)]
    [InlineData("\"IsTestAd\"", null)]
    [InlineData("{\"IsTestAd\": tru", null)]
    [InlineData("{\"IsTestAd\": \"yes\"}", null)]
    [InlineData("", null)]
    public void A_configuration_file_that_is_not_a_json_object_counts_as_missing(string text, bool? isTestAd) =>
        Assert.Equal(isTestAd, SDKMgr.ParseAppConfig(text)?.IsTestAd);

    [Fact]
    public void A_social_network_that_someone_else_started_takes_events_all_the_same()
    {
        _ = MainThreadQueue.Instance;
        // The service is started directly, before any SocialSdkScript exists, so the script has to
        // notice on being added that the start is already done.
        Service.Social.Start(() => { });
        Frames(2);
        Run.Scenes.Spawn(new SceneObject("Social")).Add(new SocialSdkScript());
        Assert.True(SocialSdkScript.IsInited);
        ZelSDK.Analytics.Analytics.Event2("hello");
        Frames(2);
        Assert.Single(Asked("social", "event"), entry => entry.Subject == "hello");
    }

    [Fact]
    public void Events_held_for_a_social_network_that_has_not_started_are_the_newest_few_and_go_out_in_order_once_it_does()
    {
        _ = MainThreadQueue.Instance;
        // Fifty more than can be held: event_0 to event_49 are dropped and event_50 is the oldest
        // to survive.
        const int Fired = ZelSDK.Analytics.Analytics.HeldAtMost + 50;
        for (var index = 0; index < Fired; index++)
        {
            ZelSDK.Analytics.Analytics.Event2($"event_{index}");
        }

        Service.Social.Start(() => { });
        Frames(2);
        Run.Scenes.Spawn(new SceneObject("Social")).Add(new SocialSdkScript());
        // Fired once the script is present, this event must still come out behind the held ones
        // and not overtake them.
        ZelSDK.Analytics.Analytics.Event2("last");
        Frames(2);

        string[] expected = [.. Enumerable.Range(50, ZelSDK.Analytics.Analytics.HeldAtMost).Select(index => $"event_{index}"), "last"];
        Assert.Equal(expected, Asked("social", "event").Select(entry => entry.Subject));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_file_whole()
    {
        var path = SdkTools.PathForFile("saved.bin");
        var files = new FileMgr();
        files.SaveFile([1, 2, 3], path);
        // A directory under the name path + ".writing" makes the write fail there. The failure has
        // to be logged, not thrown, and the three old bytes must stay readable.
        Directory.CreateDirectory(path + ".writing");
        files.SaveFile([9, 9, 9, 9, 9], path);
        Assert.Equal([1, 2, 3], files.ReadFile(path));
        Assert.Contains(Logged, line => line.StartsWith("FileMgr: SaveFile Error:"));

        Directory.Delete(path + ".writing");
        // One byte replaces three, so the read also shows that nothing of the longer file is left
        // behind it.
        files.SaveFile([4], path);
        Assert.Equal([4], files.ReadFile(path));
        Assert.Null(files.ReadFile(path + ".missing"));
    }

    /// <summary>
    /// Characters with a meaning in a query must be escaped: &amp; becomes %26, = becomes %3D, a
    /// space %20 and # %23. Left as they are, they would end the id early or cut the link.
    /// </summary>
    [Theory]
    [InlineData("com.example.game", "market://details?id=com.example.game")]
    [InlineData("a&b=c d#e", "market://details?id=a%26b%3Dc%20d%23e")]
    public void A_store_link_carries_the_package_name_as_data(string package, string link)
    {
        SDKMgr.Download(package);
        Assert.Equal(link, Asked("apps", "open").First().Subject);
    }

    [Fact]
    public void A_bar_shown_for_two_seconds_fills_and_closes_at_two_seconds()
    {
        OpenAppLoading.Show(2);
        var screen = OpenAppLoading.Instance!;
        var values = new List<float>();
        // The cap of 150 frames ends the loop if the bar never closes. Each value is read before
        // its frame runs, so the last one is what the bar showed just before closing, and 118 to
        // 124 readings stand for the two seconds.
        for (var frame = 0; frame < 150 && screen.IsShown; frame++)
        {
            values.Add(screen.Value);
            Frames();
        }

        Assert.False(screen.IsShown);
        Assert.True(screen.m_IsCanClose);
        Assert.All(values, value => Assert.InRange(value, 0, 1));
        Assert.InRange(values.Count, 118, 124);
        Assert.Equal(0.95f, values[^1], 0.02f);
    }
}
