/*
 * CreateShell spawns the rocket facing its aim point and gives its ExplosiveObject the shooter's
 * details and damage. Each fixed step then sets the body's velocity anew along its heading, until
 * a solid contact calls Burst or the aim point is passed, which destroys the rocket without a
 * blast. A speed of zero marks one that has burst.
 */
using Skirmish.Engine.Physics;

/// <summary>An RPG's rocket: it flies straight and bursts on the first solid thing, or vanishes past its aim point.</summary>
public sealed class Shell : Behaviour, IContactListener
{
    public const string TemplatePath = "FX/Preferb/Shell";

    public float m_Speed = 20;
    public Vector3 m_EndPos;

    public static SceneObject? CreateShell(Vector3 startPos, Vector3 endPos, NpcCamp npcCamp, string npcName, string weaponName, int damage)
    {
        if (Run.Assets.Load<Template>(TemplatePath) is not { } template)
        {
            return null;
        }

        var rocket = Run.Scenes.Spawn(template, startPos, Quaternion.Facing(endPos - startPos));
        rocket.Get<Shell>().m_EndPos = endPos;
        if (rocket.Find<ExplosiveObject>() is { } explosive)
        {
            explosive.SetNpcInformation(npcCamp, npcName, weaponName);
            explosive.explosionDamage = damage;
        }

        return rocket;
    }

    public void OnContact(in Contact contact)
    {
        if (contact.Phase == ContactPhase.Began && !contact.Other.IsTrigger && m_Speed > 0
            && !contact.Other.Owner.IsWithin(FPSPlayer.Instance?.Owner ?? Owner))
        {
            Burst();
        }
    }

    /// <summary>Goes off where it is and flies no further.</summary>
    public void Burst()
    {
        // Spent on the rocket's own hit points, 100 by default, not on what the blast reaches.
        Owner.Find<ExplosiveObject>()?.ApplyDamage(1000);
        // Also switches off the aim point test below, which could otherwise destroy the rocket
        // while its detonation routine is still waiting.
        m_Speed = 0;
    }

    protected override void OnFixedStep()
    {
        if (Owner.Find<Body>() is { } body)
        {
            body.Velocity = Owner.Forward * m_Speed;
        }

        if (m_Speed > 0 && Vector3.Dot(m_EndPos - Owner.Position, Owner.Forward) <= 0)
        {
            Owner.Destroy();
        }
    }
}
