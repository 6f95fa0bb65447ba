namespace Korvel;

/// <summary>One combatant's row of the zombie scoreboard: overall rank, score and gold.</summary>
public sealed class ZombieSettleMentInfoItem : SettleMentInfoItem
{
    public const string RankSpritePath = "Settlement/";

    private const int PointsPerKill = 10, GoldPerKill = 100;

    public required Widget PlayerLableImg;
    public required Picture ImgRank;

    /// <summary>The gold column: 100 a kill, and 100 without one.</summary>
    public static int Gold(int kills) => GoldPerKill * Math.Max(kills, 1);

    public void InitUI(AIPVPSettleMentData row)
    {
        Show(row);
        KillNumberText.Text = $"{PointsPerKill * row.KillNumber}";
        KillHeadNumberText.Text = $"{Gold(row.KillNumber)}";
        ImgRank.Show(RankSpritePath + row.TeamOrder);
        PlayerLableImg.Active = row.IsPlayer;
    }
}
