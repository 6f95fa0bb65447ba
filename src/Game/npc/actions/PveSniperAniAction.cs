/// <summary>The campaign sniper takes 2 s to aim, with a warning on the screen, unless it loses sight of the camera.</summary>
public sealed class PveSniperAniAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float AimSeconds = 2;

    public float m_AniTime;

    public override ActionEnum Label => ActionEnum.PveSniperAni;

    public override void Enter()
    {
        base.Enter();
        ReadSelf();
        Stop();
        m_AniTime = AimSeconds;
        if (m_SelfTran is { } self)
        {
            // The tip is given the same 2 s as the countdown, so the two must change together.
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddPveSniperTip, new List<object> { self, AimSeconds });
        }
    }

    public override void Execute()
    {
        base.Execute();
        // Sight runs from CharacterHight above the bot's position to the camera, not to a target
        // from the blackboard. Without a camera the test is skipped and only the countdown ends
        // the action.
        if (m_SelfTran is { } self && Run.Graphics.TopCamera is { } camera
            && !Npc.CanSee(self.Position + (Vector3.UnitY * AIConfig.CharacterHight), camera.Owner.Position))
        {
            // Losing sight cuts the aim short, so the tip is taken down here rather than left for
            // the rest of its time.
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemovePveSniperTip, self);
            IsFinished = true;
        }

        m_AniTime -= Run.Clock.Delta;
        if (m_AniTime <= 0)
        {
            IsFinished = true;
        }
    }
}
