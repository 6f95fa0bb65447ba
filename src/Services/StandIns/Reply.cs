namespace Skirmish.Services.StandIns;

/// <summary>How a stand-in answers one kind of request, and after how much real time.</summary>
public sealed record Reply(Outcome Outcome = Outcome.Success, float Seconds = 0)
{
    public static Reply Failure => new(Outcome.Failure);

    public static Reply Silence => new(Outcome.Silence);
}

public enum Outcome
{
    Success,
    Failure,

    /// <summary>No answer ever comes.</summary>
    Silence,
}
