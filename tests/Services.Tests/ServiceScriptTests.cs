using Skirmish.Engine;
using Skirmish.Services;
using Skirmish.Services.StandIns;

namespace Skirmish.Services.Tests;

public sealed class ServiceScriptTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-services-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_run_takes_its_delays_and_failures_from_the_data_folder()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "services.json"),
            """{ "rewarded": { "outcome": "Failure", "seconds": 2 }, "online": false, "remoteValues": { "config2": "9" } }""");
        var script = ServiceScript.ReadFrom(_folder.FullName);
        Assert.Equal(new Reply(Outcome.Failure, 2), script.Rewarded);
        Assert.False(script.Online);
        Assert.Equal("9", script.RemoteValues["config2"]);
        // The JSON does not mention this entry, so it shows that a partial script keeps the
        // defaults for the rest.
        Assert.Equal(new Reply(Seconds: 1.6f), script.MediumRectangle);
    }

    /// <summary>
    /// The cases are JSON cut off midway, a name the script does not know, and an array where an
    /// object belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"rewarded\": ")]
    [InlineData("{ \"unheardOf\": true }")]
    [InlineData("[]")]
    public void A_script_that_cannot_be_read_leaves_the_defaults_and_says_why(string text)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "services.json"), text);
        using var run = new Runtime(new RuntimeOptions { DataFolder = _folder.FullName });
        var errors = new List<string>();
        // Subscribed before the read, since an entry written earlier would be missed.
        run.Log.Written += entry => errors.Add(entry.Message);
        var script = ServiceScript.ReadFrom(_folder.FullName);
        Assert.Equal(new Reply(Seconds: 0.25f), script.Rewarded);
        Assert.Single(errors);
    }

    [Fact]
    public void The_journal_is_a_line_a_request_and_never_holds_the_key()
    {
        using (var run = new Runtime(new RuntimeOptions { DataFolder = _folder.FullName }))
        {
            using var services = LocalServices.Install();
            services.Ads.Start("secret-key-123");
            services.Ads.Load(AdFormat.Banner, "unit");
        }

        // Read only after the block has disposed the services and then the run; Start and Load
        // account for one line each.
        var lines = File.ReadAllLines(Path.Combine(_folder.FullName, "events.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.DoesNotContain(lines, line => line.Contains("secret-key-123"));
    }
}
