namespace Skirmish.Engine;

public sealed partial class Runtime
{
    /// <summary>How long a notice stays up, in real seconds: long enough to read two lines twice.</summary>
    public const float NoticeSeconds = 8;

    private readonly Queue<string> _notices = [];
    private double _noticeShownFor;

    /// <summary>What the window shows over the game at the moment, if anything.</summary>
    public string? Notice => _notices.TryPeek(out var notice) ? notice : null;

    /// <summary>
    /// Tells the player of something that went wrong outside the game's control. It is logged at once, and the window
    /// shows it for a few seconds, after whatever it was already showing. It needs no screen of the game's own, so it
    /// works before the first one is up.
    /// </summary>
    public void Tell(string message)
    {
        MainThread.Expect();
        Log.Error(message);
        _notices.Enqueue(message);
    }

    /// <summary>Notices go by in real time, while the game is paused or a scene holds up the frames as well.</summary>
    private void FollowNotices(double seconds)
    {
        if (_notices.Count > 0 && (_noticeShownFor += seconds) >= NoticeSeconds)
        {
            _notices.Dequeue();
            _noticeShownFor = 0;
        }
    }

    private void TellOfUnsavedProgress(IOException failure) =>
        Tell($"Your progress could not be saved: {failure.Message} The game goes on, and saves it as soon as it can.");
}
