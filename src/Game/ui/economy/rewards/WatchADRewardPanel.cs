using System.Numerics;

namespace Korvel;

/// <summary>
/// Gift boxes and consumables for an ad, each three times a day; ten minutes after any take the next one is free.
/// At local midnight, and on the first opening of a new day, every entry is back at three takes.
/// </summary>
public sealed class WatchADRewardPanel : Panel
{
    public required Widget BgImg, BoxGroup, ContentGroup;
    public required Button BgBtn, BoxGroupBtn, CloseBtn;
    public required Label TitleText, RefreshTimeDescText, RefreshTimeText;
    public required ScrollRectExtension BoxScrollView;
    public required AdRewardBoxItem BoxItem;

    private readonly List<AdRewardBoxItem> BoxItemUIPoolList = [];
    private readonly List<AdRewardBoxItem> BoxItemShowUIList = [];
    private Routine? CutDownTimeCoroutine;

    /// <summary>Set as the page shrinks away on its cross: its entries no longer take a press.</summary>
    public bool IsLeaving { get; private set; }

    private Routine? ObtainRewardTimeCutDownCor;

    public event Action? HideItemPreViewAction;

    /// <summary>The local day for which the takes were last refilled; a refill is sent once a day at most.</summary>
    public static int ResetForDay { get => Current.ResetForDay; private set => Current.ResetForDay = value; }

    public WatchADRewardPanelMediator? Mediator { get; private set; }

    /// <summary>The entry widgets in use, in the table's order.</summary>
    public IReadOnlyList<AdRewardBoxItem> Entries => BoxItemShowUIList;

    private WatchADRewardPageData PageData => Mediator!.PageData;

    public void HideAllPreviews() => HideItemPreViewAction?.Invoke();

    /// <summary>Takes a box: the take is counted and its items granted in one commit.</summary>
    public void ObtainRewardOption(IWatchAdRewardData data, bool free) => Run.Preferences.Together(() =>
    {
        // A second press, or an ad that pays after the free time began, takes nothing that is not there.
        if (data.CurDayEnableOpenCnt <= 0 || (free && !PageData.IsFree))
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, data.Id);
        var carrier = data switch
        {
            WatchADRewardBoxData box => WatchADRewardPanelMediator.OpenGiftBox(box),
            WatchADRewardSingleData single => WatchADRewardPanelMediator.OpenSingleRewardItem(single) is { } item
                ? new GiftBoxRewardCarrier { GiftBoxEnum = GiftBoxEnum.GoldBox, ItemList = [item] }
                : null,
            _ => null,
        };
        if (carrier is not null)
        {
            EconomyUI.OpenGiftBox(carrier);
        }
    });

    public void OnEnableObtainCntChanged(int id)
    {
        if (id >= 0 && id < BoxItemShowUIList.Count)
        {
            BoxItemShowUIList[id].ReflashUI(PageData.IsFree);
        }
    }

    public void OnAdRewardLastObtainRewardTimeChagned()
    {
        ObtainRewardTimeCutDownCor?.Stop();
        RefreshAll();
        ObtainRewardTimeCutDownCor = StartRoutine(ObtainRewardTimeCutDown());
    }

    protected override void OnInitialise(PanelData? data)
    {
        Keep<WatchADRewardPanelData>(data);
        Mediator = new WatchADRewardPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(Mediator);
        BoxScrollView.onBeginDrag += HideAllPreviews;
        // The window's ground between and under the entries is the window's too: a click there closes a peek as
        // it does beside them.
        BoxScrollView.Clicked += HideAllPreviews;
        BgBtn.Clicked += HideAllPreviews;
        BoxGroupBtn.Clicked += HideAllPreviews;
        CloseBtn.Clicked += OnCloseBtn;
        for (var index = 0; index < PageData.RewardList.Count; index++)
        {
            if (index == BoxItemUIPoolList.Count)
            {
                BoxItemUIPoolList.Add(BoxItem.Clone(ContentGroup));
            }

            var item = BoxItemUIPoolList[index];
            item.Init(this, PageData.RewardList[index], PageData.IsFree);
            BoxItemShowUIList.Add(item);
            item.Owner.SiblingIndex = index;
        }

        TitleText.Text = Language.GetLanguage(LanguageKey.AdRewards);
        RefreshTimeDescText.Text = Language.GetLanguage(LanguageKey.ItemRefreshCountDown);
    }

    protected override void OnOpen(PanelData? data)
    {
        PlayerModelProxy.Player.KeepAdRewardTimePast();
        RefillOnNewDay();
        RefreshAll();
    }

    protected override void OnShow()
    {
        IsLeaving = false;
        CutDownTimeCoroutine?.Stop();
        CutDownTimeCoroutine = StartRoutine(CutDownTime());
        if (!PageData.IsFree)
        {
            ObtainRewardTimeCutDownCor?.Stop();
            ObtainRewardTimeCutDownCor = StartRoutine(ObtainRewardTimeCutDown());
        }

        Run.Tweens.Kill(GetType());
        RefreshTimeDescText.Owner.LocalScale = RefreshTimeText.Owner.LocalScale = new Vector3(1, 0, 1);
        BoxScrollView.Position = 0;
        var sequence = new Sequence().Named(GetType()).Then(BoxGroup.ScaleFrom(0, 0.4f).Eased(Ease.OutBack)).Pause(0.05f);
        var start = 0.45f;
        for (var index = 0; index < BoxItemShowUIList.Count; index++)
        {
            sequence.At(start, BoxItemShowUIList[index].ShowAni(0.06f * index));
        }

        RefreshTimeDescText.Owner.ScaleTo(1, 0.2f).Delayed(1.2f).Named(GetType());
        RefreshTimeText.Owner.ScaleTo(1, 0.2f).Delayed(1.2f).Named(GetType());
        TopPanel.CurPanel = this;
    }

    /// <summary>Leaves room at the bottom for a banner while one can show.</summary>
    protected override void OnUpdate() => UIUtil.SetBannerSize(BoxGroup, 0);

    protected override void OnHide()
    {
        CutDownTimeCoroutine?.Stop();
        ObtainRewardTimeCutDownCor?.Stop();
        Run.Tweens.Kill(GetType());
    }

    protected override void OnClose()
    {
        if (Mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(Mediator.MediatorName);
        }
    }

    private void RefreshAll()
    {
        foreach (var item in BoxItemShowUIList)
        {
            item.ReflashUI(PageData.IsFree);
        }
    }

    /// <summary>Refills the takes once for a day that has begun since the last take, wherever midnight was spent.</summary>
    private static void RefillOnNewDay()
    {
        var today = DateTimeUtil.TodayTimeStamp;
        var lastTakeDay = DateTimeUtil.GetTimeStampZeroTimeStamp(PlayerModelProxy.Player.AdRewardLastObtainTime);
        if (ResetForDay != today && lastTakeDay < today)
        {
            ResetForDay = today;
            CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardResetAllCurDayEnableObtainCnt);
        }
    }

    private IEnumerator<Wait> CutDownTime()
    {
        var midnight = DateTimeUtil.TomorrowTimeStamp;
        while (true)
        {
            // The last second of the day reads 00:00:01 and the takes come back as it runs out, at midnight itself,
            // which reads the new day's whole 24:00:00. A clock moved over a midnight, forward, back or into another
            // zone, counts on to the next midnight as it now stands.
            var now = DateTimeUtil.NowTimeStamp;
            if (midnight != DateTimeUtil.TomorrowTimeStamp)
            {
                RefillOnNewDay();
                midnight = DateTimeUtil.TomorrowTimeStamp;
            }

            RefreshTimeText.Text = DateTimeUtil.FormatSecond(midnight - now);
            yield return DateTimeUtil.NextSecond();
        }
    }

    private IEnumerator<Wait> ObtainRewardTimeCutDown()
    {
        var since = PageData.LastObtainRewardTime;
        var elapsed = DateTimeUtil.NowTimeStamp - since;
        while (elapsed < WatchADRewardPageData.FreeWaitSeconds)
        {
            yield return DateTimeUtil.NextSecond();
            elapsed = DateTimeUtil.NowTimeStamp - since;
            if (elapsed < 0)
            {
                // The clock went back: the notice of the take brought to now starts the free timer again.
                PlayerModelProxy.Player.KeepAdRewardTimePast();
                yield break;
            }
        }

        RefreshAll();
        ObtainRewardTimeCutDownCor = null;
    }

    private void OnCloseBtn()
    {
        EconomyUI.Click();
        IsLeaving = true;
        HideAllPreviews();
        BoxGroup.ScaleTo(0.5f, 0.3f).Eased(Ease.InBack).Named(GetType()).WhenDone(Leave);
    }

    /// <summary>The home screen closed itself to open this page, so leaving it goes back the way the back arrow does.</summary>
    private void Leave()
    {
        if (!TopPanel.GoBackFrom(this))
        {
            Hide();
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>What this run has counted of the day's rewards.</summary>
    private sealed class RunState
    {
        public int ResetForDay;
    }
}
