/*
 * Drives the self-ad units as a caller of ads would, through RequestAd, Show and Hide, and
 * compares the states they report with an exact list. The reports depend on frames passing, so the
 * tests step frames between calls and before they assert. The tests that hand over Hear gather
 * states in one list, which starts empty because xUnit builds a new instance for each test.
 */
using ZelSDK.Ad;
using ZelSDK.SelfAds;
using Units = ZelSDK.Ad.SelfAds;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

public sealed class UnitTests : SelfAdsTest
{
    private readonly List<AdState> _heard = [];

    private void Hear(AdState state, IAd? ad) => _heard.Add(state);

    [Fact]
    public void The_interstitial_loads_every_second_request_and_the_centred_one_every_request()
    {
        // Each unit gets four requests: the first kind fails on requests 1 and 3 and loads on 2
        // and 4, while the centred kind loads on all four.
        foreach (var (unit, expected) in new (IAd, AdState[])[]
        {
            (new Units.Interstitial(1, "SelfAd_Inters", false), [AdState.OnAdFailedToLoad, AdState.OnAdLoaded, AdState.OnAdFailedToLoad, AdState.OnAdLoaded]),
            (new Units.InterstitialCenter(2, "SelfAd_Inters", false), [AdState.OnAdLoaded, AdState.OnAdLoaded, AdState.OnAdLoaded, AdState.OnAdLoaded]),
        })
        {
            var results = new List<AdState>();
            for (var request = 0; request < 4; request++)
            {
                unit.RequestAd((state, _) => results.Add(state));
                Frames(2);
            }

            // OnAdLoading is left out so that only the outcome of each request is compared, in
            // order.
            Assert.Equal(expected, results.Where(state => state != AdState.OnAdLoading));
            Assert.True(unit.IsSelfAd);
        }

        // A turn that fails is the unit's own rule, not a failure of a network: it writes no line of one.
        Assert.DoesNotContain(Logged, line => line.Contains("AdFailedToLoad"));
    }

    [Fact]
    public void The_units_log_an_opening_in_the_words_of_the_network_units()
    {
        new Units.Reward(3, "SelfAd_Reward", false).HandleOnAdOpeningWork();
        new Units.Interstitial(4, "SelfAd_Inters", false).HandleOnAdOpeningWork();
        Frames(2);
        Assert.Contains("AD: Reward AdOpening with message: Id:3", Logged);
        Assert.Contains("AD: Interstitial AdOpening, Id:4", Logged);
    }

    [Fact]
    public void A_banner_unit_makes_one_widget_reports_its_opening_once_and_goes_to_the_top_for_a_corner()
    {
        var banner = new Units.Banner(3, "SelfAd_Banner", false, AdSize.Banner, AdPosition.BottomLeft);
        banner.RequestAd(Hear);
        Frames(2);
        banner.Show("home");
        Frames(2);
        banner.Hide();
        // The second Show adds nothing to the states heard: the list below holds one OnAdOpening,
        // and it ends with the OnAdHided of the Hide before.
        banner.Show("home");
        Frames(2);
        Assert.Equal(SdkSelfAds.BannerPosition.TOP, banner.Placement);
        Assert.Single(Run.Scenes.FindAll<SdkSelfAds>());
        Assert.Equal([AdState.OnAdLoading, AdState.OnAdLoaded, AdState.OnAdOpening, AdState.OnAdHided], _heard);
        Assert.True(banner.m_SdkSelfAds!.Owner.IsActive);
    }

    [Fact]
    public void A_rewarded_unit_left_through_the_confirm_window_closes_without_a_reward_and_hiding_it_leaves_the_panel()
    {
        var reward = new Units.Reward(4, "SelfAd_Reward", false);
        reward.RequestAd(Hear);
        Frames(2);
        reward.Show("over");
        var panel = Run.Scenes.FindAll<FullSelfAdsPanel>().Single();
        // Hide reports OnAdHided yet leaves the panel showing, so it is the two clicks below that
        // end the ad.
        reward.Hide();
        Assert.True(panel.IsShowing);
        panel.m_BtnClose2!.Click();
        panel.m_BtnClose!.Click();
        Frames(3);
        Assert.Equal([AdState.OnAdLoading, AdState.OnAdLoaded, AdState.OnAdHided, AdState.OnAdDidRecordImpression, AdState.OnAdClosed], _heard);
    }

    [Fact]
    public void A_rewarded_unit_watched_to_the_end_hears_the_close_and_a_frame_later_the_reward()
    {
        var reward = new Units.Reward(5, "SelfAd_Reward", false);
        reward.RequestAd(Hear);
        reward.Show("over");
        var panel = Run.Scenes.FindAll<FullSelfAdsPanel>().Single();
        // A tenth of a second past the countdown, so that m_BtnClose2 alone closes the panel with
        // the reward earned.
        Seconds(panel.m_MaxCountDown + 0.1f);
        panel.m_BtnClose2!.Click();
        Frames(1);
        Assert.Equal(AdState.OnAdClosed, _heard[^1]);
        Frames(1);
        Assert.Equal(AdState.OnAdReward, _heard[^1]);
        // The reward is reported to the callback only: the unit's own state stays at OnAdClosed.
        Assert.Equal(AdState.OnAdClosed, reward.AdLoadState);
    }
}
