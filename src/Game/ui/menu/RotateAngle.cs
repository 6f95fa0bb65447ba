namespace Korvel;

/// <summary>Turns its object steadily: <see cref="Angle"/> degrees a second about each axis, in game time.</summary>
public sealed class RotateAngle : Behaviour
{
    public Vector3 Angle { get; set; }

    protected override void OnUpdate() => Owner.LocalAngles += Angle * Run.Clock.Delta;
}
