/*
 * Checks the hit points that LevelDifficultyManager.HitPoints works out for a level, first on a
 * small hand-made table and then on the campaign's own bands.
 */
using Korvel;
namespace Skirmish.Game.Tests.Bots;

public sealed class DifficultyTests
{
    /// <summary>
    /// Level 1 has 100. Entering the second band at level 11 adds its lvUpHp alone, 190 + 50 = 240,
    /// and level 15 adds four steps of upHp, 240 + 4 * 20 = 320.
    /// </summary>
    private static readonly List<LevelLv> Example =
    [
        new() { lvNum = 10, lvUpHp = 0, upHp = 10 },
        new() { lvNum = 10, lvUpHp = 50, upHp = 20 },
    ];

    [Theory]
    [InlineData(1, 100)]
    [InlineData(10, 190)]
    [InlineData(11, 240)]
    [InlineData(15, 320)]
    [InlineData(20, 420)]
    public void Each_band_adds_its_entry_step_and_then_its_level_step(int level, int hp) =>
        Assert.Equal(hp, LevelDifficultyManager.HitPoints(Example, level));

    [Fact]
    public void The_campaign_bands_cover_every_level_and_never_make_a_level_easier()
    {
        var bands = LevelDifficultyManager.CampaignBands();
        Assert.Equal(165, bands.Sum(band => band.lvNum));
        var hp = Enumerable.Range(1, 165).Select(level => LevelDifficultyManager.HitPoints(bands, level)).ToArray();
        Assert.All(hp.Zip(hp.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
    }
}
