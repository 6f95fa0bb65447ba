using SkiaSharp;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>Paints a blueprint from its right side, piece by piece from back to front, each with an inked edge.</summary>
internal static class WeaponIcon
{
    public const int Width = 256;
    public const int Height = 112;

    private const float Margin = 4;
    private const float InkWidth = 1.8f;

    /// <summary>Small things fill less of the icon than a rifle does, though more than they would to scale.</summary>
    private const float SmallestShare = 0.8f;

    private const float FullSizeCentimetres = 60;

    private static readonly Vector3 ToLight = new Vector3(0.55f, 0.8f, 0.15f).Unit;

    public static void Paint(SKCanvas canvas, Blueprint blueprint)
    {
        var pieces = blueprint.Pieces
            .Select(piece => (piece.Fine, Mesh: Posed(piece, blueprint.IconAngles)))
            .OrderBy(piece => piece.Mesh.Bounds.Max.X)
            .ToList();
        var whole = pieces.SelectMany(piece => piece.Mesh.Vertices)
            .Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
        var scale = MathF.Min((Width - (2 * Margin)) / whole.Size.Z, (Height - (2 * Margin)) / whole.Size.Y)
            * Maths.Mix(SmallestShare, 1, whole.Size.Z / FullSizeCentimetres);

        canvas.Save();
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(scale, -scale);
        canvas.Translate(-whole.Centre.Z, -whole.Centre.Y);
        foreach (var (fine, mesh) in pieces)
        {
            PaintPiece(canvas, mesh, inkWidth: (fine ? InkWidth / 3 : InkWidth) / scale, seamWidth: 0.4f / scale);
        }

        canvas.Restore();
    }

    private static Mesh Posed(Piece piece, Vector3 angles) => Mesh.Of(mesh =>
    {
        using (mesh.At(Vector3.Zero, angles))
        {
            piece.Draw(mesh, true);
        }
    });

    private static void PaintPiece(SKCanvas canvas, Mesh mesh, float inkWidth, float seamWidth)
    {
        var faces = mesh.Faces
            .Select(face => mesh.Vertices[face.FirstVertex..(face.FirstVertex + face.VertexCount)])
            .Where(corners => corners[0].Normal.X > 0.01f)
            .OrderBy(corners => corners.Average(corner => corner.Position.X))
            .ToList();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = inkWidth,
            Color = ToSkia(Colour.Hex(0x11141A)),
        };
        faces.ForEach(corners => Fill(canvas, corners, paint));

        // A hairline in each face's own colour closes the seams that anti-aliasing leaves between neighbours.
        paint.StrokeWidth = seamWidth;
        foreach (var corners in faces)
        {
            var lit = corners[0].Colour.Shade(0.72f + (0.6f * Vector3.Dot(corners[0].Normal, ToLight)));
            using var sheen = SKShader.CreateLinearGradient(
                new SKPoint(0, mesh.Bounds.Max.Y), new SKPoint(0, mesh.Bounds.Min.Y),
                [ToSkia(lit.Shade(1.1f)), ToSkia(lit.Shade(0.88f))], SKShaderTileMode.Clamp);
            paint.Shader = sheen;
            Fill(canvas, corners, paint);
        }
    }

    private static void Fill(SKCanvas canvas, Vertex[] corners, SKPaint paint)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. corners.Select(corner => new SKPoint(corner.Position.Z, corner.Position.Y))], close: true);
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    private static SKColor ToSkia(Colour colour)
    {
        var (red, green, blue, alpha) = colour.ToBytes();
        return new SKColor(red, green, blue, alpha);
    }
}
