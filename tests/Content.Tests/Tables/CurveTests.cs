/*
 * Reads the game's progression figures out of its proxies and static rules and checks that they
 * grow in measured steps. Each test turns its subject into lists of labelled figures in order and
 * hands them to Climbs, which compares neighbours and adds a line to the shared faults list
 * instead of throwing. Assert.Empty(faults) closes the test, so one run collects the bad steps of
 * its roads, while the plain asserts in between stop it at once. Two tests change what they read:
 * the star box test opens and refreshes the boxes, and the upgrade test sets the weapons' levels.
 */
using Korvel;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Tables;

/// <summary>
/// Every road that grows as the player goes on, walked from its first step to its last through the game's own tables
/// and rules: each step is no lower than the one before (higher where the road must rise), none leaps further than
/// its road allows, as a slipped digit would, and the last step is there, once.
/// </summary>
public sealed class CurveTests : GameTest
{
    /// <summary>A mission lost, then cleared past the minute, on its last second and well within it.</summary>
    private static readonly (int Seconds, bool Cleared)[] Finishes = [(61, false), (61, true), (60, true), (30, true)];

    /// <summary>
    /// Climbs only adds to this list, so a test that does not end with Assert.Empty(faults) passes
    /// whatever Climbs found. xUnit builds a new instance of the class for each test, which keeps
    /// one test's faults out of another's.
    /// </summary>
    private readonly List<string> faults = [];

    [Fact]
    public void The_campaign_and_the_mission_map_ask_more_of_the_player_level_by_level()
    {
        var campaign = MixPVEProxy.Instance;
        var missions = PVELevelProxy.Instance.LeveList;
        Assert.Equal((MixPVEProxy.LevelCount, MixPVEProxy.LevelCount), (campaign.LeveList.Count, missions.Count));
        Assert.Equal(MixPVEProxy.LevelCount, new LevelDataData().GetDataNum());

        foreach (var (list, levels) in (ValueTuple<string, IReadOnlyList<LevelModel>>[])[("campaign", campaign.LeveList), ("mission map", missions)])
        {
            // Enemy counts are small whole numbers, so their limit is wider than that of health
            // and damage: 4 enemies may become 5 but not 6, the limit being 4 × 4/3 = 5.33.
            Climbs($"{list} enemies", levels.Select(level => ($"level {level.LeveId}", (double)level.EnemyNum)), mostRise: 4 / 3.0);
            Climbs($"{list} enemy health", levels.Select(level => ($"level {level.LeveId}", (double)level.EnemyHP)), mostRise: 1.1);
            Climbs($"{list} enemy damage", levels.Select(level => ($"level {level.LeveId}", (double)level.EnemyDamage)), mostRise: 1.1);
            // Levels without coins are left out, so a paying level is compared with the paying one
            // before it; a zero kept in the list would read as a fall.
            Climbs(
                $"{list} level coins",
                levels.Where(level => level.CoinCnt > 0).Select(level => ($"level {level.LeveId}", (double)level.CoinCnt)),
                mostRise: 2,
                rises: true);
        }

        var bands = LevelDifficultyManager.CampaignBands();
        Assert.Equal(MixPVEProxy.LevelCount, bands.Sum(band => band.lvNum));
        Climbs(
            "mission enemy health",
            Enumerable.Range(1, MixPVEProxy.LevelCount).Select(level => ($"level {level}", (double)LevelDifficultyManager.HitPoints(bands, level))),
            mostRise: 1.2,
            rises: true);

        // Every enemy asks for a kill, and a third of them at most three for the head-shot star.
        Climbs(
            "mission head shots asked",
            missions.Select(level => ($"level {level.LeveId}", (double)SettlementPanelMediator.HeadShotTarget(level.EnemyNum))),
            mostRise: 2);
        Climbs("sniper enemy health", Enumerable.Range(0, 40).Select(passed => ($"{passed} passed", (double)MountainSnipeNpcManager.HitPoints(passed))), mostRise: 1.2);

        Climbs("chapter lengths", campaign.ChapterList.Select(chapter => ($"chapter {chapter.ChapterID + 1}", (double)chapter.LeveList.Count)), mostRise: 1.5, rises: true);
        foreach (var chapter in campaign.ChapterList)
        {
            // The third gift and the maximum are one figure, so this road cannot demand a rise at
            // every step. The assert after it adds what Climbs lets pass here: the second gift
            // must ask for fewer stars than the third.
            Climbs(
                $"chapter {chapter.ChapterID + 1} star gifts",
                [("first", chapter.Gift1Star), ("second", chapter.Gift2Star), ("third", chapter.Gift3Star), ("all stars", chapter.MaxStar)],
                mostRise: 2);
            Assert.True(chapter.Gift3Star == chapter.MaxStar && chapter.Gift2Star < chapter.Gift3Star, $"chapter {chapter.ChapterID + 1}'s last gift");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Each_round_of_star_boxes_asks_for_more_stars_than_the_last()
    {
        var boxes = PVELevelProxy.Instance;
        List<(string, double)> steps = [];
        for (var round = 0; round < 6; round++)
        {
            // Targets are noted before the boxes are opened and refreshed. As the road must rise
            // throughout, the iron box of one round has to ask for more than the gold box of the
            // round before.
            steps.AddRange([($"round {round} iron", boxes.IronBox!.OpenStarCnt), ($"round {round} silver", boxes.SilverBox!.OpenStarCnt), ($"round {round} gold", boxes.GoldBox!.OpenStarCnt)]);
            foreach (var box in (GiftBoxEnum[])[GiftBoxEnum.IronBox, GiftBoxEnum.SilverBox, GiftBoxEnum.GoldBox])
            {
                boxes.OpenGiftBox(box);
            }

            boxes.ReflashGiftBox();
        }

        Climbs("star boxes", steps, mostRise: 2, rises: true);
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_upgrade_costs_more_than_the_last_and_raises_what_the_arsenal_shows()
    {
        Assert.Equal(WeaponPanel.MaxUpgradeLevel, WeaponParameter.MaxLevel);
        var levels = Enumerable.Range(0, WeaponPanel.MaxUpgradeLevel + 1).ToList();
        // The top level has no next price, so SkipLast drops it. A price may at most double, and
        // so may the rise between prices: 100, 150, 250 passes, but 100, 150, 260 fails, as a rise
        // of 110 is more than twice 50.
        Climbs(
            "upgrade prices",
            levels.SkipLast(1).Select(level => ($"to level {level + 1}", (double)new WeaponItemData { Lv = level }.UpGradePrice())),
            mostRise: 2,
            rises: true,
            mostStepRise: 2);

        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            // Setting Lv writes to the proxy's own weapon, so the figures are taken before the
            // next level is set; the weapon is left at the top level.
            var shown = levels.Select(level =>
            {
                weapon.Lv = level;
                return (Step: $"level {level}", weapon.Damage, weapon.PveDamage, weapon.MagazineCapacity, weapon.Ammo, weapon.Range, weapon.FireRate);
            }).ToList();

            // Every level bought hits harder; nothing that the page shows falls back.
            Climbs($"{weapon.Name} damage", shown.Select(level => (level.Step, (double)level.Damage)), mostRise: 1.2, rises: true, unit: 1);
            Climbs($"{weapon.Name} mission damage", shown.Select(level => (level.Step, (double)level.PveDamage)), mostRise: 1.2, rises: true, unit: 1);
            // The unit lets a small whole number grow by one: a magazine of 2 has the limit 2 ×
            // 1.2 + 1 = 3.4, so 3 passes, where 2.4 alone would call it a leap. Without rises, a
            // level may also leave the figure as it was.
            Climbs($"{weapon.Name} magazine", shown.Select(level => (level.Step, (double)level.MagazineCapacity)), mostRise: 1.2, unit: 1);
            Climbs($"{weapon.Name} ammunition", shown.Select(level => (level.Step, (double)level.Ammo)), mostRise: 1.2, unit: 1);
            Climbs($"{weapon.Name} range", shown.Select(level => (level.Step, (double)level.Range)), mostRise: 1.2, unit: 1);
            Climbs($"{weapon.Name} fire rate", shown.Select(level => (level.Step, (double)level.FireRate)), mostRise: 1.2, unit: 0.01);
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Within_a_class_a_dearer_weapon_is_of_a_grade_no_lower()
    {
        foreach (var type in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop).GroupBy(weapon => weapon.WeaponType))
        {
            // Weapons of one price are put in order of grade, so that equal prices cannot make a
            // grade seem to fall.
            var byPrice = type.OrderBy(weapon => weapon.Price).ThenBy(weapon => weapon.WeaponLevel).ToList();
            Assert.True(byPrice[0].Price == 0 && byPrice[0].WeaponLevel == 1, $"{type.Key} starts with a free weapon of the first grade");
            Climbs($"{type.Key} grades", byPrice.Select(weapon => (weapon.Name, (double)weapon.WeaponLevel)), mostRise: 2);
            // The first weapon is free and skipped, since a price has no ratio to zero. Climbs
            // needs two steps, so a class must have at least three weapons to pass.
            Climbs($"{type.Key} prices", byPrice.Skip(1).Select(weapon => (weapon.Name, (double)weapon.Price)), mostRise: 3, rises: true);
        }

        // The weapons that the missions' fragments complete one after another ask for more fragments each.
        Climbs(
            "fragments to a weapon",
            WeaponProxy.Instance.FragmentWeaponList.Select(weapon => (weapon.Name, (double)weapon.FragmentsNumber)),
            mostRise: 2,
            rises: true);

        Assert.Empty(faults);
    }

    [Fact]
    public void Each_building_costs_more_than_the_one_before_and_the_maps_open_later_down_their_lists()
    {
        foreach (var camp in CampsiteProxy.Instance.CampsiteList)
        {
            Climbs($"camp {camp.ID} buildings", camp.BuildingList.Select(building => ($"building {building.ID}", (double)building.UnlockNeedCoin)), mostRise: 2, rises: true, mostStepRise: 2);
        }

        // An infinite mostRise switches the leap check off: opening levels may lie any distance
        // apart and only have to keep their order.
        Climbs("camps' openings", CampsiteProxy.Instance.CampsiteList.Select(camp => ($"camp {camp.ID}", (double)camp.UnlcokLv)), mostRise: double.PositiveInfinity);

        var maps = PVPMapProxy.Instance.MapList;
        Climbs("team maps' openings", maps.Select(map => (map.MapName, (double)map.MapUnlockLevel)), mostRise: double.PositiveInfinity);
        Climbs("team maps' MVP targets", maps.Select(map => (map.MapName, (double)map.MVPTopCnt)), mostRise: 2);
        Climbs("team maps' MVP boxes", maps.Select(map => (map.MapName, (double)BoxRank(map.GiftBox!.GiftBoxEnum))), mostRise: double.PositiveInfinity);
        Climbs("zombie maps' openings", ZombieMapProxy.Instance.MapList.Select(map => (map.MapName, (double)map.MapUnlockLevel)), mostRise: double.PositiveInfinity);

        // A map opens at a level that the campaign has.
        Assert.All(maps.Concat<MapModel>(ZombieMapProxy.Instance.MapList), map => Assert.InRange(map.MapUnlockLevel, 0, MixPVEProxy.LevelCount));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_better_box_and_a_later_day_give_no_less()
    {
        // The filter has to come before the sort, because BoxRank throws on a box outside the
        // three.
        var boxes = WatchADRewardBoxModelProxy.Instance.GiftBoxDataList
            .Where(box => box.BoxEnum is GiftBoxEnum.IronBox or GiftBoxEnum.SilverBox or GiftBoxEnum.GoldBox)
            .OrderBy(box => BoxRank(box.BoxEnum)).ToList();
        Assert.Equal(3, boxes.Count);
        foreach (var prop in (PropEnum[])[PropEnum.Gold, PropEnum.Fragments])
        {
            var held = boxes.Where(box => box.ItemList.Any(item => item.PropType == prop)).ToList();
            Climbs($"boxes' least {prop}", held.Select(box => (box.Name, (double)box.ItemList.First(item => item.PropType == prop).ButtomNumber)), mostRise: 4);
            Climbs($"boxes' most {prop}", held.Select(box => (box.Name, (double)box.ItemList.First(item => item.PropType == prop).TopNumber)), mostRise: 4);
        }

        var lottery = LotteryGiftBoxModelProxy.Instance;
        Climbs(
            "lottery boxes' draws",
            new[] { lottery.CopperLotterBoxModel!, lottery.SilverLotterBoxModel!, lottery.GoldLotterBoxModel! }.Select(box => (box.BoxName, (double)box.DrawsToOpen)),
            mostRise: 2,
            rises: true);

        foreach (var round in DailyRewardModelProxy.Instance.DailyRewardList.GroupBy(day => day.RoundNumber))
        {
            Assert.Equal(Enumerable.Range(0, PlayerModel.DaysPerSignRound), round.Select(day => day.Day));
            // Item2 is the day's coin total. Days without coins drop out, so 100, 0, 200 is walked
            // as 100 to 200, which is just within the limit of 2.
            Climbs(
                $"sign-in round {round.Key} coins",
                round.Select(day => ($"day {day.Day + 1}", (double)day.RewardItemList.Where(item => item.PropType == PropEnum.Gold).Sum(item => item.RewardCnt)))
                    .Where(day => day.Item2 > 0),
                mostRise: 2);
            Assert.True(round.Last().Quality >= round.Max(day => day.Quality), $"the last day of round {round.Key} is its best");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_bars_toward_the_boxes_move_evenly_from_mark_to_mark_until_full()
    {
        // Near empty, even a regular step doubles a bar, as from 0.05 to 0.1, so the ratio is left
        // free and the growth from one step to the next is bounded instead.
        Climbs(
            "lottery draw bar",
            Enumerable.Range(0, 21).Select(draws => ($"{draws} draws", (double)LotteryPanel.GetGiftBoxProcessFillAmount(draws))),
            mostRise: double.PositiveInfinity,
            mostStepRise: 2);
        Assert.Equal(1, LotteryPanel.GetGiftBoxProcessFillAmount(20));

        var boxes = PVELevelProxy.Instance;
        var (iron, silver, gold) = (boxes.IronBox!.OpenStarCnt, boxes.SilverBox!.OpenStarCnt, boxes.GoldBox!.OpenStarCnt);
        Climbs(
            "mission box bar",
            Enumerable.Range(0, gold + 1).Select(stars => ($"{stars} stars", (double)PVEPanel.BoxBarFill(stars, 0, iron, silver, gold))),
            mostRise: double.PositiveInfinity,
            mostStepRise: 2);
        Assert.Empty(faults);
    }

    [Fact]
    public void No_match_pays_or_stars_less_for_more_kills_head_shots_a_clear_or_a_quicker_one()
    {
        Climbs("bot match coins", Enumerable.Range(0, 40).Select(kills => ($"{kills} kills", (double)ADX5RewardPanel.MatchCoin(kills))), mostRise: 2);
        for (var kills = 0; kills < 20; kills++)
        {
            for (var heads = 0; heads <= kills; heads++)
            {
                var stars = (bool cleared, int k, int h) => (double)PVPSettleMentPanelMediator.Stars(cleared, k, h);
                // Each step betters one thing over the step before it: the win, then a kill, then
                // a head shot. Equal stars pass, and heads stays at or below kills, as a head shot
                // is counted among the kills.
                Climbs($"campaign level stars, {kills} kills, {heads} head shots", [("lost", stars(false, kills, heads)), ("won", stars(true, kills, heads)), ("a kill more", stars(true, kills + 1, heads)), ("a head shot more", stars(true, kills + 1, heads + 1))], mostRise: double.PositiveInfinity);
            }
        }

        Climbs(
            "offline coins",
            Enumerable.Range(0, 24 * 60 + 1).Select(minutes => ($"{minutes} min", (double)OffLineRewardPanelMediator.RewardFor(minutes * 60))),
            mostRise: double.PositiveInfinity);

        foreach (var enemies in PVELevelProxy.Instance.LeveList.Select(level => level.EnemyNum).Distinct())
        {
            foreach (var first in (bool[])[false, true])
            {
                for (var kills = 0; kills <= enemies; kills++)
                {
                    for (var heads = 0; heads <= kills; heads++)
                    {
                        var pay = (int seconds, bool cleared) => (double)ADX5RewardPanel.MissionCoin(kills, heads, seconds, cleared, enemies, first);
                        var when = $"{enemies} enemies, {kills} kills, {heads} head shots";
                        // Finishes is ordered from worst to best, so each step either clears the
                        // mission or clears it sooner. The wide limit of 20 leaves room for the
                        // clear itself, which is the first of the steps.
                        Climbs($"mission coins by speed, {when}", Finishes.Select(at => ($"{at.Item1} s {(at.Item2 ? "cleared" : "lost")}", pay(at.Item1, at.Item2))), mostRise: 20);
                        // One more kill needs an enemy left to kill, and one more head shot,
                        // below, a kill that was not one yet.
                        if (kills < enemies)
                        {
                            Climbs($"mission coins by kills, {when}", [("", pay(61, false)), ("one kill more", ADX5RewardPanel.MissionCoin(kills + 1, heads, 61, false, enemies, first))], mostRise: 2);
                        }

                        if (heads < kills)
                        {
                            Climbs($"mission coins by head shots, {when}", [("", pay(61, false)), ("one head shot more", ADX5RewardPanel.MissionCoin(kills, heads + 1, 61, false, enemies, first))], mostRise: 2);
                        }

                        // While first is true, pay already gives the first clear, and the
                        // comparison would set a figure against itself.
                        if (!first)
                        {
                            Climbs($"mission coins by first clear, {when}", [("again", pay(30, true)), ("first", ADX5RewardPanel.MissionCoin(kills, heads, 30, true, enemies, true))], mostRise: 3);
                        }
                    }
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>The iron box is the least, then the silver, then the gold.</summary>
    private static int BoxRank(GiftBoxEnum box) => box switch
    {
        GiftBoxEnum.IronBox => 0,
        GiftBoxEnum.SilverBox => 1,
        GiftBoxEnum.GoldBox => 2,
        _ => throw new ArgumentOutOfRangeException(nameof(box), box, "not a box of the three"),
    };

    /// <summary>
    /// Notes every step of the road that falls below the one before, or stands level where the road must rise, or
    /// leaps to more than <paramref name="mostRise"/> times it (give or take the <paramref name="unit"/> that its
    /// figures are rounded to), or, where the road moves evenly, rises by more than <paramref name="mostStepRise"/>
    /// times the step before.
    /// </summary>
    private void Climbs(
        string road, IEnumerable<(string Step, double Value)> steps, double mostRise, bool rises = false, double unit = 0, double mostStepRise = double.PositiveInfinity)
    {
        var list = steps.ToList();
        // Zip yields no pair from a road this short, so without this fault a filter that dropped
        // too much would go unnoticed.
        if (list.Count < 2)
        {
            faults.Add($"{road}: {list.Count} step(s), too few to climb");
        }

        // Zero means that there is no rise to compare with yet, so the first one is free of
        // mostStepRise.
        var lastStep = 0.0;
        // Each figure is paired with the next: 10, 12, 30 gives (10, 12) and (12, 30), and with a
        // mostRise of 2 the second is a leap, 30 being over 24. A pair adds at most one fault, a
        // fall being tested before a leap.
        foreach (var (before, after) in list.Zip(list.Skip(1)))
        {
            var step = after.Value - before.Value;
            if (step < 0 || (rises && step == 0))
            {
                faults.Add($"{road}: {after.Step} has {after.Value:0.###} after {before.Step}'s {before.Value:0.###}");
            }
            else if (before.Value > 0 && after.Value > (before.Value * mostRise) + unit)
            {
                // A road may leave zero by any amount, since only a figure above zero has a limit.
                faults.Add($"{road}: {after.Step} leaps to {after.Value:0.###} from {before.Step}'s {before.Value:0.###}");
            }
            else if (lastStep > 0 && step > lastStep * mostStepRise)
            {
                faults.Add($"{road}: {after.Step} rises by {step:0.####}, {step / lastStep:0.#} times the step before it");
            }

            // A fall or a standstill is kept as well; it is not above zero, so the next rise is
            // not measured against it.
            lastStep = step;
        }
    }
}
