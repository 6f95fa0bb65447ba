/*
 * Registers sprites in an asset catalogue under path keys and draws them with SkiaSharp. AddTo
 * hands over sizes and paint delegates for the random map, the rank badges and the tiling paper.
 * PaintPeaks is not registered here but is open to the rest of the assembly; it draws a map
 * picture by calling Ridge twice and puts snow on the peaks that the nearer ridge returns. The
 * class holds no mutable state, and most colours pass through Paint as plain RGB numbers.
 */
using Korvel;
using Skirmish.Content.Maps;
using SkiaSharp;
using static Skirmish.Content.Maps.MapPicture;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>The pictures of the mode pages: the sniper chapters' peaks, the random zombie map, rank badges and the mission map's paper.</summary>
internal static class ModeSprites
{
    /// <summary>
    /// AddTo registers the paper under this key and PVEPanelLayout looks it up by the same
    /// constant.
    /// </summary>
    public const string MissionBackdrop = "Menu/MissionMap";

    public static void AddTo(AssetCatalog assets)
    {
        // Goes through AddOnce, so a picture already registered under this path wins; the order in
        // which sets are added therefore matters.
        AddOnce(assets, ResourceConstPath.ChapterIconBasePath + ZombiePanelMediator.RandomMap, MenuSprites.MapWidth, MenuSprites.MapHeight, PaintRandom);
        // Ranks count from 1 and the upper bound is included, giving one badge for each player of
        // two full camps. A camp size of 5 would give ranks 1 to 10.
        for (var rank = 1; rank <= 2 * PVPInfoModel.CampSize; rank++)
        {
            // A for loop has a single variable that all its lambdas share. Without this copy, a
            // badge painted after the loop would show the loop's final value instead of its own
            // rank.
            var shown = rank;
            assets.AddSprite(ZombieSettleMentInfoItem.RankSpritePath + rank, 64, 64, canvas => PaintRank(canvas, shown));
        }

        // The size has to match the 256 by 256 that PaintPaper fills, or the repeated tiles would
        // show gaps or cut lines.
        assets.Add(MissionBackdrop, () => new Sprite(256, 256, PaintPaper) { Tiles = true });
    }

    /// <summary>A map that another set may already paint keeps that picture.</summary>
    private static void AddOnce(AssetCatalog assets, string path, float width, float height, Action<SKCanvas> paint)
    {
        // Contains asks for the exact path, so a different path that Paths may also return does
        // not block the registration.
        if (!assets.Paths<Sprite>(path).Contains(path))
        {
            assets.AddSprite(path, width, height, paint);
        }
    }

    /// <summary>
    /// Takes a colour as 0xRRGGBB; the opacity comes from alpha alone. Paint(0x131B28, 150) gives
    /// 0x96131B28. The caller owns the paint and must dispose of it.
    /// </summary>
    private static SKPaint Paint(uint rgb, byte alpha = 255) => new() { Color = new SKColor(rgb | 0xFF000000).WithAlpha(alpha), IsAntialias = true };

    /// <summary>The far and near ridges under the map's sky, with the sniper's hut.</summary>
    internal static void PaintPeaks(SKCanvas canvas, string name, MapPicture picture)
    {
        var look = (Top: Rgb(picture.Sky.Zenith), Bottom: Rgb(picture.Sky.Horizon), Far: Rgb(picture.Colours.Stone),
            Near: Rgb(picture.Colours.Roof), picture.Dusk);
        const float width = MenuSprites.MapWidth, height = MenuSprites.MapHeight;
        using (var sky = new SKPaint { IsAntialias = true })
        {
            // The gradient ends at 140, and Clamp carries the horizon colour on below that.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 140),
                [new SKColor(look.Top | 0xFF000000), new SKColor(look.Bottom | 0xFF000000)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sky);
        }

        using (var sun = Paint(look.Dusk ? 0xFFC48Au : 0xFFF6D6u, 220))
        {
            // At dusk the sun is larger, lower and further right: radius 26 at (236, 96) instead
            // of 18 at (62, 36).
            canvas.DrawCircle(look.Dusk ? 236 : 62, look.Dusk ? 96 : 36, look.Dusk ? 26 : 18, sun);
        }

        // Both ridges draw from this one source in turn, so swapping the two calls or adding a
        // draw between them changes the outlines.
        var random = RandomSource.Named(name);
        // The far ridge goes first so that the near one covers it, and its alpha of 150 lets the
        // sky show through. Its peaks are ignored, so it gets no snow.
        Ridge(canvas, random, look.Far, 70, 40, 150);
        using var snow = Paint(0xF4F8FC, 235);
        var peaks = Ridge(canvas, random, look.Near, 96, 54, 255);
        foreach (var (x, y) in peaks)
        {
            // The cap hangs from the peak with a ragged lower edge. A peak at (30, 50) gives the
            // points (46, 70), (36, 66), (26, 74) and (14, 70).
            using var cap = SKPath.ParseSvgPathData($"M{x} {y}L{x + 16} {y + 20}L{x + 6} {y + 16}L{x - 4} {y + 24}L{x - 16} {y + 20}Z");
            canvas.DrawPath(cap, snow);
        }

        // The sniper's perch: a small hut on the near ridge, with the scope's glint.
        using var hut = Paint(0x2A3342);
        canvas.DrawRect(40, 128, 34, 22, hut);
        using var roof = SKPath.ParseSvgPathData("M36 128L57 114L78 128Z");
        canvas.DrawPath(roof, snow);
        using var glint = Paint(0xFFE07A);
        canvas.DrawCircle(70, 136, 2.5f, glint);
        using var shade = new SKPaint { IsAntialias = true };
        // The shade is transparent at 120, where its rectangle begins, so no edge shows. Being
        // drawn last, it darkens the foot of the hut as well as the ridges.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 120), new SKPoint(0, height),
            [SKColors.Transparent, new SKColor(0x13, 0x1B, 0x28, 150)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 120, width, height - 120, shade);
    }

    /// <summary>A jagged ridge from edge to edge, down to the bottom; gives back its peaks.</summary>
    private static List<(float X, float Y)> Ridge(SKCanvas canvas, RandomSource random, uint colour, float baseline, float rise, byte alpha)
    {
        var peaks = new List<(float, float)>();
        var outline = new System.Text.StringBuilder($"M0 {MenuSprites.MapHeight}L0 {baseline}");
        // Each turn adds a peak 30 further on and a valley 60 further on. Running 60 past the
        // width makes the last valley fall beyond the right edge, so the ridge leaves no gap
        // there; some returned peaks may lie off the map.
        for (var x = 0f; x < MenuSprites.MapWidth + 60; x += 60 + random.Int(0, 30))
        {
            // With a baseline of 96 and a rise of 54, peaks start at 42 and are lowered by up to
            // 24.
            var peak = (X: x + 30, Y: baseline - rise + random.Int(0, 24));
            outline.Append($"L{peak.X} {peak.Y}L{x + 60} {baseline + random.Int(0, 16)}");
            peaks.Add(peak);
        }

        outline.Append($"L{MenuSprites.MapWidth} {MenuSprites.MapHeight}Z");
        using var path = SKPath.ParseSvgPathData(outline.ToString());
        using var paint = Paint(colour, alpha);
        canvas.DrawPath(path, paint);
        return peaks;
    }

    /// <summary>Tiles of the zombie maps' colours under a big question mark.</summary>
    private static void PaintRandom(SKCanvas canvas)
    {
        uint[] tiles = [0xC9A57A, 0x8A8F94, 0x35507E, 0xD7A86A, 0x7FA65A, 0xB9C7D4];
        // The row count is a float so that dividing the map height by it is not an integer
        // division.
        const float tile = MenuSprites.MapWidth / 4f, rows = 3;
        for (var index = 0; index < 4 * rows; index++)
        {
            // The first row picks colours 0, 5, 4, 3, the second 3, 2, 1, 0 and the third 0, 5, 4,
            // 3 again, so no two tiles that share a side have the same colour.
            using var paint = Paint(tiles[((index * 5) + (index / 4)) % tiles.Length]);
            canvas.DrawRect(index % 4 * tile, index / 4 * (MenuSprites.MapHeight / rows), tile, MenuSprites.MapHeight / rows, paint);
        }

        using var veil = Paint(0x131B28, 150);
        canvas.DrawRect(0, 0, MenuSprites.MapWidth, MenuSprites.MapHeight, veil);
        using var font = new SKFont(MenuSprites.Lettering(SKFontStyle.Bold), 120);
        using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0x13, 0x1B, 0x28), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        using var fill = Paint(0xFFBE3D);
        // The stroke comes first: the fill then covers its inner half and leaves a rim of about 5
        // around the sign.
        canvas.DrawText("?", MenuSprites.MapWidth / 2f, 132, SKTextAlign.Center, font, outline);
        canvas.DrawText("?", MenuSprites.MapWidth / 2f, 132, SKTextAlign.Center, font, fill);
    }

    /// <summary>Gold, silver and bronze medals for the first three, a plain disc for the rest.</summary>
    private static void PaintRank(SKCanvas canvas, int rank)
    {
        var (face, rim) = rank switch
        {
            1 => (0xFFCE4Au, 0xB07A12u),
            2 => (0xD7E0EAu, 0x7E8FA3u),
            3 => (0xE09A5Cu, 0x8C5224u),
            _ => (0x34455Fu, 0x4B607Eu),
        };
        using var rimPaint = Paint(rim);
        // The face of radius 25 over this disc of 30 leaves a ring 5 wide.
        canvas.DrawCircle(32, 32, 30, rimPaint);
        using var facePaint = Paint(face);
        canvas.DrawCircle(32, 32, 25, facePaint);
        // Two digits need the smaller lettering to fit inside the face.
        using var font = new SKFont(MenuSprites.Lettering(SKFontStyle.Bold), rank >= 10 ? 26 : 30);
        using var ink = Paint(rank <= 3 ? 0x151C28u : 0xFBF7EEu);
        // The y value is the baseline of the text, not its middle, so it lies below the centre at
        // 32.
        canvas.DrawText($"{rank}", 32, 43, SKTextAlign.Center, font, ink);
    }

    /// <summary>A tactical map's paper: a faint grid and contour lines, seamless at its edges.</summary>
    private static void PaintPaper(SKCanvas canvas)
    {
        using var paper = Paint(0x182233);
        canvas.DrawRect(0, 0, 256, 256, paper);
        using var grid = new SKPaint { IsAntialias = true, Color = new SKColor(0x4B, 0x60, 0x7E, 60), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        for (var line = 0f; line < 256; line += 32)
        {
            canvas.DrawLine(line, 0, line, 256, grid);
            canvas.DrawLine(0, line, 256, line, grid);
        }

        using var contour = new SKPaint { IsAntialias = true, Color = new SKColor(0x7B, 0xDD, 0x7A, 38), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        for (var ring = 1; ring <= 5; ring++)
        {
            // The largest ring has radii of 100 and 70, so it stays between 28 and 228 across and
            // never meets the tile's edge.
            canvas.DrawOval(128, 128, 20 * ring, 14 * ring, contour);
        }
    }
}
