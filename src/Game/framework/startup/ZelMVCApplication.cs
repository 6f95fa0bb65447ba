/// <summary>Registers every command and the handler of open-panel requests, once in a run.</summary>
public sealed class ZelMVCApplication : ZelApplicationBasse
{
    public override void Init()
    {
        _ = new CmdManager();
        _ = new ViewInteractionManager();
    }
}
