using Skirmish.Engine.Animation;

/// <summary>One play of the upper body's "ReloadTree"; a bot that was walking walks on.</summary>
public sealed class ReloadAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public Animator? m_Animator;

    public override ActionEnum Label => ActionEnum.Reload;

    public override void Enter()
    {
        base.Enter();
        m_Animator = (GameData.GetValueOrDefault(GameDataKey.Self) as SceneObject)?.Find<Animator>();
    }

    public override void Execute()
    {
        base.Execute();
        if (UpperBody(m_Animator) is (NPCAniName.ReloadTree, >= 1))
        {
            IsFinished = true;
        }
    }
}
