namespace Korvel;

public sealed class GiftBoxObtainItemsPageData
{
    public GiftBoxRewardCarrier RewardCarrier { get; set; } = new();

    /// <summary>The weapons that this box's fragments complete, kept for the life of the panel.</summary>
    public List<RewardItemCarrier> RewardWeaponCarrierList { get; } = [];

    public int MaxRewardItemIndex { get; set; } = -1;
}

public sealed class GiftBoxObtainItemsPanelMediator(GiftBoxObtainItemsPanel panel)
    : PanelMediator<GiftBoxObtainItemsPanel, GiftBoxObtainItemsPageData>(panel)
{
    /// <summary>
    /// Grants a box's items as the pop-up does, in one commit: fragments that complete a locked weapon equip it too.
    /// </summary>
    public static void Grant(List<RewardItemCarrier> items) => Run.Preferences.Together(() =>
    {
        foreach (var item in items)
        {
            if (FragmentWeapon(item) is { UnLocked: false } weapon && weapon.CurFragment + item.RewardCnt >= weapon.FragmentsNumber)
            {
                CommandDispatcher.Instance.Dispatch(CmdEnum.EquipWeaponByWeaponEnum, weapon.WeaponNameEnum);
            }
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.ObtainRewardItemListCmd, items);
    });

    /// <summary>
    /// Reads a fragment item's weapon as it was before the grant, which <paramref name="granted"/> says has been made;
    /// fragments that complete a locked weapon bring it along. An item whose weapon is not in the catalogue has no bar.
    /// </summary>
    public GiftBoxRewardFragmentData? InitAndCreateFragmentItem(RewardItemCarrier item, bool granted = false)
    {
        if (FragmentWeapon(item) is not { } weapon)
        {
            return null;
        }

        var before = granted ? weapon.CurFragment - item.RewardCnt : weapon.CurFragment;
        var data = new GiftBoxRewardFragmentData(before, item.RewardCnt, weapon.FragmentsNumber, item.SpritePath);
        var wasLocked = granted ? before < weapon.FragmentsNumber : !weapon.UnLocked;
        if (wasLocked && data.PreFragmentCnt + data.AddFramentCnt >= data.UnLockFragmentCnt)
        {
            PageData.RewardWeaponCarrierList.Add(new RewardItemCarrier
            {
                Id = weapon.Id,
                RewardType = RewardItemTypeEnum.Weapon,
                PropType = PropEnum.None,
                WeaponNameEnum = weapon.WeaponNameEnum,
                Quality = item.Quality,
                RewardCnt = 1,
                DisplayName = weapon.Name,
                SpritePath = item.SpritePath,
            });
        }

        if (data.UnLockFragmentCnt == 0)
        {
            Run.Log.Error($"{nameof(GiftBoxObtainItemsPanel)}InitAndCreateFragmentItem:{item.SpritePath}");
        }

        return data;
    }

    private static WeaponModel? FragmentWeapon(RewardItemCarrier item) => item is { RewardType: RewardItemTypeEnum.Prop, PropType: PropEnum.Fragments }
        ? WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item.WeaponNameEnum)
        : null;
}
