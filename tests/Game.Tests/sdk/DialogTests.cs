/*
 * Tests the consent, terms, chooser and network-tip dialogs through the same doors the game uses:
 * a static Show call or a launch opens the panel, PanelOf finds it, and Click presses a node by
 * its name. The results are then read from the callback, from the stored preferences, from the tip
 * text or from Asked, which lists the calls made to a service. Time passes between steps through
 * Seconds and Frames, so the order of clicks and waits in a test is part of what it checks.
 */
using ZelSDK;
using ZelSDK.Ad;

namespace Skirmish.Game.Tests.Sdk;

public sealed class DialogTests : SdkTest
{
    [Theory]
    [InlineData("BtnClose")]
    [InlineData("BtnClose2")]
    public void The_consent_dialog_keeps_the_answer_and_opens_with_it_next_time(string button)
    {
        // Starts as null so that Assert.False below also fails if the callback never runs; only a
        // real false passes.
        bool? answer = null;
        SdkGDPRConsentDialog.Show(["https://a.example", "https://b.example"], accept => answer = accept);
        Assert.True(PanelOf<SdkGDPRConsentDialog>().m_SlidingToggle.IsOn);
        Click("SlidingToggle");
        Click(button);
        Assert.False(answer);
        Assert.Equal(0, Run.Preferences.GetInt(SdkGDPRConsentDialog.AdsPersonalizationKey));

        // The empty list and null callback leave the stored 0 as the one thing that can turn the
        // toggle off, where the first opening had it on.
        SdkGDPRConsentDialog.Show([], null);
        Assert.False(PanelOf<SdkGDPRConsentDialog>().m_SlidingToggle.IsOn);
    }

    [Fact]
    public void A_refusal_in_the_consent_dialog_switches_personalised_ads_off_now_and_at_the_next_launch()
    {
        LaunchToHome();
        SDKMgr.ShowPrivacy();
        Click("SlidingToggle");
        Click("BtnClose2");
        Assert.Equal(0, Run.Preferences.GetInt(AdMgr.EU_AcceptPersonalizedAds));
        // Consent may be told to the network more than once in a run, so the latest entry is the
        // one that has to carry the refusal.
        Assert.Equal(false, Asked("ads", "consent").Last().Details["hasConsent"]);

        // Nothing is clicked after the restart, so the units can learn of the refusal only from
        // the stored preference.
        Restart();
        LaunchToHome();
        Assert.All(AdMgr.Instance.InterstitialManager!.AdList, unit => Assert.True(unit.IsNpa));
    }

    [Fact]
    public void A_policy_link_opens_its_address()
    {
        SdkGDPRConsentDialog.Show(["https://a.example/privacy"], null);
        Click("PrivacyPolicyTemplate");
        Assert.Equal("https://a.example/privacy", Assert.Single(Asked("apps", "open")).Subject);
    }

    /// <summary>
    /// Only an explicit false takes the player out of the region. A reply cut off in the middle or
    /// without the key counts as true, so an unclear answer keeps the consent rules in force.
    /// </summary>
    [Theory]
    [InlineData("{\"is_request_in_eea_or_unknown\": false}", false)]
    [InlineData("{\"is_request_in_eea_or_unknown\":true}", true)]
    [InlineData("{\"is_request_in_eea_or_unknown\":", true)]
    [InlineData("{}", true)]
    public void The_consent_region_is_left_only_where_the_network_says_so(string reply, bool applicable) =>
        Assert.Equal(applicable, SdkGDPRConsentDialog.ParseGeography(reply));

    [Fact]
    public void The_terms_dialog_records_that_it_was_seen_even_without_an_action()
    {
        // With a null action the accepted flag can't come from a callback; closing the dialog has
        // to set it.
        TermsOfServiceDialog.Show("https://terms.example", "https://privacy.example", null);
        Click("BtnClose");
        Assert.True(TermsOfServiceDialog.IsTermsOfServiceAccepted);
    }

    [Fact]
    public void A_chooser_reports_the_last_pick_and_shows_its_close_button_two_seconds_after_the_first()
    {
        string? picked = null;
        var closes = 0;
        // Counting the calls beside the pick lets the final ("Spanish", 1) show that two picks
        // give one answer, at closing and not at each click.
        ChooseLanguageCanvas.Show(pick => (picked, closes) = (pick, closes + 1));
        var chooser = PanelOf<ChooseLanguageCanvas>();
        Assert.Equal("Auto close after 15s and show in next time", chooser.m_TxtTip.Text);
        Click("LangItemFrench");
        Seconds(1);
        Click("LangItemSpanish");
        Assert.False(CanClick("BtnClose"));
        Assert.Equal("Auto close after 13s", chooser.m_TxtTip.Text);
        // This makes 2.2 s since the first pick but only 1.2 s since the second, so the button can
        // be clicked only if its two seconds run from the first.
        Seconds(1.2f);
        // The mark has to leave French when Spanish is picked: the one active ImgSelected sits
        // under the last item clicked.
        Assert.Equal(["LangItemSpanish"], chooser.Owner.Tree().Where(node => node.Name == "ImgSelected" && node.Active).Select(node => node.Parent!.Name));
        Click("BtnClose");
        Assert.Equal(("Spanish", 1), (picked, closes));
    }

    /// <summary>The chooser's count-down, before a pick and after one, says its seconds in the player's language.</summary>
    [Theory]
    [InlineData(Skirmish.Services.DeviceLanguage.English, "Auto close after 15s and show in next time", "Auto close after 12s")]
    [InlineData(Skirmish.Services.DeviceLanguage.German, "Schließt sich in 15 s und erscheint beim nächsten Mal wieder", "Schließt sich in 12 s")]
    [InlineData(Skirmish.Services.DeviceLanguage.Japanese, "15秒後に自動で閉じ、次回また表示します", "12秒後に自動で閉じます")]
    public void A_chooser_counts_its_seconds_down_in_the_players_language(Skirmish.Services.DeviceLanguage language, string before, string picked)
    {
        Language.MySystemLanguage = language;
        ChooseCYCanvas.Show(_ => { });
        var chooser = PanelOf<ChooseCYCanvas>();
        Assert.Equal(before, chooser.m_TxtTip.Text);
        // One second before the pick and one after it bring the tip from 15 to 12, so picking
        // drops the words about next time without starting the count again.
        Seconds(1);
        Click("CYItemAT");
        Seconds(1);
        Assert.Equal(picked, chooser.m_TxtTip.Text);
    }

    [Fact]
    public void A_pick_at_the_last_moment_still_counts_when_the_chooser_closes_by_itself()
    {
        string? picked = null;
        ChooseCYCanvas.Show(pick => picked = pick);
        // A pick at 14 s leaves less than the two seconds the close button needs, so only the
        // automatic closing at 15 s can deliver "AT".
        Seconds(14);
        Click("CYItemAT");
        Seconds(1.5f);
        Assert.False(IsShown<ChooseCYCanvas>());
        Assert.Equal("AT", picked);
    }

    [Fact]
    public void A_chooser_opened_again_in_the_same_run_starts_unpicked_and_closing_by_itself_answers_nothing()
    {
        ChooseLanguageCanvas.Show(_ => { });
        Click("LangItemFrench");
        Seconds(2.5f);
        Click("BtnClose");

        // A starting text that is neither null nor a language separates the two outcomes: null at
        // the end means the callback ran without a pick, while "none heard" would mean it never
        // ran.
        var picked = "none heard";
        ChooseLanguageCanvas.Show(pick => picked = pick);
        var chooser = PanelOf<ChooseLanguageCanvas>();
        Assert.Equal("Auto close after 15s and show in next time", chooser.m_TxtTip.Text);
        Seconds(15.5f);
        Assert.Equal((false, null), (IsShown<ChooseLanguageCanvas>(), picked));
    }

    [Fact]
    public void The_network_tip_comes_once_however_often_it_is_asked_for()
    {
        ZelSDK.Config.SDKConfig.Instance.IsEnableCheckNetworkReachability = true;
        Run.Preferences.SetString("RemoteConfigs", "1");
        AnswerChoosers();
        // The network goes away before the launch, so the tip is due as soon as the game is home.
        Script.Online = false;
        LaunchToHome();
        Frames(2);
        Assert.True(IsShown<NetworkTipDialog>());
        Seconds(11);
        Assert.Single(Run.Panels.All.OfType<NetworkTipDialog>());
        Click("BtnClose");
        // Still offline, the player gets the tip again within five seconds of closing it; the
        // limit is one tip at a time, not one a run.
        Seconds(5);
        Assert.True(IsShown<NetworkTipDialog>());
    }
}
