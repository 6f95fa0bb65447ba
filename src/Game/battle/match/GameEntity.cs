/// <summary>The clock of one match, in whole seconds left.</summary>
public sealed class GameEntity
{
    private int m_GameTime;

    public GameEntity(int gameTime) => GameTime = gameTime;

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
