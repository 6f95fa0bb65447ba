namespace ZelFramework.ECS;

public interface ISystemHandle
{
    void SystemHandler(object? obj);
}

/// <summary>Handles the one id of <see cref="GameDispatcher"/> that is its <see cref="Label"/>.</summary>
public abstract class SystemBase<T> : IInit, ISystemHandle where T : struct, Enum
{
    public abstract T Label { get; set; }

    public void Init() => GameDispatcher.Instance.AddEventListener(Label, SystemHandler);

    public abstract void SystemHandler(object? obj);
}
