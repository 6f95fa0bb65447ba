/// <summary>How a bot faces, and how it finds, keeps and changes the enemy it fights.</summary>
public partial class Npc
{
    private const float FaceTargetRate = 5;
    private const float FaceLookRate = 2;
    private const float FaceWalkRate = 2;
    private const float TurnRate = 3;

    /// <summary>Squared metres within which a bot at its move target takes the point's facing.</summary>
    private const float AtPointDistance = 9;

    private const float IKReach = 5;

    public virtual void SwitchForward()
    {
        if (CurActionLabel == ActionEnum.Die)
        {
            return;
        }

        var delta = Run.Clock.Delta;
        var position = Owner.Position;
        var moveTarget = m_GameData.GetValueOrDefault(GameDataKey.MoveTarget) as SceneObject;
        var velocity = m_NavMeshAgent?.Velocity ?? Vector3.Zero;
        m_NavMeshAgentForward = velocity with { Y = 0 };
        var escaping = CurActionLabel == ActionEnum.Escape;
        if (!escaping && LivingAtkTarget() is { } target && m_OutOfSightTime <= 0)
        {
            m_LookPos = target;
            m_Forward += (AimPoint(target) - position - m_Forward) * Maths.EaseShare(FaceTargetRate, delta);
        }
        else if (m_LookPos is { } former && m_EnemyList.Contains(former))
        {
            // An enemy out of sight, let go of or fallen: the bot keeps its face where it last saw him, and does not
            // turn after him behind the walls.
            m_LookPos = null;
        }

        if (moveTarget is { IsAlive: true } && Vector3.DistanceSquared(moveTarget.Position, position) <= AtPointDistance)
        {
            m_Forward += (moveTarget.Forward - m_Forward) * Maths.EaseShare(FaceTargetRate, delta);
        }
        else if (m_LookPos is { IsAlive: true } look && !escaping)
        {
            m_Forward += (look.Position - position - m_Forward) * Maths.EaseShare(FaceLookRate, delta);
        }
        else
        {
            m_Forward += (m_NavMeshAgentForward - m_Forward) * Maths.EaseShare(FaceWalkRate, delta);
        }

        m_IKTarget?.Position = position + (IKReach * m_Forward) + (Vector3.UnitY * AIConfig.CharacterHight);
        m_Forward.Y = 0;
        if (m_NavMeshAgent is null || m_NavMeshAgent.IsStopped || velocity == Vector3.Zero)
        {
            m_NavMeshAgentForward = m_Forward;
        }
        else if (m_Forward != Vector3.Zero && Vector3.Dot(m_Forward, m_NavMeshAgentForward) < 0)
        {
            // It walks backwards while it keeps its face to the enemy.
            m_NavMeshAgentForward = -m_NavMeshAgentForward;
        }

        var facing = Vector3.Lerp(Owner.Forward, m_NavMeshAgentForward, Maths.EaseShare(TurnRate, delta)) with { Y = 0 };
        if (facing.LengthSquared() > 1e-8f)
        {
            Owner.Rotation = Quaternion.Facing(facing);
        }
    }

    public virtual void SetAtkEnemy()
    {
        var label = CurActionLabel;
        if (!IsShootTarget || label == ActionEnum.PickUpWeapons)
        {
            return;
        }

        if (label == ActionEnum.EscapeForPlayer || m_SearchEmenyCd > 0)
        {
            m_SearchEmenyCd -= Run.Clock.Delta;
            return;
        }

        if (LivingAtkTarget() is { } held)
        {
            if (KeepsInMind(held))
            {
                SwitchAtkEnemy();
            }

            return;
        }

        // No new enemy is taken on in mid-air.
        if (m_NavMeshAgent?.IsOnLink == true)
        {
            return;
        }

        m_OutOfSightTime = 0;
        if (FarthestVisibleEnemy() is { } candidate)
        {
            m_FindEnemyTime += Run.Clock.Delta;
            if (m_IsPve && Vector3.DistanceSquared(candidate.Position, Owner.Position) < Square(AIConfig.EscapeForPlayerDir))
            {
                m_GameData[GameDataKey.AtkTarget] = candidate;
                BackAway();
            }
            else if (m_FindEnemyTime < AdoptSeconds)
            {
                return;
            }
            else
            {
                m_GameData[GameDataKey.AtkTarget] = candidate;
            }

            ChooseAttack();
        }
        else
        {
            m_FindEnemyTime = 0;
            m_GameData.Remove(GameDataKey.AtkTarget);
        }

        m_SearchEmenyCd = SearchInterval;
    }

    /// <summary>
    /// Whether a held enemy is still in sight, or has been out of it for too short a while to be let go of: a bot that
    /// reloads, walks or throws does not look for him as its gun does, and would otherwise turn, walk and throw after him
    /// through the walls for as long as he lives. A knife fight's bots are the exception: they hunt their enemy down
    /// while he lives, seen or not, for a blade has to come to him.
    /// </summary>
    private bool KeepsInMind(SceneObject held)
    {
        if (GameManager.Instance.CurGameMode == GameMode.Knife || CanSee(Eye(Owner), SightPoint(held)))
        {
            m_OutOfSightTime = 0;
            return true;
        }

        m_OutOfSightTime += Run.Clock.Delta;
        if (m_OutOfSightTime < ForgetSeconds)
        {
            return true;
        }

        ForgetAtkTarget(held);
        return false;
    }

    /// <summary>A held enemy gives way to the first one in the list within range, if that one is in sight and nearer.</summary>
    public virtual void SwitchAtkEnemy()
    {
        var position = Owner.Position;
        if (GetAtkTarget() is not { } current)
        {
            return;
        }

        foreach (var enemy in m_EnemyList)
        {
            if (enemy == Owner || !enemy.IsAlive)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(enemy.Position, position);
            if (distance > m_Range)
            {
                continue;
            }

            if (distance < Vector3.DistanceSquared(current.Position, position) && CanSee(Eye(Owner), SightPoint(enemy)))
            {
                m_GameData[GameDataKey.AtkTarget] = current = enemy;
            }

            break;
        }

        if (m_IsPve && Vector3.DistanceSquared(current.Position, position) < Square(AIConfig.EscapeForPlayerDir))
        {
            BackAway();
        }
    }

    /// <summary>
    /// The farthest living enemy in range and in sight, whichever way the bot faces; of equals the first. A fallen one
    /// stays in the list until its body is taken away, and taken on it would hold the bot from every other fight.
    /// </summary>
    private SceneObject? FarthestVisibleEnemy()
    {
        var position = Owner.Position;
        var eye = Eye(Owner);
        SceneObject? best = null;
        var bestDistance = -1f;
        foreach (var enemy in m_EnemyList)
        {
            if (enemy == Owner || !enemy.IsAlive)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(enemy.Position, position);
            if (distance <= m_Range && distance > bestDistance && IsLiving(enemy) && CanSee(eye, SightPoint(enemy)))
            {
                (best, bestDistance) = (enemy, distance);
            }
        }

        return best;
    }

    private void BackAway()
    {
        if (CurActionLabel == ActionEnum.PveSniperAni)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemovePveSniperTip, Owner);
        }

        ActionManager.ExcuteNewState(ActionEnum.EscapeForPlayer);
        m_FindEnemyTime = 1;
    }

    private void ChooseAttack()
    {
        if (IsPveSniper())
        {
            ActionManager.ExcuteNewState(ActionEnum.PveSniperAni);
        }
        else if (HasAtkTarget())
        {
            ActionManager.ExcuteNewState(
                GameManager.Instance.CurGameMode == GameMode.Knife ? ActionEnum.MoveToEnemy
                : CurActionLabel == ActionEnum.HoldGrenadeMoveToHidePoint ? ActionEnum.ThrowGrenades
                : Run.Random.Int(0, 100) < AIConfig.SquatRate ? ActionEnum.SquatShoot
                : ActionEnum.MoveRunShoot);
        }
    }

    private static float Square(float metres) => metres * metres;
}
