using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

/// <summary>An arrow or bolt: it flies with its body, sticks in what it meets, hurts bots, and returns to the pool.</summary>
public sealed class ArrowObject : Behaviour, IContactListener
{
    private const float StuckSeconds = 30;
    private const float BodyInset = 0.15f;

    /// <summary>Ground no steeper than this, by the up part of its normal, is where a dropped arrow comes to lie.</summary>
    private const float LyingOn = 0.5f;

    /// <summary>
    /// A dropped arrow slower than this, in metres per second, on what it can lie on, lies there: its shape is a small
    /// ball, which would otherwise roll on along the ground, and down every slope, for as long as the arrow is kept.
    /// </summary>
    private const float Landed = 1.5f;

    public bool hit;

    /// <summary>Let go by what it was stuck in, and dropping as a loose object.</summary>
    public bool falling;

    public float damage = 50;

    /// <summary>Extra damage to props at full draw, and this shot's share of it, which the weapon sets.</summary>
    public float damageAdd = 20;
    public float damageAddAmt;
    public float hitCheckDist = 0.4f;
    public float velFactor = 1;
    public float visibleDelay;
    public double startTime;
    public double hitTime;
    public int objectPoolIndex;
    public LayerSet rayMask = LayerSet.Of(Layers.Props, Layers.ClearProps, Layers.RedBody, Layers.BlueBody, Layers.World);

    /// <summary>What it is stuck in.</summary>
    public Collider? hitCol;

    /// <summary>The bow or crossbow that loosed it, which its kill is told by, whatever the hand holds as it lands.</summary>
    public string weaponName = "";

    public void InitializeProjectile()
    {
        (hit, falling, hitCol, startTime) = (false, false, null, Run.Clock.PreciseTime);
        (Owner.Tag, Owner.Layer) = (Tags.Untagged, Layers.Props);
        Owner.Find<Collider>()?.Enabled = false;
        if (Owner.Find<Body>() is { } body)
        {
            body.IsKinematic = false;
        }

        Owner.Find<Model>()?.Enabled = visibleDelay <= 0;
    }

    protected override void OnUpdate()
    {
        var now = Run.Clock.PreciseTime;
        if (now > startTime + visibleDelay)
        {
            Owner.Find<Model>()?.Enabled = true;
        }

        if (hit && now > hitTime + StuckSeconds)
        {
            TamObjectPool.RecyclePooledObj(objectPoolIndex, Owner);
        }
        else if (hit && !falling && hitCol is not { IsAlive: true, Enabled: true, Owner.IsActive: true })
        {
            Release();
        }
    }

    /// <summary>
    /// Drops it where it is, as a loose object that can be picked up: what held it was switched off, has fallen limp or
    /// is about to go, and would take the arrow with it.
    /// </summary>
    public void Release()
    {
        Owner.SetParent(null);
        if (Owner.Find<Body>() is { } body)
        {
            body.IsKinematic = false;
        }

        // Loose, it lands on what is below as litter does, rather than fall on through the ground.
        (Owner.Tag, Owner.Layer) = (Tags.Usable, Layers.Debris);
        Owner.Find<Collider>()?.Enabled = true;
        falling = true;
    }

    public void OnContact(in Contact contact)
    {
        if (!falling || contact.IsOverlap || contact.Normal.Y < LyingOn
            || Owner.Find<Body>() is not { IsKinematic: false } body || body.Velocity.Length() > Landed)
        {
            return;
        }

        (body.Velocity, body.Spin) = (Vector3.Zero, Vector3.Zero);
        body.IsKinematic = true;
    }

    protected override void OnFixedStep()
    {
        if (hit || Owner.Find<Body>() is not { } body)
        {
            return;
        }

        var velocity = body.Velocity;
        if (velocity.LengthSquared() > 0.0001f)
        {
            Owner.Rotation = Quaternion.Facing(velocity);
        }

        var reach = MathF.Max(hitCheckDist * (1 + (3 * velFactor)), velocity.Length() * Run.Clock.Step);
        if (Run.Physics.Ray(Owner.Position, Owner.Forward, reach, rayMask, out var met) && !met.Object.IsWithin(FPSPlayer.Instance?.Owner ?? Owner))
        {
            HitTarget(met, body);
        }
    }

    private void HitTarget(Hit met, Body body)
    {
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        Owner.Tag = Tags.Usable;
        Owner.Position = met.Point;
        switch (met.Object.Layer)
        {
            case Layers.Props or Layers.ClearProps:
                met.Object.FindInParents<ExplosiveObject>()?.ApplyDamage(damage + damageAddAmt);
                FPSPlayer.Instance?.UpdateHitTime();
                break;
            // An arrow still in flight as the match ends sticks, but the outcome and the records stand.
            case Layers.RedBody or Layers.BlueBody when GameManager.Instance.IsCounting && met.Object.FindInParents<Npc>() is { } npc
                && FPSPlayer.Instance is { } player:
                npc.Hit(player.PlayerModel.CurName, weaponName, (int)damage, met.Object.Name == BodyName.Head, Owner.Forward, met.Body);
                player.UpdateHitTime();
                Owner.Position = met.Collider.Centre + ((met.Point - met.Collider.Centre).Unit * BodyInset);
                break;
        }

        hitCol = met.Collider;
        Owner.SetParent(met.Object);
        FPSPlayer.Instance?.WeaponEffectsComponent?.ImpactEffects(met.Collider, met.Point, false, true, met.Normal);
        (hitTime, hit) = (Run.Clock.PreciseTime, true);
        if (met.Object.Tag == Tags.NoHitMark)
        {
            // Nothing is drawn of such a wall, as of the fence round the map: stuck in it, the arrow would hang in the air.
            Release();
        }
    }
}
