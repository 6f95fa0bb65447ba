/*
 * Stands between the lottery panel and the player, item and box models, using page data that the
 * panel holds. The constructor fills that data once; after registration, events update it first
 * and then refresh the panel. A draw arrives as a StartLottery event, is turned into reel
 * carriers, judged by Evaluate and paid, and only then handed to the panel together with its
 * result. OnLotteryCommplete later turns such a result into a display and pays nothing itself.
 * Boxes take a separate path: a threshold on the day's draws enables them, and opening one
 * dispatches a command and rolls its contents.
 */
namespace Korvel;

/// <summary>
/// Fills the lottery's page, follows the draw count, the boxes and the coins, and pays what a draw wins the moment it
/// is drawn, in the commit that takes its price: the reels only show it.
/// </summary>
public sealed class LotteryPanelMediator : Mediator
{
    public new const string NAME = "LotteryPanelMediator";

    /// <summary>
    /// The page data is filled during construction, so the panel must already have its
    /// LotteryPageData by then.
    /// </summary>
    public LotteryPanelMediator(LotteryPanel panel)
        : base(NAME, panel) => InitPageData();

    public LotteryPanel? LotteryPanel => ViewComponent as LotteryPanel;

    private LotteryPageData PageData => LotteryPanel!.LotteryPageData;

    public override void OnRegister()
    {
        AddEventListener<List<LotteryItemModel>>(ViewEnum.StartLottery, OnStartLottery);
        AddEventListener<int>(ViewEnum.PlayerCurLotteryCntChanged, OnLotteryCntChanged);
        AddEventListener<GiftBoxEnum>(ViewEnum.LotteryGiftBoxIsOpenChanged, OnGiftBoxIsOpenChanged);
        // The page data takes the new coins even while the panel is closed or inactive; only the
        // display waits for an open, active panel.
        AddEventListener<int>(ViewEnum.PlayerCoinChanged, coins =>
        {
            PageData.PlayerCoinCnt = coins;
            if (LotteryPanel is { IsClosed: false, Active: true } panel)
            {
                panel.PlayerCoinChanged(coins);
            }
        });
    }

    /// <summary>Each opening: a new day clears the count and closes the boxes again.</summary>
    public void OpenPanelOption()
    {
        // Must come before the count is read below, or the page could show the previous day's
        // draws.
        ClearCountOnNewDay();
        PageData.PlayerCoinCnt = PlayerModelProxy.Player.CurCoin;
        PageData.CurrLotteryCnt = PlayerModelProxy.Player.LotteryCnt;
    }

    public static RewardItemCarrier CreateRewardItemCarrier(LotteryItemModel model)
    {
        var carrier = EconomyUI.PropCarrier(model.ItemType, model.Count, model.Quality);
        carrier.Id = model.Id;
        carrier.DisplayName = model.Name;
        return carrier;
    }

    /// <summary>
    /// EnableOpen is not set here; SetEnableOpen derives it from EnableOpenLotteryCnt. The reward
    /// list is a new one, so adding to it leaves the model's list alone.
    /// </summary>
    public static LotteryGiftBoxData InitGiftBoxData(LotteryGiftBoxModel model) => new()
    {
        GiftBoxEnum = model.GiftBoxEnum,
        Id = model.Id,
        IsOpen = model.IsOpen,
        Name = model.BoxName,
        EnableOpenLotteryCnt = model.DrawsToOpen,
        RewardPropList = [.. model.BoxItemList],
    };

    /// <summary>What the three reels win: three of a consumable, or the coins on them, or nothing.</summary>
    public static LotteryWin Evaluate(List<RewardItemCarrier> reels)
    {
        // Needs at least one reel, since an empty list throws here.
        var first = reels[0];
        // Compares types only, so two Gold and one LargeGold are no triple and fall through to the
        // coin sum.
        var triple = reels.TrueForAll(reel => reel.PropType == first.PropType);
        static bool IsCoins(PropEnum prop) => prop is PropEnum.Gold or PropEnum.LargeGold;
        if (triple && !IsCoins(first.PropType))
        {
            // AimFragments is asked only for a fragment triple with a count above zero; when it
            // returns false the draw wins nothing.
            if (first.RewardCnt == 0 || (first.PropType == PropEnum.Fragments && !EconomyUI.AimFragments(first)))
            {
                return new LotteryWin(null, 0);
            }

            // The count is tripled before it is returned, so callers must not multiply it again:
            // three reels of 2 give 6.
            first.RewardCnt *= 3;
            return new LotteryWin(first, 0);
        }

        // Three coin reels of one type pay three times the first: 100 gives 300. Otherwise the
        // coin reels are added up: Gold 100, LargeGold 500 and a Helmet give 600, and no coin reel
        // gives 0.
        return new LotteryWin(null, triple ? first.RewardCnt * 3 : reels.Where(reel => IsCoins(reel.PropType)).Sum(reel => reel.RewardCnt));
    }

    /// <summary>Shows what the stopped reels won, which was paid when they were drawn.</summary>
    public void OnLotteryCommplete(LotteryWin won)
    {
        if (LotteryPanel is not { } panel)
        {
            return;
        }

        if (won.Prop is { } prop)
        {
            panel.LotteryIsProp(prop);
        }
        else if (won.Coins > 0)
        {
            panel.LotteryIsGold(won.Coins);
        }
        else
        {
            panel.LotteryFail("no match");
        }
    }

    /// <summary>Opens a box that the day's draws have reached, once a day.</summary>
    public void OpenGiftBoxByGiftBoxEnum(GiftBoxEnum box)
    {
        // A box without page data fails this pattern too. IsOpen changes only through
        // OnGiftBoxIsOpenChanged, which copies it from the box model.
        if (PageData.Box(box) is not { IsOpen: false, EnableOpen: true })
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.LotteryOpenGiftBox, box);
        if (OpenGiftBox(box) is { ItemList.Count: > 0 } carrier)
        {
            OpenGiftBoxObtainItemListPopPanel(carrier);
        }
    }

    /// <summary>
    /// Does not look at IsOpen or EnableOpen; OpenGiftBoxByGiftBoxEnum checks both before calling.
    /// </summary>
    public GiftBoxRewardCarrier? OpenGiftBox(GiftBoxEnum box) => PageData.Box(box) is { } data
        ? new GiftBoxRewardCarrier { GiftBoxEnum = box, ItemList = EconomyUI.RollAll(data.RewardPropList) }
        : null;

    public static void OpenGiftBoxObtainItemListPopPanel(GiftBoxRewardCarrier carrier) => EconomyUI.OpenGiftBox(carrier);

    /// <summary>Shows what a box may hold; a box that can hold nothing is not shown.</summary>
    public void ShowGiftBoxPreviewByEnum(GiftBoxEnum box)
    {
        // OfType drops the rewards whose preview is null, so the count tests only what can be
        // shown.
        if (PageData.Box(box) is { } data && data.RewardPropList.Select(EconomyUI.Preview).OfType<RewardItemCarrier>().ToList() is { Count: > 0 } preview)
        {
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGiftBoxPreviewShowPanel, TkCommonUIData<List<RewardItemCarrier>>.Create(preview));
        }
    }

    /// <summary>Pays the draw now, within the press that drew it, and sets the reels rolling towards it.</summary>
    private void OnStartLottery(List<LotteryItemModel> drawn)
    {
        List<RewardItemCarrier> reels = [.. drawn.Select(CreateRewardItemCarrier)];
        var won = Evaluate(reels);
        if (won.Prop is { } prop)
        {
            GiftBoxObtainItemsPanelMediator.Grant([prop]);
        }
        else if (won.Coins > 0)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, won.Coins);
        }

        // The payment above does not depend on the panel; without one, only the show is skipped.
        LotteryPanel?.StartLottery(reels, won);
    }

    private static void ClearCountOnNewDay()
    {
        var player = PlayerModelProxy.Player;
        // The comparison is strict, so a last draw exactly at the start of today still counts as
        // today's. A count of zero sends no command.
        if (player.LastLotteryDateTime < DateTimeUtil.TodayTimeStamp && player.LotteryCnt > 0)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerClearLotteryCnt);
        }
    }

    private void InitPageData()
    {
        ClearCountOnNewDay();
        var boxes = LotteryGiftBoxModelProxy.Instance;
        var page = PageData;
        page.CopperGiftBoxData = boxes.CopperLotterBoxModel is { } copper ? InitGiftBoxData(copper) : null;
        page.SilverBoxGiftBoxData = boxes.SilverLotterBoxModel is { } silver ? InitGiftBoxData(silver) : null;
        page.GoldBoxGiftBoxData = boxes.GoldLotterBoxModel is { } gold ? InitGiftBoxData(gold) : null;
        page.PlayerCoinCnt = PlayerModelProxy.Player.CurCoin;
        page.LotteryCostCoin = LotteryPageData.DrawPrice;
        page.CurrLotteryCnt = PlayerModelProxy.Player.LotteryCnt;
        // Adds to the list without clearing it, so a second run on the same page data would list
        // every symbol twice.
        foreach (var model in LotteryItemModelProxy.Instance.LotteryItemList)
        {
            page.LotteryItemList.Add(new LotteryItemData
            {
                Id = model.Id,
                Probability = model.Probability,
                DisplayName = model.Name,
                Quality = model.Quality,
                SpritePath = ResourceConstPath.PropSpritePathDic[model.ItemType],
                PropType = model.ItemType,
                RewardCnt = model.Count,
            });
        }

        // Has to follow the boxes and the count, as it compares the two.
        SetEnableOpen(page.CurrLotteryCnt);
    }

    private void SetEnableOpen(int draws)
    {
        foreach (var box in PageData.Boxes)
        {
            // Reaching the threshold is enough: a box that needs 5 draws is enabled at 5 but not
            // at 4. It is worked out afresh each time, so a count cleared to 0 disables that box
            // again.
            box.EnableOpen = draws >= box.EnableOpenLotteryCnt;
        }
    }

    private void OnLotteryCntChanged(int draws)
    {
        PageData.CurrLotteryCnt = draws;
        SetEnableOpen(draws);
        // Unlike the coin handler, this does not ask for an active panel, so one that is inactive
        // but not closed is refreshed too.
        if (LotteryPanel is { IsClosed: false } panel)
        {
            panel.LotteryCntChanged(draws);
        }
    }

    private void OnGiftBoxIsOpenChanged(GiftBoxEnum box)
    {
        // The event names only the box, so its state is read from the model; both the page data
        // and the model must exist.
        if (PageData.Box(box) is not { } data || LotteryGiftBoxModelProxy.Instance.GetGiftBox(box) is not { } model)
        {
            return;
        }

        data.IsOpen = model.IsOpen;
        if (LotteryPanel is { IsClosed: false } panel)
        {
            panel.RefreshBoxes();
        }
    }
}

/// <summary>What a draw won: a consumable, or coins, or with neither nothing.</summary>
public sealed record LotteryWin(RewardItemCarrier? Prop, int Coins);
