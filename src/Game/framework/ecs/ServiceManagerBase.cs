namespace ZelFramework.ECS;

/// <summary>Runs its services in the order they were added.</summary>
public abstract class ServiceManagerBase : SelfInitializing, IExecute, IInit
{
    private readonly List<ServiceBase> m_Services = [];

    public void AddService(ServiceBase service) => m_Services.Add(service);

    public void Execute() => m_Services.ForEach(static service => service.Execute());
}
