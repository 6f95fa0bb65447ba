namespace Korvel;

// The badges that say something can be taken, and the countdown of the free ad-reward box.
public sealed partial class HomePanel
{
    private const float PunchSeconds = 0.8f, PunchPause = 0.5f, PunchElasticity = 0.5f;
    private const int PunchVibrato = 6;

    private string AdRewardBadgeId => $"{GetType().FullName}AdRewardIconImg";

    private string DailyBadgeId => $"{GetType().FullName}DailySignImgPunch";

    private string LotteryBadgeId => $"{GetType().FullName}LotteryIconImg";

    private Routine? m_MidnightBadges;

    private string[] BadgeIds => [AdRewardBadgeId, DailyBadgeId, LotteryBadgeId];

    /// <summary>Who the player is, from the page data.</summary>
    public void RefreshPlayer()
    {
        // The top bar shows the player above this screen; the page data is kept for the screens that follow.
        TopPanel.instance?.Refresh();
    }

    /// <summary>
    /// Restarts the countdown while the free box is away, or lets its badge pulse once it is back; with every supply
    /// taken for the day there is nothing to count down to, and neither shows.
    /// </summary>
    public void RefreshAdReward()
    {
        TxtFree.Text = Text(LanguageKey.Free);
        PlayerModelProxy.Player.KeepAdRewardTimePast();
        Page.LastObtainWatchAdRewardTime = PlayerModelProxy.Player.AdRewardLastObtainTime;
        if (!WatchADRewardBoxModelProxy.Instance.AnyTakeLeftToday)
        {
            StopCountdown();
            Badge(AdRewardIconImg, AdRewardDotImg, AdRewardBadgeId, false);
            TxtFree.Active = false;
        }
        else if (DateTimeUtil.NowTimeStamp - Page.LastObtainWatchAdRewardTime < AdRewardCooldown)
        {
            StopCountdown();
            ObtainRewardTimeCutDownCor = StartRoutine(AdRewardCountdown());
        }
        else
        {
            Badge(AdRewardIconImg, AdRewardDotImg, AdRewardBadgeId, true);
            TxtFree.Active = false;
        }
    }

    public void RefreshDaily() =>
        Badge(DailySignImg, DailySignDotImg, DailyBadgeId, Page.DailyRewardLastSignDate < DateTimeUtil.TodayTimeStamp);

    public void RefreshLottery() =>
        Badge(LotteryIconImg, LotteryDotImg, LotteryBadgeId, mediator!.CheckLotteryGiftBoxEnableOpen());

    private void Refresh()
    {
        RefreshPlayer();
        RefreshBadges();
        m_MidnightBadges?.Stop();
        m_MidnightBadges = StartRoutine(BadgesAtMidnight());
        NewSequence()
            .Then(Tween.To(() => PanelImg.TileOffset, value => PanelImg.TileOffset = value, BackdropDrift, BackdropDriftSeconds)
                .WhenStarted(() => PanelImg.TileOffset = -BackdropDrift).Eased(Ease.Linear).On(PanelImg))
            .Pause(PunchPause)
            .Repeated(Tween.Forever, Repeat.BackAndForth);
    }

    private static readonly Vector2 BackdropDrift = new(0.09f, 0.03f);
    private const float BackdropDriftSeconds = 20;

    private void Badge(Picture icon, Picture dot, string id, bool on)
    {
        Run.Tweens.Kill(id);
        Run.Tweens.KillOn(icon);
        icon.Scale = 1;
        dot.Active = on;
        if (on)
        {
            new Sequence()
                .Then(Tween.Punch(() => new Vector3(icon.Scale), value => icon.Scale = value.X, new Vector3(0.2f), PunchSeconds, PunchVibrato, PunchElasticity)
                    .Eased(Ease.InCubic).On(icon))
                .Pause(PunchPause)
                .Named(id)
                .Repeated();
        }
    }

    private void RefreshBadges()
    {
        RefreshAdReward();
        RefreshDaily();
        RefreshLottery();
    }

    /// <summary>
    /// A home screen left standing over midnight lights the new day's badges then, as one opened after it does. A
    /// clock moved over a midnight, either way, counts to the next midnight as it now stands.
    /// </summary>
    private IEnumerator<Wait> BadgesAtMidnight()
    {
        while (true)
        {
            var midnight = DateTimeUtil.TomorrowTimeStamp;
            while (DateTimeUtil.NowTimeStamp < midnight && DateTimeUtil.TomorrowTimeStamp == midnight)
            {
                yield return DateTimeUtil.NextSecond();
            }

            RefreshBadges();
        }
    }

    private void StopBadgesAtMidnight()
    {
        m_MidnightBadges?.Stop();
        m_MidnightBadges = null;
    }

    private void StopCountdown()
    {
        ObtainRewardTimeCutDownCor?.Stop();
        ObtainRewardTimeCutDownCor = null;
    }

    private IEnumerator<Wait> AdRewardCountdown()
    {
        Run.Tweens.Kill(AdRewardBadgeId);
        AdRewardIconImg.Scale = 1;
        AdRewardDotImg.Active = false;
        TxtFree.Active = true;
        var since = Page.LastObtainWatchAdRewardTime;
        while (DateTimeUtil.NowTimeStamp - since < AdRewardCooldown)
        {
            if (since > DateTimeUtil.NowTimeStamp)
            {
                // The clock went back: the notice of the take brought to now starts the count-down again.
                PlayerModelProxy.Player.KeepAdRewardTimePast();
                yield break;
            }

            TxtFree.Text = DateTimeUtil.FormatSecond(AdRewardCooldown - (DateTimeUtil.NowTimeStamp - since));
            yield return DateTimeUtil.NextSecond();
        }

        TxtFree.Text = Text(LanguageKey.Free);
        ObtainRewardTimeCutDownCor = null;
        Badge(AdRewardIconImg, AdRewardDotImg, AdRewardBadgeId, true);
        TxtFree.Active = false;
    }
}
