namespace ZelFramework.ECS;

/// <summary>Handles the one id of <see cref="GameDispatcher"/> that is its <see cref="Label"/>.</summary>
public abstract class SystemBase<T> where T : struct, Enum
{
    public abstract T Label { get; set; }

    public void Init() => GameDispatcher.Instance.AddEventListener(Label, SystemHandler);

    public abstract void SystemHandler(object? obj);
}
