using Skirmish.Engine.Input;

namespace Skirmish.Services.StandIns;

/// <summary>A placeholder that suspends the game while it is on screen, as a real full-screen ad would.</summary>
public sealed class FullScreenAd
{
    public const float RewardSeconds = 3;

    private readonly Action<AdEvent> _report;
    private readonly FullScreenCard? _card;
    private bool _cursorWasCaptured;

    internal FullScreenAd(AdFormat format, Action<AdEvent> report)
    {
        Format = format;
        _report = report;
        _card = AdCards.OpenFullScreen(format) as FullScreenCard;
    }

    public AdFormat Format { get; }

    /// <summary>True from the moment the game stands still until the ad is closed.</summary>
    public bool IsPlaying { get; private set; }

    public float SecondsPlayed { get; private set; }

    /// <summary>Ends the ad. A rewarded one that is ended this way pays nothing.</summary>
    public void Close()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Run.PausedFrame -= Play;
        Run.Input.CursorCaptured = _cursorWasCaptured;
        _card?.Close();
        Run.Resume();
        _report(AdEvent.Closed);
    }

    internal void SuspendGame()
    {
        IsPlaying = true;
        _cursorWasCaptured = Run.Input.CursorCaptured;
        Run.Input.CursorCaptured = false;
        Run.PausedFrame += Play;
        Run.Pause();
    }

    private void Play(float seconds)
    {
        SecondsPlayed += seconds;
        _card?.Played(SecondsPlayed);
        var input = Run.Input;
        if (Format == AdFormat.Rewarded && SecondsPlayed >= RewardSeconds)
        {
            _report(AdEvent.Rewarded);
            Close();
        }
        else if (input.WasPressed(Key.Escape))
        {
            Close();
        }
        else if (Format != AdFormat.Rewarded && (input.WasPressed(Key.Enter) || input.WasPressed(Key.MouseLeft)))
        {
            Close();
        }
    }
}
