using System.Text.Json;
using System.Text.Json.Serialization;
using Skirmish.Engine.Storage;

namespace Skirmish.Services.StandIns;

/// <summary>One request to a stand-in: "cloud", "event", "level_start", with whatever else came with it.</summary>
public sealed record JournalEntry(string Service, string Call, string? Subject, IReadOnlyDictionary<string, object?> Details);

/// <summary>What the stand-ins were asked, a line each in "events.jsonl". Keys and secrets are never handed to it.</summary>
public sealed class Journal(string? folder) : IDisposable
{
    private static readonly JsonSerializerOptions LineFormat = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly BoundedFile? _file = folder is null ? null : new(Path.Combine(folder, "events.jsonl"));

    public event Action<JournalEntry>? Recorded;

    public void Dispose() => _file?.Dispose();

    internal void Record(string service, string call, string? subject = null, params EventParameter[] parameters)
    {
        var details = parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value);
        var line = new { Time = Run.WallClock.GetUtcNow(), service, call, subject, details };
        _file?.TryAppend(JsonSerializer.Serialize(line, LineFormat));
        Recorded?.Invoke(new JournalEntry(service, call, subject, details));
    }
}
