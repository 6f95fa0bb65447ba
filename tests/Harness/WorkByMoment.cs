using System.Text.Json.Nodes;

namespace Skirmish.Harness;

/// <summary>
/// What a frame of each moment of a match (<see cref="SlowestPercent.MomentOf(bool, double)"/>) hands the driver on the
/// mean, in counts that no load moves: triangles of the scenery and of the models, draws, shares started apart, and,
/// where they are counted, the pixels that the driver ran the program for and shaded, for each of the window's. Where
/// the slowest percent comes mostly from one moment, as the count-down's view over the whole map, these tell which of
/// its work a frame of play does not have, and a cut of it shows in one run whatever the machine's load.
/// </summary>
public sealed class WorkByMoment
{
    private readonly Dictionary<string, Sums> _moments = [];

    /// <param name="Draws">Draw calls.</param>
    /// <param name="Shares">The parts that the driver was told to start on one by one.</param>
    /// <param name="Run">Pixels the program ran for, where counted.</param>
    /// <param name="Shaded">Pixels that passed the depth test, where counted.</param>
    /// <param name="HiddenModels">Models handed over of which no pixel showed, where counted.</param>
    public readonly record struct Frame(int SceneryTriangles, int ModelTriangles, int Draws, int Shares, long? Run = null, long? Shaded = null, int HiddenModels = 0, int HiddenChunks = 0);

    /// <summary>Takes in a drawn frame of the moment.</summary>
    public void Add(string moment, in Frame frame)
    {
        if (!_moments.TryGetValue(moment, out var sums))
        {
            _moments[moment] = sums = new Sums();
        }

        sums.Frames++;
        (sums.Scenery, sums.Models, sums.Draws, sums.Shares) = (sums.Scenery + frame.SceneryTriangles, sums.Models + frame.ModelTriangles, sums.Draws + frame.Draws, sums.Shares + frame.Shares);
        if (frame is { Run: { } run, Shaded: { } shaded })
        {
            (sums.Counted, sums.Run, sums.Shaded) = (sums.Counted + 1, sums.Run + run, sums.Shaded + shaded);
            (sums.HiddenModels, sums.HiddenChunks) = (sums.HiddenModels + frame.HiddenModels, sums.HiddenChunks + frame.HiddenChunks);
        }
    }

    /// <summary>The means of each moment's frames, the most common moment first.</summary>
    /// <param name="pixels">The window's pixels, which the pixels run and shaded are told for each of.</param>
    public JsonObject ToJson(long pixels) => new(_moments
        .OrderByDescending(moment => moment.Value.Frames)
        .ThenBy(moment => moment.Key, StringComparer.Ordinal)
        .Select(moment =>
        {
            var (sums, frames) = (moment.Value, (double)moment.Value.Frames);
            var means = new JsonObject
            {
                ["frames"] = sums.Frames,
                ["sceneryTriangles"] = Math.Round(sums.Scenery / frames),
                ["modelTriangles"] = Math.Round(sums.Models / frames),
                ["draws"] = Math.Round(sums.Draws / frames, 1),
                ["shares"] = Math.Round(sums.Shares / frames, 2),
            };
            if (sums.Counted > 0)
            {
                means["runPerPixel"] = Math.Round(sums.Run / (double)sums.Counted / pixels, 3);
                means["shadedPerPixel"] = Math.Round(sums.Shaded / (double)sums.Counted / pixels, 3);
                means["hiddenModels"] = Math.Round(sums.HiddenModels / (double)sums.Counted, 2);
                means["hiddenChunks"] = Math.Round(sums.HiddenChunks / (double)sums.Counted, 2);
            }

            return KeyValuePair.Create<string, JsonNode?>(moment.Key, means);
        }));

    /// <summary>The means on one line, for a reader of the run's log.</summary>
    public static string Line(JsonObject report) =>
        "A frame's work on the mean, by moment: " + string.Join("; ", report.Select(moment =>
        {
            var means = moment.Value!.AsObject();
            var pixels = means["runPerPixel"] is { } run
                ? $", {run} pixels run and {means["shadedPerPixel"]} shaded a window's pixel, {means["hiddenModels"]} models and {means["hiddenChunks"]} chunks showing nothing"
                : "";
            return $"{moment.Key} ({means["frames"]} frames) {means["sceneryTriangles"]} triangles of scenery and {means["modelTriangles"]} of models in {means["draws"]} draws, {means["shares"]} shares{pixels}";
        }));

    private sealed class Sums
    {
        public long Frames;
        public long Scenery;
        public long Models;
        public long Draws;
        public long Shares;
        public long Counted;
        public long Run;
        public long Shaded;
        public long HiddenModels;
        public long HiddenChunks;
    }
}
