/// <summary>The managers of the modes that score by side and offer a weapon choice after each revive.</summary>
public abstract class TeamNpcManager : NpcManager
{
    public int m_RedScore;
    public int m_BlueScore;
    public int m_WinScore = 15;

    /// <summary>The weapon choice after a revive; the first opens when the count-down ends.</summary>
    public virtual void OpenSwitchWeaponPanel()
    {
    }
}
