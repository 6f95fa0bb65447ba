namespace Korvel;

/// <summary>What the two level lists share, the player's selected level included. Level numbers count from 1.</summary>
public abstract class LevelListProxy<TSelf, TLevel> : Singleton<TSelf>
    where TSelf : LevelListProxy<TSelf, TLevel>, new()
    where TLevel : LevelModel
{
    public List<TLevel> LeveList { get; } = [];

    protected static int Selected
    {
        get => PlayerModelProxy.Player.CurPVELevelId;
        set => PlayerModelProxy.Player.CurPVELevelId = value;
    }

    public TLevel GetCurSelectedLevel() => LeveList[Selected - 1];

    public string GetCurLevelName() => GetCurSelectedLevel().MapName;

    /// <summary>Whether another level follows the one of that number.</summary>
    public bool CheckLevelExist(int levelNumber) => levelNumber < LeveList.Count;

    public TLevel SetCurLevelToNextLevel()
    {
        Selected++;
        return GetCurSelectedLevel();
    }

    public void LevelIsReceiveCoin(int levelNumber) => LeveList[levelNumber - 1].IsReceiveCoin = true;

    /// <summary>Unlocks the level after the selected one.</summary>
    public virtual void UnLockNextLevelLevel()
    {
        if (LeveList.ElementAtOrDefault(Selected) is { Unlocked: false } next)
        {
            next.Unlocked = true;
        }
    }
}
