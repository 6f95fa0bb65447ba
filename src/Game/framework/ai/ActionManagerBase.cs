using Zel.AI;

/// <summary>What a bot's actions are switched through.</summary>
public interface IActionManager<TAction> where TAction : struct, Enum
{
    TAction CurActionLabel { get; }

    IAction<TAction>? CurAction { get; }

    IAction<TAction>? PreAction { get; }

    void AddAction(IAction<TAction> action);

    void Remove(TAction actionLabel);

    IAction<TAction>? GetAction(TAction actionLabel);

    void FrameFun();

    void ExcuteNewState(TAction actionLabel);
}

/// <summary>Owns one bot's actions and switches between them.</summary>
public abstract class ActionManagerBase<TAction, TData> : IActionManager<TAction> where TAction : struct, Enum
{
    private readonly Dictionary<TAction, IAction<TAction>> m_Actions = [];
    private readonly ActionStateFSM<TAction> m_ActionFsm = new();

    protected ActionManagerBase(TData gameData)
    {
        GameData = gameData;
        InitActions();
        foreach (var (label, action) in m_Actions)
        {
            m_ActionFsm.AddState(label, action);
        }
    }

    public TData GameData { get; }

    public TAction CurActionLabel { get; private set; }

    public IAction<TAction>? CurAction { get; private set; }

    public IAction<TAction>? PreAction { get; private set; }

    /// <summary>Set by every switch. The bot clears it once it has started the new action's animation.</summary>
    public bool SwitchAni { get; set; }

    /// <summary>
    /// Of two actions with one label the first stays. The machine takes the actions that the bot was built with; one
    /// added later is the manager's alone.
    /// </summary>
    public void AddAction(IAction<TAction> action) => m_Actions.TryAdd(action.Label, action);

    public void Remove(TAction actionLabel) => m_Actions.Remove(actionLabel);

    public IAction<TAction>? GetAction(TAction actionLabel) => m_Actions.GetValueOrDefault(actionLabel);

    public void FrameFun() => m_ActionFsm.FrameFun();

    public void ExcuteNewState(TAction actionLabel)
    {
        if (GetAction(actionLabel) is not { } action)
        {
            Run.Log.Error($"动作{actionLabel}不在当前动作缓存内");
            return;
        }

        (PreAction, CurAction, CurActionLabel) = (CurAction, action, actionLabel);
        m_ActionFsm.ExcuteNewState(actionLabel);
        SwitchAni = true;
    }

    protected abstract void InitActions();
}
