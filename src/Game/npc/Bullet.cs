using Skirmish.Engine.Physics;

/// <summary>A bot's shot: it flies on the physics step and hurts the first enemy or wall that its path meets.</summary>
public sealed class Bullet : Behaviour
{
    public const string TemplatePath = PlayerBullet.TemplatePath;

    /// <summary>A shot that meets nothing is gone after this many metres, rather than flying for ever.</summary>
    public const float MaxDistance = 1000;

    /// <summary>
    /// Metres by which each step's look ahead starts behind the shot: a look that starts on a face does not see it,
    /// so a face that the step before ended a hair short of would otherwise be passed unseen.
    /// </summary>
    private const float LookBehind = 0.01f;

    public int m_Damage;
    public LayerSet m_LayerMask;
    public float m_Speed = 100;
    public Npc? m_Npc;
    public float m_Travelled;

    public static SceneObject? CreateBullet(Vector3 startPos, Vector3 endPos, Npc npc, int damage)
    {
        if (Run.Assets.Load<Template>(TemplatePath) is not { } template)
        {
            return null;
        }

        var direction = endPos - startPos;
        var shot = Run.Scenes.Spawn(template, startPos, direction.LengthSquared() > 1e-12f ? Quaternion.Facing(direction) : npc.Owner.Rotation);
        shot.Add(new Bullet { m_Damage = damage, m_Npc = npc, m_LayerMask = MaskOf(npc.CurCamp) });
        return shot;
    }

    /// <summary>A bot's shot passes its own side, and meets the player only across sides; everyone's meets everyone.</summary>
    public static LayerSet MaskOf(NpcCamp shooter)
    {
        var playerCamp = FPSPlayer.Instance?.Camp;
        var mask = shooter switch
        {
            NpcCamp.Terrorist => LayerSet.Of(Layers.BlueBody, Layers.World),
            NpcCamp.Police => LayerSet.Of(Layers.RedBody, Layers.World),
            _ => LayerSet.Of(Layers.RedBody, Layers.BlueBody, Layers.World),
        };
        return shooter == NpcCamp.None || playerCamp != shooter ? mask | LayerSet.Of(Layers.PlayerHitShape) : mask;
    }

    protected override void OnFixedStep()
    {
        var step = m_Speed * Run.Clock.Step;

        // Each step looks one step ahead of where the shot has come to, so the stretch out of the muzzle is never
        // looked at for bodies; a wall there still stops it, or a bot close to a wall shoots through it.
        if (m_Travelled == 0 && Run.Physics.Ray(Owner.Position, Owner.Forward, step, Layers.SightBlockers, out var wall))
        {
            Strike(wall);
            return;
        }

        Owner.Position += Owner.Forward * step;
        m_Travelled += step;
        if (!Run.Physics.Ray(Owner.Position - (Owner.Forward * LookBehind), Owner.Forward, step + LookBehind, m_LayerMask, out var hit))
        {
            if (m_Travelled >= MaxDistance)
            {
                Owner.Destroy();
            }

            return;
        }

        Strike(hit);
    }

    private void Strike(Hit hit)
    {
        var name = m_Npc?.NpcName ?? "";
        var weapon = m_Npc?.EquipWeapon.ToString() ?? "";
        var head = hit.Object.Name == BodyName.Head;
        if (hit.Object.Tag == Tags.Player)
        {
            FPSPlayer.Instance?.ApplyDamage(-Owner.Forward, name, weapon, m_Damage, head);
        }
        else if (hit.Object.Tag == Tags.Flesh)
        {
            hit.Object.FindInParents<Npc>()?.Hit(name, weapon, m_Damage, head, Owner.Forward, hit.Body);

            // A bot shot by a bot bleeds where it was hit, as one shot by the player does.
            FPSPlayer.Instance?.WeaponEffectsComponent?.ImpactEffects(hit.Collider, hit.Point, true, false, hit.Normal);
        }
        else if (FPSPlayer.Instance?.WeaponEffectsComponent is { } effects)
        {
            effects.BulletMarks(hit, false);
            effects.ImpactEffects(hit.Collider, hit.Point, false, false, hit.Normal);
        }

        Owner.Destroy();
    }
}
