/*
 * Creation empties the run's one game dispatcher before adding systems, since handlers left from
 * an earlier application would answer each dispatch too.
 */
namespace ZelECS;

public interface IZelGameApplication
{
    void InitSystems();

    void InitServiceManager();
}

/// <summary>Registers the battle's systems, in place of any earlier ones, and runs the services.</summary>
public abstract class ZelGameApplicationBase : Behaviour, IZelGameApplication
{
    private ServiceManagerBase? m_ServiceManager;

    public abstract void InitSystems();

    public abstract void InitServiceManager();

    protected void SetServiceManager(ServiceManagerBase serviceManagerBase) => m_ServiceManager = serviceManagerBase;

    protected override void OnCreate()
    {
        GameDispatcher.Instance.ClearAll();
        InitSystems();
    }

    protected override void OnStart() => InitServiceManager();

    /// <summary>
    /// Until SetServiceManager has been called the field is null and a frame does nothing.
    /// </summary>
    protected override void OnUpdate() => m_ServiceManager?.Execute();
}
