/// <summary>Wanders to a walkable point within 3 m.</summary>
public sealed class RandonMoveAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float Reach = 3;

    public Vector3 m_TargetPos;
    public float m_MoveTime;

    public override ActionEnum Label => ActionEnum.RandonMove;

    public override void Enter()
    {
        base.Enter();
        if (ReadSelf() is not { } self)
        {
            return;
        }

        m_TargetPos = OnMesh(Within(self.Position, Reach));
        m_MoveTime = 0;
        Go(m_TargetPos);
    }

    public override void Execute()
    {
        base.Execute();
        WalkTo(m_TargetPos, ref m_MoveTime, ArrivalDistance);
    }
}
