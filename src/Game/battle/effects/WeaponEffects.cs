using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

/// <summary>What a hit looks and sounds like on each surface, the marks it leaves, muzzle flashes and explosions.</summary>
public sealed class WeaponEffects : Behaviour
{
    private const float MarkLift = 0.025f;
    private const float SoundNear = 3;
    private const float SoundFar = 500;

    /// <summary>One surface's answer to a hit.</summary>
    public sealed record Surface(SceneObject Impact, bool Rotates, IReadOnlyList<Sound> Shots, IReadOnlyList<Sound> Blows, IReadOnlyList<int> Marks, IReadOnlyList<int> BlowMarks);

    public required IReadOnlyDictionary<string, Surface> Surfaces { get; init; }

    /// <summary>For any tag that has no surface of its own.</summary>
    public required Surface Default { get; init; }

    public SceneObject? explosion { get; init; }

    public Sound? hitSound { get; private set; }

    /// <summary>Streaks of the player's shots and of the bots', and the bubbles a shot leaves under water.</summary>
    public ParticleEmitter? playerTracerParticles { get; init; }

    public ParticleEmitter? npcTracerParticles { get; init; }

    public ParticleEmitter? bubbleParticles { get; init; }

    /// <summary>The streaks that the last shot used.</summary>
    public ParticleEmitter? tracerParticles { get; private set; }

    /// <summary>
    /// One streak along a shot, <paramref name="tracerDist"/> ahead of where it starts; with the player's head under
    /// water, a trail of bubbles instead.
    /// </summary>
    public void BulletTracers(Vector3 direction, Vector3 position, float tracerDist, float tracerDistSwim, bool isPlayer)
    {
        direction = direction.Unit;
        var firstPerson = isPlayer && CameraControl.Main is not { thirdPersonActive: true };
        tracerParticles = firstPerson ? playerTracerParticles : npcTracerParticles;
        if (FPSPlayer.Instance?.FPSWalkerComponent is { holdingBreath: true } && bubbleParticles is { } bubbles)
        {
            Loose(bubbles.Owner).Position = position - (direction * tracerDistSwim);
            bubbles.Owner.Rotation = Quaternion.Between(Vector3.UnitZ, direction);
            bubbles.Emit(Math.Max(bubbles.Burst, 1));
            return;
        }

        if (tracerParticles is not { } streaks)
        {
            return;
        }

        var start = position + (direction * tracerDist);
        Loose(streaks.Owner).Position = start;
        streaks.Emit(Math.Max(streaks.Burst, 1), start, direction);
        if (streaks.Particles is [.., var newest])
        {
            streaks.Particles[^1] = newest with { Velocity = direction * streaks.Speed.Max };
        }
    }

    public bool ImpactEffects(Collider hitcol, Vector3 hitPoint, bool NpcAttack, bool meleeAttack, Vector3 rayNormal)
    {
        if (hitcol.Owner.Tag == Tags.NoHitMark)
        {
            // Nothing is drawn of such a wall, as of the fence round the map: dust and a ricochet would come out of the sky.
            return true;
        }

        var surface = Surfaces.GetValueOrDefault(hitcol.Owner.Tag) ?? Default;
        var sounds = meleeAttack ? surface.Blows : surface.Shots;
        if (sounds.Count > 0)
        {
            // What a bot's hit on a bot looks and sounds like is for the eye alone: it draws on the eye's randomness,
            // so that showing it never changes how a match goes.
            hitSound = (NpcAttack ? Run.Graphics.Random : Run.Random).Pick(sounds);
        }

        var impact = Loose(surface.Impact);
        impact.Position = hitPoint;
        impact.Rotation = Quaternion.Facing(rayNormal);
        impact.Active = true;
        foreach (var emitter in impact.AllInTree<ParticleEmitter>())
        {
            emitter.Emit(Math.Max(emitter.Burst, 1), hitPoint, surface.Rotates ? rayNormal : Vector3.UnitY);
        }

        PlayClipAt(hitSound, hitPoint, 1, SoundNear, SoundFar);
        return true;
    }

    /// <summary>Whether a shot that meets the object leaves a mark on it.</summary>
    public static bool TakesMarks(SceneObject hit) =>
        hit.Layer is not (Layers.Unmarked or Layers.RedBody)
        && hit.Tag is not (Tags.NoHitMark or Tags.PickUp or Tags.Flesh or Tags.Usable or Tags.Water);

    public void BulletMarks(Hit hit, bool meleeAttack)
    {
        var tag = hit.Object.Tag;
        if (!hit.Collider.IsAlive || !TakesMarks(hit.Object))
        {
            return;
        }

        var surface = Surfaces.GetValueOrDefault(tag) ?? Default;
        var marks = meleeAttack ? surface.BlowMarks : surface.Marks;
        if (marks.Count == 0 || TamObjectPool.SpawnPooledObj(Run.Random.Pick(marks), hit.Point + (hit.Normal * MarkLift), Quaternion.Identity) is not { } holder)
        {
            return;
        }

        holder.Rotation = Quaternion.Between(Vector3.UnitZ, -hit.Normal) * Quaternion.About(Vector3.UnitZ, Run.Random.Int(meleeAttack ? -70 : -50, meleeAttack ? 70 : 50));
        holder.SetParent(hit.Object);
        holder.Find<FadeOutDecals>()?.InitializeDecal();
    }

    public void MuzzleFlash(WeaponBehavior weapon)
    {
        if (weapon.muzzleFlash?.FindInTree<ParticleEmitter>() is { } flash)
        {
            flash.Emit(Math.Max(flash.Burst, 1));
        }
    }

    public void ExplosionEffect(Vector3 position)
    {
        if (explosion is not { } blast)
        {
            return;
        }

        // Switched on, never off and on again: that would clear the fire and smoke of a blast still under way.
        Loose(blast).Position = position;
        blast.Active = true;
        foreach (var emitter in blast.AllInTree<ParticleEmitter>())
        {
            emitter.Emit(Math.Max(emitter.Burst, 1), position, Vector3.UnitY);
        }
    }

    /// <summary>
    /// Takes an effect off the weapon holder, where it was made, into the world: there it is hidden by walls like
    /// anything else and every camera shows it, where under the holder it would be drawn in front of them.
    /// </summary>
    private static SceneObject Loose(SceneObject effect)
    {
        if (effect.Parent is not null)
        {
            effect.SetParent(null);
            effect.SetLayerOfTree(Layers.Unhittable);
        }

        return effect;
    }

    /// <summary>Plays a sound at a point of the world on a pooled emitter; nothing for a missing sound.</summary>
    public static Speaker? PlayClipAt(Sound? clip, Vector3 pos, float blend, float minDist, float maxDist)
    {
        if (clip is null || TamObjectPool.SpawnPooledObj(TamObjectPool.SoundEmitter, pos, Quaternion.Identity)?.Find<Speaker>() is not { } speaker)
        {
            return null;
        }

        GameAudioControl.AddToAudioList(speaker);
        (speaker.Spatial, speaker.NearDistance, speaker.FarDistance, speaker.Pitch) = (blend, minDist, maxDist, 1);
        speaker.PlayOnce(clip);
        speaker.Owner.Find<TempAudioTimer>()?.DeactivateTimer(clip.Seconds / MathF.Max(speaker.Pitch, 0.01f));
        return speaker;
    }
}
