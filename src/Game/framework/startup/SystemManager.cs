/// <summary>Registers the battle's systems, game over first, then the kill record.</summary>
public sealed partial class SystemManager : SystemManagerBase
{
    public override void Init() => AddBattleSystems();

    /// <summary>The battle declares it beside its systems.</summary>
    partial void AddBattleSystems();
}
