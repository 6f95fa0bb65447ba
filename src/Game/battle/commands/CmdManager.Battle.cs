/// <summary>The battle's nineteen commands come first at start-up.</summary>
public sealed partial class CmdManager
{
    partial void Init05() => _ = new Dumari.CmdManager();
}
