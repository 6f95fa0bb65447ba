namespace Skirmish.Engine.Tests.Scenes;

/// <summary>Writes each of its hooks into a shared diary, and can be told to do something in one of them.</summary>
internal sealed class Probe(List<string> diary, string name = "") : Behaviour
{
    public (string Hook, Action<Probe> Act) On { get; init; }

    /// <summary>Told of every hook as it is written down.</summary>
    public Action<string>? Hooked { get; init; }

    protected internal override void OnStart() => Note("start");

    protected internal override void OnFixedStep() => Note("step");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnLateUpdate() => Note("late");

    protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Note("quit");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        diary.Add(name + hook);
        Hooked?.Invoke(hook);
        if (On.Hook == hook)
        {
            On.Act(this);
        }
    }
}
