using System.CommandLine;
using System.Text.Json.Nodes;
using Korvel;

namespace Skirmish.Playtest;

/// <summary>
/// A player's way through the campsite: from the home screen it raises every building of the desert camp through
/// their price tags, collects the coins they yield, enters the snow camp and raises its first building. It checks
/// that each building cost exactly its price and each collection paid 100, and with --window what the home screen's
/// frames cost.
/// </summary>
internal sealed class JourneyVerb : Verb
{
    private const int StartingCoins = 100_000;

    private readonly List<double> _costs = [];

    public JourneyVerb()
        : base("journey", "Builds up both campsites from the home screen, collects and switches maps")
    {
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        session.Launch(newSave: true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
        Run.Preferences.SetString(HomePanel.FirstDaily, "");
        InitGame.CreateApplicationObjects();
        Run.Scenes.Load(UIController.UIScene);
        Home(session);
        PlayerModelProxy.Player.CurCoin = StartingCoins;
        var map = CampsiteProxy.Instance.GetCurScene();
        var built = map.BuildingList.Count(_ => Raise(session));
        session.Shot("JourneyDesertBuilt");
        var collected = Collect(session);
        session.Click(Run.Panels.Find<HomePanel>()!.BtnSwitchMap1);
        session.Until("the snow camp", () => CampsiteProxy.Instance.CurSceneId == 1 && CampsiteController.Instance is { PurchaseAreasList.Count: > 0 });
        Home(session);
        built += Raise(session) ? 1 : 0;
        session.Shot("JourneySnowStarted");
        report["built"] = built;
        report["collected"] = collected;
        report["map"] = CampsiteProxy.Instance.CurSceneId;
        if (_costs.Count > 0)
        {
            _costs.Sort();
            report["homeFrameMsMedian"] = Math.Round(_costs[_costs.Count / 2], 2);
            report["homeFrameMsP99"] = Math.Round(_costs[(int)(_costs.Count * 0.99)], 2);
        }
    }

    /// <summary>Waits for the home screen and clears the greetings that open over it.</summary>
    private void Home(Session session)
    {
        session.Until("the home screen", () => Run.Panels.Find<HomePanel>() is { IsShown: true, UI.Active: true }, withinSeconds: 60);
        Play(session, 1.5f);
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Play(session, 0.5f);
    }

    /// <summary>Taps the first price tag on offer and waits for its building; it must cost exactly its price.</summary>
    private bool Raise(Session session)
    {
        var home = Run.Panels.Find<HomePanel>()!;
        var slot = CampsiteController.Instance!.PurchaseAreasList.First(area => !area.IsUnlock);
        var coins = PlayerModelProxy.Player.CurCoin;
        session.Click(home.BuildingDic[slot.UIPoint].Button);
        session.Until($"building {slot.BulidingID}", () => slot.IsUnlock && Construct.Player.Instance!.MoveTarget is null, withinSeconds: 10);
        var paid = coins - PlayerModelProxy.Player.CurCoin;
        if (paid != slot.UnlockNeedCoin)
        {
            throw new PlaytestException($"Building {slot.BulidingID} of map {slot.CampsiteID} cost {paid} coins, not its price {slot.UnlockNeedCoin}.");
        }

        Play(session, 1);
        return true;
    }

    /// <summary>Waits for the coins of the standing buildings and collects them all; each must pay 100.</summary>
    private int Collect(Session session)
    {
        var home = Run.Panels.Find<HomePanel>()!;
        session.Until("coins to collect", () => home.BuildingCoinDic.Count == CampsiteModel.MostProducers, withinSeconds: 70);
        var collected = 0;
        foreach (var button in home.BuildingCoinDic.Values.ToList())
        {
            var coins = PlayerModelProxy.Player.CurCoin;
            session.Click(button);
            if (PlayerModelProxy.Player.CurCoin - coins != HomePanel.CoinsPerCollection)
            {
                throw new PlaytestException($"A collection paid {PlayerModelProxy.Player.CurCoin - coins} coins, not {HomePanel.CoinsPerCollection}.");
            }

            collected++;
            Play(session, 0.5f);
        }

        return collected;
    }

    /// <summary>Lets the home screen run, noting what its drawn frames cost.</summary>
    private void Play(Session session, float seconds)
    {
        for (var frame = 0; frame < seconds * session.Options.FramesPerSecond; frame++)
        {
            session.Frames();
            if (session.Options.DrawsEveryFrame && !session.LastFrame.Loading)
            {
                _costs.Add(session.LastFrame.TotalMs);
            }
        }
    }
}
