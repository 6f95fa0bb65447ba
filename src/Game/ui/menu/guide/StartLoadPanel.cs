/*
 * Showing the panel starts one tween sequence that drives the whole splash, and its final callback
 * hands over to the home screen and its music.
 */
namespace Korvel;

public sealed class StartLoadPanelData : PanelData;

/// <summary>A splash that fades the logo in and out, with sparks while it shows, and then opens the home screen.</summary>
public sealed class StartLoadPanel : UIPanel<StartLoadPanelData>
{
    /// <summary>
    /// The two pictures fade side by side, so the splash lasts 0.5 + 1.5 + 0.5 + 0.3 = 2.8 seconds.
    /// </summary>
    public const float FadeSeconds = 0.5f, HoldSeconds = 1.5f, AfterSeconds = 0.3f;

    public required Picture CS, DetailImg;
    public required Widget ParticleSystem;

    protected override void OnShow()
    {
        // Both start at zero, since a fade to 1 from full opacity would show no change.
        CS.Opacity = DetailImg.Opacity = 0;
        ParticleSystem.Active = false;
        NewSequence()
            .Then(CS.FadeTo(1, FadeSeconds).Eased(Ease.Linear)).With(DetailImg.FadeTo(1, FadeSeconds).Eased(Ease.Linear))
            .Call(() => ParticleSystem.Active = true)
            .Pause(HoldSeconds)
            .Call(() => ParticleSystem.Active = false)
            .Then(CS.FadeTo(0, FadeSeconds).Eased(Ease.Linear)).With(DetailImg.FadeTo(0, FadeSeconds).Eased(Ease.Linear))
            .Pause(AfterSeconds)
            .WhenDone(() =>
            {
                Close();
                Run.Panels.Open<HomePanel>();
                AudioControl.PlayRSMusic(UIController.Music);
            });
    }
}
