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

    private static readonly SKColor Ink = ToSkia(Colour.Hex(0x11141A));

    /// <summary>
    /// What paints the blueprint's icon at any size. The blueprint is posed, and its faces outlined and put in order,
    /// once, as the icon is first painted: each further size that the HUD shows costs only the painting.
    /// </summary>
    public static Action<SKCanvas> Painter(Blueprint blueprint)
    {
        var outline = new Lazy<Outline>(() => Outline.Of(blueprint));
        return canvas => outline.Value.Paint(canvas);
    }

    private static Mesh Posed(Piece piece, Vector3 angles) => Mesh.Of(mesh =>
    {
        using (mesh.At(Vector3.Zero, angles))
        {
            piece.Draw(mesh, true);
        }
    });

    private static SKColor ToSkia(Colour colour)
    {
        var (red, green, blue, alpha) = colour.ToBytes();
        return new SKColor(red, green, blue, alpha);
    }

    /// <summary>A face seen from the right, with the colours at the top and bottom of its piece's sheen.</summary>
    private sealed record Face(SKPoint[] Corners, SKColor Top, SKColor Bottom);

    /// <summary>A piece's faces from back to front, and the heights between which its sheen runs.</summary>
    private sealed record Layer(Face[] Faces, bool Fine, float Highest, float Lowest);

    /// <summary>A blueprint's pieces from back to front, in its own units, and how they fit the icon.</summary>
    private sealed class Outline(Layer[] layers, float scale, SKPoint centre)
    {
        public static Outline Of(Blueprint blueprint)
        {
            var pieces = blueprint.Pieces
                .Select(piece => (piece.Fine, Mesh: Posed(piece, blueprint.IconAngles)))
                .OrderBy(piece => piece.Mesh.Bounds.Max.X)
                .ToList();
            var whole = pieces.SelectMany(piece => piece.Mesh.Vertices)
                .Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
            var scale = MathF.Min((Width - (2 * Margin)) / whole.Size.Z, (Height - (2 * Margin)) / whole.Size.Y)
                * Maths.Mix(SmallestShare, 1, whole.Size.Z / FullSizeCentimetres);
            var layers = pieces.Select(piece => new Layer(
                [.. FacesOf(piece.Mesh)], piece.Fine, piece.Mesh.Bounds.Max.Y, piece.Mesh.Bounds.Min.Y));
            return new Outline([.. layers], scale, new SKPoint(whole.Centre.Z, whole.Centre.Y));
        }

        public void Paint(SKCanvas canvas)
        {
            canvas.Save();
            canvas.Translate(Width / 2f, Height / 2f);
            canvas.Scale(scale, -scale);
            canvas.Translate(-centre.X, -centre.Y);
            foreach (var layer in layers)
            {
                PaintLayer(canvas, layer, inkWidth: (layer.Fine ? InkWidth / 3 : InkWidth) / scale, seamWidth: 0.4f / scale);
            }

            canvas.Restore();
        }

        private static IEnumerable<Face> FacesOf(Mesh mesh) => mesh.Faces
            .Select(face => mesh.Vertices[face.FirstVertex..(face.FirstVertex + face.VertexCount)])
            .Where(corners => corners[0].Normal.X > 0.01f)
            .OrderBy(corners => corners.Average(corner => corner.Position.X))
            .Select(corners =>
            {
                var lit = corners[0].Colour.Shade(0.72f + (0.6f * Vector3.Dot(corners[0].Normal, ToLight)));
                return new Face(
                    [.. corners.Select(corner => new SKPoint(corner.Position.Z, corner.Position.Y))],
                    ToSkia(lit.Shade(1.1f)), ToSkia(lit.Shade(0.88f)));
            });

        private static void PaintLayer(SKCanvas canvas, Layer layer, float inkWidth, float seamWidth)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = inkWidth,
                Color = Ink,
            };
            foreach (var face in layer.Faces)
            {
                Fill(canvas, face.Corners, paint);
            }

            // A hairline in each face's own colour closes the seams that anti-aliasing leaves between neighbours.
            paint.StrokeWidth = seamWidth;
            foreach (var face in layer.Faces)
            {
                using var sheen = SKShader.CreateLinearGradient(
                    new SKPoint(0, layer.Highest), new SKPoint(0, layer.Lowest), [face.Top, face.Bottom], SKShaderTileMode.Clamp);
                paint.Shader = sheen;
                Fill(canvas, face.Corners, paint);
            }
        }

        private static void Fill(SKCanvas canvas, SKPoint[] corners, SKPaint paint)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly(corners, close: true);
            using var path = outline.Detach();
            canvas.DrawPath(path, paint);
        }
    }
}
