public sealed class SystemManager : SystemManagerBase
{
    public override void Init()
    {
        AddSystem(new GameOverSystem());
        AddSystem(new KillRecordSystem());
    }
}
