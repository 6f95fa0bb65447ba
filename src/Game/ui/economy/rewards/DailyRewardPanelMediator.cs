/*
 * Turns the player's saved sign-in state into the page the panel shows, and a signed day into
 * rewards. The constructor runs InitPageData, which picks the round's rows and marks the next day
 * signable if nothing was signed today. The panel later calls OnSignOption with that day; it
 * dispatches the sign command, converts each item to a carrier or to coins, and opens the pop-up
 * through Panel.
 */
namespace Korvel;

/// <summary>Builds the sign-in page once and pays a signed day.</summary>
public sealed class DailyRewardPanelMediator : Mediator
{
    public new const string NAME = "DailyRewardPanelMediator";

    /// <summary>What a weapon already owned, or fragments with no weapon to take them, pay instead.</summary>
    public const int CoinsInstead = 1000;

    /// <summary>
    /// PageData's initialiser runs before this body, so InitPageData finds an empty page. It
    /// appends days, and a second call would list them twice.
    /// </summary>
    public DailyRewardPanelMediator(DailyRewardPanel panel)
        : base(NAME, panel) => InitPageData();

    public DailyRewardPageData PageData { get; } = new();

    public DailyRewardPanel? Panel => ViewComponent as DailyRewardPanel;

    public void InitPageData()
    {
        var player = PlayerModelProxy.Player;
        var (round, last, signed) = (player.DailyRewardSignRoundNumber, player.DailyRewardLastSignDate, player.DailyRewardSignDays);
        var today = DateTimeUtil.TodayTimeStamp;
        var days = PlayerModel.DaysPerSignRound;
        // A full round is cleared only on a later day, and the zero is stored on the player as
        // well as used below.
        if (signed >= days && last < today)
        {
            player.DailyRewardSignDays = signed = 0;
        }

        // On the day a round is completed it stays in sight, all signed, rather than the next one with nothing to sign.
        var shownRound = signed >= days ? round - 1 : round;
        // With 7 days to a round, round 1 and 7 signed today, the shown round is 0, all signed.
        // Tomorrow signed drops to 0 and round 1 is shown.
        PageData.DataListBelongRound = shownRound > 0 ? 2 : 1;
        // With 7 days, the first round takes ids 0 to 6 and every later one 7 to 13.
        var first = shownRound > 0 ? days : 0;
        foreach (var row in DailyRewardModelProxy.Instance.DailyRewardList.Where(row => row.Id >= first && row.Id < first + days))
        {
            var position = row.Id - first;
            var day = new DailyRewardDayData { Id = row.Id, Day = row.Day, Quality = row.Quality, IsSigned = position < signed };
            // With 3 days signed, positions 0 to 2 are signed and 3 is next. If the last signing
            // was today, no day is signable and EnableSignRewardDayData stays null.
            if (position == signed && last < today)
            {
                day.EnableSign = true;
                PageData.EnableSignRewardDayData = day;
            }

            day.RewardItemList.AddRange(row.RewardItemList.Select(item => new DailyRewardItemData
            {
                Name = item.RewardItemType == RewardItemTypeEnum.Weapon ? item.WeaponNameEnum.ToString() : item.PropType.ToString(),
                RewardItemType = item.RewardItemType,
                PropType = item.PropType,
                WeaponNameEnum = item.WeaponNameEnum,
                RewardCnt = item.RewardCnt,
            }));
            PageData.DailyRewardDayDataList.Add(day);
        }
    }

    /// <summary>Signs the day and hands its rewards to the pop-up that grants them, all in one commit.</summary>
    public void OnSignOption(DailyRewardDayData day, bool isDouble) => Run.Preferences.Together(() =>
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.DailyRewardSinged, day.Id);
        List<RewardItemCarrier> rewards = [];
        foreach (var item in day.RewardItemList)
        {
            // Null means the item cannot be paid as it is. Its coins join a gold reward already
            // listed, so two such items in a row make one reward of 2000. They are added after any
            // doubling and are not doubled themselves.
            if (DailyRewardItemDataToRewardItemCarrier(item, isDouble) is { } carrier)
            {
                rewards.Add(carrier);
            }
            else if (rewards.Find(reward => reward.PropType == PropEnum.Gold) is { } coins)
            {
                coins.RewardCnt += CoinsInstead;
            }
            else
            {
                rewards.Add(CreateRewardItemCarrierGold());
            }
        }

        // Only a weapon that is the sole reward is unlocked here and gets its own window. One
        // already owned has become gold by now and goes to the box.
        if (rewards is [{ RewardType: RewardItemTypeEnum.Weapon } weapon])
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.UnLockWeaponByWeaponEnum, weapon.WeaponNameEnum);
            Panel?.OpenObtainNewWeaponPanel(weapon);
        }
        else
        {
            Panel?.OpenGiftBoxObtainItemsPanel(new GiftBoxRewardCarrier { GiftBoxEnum = GiftBoxEnum.GoldBox, ItemList = rewards });
        }
    });

    public static RewardItemCarrier? DailyRewardItemDataToRewardItemCarrier(DailyRewardItemData item, bool isDouble)
    {
        var carrier = new RewardItemCarrier
        {
            RewardType = item.RewardItemType,
            PropType = item.PropType,
            WeaponNameEnum = item.WeaponNameEnum,
            RewardCnt = item.RewardCnt,
            Quality = -1,
        };
        if (item.RewardItemType == RewardItemTypeEnum.Weapon)
        {
            // True for an owned weapon and for one the proxy does not find; only a known, still
            // locked weapon goes on. It returns before the doubling below, so an ad does not
            // change it.
            if (WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item.WeaponNameEnum) is not { UnLocked: false })
            {
                return null;
            }

            carrier.DisplayName = item.WeaponNameEnum.ToString();
            carrier.SpritePath = ResourceConstPath.WeaponSpriteBasePath + item.WeaponNameEnum;
            return carrier;
        }

        if (item.RewardItemType != RewardItemTypeEnum.Prop)
        {
            return carrier;
        }

        if (item.PropType == PropEnum.Fragments)
        {
            if (!EconomyUI.AimFragments(carrier))
            {
                return null;
            }

            // The name is read from the carrier, not the item, because AimFragments works on the
            // carrier.
            carrier.DisplayName = carrier.WeaponNameEnum.ToString();
        }
        else
        {
            carrier.DisplayName = item.PropType.ToString();
            carrier.SpritePath = ResourceConstPath.PropSpritePathDic[item.PropType];
        }

        carrier.RewardCnt *= isDouble ? 2 : 1;
        return carrier;
    }

    public static RewardItemCarrier CreateRewardItemCarrierGold() => EconomyUI.PropCarrier(PropEnum.Gold, CoinsInstead);

    /// <summary>
    /// A weapon that is not found counts as locked here.
    /// </summary>
    public static bool CheckWeaponIsUnLock(WeaponEnum weapon) => WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon)?.UnLocked == true;
}
