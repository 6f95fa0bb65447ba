namespace Skirmish.Engine.Tweening;

/// <summary>Something other than a scene object or a component whose end also ends its tweens.</summary>
public interface ITweenTarget
{
    bool IsAlive { get; }
}
