namespace ZelFramework.ECS;

/// <summary>Carries what concerns a whole match to the battle's systems.</summary>
public sealed class GameDispatcher : DispatcherBase<GameDispatcher>;
