/*
 * Registers the painted pictures of props, gift boxes, weapon types and player heads in the asset
 * catalogue. AddTo takes the paths from ResourceConstPath and gives each a painter that draws on a
 * canvas: WeaponIcon supplies those for props and weapon types, while PaintBox and PaintHead draw
 * the rest from flat colours.
 */
using Korvel;
using SkiaSharp;
using Skirmish.Content.Weapons;

namespace Skirmish.Content.Layouts.Economy;

/// <summary>The pictures of the reward screens: consumables, gift boxes, weapon types, and heads.</summary>
internal static class EconomySprites
{
    internal static readonly uint[] SkinTones = [0xF2C9A0, 0xE0AC7E, 0xC68B59, 0x9E6B45, 0x7A4E2D];

    /// <summary>
    /// Indexed by head number modulo the length, like SkinTones. Head 7 gets Kit[1], SkinTones[2]
    /// and hair 1; with 6, 5 and 3 choices the combination repeats after 30 heads.
    /// </summary>
    internal static readonly uint[] Kit = [0x4B607E, 0x6B7F3A, 0x8A5A3C, 0x3A4F6B, 0x5C4B7E, 0x7E4B4B];

    /// <summary>
    /// The blueprint that stands for each weapon type; a type left out gets no tab pictures.
    /// </summary>
    private static readonly Dictionary<WeaponType, string> TypeBlueprints = new()
    {
        [WeaponType.Pistol] = "M1911",
        [WeaponType.Assault] = "M4",
        [WeaponType.Sniper] = "AWM",
        [WeaponType.RPG] = "RPG",
        [WeaponType.Prop] = "Grenade",
        [WeaponType.Knife] = "Knife",
    };

    public static void AddTo(AssetCatalog assets)
    {
        // Props may share a path, so each path is registered once, for its first prop.
        foreach (var (prop, path) in ResourceConstPath.PropSpritePathDic.DistinctBy(entry => entry.Value))
        {
            // The enum member's name is the blueprint key, so renaming one side alone drops the
            // picture silently.
            if (Armoury.Props.TryGetValue(prop.ToString(), out var blueprint))
            {
                assets.AddSprite(path, WeaponIcon.Width, WeaponIcon.Height, WeaponIcon.Painter(blueprint));
            }
        }

        foreach (var (box, path) in ResourceConstPath.GiftBoxCloseSpritePathDic)
        {
            assets.AddSprite(path, 128, 112, canvas => PaintBox(canvas, box));
        }

        foreach (var (type, weapon) in TypeBlueprints)
        {
            // Props is the fallback for names that Weapons lacks; a name in neither throws here.
            var blueprint = Armoury.Weapons.GetValueOrDefault(weapon) ?? Armoury.Props[weapon];
            var painter = WeaponIcon.Painter(blueprint);
            // Both states get the same picture, so selection has to show by other means.
            assets.AddSprite(ResourceConstPath.WeaponTypeSelectBasePath + type, WeaponIcon.Width, WeaponIcon.Height, painter);
            assets.AddSprite(ResourceConstPath.WeaponTypeUnSelectBasePath + type, WeaponIcon.Width, WeaponIcon.Height, painter);
        }

        for (var head = 0; head < ResourceConstPath.HeadCount; head++)
        {
            // A for variable is shared by all its lambdas; without this copy, a painter run after
            // the loop would see HeadCount.
            var number = head;
            assets.AddSprite(ResourceConstPath.GetPlayerHeadImgPath(head), 96, 96, canvas => PaintHead(canvas, number));
        }
    }

    /// <summary>
    /// Adds full alpha, as the colour tables hold only RGB. The caller disposes the paint.
    /// </summary>
    private static SKPaint Fill(uint rgb) => new() { Color = new SKColor(0xFF000000 | rgb), IsAntialias = true };

    private static void PaintBox(SKCanvas canvas, GiftBoxEnum box)
    {
        var (body, band) = box switch
        {
            GiftBoxEnum.GoldBox => (0xE0A321u, 0xFFE07Au),
            GiftBoxEnum.SilverBox => (0x8FA3B8u, 0xE3EBF2u),
            _ => (0x8A5A3Cu, 0xC9874Fu),
        };
        using var shade = Fill(0x1B2433);
        using var bodyPaint = Fill(body);
        using var bandPaint = Fill(band);
        // Drawn first, so the shade shows only 2 units at the sides and 4 below the body.
        canvas.DrawRoundRect(12, 44, 104, 62, 8, 8, shade);
        canvas.DrawRoundRect(14, 42, 100, 60, 8, 8, bodyPaint);
        canvas.DrawRoundRect(8, 26, 112, 24, 6, 6, bandPaint);
        canvas.DrawRect(56, 26, 16, 76, bandPaint);
        canvas.DrawOval(new SKRect(38, 6, 64, 28), bandPaint);
        canvas.DrawOval(new SKRect(64, 6, 90, 28), bandPaint);
    }

    /// <summary>The hair of a head, which its portrait shares.</summary>
    internal static uint Hair(int head) => (head % 3) switch { 0 => 0x2B1D14u, 1 => 0x6B4A2Bu, _ => 0x1B1B1Bu };

    private static void PaintHead(SKCanvas canvas, int head)
    {
        using var back = Fill(Kit[head % Kit.Length]);
        using var skin = Fill(SkinTones[head % SkinTones.Length]);
        using var hair = Fill(Hair(head));
        using var eyes = Fill(0x151C28);
        canvas.DrawRoundRect(0, 0, 96, 96, 14, 14, back);
        // Runs past the canvas bottom at 96, which cuts it off. The face goes over it, then the
        // half-disc of hair down to y 33, clear of the eyes at 46.
        canvas.DrawOval(new SKRect(14, 70, 82, 120), hair);
        canvas.DrawOval(new SKRect(26, 20, 70, 72), skin);
        canvas.DrawArc(new SKRect(24, 14, 72, 52), 180, 180, true, hair);
        canvas.DrawCircle(40, 46, 3, eyes);
        canvas.DrawCircle(56, 46, 3, eyes);
    }
}
