using System.Text.Json.Nodes;

namespace Skirmish.Playtest;

/// <summary>What the game's frames cost during play, loading left out.</summary>
internal sealed class MatchCosts(Session session)
{
    private readonly List<double> _stepMs = [];
    private readonly List<long> _bytes = [];
    private readonly List<double> _frameMs = [];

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
        _bytes.Add(cost.Bytes);
        _frameMs.Add(cost.TotalMs);
    }

    public void WriteTo(JsonObject report)
    {
        report["stepMsMedian"] = Math.Round(Quantile(_stepMs, 0.5), 3);
        report["stepMsP99"] = Math.Round(Quantile(_stepMs, 0.99), 3);
        report["bytesPerStep"] = Quantile([.. _bytes.Select(bytes => (double)bytes)], 0.5);
        if (session.Options.DrawsEveryFrame)
        {
            report["frameMsMedian"] = Math.Round(Quantile(_frameMs, 0.5), 3);
            report["frameMsP99"] = Math.Round(Quantile(_frameMs, 0.99), 3);
            report["peakMb"] = Math.Round(Environment.WorkingSet / 1e6, 1);
        }
    }

    private static double Quantile(List<double> values, double share)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        return sorted[Math.Min((int)(share * sorted.Length), sorted.Length - 1)];
    }
}
