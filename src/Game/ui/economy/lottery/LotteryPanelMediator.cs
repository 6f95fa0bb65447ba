namespace Korvel;

/// <summary>Fills the lottery's page, follows the draw count, the boxes and the coins, and pays what a draw wins.</summary>
public sealed class LotteryPanelMediator : Mediator
{
    public new const string NAME = "LotteryPanelMediator";

    public LotteryPanelMediator(LotteryPanel panel)
        : base(NAME, panel) => InitPageData();

    public LotteryPanel? LotteryPanel => ViewComponent as LotteryPanel;

    private LotteryPageData PageData => LotteryPanel!.LotteryPageData;

    public override void OnRegister()
    {
        AddEventListener<List<LotteryItemModel>>(ViewEnum.StartLottery, reels =>
            LotteryPanel?.StartLottery([.. reels.Select(CreateRewardItemCarrier)]));
        AddEventListener<int>(ViewEnum.PlayerCurLotteryCntChanged, OnLotteryCntChanged);
        AddEventListener<GiftBoxEnum>(ViewEnum.LotteryGiftBoxIsOpenChanged, OnGiftBoxIsOpenChanged);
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

    public static LotteryGiftBoxData InitGiftBoxData(LotteryGiftBoxModel model, int enableOpenLotteryCnt) => new()
    {
        GiftBoxEnum = model.GiftBoxEnum,
        Id = model.Id,
        IsOpen = model.IsOpen,
        Name = model.BoxName,
        EnableOpenLotteryCnt = enableOpenLotteryCnt,
        RewardPropList = [.. model.BoxItemList],
    };

    /// <summary>What the three reels pay: three of a consumable, or the coins on them.</summary>
    public void OnLotteryCommplete(List<RewardItemCarrier> reels)
    {
        if (LotteryPanel is not { } panel)
        {
            return;
        }

        var first = reels[0];
        var triple = reels.TrueForAll(reel => reel.PropType == first.PropType);
        static bool IsCoins(PropEnum prop) => prop is PropEnum.Gold or PropEnum.LargeGold;
        if (triple && !IsCoins(first.PropType))
        {
            if (first.RewardCnt == 0 || (first.PropType == PropEnum.Fragments && !EconomyUI.AimFragments(first)))
            {
                panel.LotteryFail("nothing to pay");
                return;
            }

            first.RewardCnt *= 3;
            panel.LotteryIsProp(first);
        }
        else if (triple)
        {
            panel.LotteryIsGold(first.RewardCnt * 3);
        }
        else if (reels.Where(reel => IsCoins(reel.PropType)).Sum(reel => reel.RewardCnt) is > 0 and var coins)
        {
            panel.LotteryIsGold(coins);
        }
        else
        {
            panel.LotteryFail("no match");
        }
    }

    /// <summary>Opens a box that the day's draws have reached, once a day.</summary>
    public void OpenGiftBoxByGiftBoxEnum(GiftBoxEnum box)
    {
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

    public GiftBoxRewardCarrier? OpenGiftBox(GiftBoxEnum box) => PageData.Box(box) is { } data
        ? new GiftBoxRewardCarrier { GiftBoxEnum = box, ItemList = EconomyUI.RollAll(data.RewardPropList) }
        : null;

    public static void OpenGiftBoxObtainItemListPopPanel(GiftBoxRewardCarrier carrier) => EconomyUI.OpenGiftBox(carrier);

    private static void ClearCountOnNewDay()
    {
        var player = PlayerModelProxy.Player;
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
        page.CopperGiftBoxData = boxes.CopperLotterBoxModel is { } copper ? InitGiftBoxData(copper, 5) : null;
        page.SilverBoxGiftBoxData = boxes.SilverLotterBoxModel is { } silver ? InitGiftBoxData(silver, 10) : null;
        page.GoldBoxGiftBoxData = boxes.GoldLotterBoxModel is { } gold ? InitGiftBoxData(gold, 15) : null;
        page.PlayerCoinCnt = PlayerModelProxy.Player.CurCoin;
        page.LotteryCostCoin = LotteryPageData.DrawPrice;
        page.CurrLotteryCnt = PlayerModelProxy.Player.LotteryCnt;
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

        SetEnableOpen(page.CurrLotteryCnt);
    }

    private void SetEnableOpen(int draws)
    {
        foreach (var box in PageData.Boxes)
        {
            box.EnableOpen = draws >= box.EnableOpenLotteryCnt;
        }
    }

    private void OnLotteryCntChanged(int draws)
    {
        PageData.CurrLotteryCnt = draws;
        SetEnableOpen(draws);
        if (LotteryPanel is { IsClosed: false } panel)
        {
            panel.LotteryCntChanged(draws);
        }
    }

    private void OnGiftBoxIsOpenChanged(GiftBoxEnum box)
    {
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
