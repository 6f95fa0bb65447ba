namespace Skirmish.Engine.Graphics;

/// <summary>A light that never moves or changes, and so is baked.</summary>
/// <param name="Colour">What it adds right next to it; channels may exceed 1.</param>
/// <param name="Range">In metres.</param>
public readonly record struct Lamp(Vector3 Position, Colour Colour, float Range);

/// <summary>Everything that a <see cref="Scenery"/> is baked from, in world space.</summary>
/// <param name="Name">Names the file in which its light is kept.</param>
/// <param name="Focus">Where cameras and models go. Light is baked coarser and coarser away from it.</param>
public sealed record SceneryPlan(string Name, Mesh Mesh, Atmosphere Atmosphere, Bounds Focus)
{
    public Lamp[] Lamps { get; init; } = [];

    /// <summary>Boxes that lie wholly within solid, opaque things. What is behind one is not drawn.</summary>
    public Bounds[] Occluders { get; init; } = [];

    /// <summary>
    /// Boxes within the matter where two solid things meet, as the houses of a row: what either draws on the face that it
    /// turns to the other lies there, where no eye reaches, and is not drawn.
    /// </summary>
    public Bounds[] Seams { get; init; } = [];

    /// <summary>
    /// Boxes of matter drawn closed on every side that the ground under the whole map runs through, as a town's paved
    /// floor laid over it: what of that ground lies within one shows from nowhere, and the driver is not asked to fill it.
    /// </summary>
    public Bounds[] Paved { get; init; } = [];
}
