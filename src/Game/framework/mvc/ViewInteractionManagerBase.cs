namespace ZelFramework.MVC;

/// <summary>Builds the handlers of open-panel requests as it is built itself.</summary>
public abstract class ViewInteractionManagerBase : SelfInitializing, IViewInteractionManager;

public interface IViewInteractionManager
{
    void Init();
}
