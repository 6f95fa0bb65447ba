namespace Skirmish.Engine.Scenes;

/// <summary>Assembles a scene offstage, on a loading thread. The result becomes one root of the stage.</summary>
public delegate SceneObject SceneBuilder(SceneLoad load);

/// <summary>
/// What a scene's builder takes from the game as it stands, read on the game's thread when the scene is asked for: the
/// builder's own thread must not reach for the run.
/// </summary>
public delegate object SceneAsking();

/// <summary>A scene being prepared beside the frame loop.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests between being prepared and being switched to.</summary>
    public const float ReadyProgress = 0.9f;

    private volatile float _prepared;
    private volatile bool _abandoned;

    internal SceneLoad(string name, SceneBuilder builder, RuntimeOptions options, object? asked)
    {
        Name = name;
        Options = options;
        Asked = asked;
        Work = Task.Run(() =>
        {
            Physics.PhysicsWorld.Rehearse();
            return builder(this);
        });
    }

    public string Name { get; }

    /// <summary>The run's options, for the builder: it must not reach for the run from its thread.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>What the scene's <see cref="SceneAsking"/> read as it was asked for; null for a scene that has none.</summary>
    public object? Asked { get; }

    /// <summary>While set, the scene is not switched to even when it is ready.</summary>
    public bool Held { get; set; }

    public bool IsReady { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Nobody waits for this scene any more; a builder may cut long work short.</summary>
    public bool IsAbandoned
    {
        get => _abandoned;
        internal set => _abandoned = value;
    }

    public float Progress => IsDone ? 1 : IsReady ? ReadyProgress : ShownShare * ReadyProgress;

    internal Task<SceneObject> Work { get; }

    /// <summary>The share as of the frame's beginning, so that a frame sees one value throughout.</summary>
    internal float ShownShare { get; private set; }

    /// <summary>For the builder: the share of its work that is done, from 0 to 1.</summary>
    public void Report(float share) => _prepared = Math.Clamp(share, _prepared, 0.99f);

    internal void Poll()
    {
        ShownShare = _prepared;
        IsReady = Work.IsCompleted;
    }
}
