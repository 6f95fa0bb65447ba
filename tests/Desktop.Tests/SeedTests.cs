namespace Skirmish.Desktop.Tests;

public sealed class SeedTests
{
    /// <summary>What the player sees as chance, the first offer or the first bots' names, must not repeat at every launch.</summary>
    [Fact]
    public void Each_launch_without_a_seed_draws_its_own_and_a_given_seed_is_kept()
    {
        var seeds = new List<int>();
        for (var launch = 0; launch < 5; launch++)
        {
            Assert.Equal(0, CommandLine.Invoke(["--data-dir", "unused"], options => seeds.Add(options.Seed), TextWriter.Null, TextWriter.Null));
        }

        Assert.Equal(5, seeds.Distinct().Count());
        Assert.Equal(0, CommandLine.Invoke(["--data-dir", "unused", "--seed", "42"], options => seeds.Add(options.Seed), TextWriter.Null, TextWriter.Null));
        Assert.Equal(42, seeds[^1]);
    }
}
