/*
 * Runs one command of the playtest tool from parsed options to exit code. The constructor binds
 * the shared options and the run to a command; on invocation the seed is settled, the session
 * options are built and passed through Adjust, and Play drives the session. Afterwards the log's
 * and any flicker watch's findings join the faults, and the JSON report is printed whether or not
 * the run passed.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Skirmish.Playtest;

/// <summary>One thing the tool can do. All verbs share their common options, the report and the exit code.</summary>
internal abstract class Verb
{
    private readonly Option<bool> _window = new("--window") { Description = "Also draws every frame, uncapped" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Fixes the run" };
    private readonly Option<string> _shots = new("--shots") { Description = "Saves pictures along the way into this folder" };

    private readonly Option<bool> _flickers = new("--flickers")
    {
        Description = "With --window, reads every frame and fails on one that stands out from both its neighbours, or shows nothing between two that show something",
    };

    private readonly Option<string> _flickerShots = new("--flicker-shots") { Description = "Saves the frames about each flicker into this folder" };

    private readonly Option<bool> _shading = new("--count-shading")
    {
        Description = "With --window, counts the pixels that each draw of the world shades, and the models drawn with none showing; frames take longer",
    };

    protected Verb(string name, string description)
    {
        Command = new Command(name, description) { _window, _seed, _shots, _flickers, _flickerShots, _shading };
        Command.SetAction(Execute);
    }

    public Command Command { get; }

    /// <summary>Plays, and adds its figures to the report. Throwing means that the verb did not reach its end.</summary>
    protected abstract void Play(Session session, ParseResult given, JsonObject report);

    /// <summary>
    /// Runs before the session exists, so the session is built from what this returns. Keep the
    /// seed: the report and the repeat hint use the one drawn earlier.
    /// </summary>
    protected virtual SessionOptions Adjust(SessionOptions options, ParseResult given) => options;

    /// <summary>What a player would call broken, found on the way: each fails the run once the report is written.</summary>
    protected List<string> Faults { get; } = [];

    private int Execute(ParseResult given)
    {
        // A given 0 counts as a seed; only a missing option draws one, from 0 to 999999.
        var seed = given.GetValue(_seed) ?? Random.Shared.Next(1_000_000);
        var options = Adjust(new SessionOptions(seed, given.GetValue(_window), given.GetValue(_shots))
        {
            WatchesFlickers = given.GetValue(_flickers),
            FlickerFolder = given.GetValue(_flickerShots),
            CountsShading = given.GetValue(_shading),
        }, given);
        var report = new JsonObject { ["seed"] = seed };
        var reachedEnd = false;
        var errors = 0;
        try
        {
            // Disposed on leaving the try block, even after a throw, so errors raised while it
            // closes are still counted below.
            using var session = new Session(options, onFault: () => errors++);
            Play(session, given, report);
            reachedEnd = true;
            session.LogLines.WriteTo(report);
            Faults.AddRange(session.LogLines.Faults());
            if (session.Flickers is { } flickers)
            {
                flickers.WriteTo(report);
                Faults.AddRange(flickers.Faults());
            }
        }
        catch (Exception failure)
        {
            // Expected failures print just their message, others their stack trace too. Nothing is
            // rethrown, so figures Play had already added still get reported.
            Console.Error.WriteLine(failure is PlaytestException or PlatformNotSupportedException ? failure.Message : failure);
        }

        report["errors"] = errors;
        foreach (var fault in Faults)
        {
            Console.Error.WriteLine(fault);
        }

        // Reaching the end with no errors but one fault still gives exit code 1.
        var passed = reachedEnd && errors == 0 && Faults.Count == 0;
        if (!passed)
        {
            Console.Error.WriteLine($"Failed. Repeat it with --seed {seed}.");
        }

        Console.WriteLine(report.ToJsonString());
        return passed ? 0 : 1;
    }
}
