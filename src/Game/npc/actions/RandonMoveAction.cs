/// <summary>Wanders to a walkable point within 3 m that a way leads to without a climb.</summary>
public sealed class RandonMoveAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float Reach = 3;

    /// <summary>Draws of a point before the bot stays where it is: beside a crate or a hut most land on the ground.</summary>
    private const int Draws = 4;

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

        m_TargetPos = Reachable(self.Position);
        m_MoveTime = 0;
        Go(m_TargetPos);
    }

    public override void Execute()
    {
        base.Execute();
        WalkTo(m_TargetPos, ref m_MoveTime, ArrivalDistance);
    }

    /// <summary>
    /// A point near the bot that it can walk to without a climb. The walkable top of a crate or a roof that no way leads
    /// up to would hold it walking on the spot below until the walk gives up, and the walker would stay set on it after.
    /// </summary>
    private static Vector3 Reachable(Vector3 from)
    {
        for (var draw = 0; draw < Draws; draw++)
        {
            // Only a spot above or below the bot can lie out of its reach so near, or a climb away.
            var point = OnMesh(Within(from, Reach));
            if (IsNearWay(from, point))
            {
                return point;
            }
        }

        return from;
    }
}
