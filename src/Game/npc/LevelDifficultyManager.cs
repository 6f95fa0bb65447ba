/// <summary>Holds the campaign's difficulty bands. Its object goes at once; the bands stay readable for the match.</summary>
public sealed class LevelDifficultyManager : Behaviour
{
    public const int BaseHp = 100;

    public static LevelDifficultyManager? instance => Run.Instances.Find<LevelDifficultyManager>();

    public List<LevelLv> levelLvList { get; init; } = [];

    /// <summary>The bands of the whole campaign, 165 levels: steep early, where each level teaches something, then gentler.</summary>
    public static List<LevelLv> CampaignBands() =>
    [
        new() { lvNum = 10, lvUpHp = 0, upHp = 10 },
        new() { lvNum = 20, lvUpHp = 30, upHp = 8 },
        new() { lvNum = 35, lvUpHp = 40, upHp = 6 },
        new() { lvNum = 50, lvUpHp = 50, upHp = 5 },
        new() { lvNum = 50, lvUpHp = 60, upHp = 4 },
    ];

    /// <summary>
    /// An enemy's health on <paramref name="level"/> (from 1): the first level of a band adds its entry step and each
    /// further one its level step. A level past the last band goes on with that band's step.
    /// </summary>
    public static int HitPoints(IReadOnlyList<LevelLv> bands, int level)
    {
        var hp = BaseHp;
        var before = 0;
        for (var index = 0; index < bands.Count; index++)
        {
            var band = bands[index];
            if (before + band.lvNum >= level || index == bands.Count - 1)
            {
                return hp + band.lvUpHp + (band.upHp * Math.Max(level - before - 1, 0));
            }

            hp += band.lvUpHp + (band.upHp * (band.lvNum - 1));
            before += band.lvNum;
        }

        return hp;
    }

    protected override void OnCreate()
    {
        if (instance is not { IsAlive: true })
        {
            Run.Instances.Set(this);
        }

        Owner.Destroy();
    }
}
