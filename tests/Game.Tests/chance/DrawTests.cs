/*
 * Holds the game's random choices to their expected shares. Most tests boot the game, build a
 * table of outcomes and weights, and give it to Shares.Hold with either the draw itself or counts
 * gathered in a loop. Where a choice is a plain function of a roll, every possible roll is tried
 * once instead, which gives exact counts. Boot has to come first, as it sets up the proxies that
 * the tables and draws are read from; the draws follow the run's seed, so a failure can be
 * repeated.
 */
using Dumari;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.chance;

/// <summary>
/// Every choice that the game leaves to chance, drawn many times from the run's own seeded source and held to its
/// table. A new draw belongs here with its table; <see cref="Shares"/> says what fails.
/// </summary>
public sealed class DrawTests : GameTest
{
    /// <summary>
    /// A single match names only a few bots, so it takes many rosters before each name has come up
    /// often enough to be judged.
    /// </summary>
    private const int BotRosters = 2000;

    [Fact]
    public void The_bots_heads_countries_arms_and_action_rolls_come_in_their_shares()
    {
        Boot();
        Shares.Hold("bot heads", ResourceConstPath.RandomHeadImgId, Shares.Even(Enumerable.Range(0, ResourceConstPath.HeadCount)));
        var countries = PVPCountryProxy.Instance.CourtryList.Count;
        // The number of draws grows with the list, so that each country can be expected about 200
        // times however many there are.
        Shares.Hold("bot countries", PVPCountryProxy.Instance.GetRandomCountryId, Shares.Even(Enumerable.Range(0, countries)), draws: 200 * countries);
        Shares.Hold("bot arms", Draws.MixedArms, new Dictionary<NpcWeapon, double> { [NpcWeapon.AWM] = 15, [NpcWeapon.M9] = 15, [NpcWeapon.AKMS] = 70 });
        // Twenty thousand draws over the hundred rolls from 0 to 99 give about 200 of each.
        Shares.Hold("bot action rolls", Draws.ActionRoll, Shares.Even(Enumerable.Range(0, 100)), draws: 20000);
    }

    [Fact]
    public void A_roster_never_names_two_combatants_alike_draws_every_name_and_each_match_draws_afresh()
    {
        Boot();
        var countries = PVPCountryProxy.Instance.CourtryList;
        // A country is drawn evenly and then a name evenly within it, so a name from a short list
        // comes more often: with 10 countries, one of 20 names has a share of 1/200. The
        // dictionary also requires that no name belongs to two countries.
        var weights = countries.SelectMany(country => country.Name.Select(name => (name, share: 1.0 / countries.Count / country.Name.Count)))
            .ToDictionary(pair => pair.name, pair => pair.share);
        // One roster serves all the matches, so each CreateCamp has to replace the camps of the
        // one before.
        var roster = new PVPInfoModel();
        var counts = new Dictionary<string, int>();
        string[] earlier = [];
        for (var match = 0; match < BotRosters; match++)
        {
            roster.CreateCamp();
            string[] names = [.. roster.AIList.Select(bot => bot.Name)];
            // The player's own name joins the bots' before doubles are removed, so a bot called
            // like the player fails too.
            Assert.Equal(names.Length + 1, names.Append(PlayerModelProxy.Player.CurName).Distinct().Count());
            Assert.NotEqual(earlier, names);
            Assert.Equal(PVPInfoModel.CampSize * 2, roster.PVPList.Count);
            Array.ForEach(names, name => counts[name] = counts.GetValueOrDefault(name) + 1);
            earlier = names;
        }

        Shares.Hold("bot names", counts, weights);
    }

    [Fact]
    public void The_lottery_rolls_each_symbol_by_its_weight_and_every_reel_shows_every_symbol()
    {
        Boot();
        var lottery = LotteryItemModelProxy.Instance;
        // Trying every roll below the maximum once shows how many belong to each symbol. No
        // sampling is involved, so a symbol with a weight of 3 must own exactly 3 rolls.
        var bands = Enumerable.Range(0, lottery.MaxProbability).GroupBy(roll => lottery.FindLotteryItemByProbability(roll).Id)
            .ToDictionary(band => band.Key, band => band.Count());
        // A symbol of weight 0 owns no roll and so has no band, which is why it is left out of the
        // expected table.
        Assert.Equal(lottery.LotteryItemList.Where(symbol => symbol.Probability > 0).ToDictionary(symbol => symbol.Id, symbol => symbol.Probability), bands);

        var shown = Enumerable.Range(0, 3).Select(_ => new HashSet<int>()).ToList();
        for (var draw = 0; draw < 3000; draw++)
        {
            var reels = lottery.StartLottery();
            Assert.Equal(3, reels.Count);
            for (var reel = 0; reel < reels.Count; reel++)
            {
                shown[reel].Add(reels[reel].Id);
            }
        }

        // The first argument is the set that must be contained: every symbol with a band has to
        // have shown on this reel at least once.
        Assert.All(shown, reel => Assert.Superset(bands.Keys.ToHashSet(), reel));
    }

    [Fact]
    public void A_trial_weapon_comes_by_its_trial_weight_and_the_battles_trial_offer_evenly_among_those_not_owned()
    {
        Boot();
        var candidates = TestWeaponPanel.Candidates();
        Assert.NotEmpty(candidates);
        // The rolls run from 0 to one below the sum of the weights, so each weapon must be picked
        // for exactly as many of them as its trial weight.
        var rolls = Enumerable.Range(0, candidates.Sum(weapon => weapon.TryWeapon)).GroupBy(roll => TestWeaponPanel.Pick(candidates, roll).Name)
            .ToDictionary(shares => shares.Key, shares => shares.Count());
        Assert.Equal(candidates.ToDictionary(weapon => weapon.Name, weapon => weapon.TryWeapon), rolls);

        GameInfoProxy.Instance.GameMode = GameMode.Team;
        var page = new GamePageData();
        WeaponProxy.Instance.WeaponList.ForEach(page.AddToChangeWeaponList);
        Shares.Hold("battle trial offer", () => page.PveRandomWeapon() ? GamePageData.PveTestWeapon!.Name : "", Shares.Even(page.LockList.Select(weapon => weapon.Name)));
        // The weapon just lent is passed in and must not be offered again, so the expected shares
        // are even over the rest of the list.
        var lent = page.LockList[0].Name;
        Shares.Hold("offer after a trial", () => page.PveRandomWeapon(lent) ? GamePageData.PveTestWeapon!.Name : "", Shares.Even(page.LockList.Skip(1).Select(weapon => weapon.Name)));
    }

    [Theory]
    [InlineData(WeaponType.Assault)]
    [InlineData(WeaponType.Sniper)]
    [InlineData(WeaponType.Pistol)]
    public void The_weapon_offer_shows_four_different_guns_of_the_class_those_not_owned_first_each_as_often(WeaponType type)
    {
        Boot();
        var guns = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == type).ToList();
        var equipped = guns.Find(weapon => weapon.UnLocked) ?? guns[0];
        var locked = guns.Where(weapon => !weapon.UnLocked && weapon != equipped).Select(weapon => weapon.Name).ToList();
        var owned = guns.Where(weapon => weapon.UnLocked && weapon != equipped).Select(weapon => weapon.Name).ToList();
        var cells = GamePageData.ReviveOffers;
        // The weights are chances of appearing in one offer and need not add up to 1. With four
        // cells, eight locked guns appear half the time each, while three locked guns appear every
        // time.
        var weights = locked.ToDictionary(name => name, _ => Math.Min(1.0, (double)cells / locked.Count));
        foreach (var name in owned.Where(_ => locked.Count < cells))
        {
            // Owned guns only fill the cells that locked ones leave over: with three locked and
            // five owned, one cell is shared and each owned gun has a chance of 1/5.
            weights[name] = (double)(cells - locked.Count) / owned.Count;
        }

        var counts = new Dictionary<string, int>();
        for (var draw = 0; draw < 3000; draw++)
        {
            // Adding guns fills the page's lists, so each draw begins with a new page. All three
            // classes are given the same gun as equipped, which suits whichever class is under
            // test.
            var page = new GamePageData { CurEquipAutomatic = ReviveWeapon.Of(equipped), CurEquipSniper = ReviveWeapon.Of(equipped), CurEquipPistol = ReviveWeapon.Of(equipped) };
            guns.ForEach(weapon => page.AddToWeaponList(type, ReviveWeapon.Of(weapon), weapon.UnLocked));
            page.RandomReviveWeapon();
            var offers = (type switch { WeaponType.Assault => page.ReviveAutomatics, WeaponType.Sniper => page.ReviveSnipers, _ => page.RevivePistols })
                .OfType<ReviveWeapon>().Select(offer => offer.Name).ToList();
            // The equipped gun is never offered, so a class with fewer than five guns leaves cells
            // empty.
            Assert.Equal(Math.Min(cells, guns.Count - 1), offers.Distinct().Count());
            // The leading cells must hold exactly the locked guns on offer. Both sides are sorted,
            // since the order among the locked ones is free.
            Assert.Equal(offers.Take(Math.Min(cells, locked.Count)).Order(), offers.Where(locked.Contains).Order());
            offers.ForEach(name => counts[name] = counts.GetValueOrDefault(name) + 1);
        }

        Shares.Hold($"{type} offer", counts, weights);
    }

    [Fact]
    public void The_random_zombie_map_is_any_map_but_the_first_each_as_often()
    {
        Boot();
        var maps = ZombieMapProxy.Instance.MapList;
        // The id counts from 1 in the order of the list, hence the index plus one.
        PlayerModelProxy.Player.CurZombieMapId = maps.FindIndex(map => map.MapName == ZombiePanelMediator.RandomMap) + 1;
        Shares.Hold("random zombie map", ZombiePanelMediator.GetCurMapName, Shares.Even(maps.Skip(1).Select(map => map.MapName)));
    }

    [Fact]
    public void A_gift_box_gives_each_item_by_its_chance_and_counts_over_the_whole_of_its_range()
    {
        Boot();
        var takers = WeaponProxy.Instance.WeaponList.Where(weapon => !weapon.UnLocked && weapon.ApproachEnumList.Contains(ApproachEnum.Fragments));
        Shares.Hold("weapon of the fragments", () => WeaponProxy.Instance.RandomFragmentAndLockedWeapon()?.Name ?? "", Shares.Even(takers.Select(weapon => weapon.Name)));
        var items = WatchADRewardBoxModelProxy.Instance.RewardList.OfType<WatchADRewardBoxModel>().SelectMany(box => box.RewardItemList);
        foreach (var item in items.Select(GiftBoxRewardItemData.From))
        {
            var chance = Math.Clamp(item.Probability, 0, 1);
            // The top number itself is never given: 2 to 5 means 2, 3 or 4. When the top is not
            // above the bottom, the bottom is the only count.
            var range = item.TopNumber > item.ButtomNumber ? Enumerable.Range(item.ButtomNumber, item.TopNumber - item.ButtomNumber) : [item.ButtomNumber];
            var counts = new Dictionary<int, int>();
            // Besides telling whether the item was given, the draw records how many. An item that
            // comes seldom gets more draws, so that each count can still be expected about 20
            // times: ten counts at a chance of 0.02 need 10000. The floor of 0.01 keeps a chance
            // of zero from dividing by zero.
            Shares.Hold($"{item.PropType} in a box", () =>
            {
                if (GiftBoxRewardItemData.ChangeTypeToRewardItemCarrier(item) is not { } given)
                {
                    return false;
                }

                counts[given.RewardCnt] = counts.GetValueOrDefault(given.RewardCnt) + 1;
                return true;
            }, new Dictionary<bool, double> { [true] = chance, [false] = 1 - chance }, draws: (int)Math.Max(6000, 20 * range.Count() / Math.Max(chance, 0.01)));
            // The counts were filled by the draws of the check above, so this one has to come
            // second.
            Shares.Hold($"{item.PropType} counts", counts, Shares.Even(range));
        }
    }

    [Fact]
    public void A_shuffle_reaches_every_order_as_often()
    {
        Boot();
        var orders = Permutations([0, 1, 2, 3]).Select(order => string.Join(",", order));
        // Four things have 24 orders, so 12000 draws give about 500 of each.
        Shares.Hold("orders of four", () => string.Join(",", UIUtil.RandomArrayIndex(4)), Shares.Even(orders), draws: 12000);
        // Ten things have over three million orders, too many to count, so only the first and the
        // last place are checked.
        Shares.Hold("first of ten", () => UIUtil.RandomArrayIndex(10)[0], Shares.Even(Enumerable.Range(0, 10)));
        Shares.Hold("last of ten", () => UIUtil.RandomArrayIndex(10)[9], Shares.Even(Enumerable.Range(0, 10)));
    }

    [Fact]
    public void One_seed_gives_one_roster_and_another_seed_another()
    {
        string[] Roster(int seed)
        {
            // The seed is set before the boot, so that whatever the boot itself draws is repeated
            // as well.
            Restart(seed);
            Boot();
            var roster = new PVPInfoModel();
            roster.CreateCamp();
            return [.. roster.AIList.Select(bot => $"{bot.Name} {bot.FlagId} {bot.HeadId}")];
        }

        var first = Roster(7);
        // The other seed's draws come after this, so the roster for seed 7 is shown to depend on
        // the seed and not on what ran before it.
        Assert.Equal(first, Roster(7));
        Assert.NotEqual(first, Roster(8));
    }

    /// <summary>
    /// Each item in turn goes first, followed by every order of the others, so four items give 24
    /// orders. The items must differ, because equal ones would be left out together.
    /// </summary>
    private static IEnumerable<int[]> Permutations(int[] items) => items.Length <= 1
        ? [items]
        : items.SelectMany(item => Permutations([.. items.Where(other => other != item)]).Select(rest => (int[])[item, .. rest]));

    /// <summary>The managers' own draws, which they keep to themselves.</summary>
    private abstract class Draws : NpcManager
    {
        /// <summary>
        /// Deriving from the manager gives access to its inherited draws, so the tests run the
        /// game's own code and not a copy of it.
        /// </summary>
        public static NpcWeapon MixedArms() => MixedWeapon();

        public static int ActionRoll() => Roll();
    }
}
