namespace Korvel;

/// <summary>
/// Builds the results of a zombie match when it is registered, as those of a bot match are built (the zombie
/// match's own result stands), and credits the match to the current campaign level.
/// </summary>
public sealed class ZombieSettleMentPanelMediator(ZombieSettleMentPanel panel)
    : PanelMediator<ZombieSettleMentPanel, PVPSettleMentPageData>(panel)
{
    public override void OnRegister()
    {
        PVPSettleMentPanelMediator.BuildResults(PageData);
        PVPSettleMentPanelMediator.CreditCampaign();
    }
}
