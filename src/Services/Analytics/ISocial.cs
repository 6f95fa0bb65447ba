namespace Skirmish.Services;

/// <summary>The app events of a social network.</summary>
public interface ISocial
{
    bool IsStarted { get; }

    /// <summary>Calls back whether or not it worked; see <see cref="IsStarted"/>.</summary>
    void Start(Action done);

    void RecordActivation();

    void EnableAdvertiserTracking();

    void Send(string name);
}
