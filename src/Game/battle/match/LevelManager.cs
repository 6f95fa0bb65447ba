/// <summary>Sits in every battle scene and drives the match manager from it.</summary>
public sealed class LevelManager : Behaviour
{
    private const float StartSoundDelay = 0.2f;

    /// <summary>In a hundred starts, how many hear the rarer call.</summary>
    private const int RareCallChance = 2;

    private GameManager? gameManager;

    private NpcManager? m_NpcManager;

    protected override void OnCreate()
    {
        gameManager = GameManager.Instance;
        gameManager.Init();
        m_NpcManager = gameManager.NpcManager;
    }

    protected override void OnDestroy()
    {
        // The match manager outlives the scene, and would keep the match that this scene played.
        if (gameManager is { } manager && manager.NpcManager == m_NpcManager)
        {
            manager.Leave();
        }

        m_NpcManager = null;
    }

    protected override void OnStart() => After(StartSoundDelay, () =>
        GameAudioControl.PlaySound(Run.Random.Int(0, 100) + 1 <= RareCallChance ? "go" : "go2"));

    protected override void OnUpdate() => gameManager?.Update();

    /// <summary>A close after the match's end and before its results counts it as they would have.</summary>
    protected override void OnQuit() => ADX5RewardPanel.CountUnseenMatch();

    protected override void OnLateUpdate() => gameManager?.LateUpdate();
}
