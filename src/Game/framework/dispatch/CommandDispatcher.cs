namespace ZelFramework.MVC;

/// <summary>Carries commands from the screens to the models and to the player.</summary>
public sealed class CommandDispatcher : DispatcherBase<CommandDispatcher>;
