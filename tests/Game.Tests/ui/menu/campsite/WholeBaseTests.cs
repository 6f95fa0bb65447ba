namespace Skirmish.Game.Tests.Ui.Menu.Campsite;

/// <summary>
/// The whole base raised from a new player's save through the home screen, as he plays it: every camp in turn, every
/// building of it by its price tag, each one short of its price first and then with exactly its price, the coins of
/// every standing building collected, and a relaunch at the end. Each step is read against the campsite table, not
/// against what the slots say of themselves: a building must be on offer when its turn comes, its tag must say its
/// price, the payment must take about two seconds and exactly that price, the building must stand, be drawn and be
/// saved, and every building must yield 100 coins a minute after it is chosen. A new camp, building or rule of the
/// yard is played here as it stands in the table.
/// </summary>
public sealed class WholeBaseTests : MenuTest
{
    /// <summary>What a payment may take: two seconds, and the frames that a truncated step per frame adds.</summary>
    private const float PaymentSeconds = 2, PaymentSlack = 0.25f;

    /// <summary>The yard's rules: two buildings on offer at once, three producing, each 100 coins a minute.</summary>
    private const int OnOffer = 2, Producers = 3, Yield = 100, YieldSeconds = 60;

    private readonly List<string> wrong = [];

    private static CampsiteController Camp => CampsiteController.Instance!;

    private static HomePanel Home => PanelOf<HomePanel>();

    [Fact]
    public void A_new_player_raises_every_building_of_every_camp_at_the_price_time_and_yield_of_the_table()
    {
        ToCamp();
        var table = new CampsiteData();
        var prices = Enumerable.Range(0, table.GetDataNum()).Select(map => table.GetPrices($"{map}")).ToArray();
        Expect(prices.Length == CampsiteProxy.Instance.CampsiteList.Count, $"the table has {prices.Length} camps and the game {CampsiteProxy.Instance.CampsiteList.Count}");
        Enter(1, open: false);
        Run.Panels.Close<PromptPopPanel>();
        for (var map = 0; map < prices.Length; map++)
        {
            Enter(map, open: map == 0 || CampsiteProxy.Instance.CampsiteList[map - 1].FullUnlock());
            Expect(Camp.PurchaseAreasList.Count == prices[map].Length, $"camp {map} has {Camp.PurchaseAreasList.Count} plots for the table's {prices[map].Length} buildings");
            for (var id = 0; id < prices[map].Length; id++)
            {
                Raise(map, id, prices[map]);
                if (id == 0)
                {
                    FirstYield(map);
                }
            }

            Expect(Home.BuildingDic.Count == 0, $"camp {map} built whole still shows {Home.BuildingDic.Count} price tags");
            Expect(Home.BtnSwitchMap1.Child(HomePanel.LockMark).Active == !CampsiteProxy.Instance.CampsiteList[0].FullUnlock(),
                $"the second camp's lock mark is wrong with camp {map} built");
            CollectAround(map);
        }

        Restart();
        ToCamp();
        for (var map = 0; map < prices.Length; map++)
        {
            Enter(map, open: true);
            var standing = Camp.PurchaseAreasList.Count(slot => slot.IsUnlock && slot.Owner.Child(PurchaseArea.BuildingName).Active);
            Expect(standing == prices[map].Length && Home.BuildingDic.Count == 0,
                $"after a relaunch camp {map} shows {standing} of its {prices[map].Length} buildings and {Home.BuildingDic.Count} price tags");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Goes to the camp by its button on the home screen, which a locked one answers with its prompt.</summary>
    private void Enter(int map, bool open)
    {
        if (CampsiteProxy.Instance.CurSceneId == map)
        {
            return;
        }

        Click(map == 0 ? Home.BtnSwitchMap0 : Home.BtnSwitchMap1);
        if (!open)
        {
            Frames(2);
            Expect(CampsiteProxy.Instance.CurSceneId != map && IsShown<PromptPopPanel>(), $"camp {map} was not kept locked");
            return;
        }

        Until(() => CampsiteProxy.Instance.CurSceneId == map && Run.Scenes.Loading is null && IsShown<HomePanel>() && CampsiteController.Instance is { PurchaseAreasList.Count: > 0 });
        Seconds(1);
    }

    /// <summary>
    /// One building: on offer with the next one, its tag at its price; short of it by a coin the top-up comes and
    /// nothing is paid; with the price it is done in some two seconds, for exactly the price, drawn, heard and saved.
    /// </summary>
    private void Raise(int map, int id, int[] prices)
    {
        var name = $"camp {map}'s building {id}";
        var offered = Camp.PurchaseAreasList.Where(slot => Home.BuildingDic.ContainsKey(slot.UIPoint)).Select(slot => slot.BulidingID);
        var due = Enumerable.Range(id, Math.Min(OnOffer, prices.Length - id));
        Expect(offered.SequenceEqual(due), $"with {name} next, buildings {string.Join(", ", offered)} are on offer");
        var slot = Camp.PurchaseAreasList[id];
        if (!Home.BuildingDic.TryGetValue(slot.UIPoint, out var tag))
        {
            wrong.Add($"{name} has no price tag");
            slot.IsUnlock = true;
            return;
        }

        Expect(tag.TxtCoin.Text == $"{prices[id]}" && tag.ImgBg.Active, $"{name}'s tag says {tag.TxtCoin.Text} for its price {prices[id]}");
        Player.CurCoin = prices[id] - 1;
        Click(tag.Button);
        Seconds(3);
        Expect(IsShown<GetCoinByADPanel>() && !slot.IsUnlock && Player.CurCoin == prices[id] - 1 && slot.CurUsedCoin == 0,
            $"{name} pressed a coin short of its price {(IsShown<GetCoinByADPanel>() ? "offered" : "did not offer")} the top-up and paid in {slot.CurUsedCoin}");
        Run.Panels.Close<GetCoinByADPanel>();
        Frames(2);

        // Halfway through, he collects whatever coins are ready: they are his on top of the price.
        Player.CurCoin = prices[id];
        Click(tag.Button);
        var (start, collected) = (Run.Clock.PreciseTime, 0);
        for (var frame = 0; !slot.IsUnlock && frame < 10 * FramesPerSecond; frame++)
        {
            Frames();
            if (frame == FramesPerSecond)
            {
                foreach (var coin in Home.BuildingCoinDic.Values.ToList())
                {
                    Click(coin);
                    collected += Yield;
                }
            }
        }

        var took = (float)(Run.Clock.PreciseTime - start);
        var built = CampsiteProxy.Instance.CampsiteList[map].BuildingList[id];
        Expect(Math.Abs(took - PaymentSeconds) <= PaymentSlack, $"{name} took {took:0.00} s to pay in");
        Expect(Heard().Any(heard => heard.Name == "Build"), $"{name} was raised without its sound");
        Seconds(1);
        Expect(Player.CurCoin == collected, $"{name} priced {prices[id]} took {prices[id] + collected - Player.CurCoin} coins");
        Expect(PanelOf<TopPanel>().CoinCntText.Text == $"{Player.CurCoin}", $"after {name} the top bar shows {PanelOf<TopPanel>().CoinCntText.Text} of {Player.CurCoin} coins");
        Expect(built.Unlock && Run.Preferences.GetInt(Building.UnlockKeyOf(map, id)) == 1 && Run.Preferences.GetInt(Building.UsedCoinKeyOf(map, id)) == prices[id],
            $"{name} is saved as standing {Run.Preferences.GetInt(Building.UnlockKeyOf(map, id))} with {Run.Preferences.GetInt(Building.UsedCoinKeyOf(map, id))} coins paid");
        Expect(slot.Owner.Child(PurchaseArea.BuildingName).Active && !Home.BuildingDic.ContainsKey(slot.UIPoint), $"{name} is not drawn standing, or keeps its tag");
    }

    /// <summary>The first building of a camp, standing alone, has its coins ready a minute after it went up.</summary>
    private void FirstYield(int map)
    {
        var waited = 0f;
        for (; Home.BuildingCoinDic.Count == 0 && waited <= YieldSeconds + 2; waited += 0.5f)
        {
            Seconds(0.5f);
        }

        // It was raised a second before the wait began, and is chosen at the tick after that.
        Expect(Home.BuildingCoinDic.Count == 1 && waited + 1 >= YieldSeconds && waited + 1 <= YieldSeconds + 1.5f,
            $"camp {map}'s first building shows {Home.BuildingCoinDic.Count} coins to collect {waited + 1} s after it went up");
    }

    /// <summary>
    /// The coins of a camp built whole, round by round as they come: each round's buttons within a minute and a second
    /// of the last collection, each paying 100, until every building has paid.
    /// </summary>
    private void CollectAround(int map)
    {
        var buildings = CampsiteProxy.Instance.CampsiteList[map].BuildingList.Count;
        var paid = new HashSet<int>();
        for (var round = 0; round <= buildings / Producers + 1 && paid.Count < buildings; round++)
        {
            var waited = 0f;
            while (Home.BuildingCoinDic.Count < Producers && waited <= YieldSeconds + 1)
            {
                Seconds(0.5f);
                waited += 0.5f;
            }

            // The first round's producers were chosen as their buildings went up; every later one a tick after the last
            // collection.
            Expect(Home.BuildingCoinDic.Count == Producers && (round == 0 || waited >= YieldSeconds),
                $"camp {map} shows {Home.BuildingCoinDic.Count} coins to collect {waited} s after the last collection");
            foreach (var (point, button) in Home.BuildingCoinDic.ToList())
            {
                var coins = Player.CurCoin;
                Click(button);
                Expect(Player.CurCoin - coins == Yield, $"a collection in camp {map} paid {Player.CurCoin - coins}");
                paid.Add(point.Parent!.Get<PurchaseArea>().BulidingID);
            }
        }

        Expect(paid.Count == buildings, $"camp {map}'s buildings {string.Join(", ", Enumerable.Range(0, buildings).Except(paid))} never yielded");
    }

    private void Expect(bool held, string fault)
    {
        if (!held)
        {
            wrong.Add(fault);
        }
    }
}
