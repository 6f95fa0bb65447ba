public sealed partial class GameManager : Singleton<GameManager>
{
    public GameMode CurGameMode { get; set; }
}
