using System.Diagnostics;

namespace Skirmish.Game.Tests.Framework;

/// <summary>The playtest tool beside this build, which the tests' project builds first, run as a process of its own.</summary>
internal static class PlaytestTool
{
    public static Process Start(string[] arguments)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var tool = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Playtest", configuration, "Skirmish.Playtest.dll"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(tool);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
    }
}
