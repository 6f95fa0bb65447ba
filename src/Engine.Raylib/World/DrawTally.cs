namespace Skirmish.Engine.Raylib;

/// <summary>What a frame handed the driver: the measure of its drawing that does not depend on the machine's load.</summary>
public record struct DrawTally(int Draws, int SceneryTriangles, int ModelTriangles)
{
    public readonly int Triangles => SceneryTriangles + ModelTriangles;
}
