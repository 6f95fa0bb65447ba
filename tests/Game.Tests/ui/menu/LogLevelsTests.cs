using Skirmish.Services;
using ZelFramework.MVC;
using ZelSDK;
using ZelSDK.Ad;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// What a player does in the menus as a matter of course writes information to the log, never a warning or an error:
/// a maintainer reads those as something gone wrong.
/// </summary>
public sealed class LogLevelsTests : MenuTest
{
    public static TheoryData<string> Steps() =>
        ["the home screen shown again", "a chooser's pick", "the consent answered", "the medium banner clicked"];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_routine_step_of_the_menus_is_logged_as_information(string step)
    {
        ToHome();
        Warned.Clear();
        var told = Take(step);
        Assert.Empty(Warned);
        Assert.Contains(Logged, line => line.StartsWith(told, StringComparison.Ordinal));
    }

    /// <summary>Takes the step and says how the line that tells of it begins.</summary>
    private string Take(string step)
    {
        switch (step)
        {
            case "the home screen shown again":
                Click("LotteryBtn");
                Seconds(1);
                Click("LotteryPanel/CloseBtn");
                Seconds(1);
                Assert.True(IsShown<HomePanel>());
                // Still the one that hears the home screen's notifications.
                Assert.Same(PanelOf<HomePanel>().mediator, ZelApplicationBasse.Instance.RetrieveMediator(nameof(HomePanelMediator)));
                return "AD: HideAd, ADType: Banner";
            case "a chooser's pick":
                ChooseLanguageCanvas.Show(_ => { });
                Click("LangItemFrench");
                return "ChooseLanguageCanvas: French is picked";
            case "the consent answered":
                SDKMgr.ShowPrivacy();
                Click("BtnClose2");
                return "AD: the consent dialog answers True";
            default:
                StandIns.Ads.Notify(new AdNotice(AdFormat.MediumRectangle, "skirmish-medium-rectangle", AdEvent.Clicked));
                return "Rect:";
        }
    }
}
