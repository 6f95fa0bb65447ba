/*
 * Drives one entry of the ad-reward page. Init ties it to a panel and a reward, ReflashUI sets the
 * buttons by the takes left, and a click passes the reward to the panel's ObtainRewardOption,
 * directly when free or through an ad. A box also fills an AdRewardPreView, which a click on its
 * picture opens and the panel's HideItemPreViewAction closes.
 */
namespace Korvel;

/// <summary>One entry of the ad-reward page, with its free or ad button and today's takes.</summary>
public sealed class AdRewardBoxItem : Element
{
    public required Widget ItemRoot, BoxItemBg;
    public required Label ItemName, FreeCntText, FreeText, ItemCountTxt, WatchAdText;
    public required Picture ItemImg;
    public required AdRewardPreView ItemPreview;
    public required Button WatchAdBtn, FreeObtainBtn, ItemImgBtn;

    private WatchADRewardPanel? panel;

    public IWatchAdRewardData? rewardData { get; private set; }

    public void Init(WatchADRewardPanel owner, IWatchAdRewardData data, bool isFree)
    {
        // A null panel marks the first Init, so the button handlers are attached once even if the
        // entry is given new data later. The test has to come before panel is assigned below.
        if (panel is null)
        {
            FreeObtainBtn.Clicked += OnFree;
            WatchAdBtn.Clicked += OnWatchAd;
            ItemImgBtn.Clicked += OnItemImgBtnClick;
            WatchAdText.Text = Language.GetLanguage(LanguageKey.WatchAd);
            FreeText.Text = Language.GetLanguage(LanguageKey.Free);
        }

        (panel, rewardData) = (owner, data);
        ItemImg.Show(data.SpritePath);
        ItemName.Text = Language.GetLanguage(data.DisplayName);
        ItemPreview.Active = false;
        // Only a box has a peek at what it holds: a single reward's picture is no button, and lets the pointer by.
        ItemImgBtn.PassesPointer = data is not WatchADRewardBoxData;
        // Reads both panel and rewardData, so it must follow their assignment.
        InitItemPreview();
        ReflashUI(isFree);
        Active = true;
        EconomyUI.MarkNoAd(WatchAdBtn);
    }

    /// <summary>
    /// Exactly one of the two buttons is active, chosen by isFree, but both share the same limit:
    /// with no takes left, or no reward set, neither can be used.
    /// </summary>
    public void ReflashUI(bool isFree)
    {
        var left = rewardData?.CurDayEnableOpenCnt ?? 0;
        FreeObtainBtn.Active = isFree;
        WatchAdBtn.Active = !isFree;
        FreeObtainBtn.Usable = WatchAdBtn.Usable = left > 0;
        FreeCntText.Text = $"{left}/{WatchADRewardModel.TakesPerDay}";
    }

    public Tween ShowAni(float delay) => ItemRoot.SlideFrom(new System.Numerics.Vector2(0, -80), 0.25f).Delayed(delay);

    public void HideItemPreViewAction()
    {
        if (ItemPreview.Active)
        {
            ItemPreview.Active = false;
        }
    }

    private void InitItemPreview()
    {
        if (rewardData is WatchADRewardBoxData box)
        {
            panel!.HideItemPreViewAction += HideItemPreViewAction;
            ItemPreview.OnInit(box.PreviewRewardItemList);
            ItemCountTxt.Active = false;
        }
        else if (rewardData is WatchADRewardSingleData single)
        {
            ItemCountTxt.Active = true;
            ItemCountTxt.Text = $"X{single.RewardItem.TopNumber}";
        }
    }

    private void OnFree()
    {
        EconomyUI.Click();
        // Once the panel is leaving, a click still sounds but takes nothing.
        if (rewardData is { } data && panel is not { IsLeaving: true })
        {
            panel?.ObtainRewardOption(data, free: true);
        }
    }

    private void OnWatchAd()
    {
        EconomyUI.Click();
        // The callback keeps the reward matched at the click, so the ad pays what it was started
        // for even if Init has since given this entry another one.
        if (rewardData is { CurDayEnableOpenCnt: > 0 } data && panel is not { IsLeaving: true })
        {
            EconomyUI.ShowReward("ADRewardPanel", () => panel?.ObtainRewardOption(data, free: false));
        }
    }

    private void OnItemImgBtnClick()
    {
        if (rewardData is WatchADRewardBoxData)
        {
            EconomyUI.Click();
            // Closing comes before opening; the other way round, this entry's own
            // HideItemPreViewAction could shut the preview just opened.
            panel?.HideAllPreviews();
            ItemPreview.Active = true;
        }
    }

    protected override void OnDisable()
    {
        Run.Tweens.Kill(GetType());
        base.OnDisable();
    }
}

/// <summary>What a box of the ad-reward page may hold.</summary>
public sealed class AdRewardPreView : Element
{
    public required Widget ItemContent;
    public required AdRewardPreViewItem Item;

    private readonly List<AdRewardPreViewItem> itemUIList = [];

    public void OnInit(List<RewardItemCarrier> rewardItemList)
    {
        for (var index = 0; index < rewardItemList.Count; index++)
        {
            // Cells are kept between calls and cloned only when the list runs short: after 3
            // rewards, a list of 5 reuses 3 cells and adds 2. Growing by one at a time keeps index
            // from passing the count.
            if (index == itemUIList.Count)
            {
                itemUIList.Add(Item.Clone(ItemContent));
            }

            itemUIList[index].Init(rewardItemList[index]);
        }
    }
}

public sealed class AdRewardPreViewItem : Element
{
    public required Picture ItemPropImg;

    public void Init(RewardItemCarrier item) => ItemPropImg.Show(item.SpritePath);
}
