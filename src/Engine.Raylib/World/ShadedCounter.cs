namespace Skirmish.Engine.Raylib;

/// <summary>
/// What a frame's world shaded, as the driver counted it draw by draw: the pixels that passed the depth test, and those
/// that it ran the program for, tested or not, of the scenery, the ground under the whole map, the models and the sky; and the models and
/// the scenery's chunks handed over whose every pixel was hidden, with their triangles. Figures the machine's load does
/// not move: pixels shaded and then covered, pixels tested and found hidden, and triangles drawn for nothing, are work
/// that a cheaper frame leaves out.
/// </summary>
/// <param name="Scenery">The ground under the whole map apart, which <paramref name="Ground"/> tells.</param>
/// <param name="HiddenChunks">Chunks of the scenery and of the ground under the whole map.</param>
public record struct ShadedTally(
    ShadedTally.Pixels Scenery,
    ShadedTally.Pixels Ground,
    ShadedTally.Pixels Models,
    ShadedTally.Pixels Sky,
    int HiddenModels,
    int HiddenTriangles,
    int HiddenChunks = 0,
    int HiddenChunkTriangles = 0)
{
    public readonly Pixels All => Scenery + Ground + Models + Sky;

    /// <param name="Run">Where the driver keeps no such count, as many as were shaded.</param>
    /// <param name="RunHidden">
    /// Of <paramref name="Run"/>, those of a chunk or a model of which no pixel showed: what leaving such things out of
    /// the frame would save, where the rest of the run is what drawing in another order might.
    /// </param>
    public record struct Pixels(long Shaded, long Run, long RunHidden = 0)
    {
        public static Pixels operator +(Pixels a, Pixels b) => new(a.Shaded + b.Shaded, a.Run + b.Run, a.RunHidden + b.RunHidden);
    }
}

/// <summary>
/// Counts the pixels that each draw of a frame shades. Every draw then costs the driver a little more, and the counts
/// are read once the frame is shown: for measuring, never for play.
/// </summary>
internal sealed class ShadedCounter : IDisposable
{
    public enum Thing { Scenery, Ground, Model, Sky }

    private readonly List<(uint Shaded, uint Run)> _queries = [];
    private readonly List<(Thing Thing, int Triangles)> _counted = [];

    public ShadedTally Last { get; private set; }

    public void Begin()
    {
        if (_counted.Count == _queries.Count)
        {
            _queries.Add(Gl.NewShadedCount());
        }

        Gl.BeginShadedCount(_queries[_counted.Count]);
    }

    public void End(Thing thing, int triangles)
    {
        Gl.EndShadedCount();
        _counted.Add((thing, triangles));
    }

    /// <summary>Reads what the frame's draws came to, once it is shown.</summary>
    public void EndFrame()
    {
        var tally = default(ShadedTally);
        for (var index = 0; index < _counted.Count; index++)
        {
            var (thing, triangles) = _counted[index];
            var (shaded, run) = (Gl.ReadShadedCount(_queries[index].Shaded), Gl.ReadShadedCount(_queries[index].Run));
            var hidden = shaded == 0 && triangles > 0;
            var pixels = new ShadedTally.Pixels(shaded, Math.Max(run, shaded), hidden ? run : 0);
            switch (thing)
            {
                case Thing.Scenery or Thing.Ground:
                    if (thing is Thing.Scenery)
                    {
                        tally.Scenery += pixels;
                    }
                    else
                    {
                        tally.Ground += pixels;
                    }

                    if (hidden)
                    {
                        (tally.HiddenChunks, tally.HiddenChunkTriangles) = (tally.HiddenChunks + 1, tally.HiddenChunkTriangles + triangles);
                    }

                    break;
                case Thing.Sky:
                    tally.Sky += pixels;
                    break;
                default:
                    tally.Models += pixels;
                    if (hidden)
                    {
                        (tally.HiddenModels, tally.HiddenTriangles) = (tally.HiddenModels + 1, tally.HiddenTriangles + triangles);
                    }

                    break;
            }
        }

        _counted.Clear();
        Last = tally;
    }

    public void Dispose()
    {
        _queries.ForEach(Gl.DeleteShadedCount);
        _queries.Clear();
    }
}
