using Skirmish.Engine.Animation;
using Skirmish.Engine.Physics;

/// <summary>Throws a live grenade from the hand at the target, a quarter of the way into the throw.</summary>
public sealed class ThrowGrenadesAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float ReleaseTime = 0.25f;
    private const float Lift = 2;

    /// <summary>A little more than the grenade's own radius.</summary>
    private const float WallClearance = 0.06f;

    public Npc? m_SelfNpc;
    public SceneObject? m_TargetTran;
    public Animator? m_Animator;
    public SceneObject? m_Grenade;
    public SceneObject? m_EquipWeapon;
    public float m_ThrowDistance;
    public Vector3 m_TargetPos;
    public int m_Damage = 200;

    public override ActionEnum Label => ActionEnum.ThrowGrenades;

    public override void Enter()
    {
        base.Enter();
        var self = ReadSelf();
        m_SelfNpc = self?.Find<Npc>();
        m_TargetTran = Read<SceneObject>(GameDataKey.AtkTarget);
        m_Animator = self?.Find<Animator>();
        (m_Grenade, m_EquipWeapon) = HandModels.Find(self, GameData, m_Grenade, m_EquipWeapon);
        if (GameData.GetValueOrDefault(GameDataKey.GrenadeDamage) is int damage)
        {
            m_Damage = damage;
        }

        m_Grenade?.Active = true;
        m_EquipWeapon?.Active = false;
        Stop();
        if (self is not null && m_TargetTran is { IsAlive: true } target)
        {
            m_ThrowDistance = Vector3.Distance(self.Position, target.Position);
            m_TargetPos = Npc.AimPoint(target);
        }
    }

    public override void Execute()
    {
        base.Execute();
        var (state, time) = UpperBody(m_Animator);
        if (state != NPCAniName.ThrowGrenades)
        {
            return;
        }

        if (m_Grenade is { Active: true } grenade && time >= ReleaseTime)
        {
            grenade.Active = false;
            CreateGrenade(grenade);
        }
        else if (time >= 1)
        {
            IsFinished = true;
        }
    }

    public override void Exit()
    {
        base.Exit();
        m_EquipWeapon?.Active = true;
    }

    private void CreateGrenade(SceneObject hand)
    {
        if (m_SelfTran is not { } self
            || TamObjectPool.SpawnPooledObj(TamObjectPool.BotGrenade, ThisSideOfWalls(self, hand.Position), hand.Rotation) is not { } thrown)
        {
            return;
        }

        var way = m_TargetPos - self.Position;
        var direction = way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        thrown.Find<Body>()?.Velocity = (direction * m_ThrowDistance) + (Vector3.UnitY * Lift);
        if (thrown.Find<GrenadeObject>() is { } fuse)
        {
            fuse.fuseTimeAmt = AIConfig.GrenadeFuseTime;
            thrown.Find<ExplosiveObject>()?.explosionDamage = m_Damage;
            fuse.SetNpcInformation(m_SelfNpc?.CurCamp ?? NpcCamp.None, m_SelfNpc?.NpcName ?? "");
        }
    }

    /// <summary>
    /// Where the grenade leaves the hand: the hand reaches out beside the body, and with the body pressed against a
    /// wall it reaches into the wall, so the grenade then sets off just this side of it rather than inside it.
    /// </summary>
    private static Vector3 ThisSideOfWalls(SceneObject self, Vector3 hand)
    {
        var body = self.Position with { Y = hand.Y };
        var reach = hand - body;
        return reach.LengthSquared() > 1e-6f && Run.Physics.Ray(body, reach, reach.Length() + WallClearance, Layers.SightBlockers, out var wall)
            ? body + (reach.Unit * MathF.Max(wall.Distance - WallClearance, 0))
            : hand;
    }
}
