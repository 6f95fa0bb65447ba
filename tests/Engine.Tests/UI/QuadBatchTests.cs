/*
 * Checks how a batch sorts quads into runs of one texture and clip, so that fewer runs are drawn
 * without changing what lies over what. Each quad is added under the batch's current texture and
 * clip, with its index hidden in its tint. Drain then plays the runs into a Recorder, which reads
 * the indexes back and keeps the order and the clips. One test compares exact runs for small
 * arrangements, and the other checks the rules on random ones.
 */
namespace Skirmish.Engine.Tests.UI;

public sealed class QuadBatchTests
{
    private static readonly Area Screen = new(Vector2.Zero, new Vector2(1280, 720));
    /// <summary>
    /// Spans x from 100 to 300 and y from 100 to 200. A 10 pixel square at (150, 150) lies wholly
    /// inside, so its clip changes nothing; one at (295, 150) reaches 305 and is cut.
    /// </summary>
    private static readonly Area Card = new(new Vector2(100, 100), new Vector2(300, 200));

    /// <summary>Quads as texture, clip and the square's bottom left corner (squares are 10 pixels), in the order drawn.</summary>
    public static TheoryData<string, (uint Texture, bool Clipped, int X, int Y)[], string> Orders => new()
    {
        {
            "panels apart share a run with the labels on them in a second",
            [(1, false, 0, 0), (2, false, 0, 0), (1, false, 50, 0), (3, false, 50, 0), (1, false, 100, 0)],
            "1:0,2,4 2:1 3:3"
        },
        {
            "what lies under another texture waits for it",
            [(1, false, 0, 0), (2, false, 5, 5), (1, false, 8, 8)],
            "1:0 2:1 1:2"
        },
        { "squares that only touch keep their order", [(1, false, 0, 0), (2, false, 10, 0), (1, false, 20, 0)], "1:0 2:1 1:2" },
        { "a texture in another clip is a run of its own", [(1, false, 0, 0), (1, true, 50, 0), (1, false, 100, 0)], "1:0,2 1:1" },
        { "a quad that its clip does not cut joins the runs outside it", [(1, false, 0, 0), (1, true, 150, 150), (1, false, 400, 0)], "1:0,1,2" },
        { "a quad that its clip cuts keeps to a run in the clip", [(1, false, 0, 0), (1, true, 295, 150), (1, false, 400, 0)], "1:0,2 1:1" },
        {
            "a quad joins the latest run of its texture, not an earlier one",
            [(1, false, 0, 0), (2, false, 5, 0), (1, false, 8, 0), (1, false, 300, 300)],
            "1:0 2:1 1:2,3"
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Quads_go_in_as_few_runs_as_their_overlaps_allow(string why, (uint Texture, bool Clipped, int X, int Y)[] quads, string runs)
    {
        // Whole is the area of the full screen, the clip of the quads that are not confined to a
        // card.
        var batch = new QuadBatch { Whole = Screen };
        for (var index = 0; index < quads.Length; index++)
        {
            var (texture, clipped, x, y) = quads[index];
            (batch.Texture, batch.Clip) = (texture, clipped ? Card : Screen);
            // Texture and clip must be set before this call, as Add takes no such arguments.
            batch.Add(Square(new Vector2(x, y), 10), Tag(index));
        }

        var drawn = new Recorder();
        batch.Drain(drawn);
        // The expected text lists runs in the order drawn, each as its texture, a colon and its
        // quads: "1:0,2 2:1" draws quads 0 and 2 with texture 1, then quad 1 with texture 2.
        Assert.True(runs == drawn.Runs, $"{why}: {drawn.Runs}");
        Assert.Equal(0, batch.Count);
    }

    [Fact]
    public void Every_quad_is_drawn_once_and_after_each_earlier_one_that_it_meets()
    {
        var random = new Random(7);
        // One batch serves all twenty frames, so anything left over from a drain would spoil the
        // next frame's count.
        var batch = new QuadBatch { Whole = Screen };
        var (placed, clips) = (new List<Area>(), new List<Area>());
        for (var frame = 0; frame < 20; frame++)
        {
            placed.Clear();
            clips.Clear();
            for (var index = 0; index < 300; index++)
            {
                var corner = new Vector2(random.Next(0, 400), random.Next(0, 300));
                // Sizes from 1 to 59 within some 400 by 300 pixels make many quads meet, while one
                // in four is clipped to the card.
                var size = random.Next(1, 60);
                (batch.Texture, batch.Clip) = ((uint)random.Next(1, 5), random.Next(4) == 0 ? Card : Screen);
                batch.Add(Square(corner, size), Tag(index));
                placed.Add(Area.Sized(corner, new Vector2(size)));
                clips.Add(batch.Clip);
            }

            var drawn = new Recorder();
            batch.Drain(drawn);
            // Sorted, the indexes must be exactly 0 to 299, which rules out both a lost quad and
            // one drawn twice.
            Assert.Equal(Enumerable.Range(0, placed.Count), drawn.Order.Order());
            var at = new int[placed.Count];
            for (var place = 0; place < drawn.Order.Count; place++)
            {
                // Turns the order around: from which quad was drawn at a place to the place at
                // which a quad was drawn.
                at[drawn.Order[place]] = place;
            }

            for (var later = 0; later < placed.Count; later++)
            {
                var clip = drawn.Clips[at[later]];
                // The clips themselves may differ, since an uncut quad can join a run with another
                // clip. What must match is the part of the square that shows, with clip edges
                // rounded to whole pixels.
                Assert.True(Pixels(placed[later], clip) == Pixels(placed[later], clips[later]), $"frame {frame}: quad {later} drawn within {clip} rather than {clips[later]}");
                for (var earlier = 0; earlier < later; earlier++)
                {
                    // Squares that only touch overlap with a size of zero and count as meeting; a
                    // negative size means that they lie apart.
                    if (placed[earlier].Overlap(placed[later]) is { Size: { X: >= 0, Y: >= 0 } })
                    {
                        Assert.True(at[earlier] < at[later], $"frame {frame}: quad {later} went before {earlier}, which it meets");
                    }
                }
            }

            // Fewer than 150 runs for 300 quads; without this, a batch that never joined anything
            // would pass the checks above.
            Assert.True(drawn.Begun < placed.Count / 2, $"frame {frame}: {drawn.Begun} runs for {placed.Count} quads");
        }
    }

    /// <summary>
    /// Corners go round from the bottom left by way of the bottom right, each with its matching
    /// texture coordinate.
    /// </summary>
    private static QuadCorner[] Square(Vector2 corner, float size) =>
    [
        new(corner, Vector2.Zero),
        new(corner + new Vector2(size, 0), Vector2.UnitX),
        new(corner + new Vector2(size), Vector2.One),
        new(corner + new Vector2(0, size), Vector2.UnitY),
    ];

    /// <summary>The pixels of a square that a clip keeps, as the driver rounds its edges.</summary>
    private static Area Pixels(Area square, Area clip) => square.Overlap(new Area(Vector2.Round(clip.Min), Vector2.Round(clip.Max)));

    /// <summary>A tint that names the quad by its place in the order drawn.</summary>
    private static Colour Tag(int index) => new(index, 0, 0, 1);

    private sealed class Recorder : IQuadRuns
    {
        private readonly List<string> _runs = [];

        private Area _clip;

        public List<int> Order { get; } = [];

        /// <summary>The clip that each quad was drawn within, in the order drawn.</summary>
        public List<Area> Clips { get; } = [];

        public int Begun => _runs.Count;

        public string Runs => string.Join(' ', _runs);

        public void Begin(uint texture, Area clip)
        {
            _runs.Add($"{texture}:");
            // Begin is told the clip but Quad is not, so it is kept here for the quads that
            // follow.
            _clip = clip;
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
        {
            // The tint's red is the index that Tag put there, far above 1, so this relies on the
            // batch passing tints on unchanged.
            Order.Add((int)tint.R);
            Clips.Add(_clip);
            // Adds to the latest run, so Begin must come first; a run that still ends in its colon
            // gets its first index without a comma.
            _runs[^1] += _runs[^1].EndsWith(':') ? $"{(int)tint.R}" : $",{(int)tint.R}";
        }
    }
}
