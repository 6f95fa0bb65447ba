/*
 * Plays the guide, the guided first start and the splash frame by frame and reads the state of
 * their panels. Tests that open a panel themselves call Boot first; the guided start also sets a
 * static switch and loads the UI scene. Timed tests pin each change between a moment just before
 * it and one just after.
 */
using System.Reflection;

namespace Skirmish.Game.Tests.Ui.Menu.Developer;

public sealed class GuideTests : MenuTest
{
    /// <summary>
    /// The property is static, so reflection sets it on a null target, and the value belongs to the
    /// process rather than to one run.
    /// </summary>
    private static void SwitchGuideOn() =>
        typeof(GuidePanel).GetProperty(nameof(GuidePanel.isAddGuide))!.SetValue(null, true);

    [Fact]
    public void With_the_switch_off_the_start_opens_the_home_screen_and_no_guide()
    {
        ToHome();
        Assert.False(GuidePanel.isAddGuide);
        Assert.Null(Run.Panels.Find<GuidePanel>());
        Assert.Null(GuidePanel.GuidedStart());
    }

    [Fact]
    public void The_guided_first_start_plays_the_first_level_as_a_mission()
    {
        SwitchGuideOn();
        // Starts from Team, so that the Mission found at the end must have been set on the way.
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Boot();
        AnswerChoosers();
        Run.Scenes.Load(UIController.UIScene);
        Until(() => Run.Panels.Find<Dumari.GamePanel>() is { Owner.Active: true } && Run.Panels.Find<InsertAdPanel>() is null, withinSeconds: 60);
        Assert.Equal(GameMode.Mission, GameInfoProxy.Instance.GameMode);
        Assert.Equal(1, GameInfoProxy.Instance.PVEInfo.CurrentLevelId);
        Assert.Null(Run.Panels.Find<HomePanel>());
    }

    [Fact]
    public void Pages_turn_a_moment_after_their_film_ends_and_going_back_shows_the_page_before_until_its_film_ends()
    {
        Boot();
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        var guide = Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp);
        Assert.Equal((0, 0f), (guide.m_GuideIndex, Run.Clock.Scale));
        Assert.Equal("Page0", guide.m_VideoPlayer!.Owner.Parent!.Name);
        Seconds(1);
        Assert.Equal(1.0, guide.m_VideoPlayer.Time, 0.05);
        // Together with the second above this makes 4.1 s, and the next wait 4.4 s: the page turns
        // between the two, although the game clock stands at scale 0.
        Seconds(3.1f);
        Assert.Equal(0, guide.m_GuideIndex);
        Seconds(0.3f);
        Assert.Equal(1, guide.m_GuideIndex);

        guide.NextGuide();
        guide.LastGuide();
        Assert.Equal(1, guide.m_GuideIndex);
        // Counted from the step back to page 1: it still shows after 3.9 s and has turned by 4.3
        // s.
        Seconds(3.9f);
        Assert.Equal(1, guide.m_GuideIndex);
        Seconds(0.4f);
        Assert.Equal(2, guide.m_GuideIndex);

        Click("BtnSkip");
        Assert.Equal(1, Run.Clock.Scale);
        Assert.Null(Run.Panels.Find<GuidePanel>());
    }

    [Fact]
    public void The_last_pages_end_closes_the_guide_and_a_team_match_keeps_its_time()
    {
        Boot();
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        var guide = Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp);
        Assert.Equal(1, Run.Clock.Scale);
        Until(() => guide.IsClosed, withinSeconds: 20);
        // Pages count from 0, so an index equal to PageCount lies one past the last page.
        Assert.Equal(GuidePanel.PageCount, guide.m_GuideIndex);
    }

    [Fact]
    public void The_splash_fades_the_logo_in_and_out_and_then_opens_the_home_screen()
    {
        Boot();
        var splash = Run.Panels.Open<StartLoadPanel>();
        Assert.Equal((0f, false), (splash.CS.Opacity, splash.ParticleSystem.Active));
        Seconds(1);
        Assert.Equal((1f, true), (splash.CS.Opacity, splash.ParticleSystem.Active));
        // Now 2.6 s after opening: the particles are off, but the home screen comes only by 3.0 s.
        Seconds(1.6f);
        Assert.False(splash.ParticleSystem.Active);
        Assert.Null(Run.Panels.Find<HomePanel>());
        Seconds(0.4f);
        Assert.True(splash.IsClosed);
        Assert.True(IsShown<HomePanel>());
    }

    private static void AnswerChoosers()
    {
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
    }
}
