namespace Skirmish.Engine.Navigation;

/// <summary>
/// A ladder or a bank that one climbs straight up: from a point on the floor before its foot to a point on the floor
/// beyond its top edge. Walkers take it both ways.
/// </summary>
public readonly record struct Climb(Vector3 Foot, Vector3 Top);
