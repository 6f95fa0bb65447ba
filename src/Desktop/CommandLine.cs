/*
 * Turns the arguments into LaunchOptions, hands them to the play callback and returns the
 * process's exit code. Invoke declares the options and parses them, then answers the first
 * mistake, or an --open that cannot be met, before anything starts. Only after those checks does
 * the parsed command run its action, which calls play.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Skirmish.Desktop;

public static class CommandLine
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    /// <summary>Reads the arguments and plays. Whatever keeps the game from starting ends as one line and an exit code.</summary>
    public static int Invoke(string[] arguments, Action<LaunchOptions> play, TextWriter output, TextWriter error)
    {
        Option<string> dataFolder = new("--data-dir")
        {
            Description = "The folder for the save and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => UserFolders.Data,
            // A launcher's unset variable gives an empty one.
            CustomParser = given => given.Tokens.Single().Value is { Length: > 0 } path
                ? path
                : Refuse<string>(given, "--data-dir takes the path of a folder, not an empty text."),
        };
        // Nullable, so that a missing --seed can be told from --seed 0.
        Option<int?> seed = new("--seed")
        {
            Description = "Fixes the game's random numbers",
            HelpName = "N",
            CustomParser = given => int.TryParse(given.Tokens.Single().Value, CultureInfo.InvariantCulture, out var number)
                ? number
                : Refuse<int?>(given, $"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not \"{given.Tokens.Single().Value}\"."),
        };
        Option<bool> developer = new("--developer") { Description = "Switches on the developers' keys and screens" };
        Option<string?> open = new("--open")
        {
            Description = "With --developer: opens a panel or a test scene by its name in place of the menus",
            HelpName = "NAME",
        };
        RootCommand command = new("Skirmish, a first-person shooter against bots and zombies.") { dataFolder, seed, developer, open };
        // Runs only from parsed.Invoke below. Without --seed a random one is drawn here, and Play
        // logs it, so a run's seed can be given again.
        command.SetAction(given => play(new LaunchOptions(
            given.GetRequiredValue(dataFolder), given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(developer), given.GetValue(open))));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
        {
            error.WriteLine($"{mistake.Message} Try --help.");
            return BadUsage;
        }

        // The name is looked up only once --developer is given; without it, even a known name is
        // refused.
        if (parsed.GetValue(open) is { } name && (!parsed.GetValue(developer) || !DeveloperScreens.IsKnown(name)))
        {
            error.WriteLine(parsed.GetValue(developer) ? DeveloperScreens.Unknown(name) : "--open needs --developer.");
            return BadUsage;
        }

        try
        {
            // The library's own exception handler is off, so that what play throws reaches the
            // catch below; exceptions of kinds not listed there pass on to the caller.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or PlatformNotSupportedException or ArgumentException)
        {
            error.WriteLine(failure.Message);
            return Failed;
        }
    }

    private static T? Refuse<T>(ArgumentResult given, string complaint)
    {
        // The complaint ends up in parsed.Errors, so Invoke returns BadUsage and the default value
        // never reaches play: "--seed abc" prints its complaint and exits with 2.
        given.AddError(complaint);
        return default;
    }
}
