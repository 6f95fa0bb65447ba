/*
 * Takes each screen on its own new save: Shot relaunches the game, prepares what lies behind, runs
 * the opener it is given, waits and takes the picture. State that a screen reads while opening,
 * such as the game mode or a preference, must therefore be set inside the opener, since anything
 * set earlier belongs to the save before.
 */
using Korvel;
using ZelSDK.Debug;

namespace Skirmish.Playtest.Gallery;

/// <summary>The screens that only developers and testers open: the service board, the guide, the splash, the test pop-ups.</summary>
internal sealed class DeveloperPictures : IPictureSet
{
    public void Take(Session session)
    {
        Shot(session, "TestSDK", () =>
        {
            // Both choices are stored before the panel opens, and the click then answers its
            // consent question.
            Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
            Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
            Run.Panels.Open<TestSDK>(CanvasLayer.PopUp);
            session.Seconds(2);
            session.Click("GDPRAccpetYes");
        }, 1);
        Shot(session, "GuidePanel", () =>
        {
            GameInfoProxy.Instance.GameMode = GameMode.Mission;
            Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp);
        }, 1.6f);
        Shot(session, "GuidePanelShooting", () =>
        {
            GameInfoProxy.Instance.GameMode = GameMode.Mission;
            Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp).NextGuide();
        }, 2.3f);
        Shot(session, "StartLoadPanel", () => Run.Panels.Open<StartLoadPanel>(), 1.2f);
        Shot(session, "TestSetPanel", () => Run.Panels.Open<TestSetPanel>(CanvasLayer.PopUp), 0.5f);
        Shot(session, "TestSetPanelMaps", () =>
        {
            Run.Panels.Open<TestSetPanel>(CanvasLayer.PopUp);
            session.Click("PVPMapModifyBtn");
        }, 0.5f);
        Shot(session, "PlayPanel", () => Run.Panels.Open<PlayPanel>(), 0.5f);
        Shot(session, "LoadTestScene", () => Run.Scenes.Load(Content.Scenes.TestScenes.LoadTestScene), 0.4f);
    }

    /// <summary>
    /// The seconds are counted from the end of the opener, so any waiting the opener does comes on
    /// top of them.
    /// </summary>
    private static void Shot(Session session, string name, Action open, float seconds)
    {
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", "English");
        InitGame.CreateApplicationObjects();
        SdkPictures.Behind(session);
        open();
        session.Seconds(seconds);
        session.Shot(name);
    }
}
