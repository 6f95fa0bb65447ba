/*
 * Shows a short text in a pop-up that grows in, waits and shrinks away. Show opens the panel with
 * the text as its open data; OnOpen writes it to the label and OnShow runs the timed sequence,
 * which ends by hiding the panel. The close button cuts that short.
 */
namespace Korvel;

public sealed class PromptPopPanelData : PanelData;

/// <summary>A line of text for about two seconds. It only hides, so the next prompt reuses it.</summary>
public sealed class PromptPopPanel : UIPanel<PromptPopPanelData>
{
    private const float GrowSeconds = 0.4f, ShowSeconds = 2, ShrinkSeconds = 0.3f, ShrinkTo = 0.5f;

    public required Widget ContentBg;
    public required Label PromptDescText;
    public required Button CloseBtn;

    /// <summary>Shows the text, replacing any that is up.</summary>
    public static PromptPopPanel Show(string text) =>
        Run.Panels.Open<PromptPopPanel>(CanvasLayer.PopUp, TkCommonUIData<string>.Create(text));

    protected override void Initialise() => Bind(CloseBtn, CloseAction, sound: false);

    protected override void OnOpen(PanelData? data) => PromptDescText.Text = (data as TkCommonUIData<string>)?.Data ?? "";

    protected override void OnShow()
    {
        // A prompt shown again while up still has its earlier sequence running, which would shrink
        // and hide the new text too soon.
        KillTweens();
        ContentBg.Scale = 0;
        NewSequence()
            .Then(ContentBg.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
            .Pause(ShowSeconds)
            .Then(ContentBg.ScaleTo(ShrinkTo, ShrinkSeconds).Eased(Ease.InBack))
            .WhenDone(Hide);
    }

    private void CloseAction()
    {
        // Stops the timed sequence first, so that its own growth or shrink does not compete for
        // the scale.
        KillTweens();
        NewSequence().Then(ContentBg.ScaleTo(ShrinkTo, ShrinkSeconds).Eased(Ease.InBack)).WhenDone(Hide);
    }
}
