/// <summary>Runs to cover with a grenade in hand, ready to throw it at the first enemy it sees.</summary>
public sealed class HoldGrenadeMoveToHidePointAction(Dictionary<string, object> gameData) : MoveToPointAction(gameData)
{
    public SceneObject? m_Grenade;
    public SceneObject? m_EquipWeapon;

    public override ActionEnum Label => ActionEnum.HoldGrenadeMoveToHidePoint;

    public override int Priority => 1;

    protected override bool CountsOnlyMoving => true;

    public override void Enter()
    {
        base.Enter();
        (m_Grenade, m_EquipWeapon) = HandModels.Find(m_SelfTran, GameData, m_Grenade, m_EquipWeapon);
        m_Grenade?.Active = true;
        m_EquipWeapon?.Active = false;
    }

    public override void Exit()
    {
        base.Exit();
        m_Grenade?.Active = false;
        m_EquipWeapon?.Active = true;
    }
}
