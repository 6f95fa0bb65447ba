/// <summary>The clock of one match, in whole seconds left.</summary>
public sealed class GameEntity
{
    private int m_GameTime;

    public GameEntity(int gameTime) => GameTime = gameTime;

    /// <summary>
    /// The seconds the clock has lost since the match began, on past its 0: a level that the clock does not end goes
    /// on for as long as it takes, and its time is what the player took, not the clock's minute.
    /// </summary>
    public int SecondsGone { get; private set; }

    /// <summary>One second off the clock.</summary>
    public void Tick()
    {
        SecondsGone++;
        GameTime--;
    }

    public int GameTime
    {
        get => m_GameTime;
        set
        {
            m_GameTime = Math.Max(value, 0);
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.RefreshGameTime(m_GameTime);
            }
        }
    }
}
