using Skirmish.Engine.Input;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// What comes by itself (the sign-in, the offline coins, the offer after a resume ad, the rating question, the prizes
/// that a sign-in opens) is planted with another at one moment, on each screen where they can meet, and answered as a
/// player answers: the one in front by its own button, then the next. Each must come once, in front of everything with
/// all its buttons in reach, and what it pays must be paid once.
/// </summary>
public sealed class ArrivalsTests : MenuTest
{
    /// <summary>Each window that comes by itself, and the button with which the walk answers it.</summary>
    private static readonly Dictionary<string, string> Answers = new()
    {
        [nameof(DailyRewardPanel)] = "CloseBtn",
        [nameof(OffLineRewardPanel)] = "BtnGet",
        [nameof(BackHomeADPanel)] = "BtnCloseTest",
        [nameof(RatePanel)] = "CloseBtn",
        [nameof(GiftBoxObtainItemsPanel)] = "ConfirmBtn",
        [nameof(GetNewWeaponPanel)] = "BtnOk",
        [nameof(ZelSDK.Ad.ChooseLanguageCanvas)] = "BtnClose",
        [nameof(ContinueGameByWatchAdPanel)] = "CloseBtn",
    };

    /// <summary>How long a window that has come may take to bring its answer into reach: a chooser shows its close 2 s after a pick.</summary>
    private const float Entrance = 2.5f;

    /// <summary>How long the walk waits for a next window before it takes the screen to be clear.</summary>
    private const float Quiet = 3;

    public static TheoryData<string, string[]> HomeMeetings => new()
    {
        { "sign-in and offline coins", [nameof(DailyRewardPanel), nameof(OffLineRewardPanel)] },
        { "a resume ad as the sign-in comes", [nameof(BackHomeADPanel), nameof(DailyRewardPanel), nameof(OffLineRewardPanel)] },
        { "a resume ad as the offline coins come", [nameof(DailyRewardPanel), nameof(BackHomeADPanel), nameof(OffLineRewardPanel)] },
        { "a sign-in's prize", [nameof(GiftBoxObtainItemsPanel), nameof(DailyRewardPanel), nameof(OffLineRewardPanel)] },
        { "a sign-in's weapon", [nameof(GetNewWeaponPanel), nameof(DailyRewardPanel), nameof(OffLineRewardPanel)] },
    };

    [Theory]
    [MemberData(nameof(HomeMeetings))]
    public void What_meets_a_returning_player_at_home_comes_once_each_in_front_and_pays_once(string meeting, string[] expected)
    {
        ReturnAfterADay(daysSigned: meeting == "a sign-in's weapon" ? 1 : 0);
        Seconds(30);
        int? before = null;
        var paid = 0;
        var seen = Walk(arrived =>
        {
            switch (meeting, arrived)
            {
                case ("a resume ad as the sign-in comes", DailyRewardPanel):
                case ("a resume ad as the offline coins come", OffLineRewardPanel):
                    ResumeWithAd();
                    break;
                case ("a sign-in's prize" or "a sign-in's weapon", DailyRewardPanel daily):
                    daily.ObtainRewardBtn.Click();
                    break;
            }

            if (arrived is OffLineRewardPanel offline)
            {
                before = Player.CurCoin;
                paid += offline.OffLineRewardPageData.RewardCoinCnt;
            }
        });

        Assert.Equal(expected, seen);
        Assert.True(paid > 0);
        Assert.Equal(before + paid, Player.CurCoin);
        Assert.True(IsShown<HomePanel>() && CanClick("PVPBtn"), "The home screen is left without its way into a match.");
    }

    [Fact]
    public void The_rating_question_and_a_resume_ad_at_the_first_results_come_one_over_the_other_and_each_once()
    {
        ToClearHome();
        Seconds(30);
        StartFromMatchEntry(GameMode.Team);
        foreach (var window in (string[])["BtnCloseTest", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        GameManager.Instance.NpcManager!.GameOver(true);
        Until(() =>
        {
            SkipAd();
            return IsShown<RatePanel>();
        }, withinSeconds: 30);
        // The results' own ad has just been shown: the next may come half a minute on.
        Seconds(30);
        ResumeWithAd();
        var seen = Walk(_ => { });

        Assert.Equal([nameof(BackHomeADPanel), nameof(RatePanel)], seen);
    }

    /// <summary>The offer after a resume ad serves the match: the match's end takes it down before its results come.</summary>
    [Fact]
    public void The_offer_after_a_resume_ad_in_play_goes_with_the_match_and_the_results_come_alone()
    {
        ToClearHome();
        Seconds(30);
        StartFromMatchEntry(GameMode.Team);
        foreach (var window in (string[])["BtnCloseTest", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        ResumeWithAd();
        Until(() => IsShown<BackHomeADPanel>(), withinSeconds: 3);
        GameManager.Instance.NpcManager!.GameOver(true);
        var seen = Walk(_ => { });

        Assert.Equal([nameof(RatePanel)], seen);
    }

    /// <summary>A fallen player's offer to go on meets the offer after a resume ad: the later in front, then the other.</summary>
    [Fact]
    public void The_offer_to_go_on_after_a_fall_and_a_resume_ad_come_one_over_the_other_and_each_once()
    {
        ToClearHome();
        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        Click("GameModePanel/BtnStart");
        Until(() => GameManager.Instance is { IsGameStart: true, NpcManager: LevelNpcManager } && FPSPlayer.Instance is not null, withinSeconds: 40);
        Until(() => PanelOf<Dumari.GamePanel>().ImgPveTestWeapon.Active);
        Tap(Key.Escape);
        Seconds(30);
        FPSPlayer.Instance!.ApplyDamage(System.Numerics.Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
        var seen = Walk(arrived =>
        {
            if (arrived is ContinueGameByWatchAdPanel)
            {
                ResumeWithAd();
            }
        });

        Assert.Equal([nameof(BackHomeADPanel), nameof(ContinueGameByWatchAdPanel), nameof(RatePanel)], seen);
    }

    /// <summary>
    /// The language chooser that could not come at the launch comes on the way home, as the day's sign-in falls due:
    /// the chooser first, then the sign-in, in the language picked, whether the home screen is built again in it or not.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.German)]
    public void The_sign_in_due_as_the_language_chooser_comes_home_comes_after_it_in_the_language_picked(DeviceLanguage pick)
    {
        ToClearHome();
        Run.Preferences.Delete(ZelSDK.Ad.AdMgr.ChooseLanguage);
        WallClock.Advance(TimeSpan.FromDays(1));
        // As from a match's results, which have closed the home screen.
        Run.Panels.CloseAll();
        UIController.LoadUIScene();
        var seen = Walk(arrived =>
        {
            if (arrived is ZelSDK.Ad.ChooseLanguageCanvas)
            {
                Click(ZelSDK.Ad.ChooseLanguageCanvas.ItemPrefix + pick);
            }
        });

        Assert.Equal([nameof(ZelSDK.Ad.ChooseLanguageCanvas), nameof(DailyRewardPanel)], seen);
        Assert.Equal(pick, Language.MySystemLanguage);
    }

    /// <summary>
    /// A save that was last played a day ago and has the day's sign-in to take, launched again; the round's first days
    /// signed before.
    /// </summary>
    private void ReturnAfterADay(int daysSigned)
    {
        ToHome(signedIn: false);
        for (var day = 0; day < daysSigned; day++)
        {
            Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp).ObtainRewardBtn.Click();
            Run.Panels.CloseAll();
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        WallClock.Advance(TimeSpan.FromDays(1));
        Restart();
        ToHome(signedIn: false);
    }

    /// <summary>The application goes to the background and comes back, once an ad may come with it, and the ad is closed.</summary>
    private void ResumeWithAd()
    {
        Run.Pause();
        Frames();
        Run.Resume();
        Until(() => StandIns.Ads.Showing is { IsPlaying: true }, withinSeconds: 5);
        Tap(Key.Escape);
    }

    /// <summary>
    /// Answers what comes by itself, one window at a time, until none has come for a while; names them in the order
    /// answered. Each window's arrival is told once, as it opens, to plant what meets it. A window is answered once it
    /// has stood in front for its entrance; it fails the walk when it opens twice, when its answer is not in reach by
    /// then, or when it comes back to the front with fewer of its buttons in reach than it had there before.
    /// </summary>
    private List<string> Walk(Action<Panel> arrival)
    {
        List<string> answered = [];
        HashSet<Panel> told = [];
        Dictionary<Panel, HashSet<Button>> reach = [];
        Panel? standing = null;
        var quiet = 0f;
        var inFront = 0f;
        while (quiet < Quiet)
        {
            // A full-screen ad stands over everything while the game stands still: the player closes it first.
            if (StandIns.Ads.Showing is { IsPlaying: true })
            {
                SkipAd();
                Frames();
                continue;
            }

            foreach (var panel in Arrived().Where(told.Add))
            {
                arrival(panel);
            }

            var front = Arrived().LastOrDefault();
            (inFront, standing) = (front == standing ? inFront + (1f / FramesPerSecond) : 0, front);
            if (front is null)
            {
                quiet += 1f / FramesPerSecond;
                Frames();
                continue;
            }

            quiet = 0;
            var above = Above(front).ToList();
            Assert.True(
                above.Count == 0,
                $"{front.Name} stands under {string.Join(", ", above)}; answered before it: {string.Join(", ", answered)}.");
            if (inFront < Entrance)
            {
                Frames();
                continue;
            }

            var button = front.Owner.FindInTree(Answers[front.Name])?.Find<Button>();
            Assert.True(
                button is not null && CanClick(button),
                $"{front.Name} stands without its answer in reach; answered before it: {string.Join(", ", answered)}.");
            HashSet<Button> now = [.. Buttons(front).Where(CanClick)];
            if (reach.TryGetValue(front, out var before))
            {
                var lost = before.Except(now).Select(widget => widget.Name).ToList();
                Assert.True(lost.Count == 0, $"{front.Name} came back to the front without {string.Join(", ", lost)}.");
            }

            reach[front] = now;
            if (Arrived().LastOrDefault() != front)
            {
                continue;
            }

            answered.Add(front.Name);
            Click(button!);
            Until(() => !front.IsShown || Arrived().LastOrDefault() != front, withinSeconds: 3);
        }

        var twice = answered.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(twice);
        return answered;
    }

    /// <summary>The windows that came by themselves and are up, the one in front last.</summary>
    private static IEnumerable<Panel> Arrived() =>
        Run.Panels.All.Where(panel => panel.IsShown && Answers.ContainsKey(panel.Name)).OrderBy(DrawnAt);

    private static IEnumerable<Button> Buttons(Panel panel) =>
        panel.Owner.AllInTree<Button>(activeOnly: true).Where(button => button is { Enabled: true, Usable: true });

    /// <summary>What is drawn over the window, but the ad cards that stand beside the windows of the game.</summary>
    private static IEnumerable<string> Above(Panel panel) => Run.Panels.All
        .Where(other => other.IsShown && other.Name is not ("BannerCard" or "MediumRectangleCard") && DrawnAt(other) > DrawnAt(panel))
        .Select(other => other.Name);

    /// <summary>Where a window is drawn: by its layer, then over those of its layer opened before it.</summary>
    private static int DrawnAt(Panel panel) =>
        ((int)Enum.GetValues<CanvasLayer>().FirstOrDefault(layer => panel.Owner.Parent == Run.Canvas.Layer(layer)) * 100_000) + panel.Owner.SiblingIndex;
}
