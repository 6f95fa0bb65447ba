/*
 * Drives the game through a scripted run over several launches of one save and fails with an
 * exception when progress is lost between them. Play is the spine: each launch goes through Start
 * or an inline equivalent, UntilHome polls until the home screen is free, and Answer clears
 * whatever window stands in the way during that poll. Coins and level read before a relaunch are
 * compared by Check after it, so those readings must be taken before the next Launch. Step and the
 * Stepped handler gather the steps and panels that are written to the report at the end.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Desktop;
using ZelSDK;
using ZelSDK.Ad;

namespace Skirmish.Playtest;

/// <summary>
/// A new player's road: launch, home, the first campaign levels and a match of every other mode with their results,
/// home again with both first-launch choosers answered, the menu's pages, then two more launches on the same save,
/// which must find everything kept;
/// last, on a save set up with coins, the campsite built up, collected from and switched, and kept across a launch.
/// </summary>
internal sealed partial class JourneyVerb : Verb
{
    private const float LongestMatchSeconds = 240;

    /// <summary>
    /// In order of visit; the count so far also numbers the screenshots.
    /// </summary>
    private readonly List<string> _steps = [];
    private readonly HashSet<string> _panels = [];

    public JourneyVerb()
        : base("journey", "Plays a new player's first session and comes back to it twice")
    {
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        // The watch and the handler are set up before the first launch, so that its earliest steps
        // are seen too.
        _screen = new ScreenWatch(session);
        session.Stepped += () =>
        {
            _panels.UnionWith(Run.Panels.All.Select(panel => panel.Name));
            _screen.Look();
        };
        session.Launch(newSave: true);
        Start(session, "first launch");
        Step(session, "home");

        // Read before the modes are played, so that Check later asks about the level selected at
        // the start.
        var level = MixPVEProxy.Instance.GetCurSelectedLevel().LeveId;
        Modes(session, report);
        // A lower bound for the coins held at the relaunch, as nothing on the pages visited in
        // between may cost any.
        var coinsAfterMatch = PlayerModelProxy.Player.CurCoin;
        Step(session, "home again");

        // Each click needs the window that the one before it opened, so the order and the waits
        // between belong together.
        session.Click("PVPBtn");
        session.Seconds(1.5f);
        session.Click("BtnStart");
        session.Seconds(1);
        session.Click("BtnClose");
        session.Seconds(1);
        session.Click("BtnReturn");
        UntilHome(session, "home after the match page");
        session.Click("TopPanel/SettingBtn");
        session.Seconds(1.5f);
        session.Click("CloseBtn");
        UntilHome(session, "home after the settings");
        Step(session, "pages");

        // Taken last before the relaunch and compared after both later launches, so a loss in
        // either one shows.
        var kept = (Coins: PlayerModelProxy.Player.CurCoin, Level: PlayerModelProxy.Player.CurPVELevelId);
        session.Launch();
        Start(session, "second launch");
        Check(kept, coinsAfterMatch, level);
        session.Launch();
        // The clock is read before Application.Start, so the time spent starting counts towards
        // secondsToHome.
        var started = Run.Clock.Time;
        Application.Start();
        // Only ads are skipped here: a reward window over the home screen does not hold up the
        // measured time, and UntilHome answers it afterwards.
        session.Until("the home screen is uncovered", () =>
        {
            SkipAd(session);
            return Run.Panels.Find<HomePanel>() is { IsShown: true } home && home.UI.Active && !home.ImgLoading.Active
                && Run.Panels.Find<ZelSDK.GameLoadPanel>() is null;
        }, 90);
        report["secondsToHome"] = MathF.Round(Run.Clock.Time - started, 2);
        UntilHome(session, "third launch");
        // The pattern does not match null, so without a measurement both figures stay out of the
        // report.
        if (session.MeasureDrawing(frames: 240) is var (drawn, cleared))
        {
            (report["homeFrameMs"], report["clearFrameMs"]) = (drawn, cleared);
        }

        Check(kept, coinsAfterMatch, level);
        Step(session, "kept");
        Arsenal(session, report);
        Campsite(session, report);

        report["steps"] = JsonSerializer.SerializeToNode(_steps);
        // Sorted, as a set promises no order and reports should compare alike.
        report["panels"] = JsonSerializer.SerializeToNode(_panels.Order());
        _screen.WriteTo(report);
        Faults.AddRange(_screen.Faults());
        session.Checks.Report(report);
    }

    /// <summary>
    /// With 500 coins kept and 450 after the match, 520 now passes and 480 throws; 440 kept would
    /// throw whatever is held now. The level must be exactly the same.
    /// </summary>
    private static void Check((int Coins, int Level) kept, int coinsAfterMatch, int level)
    {
        var player = PlayerModelProxy.Player;
        // A launch may add the offline reward, never take anything away.
        if (player.CurCoin < kept.Coins || player.CurPVELevelId != kept.Level || kept.Coins < coinsAfterMatch)
        {
            throw new PlaytestException($"The save lost progress: {player.CurCoin} coins and level {player.CurPVELevelId}, not {kept.Coins} and {kept.Level}.");
        }

        // Levels count from 1 and the list from 0, so level 1 reads entry 0.
        if (player.BattleNum < 1 || !MixPVEProxy.Instance.LeveList[level - 1].Unlocked)
        {
            throw new PlaytestException("The save forgot the match that was played.");
        }
    }

    private void Step(Session session, string name)
    {
        // Added before the shot is named, so numbering starts at 1: "home" gives Journey-01-home.
        _steps.Add(name);
        session.Shot($"Journey-{_steps.Count:00}-{name.Replace(' ', '-')}");
    }

    private static void Start(Session session, string what)
    {
        Application.Start();
        UntilHome(session, what);
    }

    /// <summary>Waits for the home screen, answering on the way whatever the service layer asks a new player.</summary>
    private static void UntilHome(Session session, string what)
    {
        // The condition acts as well as tests: Answer clicks and may run the game on for a while
        // inside it, and the windows it closes are those the test below waits to see gone.
        session.Until(what, () =>
        {
            Answer(session);
            return Run.Panels.Find<HomePanel>() is { IsShown: true } home && home.UI.Active && !home.ImgCantHit.Active
                && !Run.Panels.All.Any(panel => panel is ChooserCanvas or SdkGDPRConsentDialog or TermsOfServiceDialog
                    or DailyRewardPanel or GiftBoxObtainItemsPanel or OffLineRewardPanel) && !Run.IsPaused;
        }, 90);
        session.Seconds(0.5f);
    }

    /// <summary>A full-screen ad holds the game until the player leaves it, as Esc does.</summary>
    private static void SkipAd(Session session)
    {
        if (Run.IsPaused)
        {
            session.Tap(Skirmish.Engine.Input.Key.Escape);
        }
    }

    /// <summary>
    /// Handles at most one window a call, the first in this order that matches; UntilHome calls
    /// again for the next. Where a branch also asks for a clickable button, a window not ready yet
    /// lets the later ones be tried.
    /// </summary>
    private static void Answer(Session session)
    {
        SkipAd(session);
        if (Run.Panels.Find<SdkGDPRConsentDialog>() is { IsShown: true } && Session.CanClick("BtnClose2"))
        {
            session.Click("BtnClose2");
        }
        else if (Run.Panels.Find<TermsOfServiceDialog>() is { IsShown: true } && Session.CanClick("BtnClose"))
        {
            session.Click("BtnClose");
        }
        else if (Run.Panels.Find<ChooseLanguageCanvas>() is { IsShown: true } && Session.CanClick(ChooseLanguageCanvas.ItemPrefix + "English"))
        {
            session.Click(ChooseLanguageCanvas.ItemPrefix + "English");
            // The choice must take effect before the close button answers, hence the wait between
            // the two clicks.
            session.Until("the language chooser can close", () => Session.CanClick("BtnClose"), 5);
            session.Click("BtnClose");
        }
        else if (Run.Panels.Find<ChooseCYCanvas>() is { IsShown: true }
            && PVPCountryProxy.Instance.CourtryList.Select(country => ChooseCYCanvas.ItemPrefix + country.Flag).FirstOrDefault(Session.CanClick) is { } country)
        {
            // The first country in list order whose item can be clicked; with none, the branch is
            // not taken.
            session.Click(country);
            session.Until("the country chooser can close", () => Session.CanClick("BtnClose"), 5);
            session.Click("BtnClose");
        }
        else if (Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true } box)
        {
            // Tested inside the branch, so a gift box still opening keeps the windows below it
            // from being answered.
            if (box.ConfirmBtn.Usable && Session.CanClick("ConfirmBtn"))
            {
                session.Click("ConfirmBtn");
            }
        }
        else if (Run.Panels.Find<DailyRewardPanel>() is { IsShown: true } signIn)
        {
            // A greyed sign button still answers, with the prompt that today is signed: a day signed is closed instead.
            var sign = !signIn.UnClickObtainRewardBtn.Active && Session.CanClick("DailyRewardPanel/ObtainRewardBtn");
            // An unsigned day takes two calls: the first signs, and a later one finds the greyed
            // button active and closes the panel.
            session.Click(sign ? "DailyRewardPanel/ObtainRewardBtn" : "DailyRewardPanel/CloseBtn");
            session.Seconds(0.5f);
        }
        else if (Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true } && Session.CanClick("OffLineRewardPanel/BtnGet"))
        {
            session.Click("OffLineRewardPanel/BtnGet");
            session.Seconds(1);
        }
    }

    /// <summary>
    /// Does nothing when the panel is not shown. The click path starts with the type's name, so the
    /// panel's object must bear the same name as its class.
    /// </summary>
    private static void Dismiss<T>(Session session, string button) where T : Panel
    {
        if (Run.Panels.Find<T>() is { IsShown: true })
        {
            session.Seconds(2);
            session.Click($"{typeof(T).Name}/{button}");
            session.Seconds(0.5f);
        }
    }
}
