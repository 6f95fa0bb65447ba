/*
 * Holds the home screen's copy of the player's values and keeps it in step while the game changes
 * them. Opening the screen fills the copy through InitPageData; after that, listeners renew the
 * part an event touches and then ask the panel to redraw that part. The offline reward check works
 * on the live player instead of the copy.
 */
namespace Korvel;

/// <summary>What the home screen shows of the player, copied at each opening.</summary>
public sealed class HomePageData
{
    /// <summary>
    /// No listener renews this, so code that needs the live balance reads the player, as
    /// HomePanel.OnCoinsTaken does.
    /// </summary>
    public int CurCoin { get; set; }

    public int CurHeadId { get; set; }

    public int CurCountryId { get; set; }

    public string CurFlagName { get; set; } = "";

    public string CurName { get; set; } = "";

    public int LastObtainWatchAdRewardTime { get; set; }

    /// <summary>
    /// HomePanel opens the sign-in by itself only while this is below today's timestamp.
    /// </summary>
    public int DailyRewardLastSignDate { get; set; }
}

public sealed class HomePanelMediator(HomePanel panel) : PanelMediator<HomePanel, HomePageData>(panel)
{
    /// <summary>Coins that each second away earns: 17 for every two minutes.</summary>
    private const double OfflineCoinsPerSecond = 17.0 / 120;

    public void InitPageData()
    {
        var player = PlayerModelProxy.Player;
        PageData.CurCoin = player.CurCoin;
        PageData.LastObtainWatchAdRewardTime = player.AdRewardLastObtainTime;
        PageData.DailyRewardLastSignDate = player.DailyRewardLastSignDate;
        ReadBaseInfo();
    }

    /// <summary>Whether the offline reward has coins to give this run; a run that has none marks it as taken.</summary>
    public bool CheckEnableOpenOfflinePanel()
    {
        var player = PlayerModelProxy.Player;
        if (player.IsNewPlayer)
        {
            // Leaves OfflineRewardIsObtain untouched.
            return false;
        }

        // Rounding up means any time above zero counts: 1 second gives 0.14, so 1 coin, and 60
        // seconds give 8.5, so 9. Only zero or negative time ends here.
        if (Math.Ceiling(PlayerModelProxy.Instance.GetOfflineTime() * OfflineCoinsPerSecond) <= 0)
        {
            player.OfflineRewardIsObtain = true;
        }

        return !player.OfflineRewardIsObtain;
    }

    public bool CheckLotteryGiftBoxEnableOpen() => LotteryGiftBoxModelProxy.Instance.CheckGiftBoxEnableOpen();

    public override void OnRegister()
    {
        AddEventListener<int>(ViewEnum.AdRewardLastObtainRewardTimeChanged, time =>
        {
            PageData.LastObtainWatchAdRewardTime = time;
            ShownPanel?.RefreshAdReward();
        });
        AddEventListener(ViewEnum.ModifiedPlayerBaseInfo, () =>
        {
            ReadBaseInfo();
            ShownPanel?.RefreshPlayer();
        });
        AddEventListener(ViewEnum.DailyRewardSinged, () =>
        {
            PageData.DailyRewardLastSignDate = PlayerModelProxy.Player.DailyRewardLastSignDate;
            ShownPanel?.RefreshDaily();
        });
        // Lottery state is not in the page data, so there is nothing to copy first.
        AddEventListener(ViewEnum.PlayerCurLotteryCntChanged, () => ShownPanel?.RefreshLottery());
        AddEventListener(ViewEnum.LotteryGiftBoxIsOpenChanged, () => ShownPanel?.RefreshLottery());
    }

    private void ReadBaseInfo()
    {
        var player = PlayerModelProxy.Player;
        (PageData.CurHeadId, PageData.CurCountryId, PageData.CurName) = (player.CurHeadId, player.CurCountryId, player.CurName);
        // Derived from the country id, so both must be read together.
        PageData.CurFlagName = PVPCountryProxy.Instance.GetFlagByCountryId(player.CurCountryId);
    }
}
