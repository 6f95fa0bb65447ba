using System.Runtime.CompilerServices;
using Skirmish.Content;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The game's content with every scene's build held back until the test lets it go, so that a test sees each wait as
/// a player on a slow machine does, for as long as it likes.
/// </summary>
internal static class HeldScenes
{
    private static readonly Lock Gate = new();
    private static Hold _hold = new([], open: true);
    private static readonly ConditionalWeakTable<SceneLoad, object> Built = [];

    public static AssetCatalog Catalog { get; } = Assemble();

    /// <summary>
    /// Holds the builds of the named scenes (of every scene when none is named) until the hold is disposed. A build
    /// that is never let go goes on by itself after half a minute, so that no later test waits on it.
    /// </summary>
    public static Hold HoldBack(params string[] scenes)
    {
        lock (Gate)
        {
            return _hold = new Hold(scenes, open: false);
        }
    }

    /// <summary>
    /// Unless its build is held back, waits for the scene under way to be built, so that a build takes no game time, as in
    /// a run that waits for its loads.
    /// </summary>
    public static void AwaitBuild()
    {
        if (Run.Scenes.Loading is not { IsReady: false } load)
        {
            return;
        }

        lock (Gate)
        {
            if (_hold.Holds(load.Name))
            {
                return;
            }
        }

        Assert.True(SpinWait.SpinUntil(() => Built.TryGetValue(load, out _), TimeSpan.FromSeconds(60)), "A scene's build took over a minute.");
    }

    /// <summary>Lets go of the builds held back, should a test have failed before it did so itself.</summary>
    public static void LetGo()
    {
        lock (Gate)
        {
            _hold.Dispose();
        }
    }

    private static AssetCatalog Assemble()
    {
        var catalog = new AssetCatalog(GameContent.Assets);
        foreach (var name in GameContent.Assets.Paths<SceneBuilder>())
        {
            var build = GameContent.Assets.Get<SceneBuilder>(name);
            catalog.AddScene(name, load =>
            {
                Hold hold;
                lock (Gate)
                {
                    hold = _hold;
                }

                try
                {
                    hold.Wait(name);
                    return build(load);
                }
                finally
                {
                    Built.AddOrUpdate(load, name);
                }
            });
        }

        return catalog;
    }

    public sealed class Hold(string[] scenes, bool open) : IDisposable
    {
        private readonly ManualResetEventSlim _release = new(open);


        internal bool Holds(string scene) => !_release.IsSet && (scenes.Length == 0 || scenes.Contains(scene));

        internal void Wait(string scene)
        {
            if (Holds(scene))
            {
                _release.Wait(TimeSpan.FromSeconds(30));
            }
        }

        // The event is never disposed: a build may still be waiting on it in the loading thread's own time.
        public void Dispose() => _release.Set();
    }
}
