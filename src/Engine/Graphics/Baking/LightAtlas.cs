namespace Skirmish.Engine.Graphics;

/// <summary>Lays out a chart for every face of a plan's mesh, in shelves across one texture.</summary>
internal sealed class LightAtlas
{
    public const int Width = 2048;

    private const float TexelsPerMetre = 12;

    /// <summary>At this many metres from the focus, light is half as fine.</summary>
    private const float HalvingDistance = 3;

    public LightAtlas(SceneryPlan plan)
    {
        Charts = Array.ConvertAll(plan.Mesh.Faces, face =>
        {
            var corners = plan.Mesh.CornersOf(face);
            var bounds = Bounds.Empty;
            foreach (var corner in corners)
            {
                bounds = bounds.Including(corner.Position);
            }

            var remoteness = plan.Focus.DistanceTo(bounds.Centre) / HalvingDistance;
            return Chart.Around(corners, corners[0].Glow > 0 ? 0 : TexelsPerMetre / (1 + remoteness));
        });

        var (x, y, shelf) = (0, 0, 0);
        foreach (var index in Enumerable.Range(0, Charts.Length).OrderByDescending(index => Charts[index].Height))
        {
            if (x + Charts[index].Width > Width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            Charts[index] = Charts[index] with { X = x, Y = y };
            x += Charts[index].Width;
            shelf = Math.Max(shelf, Charts[index].Height);
        }

        Height = Math.Max(y + shelf, 1);
    }

    /// <summary>In the order of the mesh's faces.</summary>
    public Chart[] Charts { get; }

    public int Height { get; }

    public int ByteCount => Width * Height * Texture.BytesPerPixel;

    public static int OffsetOf(in Chart chart, int column = 0, int row = 0) =>
        (((chart.Y + row) * Width) + chart.X + column) * Texture.BytesPerPixel;
}
