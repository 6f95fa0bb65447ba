namespace Korvel;

/// <summary>A level of the plain list that missions are chosen from.</summary>
public sealed class PVELevelModel(LevelDataData table, int id) : LevelModel(nameof(PVELevelModel), table, id)
{
    public override string MapName { get; } = table.GetMap(id.ToString());
}
