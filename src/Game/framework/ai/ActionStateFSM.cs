namespace Zel.AI;

public interface IFSM<TLabel> where TLabel : struct, Enum
{
    void AddState(TLabel label, IFsmState<TLabel> state);

    void ExcuteNewState(TLabel newState);

    void FrameFun();
}

/// <summary>A state machine whose states go by label.</summary>
public sealed class ActionStateFSM<TLabel> : IFSM<TLabel> where TLabel : struct, Enum
{
    private readonly Dictionary<TLabel, IFsmState<TLabel>> m_States = [];
    private IFsmState<TLabel>? m_CurrentState;

    public void AddState(TLabel label, IFsmState<TLabel> state) => m_States[label] = state;

    /// <summary>Leaves the current state and enters the new one, even when the two are the same.</summary>
    public void ExcuteNewState(TLabel newState)
    {
        if (!m_States.TryGetValue(newState, out var state))
        {
            Run.Log.Error("状态机内不包含此状态对象:" + newState);
            return;
        }

        (var previous, m_CurrentState) = (m_CurrentState, state);
        previous?.Exit();
        state.Enter();
    }

    /// <summary>Runs the current state, unless it has left by itself.</summary>
    public void FrameFun()
    {
        if (m_CurrentState is { ExcuteState: not ActionExcuteState.EXIT })
        {
            m_CurrentState.Execute();
        }
    }
}
