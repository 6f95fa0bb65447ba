/*
 * Draws one level of the mission map and turns taps into calls on the panel, which switches the
 * level or pays its coins. Init must come first: it stores the data, records the resting offsets,
 * wires the buttons and draws. After that the panel calls RelashUI when the selection or the level
 * changes, and the bouncing loops it starts run under one name until the next redraw or the
 * button's end.
 */
namespace Korvel;

/// <summary>A level on the mission map: locked, open, or the frontier with its bouncing marker, with its stars and coins.</summary>
public sealed class PVELevelButton : Element
{
    private const float PunchSeconds = 0.8f, MarkerRise = 30, CoinPunch = 0.8f, DelayMin = 0.3f, DelayMax = 0.5f;
    private const int PunchVibrato = 6;

    public required Widget Root, UnLockRoot, UnLockNormalImg, UnLockSelectImg, MaxUnLockRoot, MaxUnLockNormalImg, MaxUnLockSelectImg;
    public required Widget MaxUnLockPromptImg, LockRoot, StarImg0, StarImg1, StarImg2;
    public required Button SwitchBtn, RewardCoinRoot;
    public required Label LevelIdText, CoinText;

    /// <summary>
    /// The resting places, taken at the first Init before a loop has moved the marker; each redraw
    /// returns to them.
    /// </summary>
    private Vector2 maxUnLockPromptImgInitLocalPos, rewardCoinRootInitLocalPos;
    private bool bound;

    public PVELevelData? levelData { get; private set; }

    public PVEPanel? pvePanel { get; private set; }

    /// <summary>
    /// The owner's hash is part of the name, so that a kill here is aimed at this button's loops
    /// and not at its neighbours'.
    /// </summary>
    private string TweenId => $"{nameof(PVELevelButton)}{Owner.GetHashCode()}";

    public void Init(PVEPanel panel, PVELevelData level, int curLevelId, int maxUnLockLevelId)
    {
        (pvePanel, levelData) = (panel, level);
        if (!bound)
        {
            bound = true;
            (maxUnLockPromptImgInitLocalPos, rewardCoinRootInitLocalPos) = (MaxUnLockPromptImg.Offset, RewardCoinRoot.Offset);
            SwitchBtn.Clicked += OnSwitch;
            RewardCoinRoot.Clicked += OnCoin;
        }

        LevelIdText.Text = $"{level.LevelId}";
        CoinText.Text = $"{level.CoinCnt}";
        RelashUI(curLevelId, maxUnLockLevelId);
    }

    public void RelashUI(int cur, int max)
    {
        // The mediator copies a changed model into this same object, so a redraw shows new stars
        // and coins without another Init.
        var level = levelData!;
        // Both loops carry this name; they end before the offsets are put back, or the marker
        // would rest wherever its bounce was cut off.
        Run.Tweens.Kill(TweenId);
        (MaxUnLockPromptImg.Offset, RewardCoinRoot.Offset) = (maxUnLockPromptImgInitLocalPos, rewardCoinRootInitLocalPos);
        SwitchBtn.Usable = level.Unlocked;
        // With 5 as the highest unlocked level, the coins of levels 1 to 4 can be tapped directly;
        // level 5 reaches its coins through the main button.
        RewardCoinRoot.Usable = level.LevelId < max;
        RewardCoinRoot.Active = level.CoinCnt > 0 && !level.IsReceiveCoin;
        LevelIdText.Colour = Colour.White;
        (StarImg0.Active, StarImg1.Active, StarImg2.Active) = (level.StarCnt > 0, level.StarCnt > 1, level.StarCnt > 2);
        MaxUnLockPromptImg.Active = false;
        // A locked level stops here, with the marker already hidden and no loop started.
        if (!level.Unlocked)
        {
            UnLockRoot.Active = MaxUnLockRoot.Active = false;
            LockRoot.Active = true;
            return;
        }

        LockRoot.Active = false;
        var selected = level.LevelId == cur;
        // The highest unlocked level has its own root and pair of images, so the selected state is
        // set on the pair whose root is shown.
        var frontier = level.LevelId == max;
        UnLockRoot.Active = !frontier;
        MaxUnLockRoot.Active = frontier;
        (frontier ? MaxUnLockSelectImg : UnLockSelectImg).Active = selected;
        (frontier ? MaxUnLockNormalImg : UnLockNormalImg).Active = !selected;
        // The marker waits until the frontier level has no coins left to collect.
        MaxUnLockPromptImg.Active = frontier && level.IsReceiveCoin;
        if (MaxUnLockPromptImg.Active)
        {
            Loop(Tween.Punch(() => new Vector3(MaxUnLockPromptImg.Offset, 0), value => MaxUnLockPromptImg.Offset = new Vector2(value.X, value.Y),
                new Vector3(0, MarkerRise, 0), PunchSeconds, PunchVibrato, 0).On(MaxUnLockPromptImg));
        }

        if (level.CoinDue)
        {
            Loop(Tween.Punch(() => new Vector3(RewardCoinRoot.Scale), value => RewardCoinRoot.Scale = value.X,
                new Vector3(CoinPunch), PunchSeconds, PunchVibrato, 0).On(RewardCoinRoot));
        }
    }

    protected override void OnDestroy()
    {
        Run.Tweens.Kill(TweenId);
        base.OnDestroy();
    }

    /// <summary>
    /// The random delay of 0.3 to 0.5 seconds lets buttons drawn together bounce out of step.
    /// </summary>
    private void Loop(Tween punch) =>
        new Sequence().Then(punch).Named(TweenId).Delayed(Run.Random.Float(DelayMin, DelayMax)).Repeated();

    /// <summary>A level whose coins are due gives them; any other open level becomes the selected one.</summary>
    private void OnSwitch()
    {
        if (levelData!.CoinDue)
        {
            OnCoin();
            return;
        }

        AudioControl.PlayRSSound(UIPanel<PVEPanelData>.ClickSound);
        pvePanel?.OnLevelBtnClick(levelData.LevelId);
    }

    /// <summary>
    /// The panel checks CoinDue again, so a tap on the coins of a level never passed pays nothing.
    /// </summary>
    private void OnCoin()
    {
        AudioControl.PlayRSSound(UIPanel<PVEPanelData>.ClickSound);
        pvePanel?.OnRewardCoinClick(levelData!.LevelId);
    }
}
