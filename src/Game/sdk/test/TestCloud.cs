namespace ZelSDK.Debug;

/// <summary>Placed in a scene, gives itself a cloud manager of its own, apart from the game's, to try it alone.</summary>
public sealed class TestCloud : Behaviour
{
    public static CloudMgr? m_CloudMgr { get => Current.m_CloudMgr; private set => Current.m_CloudMgr = value; }

    protected override void OnStart() => m_CloudMgr = new CloudMgr();

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The cloud save that this run's test screen uses.</summary>
    private sealed class RunState
    {
        public CloudMgr? m_CloudMgr;
    }
}
