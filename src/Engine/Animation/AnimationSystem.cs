namespace Skirmish.Engine.Animation;

/// <summary>Advances the running animators in game time, then applies the aim constraints to their poses.</summary>
internal sealed class AnimationSystem
{
    public Roster<Animator> Animators { get; } = new();

    public Roster<AimConstraint> Constraints { get; } = new();

    public void Update()
    {
        foreach (var animator in Animators)
        {
            Run.Log.Guard(animator, static animator => animator.Advance(Run.Clock.Delta));
        }

        foreach (var constraint in Constraints)
        {
            constraint.Apply();
        }
    }
}
