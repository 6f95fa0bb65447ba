namespace Skirmish.Engine.Raylib;

/// <summary>What a frame handed the driver: the measure of its drawing that does not depend on the machine's load.</summary>
/// <param name="Shares">The parts that the driver was told to start on one by one (<see cref="Gl.Flush"/>).</param>
/// <param name="SceneryDraws">Of <paramref name="Draws"/>, those of the scenery.</param>
/// <param name="SceneryBatches">
/// The draws that the scenery needs at most: one for each pass over what is in view, and one more after each share,
/// each part filled only within a box, the ground's own depth test and the passing light's program coming into use and
/// going out of it. More than that, and something else splits its batches.
/// </param>
/// <param name="ModelDraws">Of <paramref name="Draws"/>, those of models, one each.</param>
/// <param name="ModelBatches">
/// The draws that the models need at most, were each one thing's solid parts that one after another share a program, a
/// texture and which faces are left out placed each by its own matrix in one draw: one for each such run, and one for
/// each model that is see-through.
/// </param>
public record struct DrawTally(int Draws, int SceneryTriangles, int ModelTriangles, int Shares = 0, int SceneryDraws = 0, int SceneryBatches = 0, int ModelDraws = 0, int ModelBatches = 0)
{
    public readonly int Triangles => SceneryTriangles + ModelTriangles;

    /// <summary>The scenery's draws beyond what it needs.</summary>
    public readonly int SplitDraws => Math.Max(SceneryDraws - SceneryBatches, 0);
}
