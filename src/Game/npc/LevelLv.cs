/// <summary>One band of campaign levels, over which the enemies' health grows by the same step.</summary>
public sealed class LevelLv
{
    /// <summary>Added on entering the band.</summary>
    public int lvUpHp;

    /// <summary>How many levels the band holds.</summary>
    public int lvNum;

    /// <summary>Added for each further level of the band.</summary>
    public int upHp;
}
