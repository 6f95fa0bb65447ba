using Skirmish.Engine.Physics;

/// <summary>
/// One kind of pooled object and its copies, used in turn: a copy back in the pool goes first, and the oldest is taken
/// again only when all are out. An entry that <paramref name="growsWhenOut"/> makes one more copy instead, for what must
/// never be taken from where it is at work: a grenade taken again on its fuse would vanish without its blast.
/// </summary>
public sealed class MultiDimensionalPool(Template? template, int size, bool ignoresPlayer = false, bool growsWhenOut = false)
{
    public Template? Template => template;

    public int poolSize => Math.Max(size, 0);

    public bool ignorePlayerCollision => ignoresPlayer;

    public bool growsWhenAllOut => growsWhenOut;

    public int nextActive { get; set; }

    public List<SceneObject> pooledObjs { get; } = [];
}

/// <summary>
/// The battle's reusable objects: marks, shells, projectiles, grenades and sound emitters, made once as the scene starts
/// and lent out in turn. Entry 0 is the sound emitter and entry 16 the bots' grenade.
/// </summary>
public sealed class TamObjectPool : Behaviour
{
    public const int SoundEmitter = 0;
    public const int BotGrenade = 16;

    public static TamObjectPool? instance => Run.Instances.Find<TamObjectPool>().IfAlive();

    public required IReadOnlyList<MultiDimensionalPool> objRegistry { get; init; }

    public static SceneObject? SpawnPooledObj(int objRegIndex, Vector3 spawnPosition, Quaternion spawnRotation) =>
        instance?.Spawn(objRegIndex, spawnPosition, spawnRotation);

    public static SceneObject RecyclePooledObj(int objRegIndex, SceneObject obj)
    {
        if (instance is { } pool)
        {
            obj.SetParent(pool.Owner);
        }

        obj.Active = false;
        return obj;
    }

    protected override void OnCreate()
    {
        Run.Instances.Set(this);
        foreach (var entry in objRegistry)
        {
            for (var copy = 0; copy < entry.poolSize && entry.Template is { } template; copy++)
            {
                entry.pooledObjs.Add(Make(template, entry.ignorePlayerCollision));
            }
        }
    }

    protected override void OnDestroy() => Run.Instances.Forget(this);

    private SceneObject? Spawn(int index, Vector3 position, Quaternion rotation)
    {
        if (index < 0 || index >= objRegistry.Count || objRegistry[index] is not { pooledObjs.Count: > 0 } entry)
        {
            return null;
        }

        var copies = entry.pooledObjs;
        var at = FreeCopy(entry);
        if (at < 0 && entry.growsWhenAllOut && entry.Template is { } grown)
        {
            // Put in just before the oldest, where the newest stands in the ring's turn.
            copies.Insert(at = entry.nextActive, Make(grown, entry.ignorePlayerCollision));
        }
        else if (at < 0)
        {
            at = entry.nextActive;
        }

        var taken = copies[at];
        if (!taken.IsAlive)
        {
            // It went with what it was left on; a fresh copy takes its turn, so that the entry never runs dry.
            if (entry.Template is not { } template)
            {
                return null;
            }

            taken = copies[at] = Make(template, entry.ignorePlayerCollision);
        }

        taken.SetParent(null, keepWorldPose: false);
        (taken.Position, taken.Rotation) = (position, rotation);
        if (taken.Active)
        {
            taken.Active = false;
        }

        taken.Active = true;
        if (at == entry.nextActive)
        {
            entry.nextActive = (at + 1) % copies.Count;
        }

        return taken;
    }

    /// <summary>The first copy from the ring's turn on that is back in the pool, or gone with what it was left on; -1 when all are out.</summary>
    private static int FreeCopy(MultiDimensionalPool entry)
    {
        var copies = entry.pooledObjs;
        for (var step = 0; step < copies.Count; step++)
        {
            var at = (entry.nextActive + step) % copies.Count;
            if (copies[at] is not { IsAlive: true, Active: true })
            {
                return at;
            }
        }

        return -1;
    }

    private SceneObject Make(Template template, bool ignoresPlayer)
    {
        var made = template.Build();
        made.Active = false;
        Owner.AddChild(made);
        if (ignoresPlayer && FPSPlayer.Instance?.Owner.Find<Collider>() is { } capsule)
        {
            foreach (var collider in made.AllInTree<Collider>())
            {
                collider.Ignore(capsule);
            }
        }

        return made;
    }
}
