using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.Graphics;

public sealed class LightCacheTests : IDisposable
{
    private static readonly SceneryPlan Plan = new(
        "Hut",
        Mesh.Of(mesh => mesh.Box(Vector3.UnitY, new Vector3(2), Colour.White).Box(new Vector3(0, -0.5f, 0), new Vector3(8, 1, 8), Colour.White)),
        Atmosphere.Afternoon,
        new Bounds(new Vector3(-4, 0, -4), new Vector3(4, 2, 4)));

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-light-");

    private string File => Path.Combine(_cache.FullName, "Hut.light");

    public void Dispose() => _cache.Delete(recursive: true);

    [Theory]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("emptied")]
    [InlineData("overwritten")]
    public void Light_is_read_from_the_cache_and_a_damaged_file_is_baked_again(string damage)
    {
        var first = Bake(out var firstBaked);
        var again = Bake(out var bakedAgain);
        Assert.True(firstBaked);
        Assert.False(bakedAgain);
        Assert.Equal(first.Lightmap.Pixels, again.Lightmap.Pixels);

        var bytes = System.IO.File.ReadAllBytes(File);
        System.IO.File.WriteAllBytes(File, damage switch
        {
            "flipped" => [.. bytes[..^9], (byte)(bytes[^9] ^ 0x40), .. bytes[^8..]],
            "cut short" => bytes[..(bytes.Length / 2)],
            // Of the right length, so it is read whole before its digest fails: none of it may stay in the light.
            "overwritten" => Enumerable.Repeat((byte)0xFF, bytes.Length).ToArray(),
            _ => [],
        });

        var repaired = Bake(out var rebaked);
        Assert.True(rebaked);
        Assert.Equal(first.Lightmap.Pixels, repaired.Lightmap.Pixels);
        Bake(out var readOnceMore);
        Assert.False(readOnceMore);
    }

    [Fact]
    public void A_bake_given_up_leaves_nothing_in_the_cache()
    {
        Assert.Null(Scenery.Bake(Plan, Options(), _ => false));
        Assert.False(System.IO.File.Exists(File));
    }

    private Scenery Bake(out bool baked)
    {
        var asked = false;
        var scenery = Scenery.Bake(Plan, Options(), _ => asked = true) ?? throw new InvalidOperationException("Not baked.");
        baked = asked;
        return scenery;
    }

    private RuntimeOptions Options() => new() { CacheFolder = _cache.FullName, HasWindow = true };
}
