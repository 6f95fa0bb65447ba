/*
 * Each contact with the player keeps the walker climbing, and the ending one clears the climb and
 * holds off the next jump.
 */
using Skirmish.Engine.Physics;

/// <summary>A climbing volume: while the player stays in it, the walker climbs with the stick and the look.</summary>
public sealed class Ladder : Behaviour, IContactListener
{
    private const float JumpWaitAfterLeaving = 0.25f;

    public bool playClimbingAudio = true;

    public void OnContact(in Contact contact)
    {
        if (contact.Other.Owner.Tag != Tags.Player || contact.Other.Owner.Find<FPSRigidBodyWalker>() is not { } walker)
        {
            return;
        }

        if (contact.Phase == ContactPhase.Ended)
        {
            (walker.climbing, walker.jumpBtn, walker.noClimbingSfx) = (false, false, false);
            // Set 0.25 seconds ahead of now, not at the present moment.
            walker.landStartTime = Run.Clock.PreciseTime + JumpWaitAfterLeaving;
            return;
        }

        walker.climbing = true;
        // Only ever turns the silence on; leaving the volume clears it.
        walker.noClimbingSfx |= !playClimbingAudio;
        // Holding crouch with hardly any stick would otherwise keep the walker crouched on the
        // ladder.
        if (MathF.Abs(walker.inputY) < 0.1f && InputControl.Instance is { crouchHold: true })
        {
            walker.crouchState = false;
        }
    }
}
