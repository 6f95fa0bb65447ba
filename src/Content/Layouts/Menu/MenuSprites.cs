/*
 * Registers the menu's pictures in the asset catalogue and paints those that are drawn by code.
 * AddTo is the way in: it ties each key to a glyph or to a painting function, and the layouts
 * later ask for the pictures by key. Map pictures go through PaintMapPicture, which hands ridged
 * maps to ModeSprites and the others to PaintMap. Gift boxes and the versus mark have painters of
 * their own, and Paint and Lettering supply the brushes and the typeface.
 */
using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Text;
using SkiaSharp;
using static Skirmish.Content.Maps.MapPicture;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>The menu's own pictures: a mark for each mode, a view of each map, the opened gift boxes, the versus mark.</summary>
internal static class MenuSprites
{
    public const int MapWidth = 320, MapHeight = 180;

    /// <summary>
    /// The mode keys are spelled from the enum just as GameModePanelLayout spells them, so renaming
    /// a mode changes both sides together.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        FlagSprites.AddTo(assets);
        PortraitSprites.AddTo(assets);
        assets.Add($"GameMode/{GameMode.Mission}", () => Glyphs.Flag);
        assets.Add($"GameMode/{GameMode.Team}", () => Team);
        assets.Add($"GameMode/{GameMode.Zombie}", () => Glyphs.Skull);
        assets.Add($"GameMode/{GameMode.Knife}", () => Knife);
        assets.Add($"GameMode/{GameMode.Sniper}", () => Glyphs.Crosshair);
        assets.Add($"GameMode/{GameMode.Personal}", () => Glyphs.Person);
        assets.Add($"GameMode/{GameMode.Annihilate}", () => Annihilate);
        assets.Add($"GameMode/{GameMode.MountainSniper}", () => Mountain);
        // Name and picture are new variables in each round, so each painting function keeps its
        // own map's pair.
        foreach (var (name, picture) in MapAssets.Pictures)
        {
            assets.AddSprite(ResourceConstPath.ChapterIconBasePath + name, MapWidth, MapHeight, canvas => PaintMapPicture(canvas, name, picture));
        }

        foreach (var (box, path) in ResourceConstPath.GiftBoxOpenSpritePathDic)
        {
            assets.AddSprite(path, 128, 112, canvas => PaintOpenBox(canvas, box));
        }

        // PVPMatchPanelLayout asks for this key and shows the picture at the same 150 by 100.
        assets.AddSprite("Menu/Versus", 150, 100, PaintVersus);
        assets.AddTemplate(FlyCoinManager.CoinTemplate, () => Vocabulary.Coin(FlyCoinManager.CoinTemplate, 34).Overlapping().Owner);
    }

    private static Sprite Team { get; } = Glyphs.Glyph(
        "M8 4.2A3.4 3.4 0 1 1 8 11 3.4 3.4 0 1 1 8 4.2ZM16.5 5.2A3 3 0 1 1 16.5 11.2 3 3 0 1 1 16.5 5.2ZM1 21C1 13 15 13 15 21ZM13.6 14.2C17 12.4 23 13.6 23 20H16C16 17.6 15 15.6 13.6 14.2Z");

    private static Sprite Knife { get; } = Glyphs.Glyph("M3 21 5.5 18.5 7.4 20.4 4.9 22.9ZM6.3 17.7 21.8 2.2C22.8 6.6 20 12 15 16.4L9.6 21Z");

    private static Sprite Annihilate { get; } = Glyphs.Glyph(
        "M12 1.5 14.6 8.3 21.8 8.6 16.1 13.1 18.1 20.1 12 16 5.9 20.1 7.9 13.1 2.2 8.6 9.4 8.3Z", "M12 22.5V18", 2);

    private static Sprite Mountain { get; } = Glyphs.Glyph("M1 21 8.5 7 12.5 13.5 15.5 9 23 21ZM8.5 7 6.6 10.6 8.4 10 10.2 11.1Z");

    /// <summary>
    /// Takes the colour as 0xRRGGBB and the opacity apart, from 0 to 255: Paint(0x1B2433, 90) is
    /// that dark blue at about a third. The caller owns the paint and must dispose of it.
    /// </summary>
    private static SKPaint Paint(uint rgb, byte alpha = 255) => new() { Color = new SKColor(rgb | 0xFF000000).WithAlpha(alpha), IsAntialias = true };

    /// <summary>A map's menu picture: its skyline, or its ridges, laid out by numbers of the map's own name.</summary>
    internal static void PaintMapPicture(SKCanvas canvas, string name, MapPicture picture)
    {
        if (picture.Ridges)
        {
            ModeSprites.PaintPeaks(canvas, name, picture);
        }
        else
        {
            PaintMap(canvas, name, picture);
        }
    }

    /// <summary>The sky, a far row of blocks, the near houses and a tower, in the map's light and colours.</summary>
    private static void PaintMap(SKCanvas canvas, string name, MapPicture picture)
    {
        var colours = picture.Colours;
        var look = (Top: Rgb(picture.Sky.Zenith), Bottom: Rgb(picture.Sky.Horizon), Ground: Rgb(colours.Paving),
            Stone: Rgb(colours.Stone), Roofs: Rgb(colours.Roof), picture.Night);
        // The numbers come from the map's name, so a map keeps its skyline from one painting to
        // the next. They are drawn in sequence: one more call to random, or a changed order,
        // alters whatever is laid out after it.
        var random = RandomSource.Named(name);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            // The gradient ends at 130, and Clamp carries the horizon's colour on below that.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 130),
                [new SKColor(look.Top | 0xFF000000), new SKColor(look.Bottom | 0xFF000000)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, MapWidth, MapHeight, sky);
        }

        // At night a small pale moon stands at the right, by day a larger sun at the left.
        using (var light = Paint(look.Night ? 0xF4F1D0u : 0xFFF3C4u, look.Night ? (byte)230 : (byte)200))
        {
            canvas.DrawCircle(look.Night ? 250 : 70, 38, look.Night ? 14 : 22, light);
        }

        // A far row of blocks, lighter for the haze, then the near houses in the map's colours, taken in turn.
        using (var far = Paint(look.Stone, 120))
        {
            // Starting at -10 lets the first block run off the left edge, so the row doesn't seem
            // to begin inside the picture.
            for (var x = -10f; x < MapWidth; x += 34 + random.Int(0, 20))
            {
                canvas.DrawRect(x, 92 - random.Int(0, 26), 30 + random.Int(0, 18), 60, far);
            }
        }

        using var roofs = Paint(look.Roofs);
        using var windows = Paint(look.Night ? 0xFFD27Au : 0x3A4A5Eu, look.Night ? (byte)255 : (byte)150);
        var house = 0;
        for (var x = 8f; x < MapWidth; x += 64 + random.Int(0, 20))
        {
            var width = 44 + random.Int(0, 18);
            var top = 100 - random.Int(0, 30);
            // Takes the plasters in turn and starts again after the last: with three colours, the
            // fourth house gets the first. At least one colour is needed, since the length is the
            // divisor.
            using var walls = Paint(Rgb(colours.Plasters[house++ % colours.Plasters.Length]));
            // Whatever its top, a house ends at 140. The ground is painted later from 138 down and
            // covers the foot, so no gap shows between them.
            canvas.DrawRect(x, top, width, 140 - top, walls);
            using var roof = SKPath.ParseSvgPathData($"M{x - 4} {top}L{x + (width / 2f)} {top - 14}L{x + width + 4} {top}Z");
            canvas.DrawPath(roof, roofs);
            // Rows stop before 130 and a window is 8 high, so the lowest one ends above the ground
            // line at 138.
            for (var wy = top + 8; wy < 130; wy += 16)
            {
                // A window is 7 wide, and the limit of 8 keeps it inside the right wall: a house
                // at 8 with width 44 gets windows at 14, 28 and 42, the last ending at 49 of 52.
                for (var wx = x + 6; wx < x + width - 8; wx += 14)
                {
                    canvas.DrawRect(wx, wy, 7, 8, windows);
                }
            }
        }

        // The landmark: a tower left of the middle.
        using (var tower = Paint(look.Stone))
        using (var crown = Paint(Rgb(colours.Accent)))
        {
            // Painted after the houses, so the tower stands in front of them, and its foot at 144
            // goes under the ground.
            canvas.DrawRect(118, 44, 22, 100, tower);
            canvas.DrawRect(114, 40, 30, 8, crown);
        }

        using (var ground = Paint(look.Ground))
        {
            canvas.DrawRect(0, 138, MapWidth, MapHeight - 138, ground);
        }

        // The shade comes last because it darkens all that is painted below 120, from nothing
        // there to an alpha of 150 at the bottom edge.
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 120), new SKPoint(0, MapHeight),
            [SKColors.Transparent, new SKColor(0x13, 0x1B, 0x28, 150)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 120, MapWidth, MapHeight - 120, shade);
    }

    private static void PaintOpenBox(SKCanvas canvas, GiftBoxEnum box)
    {
        // Gold and silver have their own pair of colours; any other box gets the brown one.
        var (body, band) = box switch
        {
            GiftBoxEnum.GoldBox => (0xE0A321u, 0xFFE07Au),
            GiftBoxEnum.SilverBox => (0x8FA3B8u, 0xE3EBF2u),
            _ => (0x8A5A3Cu, 0xC9874Fu),
        };
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 46), 56, [new SKColor(0xFF, 0xE8, 0x9A, 200), SKColors.Transparent], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 128, 112, glow);
        using var shade = Paint(0x1B2433, 90);
        // The shadow is the body's shape moved by 2 and 6, so it has to be painted first to show
        // only at the right and below.
        canvas.DrawRoundRect(20, 58, 92, 50, 8, 8, shade);
        using var bodyPaint = Paint(body);
        canvas.DrawRoundRect(18, 52, 92, 52, 8, 8, bodyPaint);
        using var bandPaint = Paint(band);
        canvas.DrawRect(58, 52, 12, 52, bandPaint);
        using var inside = Paint(0x3B2A1A);
        // The dark opening overlaps the body's top edge at 52, so it must follow the body and its
        // band.
        canvas.DrawRoundRect(22, 48, 84, 10, 4, 4, inside);
        // The lid, thrown open behind the box.
        canvas.Save();
        // Turns the canvas 28 degrees anticlockwise about a point on the lid's lower edge, near
        // its left end, so the right side swings up. The lid can then be drawn as a level box,
        // with its band at the same 58 as the body's.
        canvas.RotateDegrees(-28, 30, 44);
        canvas.DrawRoundRect(16, 22, 96, 22, 6, 6, bodyPaint);
        canvas.DrawRect(58, 22, 12, 22, bandPaint);
        // Ends the turn, so that it applies to the lid alone.
        canvas.Restore();
    }

    /// <summary>
    /// The face of the letters and figures painted into pictures. It is named, since the system's default is the face
    /// of the machine's language, and a Thai machine's has no Latin letters: the ranks, the random map's "?" and the
    /// versus mark would be painted without them.
    /// </summary>
    public static SKTypeface Lettering(SKFontStyle style) => SKTypeface.FromFamilyName(FontShelf.LatinFamily, style);

    private static void PaintVersus(SKCanvas canvas)
    {
        using var font = new SKFont(Lettering(SKFontStyle.BoldItalic), 86);
        using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0x13, 0x1B, 0x28), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 90),
            [new SKColor(0xFF, 0xD4, 0x5E), new SKColor(0xFF, 0x8A, 0x1E)], SKShaderTileMode.Clamp);
        // The outline goes first: its stroke of 10 straddles the letters' edge, and the fill then
        // covers the inner half, leaving a rim of about 5.
        canvas.DrawText("VS", 75, 82, SKTextAlign.Center, font, outline);
        canvas.DrawText("VS", 75, 82, SKTextAlign.Center, font, fill);
    }
}
