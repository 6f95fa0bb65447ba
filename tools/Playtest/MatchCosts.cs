using System.Diagnostics;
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

    public static double HeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 2);
    }

    /// <summary>
    /// What the process holds now that a match is over, after a full collection: the managed heap, what the collector
    /// keeps committed for it, the whole working set (native and GPU memory of the software renderer included) and the
    /// highest working set so far. What one match leaves behind shows as a rise from one match to the next.
    /// </summary>
    public static JsonObject Memory()
    {
        var heap = HeapMb();
        using var process = Process.GetCurrentProcess();
        return new JsonObject
        {
            ["heapMb"] = heap,
            ["gcCommittedMb"] = Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6, 1),
            ["workingSetMb"] = Math.Round(process.WorkingSet64 / 1e6, 1),
            ["peakMb"] = Math.Round(process.PeakWorkingSet64 / 1e6, 1),
        };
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
            report["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 1);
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
