/// <summary>The battle's two systems: the end of a match, then the record of each kill.</summary>
public sealed partial class SystemManager
{
    partial void AddBattleSystems()
    {
        AddSystem(new GameOverSystem());
        AddSystem(new KillRecordSystem());
    }
}
