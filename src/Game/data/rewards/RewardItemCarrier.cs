/// <summary>One reward on its way from its source, through a pop-up, to the command that grants it.</summary>
public sealed class RewardItemCarrier
{
    /// <summary>The source's row, where it has one.</summary>
    public int Id { get; set; }

    public RewardItemTypeEnum RewardType { get; set; }

    public PropEnum PropType { get; set; }

    /// <summary>The weapon given, or the one that the fragments belong to.</summary>
    public WeaponEnum WeaponNameEnum { get; set; }

    /// <summary>A <see cref="RewardQuality"/> number.</summary>
    public int Quality { get; set; }

    public int RewardCnt { get; set; }

    public string DisplayName { get; set; } = "";

    public string SpritePath { get; set; } = "";
}
