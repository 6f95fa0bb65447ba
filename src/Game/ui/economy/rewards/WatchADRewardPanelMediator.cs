/*
 * Fills the ad-reward page's data from the box and single models, then keeps it in step with two
 * events: a changed take count and a changed last-take time. Each event updates the data first and
 * then asks the panel to redraw, if it is open and active. The static methods turn an entry into
 * what the player receives, and the panel calls them after it has dispatched the take.
 */
namespace Korvel;

/// <summary>Builds the ad-reward page from the table's entries and follows their takes.</summary>
public sealed class WatchADRewardPanelMediator : Mediator
{
    public new const string NAME = "WatchADRewardPanelMediator";

    /// <summary>
    /// The list is complete when the constructor returns, which the panel relies on: it creates its
    /// entry widgets from it straight afterwards. A model of neither known kind gets no entry.
    /// </summary>
    public WatchADRewardPanelMediator(WatchADRewardPanel panel)
        : base(NAME, panel)
    {
        PageData.LastObtainRewardTime = PlayerModelProxy.Player.AdRewardLastObtainTime;
        foreach (var model in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            if (model is WatchADRewardBoxModel box)
            {
                var entry = new WatchADRewardBoxData
                {
                    Id = box.Id,
                    DisplayName = box.DisplayName,
                    GiftBoxEnum = box.GiftBoxEnum,
                    CurDayEnableOpenCnt = box.CurDayEnableObtainCnt,
                    SpritePath = ResourceConstPath.GiftBoxCloseSpritePathDic[box.GiftBoxEnum],
                };
                // The preview list is for showing only; OpenGiftBox rolls from the rows
                // themselves, kept beside it.
                entry.PreviewRewardItemList.AddRange(box.RewardItemList.Select(RewardItemToRewardItemCarrier));
                entry.RewardItemList.AddRange(box.RewardItemList);
                PageData.RewardList.Add(entry);
            }
            else if (model is WatchADRewardSingleModel single)
            {
                PageData.RewardList.Add(new WatchADRewardSingleData
                {
                    Id = single.Id,
                    DisplayName = single.DisplayName,
                    PropType = single.PropType,
                    CurDayEnableOpenCnt = single.CurDayEnableObtainCnt,
                    SpritePath = ResourceConstPath.PropSpritePathDic[single.PropType],
                    RewardItem = single.RewardItem,
                });
            }
        }
    }

    public WatchADRewardPageData PageData { get; } = new();

    public WatchADRewardPanel? Panel => ViewComponent as WatchADRewardPanel;

    public override void OnRegister()
    {
        AddEventListener<IWatchAdRewardModel>(ViewEnum.AdRewardCurDayEnableObtainCntChange, model =>
        {
            if (PageData.RewardList.Find(entry => entry.Id == model.Id) is { } entry)
            {
                // Stored even while the page is hidden, because the panel redraws from this data
                // when it opens again.
                entry.CurDayEnableOpenCnt = model.CurDayEnableObtainCnt;
                if (Panel is { IsClosed: false, Active: true } panel)
                {
                    // The panel uses this id as an index into its shown entries, so ids must match
                    // list positions counted from zero: id 2 redraws the third entry.
                    panel.OnEnableObtainCntChanged(entry.Id);
                }
            }
        });
        AddEventListener<int>(ViewEnum.AdRewardLastObtainRewardTimeChanged, time =>
        {
            // Must be set before the panel is told, since its redraw and its countdown both read
            // this time.
            PageData.LastObtainRewardTime = time;
            if (Panel is { IsClosed: false, Active: true } panel)
            {
                panel.OnAdRewardLastObtainRewardTimeChagned();
            }
        });
    }

    /// <summary>
    /// Null when the roll yields no items, in which case the panel opens no gift box.
    /// </summary>
    public static GiftBoxRewardCarrier? OpenGiftBox(WatchADRewardBoxData box) =>
        EconomyUI.RollAll(box.RewardItemList) is { Count: > 0 } items ? new GiftBoxRewardCarrier { GiftBoxEnum = box.GiftBoxEnum, ItemList = items } : null;

    /// <summary>A single entry pays the top of its range; fragments go to a locked weapon, or the entry pays nothing.</summary>
    public static RewardItemCarrier? OpenSingleRewardItem(WatchADRewardSingleData single)
    {
        var row = single.RewardItem;
        var carrier = EconomyUI.PropCarrier(row.PropType, row.TopNumber, row.Quality);
        if (row.PropType == PropEnum.Fragments)
        {
            // The weapon's name is looked up only after this succeeds; if no weapon carries that
            // name enum, the carrier keeps its own display name.
            if (!EconomyUI.AimFragments(carrier))
            {
                return null;
            }

            carrier.DisplayName = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(carrier.WeaponNameEnum)?.Name ?? carrier.DisplayName;
        }

        return carrier;
    }

    /// <summary>
    /// The amount is 0 because a preview is made before any roll has settled one.
    /// </summary>
    public static RewardItemCarrier RewardItemToRewardItemCarrier(GiftBoxRewardItemModel row) =>
        EconomyUI.PropCarrier(row.PropType, 0, row.Quality);
}
