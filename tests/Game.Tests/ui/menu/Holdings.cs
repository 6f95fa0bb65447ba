namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// What a player has that a screen can give or take, or a change of it: coins, for every item of the catalogue its
/// count, fragments, ownership, level and trials, the day's lottery draws, the supplies' takes left and the camps'
/// buildings. Only what is not zero is kept, so that two changes compare.
/// </summary>
public sealed class Holdings
{
    private readonly SortedDictionary<string, int> amounts;

    private Holdings(SortedDictionary<string, int> amounts) => this.amounts = amounts;

    public static Holdings None { get; } = new([]);

    /// <summary>What the save holds now.</summary>
    public static Holdings Now()
    {
        var held = Of("coins", PlayerModelProxy.Player.CurCoin);
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            var name = weapon.WeaponNameEnum;
            held += Of($"{name} count", weapon.ObtainCount) + Of($"{name} fragments", weapon.CurFragment)
                + Of($"{name} owned", weapon.UnLocked ? 1 : 0) + Of($"{name} level", weapon.Lv) + Of($"{name} trials", weapon.TryUseCnt);
        }

        held += Of("lottery draws", PlayerModelProxy.Player.LotteryCnt);
        foreach (var supply in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            held += Of(TakesKind(supply.Id), supply.CurDayEnableObtainCnt);
        }

        foreach (var building in CampsiteProxy.Instance.CampsiteList.SelectMany(camp => camp.BuildingList))
        {
            held += Of(BuiltKind(building.CampsiteID, building.ID), building.Unlock ? 1 : 0);
        }

        return held;
    }

    /// <summary>The takes of a supply that are left today.</summary>
    public static string TakesKind(int supply) => $"supply {supply} takes left";

    /// <summary>What a building of a camp stands for once it is built.</summary>
    public static string BuiltKind(int camp, int building) => $"camp {camp} building {building} built";

    public static Holdings Of(string what, int amount) => amount == 0 ? None : new(new() { [what] = amount });

    public static Holdings Owned(WeaponEnum weapon) => Of($"{weapon} owned", 1);

    /// <summary>What one reward gives: coins, consumables, a weapon's fragments or the weapon itself.</summary>
    public static Holdings Of(RewardItemCarrier item, int count) => item switch
    {
        { RewardType: RewardItemTypeEnum.Weapon } => Owned(item.WeaponNameEnum),
        { PropType: PropEnum.Gold or PropEnum.LargeGold } => Of("coins", count),
        { PropType: PropEnum.Fragments } => Of($"{item.WeaponNameEnum} fragments", count),
        { PropType: PropEnum.GrenadeMore } => Of($"{PropEnum.Grenade} count", count),
        _ => Of($"{item.PropType} count", count),
    };

    /// <summary>The fragments in it, of whichever weapons.</summary>
    public int Fragments => amounts.Where(pair => pair.Key.EndsWith(" fragments", StringComparison.Ordinal)).Sum(pair => pair.Value);

    public static Holdings Sum(IEnumerable<Holdings> all) => all.Aggregate(None, (sum, one) => sum + one);

    public static Holdings operator +(Holdings left, Holdings right) => Combine(left, right, 1);

    public static Holdings operator -(Holdings left, Holdings right) => Combine(left, right, -1);

    public override string ToString() => amounts.Count == 0 ? "nothing" : string.Join(", ", amounts.Select(pair => $"{pair.Key} {pair.Value:+#;-#}"));

    public override bool Equals(object? obj) => obj is Holdings holdings && ToString() == holdings.ToString();

    public override int GetHashCode() => ToString().GetHashCode(StringComparison.Ordinal);

    private static Holdings Combine(Holdings left, Holdings right, int sign)
    {
        var sum = new SortedDictionary<string, int>(left.amounts);
        foreach (var (what, amount) in right.amounts)
        {
            sum[what] = sum.GetValueOrDefault(what) + (sign * amount);
            if (sum[what] == 0)
            {
                sum.Remove(what);
            }
        }

        return new(sum);
    }
}
