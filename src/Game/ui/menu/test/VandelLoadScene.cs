using System.Globalization;

namespace Korvel;

/// <summary>
/// Placed in a loading scene, it loads the test yard behind a progress bar that climbs at most one per cent a frame,
/// and lets the yard in once the bar has reached the end.
/// </summary>
public sealed class VandelLoadScene : Behaviour
{
    public const string TargetScene = "TestGameScene";

    /// <summary>The scene it loads; the test yard unless a loading scene names another.</summary>
    public string SceneName { get; init; } = TargetScene;

    public Slider? slider { get; private set; }

    public Label? TxtSchedule { get; private set; }

    public int currentProgress { get; private set; }

    public int targetProgress { get; private set; }

    /// <summary>Where a load's progress puts the bar: the end once the scene is ready to be let in.</summary>
    public static int Target(float progress) => progress >= SceneLoad.ReadyProgress ? 100 : (int)(progress * 100);

    protected override void OnStart()
    {
        currentProgress = targetProgress = 0;
        slider = Run.Scenes.Find("Slider")?.Find<Slider>();
        TxtSchedule = Run.Scenes.Find("TxtSchedule")?.Find<Label>();
        StartRoutine(Loading());
    }

    private IEnumerator<Wait> Loading()
    {
        var load = Run.Scenes.LoadInBackground(SceneName, held: true);
        while (true)
        {
            targetProgress = Target(load.Progress);
            var climbed = currentProgress < targetProgress;
            yield return Wait.For(Progress());
            if (targetProgress == 100)
            {
                load.Held = false;
                yield break;
            }

            // A pass with nothing to climb waits for the load to move on.
            if (!climbed)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    private IEnumerator<Wait> Progress()
    {
        while (currentProgress < targetProgress)
        {
            currentProgress++;
            slider?.Value = currentProgress / 100f;
            TxtSchedule?.Text = currentProgress.ToString(CultureInfo.InvariantCulture) + "/" + "100";
            yield return Wait.NextFrame;
        }
    }
}
