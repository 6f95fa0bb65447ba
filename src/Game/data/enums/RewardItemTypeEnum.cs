/// <summary>Whether a reward is a count of a prop or a whole weapon.</summary>
public enum RewardItemTypeEnum
{
    Prop = 0,
    Weapon = 1,
}
