/// <summary>One blade strike within 3 m and with no wall between, landing halfway through the swing.</summary>
public sealed class KnifeAtkAction(Dictionary<string, object> gameData) : MeleeAction(gameData)
{
    private const int BaseDamage = 50;
    private const float ReachSquared = 9;
    private const float StrikeTime = 0.5f;
    private const float HitSoundMetres = 40;

    /// <summary>
    /// Worked out afresh from BaseDamage on each entry, so the halving never compounds.
    /// </summary>
    public int m_Damage;
    /// <summary>
    /// The clip progress at which the blow lands, not a time in seconds. It outlives an entry, and
    /// a swing seen before its midpoint brings it back down to 0.5.
    /// </summary>
    public float atkCd = 0.7f;

    public override ActionEnum Label => ActionEnum.KnifeAtk;

    public override void Enter()
    {
        base.Enter();
        m_Damage = BaseDamage;
        if (GameManager.Instance.CurGameMode is GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Annihilate)
        {
            // A bot in the player's camp gets 1 and so the full base; bots of other camps have it
            // divided by the deviation.
            var deviation = m_SelfNpc?.CurCamp == FPSPlayer.Instance?.Camp ? 1 : AIConfig.ShootDeviation;
            // The cast binds before the halving, so both steps truncate: a deviation of 1 gives 50
            // and then 25, a deviation of 2 gives 25 and then 12.
            m_Damage = (int)(BaseDamage / deviation) / 2;
        }
    }

    protected override void Atk()
    {
        var (state, time) = UpperBody(m_Animator);
        if (state != NPCAniName.ShootTree || m_SelfTran is not { } self || m_TargetTran is not { } target)
        {
            return;
        }

        // A strike leaves atkCd at 1.5, for instance; the early part of the next swing lowers it
        // again.
        if (time < StrikeTime && atkCd > StrikeTime)
        {
            atkCd = StrikeTime;
        }

        if (time >= atkCd && !isAtk)
        {
            atkCd += 1;
            // A blade that reaches the target through a wall is spent on the wall.
            if (Vector3.DistanceSquared(self.Position, target.Position) <= ReachSquared && Npc.CanSee(Npc.Eye(self), Npc.AimPoint(target)))
            {
                Strike(self, target);
            }

            // Set on a miss too, so a target that steps into reach later in the same swing is not
            // hit.
            isAtk = true;
        }

        if (time >= 1)
        {
            IsFinished = true;
        }
    }

    private void Strike(SceneObject self, SceneObject target)
    {
        var weapon = m_SelfNpc?.EquipWeapon.ToString() ?? "";
        var name = m_SelfNpc?.NpcName ?? "";
        if (target.Layer == Layers.Bot && target.Find<Npc>() is { } npc)
        {
            npc.Hit(name, weapon, m_Damage, false, self.Forward, null);
            PlayHitSound(self);
        }
        else if (target.Layer == Layers.Player && FPSPlayer.Instance is { } player)
        {
            PlayHitSound(self);
            // The player is given the reverse of the striker's facing, while a bot is given the
            // facing itself.
            player.ApplyDamage(-self.Forward, name, weapon, m_Damage, false);
        }
    }

    private static void PlayHitSound(SceneObject self)
    {
        // Without a player the distance counts as 0, which gives the full value of 1 below.
        var distance = FPSPlayer.Instance is { } player ? Vector3.Distance(self.Position, player.Owner.Position) : 0;
        // The second argument falls in a straight line: 1 beside the player, 0.5 at 20 m, 0 at 40
        // m and negative beyond.
        GameAudioControl.PlaySound("knife_hit" + Run.Random.Int(1, 4), (HitSoundMetres - distance) / HitSoundMetres);
    }
}
