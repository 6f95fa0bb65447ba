namespace Skirmish.Engine.Audio;

/// <summary>The ears. Of several, the one enabled last hears; without any, all sound is flat.</summary>
public sealed class Listener : Component
{
    protected override void OnEnable() => Run.Audio.Listeners.Add(this);

    protected override void OnDisable() => Run.Audio.Listeners.Remove(this);
}
