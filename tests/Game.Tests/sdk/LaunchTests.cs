using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK.Ad;

namespace Skirmish.Game.Tests.Sdk;

public sealed class LaunchTests : SdkTest
{
    [Fact]
    public void The_first_launches_ask_for_a_language_then_a_country_and_then_go_straight_home()
    {
        Launch();
        Until(() => IsShown<ChooseLanguageCanvas>());
        Click("LangItemGerman");
        Click("BtnClose");
        Until(() => Opened > 0);
        Assert.Equal(DeviceLanguage.German, Language.MySystemLanguage);

        Restart();
        Launch();
        Until(() => IsShown<ChooseCYCanvas>());
        Assert.False(IsShown<ChooseLanguageCanvas>());
        Click("CYItemBR");
        Click("BtnClose");
        Until(() => Opened > 0);

        Restart();
        Launch();
        Until(() => Opened > 0);
        Assert.False(IsShown<ChooseLanguageCanvas>() || IsShown<ChooseCYCanvas>());
        Seconds(30);
        Assert.Equal(1, Opened);
    }
}
