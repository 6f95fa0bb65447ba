using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Skirmish.Playtest;

/// <summary>
/// Names the methods that the runtime compiles on the thread that made it, each with the time it was compiled and how
/// far it was optimised, so that a long frame that compiled much can say what it compiled. The runtime hands the
/// names over on a thread of its own, a little later; they are read once play is over.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilingKeyword = (EventKeywords)0x10;

    // The runtime's kinds of code, numbered as its method events number them.
    // "after a loop" is code compiled again, optimised, while a loop in its quick code was still running.
    private static readonly string[] Tiers = ["unknown", "minimal", "optimised", "quick", "tier 1", "tier 1 after a loop", "quick with counts", "tier 1 with counts"];

    private static readonly ConcurrentQueue<Compiled> Seen = new();

    // The listener may hear of the runtime's source before its constructor has run, so what it keeps is static.
    private static long _thread = -1;

    public CompiledMethods() => Interlocked.Exchange(ref _thread, OsThreadId());

    /// <summary>The methods compiled on the listening thread from <paramref name="from"/> until <paramref name="to"/>, in order.</summary>
    public static IReadOnlyList<Compiled> Between(DateTime from, DateTime to) =>
        [.. Seen.Where(method => method.At >= from && method.At < to).OrderBy(method => method.At)];

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource)
        {
            EnableEvents(eventSource, EventLevel.Verbose, CompilingKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!(eventData.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) ?? false)
            || eventData.OSThreadId != Interlocked.Read(ref _thread) || eventData.Payload is not { } payload)
        {
            return;
        }

        var names = eventData.PayloadNames!;
        string Text(string name) => payload[names.IndexOf(name)] as string ?? "";
        var flags = Convert.ToInt64(payload[names.IndexOf("MethodFlags")], null);
        var tier = Tiers[(int)((flags >> 7) & 7)];
        Seen.Enqueue(new Compiled(eventData.TimeStamp.ToUniversalTime(), $"{Text("MethodNamespace")}::{Text("MethodName")}", tier));
    }

    /// <summary>The system's number for the calling thread, as the runtime's events give it; -1 where it does not tell.</summary>
    private static long OsThreadId() =>
        new FileInfo("/proc/thread-self").LinkTarget is { } target && long.TryParse(Path.GetFileName(target), out var id) ? id : -1;

    public readonly record struct Compiled(DateTime At, string Name, string Tier);
}
