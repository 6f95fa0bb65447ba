namespace ZelFramework.MVC;

public interface IViewInteractionBase
{
    void AddInteraction();
}

/// <summary>Answers requests to open panels. It registers its handlers as it is built.</summary>
public abstract class ViewInteractionBase : IViewInteractionBase
{
    protected ViewInteractionBase() => AddInteraction();

    public abstract void AddInteraction();

    protected void AddInteraction(Enum key, OnActionHandler handler) =>
        ViewInteractionDispacher.Instance.AddEventListener(key, handler);
}
