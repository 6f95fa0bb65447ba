namespace ZelSDK.Debug;

/// <summary>Placed in a scene, gives itself a cloud manager of its own, apart from the game's, to try it alone.</summary>
public sealed class TestCloud : Behaviour
{
    public static CloudMgr? m_CloudMgr { get; private set; }

    protected override void OnStart() => m_CloudMgr = new CloudMgr();
}
