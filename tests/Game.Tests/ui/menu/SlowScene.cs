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
        _release.Wait(TimeSpan.FromSeconds(30));
        return new SceneObject(Name);
    });

    /// <summary>Holds every load of the scene until the returned switch is set.</summary>
    public static ManualResetEventSlim Hold()
    {
        lock (Gate)
        {
            _release = new ManualResetEventSlim(false);
            return _release;
        }
    }
}
