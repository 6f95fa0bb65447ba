namespace Skirmish.Engine.Navigation;

/// <summary>Someone whom navigators walk around.</summary>
public class Occupant : Component
{
    public float Radius { get; set; } = 0.35f;

    /// <summary>Where its object stood as the frame's walking began.</summary>
    internal Vector3 Place { get; set; }

    protected override void OnEnable() => Run.Navigation.Occupants.Add(this);

    protected override void OnDisable() => Run.Navigation.Occupants.Remove(this);
}
