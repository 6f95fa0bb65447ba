using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.Graphics;

public sealed class LightCacheTests : IDisposable
{
    /// <summary>Its ground and wall are so long that the lightmap runs to megabytes, the hut's charts below theirs.</summary>
    private static readonly SceneryPlan Plan = new(
        "Hut",
        Mesh.Of(mesh => mesh.Box(Vector3.UnitY, new Vector3(2), Colour.White)
            .Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Colour.White)
            .Box(new Vector3(0, 10, 10), new Vector3(40, 20, 1), Colour.White)
            .Box(new Vector3(0, 10, -10), new Vector3(40, 20, 1), Colour.White)),
        Atmosphere.Afternoon,
        new Bounds(new Vector3(-20, 0, -20), new Vector3(20, 20, 20)));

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
        Assert.Equal(Faces(first), Faces(again));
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

    /// <summary>
    /// A game that ended while writing the light left it aside under its process's number: the next build deletes
    /// that, whether it reads the light or bakes it, and leaves what a running game is writing.
    /// </summary>
    [Fact]
    public void Light_left_aside_by_a_game_that_ended_while_writing_it_is_deleted_by_the_next_build()
    {
        // No process has the largest number; the first process of the system runs as long as the system does.
        var (ended, running) = ($"{File}.{int.MaxValue}", $"{File}.1");
        foreach (var cached in (bool[])[false, true])
        {
            System.IO.File.WriteAllBytes(ended, new byte[1024]);
            System.IO.File.WriteAllBytes(running, new byte[1024]);
            Bake(out var baked);
            Assert.Equal(!cached, baked);
            Assert.Equal((false, !OperatingSystem.IsWindows()), (Path.Exists(ended), Path.Exists(running)));
        }
    }

    [Fact]
    public void Light_kept_by_an_earlier_build_is_baked_again_rather_than_misread()
    {
        var first = Bake(out _);
        var body = System.IO.File.ReadAllBytes(File)[LightCache.DigestBytes..];
        // Earlier builds began the file with a SHA-256 digest of the same plan and light.
        using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"1 {Plan.Atmosphere} {Plan.Focus}"));
            hash.AppendData(MemoryMarshal.AsBytes(Plan.Lamps.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(Plan.Mesh.Vertices.AsSpan()));
            hash.AppendData(body);
            System.IO.File.WriteAllBytes(File, [.. hash.GetHashAndReset(), .. body]);
        }

        var again = Bake(out var rebaked);
        Assert.True(rebaked);
        Assert.Equal(first.Lightmap.Pixels, again.Lightmap.Pixels);
        Bake(out var readOnceMore);
        Assert.False(readOnceMore);
    }

    [Fact]
    public void Light_from_the_cache_stays_in_its_file_until_its_upload_reads_it_in_bands()
    {
        var baked = Bake(out _).Lightmap.Pixels;
        var lightmap = Bake(out _).Lightmap;
        Assert.True(lightmap.ReadsRowsLater);
        // A bake that would write the file anew meanwhile cannot change what the upload then reads.
        Assert.ThrowsAny<IOException>(() => System.IO.File.Create(File));

        var (rowBytes, bandRows) = (lightmap.Width * Texture.BytesPerPixel, 100);
        var read = new byte[baked.Length];
        for (var row = 0; row < lightmap.Height; row += bandRows)
        {
            lightmap.ReadRows(row, read.AsSpan(row * rowBytes, Math.Min(bandRows, lightmap.Height - row) * rowBytes));
        }

        Assert.Equal(baked, read);
        Assert.False(lightmap.HasPixels);
        System.IO.File.Create(File).Dispose();
    }

    [Fact]
    public void A_bake_given_up_leaves_nothing_in_the_cache()
    {
        Assert.Null(Scenery.Bake(Plan, Options(), _ => false));
        Assert.False(System.IO.File.Exists(File));
    }

    [Fact]
    public void Light_that_the_disk_cannot_take_leaves_no_part_of_itself_to_crowd_out_the_save()
    {
        if (!System.IO.File.Exists("/dev/full"))
        {
            return;
        }

        // Every write to it fails for want of space, as on a full disk, after the file has been made: the light is
        // written aside before it takes the file's place.
        System.IO.File.CreateSymbolicLink($"{File}.{Environment.ProcessId}", "/dev/full");

        var baked = Bake(out var asked);
        Assert.True(asked);
        Assert.True(baked.Lightmap.HasPixels);
        Assert.False(System.IO.File.Exists(File));
        Assert.Empty(_cache.GetFiles());
    }

    [Fact]
    public void Light_baked_while_another_game_reads_the_file_is_kept_and_the_reader_keeps_what_it_opened()
    {
        var baked = Bake(out _).Lightmap.Pixels;
        var held = Bake(out _).Lightmap;
        Assert.True(held.ReadsRowsLater);
        // A second game, with its map built otherwise, bakes its own light under the same name meanwhile.
        var other = Plan with { Mesh = Mesh.Of(mesh => mesh.Box(Vector3.UnitY, new Vector3(3), Colour.White).Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Colour.White)) };
        var otherLight = Bake(other, out var otherBaked).Lightmap.Pixels;
        Assert.True(otherBaked);

        var read = new byte[baked.Length];
        held.ReadRows(0, read);
        Assert.Equal(baked, read);
        Assert.Equal(otherLight, Bake(other, out var bakedAgain).Lightmap.Pixels);
        Assert.False(bakedAgain);
    }

    private Scenery Bake(out bool baked) => Bake(Plan, out baked);

    private Scenery Bake(SceneryPlan plan, out bool baked)
    {
        var asked = false;
        var scenery = Scenery.Bake(plan, Options(), _ => asked = true) ?? throw new InvalidOperationException("Not baked.");
        baked = asked;
        return scenery;
    }

    private static int[] Faces(Scenery scenery) => [.. scenery.Chunks.Select(chunk => chunk.Mesh.Faces.Length)];

    private RuntimeOptions Options() => new() { CacheFolder = _cache.FullName, HasWindow = true };
}
