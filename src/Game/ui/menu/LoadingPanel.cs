namespace Korvel;

public sealed class LoadingPanelData : PanelData;

/// <summary>
/// Loads a battle scene with its switch held back and shows the progress one percent at a time, never ahead of the
/// load; at 100 % it hands the load to its opener, which lets the scene in.
/// </summary>
public sealed class LoadingPanel : UIPanel<LoadingPanelData>
{
    public required Picture ProgressImg;
    public required Label ProgressText;
    public required Label DescText;

    private TkCommonUIData<LoadingCarrier, SceneLoad>? tkData;
    private int currentProgress;
    private int targetProgress;

    protected override void Initialise() => DescText.Text = Text(LanguageKey.Loading);

    protected override void OnOpen(PanelData? data) => tkData = data as TkCommonUIData<LoadingCarrier, SceneLoad>;

    protected override void OnShow()
    {
        ProgressImg.Fill = 0;
        if (tkData?.Data is not { } carrier)
        {
            return;
        }

        StartRoutine(carrier.LoadType == LoadType.LoadScene ? LoadScene(carrier.SceneName) : RunBarOnly());
    }

    private IEnumerator<Wait> Climb()
    {
        while (currentProgress < targetProgress)
        {
            currentProgress++;
            ProgressImg.Fill = currentProgress / 100f;
            ProgressText.Text = $"{currentProgress}%";
            yield return Wait.FixedStep;
        }
    }

    private IEnumerator<Wait> LoadScene(string sceneName)
    {
        currentProgress = 0;
        var load = Run.Scenes.LoadInBackground(sceneName, held: true);
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            targetProgress = (int)(load.Progress * 100);
            if (targetProgress <= currentProgress)
            {
                // The load has not moved since the last look: give it a frame rather than look again at once.
                yield return Wait.NextFrame;
                continue;
            }

            yield return Wait.For(Climb());
        }

        targetProgress = 100;
        yield return Wait.For(Climb());
        tkData?.OnPanelHideCallBack?.Invoke(load);
        yield return Wait.NextFrame;
        Run.Panels.CloseAll();
    }

    private IEnumerator<Wait> RunBarOnly()
    {
        targetProgress = 100;
        yield return Wait.For(Climb());
        Hide();
    }
}
