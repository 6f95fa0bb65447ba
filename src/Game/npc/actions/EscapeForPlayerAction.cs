/// <summary>Backs away from an enemy that came too near, to about 5 m from it on the bot's own side.</summary>
public sealed class EscapeForPlayerAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float Distance = 5;
    private const float ArrivalSquared = 0.25f;

    public Vector3 m_TargetPos;
    public float m_MoveTime;
    public SceneObject? m_TargetTran;

    public override ActionEnum Label => ActionEnum.EscapeForPlayer;

    public override void Enter()
    {
        base.Enter();
        if (ReadSelf() is not { } self)
        {
            return;
        }

        m_TargetTran = AtkTarget();
        var near = Within(self.Position, 1);
        var point = near;
        // A point nearer than 5 m is pushed out along the line from the enemy through it: with the
        // enemy at the origin, (2, 0, 0) becomes (5, 0, 0). One already 5 m off stays as it is.
        if (m_TargetTran is { } target && Vector3.DistanceSquared(point, target.Position) < Distance * Distance)
        {
            var away = point - target.Position;
            // Normalising a zero vector would give NaN, so a point exactly on the enemy is left
            // there.
            point = target.Position + (away == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(away) * Distance);
        }

        m_TargetPos = NearFrom(self.Position, point, near);
        // Time left from an earlier run must not count towards this walk.
        m_MoveTime = 0;
        Go(m_TargetPos);
    }

    public override void Execute()
    {
        base.Execute();
        WalkTo(m_TargetPos, ref m_MoveTime, ArrivalSquared);
    }
}
