using SkiaSharp;
using Skirmish.Content.Layouts.Menu;
using Skirmish.Content.Maps;

namespace Skirmish.Content.Tests.Layouts;

public class MapPictureTests
{
    /// <summary>
    /// Each map's menu picture lays its houses or ridges out by numbers of its own. Painted in one light and one
    /// palette, two maps whose numbers agree come out alike to the pixel, as two names of one length once did.
    /// </summary>
    [Fact]
    public void No_two_maps_share_the_layout_of_their_menu_picture()
    {
        var shared = MapAssets.Pictures.Values.First();
        var layouts = MapAssets.Pictures.ToDictionary(
            map => map.Key,
            map => Painted(map.Key, map.Value with { Sky = shared.Sky, Colours = shared.Colours }));

        var alike = from first in layouts
                    from second in layouts
                    where string.CompareOrdinal(first.Key, second.Key) < 0 && first.Value.SequenceEqual(second.Value)
                    select $"{first.Key} and {second.Key}";
        Assert.Empty(alike);
    }

    private static byte[] Painted(string name, MapPicture picture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo((int)MenuSprites.MapWidth, (int)MenuSprites.MapHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            MenuSprites.PaintMapPicture(canvas, name, picture);
        }

        return bitmap.GetPixelSpan().ToArray();
    }
}
