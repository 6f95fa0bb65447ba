/// <summary>Builds the battle's commands and then the menu's.</summary>
public sealed class CmdManager : CmdManagerBase
{
    public override void Init()
    {
        _ = new Dumari.CmdManager();
        _ = new Korvel.CmdManager();
    }
}
