/// <summary>Stands and fires at the enemy held for 2 to 5 s, or until it is gone or out of sight.</summary>
public class ShootAction(Dictionary<string, object> gameData) : FireAction(gameData)
{
    public float m_Time;

    public override ActionEnum Label => ActionEnum.Shoot;

    public override void Enter()
    {
        base.Enter();
        ReadShooter();
        Stop();
        m_Time = Run.Random.Float(AIConfig.MinShootTime, AIConfig.MaxShootTime);
        m_ShootNormalizedTime = 0;
        ApplyDeviation();
    }

    public override void Execute()
    {
        base.Execute();
        if ((m_TargetTran = AttackPhaseTarget(ref m_Time)) is not null)
        {
            FindTarget();
            Fire();
        }
    }
}
