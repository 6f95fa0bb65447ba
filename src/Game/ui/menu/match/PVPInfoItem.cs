namespace Korvel;

/// <summary>One slot of the matchmaking screen: a spinner while it waits, then the combatant's card sliding in.</summary>
public sealed class PVPInfoItem : Element
{
    public const int LongestName = 10;
    public const string TweenId = "PVPInfoItem";

    private const float SlideSeconds = 0.3f, SpinDegreesPerSecond = 180;
    private static readonly Colour PlayerColour = new(0, 1, 0, 1);

    public required Widget LoadingShow, PVPRoot, FlowLightEffect, ImgPlayer, LoadingImg;
    public required Picture ImgPlayerHead, FlagImg;
    public required Label PlayerNameText;

    private bool m_LoadComplete;

    public bool IsPlayer { get; private set; }

    public PVPMatchPanel? pVPMatchPanel { get; private set; }

    public float matchingTime { get; private set; }

    /// <summary>Set once the card is in place; each slot counts once.</summary>
    public bool LoadComplete
    {
        get => m_LoadComplete;
        set
        {
            if (value && !m_LoadComplete && pVPMatchPanel is { } panel)
            {
                m_LoadComplete = true;
                panel.LoadCompleteNum++;
            }
        }
    }

    /// <summary>A name as the slot shows it: ten characters at most, then an ellipsis.</summary>
    public static string ShortName(string name) => name.Length > LongestName ? name[..LongestName] + "..." : name;

    public void InitOrReflashUI(PVPMatchPanel panel, AIPVPData? aiData, PlayerPVPData? playerData, bool isPlayer)
    {
        (pVPMatchPanel, IsPlayer) = (panel, isPlayer);
        LoadingShow.Active = true;
        PVPRoot.Active = FlowLightEffect.Active = false;
        // The card waits a whole slot away on its camp's outer side, out of sight, so that a slot still being matched
        // shows its spinner and not an empty piece of card.
        var side = panel.RedCampPVPInfoItemUIList.Contains(this) ? 1 : -1;
        PVPRoot.Offset = new Vector2(side * PVPRoot.Size.X, 0);
        var (head, flag, name) = isPlayer && playerData is { } player
            ? (player.HeadId, player.FlagPath, player.Name)
            : (aiData?.HeadId ?? 0, aiData?.FlagLocalPath ?? "", aiData?.Name ?? "");
        if (isPlayer)
        {
            PVPRoot.Offset = Vector2.Zero;
            Run.Log.Info($"playerData.HeadId:{head}");
        }

        ImgPlayerHead.Show(ResourceConstPath.GetPlayerHeadImgPath(head));
        FlagImg.Show(ResourceConstPath.CountryFlagBasePath + flag);
        PlayerNameText.Text = ShortName(name);
        PlayerNameText.Colour = isPlayer ? PlayerColour : Colour.White;
        ImgPlayer.Active = isPlayer;
    }

    public void LoadOption(bool isComplete, float lowerRandomTime, float upRandomTime)
    {
        if (isComplete || IsPlayer)
        {
            PVPRoot.Active = true;
            ShowPlayerInfoAni();
            return;
        }

        FlowLightEffect.Active = false;
        matchingTime = Run.Random.Float(lowerRandomTime, upRandomTime);
        PVPRoot.Active = true;
        new Sequence().Named(TweenId).Pause(matchingTime).Call(ShowPlayerInfoAni);
    }

    public void ShowPlayerInfoAni()
    {
        FlowLightEffect.Active = false;
        PVPRoot.SlideTo(Vector2.Zero, SlideSeconds).Named(TweenId).WhenDone(() =>
        {
            LoadingShow.Active = false;
            LoadComplete = true;
        });
    }

    protected override void OnUpdate() => LoadingImg.Angle += SpinDegreesPerSecond * Run.Clock.RealDelta;
}
