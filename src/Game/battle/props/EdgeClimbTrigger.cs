/*
 * While the player touches the ledge, it puts the walker into a silent climb with forward input
 * held; leaving ends the climb and turns the collider off until EdgeClimbTriggerActivate enables
 * it.
 */
using Skirmish.Engine.Physics;

/// <summary>A ledge that pulls the player up once; its switch arms it again.</summary>
public sealed class EdgeClimbTrigger : Behaviour, IContactListener
{
    public float upwardPullForce = 0.5f;

    public void OnContact(in Contact contact)
    {
        if (contact.Other.Owner.Tag != Tags.Player || contact.Other.Owner.Find<FPSRigidBodyWalker>() is not { } walker)
        {
            return;
        }

        if (contact.Phase == ContactPhase.Ended)
        {
            (walker.climbing, walker.noClimbingSfx) = (false, false);
            Owner.Find<Collider>()?.Enabled = false;
            return;
        }

        if (contact.Other.Body is { } body)
        {
            // Added at each contact that isn't an ending, so the pull builds up by 0.5 a time.
            body.Velocity += Vector3.UnitY * upwardPullForce;
        }

        (walker.climbing, walker.noClimbingSfx, walker.inputY, walker.grounded, walker.jumpBtn) = (true, true, 1, true, false);
    }
}
