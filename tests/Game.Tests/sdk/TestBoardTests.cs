/*
 * Checks the developer board and the sample screen as panels opened in a running game. The first
 * two tests differ in who starts the service layer: in one the game has already launched it, in
 * the other the board has to do so itself. The log line "onAppOpenedAction" tells the two apart.
 * The last test follows a mediator that lives as long as its panel.
 */
using ZelSDK.Debug;
using ZelSDK.SelfAds;

namespace Skirmish.Game.Tests.Sdk;

public sealed class TestBoardTests : SdkTest
{
    [Fact]
    public void The_board_started_after_the_game_has_started_the_service_layer_adds_no_second_start()
    {
        AnswerChoosers();
        LaunchToHome();
        var board = Run.Panels.Open<TestSDK>(CanvasLayer.PopUp);
        Seconds(3);
        // This line is logged when the board does the start, as the next test shows, so its
        // absence means the board left the running layer alone.
        Assert.DoesNotContain("onAppOpenedAction", Logged);
        Assert.Contains(Logged, line => line.StartsWith("BR ltv:", StringComparison.Ordinal));
        // The cast drops the fraction, so a width of 1281 would read 640.
        Assert.Equal($"{(int)(Run.Input.ScreenSize.X / 2)}", board.width.Text);
    }

    [Fact]
    public void Its_buttons_drive_the_promotion_and_report_what_they_did()
    {
        AnswerChoosers();
        var board = Run.Panels.Open<TestSDK>(CanvasLayer.PopUp);
        Until(() => Logged.Contains("onAppOpenedAction"));
        Click("ShowIconSelfAds");
        Assert.Equal(2, board.Panel.Owner.AllInTree<SdkSelfAds>().Count);
        Click("ShowSelfRewardAds");
        var reward = Run.Scenes.FindAll<FullSelfAdsPanel>().Single();
        // Game time stands still during the rewarded show, yet its count down runs out below, so
        // it does not depend on the scaled clock.
        Assert.Equal(0, Run.Clock.Scale);
        Seconds(reward.m_MaxCountDown + 0.2f);
        Click("FullSelfAdsPanelHorizontal/BtnClose");
        Assert.Equal("Get Self Ad Reward", board.txtResult.Text);
        Click("GDPRAccpetNo");
        Assert.Equal("GDPRAccpet Result: False", board.txtResult.Text);
    }

    [Fact]
    public void The_sample_screen_holds_its_mediator_while_it_is_open()
    {
        Boot();
        var sample = Run.Panels.Open<Korvel.PlayPanel>();
        Frames();
        Assert.Same(sample, ((Korvel.PlayMediator)ZelApplicationBasse.Instance.RetrieveMediator(Korvel.PlayMediator.NAME)!).PlayPanel);
        sample.Close();
        Frames();
        // Checked a frame after closing, to give the panel time to take its mediator out.
        Assert.False(ZelApplicationBasse.Instance.HasMediator(Korvel.PlayMediator.NAME));
    }
}
