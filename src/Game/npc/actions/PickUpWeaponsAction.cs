/// <summary>Walks to a weapon lying on the map and arms itself there. It is never judged stuck.</summary>
public sealed class PickUpWeaponsAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const int SniperChance = 30;

    public SceneObject? m_TargetTran;
    public float m_MoveTime;

    public override ActionEnum Label => ActionEnum.PickUpWeapons;

    public override int Priority => 1;

    public override void Enter()
    {
        base.Enter();
        m_TargetTran = GoToMoveTarget(m_TargetTran);
        m_MoveTime = 0;
    }

    public override void Execute()
    {
        base.Execute();
        // The IsFinished test keeps a bot that has armed itself from drawing a second weapon on a
        // later tick.
        if (IsFinished || m_SelfTran is not { } self || m_TargetTran is not { IsAlive: true } target)
        {
            return;
        }

        // Height is left out, since a pick-up may hang above the floor. The limit is squared, so 2
        // means about 1.4 m.
        if (Flat(self.Position, target.Position) < ArrivalDistance)
        {
            // Draws of 0 to 29 out of 100 give the AWM, the rest the AKMS.
            SelfNpc?.SetEquipWeapon(Run.Random.Int(0, 100) < SniperChance ? NpcWeapon.AWM : NpcWeapon.AKMS, 0.65f);
            IsFinished = true;
        }
    }
}
