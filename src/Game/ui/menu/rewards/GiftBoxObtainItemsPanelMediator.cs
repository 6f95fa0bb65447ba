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
    /// Reads a fragment item's weapon before the grant; fragments that complete a locked weapon bring it along,
    /// equipped. An item whose weapon is not in the catalogue has no bar.
    /// </summary>
    public GiftBoxRewardFragmentData? InitAndCreateFragmentItem(RewardItemCarrier item)
    {
        if (WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item.WeaponNameEnum) is not { } weapon)
        {
            return null;
        }

        var data = new GiftBoxRewardFragmentData(weapon.CurFragment, item.RewardCnt, weapon.FragmentsNumber, item.SpritePath);
        if (data.PreFragmentCnt + data.AddFramentCnt >= data.UnLockFragmentCnt && !weapon.UnLocked)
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
            CommandDispatcher.Instance.Dispatch(CmdEnum.EquipWeaponByWeaponEnum, weapon.WeaponNameEnum);
        }

        if (data.UnLockFragmentCnt == 0)
        {
            Run.Log.Error($"{nameof(GiftBoxObtainItemsPanel)}InitAndCreateFragmentItem:{item.SpritePath}");
        }

        return data;
    }
}
