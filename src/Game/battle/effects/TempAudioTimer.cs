/// <summary>A pooled sound emitter that switches itself off when its sound is over, ready to be lent out again.</summary>
public sealed class TempAudioTimer : Behaviour
{
    private Routine? _timer;

    public void DeactivateTimer(float seconds)
    {
        _timer?.Stop();
        _timer = After(Wait.RealSeconds(seconds), () => Owner.Active = false);
    }
}
