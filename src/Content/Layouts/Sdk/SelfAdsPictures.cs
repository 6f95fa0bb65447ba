/*
 * Paints the promotion's sprites in code and writes the list of games that refers to them. The
 * Games table feeds both, so sprite names and list entries agree. AddTo registers painters that
 * end in PaintIcon or PaintImage; each lays down Sky, scales the canvas, calls the game's Motif
 * and finishes in pixels with a rim or a shade. Motifs draw in their own units and take the game's
 * colours from the record, so one drawing serves both sizes.
 */
using SkiaSharp;
using ZelSDK.SelfAds;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>
/// Our other games, as the promotion shows them: the shipped list, and for each game a square icon and a large
/// picture, painted here, with the fallbacks for a game without pictures.
/// </summary>
internal static class SelfAdsPictures
{
    /// <summary>
    /// In pixels. The motif scale follows from these, 128 / 200 = 0.64 and 360 / 200 = 1.8, but
    /// PaintImage's sun and shade are placed in fixed pixels and must be adjusted by hand if the
    /// image size changes.
    /// </summary>
    public const int IconSide = 128, ImageWidth = 640, ImageHeight = 360;

    /// <summary>A game's look: its sky, ground and accent, and what it is about.</summary>
    private sealed record Game(string Name, string Package, string File, float Weight, uint Top, uint Bottom, uint Ground, uint Accent, Action<SKCanvas, Game, float> Motif);

    /// <summary>
    /// Colours are plain RRGGBB without alpha, in the order top, bottom, ground, accent. Names,
    /// packages and files go into the XML of LocalList as they stand. The weights here add up to
    /// 100.
    /// </summary>
    private static readonly Game[] Games =
    [
        new("Harbour Rally", "com.example.harbourrally", "HarbourRally", 30, 0x2E7FD6, 0xBFE4F5, 0x3A9ED8, 0xE8432E, PaintRally),
        new("Tiny Farmstead", "com.example.tinyfarmstead", "TinyFarmstead", 25, 0x5FB3E8, 0xE4F4D0, 0x7DBB4A, 0xC8402E, PaintFarm),
        new("Sky Courier", "com.example.skycourier", "SkyCourier", 25, 0xF08A4B, 0xFFD9A0, 0xF6E9D2, 0x2F6FD0, PaintCourier),
        new("Block Keeper", "com.example.blockkeeper", "BlockKeeper", 20, 0x3B2A6E, 0x8A5CC8, 0x2A1F4E, 0xFFBE3D, PaintBlocks),
    ];

    /// <summary>
    /// Registers two sprites for each game, three fallback sprites and the shipped list.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        foreach (var game in Games)
        {
            // The key must match the list's Icon entry behind ImagePath: the file "SkyCourier"
            // gives "SkyCourierIcon" here and in LocalList.
            assets.AddSprite(SelfAd.ImagePath + game.File + "Icon", IconSide, IconSide, canvas => PaintIcon(canvas, game));
            assets.AddSprite(SelfAd.ImagePath + game.File, ImageWidth, ImageHeight, canvas => PaintImage(canvas, game));
        }

        // Not part of Games, so it never enters the list. Its name, package, file and weight can
        // stay blank because painting reads only colours and motif.
        var fallback = new Game("", "", "", 0, 0x2A3A52, 0x4B607E, 0x1F2A3B, 0xFFBE3D, PaintPad);
        assets.AddSprite(SelfAd.ImagePath + SelfAd.DefaultIcon, IconSide, IconSide, canvas => PaintIcon(canvas, fallback));
        assets.AddSprite(SelfAd.ImagePath + SelfAd.DefaultImage1, ImageWidth, ImageHeight, canvas => PaintImage(canvas, fallback));
        // The second default repeats the pad in other colours, so that two games without pictures
        // can be told apart side by side. The copy made by "with" leaves the first fallback
        // unchanged.
        assets.AddSprite(SelfAd.ImagePath + SelfAd.DefaultImage2, ImageWidth, ImageHeight,
            canvas => PaintImage(canvas, fallback with { Top = 0x1F2A3B, Bottom = 0x34455F, Accent = 0x4A9BFF }));
        // Registered as a function, so the text is put together when the asset is asked for.
        assets.Add(SelfAdsMgr.GameAdsXmlPathAndroid, () => LocalList);
    }

    /// <summary>The shipped list. It names this game too, which the catalogue leaves out.</summary>
    private static string LocalList => $"""
        <?xml version="1.0" encoding="utf-8"?>
        <GamesConfig>
          <Version>1</Version>
          <Games>
        {string.Concat(Games.Select(game => $"""
            <Game>
              <Name>{game.Name}</Name>
              <Pacakge>{game.Package}</Pacakge>
              <Icon>{game.File}Icon</Icon>
              <Image>{game.File}</Image>
              <Weight>{game.Weight}</Weight>
            </Game>

        """))}    <Game>
              <Name>Skirmish</Name>
              <Pacakge>com.example.skirmish</Pacakge>
              <Weight>10</Weight>
            </Game>
          </Games>
        </GamesConfig>
        """;

    /// <summary>
    /// WithAlpha sets the final opacity, so callers pass bare RRGGBB and, if wanted, an alpha from
    /// 0 to 255. The caller owns the paint and must dispose of it.
    /// </summary>
    private static SKPaint Paint(uint rgb, byte alpha = 255) => new() { Color = new SKColor(rgb | 0xFF000000).WithAlpha(alpha), IsAntialias = true };

    private static void PaintIcon(SKCanvas canvas, Game game)
    {
        // Clips everything that follows, so the corners outside the radius of 26 stay unpainted.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, IconSide, IconSide), 26), antialias: true);
        Sky(canvas, game, IconSide, IconSide);
        // Saved so that the rim below is drawn in pixels again, not in motif units.
        canvas.Save();
        canvas.Scale(IconSide / 200f);
        // Applied after the scale, so it counts in motif units: the icon shows x from 20 to 220,
        // and motif x = 120 lands on pixel (120 - 20) * 0.64 = 64, the middle.
        canvas.Translate(-20, 0);
        game.Motif(canvas, game, 1.2f);
        canvas.Restore();
        using var rim = Paint(0xFFFFFF, 70);
        rim.Style = SKPaintStyle.Stroke;
        // A stroke straddles its path, so the rectangle is inset by 2, half the width, to keep the
        // whole rim inside the icon; the radius shrinks from 26 to 24 to match.
        rim.StrokeWidth = 4;
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(2, 2, IconSide - 2, IconSide - 2), 24), rim);
    }

    /// <summary>
    /// Order matters: the sun is painted before the motif and so lies behind it, while the shade
    /// comes last and darkens the motif too.
    /// </summary>
    private static void PaintImage(SKCanvas canvas, Game game)
    {
        Sky(canvas, game, ImageWidth, ImageHeight);
        using (var sun = Paint(0xFFF6D8, 150))
        {
            canvas.DrawCircle(540, 70, 34, sun);
        }

        canvas.Save();
        canvas.Scale(ImageHeight / 200f);
        // Moves the motif 60 units, or 108 pixels, to the right. The picture then shows x from -60
        // to about 296, which is why the motifs' ground strips run from -100 to 400.
        canvas.Translate(60, 0);
        game.Motif(canvas, game, 1);
        canvas.Restore();
        using var shade = new SKPaint { IsAntialias = true };
        // Runs from clear at 250 to a black of alpha 90 at the bottom edge; the rectangle's 250 +
        // 110 must reach ImageHeight.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 250), new SKPoint(0, ImageHeight),
            [SKColors.Transparent, new SKColor(0, 0, 0, 90)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 250, ImageWidth, 110, shade);
    }

    /// <summary>
    /// Works in pixels, so it must run before the canvas is scaled. It sets the alpha bits itself,
    /// because the record's colours have none and would otherwise be invisible.
    /// </summary>
    private static void Sky(SKCanvas canvas, Game game, float width, float height)
    {
        using var sky = new SKPaint { IsAntialias = true };
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(game.Top | 0xFF000000), new SKColor(game.Bottom | 0xFF000000)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, sky);
    }

    // Each motif draws in a 200-unit-high frame about 300 wide; the icon shows its middle.
    private static void PaintRally(SKCanvas canvas, Game game, float zoom)
    {
        using (var sea = Paint(game.Ground))
        {
            canvas.DrawRect(-100, 120, 500, 80, sea);
        }

        // Covers the lower part of the sea, which leaves water visible from 120 to 150.
        using (var quay = Paint(0xC9B08A))
        {
            canvas.DrawRect(-100, 150, 500, 50, quay);
        }

        // The mast stands at x = 230, beyond the icon's right edge of 220, so the icon shows only
        // part of the jib.
        using (var crane = Paint(0xF2A33A))
        {
            canvas.DrawRect(230, 40, 8, 112, crane);
            canvas.DrawRect(190, 40, 80, 7, crane);
        }

        using var body = Paint(game.Accent);
        // SKRect takes left, top, right, bottom, unlike DrawRect's x, y, width, height: this body
        // is 120 wide and 32 high.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(70, 128, 190, 160), 10), body);
        using (var roof = Paint(0xB22A1E))
        using (var path = SKPath.ParseSvgPathData("M95 130 112 106H152L170 130Z"))
        {
            canvas.DrawPath(path, roof);
        }

        using (var glass = Paint(0xBFE4F5))
        {
            canvas.DrawRect(116, 111, 16, 16, glass);
            canvas.DrawRect(137, 111, 16, 16, glass);
        }

        using var tyre = Paint(0x1B1F27);
        using var hub = Paint(0xD8DEE2);
        foreach (var x in (ReadOnlySpan<float>)[100, 162])
        {
            canvas.DrawCircle(x, 162, 13, tyre);
            canvas.DrawCircle(x, 162, 5, hub);
        }

        using var dash = Paint(0xFFFFFF, 150);
        // Four speed lines, at x = 10, 28, 46 and 64, behind the car.
        for (var x = 10f; x < 70; x += 18)
        {
            canvas.DrawRect(x, 138 + ((x % 3) * 4), 12, 3, dash);
        }
    }

    private static void PaintFarm(SKCanvas canvas, Game game, float zoom)
    {
        // DrawOval takes a centre and radii, so the hills peak at y = 90 and 105; the field
        // painted next hides what lies below 150.
        using (var hills = Paint(0x9BCB62))
        {
            canvas.DrawOval(60, 150, 180, 60, hills);
            canvas.DrawOval(260, 160, 160, 55, hills);
        }

        using (var field = Paint(game.Ground))
        {
            canvas.DrawRect(-100, 150, 500, 50, field);
        }

        using (var rows = Paint(0x5E9A36))
        {
            // Furrows 12 wide with gaps of 10, from -90 up to 394, to fill the widest view.
            for (var x = -90f; x < 400; x += 22)
            {
                canvas.DrawRect(x, 168, 12, 32, rows);
            }
        }

        using var barn = Paint(game.Accent);
        canvas.DrawRect(95, 95, 90, 62, barn);
        // The roof's lower edge at 98 overlaps the wall's top at 95, so no gap shows between them.
        using (var roof = Paint(0x6B2A22))
        using (var path = SKPath.ParseSvgPathData("M85 98 140 58 195 98Z"))
        {
            canvas.DrawPath(path, roof);
        }

        using var trim = Paint(0xF6EEDC);
        trim.Style = SKPaintStyle.Stroke;
        trim.StrokeWidth = 4;
        canvas.DrawRect(122, 118, 36, 39, trim);
        canvas.DrawLine(122, 118, 158, 157, trim);
        canvas.DrawLine(158, 118, 122, 157, trim);
        // The dome is a circle of radius 13, half the silo's width of 26, centred on its top edge.
        using var silo = Paint(0xD8DEE2);
        canvas.DrawRect(195, 75, 26, 82, silo);
        canvas.DrawCircle(208, 75, 13, silo);
    }

    private static void PaintCourier(SKCanvas canvas, Game game, float zoom)
    {
        // Overlapping circles merge into clouds; they are painted first, so the plane flies in
        // front.
        using (var cloud = Paint(game.Ground, 235))
        {
            foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(30, 165, 34), (75, 150, 40), (125, 170, 30), (250, 160, 36), (300, 148, 30), (200, 60, 16), (222, 56, 20)])
            {
                canvas.DrawCircle(x, y, r, cloud);
            }
        }

        using var hull = Paint(game.Accent);
        // The radius of 13 is half the hull's height of 26, which makes both ends round.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(70, 92, 210, 118), 13), hull);
        using (var wing = Paint(0x1F4F9E))
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(112, 100, 168, 108), 4), wing);
            using var path = SKPath.ParseSvgPathData("M120 104H150L132 140H114Z");
            canvas.DrawPath(path, wing);
            canvas.DrawRect(72, 76, 12, 22, wing);
        }

        using (var glass = Paint(0xBFE4F5))
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(170, 96, 196, 106), 5), glass);
        }

        using var parcel = Paint(0xC9914E);
        using var string_ = Paint(0x7A4E24);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(140, 150), (176, 168)])
        {
            canvas.DrawRect(x, y, 18, 15, parcel);
            // Two wide at x + 8, which centres the string on a parcel 18 wide.
            canvas.DrawRect(x + 8, y, 2, 15, string_);
        }
    }

    private static void PaintBlocks(SKCanvas canvas, Game game, float zoom)
    {
        using (var floor = Paint(game.Ground))
        {
            canvas.DrawRect(-100, 172, 500, 28, floor);
        }

        // Used in turn and started over after the fifth, so the ten blocks show each colour twice.
        uint[] colours = [0xFFBE3D, 0x4A9BFF, 0x7BDD7A, 0xFF7A6B, 0xB57BFF];
        var index = 0;
        // Column and row, with row 0 at the bottom. An upper block needs one listed under it, or
        // it will seem to float.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (2, 0), (3, 0), (0, 1), (1, 1), (3, 1), (1, 2), (2, 2), (2, 3)])
        {
            using var block = Paint(colours[index++ % colours.Length]);
            // Cells are 30 apart and blocks 28 wide, which leaves gaps of 2. Rows are subtracted
            // because y grows downwards: (0, 0) spans y 142 to 170, just above the floor at 172,
            // and (2, 3) spans 52 to 80.
            var rect = new SKRect(90 + (x * 30), 142 - (y * 30), 118 + (x * 30), 170 - (y * 30));
            canvas.DrawRoundRect(new SKRoundRect(rect, 5), block);
            using var light = Paint(0xFFFFFF, 70);
            // A highlight inset by 4 on each side, so 20 wide on a block of 28.
            canvas.DrawRect(rect.Left + 4, rect.Top + 4, rect.Width - 8, 5, light);
        }

        using var spark = Paint(game.Accent);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(230, 50, 5), (60, 70, 4), (250, 110, 3), (40, 130, 3)])
        {
            canvas.DrawCircle(x, y, r, spark);
        }
    }

    /// <summary>The fallback: a game pad, for any game without a picture of its own.</summary>
    private static void PaintPad(SKCanvas canvas, Game game, float zoom)
    {
        // The accent colours the body, which is how the two default images come to differ in more
        // than their sky.
        using var pad = Paint(game.Accent);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(80, 70, 220, 140), 34), pad);
        using var ink = Paint(0x131B28);
        // Two bars of 30 by 10, both centred on (119, 105), form the direction cross.
        canvas.DrawRect(104, 100, 30, 10, ink);
        canvas.DrawRect(114, 90, 10, 30, ink);
        canvas.DrawCircle(180, 96, 7, ink);
        canvas.DrawCircle(196, 112, 7, ink);
    }
}
