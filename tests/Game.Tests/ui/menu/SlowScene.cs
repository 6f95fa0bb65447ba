using Skirmish.Content;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A scene that stays half loaded until the test lets it finish, in a catalog of its own.</summary>
internal static class SlowScene
{
    public const string Name = "SlowTestScene";

    private static readonly Lock Gate = new();
    private static Held _held = new(open: true);

    /// <summary>The game's content with the scene laid over it, for a test to run on; the game's own stays as it is.</summary>
    public static AssetCatalog Catalog { get; } = Assemble();

    private static AssetCatalog Assemble()
    {
        var catalog = new AssetCatalog(GameContent.Assets);
        catalog.AddScene(Name, Build);
        return catalog;
    }

    private static SceneObject Build(SceneLoad load)
    {
        Held held;
        lock (Gate)
        {
            held = _held;
        }

        load.Report(0.3f);
        Reported.Set();
        held.Wait(TimeSpan.FromSeconds(30));
        Built.Set();
        return new SceneObject(Name);
    }

    /// <summary>Set once a load has reported its progress, which the loading thread does in its own time.</summary>
    public static ManualResetEventSlim Reported { get; } = new(false);

    /// <summary>Set once a load has been let go and has built its scene, again in the loading thread's own time.</summary>
    public static ManualResetEventSlim Built { get; } = new(false);

    /// <summary>
    /// Holds every load of the scene until the returned hold is set or disposed. A test that ends holding lets its
    /// load go, so that a load in a later test never waits on a hold that no one will set.
    /// </summary>
    public static Held Hold()
    {
        lock (Gate)
        {
            _held = new Held(open: false);
            Reported.Reset();
            Built.Reset();
            return _held;
        }
    }

    public sealed class Held(bool open) : IDisposable
    {
        private readonly ManualResetEventSlim _release = new(open);

        public void Set() => _release.Set();

        internal void Wait(TimeSpan timeout) => _release.Wait(timeout);

        // The event itself is never disposed: a load may still be waiting on it in the loading thread's own time.
        public void Dispose()
        {
            _release.Set();
            lock (Gate)
            {
                if (_held == this)
                {
                    _held = new Held(open: true);
                }
            }
        }
    }
}
