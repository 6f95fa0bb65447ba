using System.Text.Json.Nodes;

namespace Skirmish.Playtest;

/// <summary>
/// What the game's frames cost during play, loading left out. The figures go into histograms made up front, so that
/// keeping them does not itself grow the heap that the report measures.
/// </summary>
internal sealed class MatchCosts(Session session)
{
    private readonly Histogram _stepMs = new(binWidth: 0.001, bins: 100_000);
    private readonly Histogram _frameMs = new(binWidth: 0.001, bins: 100_000);
    private readonly Histogram _bytes = new(binWidth: 8, bins: 1 << 16);
    private readonly Histogram _triangles = new(binWidth: 1, bins: 1 << 20);
    private readonly Histogram _modelTriangles = new(binWidth: 1, bins: 1 << 20);
    private readonly Histogram _draws = new(binWidth: 1, bins: 1 << 14);

    public static double HeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 2);
    }

    public void Note(FrameCost cost)
    {
        if (cost.Loading)
        {
            return;
        }

        _stepMs.Add(cost.StepMs);
        _frameMs.Add(cost.TotalMs);
        _bytes.Add(cost.Bytes);
        if (session.Options.DrawsEveryFrame && session.LastDrawn is { } drawn)
        {
            _triangles.Add(drawn.Triangles);
            _modelTriangles.Add(drawn.ModelTriangles);
            _draws.Add(drawn.Draws);
        }
    }

    public void WriteTo(JsonObject report)
    {
        report["stepMsMedian"] = Math.Round(_stepMs.Quantile(0.5), 3);
        report["stepMsP99"] = Math.Round(_stepMs.Quantile(0.99), 3);
        report["bytesPerStep"] = _bytes.Quantile(0.5);
        if (session.Options.DrawsEveryFrame)
        {
            report["frameMsMedian"] = Math.Round(_frameMs.Quantile(0.5), 3);
            report["frameMsP99"] = Math.Round(_frameMs.Quantile(0.99), 3);
            report["trianglesMedian"] = _triangles.Quantile(0.5);
            report["modelTrianglesMedian"] = _modelTriangles.Quantile(0.5);
            report["drawsMedian"] = _draws.Quantile(0.5);
            report["peakMb"] = Math.Round(Environment.WorkingSet / 1e6, 1);
            // What a frame that only clears costs on this display now: the measure that the frames above are held to.
            if (session.MeasureDrawing(frames: 120) is var (_, cleared))
            {
                report["clearFrameMs"] = cleared;
            }
        }
    }

    /// <summary>Counts values in bins of equal width; the last bin takes everything beyond.</summary>
    private sealed class Histogram(double binWidth, int bins)
    {
        private readonly long[] _counts = new long[bins];
        private long _total;

        public void Add(double value)
        {
            _counts[Math.Clamp((int)(value / binWidth), 0, bins - 1)]++;
            _total++;
        }

        /// <summary>The lower edge of the bin that holds the value at this share of all.</summary>
        public double Quantile(double share)
        {
            var wanted = (long)(share * _total);
            var seen = 0L;
            for (var bin = 0; bin < bins; bin++)
            {
                seen += _counts[bin];
                if (seen > wanted)
                {
                    return bin * binWidth;
                }
            }

            return 0;
        }
    }
}
