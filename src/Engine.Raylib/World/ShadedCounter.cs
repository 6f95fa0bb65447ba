namespace Skirmish.Engine.Raylib;

/// <summary>
/// What a frame's world shaded, as the driver counted it draw by draw: the pixels that passed the depth test, of the
/// scenery, the models and the sky, and the models handed over whose every pixel was hidden, with their triangles. A
/// figure the machine's load does not move: pixels shaded and then covered, and triangles drawn for nothing, are work
/// that a cheaper frame would leave out.
/// </summary>
public record struct ShadedTally(long SceneryPixels, long ModelPixels, long SkyPixels, int HiddenModels, int HiddenTriangles)
{
    public readonly long Pixels => SceneryPixels + ModelPixels + SkyPixels;
}

/// <summary>
/// Counts the pixels that each draw of a frame shades. Every draw then costs the driver a little more, and the counts
/// are read once the frame is shown: for measuring, never for play.
/// </summary>
internal sealed class ShadedCounter : IDisposable
{
    public enum Thing { Scenery, Model, Sky }

    private readonly List<uint> _queries = [];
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
            var pixels = Gl.ReadShadedCount(_queries[index]);
            switch (thing)
            {
                case Thing.Scenery:
                    tally.SceneryPixels += pixels;
                    break;
                case Thing.Sky:
                    tally.SkyPixels += pixels;
                    break;
                default:
                    tally.ModelPixels += pixels;
                    if (pixels == 0 && triangles > 0)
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
