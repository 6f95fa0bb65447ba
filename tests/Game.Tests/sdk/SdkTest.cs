using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Config;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>A run with the service layer started as the menu root starts it.</summary>
public abstract class SdkTest : Harness.GameTest
{
    /// <summary>How often the game has been told that it may open its first screens.</summary>
    protected int Opened { get; private set; }

    protected static ServiceScript Script => StandIns.Script;

    protected static SDKMgr Sdk => SDKMgr.Instance;

    /// <summary>As if both first-launch choosers had been answered in earlier runs.</summary>
    protected static void AnswerChoosers()
    {
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
    }

    /// <summary>Starts the service layer of this launch.</summary>
    protected void Launch(Action? whenOpened = null)
    {
        Opened = 0;
        Sdk.InitSDK(new SDKImp(), SDKConfig.Instance, () =>
        {
            Opened++;
            whenOpened?.Invoke();
        });
    }

    /// <summary>Launches and waits for the home screen's turn.</summary>
    protected void LaunchToHome(float withinSeconds = 30)
    {
        Launch();
        Until(() => Opened > 0, withinSeconds);
    }

    protected IEnumerable<JournalEntry> Asked(string service, string call) =>
        Requests.Where(entry => entry.Service == service && entry.Call == call);
}
