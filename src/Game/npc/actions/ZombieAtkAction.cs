/// <summary>A zombie's swipe: within 2 m at seven tenths of the swing it infects, once.</summary>
public sealed class ZombieAtkAction(Dictionary<string, object> gameData) : MeleeAction(gameData)
{
    private const float StrikeTime = 0.7f;

    public override ActionEnum Label => ActionEnum.ZombieAtk;

    public override void Exit()
    {
        // Runs however the action ended, also after a swipe that touched nobody; a bot that is not
        // a ZombieNpc is passed over.
        base.Exit();
        (m_SelfNpc as ZombieNpc)?.NextAttack();
    }

    protected override void Atk()
    {
        var (state, time) = UpperBody(m_Animator);
        if (state != NPCAniName.ShootTree || m_SelfTran is not { } self || m_TargetTran is not { } target)
        {
            return;
        }

        if (time >= StrikeTime)
        {
            // Reach is judged from the first tick at or past 0.7. A target out of reach then ends
            // the action at once, with no second try in the same swing.
            if (ZombieNpc.Reaches(self, target) && !isAtk)
            {
                isAtk = true;
                if (target.Layer == Layers.Bot)
                {
                    target.Find<Npc>()?.Infected(m_SelfNpc?.NpcName ?? "");
                }
                else if (target.Layer == Layers.Player)
                {
                    FPSPlayer.Instance?.Infected(m_SelfNpc?.NpcName ?? "");
                }
            }
            else
            {
                // Also reached on the tick after a hit, as isAtk is then set: a hit at 0.72 ends
                // the action at the next tick, not at 1.
                IsFinished = true;
            }
        }

        // Covers a long tick that jumps from below 0.7 to past 1: the hit lands and the action
        // ends together.
        if (time >= 1)
        {
            IsFinished = true;
        }
    }
}
