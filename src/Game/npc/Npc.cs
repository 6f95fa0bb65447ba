using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

/// <summary>
/// A bot soldier: its health, side, weapon and enemies, and what happens to it outside its actions: arming, facing,
/// seeing an enemy, being hit, dying and reporting the kill.
/// </summary>
public partial class Npc : Behaviour, IContactListener
{
    public const string HeadBone = BodyName.Head;

    /// <summary>The speed at which every move but three is walked, and by which the walk animation is scaled.</summary>
    public const float BaseMoveSpeed = 3.5f;

    /// <summary>Seconds between two looks for an enemy while none is held.</summary>
    private const float SearchInterval = 0.02f;

    /// <summary>How long an enemy must stay in sight before a bot takes it on.</summary>
    private const float AdoptSeconds = 0.5f;

    /// <summary>How long a held enemy may be out of sight before a bot lets go of him.</summary>
    private const float ForgetSeconds = 0.5f;

    private const float AimWeightPerSecond = 3;
    private const float BlinkPerSecond = 5;

    /// <summary>How far a blink dims the body: a soldier that goes black reads as a hole in the map.</summary>
    private const float DimmestBlink = 0.45f;
    private const float HpBarSeconds = 2;
    private const float DeathPush = 80;
    private const float DeathSoundMetres = 40;

    /// <summary>How high over the ground a fallen bot's gun is dropped, and how far below it that ground is looked for.</summary>
    private const float DroppedGunHeight = 0.5f;

    /// <summary>About the size of a gun on the ground, to tell whether it would lie inside the scenery.</summary>
    private static readonly Convex DroppedGunShape = Convex.Ball(0.1f);

    private const float DroppedGunFall = 50;

    /// <summary>How far a bot's chest comes down as it kneels, in metres.</summary>
    private const float KneelDrop = 0.42f;

    /// <summary>Squared metres: the sight range of a sniper rifle, and of everyone on a mountain.</summary>
    private const float SniperRange = 2500;

    private const float MountainRange = 160000;

    public int m_Hp = 150;

    public SceneObject? m_LookPos;
    public Vector3 m_Forward;
    public Vector3 m_NavMeshAgentForward;
    public bool m_IsPve;
    public float m_Range;
    public float m_Speed = 1;
    public float speedRatio = 1;
    public float m_ShowHpTime;
    public bool isInvincible;
    public float m_MaterialColorIndex = 1;
    public float m_MaterialColorPluMminus = -1;
    public float m_FindEnemyTime;
    public bool IsShootTarget = true;

    private readonly Dictionary<string, object> m_GameData = [];
    private readonly List<Model> m_Material = [];
    private List<SceneObject> m_EnemyList = [];
    private List<SceneObject> m_AvoidPointList = [];
    private Animator? m_Animator;
    private Navigator? m_NavMeshAgent;
    protected float m_SearchEmenyCd;
    private float m_OutOfSightTime;
    private AimConstraint? m_AimIK;
    private SceneObject? m_IKTarget;
    private SceneObject? m_MuzzleFlash;
    private bool m_IsLoseTheGrenade;
    private SceneObject? m_HeadBone;

    public Npc() => ActionManager = new ActionManager(m_GameData);

    public ActionManager ActionManager { get; set; }

    public string NpcName { get; set; } = "";

    public NpcCamp CurCamp { get; set; }

    public int MaxHp { get; set; } = 150;

    public NpcWeapon EquipWeapon { get; set; }

    public bool IsGameOver { get; set; }

    public bool IsFindPlayer { get; set; }

    public float InvincibleTime { get; set; }

    /// <summary>Before <see cref="speedRatio"/>, in metres per second.</summary>
    public float MoveSpeed { get; set; } = BaseMoveSpeed;

    /// <summary>Weapon models already found or made in the right hand.</summary>
    public List<SceneObject> WeaponList { get; } = [];

    public IReadOnlyList<SceneObject> EnemyList => m_EnemyList;

    public Navigator? Agent => m_NavMeshAgent;

    public Animator? NpcAnimator => m_Animator;

    public int Hp
    {
        get => m_Hp;
        set
        {
            if (m_ShowHpTime > 0 && !GameManager.Instance.IsGameOver && m_HeadBone is { } head)
            {
                GamePanelMediator.GamePanelExpan?.ShowNpcHp(head, value / (float)MaxHp, NpcName, m_IsEnemy);
            }

            m_Hp = value;
        }
    }

    /// <summary>Whether this bot is the player's enemy.</summary>
    public bool m_IsEnemy => FPSPlayer.Instance is { } player && (player.Camp == NpcCamp.None || player.Camp != CurCamp);

    public ActionEnum CurActionLabel => ActionManager.CurAction is null ? (ActionEnum)(-1) : ActionManager.CurActionLabel;

    public Dictionary<string, object> Blackboard => m_GameData;

    public void Init(
        string name, List<SceneObject> avoidPointList, List<SceneObject> enemyList, NpcCamp npcCamp, int maxHp, float speed,
        bool isPve, bool isEnemy, float invincibleTime)
    {
        NpcName = DistinctFromPlayer(name);
        m_EnemyList = enemyList;
        m_AvoidPointList = avoidPointList;
        CurCamp = npcCamp;
        MaxHp = maxHp;
        Hp = maxHp;
        m_IsPve = isPve;
        m_Speed = speed;
        AIConfig.MoveSpeed = BaseMoveSpeed;
        InvincibleTime = invincibleTime;
        m_GameData[GameDataKey.NpcCamp] = CurCamp;
    }

    /// <summary>Writes the point to walk to next.</summary>
    public void SetTargetPosition(SceneObject target) => m_GameData[GameDataKey.MoveTarget] = target;

    /// <summary>The enemy held, or none.</summary>
    public SceneObject? GetAtkTarget() => m_GameData.GetValueOrDefault(GameDataKey.AtkTarget) as SceneObject;

    public bool HasAtkTarget() => LivingAtkTarget() is not null;

    /// <summary>The enemy held while it lives; one that has died or left the fight is let go of.</summary>
    private SceneObject? LivingAtkTarget()
    {
        if (!m_GameData.TryGetValue(GameDataKey.AtkTarget, out var stored))
        {
            return null;
        }

        if (stored is not SceneObject { IsAlive: true } target || !m_EnemyList.Contains(target))
        {
            m_GameData.Remove(GameDataKey.AtkTarget);
            return null;
        }

        return IsLiving(target) ? target : null;
    }

    /// <summary>Lets go of a target, as a revive does with the player: the bot then has to see it again to fight it.</summary>
    public void ForgetAtkTarget(SceneObject target)
    {
        if (GetAtkTarget() == target)
        {
            m_GameData.Remove(GameDataKey.AtkTarget);
            m_FindEnemyTime = 0;
            m_OutOfSightTime = 0;
        }
    }

    public bool IsPveSniper() => m_IsPve && EquipWeapon == NpcWeapon.AWM;

    public virtual bool CanAtk() => true;

    public void ShowHp()
    {
        m_ShowHpTime = HpBarSeconds;
        if (!GameManager.Instance.IsGameOver && m_HeadBone is { } head)
        {
            GamePanelMediator.GamePanelExpan?.ShowNpcHp(head, Hp / (float)MaxHp, NpcName, m_IsEnemy);
        }
    }

    public virtual void GameOver()
    {
        if (Hp <= 0)
        {
            return;
        }

        ActionManager.ExcuteNewState(ActionEnum.Idle);
        m_NavMeshAgent?.Halt();
        IsGameOver = true;
    }

    public void OnContact(in Contact contact)
    {
        if (!contact.IsOverlap || !contact.Other.IsTrigger)
        {
            return;
        }

        if (contact.Phase == ContactPhase.Began && Run.Random.Int(0, 100) < AIConfig.SearchPointRate)
        {
            m_LookPos = contact.Other.Owner;
        }
        else if (contact.Phase == ContactPhase.Ended)
        {
            m_LookPos = null;
        }
    }

    /// <summary>The player's origin is its capsule's centre and a bot's its feet; this is where either stands.</summary>
    internal static Vector3 AimPoint(SceneObject target) =>
        target.Position + (Vector3.UnitY * (AIConfig.CharacterHight - (IsPlayer(target) ? target.LocalScale.Y : 0)));

    /// <summary>
    /// The end of a sight line: the chest of the body as it stands, crouches or kneels, so that a bot sees an enemy
    /// whose chest shows over low cover, and not one whom cover as high as his head hides. The player's comes down with
    /// his body as he crouches, the same share of its height.
    /// </summary>
    public static Vector3 SightPoint(SceneObject target) => target.Find<FPSRigidBodyWalker>() is { standingCapsuleheight: > 0 } walker
        ? Feet(target) + (Vector3.UnitY * AIConfig.CharacterHight * walker.CapsuleHeight / walker.standingCapsuleheight)
        : target.Find<Npc>() is { } bot
            ? target.Position + (Vector3.UnitY * (AIConfig.CharacterHight - (bot.IsKneeling ? KneelDrop : 0)))
            : target.Position + (Vector3.UnitY * (AIConfig.CharacterHight - target.LocalScale.Y));

    private bool IsKneeling => CurActionLabel is ActionEnum.SquatIdle or ActionEnum.SquatShoot;

    internal static Vector3 Eye(SceneObject self) => self.Position + (Vector3.UnitY * AIConfig.CharacterHight);

    /// <summary>Where the target stands: a bot's origin is at its feet, the player's halfway up its body.</summary>
    internal static Vector3 Feet(SceneObject target) => IsPlayer(target)
        ? target.Position - (Vector3.UnitY * (FPSPlayer.Instance?.feetBelowOrigin ?? FPSRigidBodyWalker.StandingHalfHeight))
        : target.Position;

    internal static bool IsPlayer(SceneObject target) => target.Tag == Tags.Player || target.Find<FPSPlayer>() is not null;

    /// <summary>A bot lives above 0 health, the player on a whole point: the fraction that a fall leaves him is a body.</summary>
    internal static bool IsLiving(SceneObject target) => target.Find<Npc>() is { } npc
        ? npc.Hp > 0
        : target.Find<FPSPlayer>() is not { } player || player.IsLiving;

    internal static bool CanSee(Vector3 from, Vector3 to) => !Run.Physics.IsBlocked(from, to, Layers.Sight);

    /// <summary>The distance fall-off that bots' sounds share: full at the camera, silent at <paramref name="metres"/>.</summary>
    internal static float Volume(Vector3 position, float metres) =>
        Run.Graphics.TopCamera is { } camera ? (metres - Vector3.Distance(position, camera.Owner.Position)) / metres : 1;

    /// <summary>Kills are credited by name, so a bot never answers to the player's.</summary>
    private static string DistinctFromPlayer(string name) =>
        name.Length > 0 && name == PlayerModelProxy.Player.CurName ? name + " 2" : name;

    protected override void OnCreate()
    {
        AttachBody();
        m_AimIK = Owner.Find<AimConstraint>();
        if (Owner.FindChild("Target") is { } target)
        {
            m_IKTarget = target;
            target.SetParent(null);
        }

        m_NavMeshAgentForward = Owner.Forward;
        m_Forward = Owner.Forward;
        // The body and what it holds; its shadow and its glowing parts keep their own colours.
        m_Material.AddRange(Owner.AllInTree<Model>().Where(model => !model.Unlit && !model.Additive));
    }

    /// <summary>What every bot finds on its body: itself for its actions, its walker, its animator and its head.</summary>
    protected void AttachBody()
    {
        m_GameData[GameDataKey.Self] = Owner;
        m_NavMeshAgent = Owner.Find<Navigator>();
        m_Animator = Owner.Find<Animator>();
        m_HeadBone = Owner.FindInTree(HeadBone);
    }

    protected override void OnDestroy() => m_IKTarget?.Destroy();

    protected override void OnUpdate()
    {
        if (!GameManager.Instance.IsGameStart)
        {
            ActionManager.ExcuteNewState(ActionEnum.Idle);
            m_NavMeshAgent?.Halt();
            return;
        }

        SwitchForward();
        SwitchAni();
        if (m_Animator is { } animator && m_NavMeshAgent is { } agent)
        {
            var ahead = agent.Speed > 0 ? Vector3.Dot(agent.Velocity, Owner.Forward) / agent.Speed : 0;
            animator.Set(NPCAniName.MoveZ, ahead * (m_Speed + 0.4f));
            animator.Set(NPCAniName.Jump, agent.IsOnLink && CurActionLabel != ActionEnum.Shoot);
            MoveLegs(animator, agent);
        }

        m_NavMeshAgent?.Speed = m_NavMeshAgent.IsOnLink ? AIConfig.JumpSpeed : MoveSpeed * speedRatio;
        if (CurActionLabel == ActionEnum.Die || IsGameOver)
        {
            return;
        }

        SetAtkEnemy();
        Blink();
        if (m_ShowHpTime > 0)
        {
            m_ShowHpTime -= Run.Clock.Delta;
        }
    }
}

/// <summary>The names of the bones that matter to a hit.</summary>
public static class BodyName
{
    public const string Root = "Bip001";
    public const string Head = "Bip001 Head";
}
