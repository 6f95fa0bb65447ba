/// <summary>The infected's bot. It carries no weapon; its swipe infects, and its three swipes take turns.</summary>
public class ZombieNpc : Npc
{
    private const int AttackCount = 3;

    /// <summary>Which of the three swipes comes next.</summary>
    public float atkIndex;

    public int zombieID;

    public void NextAttack() => atkIndex = atkIndex + 1 >= AttackCount ? 0 : atkIndex + 1;
}
