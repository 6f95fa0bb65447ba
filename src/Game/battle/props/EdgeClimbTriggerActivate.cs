using Skirmish.Engine.Physics;

/// <summary>Arms a ledge again when anything passes through it.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour, IContactListener
{
    public required Collider triggerToActivate { get; init; }

    public void OnContact(in Contact contact)
    {
        if (contact.Phase == ContactPhase.Began)
        {
            triggerToActivate.Enabled = true;
        }
    }
}
