namespace Korvel;

/// <summary>A symbol on the reels: how many of which prop it stands for, and its weight.</summary>
public sealed record LotteryItemModel(int Id, PropEnum ItemType, int Count, int Quality, int Probability, int ProbabilityButtom)
{
    public string Name => ItemType.ToString();

    /// <summary>The rolls from <see cref="ProbabilityButtom"/> up to, but not including, this one give the symbol.</summary>
    public int ProbabilityTop => ProbabilityButtom + Probability;
}
