namespace ZelFramework.ECS;

/// <summary>Adds systems as it is built. They live on through their handlers.</summary>
public abstract class SystemManagerBase : SelfInitializing, IInit
{
    public void AddSystem<T>(SystemBase<T> systemBase) where T : struct, Enum => systemBase.Init();
}
