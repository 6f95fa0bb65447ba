namespace Korvel;

/// <summary>One combatant's row of the zombie scoreboard: rank, score, gold, and a like that the player can give a bot once.</summary>
public sealed class ZombieSettleMentInfoItem : Element
{
    public const string RankSpritePath = "Settlement/";

    private const float LikeShowDelay = 0.2f;
    private const int PointsPerKill = 10, GoldPerKill = 100;

    public required Widget PlayerFrameImg, PlayerLableImg, GiveLikeLogoImg, GiveLikeCntBg, GoodParticle;
    public required Picture HeadImg, FragImg, ImgRank;
    public required Label NameText, KillNumberText, KillHeadNumberText, GiveLikeCntText;
    public required Button GiveLikeBtn;

    private bool bound;

    public AIPVPSettleMentData? data { get; private set; }

    /// <summary>The gold column: 100 a kill, and 100 without one.</summary>
    public static int Gold(int kills) => GoldPerKill * Math.Max(kills, 1);

    public void InitUI(AIPVPSettleMentData row)
    {
        (data, Active) = (row, true);
        NameText.Text = row.Name;
        KillNumberText.Text = $"{PointsPerKill * row.KillNumber}";
        KillHeadNumberText.Text = $"{Gold(row.KillNumber)}";
        ImgRank.Show(RankSpritePath + row.TeamOrder);
        PlayerFrameImg.Active = PlayerLableImg.Active = row.IsPlayer;
        HeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(row.HeadId));
        FragImg.Show(ResourceConstPath.CountryFlagBasePath + row.FlagLocalPath);
        GiveLikeLogoImg.Active = true;
        GiveLikeCntBg.Active = GoodParticle.Active = false;
        if (!bound)
        {
            bound = true;
            GiveLikeBtn.Clicked += Like;
        }
    }

    /// <summary>One more like, with its sound and sparkle; the count shows a moment later.</summary>
    public void TakeLike()
    {
        data!.GiveLikeCnt++;
        GameAudioControl.PlaySound("Good");
        GoodParticle.Active = true;
    }

    public void ShowLikes()
    {
        GiveLikeLogoImg.Active = false;
        GiveLikeCntBg.Active = true;
        GiveLikeCntText.Text = $"{data!.GiveLikeCnt}";
    }

    private void Like()
    {
        if (data is not { IsPlayer: false, GiveLikeCnt: <= 0 })
        {
            return;
        }

        TakeLike();
        After(LikeShowDelay, ShowLikes);
    }
}
