/// <summary>Five against five, first to the winning score. In a player's very first quick match the bots ease their aim.</summary>
public sealed class PvpNpcManager : TeamNpcManager
{
    public const string FirstPvpStr = "FirstPvp";

    public bool isFirstPlay;

    public PvpNpcManager()
    {
        m_MoveProbability = 100;
        if (!Run.Preferences.Has(FirstPvpStr))
        {
            isFirstPlay = true;
            Run.Preferences.SetString(FirstPvpStr, "");
        }
    }

    protected override bool OffersReviveWeapons => true;

    public override void FrameFun()
    {
        base.FrameFun();
        FirstPlayChangeDeviation();
    }

    /// <summary>The nearer the player's camp is to winning its first match, the better the bots aim.</summary>
    private void FirstPlayChangeDeviation()
    {
        if (!HomePanel.isPVP || !isFirstPlay)
        {
            return;
        }

        var score = PlayerIsBlue ? BlueScore : RedScore;
        var fifth = WinScore / 5;
        float? deviation = score >= 3 * fifth ? 0.1f : score >= 2 * fifth ? 0.2f : score >= fifth ? 0.4f : null;
        if (deviation is { } value)
        {
            AIConfig.ShootDeviation = value;
            AIConfig.PvpShootDeviation2 = value;
        }
    }
}
