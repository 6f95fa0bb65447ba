/*
 * Draws one map with its MVP progress and gift box, and passes taps on to the panel. Init must
 * come first, as it stores the map that the refresh methods read; it ends in RelashUI, which
 * redraws the mark and the count and in turn calls ReflashGiftBoxUI. The panel can also call
 * either refresh alone after a smaller change.
 */
namespace Korvel;

/// <summary>A map's card on the match map page.</summary>
public sealed class SwitchMapButton : MapCard
{
    private const float PunchSeconds = 0.8f, PunchPause = 0.5f;
    private const int PunchVibrato = 6;

    public required Picture CloseImg, OpenImg;
    public required Button GiftBoxBtn;
    public required Label ProgressText;

    private bool bound;

    public PVPPageMapData? mapData { get; private set; }

    public PVPPanel? pvpPanel { get; private set; }

    /// <summary>
    /// Named per card, so that killing one card's punch leaves its neighbours' running.
    /// </summary>
    private string PunchId => $"{nameof(SwitchMapButton)}CloseImgPunch{Owner.GetHashCode()}";

    public void Init(PVPPanel panel, PVPPageMapData map, int curMapId)
    {
        (pvpPanel, mapData) = (panel, map);
        if (!bound)
        {
            // Cards are reused and Init runs again on each rebuild; a second subscription would
            // answer one tap twice. The handlers read the fields when tapped, so they follow the
            // card to its new map.
            bound = true;
            SwitchBtn.Clicked += () => pvpPanel?.SwitchTo(mapData!);
            GiftBoxBtn.Clicked += () => pvpPanel?.OpenGiftBox(mapData!);
        }

        var box = map.GiftBoxData?.GiftBoxEnum ?? GiftBoxEnum.IronBox;
        OpenImg.Show(ResourceConstPath.GiftBoxOpenSpritePathDic[box]);
        CloseImg.Show(ResourceConstPath.GiftBoxCloseSpritePathDic[box]);
        ShowMap(map.Name, map.UnLocked, map.MapUnlockLevel);
        RelashUI(curMapId);
    }

    public void RelashUI(int curMapId)
    {
        var map = mapData!;
        Mark(map.MapId == curMapId, map.UnLocked);
        ProgressText.Text = $"<color=#FFFFFF>{map.MVPCnt}</color>/{map.MVPTopCnt}";
        ReflashGiftBoxUI();
    }

    public void ReflashGiftBoxUI()
    {
        var map = mapData!;
        var opened = map.GiftBoxData?.IsOpened == true;
        // With a target of 5, a count of 4 keeps the box shut and still, while 5 makes it tappable
        // and starts the punch.
        var reached = map.MVPCnt >= map.MVPTopCnt;
        OpenImg.Active = opened;
        CloseImg.Active = !opened;
        GiftBoxBtn.Usable = !opened && reached;
        Run.Tweens.Kill(PunchId);
        Run.Tweens.KillOn(CloseImg);
        // A punch killed midway leaves the picture at an odd size, which the next one would start
        // from.
        CloseImg.Scale = 1;
        if (!opened && reached)
        {
            new Sequence()
                .Then(Tween.Punch(() => new Vector3(CloseImg.Scale), value => CloseImg.Scale = value.X, new Vector3(0.2f), PunchSeconds, PunchVibrato, 1)
                    .Eased(Ease.InCubic).On(CloseImg))
                .Pause(PunchPause)
                .Named(PunchId)
                .Repeated();
        }
    }

    protected override void OnDisable() => Run.Tweens.Kill(PunchId);
}
