namespace ZelFramework.MVC;

/// <summary>Carries notifications from the models and the battle to the screens' mediators.</summary>
public sealed class ViewDispatcher : DispatcherBase<ViewDispatcher>;
