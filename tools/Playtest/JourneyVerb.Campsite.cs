using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Engine.Timing;

namespace Skirmish.Playtest;

/// <summary>
/// The campsite's road: from the home screen it raises every building of the desert camp through their price tags,
/// collects the coins they yield, enters the snow camp, raises its first building, and finds them all after a launch.
/// Each building must cost exactly its price and each collection pay 100. With --window it notes what the home
/// screen's frames cost.
/// </summary>
internal sealed partial class JourneyVerb
{
    /// <summary>Enough for both camps' first buildings, set in the save before the game starts.</summary>
    private const int CampsiteCoins = 100_000;

    private readonly List<double> _homeCosts = [];

    private void Campsite(Session session, JsonObject report)
    {
        session.Launch(newSave: true);
        PlayerModelProxy.Player.CurCoin = CampsiteCoins;
        Start(session, "a launch with coins for the camp");
        var built = CampsiteProxy.Instance.GetCurScene().BuildingList.Count(_ => Raise(session));
        Step(session, "desert camp built");
        var collected = Collect(session);
        Step(session, "coins collected");
        session.Click(Run.Panels.Find<HomePanel>()!.BtnSwitchMap1);
        session.Until("the snow camp", () => CampsiteProxy.Instance.CurSceneId == 1 && CampsiteController.Instance is { PurchaseAreasList.Count: > 0 }, 60);
        UntilHome(session, "home over the snow camp");
        built += Raise(session) ? 1 : 0;
        Step(session, "snow camp started");

        session.Launch();
        Start(session, "a launch after building");
        var standing = CampsiteProxy.Instance.CampsiteList.Sum(map => map.BuildingList.Count(building => building.Unlock));
        if (standing != built)
        {
            throw new PlaytestException($"The save kept {standing} of the {built} buildings raised.");
        }

        Step(session, "camp kept");
        report["built"] = built;
        report["collected"] = collected;
        if (_homeCosts.Count > 0)
        {
            _homeCosts.Sort();
            report["homeFrameMsMedian"] = Math.Round(Histogram.Quantile(_homeCosts, 0.5), 2);
            report["homeFrameMsP99"] = Math.Round(Histogram.Quantile(_homeCosts, 0.99), 2);
        }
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

        Watch(session, 1);
        return true;
    }

    /// <summary>Waits for the coins of the standing buildings and collects them all; each must pay 100.</summary>
    private int Collect(Session session)
    {
        var home = Run.Panels.Find<HomePanel>()!;
        session.Until("coins to collect", () =>
        {
            Watch(session, 0);
            return home.BuildingCoinDic.Count == CampsiteModel.MostProducers;
        }, withinSeconds: 70);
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
            Watch(session, 0.5f);
        }

        return collected;
    }

    /// <summary>Lets the home screen run, noting what its drawn frames cost.</summary>
    private void Watch(Session session, float seconds)
    {
        for (var frame = 0; frame < Math.Max(1, seconds * session.Options.FramesPerSecond); frame++)
        {
            session.Frames();
            if (session.Options.DrawsEveryFrame && !session.LastFrame.Loading)
            {
                _homeCosts.Add(session.LastFrame.TotalMs);
            }
        }
    }
}
