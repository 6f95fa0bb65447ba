namespace Skirmish.Services;

/// <summary>The store's in-app review.</summary>
public interface IReview
{
    /// <summary>Answers with a ticket for one review, or null.</summary>
    void RequestTicket(Action<string?> answer);

    /// <summary>Answers whether the review flow ran.</summary>
    void Launch(string ticket, Action<bool> answer);
}
