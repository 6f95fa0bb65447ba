using Korvel;
using SkiaSharp;
using Skirmish.Content.Layouts.Economy;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>Each head of the game down to the chest, in its kit, for the large card of a player.</summary>
internal static class PortraitSprites
{
    public const int Width = 200, Height = 240;

    private static uint[] SkinTones => EconomySprites.SkinTones;

    private static uint[] Kit => EconomySprites.Kit;

    public static void AddTo(AssetCatalog assets)
    {
        for (var head = 0; head < ResourceConstPath.HeadCount; head++)
        {
            var number = head;
            assets.AddSprite(ResourceConstPath.GetPlayerUpterPartImgPath(head), Width, Height, canvas => Paint(canvas, number));
        }
    }

    // The same skin, hair and kit as the head of the same number, so that the card and the name tag agree.
    private static void Paint(SKCanvas canvas, int head)
    {
        using var kit = Fill(Kit[head % Kit.Length]);
        using var kitShade = Fill(Shade(Kit[head % Kit.Length], 0.75f));
        using var skin = Fill(SkinTones[head % SkinTones.Length]);
        using var hair = Fill(EconomySprites.Hair(head));
        using var eyes = Fill(0x151C28);
        using var strap = Fill(0x2A2F38);
        canvas.DrawRoundRect(new SKRect(18, 150, 182, 300), 60, 60, kit);
        canvas.DrawRect(new SKRect(60, 150, 140, 240), kitShade);
        canvas.DrawRect(new SKRect(52, 160, 66, 240), strap);
        canvas.DrawRect(new SKRect(134, 160, 148, 240), strap);
        canvas.DrawRect(new SKRect(86, 128, 114, 162), skin);
        canvas.DrawOval(new SKRect(56, 44, 144, 148), skin);
        canvas.DrawArc(new SKRect(52, 32, 148, 108), 180, 180, true, hair);
        canvas.DrawCircle(84, 96, 5, eyes);
        canvas.DrawCircle(116, 96, 5, eyes);
        using var mouth = Fill(Shade(SkinTones[head % SkinTones.Length], 0.7f));
        canvas.DrawRoundRect(new SKRect(88, 122, 112, 127), 2, 2, mouth);
    }

    private static uint Shade(uint rgb, float by) =>
        ((uint)(((rgb >> 16) & 0xFF) * by) << 16) | ((uint)(((rgb >> 8) & 0xFF) * by) << 8) | (uint)((rgb & 0xFF) * by);

    private static SKPaint Fill(uint rgb) => new() { Color = new SKColor(0xFF000000 | rgb), IsAntialias = true };
}
