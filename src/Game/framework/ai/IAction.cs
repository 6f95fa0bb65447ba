using Zel.AI;

/// <summary>Something that a bot does for a while.</summary>
public interface IAction<out TAction> : IFsmState<TAction>
{
    int Priority { get; }

    bool IsFinished { get; }
}
