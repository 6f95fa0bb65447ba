namespace ZelFramework.ECS;

/// <summary>Work that the application does once a frame.</summary>
public abstract class ServiceBase : SelfInitializing, IInit, IExecute
{
    public abstract void Execute();
}
