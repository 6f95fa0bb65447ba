using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

/// <summary>
/// Anything that blows up: grenades, rockets, barrels. At no health left it detonates once and hurts what the blast
/// reaches, less with distance, sparing its owner's side.
/// </summary>
public sealed class ExplosiveObject : Behaviour
{
    private const float CleanUpPoll = 0.2f;
    private const float BlastLift = 3;
    private const float BlastReachFactor = 30;
    private const string SkeletonRoot = "Bip001";

    public float hitPoints = 100;
    public float initialHitPoints;
    public float explosionDamage = 200;
    public float damageDelay = 0.2f;
    public float blastForce = 15;
    public float radius = 7;

    /// <summary>The player, the bots' capsules and the walls that shelter from a blast.</summary>
    public LayerSet blastMask = LayerSet.Of(Layers.Player, Layers.Bot, Layers.World);

    public bool detonated;
    public bool audioPlayed;
    public int objectPoolIndex;
    public NpcCamp m_NpcCamp;
    public string m_NpcName = "";
    public string m_WeaponName = "";
    public Sound? explosionSound;

    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        if (hitPoints <= 0 && !detonated)
        {
            detonated = true;
            StartRoutine(Detonate());
        }
    }

    public void SetNpcInformation(NpcCamp npcCamp, string npcName, string weaponName) =>
        (m_NpcCamp, m_NpcName, m_WeaponName) = (npcCamp, npcName, weaponName);

    /// <summary>What the blast does to what stands <paramref name="distance"/> away in the open.</summary>
    public float DamageAt(float distance) => explosionDamage * Maths.Clamp01(1 - (distance / radius));

    protected override void OnStart() => initialHitPoints = hitPoints;

    /// <summary>A pooled one taken again in the middle of its blast, whose routine stopped with it, starts whole.</summary>
    protected override void OnEnable()
    {
        if (detonated && objectPoolIndex != 0)
        {
            MakeWhole();
        }
    }

    private IEnumerator<Wait> Detonate()
    {
        var centre = Owner.Position;
        FPSPlayer.Instance?.WeaponEffectsComponent?.ExplosionEffect(centre);
        ShowModel(false);
        var speaker = Owner.Find<Speaker>();
        if (speaker is not null)
        {
            speaker.Pitch = Run.Random.Float(0.75f, 1) * Run.Clock.Scale;
            GameAudioControl.AddToAudioList(speaker);
            speaker.PlayOnce(explosionSound);
        }

        audioPlayed = true;
        var met = new HashSet<SceneObject>();
        foreach (var collider in Run.Physics.Overlapping(Convex.Ball(radius), centre, blastMask, triggers: true))
        {
            var target = collider.Owner;
            if (target.IsWithin(Owner) || !met.Add(target))
            {
                continue;
            }

            Strike(collider, centre);
        }

        if (objectPoolIndex == 0)
        {
            Owner.Find<Collider>()?.Enabled = false;
        }

        yield return Wait.Seconds(damageDelay);
        while (speaker is { IsPlaying: true })
        {
            yield return Wait.Seconds(CleanUpPoll);
        }

        if (objectPoolIndex == 0)
        {
            // Marks and arrows on it belong to the pool: they stay behind for their next use.
            foreach (var mark in Owner.AllInTree<FadeOutDecals>())
            {
                TamObjectPool.RecyclePooledObj(0, mark.Owner);
            }

            foreach (var arrow in Owner.AllInTree<ArrowObject>())
            {
                arrow.Release();
            }

            Owner.Destroy();
        }
        else
        {
            MakeWhole();
            TamObjectPool.RecyclePooledObj(objectPoolIndex, Owner);
        }
    }

    private void Strike(Collider collider, Vector3 centre)
    {
        var target = collider.Owner;
        var amount = DamageAt(Vector3.Distance(target.Position, centre));

        // Aimed at the middle of the shape, not at the feet, which would graze the floor; a wall in between takes it all.
        var offset = collider.Centre - centre;
        var direction = offset.Length() > 1e-5f ? offset.Unit : Vector3.Zero;
        if (amount < 1 || !Run.Physics.Ray(centre, direction, 2 * radius, blastMask, out var hit, triggers: true)
            || !IsSameThing(hit.Object, target))
        {
            return;
        }

        // Once the match is over its outcome and records stand: a blast still in the air then shakes and pushes, but
        // kills nobody and counts no death.
        var harms = GameManager.Instance.IsCounting;
        switch (target.Layer)
        {
            case Layers.Props or Layers.ClearProps:
                target.FindInParents<ExplosiveObject>()?.ApplyDamage(amount);
                break;
            case Layers.Player when harms && target.FindInParents<FPSPlayer>() is { } player
                && (m_NpcCamp != player.Camp || player.Camp == NpcCamp.None):
                // Told as the way back to the blast, as a bot's shot is told the way back to the gun: the HUD marks
                // the side that the hit came from.
                player.ApplyDamage(centre - player.Owner.Position, m_NpcName, m_WeaponName, (int)amount, false);
                break;
            case Layers.Bot when harms && target.FindInParents<Npc>() is { } npc && (npc.CurCamp == NpcCamp.None || npc.CurCamp != m_NpcCamp):
                var bones = npc.Owner.FindInTree(SkeletonRoot);
                var body = bones?.Find<Body>();
                var strike = 2 * ((bones?.Position ?? npc.Owner.Position) - centre).Unit;
                npc.Hit(m_NpcName, m_WeaponName, (int)amount, false, strike, body);
                break;
        }

        if (target.Find<Body>() is { IsKinematic: false } pushed)
        {
            pushed.Blast(blastForce * pushed.Mass, centre, BlastReachFactor * radius, BlastLift);
        }
    }

    private static bool IsSameThing(SceneObject hit, SceneObject target) =>
        hit == target || hit.IsWithin(target) || target.IsWithin(hit);

    private void MakeWhole()
    {
        (detonated, audioPlayed, hitPoints) = (false, false, initialHitPoints);
        ShowModel(true);
    }

    private void ShowModel(bool shown)
    {
        if (Owner.Find<Model>() is { } model)
        {
            model.Enabled = shown;
        }
        else if (Owner.Children.Count > 0)
        {
            Owner.Children[0].Active = shown;
        }
    }
}
