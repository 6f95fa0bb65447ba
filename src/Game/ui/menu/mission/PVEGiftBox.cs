/*
 * Shows one star gift box and hands its click to the panel, which claims the box. Init stores the
 * panel and the data, wires the click and draws; ReflashGiftBoxUI can then redraw alone. The data
 * object is shared with the page, so a redraw reads whatever opened state the mediator last wrote
 * into it.
 */
namespace Korvel;

/// <summary>A star gift box of the mission map: closed, ready and punching, or opened.</summary>
public sealed class PVEGiftBox : Element
{
    private const float PunchSeconds = 0.8f, PunchPause = 0.5f, PunchStrength = 0.2f;
    private const int PunchVibrato = 6;

    public required Button BoxBtn;
    public required Picture BoxOpenImg, BoxCloseImg;
    public required Label OpenStarNumText;

    private bool bound;

    public PVEGiftBoxData? boxData { get; private set; }

    public PVEPanel? pvpPanel { get; private set; }

    private string PunchId => $"{nameof(PVEGiftBox)}CloseImgPunch{Owner.GetHashCode()}";

    public void Init(PVEPanel panel, PVEGiftBoxData? box, int totalStars)
    {
        (pvpPanel, boxData) = (panel, box);
        Active = box is not null;
        if (!bound)
        {
            // Init runs again whenever the panel refreshes its boxes, so the handler is added only
            // once; it reads the properties at the click and so gets the latest box.
            bound = true;
            BoxBtn.Clicked += () =>
            {
                AudioControl.PlayRSSound(UIPanel<PVEPanelData>.ClickSound);
                pvpPanel?.OnGiftBoxBtnClick(boxData!);
            };
        }

        ReflashGiftBoxUI(totalStars);
    }

    public void ReflashGiftBoxUI(int total)
    {
        if (boxData is not { } box)
        {
            return;
        }

        BoxOpenImg.Active = box.IsOpened;
        BoxCloseImg.Active = !box.IsOpened;
        // For a box that asks for 30 stars, a total of 29 leaves the button unusable and 30 makes
        // it claimable.
        var claimable = !box.IsOpened && total >= box.OpenStarCnt;
        BoxBtn.Usable = claimable;
        OpenStarNumText.Text = $"{box.OpenStarCnt}";
        // The old loop ends before the scale is reset, since it could stop mid-punch at another
        // size.
        Run.Tweens.Kill(PunchId);
        Run.Tweens.KillOn(BoxCloseImg);
        BoxCloseImg.Scale = 1;
        if (claimable)
        {
            new Sequence()
                .Then(Tween.Punch(() => new Vector3(BoxCloseImg.Scale), value => BoxCloseImg.Scale = value.X, new Vector3(PunchStrength), PunchSeconds, PunchVibrato, 1)
                    .Eased(Ease.InCubic).On(BoxCloseImg))
                .Pause(PunchPause)
                .Named(PunchId)
                .Repeated();
        }
    }

    protected override void OnDestroy()
    {
        Run.Tweens.Kill(PunchId);
        base.OnDestroy();
    }
}
