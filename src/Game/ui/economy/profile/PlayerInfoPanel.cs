using System.Globalization;

namespace Korvel;

public sealed class PlayerInfoPanelData : PanelData;

/// <summary>The player's identity as the profile edits it; also what the change command is sent.</summary>
public sealed class PlayerInfoPageData : IPlayerBaseInfo
{
    public string PlayerName { get; set; } = "";

    public int HeadId { get; set; }

    public int FlagId { get; set; }

    public int HeadTotalCnt { get; set; }

    public int FlagTotalCnt { get; set; }

    string IPlayerBaseInfo.Name => PlayerName;
}

public sealed class PlayerInfoPanelMediator : Mediator
{
    public new const string NAME = "PlayerInfoPanelMediator";

    public PlayerInfoPanelMediator(PlayerInfoPanel panel)
        : base(NAME, panel)
    {
        ReflashPageData();
        PageData.HeadTotalCnt = ResourceConstPath.HeadCount;
        PageData.FlagTotalCnt = PVPCountryProxy.Instance.GetCountryCount();
    }

    public PlayerInfoPageData PageData { get; } = new();

    public void ReflashPageData()
    {
        var player = PlayerModelProxy.Player;
        (PageData.PlayerName, PageData.HeadId, PageData.FlagId) = (player.CurName, player.CurHeadId, player.CurCountryId);
    }

    public static string GetFlagNameByFlagId(int id) => PVPCountryProxy.Instance.GetFlagByCountryId(id);
}

/// <summary>A mediator that nothing creates; kept for the profile's data page.</summary>
public sealed class PlayerDataPanelMediator(object? panel = null) : Mediator("PlayerDataPanelMediator", panel);

/// <summary>
/// The profile: the player's name, head and flag, each saved the moment it changes, and the statistics of every
/// mode.
/// </summary>
public sealed class PlayerInfoPanel : Panel
{
    public required Widget WindowBg, DataBg;
    public required Label TitleText, TxtOk;
    public required Button CloseBtn, SumitBtn;
    public required TextField IptName;
    public required Picture HeadImg, FlagImg;
    public required PlayerInfoSVHead SVHead;
    public required PlayerInfoSVCountryFlag SVCountryFlag;
    public required UIPveData UIPveData;
    public required UIPvpData UIPvpData;

    public PlayerInfoPanelMediator? mediator { get; private set; }

    /// <summary>Set as the window starts to shrink away.</summary>
    private bool leaving;

    public PlayerInfoPageData PageData => mediator!.PageData;

    public static string FlagPath(int flagId) =>
        ResourceConstPath.CountryFlagBasePath + PlayerInfoPanelMediator.GetFlagNameByFlagId(flagId);

    /// <summary>Kills per death with one decimal, or the kills themselves when there is no death.</summary>
    public static string KillsPerDeath(int kills, int deaths) =>
        deaths == 0 ? $"{kills}" : Language.Decimal((float)kills / deaths, "#0.0");

    public static string WinRate(int wins, int battles) =>
        battles == 0 ? "0" : ((float)wins / battles * 100).ToString("#0", CultureInfo.InvariantCulture) + "%";

    public static string HeadshotRate(int headshots, int kills) =>
        kills == 0 ? "0" : ((float)headshots / kills * 100).ToString("#0", CultureInfo.InvariantCulture);

    public void OnChangeSelectHeadIdOption(int headId)
    {
        if (headId == PageData.HeadId)
        {
            return;
        }

        SVHead.Select(PageData.HeadId, headId);
        PageData.HeadId = headId;
        HeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(headId));
        OnTopBar(bar => bar.PlayerHeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(headId)));
        Save();
    }

    public void OnChangeFlagOption(int flagId)
    {
        if (flagId == PageData.FlagId)
        {
            return;
        }

        SVCountryFlag.Select(PageData.FlagId, flagId);
        PageData.FlagId = flagId;
        FlagImg.Show(FlagPath(flagId));
        OnTopBar(bar => bar.FlagImg.Show(FlagPath(flagId)));
        Save();
    }

    /// <summary>Takes the typed name; an empty one, or one of blanks alone, leaves the saved name as it is.</summary>
    public void ChangeName(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return;
        }

        PageData.PlayerName = value;
        OnTopBar(bar => bar.PlayerNameText.Text = value);
        Save();
    }

    protected override void OnInitialise(PanelData? data)
    {
        Keep<PlayerInfoPanelData>(data);
        mediator = new PlayerInfoPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(mediator);
        SVHead.Init(this);
        SVCountryFlag.Init(this);
        SumitBtn.Clicked += () =>
        {
            EconomyUI.Click();
            if (!leaving)
            {
                Save();
                CloseWindow();
            }
        };
        IptName.EditEnded += ChangeName;
        CloseBtn.Clicked += () =>
        {
            EconomyUI.Click();
            CloseWindow();
        };
        TitleText.Text = Language.GetLanguage(LanguageKey.PlayerInfo);
        TxtOk.Text = Language.GetLanguage(LanguageKey.OK);
        UIPveData.Fill();
        UIPvpData.FillAll();
    }

    protected override void OnOpen(PanelData? data)
    {
        mediator!.ReflashPageData();
        FlagImg.Show(FlagPath(PageData.FlagId));
        HeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(PageData.HeadId));
    }

    protected override void OnShow()
    {
        leaving = false;
        IptName.Text = PageData.PlayerName;
        WindowBg.Scale = CloseBtn.Scale = SumitBtn.Scale = 0;
        new Sequence().Named(GetType())
            .Then(WindowBg.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .Pause(0.3f)
            .At(0.5f, SVCountryFlag.Reveal)
            .At(0.7f, CloseBtn.ScaleTo(1, 0.1f))
            .With(SumitBtn.ScaleTo(1, 0.1f));
        TopPanel.CurPanel = this;
    }

    /// <summary>Leaves room at the bottom for a banner while one can show.</summary>
    protected override void OnUpdate() => UIUtil.SetBannerSize(WindowBg.Parent!, 0);

    protected override void OnHide()
    {
        Run.Tweens.Kill(GetType());
        SVCountryFlag.StopReveal();
    }

    protected override void OnClose()
    {
        if (mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(mediator.MediatorName);
        }
    }

    /// <summary>The top bar shows the change at once, while it is open.</summary>
    private static void OnTopBar(Action<TopPanel> show)
    {
        if (TopPanel.instance is { IsClosed: false } bar)
        {
            show(bar);
        }
    }

    private void Save() => CommandDispatcher.Instance.Dispatch(CmdEnum.ModifyPlayerBaseInfo, PageData);

    /// <summary>
    /// Shrinks the window away, back to the screen that the top bar closed to open it; what is pressed while it goes
    /// has been answered already.
    /// </summary>
    private void CloseWindow()
    {
        leaving = true;
        WindowBg.ScaleTo(0.5f, 0.3f).Eased(Ease.InBack).Named(GetType()).WhenDone(() =>
        {
            if (!TopPanel.GoBackFrom(this))
            {
                Hide();
            }
        });
    }
}
