namespace Korvel;

public sealed class PlayerRecordProxy : Singleton<PlayerRecordProxy>
{
    /// <summary>In the order that the profile shows them.</summary>
    public List<PlayerRecordModel> PlayerRecordList { get; } =
    [
        new(GameMode.Mission), new(GameMode.Team), new(GameMode.Zombie), new(GameMode.Knife), new(GameMode.Personal),
        new(GameMode.Sniper), new(GameMode.Annihilate),
    ];

    /// <summary>Null for the sniper chapters, of which no record is kept.</summary>
    public PlayerRecordModel? GetRecordModel(GameMode gameMode) =>
        PlayerRecordList.Find(record => record.GameMode == gameMode);
}
