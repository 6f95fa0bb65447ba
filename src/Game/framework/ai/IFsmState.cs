namespace Zel.AI;

/// <summary>One state of an <see cref="ActionStateFSM{TLabel}"/>.</summary>
public interface IFsmState<out TLabel>
{
    ActionExcuteState ExcuteState { get; }

    TLabel Label { get; }

    void Enter();

    void Execute();

    void Exit();
}
