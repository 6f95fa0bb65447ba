namespace Korvel;

public sealed class PVPMatchPanelData : PanelData;

/// <summary>
/// Stands between the menu and a match while its scene loads: ten slots, five a side, fill one by one with the
/// player and the bots of the roster as if opponents were being found; then the scene comes in and the HUD opens.
/// </summary>
public sealed class PVPMatchPanel : UIPanel<PVPMatchPanelData>
{
    public const string SequenceId = "PVPMatchPanel";
    public const string MatchingId = "PVPMatchPanel_Matching";

    private const float EntranceWait = 0.1f, ColumnsSeconds = 0.35f, VersusSeconds = 0.3f, VersusScale = 10;
    private const float FirstDelay = 0.5f, DelayStep = 0.2f, DotSeconds = 0.5f;
    private const float SuccessWait = 1, SuccessScaleSeconds = 0.3f, SuccessFadeSeconds = 0.25f;

    public required Widget BlueCampRoot, RedCampRoot, VSEffectRoot;
    public required Label MatchingText, MatchSuccessText, TxtPolice, TxtTerrorist;
    public required Picture VSImg;

    private int m_LoadCompleteNum;
    private int dots;

    /// <summary>The battle scene, loading with its switch held back.</summary>
    public SceneLoad? asyncOperation { get; set; }

    public PVPMatchPanelMediator? mediator { get; private set; }

    public List<PVPInfoItem> BlueCampPVPInfoItemUIList { get; } = [];

    public List<PVPInfoItem> RedCampPVPInfoItemUIList { get; } = [];

    /// <summary>The slots that have finished their reveal; the tenth starts the announcement.</summary>
    public int LoadCompleteNum
    {
        get => m_LoadCompleteNum;
        set
        {
            m_LoadCompleteNum = value;
            if (value == 2 * PVPInfoModel.CampSize)
            {
                MachLoadCompleteOption();
                Run.Log.Info("ChooseWeapon");
            }
        }
    }

    /// <summary>
    /// Which slots reveal at once: the player's always; each other only while no more than <paramref name="limit"/>
    /// have, and only on a fair draw. The others wait 0.5 s, 0.7 s and so on, in the order visited.
    /// </summary>
    public static List<(int Slot, bool AtOnce, float Delay)> PlanReveal(int[] order, int playerSlot, int limit, Func<bool> draw)
    {
        var plan = new List<(int, bool, float)>();
        var (delay, atOnceCount) = (FirstDelay, 0);
        foreach (var slot in order)
        {
            var atOnce = slot == playerSlot || (atOnceCount <= limit && draw());
            plan.Add((slot, atOnce, delay));
            if (atOnce)
            {
                atOnceCount++;
            }
            else
            {
                delay += DelayStep;
            }
        }

        return plan;
    }

    protected override void Initialise()
    {
        mediator = new PVPMatchPanelMediator(this);
        mediator.Register();
        BlueCampPVPInfoItemUIList.AddRange(BlueCampRoot.Owner.AllInTree<PVPInfoItem>());
        RedCampPVPInfoItemUIList.AddRange(RedCampRoot.Owner.AllInTree<PVPInfoItem>());
        InitUIElement();
        InitPVPItemUI();
    }

    protected override void OnShow()
    {
        ZelSDK.SDKMgr.Instance.ShowBanner("PVPMatch");
        new Sequence().Named(SequenceId)
            .Pause(EntranceWait)
            .Then(BlueCampRoot.ScaleTo(1, ColumnsSeconds).Eased(Ease.OutBack))
            .With(RedCampRoot.ScaleTo(1, ColumnsSeconds).Eased(Ease.OutBack))
            .With(MatchingText.ScaleTo(1, ColumnsSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                GameAudioControl.PlaySound("PVPMatchStart");
                VSImg.Active = true;
                VSImg.Scale = VersusScale;
            })
            .Then(VSImg.ScaleTo(1, VersusSeconds))
            .With(VSImg.ColourTo(Colour.White, VersusSeconds))
            .Call(() =>
            {
                VSEffectRoot.Active = true;
                ShowItemAni();
                PlayMatchTextAni();
            });
    }

    protected override void OnHide()
    {
        base.OnHide();
        Run.Tweens.Kill(SequenceId);
        Run.Tweens.Kill(MatchingId);
    }

    protected override void OnClose() => mediator?.Remove();

    protected override void OnUpdate() => KeepBannerRoom(MatchingText.Parent ?? MatchingText);

    private void InitUIElement()
    {
        VSImg.Colour = Colour.White.WithAlpha(0);
        VSImg.Active = VSEffectRoot.Active = false;
        BlueCampRoot.Scale = RedCampRoot.Scale = MatchingText.Scale = 0;
        MatchingText.Active = true;
        MatchingText.Text = Text(LanguageKey.Matching) + "...";
        MatchSuccessText.Text = Text(LanguageKey.MatchSuccessful);
        MatchSuccessText.Active = false;
        // A match of no camps is everyone against everyone: its name heads the ten, and no camp does.
        var mode = GameInfoProxy.Instance.GameMode;
        var camps = !GameManager.EachForHimself(mode);
        TxtPolice.Text = camps ? Text(LanguageKey.Police) : Language.GetLanguage(mode.ToString());
        TxtTerrorist.Text = camps ? Text(LanguageKey.Terrorist) : "";
    }

    private void InitPVPItemUI()
    {
        var page = mediator!.PageData;
        var order = UIUtil.RandomArrayIndex(PVPInfoModel.CampSize);
        for (var index = 0; index < PVPInfoModel.CampSize - 1; index++)
        {
            RedCampPVPInfoItemUIList[order[index]].InitOrReflashUI(this, page.AIRedCampPVPList.ElementAtOrDefault(index), null, false);
            BlueCampPVPInfoItemUIList[order[index]].InitOrReflashUI(this, page.AIBlueCampPVPList.ElementAtOrDefault(index), null, false);
        }

        var last = order[PVPInfoModel.CampSize - 1];
        var (own, other, otherBots) = page.PlayerPVPData.Camp == PVPCamp.BLUE
            ? (BlueCampPVPInfoItemUIList, RedCampPVPInfoItemUIList, page.AIRedCampPVPList)
            : (RedCampPVPInfoItemUIList, BlueCampPVPInfoItemUIList, page.AIBlueCampPVPList);
        own[last].InitOrReflashUI(this, null, page.PlayerPVPData, true);
        other[last].InitOrReflashUI(this, otherBots.ElementAtOrDefault(PVPInfoModel.CampSize - 1), null, false);
    }

    private void ShowItemAni()
    {
        var limit = Run.Random.Int(0, 5);
        var slots = BlueCampPVPInfoItemUIList.Concat(RedCampPVPInfoItemUIList).ToList();
        var playerSlot = slots.FindIndex(slot => slot.IsPlayer);
        foreach (var (slot, atOnce, delay) in PlanReveal(UIUtil.RandomArrayIndex(slots.Count), playerSlot, limit, () => Run.Random.Int(0, 2) == 1))
        {
            slots[slot].LoadOption(atOnce, delay, delay);
        }
    }

    private void PlayMatchTextAni()
    {
        dots = 0;
        new Sequence().Named(MatchingId)
            .Call(() =>
            {
                MatchingText.Text = Text(LanguageKey.Matching) + new string('.', dots);
                dots = (dots + 1) % 4;
            })
            .Pause(DotSeconds)
            .Repeated();
    }

    private void MachLoadCompleteOption()
    {
        Run.Tweens.Kill(MatchingId);
        new Sequence().Named(SequenceId)
            .Pause(SuccessWait)
            .Call(() =>
            {
                MatchingText.Active = false;
                MatchSuccessText.Active = true;
                MatchSuccessText.Scale = VersusScale;
                MatchSuccessText.Alpha = 0;
            })
            .Then(MatchSuccessText.ScaleTo(1, SuccessScaleSeconds))
            .With(MatchSuccessText.ColourTo(MatchSuccessText.Colour.WithAlpha(1), SuccessFadeSeconds).WhenDone(() => GameAudioControl.PlaySound("PVPMatchEnd")))
            .Pause(SuccessWait)
            .Call(() => StartRoutine(IESwitchScene()));
    }

    private IEnumerator<Wait> IESwitchScene()
    {
        // The HUD must find the scene ready behind it: the switch waits for the load, however long it takes.
        if (asyncOperation is { } load)
        {
            yield return Wait.Until(() => load.IsReady);
            UIController.LetBattleIn(load);
        }

        yield return Wait.EndOfFrame;
        AudioControl.StopRSMucic();
        CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        // The HUD opens now, beneath this panel, so that it is there before the battle's objects start; this panel
        // covers the menu's scene until the battle's has come in, or the frame between shows the menu's world bare.
        Run.Panels.CloseAll(kept: this);
        UIController.OpenGamePanel();
        if (asyncOperation is { } switching)
        {
            yield return Wait.Until(() => switching.IsDone || switching.IsAbandoned);
        }

        Close();
    }
}
