using System.IO.Hashing;
using SkiaSharp;
using Skirmish.Content;
using Skirmish.Desktop;

// Run as "paint", it paints every picture of the game and prints each one's path and a digest of its pixels, to be
// held against the same on a machine set to another language.
if (args is ["paint"])
{
    foreach (var path in GameContent.Assets.Paths<Sprite>())
    {
        var sprite = GameContent.Assets.Get<Sprite>(path);
        using var pixels = new SKBitmap((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        using (var canvas = new SKCanvas(pixels))
        {
            sprite.PaintInto(canvas, SKRect.Create(sprite.Size.X, sprite.Size.Y));
        }

        Console.WriteLine($"{path} {XxHash64.HashToUInt64(pixels.GetPixelSpan()):x16}");
    }

    return;
}

// Run as a program otherwise, this assembly is the child process of the kill test: it saves a rising count and its
// twin, which are changed together, and prints each number once it has been saved.
using var data = new DataFolder(args[0]);
var preferences = data.Preferences;
for (var count = preferences.GetInt("count") + 1; ; count++)
{
    preferences.Together(() =>
    {
        preferences.SetInt("count", count);
        preferences.SetInt("twin", -count);
    });
    Console.WriteLine(count);
}
