namespace Korvel;

/// <summary>
/// Builds the results of a zombie match when it is registered, as those of a bot match are built (the zombie
/// match's own result stands), and credits the match to the current campaign level.
/// </summary>
public sealed class ZombieSettleMentPanelMediator(ZombieSettleMentPanel panel)
    : PanelMediator<ZombieSettleMentPanel, PVPSettleMentPageData>(panel)
{
    public override void OnRegister() => Count(PageData);

    /// <summary>
    /// Builds the results of the zombie match that has ended and counts it, as the screen is built or at a close before
    /// it. The row shows the score, in which an infected's kill counts three; the record keeps the kills themselves.
    /// </summary>
    public static void Count(PVPSettleMentPageData page)
    {
        PVPSettleMentPanelMediator.BuildResults(page);
        PVPSettleMentPanelMediator.CreditCampaign();
        PVPSettleMentPanelMediator.Pay(ADX5RewardPanel.GetCoin, GameInfoProxy.Instance.PVPInfo.PlayerInfo.Kills);
    }
}
