using ZelECS;

/// <summary>Registers the battle's two systems. The game has no per-frame services.</summary>
public sealed class ZelGameApplication : ZelGameApplicationBase
{
    public override void InitSystems() => _ = new SystemManager();

    public override void InitServiceManager() => SetServiceManager(new ServiceManager());

    protected override void OnStart()
    {
    }

    private sealed class ServiceManager : ServiceManagerBase
    {
        public override void Init()
        {
        }
    }
}
