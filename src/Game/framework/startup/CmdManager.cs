/// <summary>Builds the battle's commands and then the menu's.</summary>
public sealed partial class CmdManager : CmdManagerBase
{
    public override void Init()
    {
        Init05();
        _ = new Korvel.CmdManager();
    }

    /// <summary>The battle's nineteen commands, in the order of their table; the battle declares it beside them.</summary>
    partial void Init05();
}
