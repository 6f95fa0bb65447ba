using Skirmish.Engine.Animation;
using Skirmish.Engine.Physics;

/// <summary>What hurts a bot, what kills it, and how its death is told.</summary>
public partial class Npc
{
    public virtual void Hit(string enemyName, string? uesedWeaponName, int damage, bool headShoot, Vector3 StrikeDir, Body? hitBody)
    {
        if (CurActionLabel == ActionEnum.Die || IgnoresHits)
        {
            return;
        }

        IsShootTarget = true;
        var weaponName = uesedWeaponName ?? "";
        Hp -= HealthLost(damage, headShoot, weaponName);
        m_Animator?.Play(NPCAniName.Hit);
        if (Hp <= 0)
        {
            Die(StrikeDir, hitBody);
            AddKillTips(enemyName, NpcName, GameManager.BotFallsAsEnemy(CurCamp), weaponName, headShoot);
        }
    }

    /// <summary>Whether this hit would kill, judged by the same damage rules as <see cref="Hit"/>.</summary>
    public virtual bool CanKill(int damage, bool headShoot, string? uesedWeaponName) =>
        CurActionLabel != ActionEnum.Die && !IgnoresHits && HealthLost(damage, headShoot, uesedWeaponName) >= Hp;

    /// <summary>A hit changes nothing while the bot blinks after coming in, or while a zombie's skill holds it.</summary>
    public bool IgnoresHits => InvincibleTime > 0 || isInvincible;

    /// <summary>
    /// The health that a hit of <paramref name="damage"/> takes, the figure that the hit shows: twice it to the head,
    /// after a campaign's share for the weapon in the player's hand.
    /// </summary>
    public int HealthLost(int damage, bool headShoot, string? uesedWeaponName)
    {
        var weaponName = uesedWeaponName ?? "";
        if (IsMissionClamped(weaponName))
        {
            damage = Clamped(damage, weaponName);
        }

        return headShoot ? 2 * damage : damage;
    }

    public virtual void Die(Vector3 StrikeDir, Body? hitBody)
    {
        ActionManager.ExcuteNewState(ActionEnum.Die);
        Fall();
        if (IsPveSniper())
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemovePveSniperTip, Owner);
        }

        if (GameManager.Instance.CurGameMode == GameMode.Team)
        {
            DropGun();
        }

        var sound = "death" + Run.Random.Int(1, 6);
        GameAudioControl.PlaySound(
            sound, GameInfoProxy.Instance.GameMode == GameMode.MountainSniper ? 1 : Volume(Owner.Position, DeathSoundMetres));
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemoveNpcToRader, Owner);
        hitBody?.Kick(StrikeDir * DeathPush);
    }

    /// <summary>
    /// Drops the gun half a metre over the ground under the bot, also where it falls from a ladder or a jump. A bot
    /// killed as it climbs over the top of a ladder is inside the ladder's solid, whose ground is no place for the gun:
    /// it drops on the walkable ground nearest to the bot.
    /// </summary>
    public void DropGun()
    {
        var at = GroundUnder(Owner.Position);
        if (Run.Physics.Overlaps(DroppedGunShape, at, Layers.Scenery) && Run.Navigation.Nearest(Owner.Position, DroppedGunFall) is { } walkable)
        {
            at = GroundUnder(walkable);
        }

        DropWeapon.CreateDropWeapon(at, EquipWeapon.ToString(), false);
    }

    private static Vector3 GroundUnder(Vector3 point)
    {
        var over = point + (Vector3.UnitY * DroppedGunHeight);
        return Run.Physics.Ray(over, -Vector3.UnitY, DroppedGunFall, Layers.Scenery, out var ground)
            ? ground.Point + (Vector3.UnitY * DroppedGunHeight)
            : over;
    }

    /// <summary>Turns the bot; a second strike before the mode puts a zombie in its place counts for nothing.</summary>
    public virtual void Infected(string enemyName)
    {
        if (CurActionLabel == ActionEnum.Infected)
        {
            return;
        }

        AddKillTips(enemyName, NpcName, GameManager.BotFallsAsEnemy(CurCamp), "ZombieArm0", false);
        if (m_HeadBone is { } head)
        {
            GamePanelMediator.GamePanelExpan?.RemoveNpcHp(head);
        }

        m_Animator?.Enabled = false;
        m_IKTarget?.Destroy();
        Owner.FindChild(BodyName.Root)?.Active = false;
        GameAudioControl.PlaySound("death" + Run.Random.Int(1, 6), Volume(Owner.Position, DeathSoundMetres));
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemoveNpcToRader, Owner);
        ActionManager.ExcuteNewState(ActionEnum.Infected);
    }

    public void AddKillTips(string killerName, string victimName, bool isEnemy, string weaponName, bool headShoot)
    {
        ViewDispatcher.Instance.Dispatch(
            Dumari.ViewEnum.AddKillTips, new List<object> { killerName, victimName, isEnemy, weaponName, headShoot });
        GameDispatcher.Instance.Dispatch(SystemEnum.KillRecord, new List<object> { killerName, victimName, headShoot });
        if (killerName != PlayerModelProxy.Player.CurName)
        {
            return;
        }

        var record = GameManager.Instance.IsCounting ? PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) : null;
        if (headShoot)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.HeadShoot);
            GameAudioControl.PlaySound("headshoot");
            if (record is not null)
            {
                record.HeadShot = Tally.Plus(record.HeadShot, 1);
            }
        }

        if (record is not null)
        {
            record.Kill = Tally.Plus(record.Kill, 1);
        }
    }

    private static bool IsMissionClamped(string weaponName) =>
        GameManager.Instance.CurGameMode == GameMode.Mission && weaponName != "Grenade";

    /// <summary>A campaign bot takes a share of its health per hit that depends on the kind of weapon the player holds.</summary>
    private int Clamped(int damage, string weaponName)
    {
        var type = FPSPlayer.Instance?.WeaponBehaviorComponent?.WeaponType;
        return type switch
        {
            WeaponType.Pistol => damage > 0.5f * MaxHp ? (int)(0.5f * MaxHp) : Math.Max(damage, MaxHp / 10),
            WeaponType.Assault => damage > 0.4f * MaxHp ? (int)(0.4f * MaxHp) : Math.Max(damage, MaxHp / 17),
            WeaponType.Sniper => Math.Max(damage, MaxHp / 5),
            _ => weaponName switch
            {
                "BOW" or "CROSSBOW" => Math.Max(damage, MaxHp / 5),
                "M870" or "XM1014" => Math.Max(damage, MaxHp / 48),
                _ => damage,
            },
        };
    }

    /// <summary>
    /// The figure goes limp: its parts fall where the animation left them, on a layer that meets only the scenery, and
    /// nothing of it stops shots or walkers any more.
    /// </summary>
    protected void Fall()
    {
        m_Animator?.Enabled = false;
        m_AimIK?.Enabled = false;
        // The shapes of the fall are debris from the start; every other one goes, the bot's own capsule among them.
        foreach (var collider in Owner.AllInTree<Collider>())
        {
            collider.Enabled &= collider.Owner.Layer == Layers.Debris;
        }

        foreach (var body in Owner.AllInTree<Body>())
        {
            body.IsKinematic = body.Owner == Owner;
        }

        m_NavMeshAgent?.Halt();
        m_NavMeshAgent?.Enabled = false;
        m_IKTarget?.Destroy();
    }
}
