/*
 * Checks what stands between the start of the game and its home screen: the language and country
 * choosers, the wait for the medium-rectangle ad and the guarantee that home opens once. Launch
 * starts a run and takes an optional callback for the moment home opens, Opened counts those
 * moments, and Restart begins a new run that keeps the stored choices. Script is set before Launch
 * so that the ad service's answers apply from the start. The last tests look at the ad identifiers
 * and at a repeated InitSDK.
 */
using Korvel;
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK.Ad;

namespace Skirmish.Game.Tests.Sdk;

public sealed class LaunchTests : SdkTest
{
    [Fact]
    public void The_first_launches_ask_for_a_language_then_a_country_and_then_go_straight_home()
    {
        DeviceLanguage? languageWhenOpened = null;
        // The language is read inside the callback, because it has to be in force by the time home
        // opens and not just soon after.
        Launch(() => languageWhenOpened = Language.MySystemLanguage);
        Until(() => IsShown<ChooseLanguageCanvas>());
        Click("LangItemGerman");
        Click("BtnClose");
        Until(() => Opened > 0);
        Assert.Equal(DeviceLanguage.German, languageWhenOpened);

        // The stored language carries over, so this run asks for the country instead, and the next
        // one has nothing left to ask.
        Restart();
        var countryWhenOpened = -1;
        Launch(() => countryWhenOpened = PlayerModelProxy.Player.CurCountryId);
        Until(() => IsShown<ChooseCYCanvas>());
        Assert.False(IsShown<ChooseLanguageCanvas>());
        Click("CYItemBR");
        Click("BtnClose");
        Until(() => Opened > 0);
        Assert.Equal("BR", PVPCountryProxy.Instance.GetFlagByCountryId(countryWhenOpened));
        Assert.Equal(DeviceLanguage.German, Language.MySystemLanguage);

        Restart();
        Launch();
        Until(() => Opened > 0, withinSeconds: 3);
        Assert.False(IsShown<ChooseLanguageCanvas>() || IsShown<ChooseCYCanvas>());
        // A full minute more, in which a late ad answer or timer could open home a second time.
        Seconds(60);
        Assert.Equal(1, Opened);
    }

    [Theory]
    [InlineData(Skirmish.Engine.Input.Key.Enter)]
    [InlineData(Skirmish.Engine.Input.Key.Escape)]
    public void Enter_or_Esc_goes_on_from_a_chooser_with_what_was_picked_once_its_button_shows(Skirmish.Engine.Input.Key key)
    {
        Launch();
        Until(() => IsShown<ChooseLanguageCanvas>());
        Click("LangItemGerman");
        // The key is pressed only once the button can be clicked; the pick alone doesn't close the
        // chooser.
        Until(() => CanClick("BtnClose"));
        Tap(key);
        Until(() => Opened > 0, withinSeconds: 3);

        Assert.Equal(DeviceLanguage.German, Language.MySystemLanguage);
    }

    [Fact]
    public void A_chooser_left_alone_closes_by_itself_and_comes_again_on_the_next_launch()
    {
        Launch();
        Until(() => IsShown<ChooseLanguageCanvas>());
        // Half a second short of the 15 s the chooser is still up, and without a pick it has no
        // close button.
        Seconds(14.5f);
        Assert.False(CanClick("BtnClose"));
        Until(() => Opened > 0, withinSeconds: 1);
        Assert.Null(ChooseLanguageCanvas.SelectedLanguage);
        Assert.False(IsShown<ChooseLanguageCanvas>());

        Restart();
        Launch();
        Until(() => IsShown<ChooseLanguageCanvas>());
    }

    /// <summary>
    /// Three ways to be left without the rectangle: a refused load, a load without an answer and a
    /// service that never starts. Only the first gives the launch anything to react to, so the
    /// other two depend on its own time limit.
    /// </summary>
    public static TheoryData<string, Action<ServiceScript>> Networks => new()
    {
        { "never fills", script => script.MediumRectangle = Reply.Failure },
        { "never answers a load", script => script.MediumRectangle = Reply.Silence },
        { "never starts", script => script.AdStart = Reply.Silence },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void Without_the_medium_rectangle_every_launch_goes_home_once_after_the_wait(string network, Action<ServiceScript> script)
    {
        Assert.NotEmpty(network);
        for (var launch = 1; launch <= 3; launch++)
        {
            // Applied again in each round, since every launch follows a Restart.
            script(Script);
            Launch();
            // Home is still closed at 19 s and must open within 3 s more, which brackets the 20 s
            // wait.
            Seconds(19);
            Assert.Equal(0, Opened);
            Until(() => Opened > 0, withinSeconds: 3);
            Assert.False(IsShown<ChooseLanguageCanvas>() || IsShown<ChooseCYCanvas>());
            Seconds(150);
            Assert.Equal(1, Opened);
            Restart();
        }
    }

    [Theory]
    // The rectangle is tested for every half second of its 20 s, the last test at 20 s included.
    [InlineData(7.2f, false, 7.5f, true)]
    [InlineData(19.9f, false, 20f, true)]
    // The app-open ad, which this build has no unit for, takes the whole budget; the chooser then gets 3 s.
    [InlineData(1.6f, true, 20.5f, true)]
    [InlineData(-1f, true, 23f, false)]
    public void The_first_launch_waits_in_half_seconds_for_the_rectangle_beside_its_chooser(
        float rectangleSeconds, bool appOpenAd, float seconds, bool chooser)
    {
        // A negative time stands for a rectangle that never fills.
        Script.MediumRectangle = rectangleSeconds < 0 ? Reply.Failure : new Reply(Seconds: rectangleSeconds);
        ZelSDK.Config.SDKConfig.Instance.IsEnableOpenAd = appOpenAd;
        bool Done() => chooser ? IsShown<ChooseLanguageCanvas>() : Opened > 0;
        Launch();
        // Looks 0.05 s before and after the expected moment. A rectangle loaded at 7.2 s is
        // noticed at 7.5 s, so nothing shows at 7.45 s and the chooser is up at 7.55 s.
        Seconds(seconds - 0.05f);
        Assert.False(Done());
        Seconds(0.1f);
        Assert.True(Done());
        Assert.Equal(chooser ? 0 : 1, Opened);
    }

    [Fact]
    public void One_chooser_a_run_at_most_and_a_return_home_offers_one_still_due()
    {
        // With the flag off the launch itself offers no chooser, which leaves one due for the call
        // below.
        ZelSDK.Config.SDKConfig.Instance.IsEnableChooseLanguage = false;
        LaunchToHome();
        Assert.False(IsShown<ChooseLanguageCanvas>() || IsShown<ChooseCYCanvas>());

        string? picked = null;
        Sdk.ShowChooseLanguageOrCY(() => picked = ChooseLanguageCanvas.SelectedLanguage);
        Click("LangItemThai");
        Click("BtnClose");
        Assert.Equal("Thai", picked);
        Assert.True(AdMgr.Instance.IsChooseLanguage);

        // The second call in the same run shows no chooser and doesn't run its callback either, so
        // picked stays "Thai".
        Sdk.ShowChooseLanguageOrCY(() => picked = "again");
        Seconds(1);
        Assert.False(IsShown<ChooseCYCanvas>());
        Assert.Equal("Thai", picked);
    }

    [Fact]
    public void Every_test_slot_has_an_identifier_of_its_own()
    {
        var config = ZelSDK.Config.SDKConfig.Instance;
        config.IsTest = true;
        string?[] ids =
        [
            config.BannerID1, config.BannerID2, config.BannerID3, config.BannerID4, config.BannerID5, config.BannerID6,
            config.BannerID2_1, config.BannerID2_2, config.BannerID2_3, config.BannerID3_1, config.OpenAdID1,
            config.InterstitialAdID1, config.InterstitialAdID2, config.InterstitialAdID10, config.RewardedAdID1,
            config.RewardedAdID2, config.RewardedAdID10,
        ];
        // Distinct would fold repeated values, two nulls included, so equal counts mean that no
        // two slots share an identifier.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal("SelfAd_Banner", config.SelfAds_BannerID);
        // The same properties follow the switch at once: without test mode the banner gives the
        // build's own identifier and the app-open slot gives null.
        config.IsTest = false;
        Assert.Equal(("skirmish-banner", null), (config.BannerID1, config.OpenAdID1));
        Assert.Null(config.PublishName);
        Assert.False(config.IsBannerLoadedShow);
    }

    [Fact]
    public void A_second_start_changes_nothing_and_never_answers()
    {
        AnswerChoosers();
        LaunchToHome();
        var second = 0;
        Sdk.InitSDK(new ZelSDK.SDKImp(), ZelSDK.Config.SDKConfig.Instance, () => second++);
        // Time enough for a late answer from the second InitSDK; its callback must stay silent,
        // and the service start and first-start event must each be recorded once.
        Seconds(30);
        Assert.Equal(0, second);
        Assert.Single(Asked("ads", "start"));
        Assert.Single(Asked("design", "event"), entry => entry.Subject == "init_sdk_first");
    }
}
