/// <summary>The colour of the frame around a reward.</summary>
public enum RewardQuality
{
    None = -1,
    Blue = 0,
    Purple = 1,
    Gold = 2,
}
