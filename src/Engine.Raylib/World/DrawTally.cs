namespace Skirmish.Engine.Raylib;

/// <summary>What a frame handed the driver: the measure of its drawing that does not depend on the machine's load.</summary>
/// <param name="Shares">The parts that the driver was told to start on one by one (<see cref="Gl.Flush"/>).</param>
public record struct DrawTally(int Draws, int SceneryTriangles, int ModelTriangles, int Shares = 0)
{
    public readonly int Triangles => SceneryTriangles + ModelTriangles;
}
