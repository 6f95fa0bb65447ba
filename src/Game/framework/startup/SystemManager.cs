public sealed class SystemManager : SystemManagerBase
{
    public override void Init()
    {
    }
}
