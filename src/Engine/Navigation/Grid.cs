using System.Runtime.CompilerServices;

namespace Skirmish.Engine.Navigation;

/// <summary>The square columns into which a map is cut, seen from above.</summary>
internal readonly record struct Grid(Vector3 Origin, int Width, int Depth)
{
    public const float CellSize = 0.25f;

    public int Columns => Width * Depth;

    public static Grid Over(Vector3 low, Vector3 high) => new(
        low.Flat, (int)MathF.Ceiling((high.X - low.X) / CellSize), (int)MathF.Ceiling((high.Z - low.Z) / CellSize));

    public bool Contains(int x, int z) => (uint)x < Width && (uint)z < Depth;

    public int Column(int x, int z) => (z * Width) + x;

    public (int X, int Z) CellAt(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    public Vector3 Corner(float x, float z) => Origin + new Vector3(x * CellSize, 0, z * CellSize);
}

/// <summary>One floor of a column.</summary>
internal struct Cell
{
    public const int None = -1;
    public const int East = 0;
    public const int North = 1;
    public const int West = 2;
    public const int South = 3;
    public const int Sides = 4;

    public int X;
    public int Z;
    public float Height;
    public float Ceiling;

    /// <summary>Null for a cell that is too near a wall or a drop to be walked on.</summary>
    public Patch? Patch;

    /// <summary>By side, the cell that one step leads to, or <see cref="None"/>.</summary>
    public Neighbours Next;

    public static (int X, int Z) Towards(int side) => side switch
    {
        East => (1, 0),
        North => (0, 1),
        West => (-1, 0),
        _ => (0, -1),
    };

    [InlineArray(Sides)]
    public struct Neighbours
    {
        private int _first;
    }
}
