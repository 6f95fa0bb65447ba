/*
 * The player's first touch sets IsOpen, plays a sound chosen by doorType and starts the "Open"
 * animation; nothing here clears IsOpen, so later touches do nothing.
 */
using Skirmish.Engine.Animation;
using Skirmish.Engine.Physics;

public enum DoorType
{
    Wooden = 0,
    Iron = 1,
}

/// <summary>A door that swings open, once, when the player walks into it.</summary>
public sealed class InteractionItem : Behaviour, IContactListener
{
    public DoorType doorType;

    public bool IsOpen { get; private set; }

    public void OnContact(in Contact contact)
    {
        if (IsOpen || contact.Phase != ContactPhase.Began || contact.Other.Owner.Tag != Tags.Player)
        {
            return;
        }

        IsOpen = true;
        // Any type but Iron gets the wooden sound.
        GameAudioControl.PlaySound(doorType == DoorType.Iron ? "OpenMetaldoor" : "OpenWooddoor");
        Owner.FindInTree<Animator>()?.Play("Open");
    }
}
