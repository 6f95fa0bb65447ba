using Zel.AI;

/// <summary>
/// The base of a bot's actions, which share its <typeparamref name="TData"/>. Overrides call the base first, so that
/// <see cref="ExcuteState"/> tells which step ran last.
/// </summary>
public abstract class ActionBase<TAction, TData>(TData gameData) : IAction<TAction>
{
    public ActionExcuteState ExcuteState { get; private set; }

    public abstract TAction Label { get; }

    public virtual int Priority => 0;

    public virtual bool IsFinished { get; protected set; }

    protected TData GameData { get; } = gameData;

    public virtual void Enter() => ExcuteState = ActionExcuteState.ENTER;

    public virtual void Execute() => ExcuteState = ActionExcuteState.EXCUTE;

    public virtual void Exit() => ExcuteState = ActionExcuteState.EXIT;
}
