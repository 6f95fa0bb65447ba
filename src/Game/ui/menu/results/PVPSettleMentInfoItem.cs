namespace Korvel;

/// <summary>One combatant's row of the scoreboard: kills, deaths and the MVP's crown.</summary>
public sealed class PVPSettleMentInfoItem : SettleMentInfoItem
{
    public required Widget MVPImg;

    public PVPSettleMentPanel? panel { get; private set; }

    public void InitUI(PVPSettleMentPanel owner, AIPVPSettleMentData row)
    {
        panel = owner;
        Show(row);
        KillNumberText.Text = $"{row.KillNumber}";
        KillHeadNumberText.Text = $"{row.DieNumber}";
        MVPImg.Active = row.IsMvp;
    }
}
