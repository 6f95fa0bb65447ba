using System.IO.Hashing;
using SkiaSharp;
using Skirmish.Content;
using Skirmish.Desktop;
using Skirmish.Engine.Text;

// Run as "paint", it paints every picture of the game, and a text in each language of shared Chinese, Japanese and
// Korean characters, and prints each one's name and a digest of its pixels, to be held against the same on a machine
// set to another language.
if (args is ["paint"])
{
    var typesetter = new Typesetter(FontShelf.System, new Log());
    foreach (var language in (string[])["ja", "ko", "zh-CN", "zh-TW"])
    {
        var style = new TextStyle(24) { Language = language };
        var text = typesetter.Lay("骨直説戶，가나かな", style, Typesetter.Unbounded);
        Console.WriteLine($"text in {language} {XxHash64.HashToUInt64(text.Paint(1, Colour.White).Pixels):x16}");
    }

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
