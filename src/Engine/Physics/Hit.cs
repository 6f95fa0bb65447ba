namespace Skirmish.Engine.Physics;

/// <summary>What a ray or a sweep met first. The normal faces the caster.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Owner;

    public Body? Body => Collider.Body;
}
