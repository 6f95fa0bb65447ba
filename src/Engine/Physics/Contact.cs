namespace Skirmish.Engine.Physics;

public enum ContactPhase
{
    Began,
    Stayed,
    Ended,
}

/// <summary>A meeting of two colliders. The normal points from the other towards one's own; triggers may have none.</summary>
public readonly record struct Contact(ContactPhase Phase, Collider Own, Collider Other, Vector3 Point, Vector3 Normal)
{
    /// <summary>One of the two is a trigger, so they pass through each other.</summary>
    public bool IsOverlap => Own.IsTrigger || Other.IsTrigger;
}

/// <summary>For a component beside a collider or beside its body. At least one of the two sides needs a body.</summary>
public interface IContactListener
{
    /// <summary>After each physics step, once per contact. One ends also when the other collider is gone.</summary>
    void OnContact(in Contact contact);
}
