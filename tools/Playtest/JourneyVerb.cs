using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Desktop;
using ZelSDK;
using ZelSDK.Ad;

namespace Skirmish.Playtest;

/// <summary>
/// A new player's road: launch, home, the first campaign match and its results, home again with both first-launch
/// choosers answered, the menu's pages, then two more launches on the same save, which must find everything kept.
/// </summary>
internal sealed class JourneyVerb : Verb
{
    private const float LongestMatchSeconds = 240;

    private readonly List<string> _steps = [];
    private readonly HashSet<string> _panels = [];

    public JourneyVerb()
        : base("journey", "Plays a new player's first session and comes back to it twice")
    {
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        session.Stepped += () => _panels.UnionWith(Run.Panels.All.Select(panel => panel.Name));
        session.Launch(newSave: true);
        Start(session, "first launch");
        Step(session, "home");

        session.Click("MainBtn");
        session.Seconds(1);
        Step(session, "campaign");
        var level = MixPVEProxy.Instance.GetCurSelectedLevel().LeveId;
        session.Click("BtnStart");
        session.Seconds(12);
        Console.Error.WriteLine($"open {string.Join(",", Run.Panels.All.Select(p => p.Name))} active {Run.Scenes.ActiveName} loading {Run.Scenes.Loading?.Name} {Run.Scenes.Loading?.IsReady} {Run.Scenes.Loading?.Held} npc {GameManager.Instance.NpcManager}");
        session.Until("the match begins", () => GameManager.Instance is { NpcManager: not null } && Run.Panels.Find<PVPMatchPanel>() is null, 60);
        Console.Error.WriteLine($"open {string.Join(",", Run.Panels.All.Select(p => p.Name))} active {Run.Scenes.ActiveName} loading {Run.Scenes.Loading?.Name} {Run.Scenes.Loading?.IsReady} {Run.Scenes.Loading?.Held}");
        Step(session, "match");
        session.Until("the match is over", () => GameManager.Instance.IsSettlement, LongestMatchSeconds);
        session.Until("the results", () => Run.Panels.Find<PVPSettleMentPanel>() is { IsShown: true }, 30);
        session.Seconds(2);
        Dismiss<RatePanel>(session, "CloseBtn");
        Step(session, "results");
        var coinsAfterMatch = PlayerModelProxy.Player.CurCoin;
        session.Click("BtnNext");
        UntilHome(session, "home after the match");
        Step(session, "home again");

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
        session.Seconds(1);
        session.Click("BtnReturn");
        UntilHome(session, "home after the settings");
        Step(session, "pages");

        var kept = (Coins: PlayerModelProxy.Player.CurCoin, Level: PlayerModelProxy.Player.CurPVELevelId);
        session.Launch();
        Start(session, "second launch");
        Check(kept, coinsAfterMatch, level);
        session.Launch();
        var started = Run.Clock.Time;
        Start(session, "third launch");
        report["secondsToHome"] = MathF.Round(Run.Clock.Time - started, 2);
        Check(kept, coinsAfterMatch, level);
        Step(session, "kept");

        report["steps"] = JsonSerializer.SerializeToNode(_steps);
        report["panels"] = JsonSerializer.SerializeToNode(_panels.Order());
    }

    private static void Check((int Coins, int Level) kept, int coinsAfterMatch, int level)
    {
        var player = PlayerModelProxy.Player;
        if (player.CurCoin != kept.Coins || player.CurPVELevelId != kept.Level || kept.Coins < coinsAfterMatch)
        {
            throw new PlaytestException($"The save lost progress: {player.CurCoin} coins and level {player.CurPVELevelId}, not {kept.Coins} and {kept.Level}.");
        }

        if (MixPVEProxy.Instance.LeveList[level - 1].PassLevelCnt + MixPVEProxy.Instance.LeveList[level - 1].StarCnt < 0)
        {
            throw new PlaytestException("The campaign's record was lost.");
        }
    }

    private void Step(Session session, string name)
    {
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
        session.Until(what, () =>
        {
            Answer(session);
            return Run.Panels.Find<HomePanel>() is { IsShown: true } home && home.UI.Active && !home.ImgCantHit.Active
                && !Run.Panels.All.Any(panel => panel is ChooserCanvas or SdkGDPRConsentDialog or TermsOfServiceDialog);
        }, 90);
        session.Seconds(0.5f);
    }

    private static void Answer(Session session)
    {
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
            session.Until("the language chooser can close", () => Session.CanClick("BtnClose"), 5);
            session.Click("BtnClose");
        }
        else if (Run.Panels.Find<ChooseCYCanvas>() is { IsShown: true } && Session.CanClick(ChooseCYCanvas.ItemPrefix + "US"))
        {
            session.Click(ChooseCYCanvas.ItemPrefix + "US");
            session.Until("the country chooser can close", () => Session.CanClick("BtnClose"), 5);
            session.Click("BtnClose");
        }
        else if (Run.Panels.Find<DailyRewardPanel>() is { IsShown: true } && Session.CanClick("ObtainRewardBtn"))
        {
            session.Click("ObtainRewardBtn");
        }
        else if (Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true, ConfirmBtn.Usable: true } && Session.CanClick("ConfirmBtn"))
        {
            session.Click("ConfirmBtn");
        }
    }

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
