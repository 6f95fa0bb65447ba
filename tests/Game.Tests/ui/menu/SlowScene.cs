using Skirmish.Content;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A scene that stays half loaded until the test lets it finish.</summary>
internal static class SlowScene
{
    public const string Name = "SlowTestScene";

    private static readonly Lock Gate = new();
    private static ManualResetEventSlim _release = new(true);

    static SlowScene() => GameContent.Assets.AddScene(Name, load =>
    {
        load.Report(0.3f);
        Reported.Set();
        _release.Wait(TimeSpan.FromSeconds(30));
        Built.Set();
        return new SceneObject(Name);
    });

    /// <summary>Set once a load has reported its progress, which the loading thread does in its own time.</summary>
    public static ManualResetEventSlim Reported { get; } = new(false);

    /// <summary>Set once a load has been let go and has built its scene, again in the loading thread's own time.</summary>
    public static ManualResetEventSlim Built { get; } = new(false);

    /// <summary>Holds every load of the scene until the returned switch is set.</summary>
    public static ManualResetEventSlim Hold()
    {
        lock (Gate)
        {
            _release = new ManualResetEventSlim(false);
            Reported.Reset();
            Built.Reset();
            return _release;
        }
    }
}
