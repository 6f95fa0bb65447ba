namespace Korvel;

/// <summary>
/// What a scoreboard row of every results screen shares: the combatant's name, portrait and flag, the frame on the
/// player's own row, and a like that the player can give a bot once.
/// </summary>
public abstract class SettleMentInfoItem : Element
{
    private const float LikeShowDelay = 0.2f;

    public required Widget PlayerFrameImg, GiveLikeLogoImg, GiveLikeCntBg, GoodParticle;
    public required Picture HeadImg, FragImg;
    public required Label NameText, KillNumberText, KillHeadNumberText, GiveLikeCntText;
    public required Button GiveLikeBtn;

    private bool bound;

    public AIPVPSettleMentData? data { get; private set; }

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

    /// <summary>Shows the row's combatant, with no like yet.</summary>
    protected void Show(AIPVPSettleMentData row)
    {
        (data, Active) = (row, true);
        NameText.Text = row.Name;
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
