using System.Numerics;
using Skirmish.Engine;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class FlashTests
{
    private static readonly Flash Shot = new(Vector3.Zero, Range: 6, Colour: Vector3.One);

    /// <summary>
    /// Chunks in the order drawn, each a metre's box: "L" within the light's reach, "-" beyond it, as the nearest-first
    /// order leaves a long wall whose middle lies far off between near things and far ones.
    /// </summary>
    [Theory]
    [InlineData("L-L-L--", 0, 4)]
    [InlineData("--L-LL-", 2, 5)]
    [InlineData("L", 0, 0)]
    [InlineData("----", 0, -1)]
    [InlineData("", 0, -1)]
    public void The_light_takes_one_run_of_chunks_from_the_first_it_reaches_to_the_last(string chunks, int first, int last)
    {
        var row = Row(chunks);

        var span = Shot.Span(row, row.Count);

        Assert.Equal((first, last), span);
        // Drawn in the light's program from the first to the last, the scenery changes program at most twice, and every
        // chunk that takes some of the light is drawn in it.
        var inLight = Enumerable.Range(0, row.Count).Select(place => place >= span.First && place <= span.Last).ToList();
        Assert.True(inLight.Zip(inLight.Skip(1)).Count(pair => pair.First != pair.Second) <= 2);
        Assert.All(Enumerable.Range(0, row.Count).Where(place => chunks[place] == 'L'), place => Assert.True(inLight[place]));
    }

    [Fact]
    public void No_light_and_chunks_from_the_end_on_take_no_span()
    {
        var row = Row("-L-L");

        Assert.Equal((0, -1), (Shot with { Colour = Vector3.Zero }).Span(row, row.Count));
        Assert.Equal((1, 1), Shot.Span(row, 3));
    }

    private static List<SceneryChunk> Row(string chunks) =>
        [.. chunks.Select((kind, place) => new SceneryChunk(
            Mesh.Of(mesh => mesh.Box(new Vector3(kind == 'L' ? 2 : 10 + place, 0, 0), Vector3.One, Colour.White)), Vector3.UnitY))];
}
