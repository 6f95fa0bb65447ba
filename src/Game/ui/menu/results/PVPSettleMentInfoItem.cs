namespace Korvel;

/// <summary>One combatant's row of the scoreboard, with a like that the player can give a bot once.</summary>
public sealed class PVPSettleMentInfoItem : Element
{
    private const float LikeShowDelay = 0.2f;

    public required Widget PlayerFrameImg, MVPImg, GiveLikeLogoImg, GiveLikeCntBg, GoodParticle;
    public required Picture HeadImg, FragImg;
    public required Label NameText, KillNumberText, KillHeadNumberText, GiveLikeCntText;
    public required Button GiveLikeBtn;

    private bool bound;

    public PVPSettleMentPanel? panel { get; private set; }

    public AIPVPSettleMentData? data { get; private set; }

    public void InitUI(PVPSettleMentPanel owner, AIPVPSettleMentData row)
    {
        (panel, data, Active) = (owner, row, true);
        NameText.Text = row.Name;
        KillNumberText.Text = $"{row.KillNumber}";
        KillHeadNumberText.Text = $"{row.DieNumber}";
        MVPImg.Active = row.IsMvp;
        PlayerFrameImg.Active = row.IsPlayer;
        HeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(row.HeadId));
        FragImg.Show(ResourceConstPath.CountryFlagBasePath + row.FlagLocalPath);
        GiveLikeLogoImg.Active = true;
        GiveLikeCntBg.Active = GoodParticle.Active = false;
        if (!bound)
        {
            bound = true;
            GiveLikeBtn.Clicked += Like;
        }

        if (row.IsPlayer && PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) is { } record
            && record.MaximumKill < row.KillNumber)
        {
            record.MaximumKill = row.KillNumber;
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
