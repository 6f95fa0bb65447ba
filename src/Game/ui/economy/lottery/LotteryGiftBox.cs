using System.Numerics;

namespace Korvel;

/// <summary>A box that the day's draws open: closed, wiggling once it can be opened, or opened.</summary>
public sealed class LotteryGiftBox : Element
{
    public required Widget BoxOpenImg, BoxCloseImg;
    public required Label LotteryCnt;
    public required Button BoxBtn;

    private LotteryPanel? LotteryPanel;

    public LotteryGiftBoxData? lotteryGiftBoxData { get; private set; }

    public bool isPlayingPromptAni { get; private set; }

    // Each box wiggles on its own, so each has its own tween id.
    private readonly object PromptId = new();

    public void OnInit(LotteryGiftBoxData data, LotteryPanel panel)
    {
        if (LotteryPanel is null)
        {
            BoxBtn.Clicked += OnGiftBoxOnClick;
        }

        (lotteryGiftBoxData, LotteryPanel) = (data, panel);
        LotteryCnt.Text = $"{data.EnableOpenLotteryCnt}";
        ReflashUI();
    }

    public void ReflashUI()
    {
        if (lotteryGiftBoxData is not { } data)
        {
            return;
        }

        BoxOpenImg.Active = data.IsOpen;
        BoxCloseImg.Active = !data.IsOpen;
        // Only a box that the day's draws have reached and that is still shut opens: the rest are greyed.
        BoxBtn.Usable = data is { EnableOpen: true, IsOpen: false };
        if (data is { EnableOpen: true, IsOpen: false })
        {
            if (!isPlayingPromptAni)
            {
                new Sequence().Named(PromptId)
                    .Then(Tween.Punch(() => BoxCloseImg.Owner.LocalAngles, angles => BoxCloseImg.Owner.LocalAngles = angles, new Vector3(0, 0, -20), 0.8f, 8, 0.5f).Eased(Ease.OutCubic))
                    .Pause(0.5f)
                    .Repeated();
                isPlayingPromptAni = true;
            }
        }
        else
        {
            StopPrompt();
        }
    }

    protected override void OnDisable()
    {
        StopPrompt();
        base.OnDisable();
    }

    private void StopPrompt()
    {
        if (isPlayingPromptAni)
        {
            Run.Tweens.Kill(PromptId);
            BoxCloseImg.Owner.LocalAngles = Vector3.Zero;
            isPlayingPromptAni = false;
        }
    }

    private void OnGiftBoxOnClick()
    {
        if (lotteryGiftBoxData is { IsOpen: false, EnableOpen: true } data && LotteryPanel?.Mediator is { } mediator)
        {
            EconomyUI.Click();
            mediator.OpenGiftBoxByGiftBoxEnum(data.GiftBoxEnum);
        }
    }
}
