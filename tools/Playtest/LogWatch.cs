using System.Text.Json.Nodes;

namespace Skirmish.Playtest;

/// <summary>
/// Reads the game's log as a maintainer does, over every launch of a run: a warning or an error is a fault unless it is
/// one that the run is known to write, and so is a line written more often than anyone would read.
/// </summary>
internal sealed class LogWatch
{
    /// <summary>
    /// How often one line may come in a minute of the wall clock within a launch. A saved value written again and again (the quit time,
    /// every five seconds), a bot's coming into the radar or an ad's step at each window comes a few dozen times; a
    /// line written every frame comes thousands of times.
    /// </summary>
    public const int MostRepeats = 200;

    private const int Shown = 10;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _counts = [];
    private readonly Dictionary<string, int> _unexplained = [];
    private readonly Dictionary<string, (string Example, int Count)> _repeated = [];
    private long _minute = long.MinValue;
    private int _lines;
    private int _warnings;
    private int _errors;

    public LogWatch(Func<DateTimeOffset> clock) => Clock = clock;

    /// <summary>The wall clock of the run whose log is read, by whose minutes the repeats are counted.</summary>
    public Func<DateTimeOffset> Clock { get; set; }

    /// <summary>
    /// What may be warned of or told as an error in a run, by a text the line holds, each with why; any other is a fault.
    /// A verb adds what it brings about on purpose.
    /// </summary>
    public List<(string Text, string Why)> Explained { get; } =
    [
        ("No sound device was found", "a machine without sound, as a test machine may be, is told once and played on"),
    ];

    /// <summary>Counts one line of the launch under way; any thread may write it.</summary>
    public void See(LogEntry entry)
    {
        lock (_gate)
        {
            _lines++;
            var minute = Clock().ToUnixTimeSeconds() / 60;
            if (minute != _minute)
            {
                _minute = minute;
                _counts.Clear();
            }

            var shape = Shape(entry.Message);
            var count = _counts[shape] = _counts.GetValueOrDefault(shape) + 1;
            if (count > MostRepeats)
            {
                _repeated[shape] = (entry.Message, count);
            }

            if (entry.Level is LogLevel.Warning or LogLevel.Error)
            {
                (_warnings, _errors) = entry.Level == LogLevel.Warning ? (_warnings + 1, _errors) : (_warnings, _errors + 1);
                if (!Explained.Any(known => entry.Message.Contains(known.Text, StringComparison.Ordinal)))
                {
                    var line = $"{entry.Level}: {entry.Message}";
                    _unexplained[line] = _unexplained.GetValueOrDefault(line) + 1;
                }
            }
        }
    }

    /// <summary>Counts the repeats afresh, as the game is launched again.</summary>
    public void Relaunched()
    {
        lock (_gate)
        {
            _counts.Clear();
        }
    }

    /// <summary>
    /// A line with its figures left out, so that a value written every frame counts as one line. Digits that go on a
    /// name ("Weapon_Lv_12", "Chapter3") are part of it: each saved key is a line of its own.
    /// </summary>
    private static string Shape(string message)
    {
        var shape = new System.Text.StringBuilder(message.Length);
        var inName = false;
        foreach (var letter in message)
        {
            if (!char.IsAsciiDigit(letter))
            {
                inName = char.IsAsciiLetter(letter) || letter == '_';
                shape.Append(letter);
            }
            else if (inName)
            {
                shape.Append(letter);
            }
            else if (shape.Length == 0 || shape[^1] != '#')
            {
                shape.Append('#');
            }
        }

        return shape.ToString();
    }

    public void WriteTo(JsonObject report)
    {
        lock (_gate)
        {
            report["logLines"] = _lines;
            report["logWarnings"] = _warnings;
            report["logErrors"] = _errors;
            report["logUnexplained"] = _unexplained.Values.Sum();
            report["logRepeated"] = _repeated.Count;
        }
    }

    public IEnumerable<string> Faults()
    {
        lock (_gate)
        {
            var unexplained = _unexplained.OrderByDescending(line => line.Value).Take(Shown)
                .Select(line => $"The log holds a line that no run should write, {line.Value} times: {line.Key}");
            var repeated = _repeated.Values.OrderByDescending(line => line.Count).Take(Shown)
                .Select(line => $"The log holds a line {line.Count} times in a minute, more than {MostRepeats}, figures aside: {line.Example}");
            return [.. unexplained, .. repeated];
        }
    }
}
