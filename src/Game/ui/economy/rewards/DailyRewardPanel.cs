namespace Korvel;

public delegate void SignedListener(int id);

/// <summary>
/// The seven-day sign-in: once a local day the next day of the round is signed and paid, twice as much after an ad.
/// </summary>
public sealed class DailyRewardPanel : Panel
{
    public required Widget RewardContent, ObtainRewardBtnRoot, AdObtainRewardBtnRoot, UnClickObtainRewardBtn, UnClickAdObtainRewardBtn;
    public required Button CloseBtn, ObtainRewardBtn, AdObtainRewardBtn, BtnCancel;
    public required Label TitleText, TxtGetNow, TxtRewardX2, TxtWatchAd, TxtCancel;
    public required DailyRewardRoundUI FirstRound, SecondRound;

    private TkCommonUIData<int>? kept;
    private bool closing;

    public event SignedListener? OnSignedListener;

    public DailyRewardPanelMediator? mediator { get; private set; }

    private DailyRewardPageData PageData => mediator!.PageData;

    public void InitOrReflashUI()
    {
        var first = PageData.DataListBelongRound < 2;
        FirstRound.Active = first;
        SecondRound.Active = !first;
        (first ? FirstRound : SecondRound).InitUI(PageData.DailyRewardDayDataList, this);
        ShowCovers();
    }

    public void OpenObtainNewWeaponPanel(RewardItemCarrier weapon) => EconomyUI.OpenNewWeapon(weapon);

    public void OpenGiftBoxObtainItemsPanel(GiftBoxRewardCarrier box) => EconomyUI.OpenGiftBox(box);

    public static bool CheckWeaponIsUnlock(WeaponEnum weapon) => DailyRewardPanelMediator.CheckWeaponIsUnLock(weapon);

    protected override void OnInitialise(PanelData? data)
    {
        Keep<DailyRewardPanelData>(data);
        mediator = new DailyRewardPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(mediator);
        ObtainRewardBtn.Clicked += OnSign;
        AdObtainRewardBtn.Clicked += OnSignDouble;
        CloseBtn.Clicked += OnCloseBtn;
        BtnCancel.Clicked += OnCloseBtn;
        OnSignedListener += _ => ShowCovers();
        TitleText.Text = Language.GetLanguage(LanguageKey.DailyReward);
        TxtGetNow.Text = Language.GetLanguage(LanguageKey.GetNow);
        TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        TxtCancel.Text = Language.GetLanguage(LanguageKey.Cancel);
    }

    protected override void OnOpen(PanelData? data)
    {
        kept = data as TkCommonUIData<int>;
        InitOrReflashUI();
    }

    protected override void OnShow()
    {
        Run.Tweens.Kill(GetType());
        RewardContent.Opacity = 0;
        AdObtainRewardBtn.Scale = 0;
        new Sequence().Named(GetType())
            .Then(RewardContent.SlideFrom(new System.Numerics.Vector2(0, 200), 0.8f))
            .At(0.1f, RewardContent.FadeTo(1, 0.8f))
            .At(0.6f, AdObtainRewardBtn.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
        MarkNoAd();
        ZelSDK.SDKMgr.Instance.ShowBanner("");
        UIUtil.ShowBanner2("Daily");
    }

    /// <summary>Leaves room at the bottom for a banner while one can show.</summary>
    protected override void OnUpdate() => UIUtil.SetBannerSize(RewardContent, 0);

    protected override void OnHide()
    {
        UIUtil.HideBanner2();
        var callback = kept?.OnPanelHideCallBack;
        kept = null;
        Run.Tweens.Kill(GetType());
        AdObtainRewardBtn.Scale = 1;
        callback?.Invoke();
    }

    protected override void OnClose()
    {
        if (mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(mediator.MediatorName);
        }
    }

    private void ShowCovers()
    {
        var signable = PageData.EnableSignRewardDayData is { EnableSign: true };
        UnClickObtainRewardBtn.Active = UnClickAdObtainRewardBtn.Active = !signable;
        MarkNoAd();
    }

    /// <summary>
    /// Greys the doubling button while its ad has not loaded, unless today's cover greys it already: the two veils
    /// over each other would darken its dark words into the green past reading.
    /// </summary>
    private void MarkNoAd()
    {
        EconomyUI.MarkNoAd(AdObtainRewardBtn);
        AdObtainRewardBtn.Child("ImgNoLoadAd").Active &= !UnClickAdObtainRewardBtn.Active;
    }

    /// <summary>The day that may be signed now, or nothing with the prompt that today is done.</summary>
    private DailyRewardDayData? Signable()
    {
        if (PageData.EnableSignRewardDayData is { EnableSign: true } day)
        {
            return day;
        }

        PromptPopPanel.Show(Language.GetLanguage(LanguageKey.YouHaveReceived));
        return null;
    }

    private void OnSign()
    {
        EconomyUI.Click();
        if (!closing && Signable() is { } day)
        {
            Sign(day, isDouble: false);
        }
    }

    private void OnSignDouble()
    {
        EconomyUI.Click();
        if (!closing && Signable() is not null)
        {
            // The day is looked up again when the ad pays: a press on the other button meanwhile has signed it.
            EconomyUI.ShowReward("DailyRewardInspireX2", () =>
            {
                if (PageData.EnableSignRewardDayData is { EnableSign: true } day)
                {
                    Sign(day, isDouble: true);
                }
            });
        }
    }

    private void Sign(DailyRewardDayData day, bool isDouble)
    {
        (day.IsSigned, day.EnableSign) = (true, false);
        mediator!.OnSignOption(day, isDouble);
        OnSignedListener?.Invoke(day.Id);
    }

    private void OnCloseBtn()
    {
        EconomyUI.Click();
        if (closing)
        {
            return;
        }

        closing = true;
        RewardContent.ScaleTo(0.5f, 0.3f).Eased(Ease.InBack).Named(GetType()).WhenDone(() =>
        {
            ZelSDK.SDKMgr.Instance.HideBanner();
            Close();
        });
    }
}

/// <summary>The seven day cells of one round.</summary>
public sealed class DailyRewardRoundUI : Element
{
    public required DailyRewardItemUI Day1Item, Day2Item, Day3Item, Day4Item, Day5Item, Day6Item, Day7Item;

    public DailyRewardItemUI[] RewardItemUIList => [Day1Item, Day2Item, Day3Item, Day4Item, Day5Item, Day6Item, Day7Item];

    public void InitUI(List<DailyRewardDayData> days, DailyRewardPanel panel)
    {
        var cells = RewardItemUIList;
        for (var day = 0; day < cells.Length; day++)
        {
            cells[day].Active = day < days.Count;
            if (day < days.Count)
            {
                cells[day].SetDataAndInitUI(days[day], panel);
            }
        }
    }
}

/// <summary>One day of the sign-in round: what it pays, and whether it is signed, signable or still ahead.</summary>
public sealed class DailyRewardItemUI : Element
{
    /// <summary>The width of a reward's picture when it is the day's only one, and when it shares the card.</summary>
    private const float SoleIconWidth = 100, SharedIconWidth = 46;

    public required Widget RewardQualityBlue, RewardQualityPurple, RewardQualityGold, IsSignedRoot, EnableSignedRoot, UnSignedRoot, DaliyEffect;
    public required Widget LightImg, RawardRoot;
    public required Picture RawardItemImg;
    public required Label DayText, RewardCntText, IsSignedText, EnableSignedText, UnSignedText;

    private readonly List<Picture> icons = [];
    private DailyRewardPanel? panel;

    public DailyRewardDayData? rewardDayData { get; private set; }

    public void SetDataAndInitUI(DailyRewardDayData day, DailyRewardPanel owner)
    {
        if (panel is null)
        {
            EnableSignedText.Text = Language.GetLanguage(LanguageKey.Available);
            IsSignedText.Text = Language.GetLanguage(LanguageKey.AlreadyObtained);
            UnSignedText.Text = Language.GetLanguage(LanguageKey.Unavailable);
            owner.OnSignedListener += OnSignedCallBack;
        }

        var dayNum = Language.GetLanguage(LanguageKey.DayNum);
        if (dayNum.Contains("{0}"))
        {
            DayText.Text = string.Format(dayNum, day.Day + 1);
        }

        (rewardDayData, panel) = (day, owner);
        RewardCntText.Text = RewardText(day.RewardItemList);
        ShowIcons(day.RewardItemList);
        RewardQualityBlue.Active = day.Quality == 0;
        RewardQualityPurple.Active = day.Quality == 1;
        RewardQualityGold.Active = day.Quality == 2;
        ReflashUI();
    }

    /// <summary>What the day pays, in the player's language: a lone consumable with its count, else every item joined.</summary>
    public static string RewardText(List<DailyRewardItemData> items) => items is [{ RewardItemType: RewardItemTypeEnum.Prop } only]
        ? $"{NameOf(only)} <color=#FFFFFF>X{only.RewardCnt}</color>"
        : string.Join(" + ", items.Select(item => item.RewardCnt > 1 ? $"{NameOf(item)} <color=#FFFFFF>X{item.RewardCnt}</color>" : NameOf(item)));

    public static string NameOf(DailyRewardItemData item) => item.RewardItemType == RewardItemTypeEnum.Weapon
        ? EconomyUI.WeaponName(item.WeaponNameEnum)
        : EconomyUI.PropName(item.PropType);

    /// <summary>The pictures shown on the card, one per item, in the day's order.</summary>
    public IReadOnlyList<string> IconPaths { get; private set; } = [];

    public void ReflashUI()
    {
        var day = rewardDayData;
        IsSignedRoot.Active = day?.IsSigned == true;
        EnableSignedRoot.Active = DaliyEffect.Active = day is { IsSigned: false, EnableSign: true };
        UnSignedRoot.Active = !IsSignedRoot.Active && !EnableSignedRoot.Active;
    }

    private void ShowIcons(List<DailyRewardItemData> items)
    {
        IconPaths = [.. items.Select(item => EconomyUI.RewardSprite(item.RewardItemType, item.PropType, item.WeaponNameEnum))];
        while (icons.Count < items.Count)
        {
            icons.Add(RawardItemImg.Clone(RawardRoot));
        }

        for (var index = 0; index < icons.Count; index++)
        {
            icons[index].Active = index < items.Count;
            if (index < items.Count)
            {
                icons[index].Show(IconPaths[index]);
                icons[index].Width = items.Count == 1 ? SoleIconWidth : SharedIconWidth;
            }
        }

        // The box stands in for a day that names no item.
        LightImg.Active = items.Count == 0;
    }

    public void OnSignedCallBack(int id)
    {
        if (id == rewardDayData?.Id)
        {
            ReflashUI();
        }
    }
}
