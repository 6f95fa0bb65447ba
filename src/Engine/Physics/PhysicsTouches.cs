namespace Skirmish.Engine.Physics;

/// <summary>
/// What the physics world has read of its colliders and their objects since the run began, as counts that no machine's
/// load moves: a step made cheaper for drawing is one that reads fewer of them, since after a drawn frame each lies in
/// main memory.
/// </summary>
public sealed class PhysicsTouches
{
    /// <summary>Pieces of scenery whose poses a step has looked at, to find those that moved.</summary>
    public long Scenery { get; internal set; }

    /// <summary>Bodies that a step or a showing has gone over, once for each pass.</summary>
    public long Bodies { get; internal set; }

    /// <summary>
    /// Moving colliders and triggers looked at: by queries, those of the layers that they ask for; by a step, the
    /// triggers and the fast bodies' colliders.
    /// </summary>
    public long Loose { get; internal set; }
}
