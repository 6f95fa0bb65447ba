using Skirmish.Engine.Animation;
using Skirmish.Engine.Navigation;

/// <summary>
/// What every action of a bot shares: its blackboard, its body and walker, and the ways to walk, stop and tell that a
/// walk has got stuck. An action only does its job and says when it is done; the mode chooses what comes next.
/// </summary>
public abstract class NpcAction(Dictionary<string, object> gameData) : ActionBase<ActionEnum, Dictionary<string, object>>(gameData)
{
    /// <summary>A walk is judged stuck only after it has moved this long.</summary>
    protected const float StuckAfterSeconds = 0.5f;

    protected const float StuckSpeed = 0.2f;

    /// <summary>Squared metres from a destination that count as being there.</summary>
    protected const float ArrivalDistance = 2;

    /// <summary>How far, in metres, a random point may lie from the walk map and still be walked to.</summary>
    protected const float MeshSearchRadius = 100;

    /// <summary>A spot within this height of the bot's feet is on its own level.</summary>
    internal const float LevelMetres = 0.5f;

    protected SceneObject? m_SelfTran;
    protected Navigator? m_NavMeshAgent;

    public override bool IsFinished { get; protected set; }

    public override void Enter()
    {
        base.Enter();
        IsFinished = false;
    }

    /// <summary>The nearest walkable point within 100 m, or the point itself on a map without one.</summary>
    protected static Vector3 OnMesh(Vector3 point) => Run.Navigation.Nearest(point, MeshSearchRadius) ?? point;

    /// <summary>
    /// The nearest walkable point within 100 m that the bot can walk to from where it stands: the top of a crate or
    /// a roof that no way leads up to would leave it walking below, as near as it can get, until its walk gives up.
    /// </summary>
    internal static Vector3 OnMeshFrom(Vector3 from, Vector3 point) =>
        Run.Navigation.Nearest(point, MeshSearchRadius, from) ?? point;

    /// <summary>
    /// Whether a walkable spot picked near the bot is a short way off: on its own level, or up or down steps, a ramp or
    /// a jump, but not up or down a ladder or a bank, a climb away however near it lies, from where the next errand as
    /// likely as not climbs back. Only a spot off its level costs a search.
    /// </summary>
    internal static bool IsNearWay(Vector3 from, Vector3 spot) =>
        MathF.Abs(spot.Y - from.Y) < LevelMetres || (Run.Navigation.Map?.Connects(from, spot) != false && !Run.Navigation.Climbs(from, spot));

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/>, picked near the bot, where <see cref="IsNearWay"/> holds;
    /// else that nearest to <paramref name="near"/>, the bot's own pick before it was pushed away from an enemy, and
    /// failing both the spot where it stands. Pushed into what stands beyond a raised walk, a point lies nearer to the
    /// walk's top than to the floor beside the bot.
    /// </summary>
    internal static Vector3 NearFrom(Vector3 from, Vector3 point, Vector3 near) =>
        OnMeshFrom(from, point) is var spot && IsNearWay(from, spot) ? spot
        : point != near && OnMeshFrom(from, near) is var own && IsNearWay(from, own) ? own
        : from;

    protected static Vector3 Within(Vector3 point, float radius) => point + (Run.Random.InUnitSphere() * radius);

    /// <summary>The current state of the upper body and how often its clip has played.</summary>
    protected static (string State, float Time) UpperBody(Animator? animator) =>
        animator?.Layers is { } layers && layers.Count > AIConfig.UpAvatarMask
            ? (layers[AIConfig.UpAvatarMask].State, layers[AIConfig.UpAvatarMask].Progress)
            : ("", 0);

    protected static float Flat(Vector3 from, Vector3 to) => (to - from) with { Y = 0 } is var way ? way.LengthSquared() : 0;

    /// <summary>Reads the bot's own object and, the first time, its walker.</summary>
    protected SceneObject? ReadSelf()
    {
        if (Read<SceneObject>(GameDataKey.Self) is { } self)
        {
            m_SelfTran = self;
            m_NavMeshAgent ??= self.Find<Navigator>();
        }

        return m_SelfTran;
    }

    /// <summary>A blackboard entry that the action needs; its absence is logged.</summary>
    protected T? Read<T>(string key) where T : class
    {
        if (GameData.TryGetValue(key, out var value))
        {
            return value as T;
        }

        Run.Log.Error(GameDataKey.Missing(key));
        return null;
    }

    /// <summary>The enemy held, none if the entry is absent or its object is gone.</summary>
    protected SceneObject? AtkTarget() => GameData.GetValueOrDefault(GameDataKey.AtkTarget) as SceneObject is { IsAlive: true } target ? target : null;

    protected bool HasAtkTargetEntry => GameData.ContainsKey(GameDataKey.AtkTarget);

    protected void ForgetAtkTarget() => GameData.Remove(GameDataKey.AtkTarget);

    /// <summary>Reads the bot and sets off for the blackboard's move target, keeping the last one if it is absent.</summary>
    protected SceneObject? GoToMoveTarget(SceneObject? previous)
    {
        ReadSelf();
        var target = Read<SceneObject>(GameDataKey.MoveTarget) ?? previous;
        if (target is { IsAlive: true } destination)
        {
            Go(destination.Position);
        }

        return target;
    }

    /// <summary>
    /// One tick of a timed attack: counts the phase down and hands over the target held, or, without one, forgets
    /// an empty entry and ends the action.
    /// </summary>
    protected SceneObject? AttackPhaseTarget(ref float timeLeft)
    {
        if (HasAtkTargetEntry)
        {
            var target = AtkTarget();
            timeLeft -= Run.Clock.Delta;
            if (timeLeft <= 0)
            {
                IsFinished = true;
            }

            if (target is not null)
            {
                return target;
            }

            ForgetAtkTarget();
        }

        IsFinished = true;
        return null;
    }

    /// <summary>
    /// One tick of a walk to a point: done on arrival, or once it has walked long enough to be judged stuck. Every tick
    /// on a jump or a climb starts its count again.
    /// </summary>
    protected void WalkTo(Vector3 point, ref float moveTime, float arrivalSquared)
    {
        var position = m_SelfTran?.Position ?? point;
        moveTime += Run.Clock.Delta;
        if (IsOnLink)
        {
            moveTime = 0;
        }
        else if (moveTime >= StuckAfterSeconds && AgentSpeedSquared < StuckSpeed)
        {
            IsFinished = true;
        }

        if (Vector3.DistanceSquared(position, point) < arrivalSquared)
        {
            IsFinished = true;
        }
    }

    protected void Go(Vector3 destination)
    {
        if (m_NavMeshAgent is { } agent)
        {
            agent.Destination = destination;
            agent.IsStopped = false;
        }
    }

    protected void Stop() => m_NavMeshAgent?.Halt();

    protected float AgentSpeedSquared => m_NavMeshAgent?.Velocity.LengthSquared() ?? 0;

    /// <summary>
    /// In the air on a jump, or on a ladder or a bank, where it may seem to stand still without being stuck: up and down
    /// the rungs it makes no way over the ground. The walker goes on to the end whatever it is told, so a walk is never
    /// judged stuck, nor given another way to go, until the bot is off.
    /// </summary>
    protected bool IsOnLink => m_NavMeshAgent?.IsOnLink ?? false;

    protected Npc? SelfNpc => m_SelfTran?.Find<Npc>();
}
