namespace ZelFramework.MVC;

/// <summary>Carries requests to open a panel, each with the panel's open data.</summary>
public sealed class ViewInteractionDispacher : DispatcherBase<ViewInteractionDispacher>;
