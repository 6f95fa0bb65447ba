/*
 * Paints country flags as sprites, with one design for each country code. AddTo registers a sprite
 * for each design, and the callback it hands over wraps the canvas in a Flag and runs the design
 * on it. A Flag holds only that canvas: its painting methods draw at once and return the same
 * Flag, so a design is a chain whose order decides what covers what. Positions are shares of the
 * sprite's size and become pixels inside the methods, while private helpers build the paths and
 * paints, which the methods dispose of after drawing.
 */
using Korvel;
using SkiaSharp;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>
/// The flag of every country that players and bots come from, as the country table names them, painted from its
/// bands, crosses and emblems so that each reads as itself at the size of a name tag.
/// </summary>
internal static class FlagSprites
{
    /// <summary>
    /// The sprite is three to two, so equal shares of width and height differ in pixels: 0.1 is 12
    /// across but 8 down.
    /// </summary>
    public const int Width = 120, Height = 80;

    /// <summary>
    /// Colours carry no alpha here; Fill adds it.
    /// </summary>
    private const uint White = 0xFFFFFF, Black = 0x000000, Gold = 0xFCD116;

    /// <summary>
    /// Calls paint in the order written, so a field or bands must come first and emblems after: for
    /// CL the two bands, then the blue corner over the upper one, then the star on the corner. Keys
    /// match by exact case. A code entered twice would not fail, the later design would silently
    /// replace the earlier.
    /// </summary>
    private static readonly Dictionary<string, Action<Flag>> Designs = new()
    {
        ["AR"] = flag => flag.Across(0x74ACDF, White, 0x74ACDF).Sun(0.5f, 0.5f, 0.11f, 0xF6B40E),
        ["AU"] = flag => flag.Field(0x012169).UnionJack(0.5f, 0.5f).Star(0.25f, 0.75f, 0.12f, White, points: 7)
            .Star(0.75f, 0.2f, 0.06f, White, points: 7).Star(0.62f, 0.47f, 0.06f, White, points: 7)
            .Star(0.88f, 0.4f, 0.06f, White, points: 7).Star(0.75f, 0.82f, 0.07f, White, points: 7).Star(0.81f, 0.58f, 0.035f, White),
        ["AT"] = flag => flag.Across(0xC8102E, White, 0xC8102E),
        ["BD"] = flag => flag.Field(0x006A4E).Disc(0.45f, 0.5f, 0.3f, 0xF42A41),
        ["BE"] = flag => flag.Down(Black, 0xFDDA24, 0xEF3340),
        ["BR"] = flag => flag.Field(0x009C3B).Polygon(0xFFDF00, (0.08f, 0.5f), (0.5f, 0.1f), (0.92f, 0.5f), (0.5f, 0.9f))
            .Disc(0.5f, 0.5f, 0.26f, 0x002776).Band(0.5f, 0.5f, 0.26f, White),
        ["BG"] = flag => flag.Across(White, 0x00966E, 0xD62612),
        ["CA"] = flag => flag.DownShares((0xD80621, 1), (White, 2), (0xD80621, 1)).MapleLeaf(0.5f, 0.52f, 0.3f, 0xD80621),
        ["CL"] = flag => flag.Across(White, 0xD52B1E).Rect(0, 0, 1 / 3f, 0.5f, 0x0039A6).Star(1 / 6f, 0.25f, 0.1f, White),
        ["CN"] = flag => flag.Field(0xEE1C25).Star(0.17f, 0.27f, 0.15f, 0xFFFF00).Star(0.33f, 0.1f, 0.05f, 0xFFFF00)
            .Star(0.4f, 0.2f, 0.05f, 0xFFFF00).Star(0.4f, 0.35f, 0.05f, 0xFFFF00).Star(0.33f, 0.45f, 0.05f, 0xFFFF00),
        ["CO"] = flag => flag.AcrossShares((0xFCD116, 2), (0x003893, 1), (0xCE1126, 1)),
        ["CZ"] = flag => flag.Across(White, 0xD7141A).Polygon(0x11457E, (0, 0), (0.5f, 0.5f), (0, 1)),
        ["DK"] = flag => flag.Field(0xC8102E).Nordic(White, 0.14f),
        ["DZ"] = flag => flag.Down(0x006233, White).Crescent(0.5f, 0.5f, 0.26f, 0xD21034, 0.06f).Star(0.56f, 0.5f, 0.09f, 0xD21034),
        ["EG"] = flag => flag.Across(0xCE1126, White, Black).Eagle(0.5f, 0.5f, 0xC09300),
        ["FI"] = flag => flag.Field(White).Nordic(0x002F6C, 0.2f),
        ["FR"] = flag => flag.Down(0x002395, White, 0xED2939),
        ["DE"] = flag => flag.Across(Black, 0xDD0000, 0xFFCE00),
        ["GR"] = flag => flag.Stripes(9, 0x0D5EAF, White).Rect(0, 0, 0.37f, 5 / 9f, 0x0D5EAF)
            .Rect(0, 2 / 9f, 0.37f, 1 / 9f, White).Rect(0.14f, 0, 1 / 9f * (2f / 3), 5 / 9f, White),
        ["HU"] = flag => flag.Across(0xCE2939, White, 0x477050),
        ["IN"] = flag => flag.Across(0xFF9933, White, 0x138808).Wheel(0.5f, 0.5f, 0.14f, 0x000080),
        ["ID"] = flag => flag.Across(0xCE1126, White),
        ["IR"] = flag => flag.Across(0x239F40, White, 0xDA0000).Emblem(0.5f, 0.5f, 0xDA0000),
        ["IQ"] = flag => flag.Across(0xCE1126, White, Black).Script(0.5f, 0.5f, 0x007A3D),
        ["IE"] = flag => flag.Down(0x169B62, White, 0xFF883E),
        ["IL"] = flag => flag.Field(White).Rect(0, 0.1f, 1, 0.13f, 0x0038B8).Rect(0, 0.77f, 1, 0.13f, 0x0038B8).StarOfDavid(0.5f, 0.5f, 0.2f, 0x0038B8),
        ["IT"] = flag => flag.Down(0x009246, White, 0xCE2B37),
        ["JP"] = flag => flag.Field(White).Disc(0.5f, 0.5f, 0.3f, 0xBC002D),
        ["KZ"] = flag => flag.Field(0x00AFCA).Sun(0.5f, 0.45f, 0.15f, 0xFEC50C).Rect(0.05f, 0.05f, 0.06f, 0.9f, 0xFEC50C),
        ["KE"] = flag => flag.AcrossShares((Black, 6), (White, 1), (0xBB0000, 6), (White, 1), (0x006600, 6)).Shield(0.5f, 0.5f),
        ["MY"] = flag => flag.Stripes(14, 0xCC0001, White).Rect(0, 0, 0.5f, 8 / 14f, 0x010066)
            .Crescent(0.2f, 0.29f, 0.18f, 0xFFCC00, 0.05f).Star(0.34f, 0.29f, 0.1f, 0xFFCC00, points: 14),
        ["MX"] = flag => flag.Down(0x006847, White, 0xCE1126).Eagle(0.5f, 0.5f, 0x8C5A2B),
        ["MA"] = flag => flag.Field(0xC1272D).Pentagram(0.5f, 0.5f, 0.25f, 0x006233),
        ["NL"] = flag => flag.Across(0xAE1C28, White, 0x21468B),
        ["NZ"] = flag => flag.Field(0x012169).UnionJack(0.5f, 0.5f).Star(0.75f, 0.22f, 0.07f, 0xC8102E, rim: White)
            .Star(0.64f, 0.48f, 0.07f, 0xC8102E, rim: White).Star(0.86f, 0.44f, 0.06f, 0xC8102E, rim: White).Star(0.75f, 0.8f, 0.08f, 0xC8102E, rim: White),
        ["NG"] = flag => flag.Down(0x008751, White, 0x008751),
        ["NO"] = flag => flag.Field(0xBA0C2F).Nordic(White, 0.25f).Nordic(0x00205B, 0.12f),
        ["PK"] = flag => flag.DownShares((White, 1), (0x01411C, 3)).Crescent(0.6f, 0.52f, 0.28f, White, 0.05f, tilt: 0.07f).Star(0.7f, 0.36f, 0.08f, White),
        ["PE"] = flag => flag.Down(0xD91023, White, 0xD91023),
        ["PH"] = flag => flag.Across(0x0038A8, 0xCE1126).Polygon(White, (0, 0), (0.43f, 0.5f), (0, 1)).Sun(0.15f, 0.5f, 0.07f, 0xFCD116)
            .Star(0.05f, 0.12f, 0.04f, 0xFCD116).Star(0.05f, 0.88f, 0.04f, 0xFCD116).Star(0.35f, 0.5f, 0.04f, 0xFCD116),
        ["PL"] = flag => flag.Across(White, 0xDC143C),
        ["PT"] = flag => flag.DownShares((0x006600, 2), (0xFF0000, 3)).Ring(0.4f, 0.5f, 0.2f, 0xFFE900, 0.05f)
            .Rect(0.34f, 0.38f, 0.12f, 0.24f, White).Rect(0.36f, 0.41f, 0.08f, 0.18f, 0xFF0000),
        ["RO"] = flag => flag.Down(0x002B7F, Gold, 0xCE1126),
        ["RU"] = flag => flag.Across(White, 0x0039A6, 0xD52B1E),
        ["SA"] = flag => flag.Field(0x006C35).Script(0.5f, 0.42f, White).Rect(0.25f, 0.7f, 0.5f, 0.04f, White).Rect(0.7f, 0.66f, 0.03f, 0.12f, White),
        ["ZA"] = flag => flag.SouthAfrica(),
        ["KR"] = flag => flag.Field(White).Taegeuk(0.5f, 0.5f, 0.25f).Trigrams(),
        ["ES"] = flag => flag.AcrossShares((0xAA151B, 1), (0xF1BF00, 2), (0xAA151B, 1)).Rect(0.24f, 0.38f, 0.1f, 0.24f, 0xAA151B)
            .Rect(0.26f, 0.41f, 0.06f, 0.09f, 0xF1BF00),
        ["SE"] = flag => flag.Field(0x006AA7).Nordic(0xFECC02, 0.2f),
        ["CH"] = flag => flag.Field(0xDA291C).Rect(0.44f, 0.18f, 0.12f, 0.64f, White).Rect(0.3f, 0.41f, 0.4f, 0.18f, White),
        ["TH"] = flag => flag.AcrossShares((0xA51931, 1), (0xF4F5F8, 1), (0x2D2A4A, 2), (0xF4F5F8, 1), (0xA51931, 1)),
        ["TR"] = flag => flag.Field(0xE30A17).Crescent(0.38f, 0.5f, 0.25f, White, 0.06f).Star(0.56f, 0.5f, 0.1f, White),
        ["UA"] = flag => flag.Across(0x0057B7, 0xFFD700),
        ["AE"] = flag => flag.Across(0x00732F, White, Black).Rect(0, 0, 0.25f, 1, 0xFF0000),
        ["GB"] = flag => flag.Field(0x012169).UnionJack(1, 1),
        ["VN"] = flag => flag.Field(0xDA251D).Star(0.5f, 0.5f, 0.3f, 0xFFFF00),
        ["US"] = flag => flag.Stripes(13, 0xB22234, White).Rect(0, 0, 0.4f, 7 / 13f, 0x3C3B6E).StarField(),
    };

    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (code, design) in Designs)
        {
            // The name is the base path with the code appended, so a lookup must join them the
            // same way. The design runs when the callback is called, not during this loop.
            assets.AddSprite(ResourceConstPath.CountryFlagBasePath + code, Width, Height, canvas => design(new Flag(canvas)));
        }
    }

    /// <summary>Whether the flag of a country code is painted.</summary>
    public static bool Has(string code) => Designs.ContainsKey(code);

    /// <summary>A flag being painted, in shares of its width and height from the top left.</summary>
    private sealed class Flag(SKCanvas canvas)
    {
        private const float W = Width, H = Height;

        public Flag Field(uint colour)
        {
            using var paint = Fill(colour);
            canvas.DrawRect(0, 0, W, H, paint);
            return this;
        }

        /// <summary>
        /// Equal bands are bands of one share each, so three colours get a third of the height
        /// apiece.
        /// </summary>
        public Flag Across(params uint[] colours) => AcrossShares([.. colours.Select(colour => (colour, 1))]);

        public Flag Down(params uint[] colours) => DownShares([.. colours.Select(colour => (colour, 1))]);

        public Flag AcrossShares(params (uint Colour, int Share)[] bands)
        {
            // The total is a float so that share / total keeps its fraction; between integers 1 /
            // 4 would be 0. Shares of 2, 1 and 1 give bands of 0.5, 0.25 and 0.25 that start at 0,
            // 0.5 and 0.75.
            var total = (float)bands.Sum(band => band.Share);
            var top = 0f;
            foreach (var (colour, share) in bands)
            {
                Rect(0, top, 1, share / total, colour);
                top += share / total;
            }

            return this;
        }

        public Flag DownShares(params (uint Colour, int Share)[] bands)
        {
            // Works as AcrossShares does, but from left to right: shares of 1, 2 and 1 put the
            // middle band between 0.25 and 0.75 of the width.
            var total = (float)bands.Sum(band => band.Share);
            var left = 0f;
            foreach (var (colour, share) in bands)
            {
                Rect(left, 0, share / total, 1, colour);
                left += share / total;
            }

            return this;
        }

        /// <summary>Equal stripes that take turns, starting with the first colour at the top.</summary>
        public Flag Stripes(int count, uint first, uint second)
        {
            for (var stripe = 0; stripe < count; stripe++)
            {
                // An odd count ends on the first colour, as with 13 stripes, and an even one on
                // the second, as with 14.
                Rect(0, (float)stripe / count, 1, 1f / count, stripe % 2 == 0 ? first : second);
            }

            return this;
        }

        /// <summary>
        /// For a bar that must look equally thick both ways, the width has to be scaled by 2/3. The
        /// upright of the GR cross is 1/9 * 2/3 of 120, about 8.9 pixels, the same as a stripe of
        /// 1/9 of 80.
        /// </summary>
        public Flag Rect(float x, float y, float width, float height, uint colour)
        {
            using var paint = Fill(colour);
            canvas.DrawRect(SKRect.Create(x * W, y * H, width * W, height * H), paint);
            return this;
        }

        /// <summary>A disc whose radius is a share of the height.</summary>
        public Flag Disc(float x, float y, float radius, uint colour)
        {
            using var paint = Fill(colour);
            canvas.DrawCircle(x * W, y * H, radius * H, paint);
            return this;
        }

        public Flag Ring(float x, float y, float radius, uint colour, float width)
        {
            // The stroke lies half inside and half outside the radius: 0.2 with a width of 0.05
            // covers 14 to 18 pixels from the centre.
            using var paint = Fill(colour);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width * H);
            canvas.DrawCircle(x * W, y * H, radius * H, paint);
            return this;
        }

        public Flag Polygon(uint colour, params (float X, float Y)[] corners)
        {
            using var path = Poly(corners.Select(corner => new SKPoint(corner.X * W, corner.Y * H)));
            using var paint = Fill(colour);
            canvas.DrawPath(path, paint);
            return this;
        }

        /// <summary>A star pointing up, its outer radius a share of the height.</summary>
        public Flag Star(float x, float y, float radius, uint colour, int points = 5, uint? rim = null)
        {
            // The rim is a larger star painted first, so that the star itself leaves only its edge
            // showing. The inner call passes no rim, which ends the recursion. A radius of 0.07 is
            // 5.6 pixels, and its rim reaches about 7.3.
            if (rim is { } edge)
            {
                Star(x, y, radius * 1.3f, edge, points);
            }

            // At 0.382 of the outer radius the inner corners of a five-pointed star line up with
            // its points, so its edges run straight through as in a pentagram. Other counts use
            // half the radius.
            using var path = StarPath(x * W, y * H, radius * H, radius * H * (points == 5 ? 0.382f : 0.5f), points);
            using var paint = Fill(colour);
            canvas.DrawPath(path, paint);
            return this;
        }

        public Flag Pentagram(float x, float y, float radius, uint colour)
        {
            // Steps of 144 degrees join each corner to the next but one, and five of them make 720
            // degrees, two full turns, which brings the line back to its start. It is stroked, so
            // the crossing lines stay visible.
            using var path = Poly(Around(x * W, y * H, radius * H, 5, step: 144));
            using var paint = Fill(colour);
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, H * 0.04f, SKStrokeJoin.Miter);
            canvas.DrawPath(path, paint);
            return this;
        }

        public Flag StarOfDavid(float x, float y, float radius, uint colour)
        {
            using var paint = Fill(colour);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, H * 0.035f);
            // Two outlined triangles, one with a corner straight up at -90 degrees and one
            // straight down at 90, since y grows downwards.
            foreach (var turn in (ReadOnlySpan<float>)[-90, 90])
            {
                using var path = Poly(Around(x * W, y * H, radius * H, 3, step: 120, turn));
                canvas.DrawPath(path, paint);
            }

            return this;
        }

        /// <summary>A disc with a shorter one cut from it, shifted by a share of the width; the cut shows the field.</summary>
        public Flag Crescent(float x, float y, float radius, uint colour, float shift, float tilt = 0)
        {
            // The cut is made in the path, not painted over in a field colour, so it works on top
            // of several bands. For TR the disc has a radius of 20 pixels and the cut 16.4, moved
            // 7.2 to the right: it reaches 23.6, past the disc's edge, so the moon opens to the
            // right. A negative shift opens it to the left, and a positive tilt raises the cut.
            using var outer = Circle(x * W, y * H, radius * H);
            using var inner = Circle((x + shift) * W, (y - tilt) * H, radius * H * 0.82f);
            using var moon = outer.Op(inner, SKPathOp.Difference);
            using var paint = Fill(colour);
            canvas.DrawPath(moon, paint);
            return this;
        }

        /// <summary>A disc with sixteen rays around it.</summary>
        public Flag Sun(float x, float y, float radius, uint colour)
        {
            // The rays are a star whose inner corners lie on the disc's edge and whose points
            // reach 1.6 times as far. The disc then fills the notches between the inner corners to
            // a round edge.
            using var rays = StarPath(x * W, y * H, radius * H * 1.6f, radius * H, 16);
            using var paint = Fill(colour);
            canvas.DrawPath(rays, paint);
            canvas.DrawCircle(x * W, y * H, radius * H, paint);
            return this;
        }

        public Flag Wheel(float x, float y, float radius, uint colour)
        {
            Ring(x, y, radius, colour, 0.025f);
            using var paint = Fill(colour);
            // DrawLine strokes even with a paint whose style is fill, so only the width needs
            // setting.
            paint.StrokeWidth = H * 0.012f;
            for (var spoke = 0; spoke < 24; spoke++)
            {
                // Twenty-four spokes at 15 degrees each close the circle. The hub is painted last,
                // over the point where they meet.
                var angle = spoke * MathF.PI / 12;
                canvas.DrawLine(x * W, y * H, (x * W) + (radius * H * MathF.Cos(angle)), (y * H) + (radius * H * MathF.Sin(angle)), paint);
            }

            return Disc(x, y, 0.03f, colour);
        }

        /// <summary>A white arc across a disc, as on the globe of a flag.</summary>
        public Flag Band(float x, float y, float radius, uint colour)
        {
            using var paint = Fill(colour);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, H * 0.045f);
            // The clip holds the arc inside the disc, so the radius must match that of the disc
            // below. Restore has to follow, or later shapes in the chain would be clipped as well.
            canvas.Save();
            using var clip = Circle(x * W, y * H, radius * H);
            canvas.ClipPath(clip, antialias: true);
            // The arc is the top of a much larger circle centred below the disc. For BR its centre
            // is at (45.6, 100) with a radius of 68, so its highest point is at 32, a little above
            // the disc's middle at 40.
            canvas.DrawCircle((x - 0.12f) * W, (y + 0.75f) * H, 0.85f * H, paint);
            canvas.Restore();
            return this;
        }

        /// <summary>A cross set towards the hoist, its arms a share of the height wide.</summary>
        public Flag Nordic(uint colour, float width)
        {
            const float Upright = 0.37f;
            // Turns a share of the height into the share of the width with as many pixels, so both
            // arms are equally thick: 0.14 is 11.2 pixels, or about 0.093 of the width. Two calls
            // make an edged cross: for NO, 20 pixels of white under 9.6 of blue leave 5.2 white on
            // each side.
            var armWidth = width * H / W;
            Rect(Upright - (armWidth / 2), 0, armWidth, 1, colour);
            return Rect(0, 0.5f - (width / 2), 1, width, colour);
        }

        /// <summary>The union flag in the top left corner, the given shares of the width and height wide and high.</summary>
        public Flag UnionJack(float width, float height)
        {
            var (w, h) = (width * W, height * H);
            // The diagonals are thick lines whose ends stick out past the corners, so the clip
            // keeps them off the rest of the flag. At half size the area is 60 by 40 pixels.
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, 0, w, h));
            using (var blue = Fill(0x012169))
            {
                canvas.DrawRect(0, 0, w, h, blue);
            }

            // The order matters: white diagonals, red ones on them, then the white upright cross
            // and the red one on top, which hides where the diagonals meet. Thicknesses are shares
            // of the corner's height in both directions, so the arms match. At a height of 40 the
            // white cross is 13.6 and the red 8, which leaves a white edge of 2.8.
            using var paint = Fill(White);
            paint.StrokeWidth = h * 0.2f;
            canvas.DrawLine(0, 0, w, h, paint);
            canvas.DrawLine(0, h, w, 0, paint);
            // Set directly and not through Fill, so the colour must carry its own alpha of FF.
            paint.Color = new SKColor(0xFFC8102E);
            paint.StrokeWidth = h * 0.07f;
            canvas.DrawLine(0, 0, w, h, paint);
            canvas.DrawLine(0, h, w, 0, paint);
            paint.Color = SKColors.White;
            canvas.DrawRect(SKRect.Create((w / 2) - (h * 0.17f), 0, h * 0.34f, h), paint);
            canvas.DrawRect(SKRect.Create(0, h * 0.33f, w, h * 0.34f), paint);
            paint.Color = new SKColor(0xFFC8102E);
            canvas.DrawRect(SKRect.Create((w / 2) - (h * 0.1f), 0, h * 0.2f, h), paint);
            canvas.DrawRect(SKRect.Create(0, h * 0.4f, w, h * 0.2f), paint);
            canvas.Restore();
            return this;
        }

        /// <summary>
        /// The outline runs clockwise from the top point, down the right half and back up its
        /// mirror image, in units of the size. H / W takes the sprite's stretch out of x, so one
        /// unit is the same length both ways: at a size of 0.3 it is 24 pixels.
        /// </summary>
        public Flag MapleLeaf(float x, float y, float size, uint colour)
        {
            (float X, float Y)[] leaf =
            [
                (0, -1), (0.16f, -0.62f), (0.34f, -0.72f), (0.28f, -0.2f), (0.62f, -0.5f), (0.58f, -0.32f), (0.92f, -0.38f),
                (0.82f, -0.1f), (0.96f, 0.02f), (0.48f, 0.38f), (0.56f, 0.58f), (0.06f, 0.5f), (0.06f, 0.92f), (-0.06f, 0.92f),
                (-0.06f, 0.5f), (-0.56f, 0.58f), (-0.48f, 0.38f), (-0.96f, 0.02f), (-0.82f, -0.1f), (-0.92f, -0.38f),
                (-0.58f, -0.32f), (-0.62f, -0.5f), (-0.28f, -0.2f), (-0.34f, -0.72f), (-0.16f, -0.62f),
            ];
            return Polygon(colour, [.. leaf.Select(point => (x + (point.X * size * H / W), y + (point.Y * size)))]);
        }

        /// <summary>A bird with spread wings, the emblem at the centre of a tricolour.</summary>
        public Flag Eagle(float x, float y, uint colour) =>
            Polygon(colour, (x - 0.1f, y - 0.12f), (x - 0.02f, y - 0.02f), (x, y - 0.16f), (x + 0.02f, y - 0.02f), (x + 0.1f, y - 0.12f),
                (x + 0.07f, y + 0.08f), (x + 0.03f, y + 0.1f), (x, y + 0.17f), (x - 0.03f, y + 0.1f), (x - 0.07f, y + 0.08f));

        /// <summary>The stylised tulip of a flag's white band.</summary>
        public Flag Emblem(float x, float y, uint colour)
        {
            // Opposite shifts make the left crescent open to the right and the right one to the
            // left, so they face each other around the bar that is drawn last.
            Crescent(x - 0.015f, y, 0.12f, colour, 0.03f);
            Crescent(x + 0.015f, y, 0.12f, colour, -0.03f);
            return Rect(x - 0.006f, y - 0.13f, 0.012f, 0.26f, colour);
        }

        /// <summary>A line of script, drawn as strokes of a pen.</summary>
        public Flag Script(float x, float y, uint colour)
        {
            using var paint = Fill(colour);
            (paint.Style, paint.StrokeWidth, paint.StrokeCap) = (SKPaintStyle.Stroke, H * 0.035f, SKStrokeCap.Round);
            // Two curves joined by a straight piece make one continuous line, 0.52 of the width
            // long. Detach hands over the finished path, which has its own disposal.
            using var pen = new SKPathBuilder();
            pen.MoveTo((x - 0.26f) * W, (y + 0.04f) * H);
            pen.CubicTo((x - 0.18f) * W, (y + 0.1f) * H, (x - 0.12f) * W, (y - 0.08f) * H, (x - 0.06f) * W, (y + 0.04f) * H);
            pen.LineTo((x + 0.06f) * W, (y + 0.04f) * H);
            pen.CubicTo((x + 0.1f) * W, (y - 0.1f) * H, (x + 0.16f) * W, (y + 0.1f) * H, (x + 0.26f) * W, (y + 0.02f) * H);
            using var path = pen.Detach();
            canvas.DrawPath(path, paint);
            // Five upright strokes at uneven distances stand on or near the line, each 0.12 of the
            // height long.
            foreach (var stroke in (ReadOnlySpan<float>)[-0.2f, -0.1f, 0.02f, 0.13f, 0.21f])
            {
                canvas.DrawLine((x + stroke) * W, (y - 0.1f) * H, (x + stroke) * W, (y + 0.02f) * H, paint);
            }

            return this;
        }

        /// <summary>A shield with two spears behind it.</summary>
        public Flag Shield(float x, float y)
        {
            using var paint = Fill(White);
            // The spears go first so that the shield covers their middle. On the red oval, two
            // black ones take 0.32 of its width at either side and leave red between them, and a
            // narrow white one, 4 pixels wide, marks the centre.
            paint.StrokeWidth = H * 0.03f;
            canvas.DrawLine((x - 0.12f) * W, (y + 0.4f) * H, (x + 0.12f) * W, (y - 0.4f) * H, paint);
            canvas.DrawLine((x + 0.12f) * W, (y + 0.4f) * H, (x - 0.12f) * W, (y - 0.4f) * H, paint);
            var oval = SKRect.Create((x - 0.08f) * W, (y - 0.36f) * H, 0.16f * W, 0.72f * H);
            paint.Color = new SKColor(0xFFBB0000);
            canvas.DrawOval(oval, paint);
            paint.Color = SKColors.Black;
            canvas.DrawOval(SKRect.Create(oval.Left, oval.Top, oval.Width * 0.32f, oval.Height), paint);
            canvas.DrawOval(SKRect.Create(oval.Right - (oval.Width * 0.32f), oval.Top, oval.Width * 0.32f, oval.Height), paint);
            paint.Color = SKColors.White;
            canvas.DrawOval(SKRect.Create(x * W - 2, (y - 0.12f) * H, 4, 0.24f * H), paint);
            return this;
        }

        /// <summary>A red and blue disc split by a wave, red above.</summary>
        public Flag Taegeuk(float x, float y, float radius)
        {
            var (cx, cy, r) = (x * W, y * H, radius * H);
            using var red = Fill(0xCD2E3A);
            using var blue = Fill(0x0047A0);
            // Each shape corrects the one before. The disc starts blue, and an arc from 180
            // degrees over the top turns its upper half red. A red disc of half the radius then
            // dips below the middle on the left, and a blue one rises above it on the right. With
            // a radius of 20 they are centred 10 to either side, which gives the wave.
            canvas.DrawCircle(cx, cy, r, blue);
            canvas.DrawArc(SKRect.Create(cx - r, cy - r, r * 2, r * 2), 180, 180, true, red);
            canvas.DrawCircle(cx - (r / 2), cy, r / 2, red);
            canvas.DrawCircle(cx + (r / 2), cy, r / 2, blue);
            return this;
        }

        /// <summary>The four black bar signs in the corners around the disc.</summary>
        public Flag Trigrams()
        {
            using var paint = Fill(Black);
            paint.StrokeWidth = H * 0.035f;
            // The number holds one bit for each bar, lowest bit first, and a set bit splits that
            // bar. So 0 splits none, 7 splits all three, 5 (101) the outer two and 2 (010) the
            // middle one.
            foreach (var (corner, broken) in (ReadOnlySpan<((float X, float Y), int)>)[((0.22f, 0.22f), 0), ((0.78f, 0.78f), 7), ((0.78f, 0.22f), 5), ((0.22f, 0.78f), 2)])
            {
                canvas.Save();
                canvas.Translate(corner.X * W, corner.Y * H);
                // Moving before turning makes the sign turn about its own centre. The angle is the
                // slope of the sprite's diagonal, atan(80 / 120). The top left and bottom right
                // signs turn one way, the other two the opposite way.
                canvas.RotateDegrees(corner.X < 0.5f == corner.Y < 0.5f ? -33.7f : 33.7f);
                for (var bar = 0; bar < 3; bar++)
                {
                    // Puts the bars at -4.8, 0 and 4.8 pixels from the centre. A split bar has a
                    // gap of 2.4 in its middle.
                    var at = (bar - 1) * H * 0.06f;
                    if ((broken >> bar & 1) == 1)
                    {
                        canvas.DrawLine(-H * 0.1f, at, -H * 0.015f, at, paint);
                        canvas.DrawLine(H * 0.015f, at, H * 0.1f, at, paint);
                    }
                    else
                    {
                        canvas.DrawLine(-H * 0.1f, at, H * 0.1f, at, paint);
                    }
                }

                canvas.Restore();
            }

            return this;
        }

        public Flag SouthAfrica()
        {
            // Each shape covers the one before and leaves a rim of it. The white arm spans 0.36 to
            // 0.64 of the height and the green 0.4 to 0.6, so 3.2 pixels of white show on either
            // side. The black triangle leaves a gold edge in the same way.
            Across(0xE03C31, 0x001489);
            Polygon(White, (0, 0), (0.12f, 0), (0.44f, 0.36f), (1, 0.36f), (1, 0.64f), (0.44f, 0.64f), (0.12f, 1), (0, 1));
            Polygon(0x007749, (0, 0.06f), (0.06f, 0), (0.4f, 0.4f), (1, 0.4f), (1, 0.6f), (0.4f, 0.6f), (0.06f, 1), (0, 0.94f));
            Polygon(0xFFB81C, (0, 0.16f), (0.3f, 0.5f), (0, 0.84f));
            return Polygon(Black, (0, 0.22f), (0.25f, 0.5f), (0, 0.78f));
        }

        /// <summary>Fifty stars in rows of six and five over the blue corner.</summary>
        public Flag StarField()
        {
            using var paint = Fill(White);
            for (var row = 0; row < 9; row++)
            {
                // Five rows of six and four of five make fifty. The corner's width is cut into 12
                // steps of 4 pixels: even rows use the odd steps, from 4 to 44, and odd rows the
                // even steps, from 8 to 40, so the rows interlock. Its height is cut into ten,
                // with rows on the nine inner lines.
                var count = row % 2 == 0 ? 6 : 5;
                for (var star = 0; star < count; star++)
                {
                    var x = (0.4f / 12 * ((star * 2) + (row % 2 == 0 ? 1 : 2))) * W;
                    var y = (7 / 13f / 10 * (row + 1)) * H;
                    using var path = StarPath(x, y, H * 0.028f, H * 0.011f, 5);
                    canvas.DrawPath(path, paint);
                }
            }

            return this;
        }

        /// <summary>
        /// Corners alternate between the outer and inner radius, twice as many as there are points,
        /// 180 / points degrees apart. Five points give ten corners at steps of 36 degrees, from
        /// -90, which is straight up because y grows downwards.
        /// </summary>
        private static SKPath StarPath(float x, float y, float outer, float inner, int points) =>
            Poly(Enumerable.Range(0, points * 2).Select(corner =>
            {
                var radius = corner % 2 == 0 ? outer : inner;
                var angle = (-90 + (corner * 180f / points)) * MathF.PI / 180;
                return new SKPoint(x + (radius * MathF.Cos(angle)), y + (radius * MathF.Sin(angle)));
            }));

        /// <summary>Corners on a circle, the first straight up from the centre unless turned, each a step of degrees on.</summary>
        private static IEnumerable<SKPoint> Around(float x, float y, float radius, int count, float step, float turn = -90) =>
            Enumerable.Range(0, count).Select(corner =>
            {
                var angle = (turn + (corner * step)) * MathF.PI / 180;
                return new SKPoint(x + (radius * MathF.Cos(angle)), y + (radius * MathF.Sin(angle)));
            });

        private static SKPath Poly(IEnumerable<SKPoint> corners)
        {
            // The path outlives the builder through Detach and belongs to the caller, who has to
            // dispose of it.
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. corners], close: true);
            return builder.Detach();
        }

        private static SKPath Circle(float x, float y, float radius)
        {
            using var builder = new SKPathBuilder();
            builder.AddCircle(x, y, radius);
            return builder.Detach();
        }

        /// <summary>
        /// Without the added alpha the colour would be fully transparent. The paint fills by
        /// default; callers that outline set the stroke style themselves, and they dispose of it.
        /// </summary>
        private static SKPaint Fill(uint rgb) => new() { Color = new SKColor(0xFF000000 | rgb), IsAntialias = true };
    }
}
