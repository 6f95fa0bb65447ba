using Skirmish.Engine.Animation;

/// <summary>The jolt of the weapon as the player takes off and lands, which the sway adds to the weapon's place.</summary>
public sealed class WeaponPivot : Behaviour
{
    public required Animator PivotAnimatorComponent { get; init; }

    public Vector3 jolt => Owner.LocalPosition;

    public Quaternion joltTurn => Owner.LocalRotation;

    public void PlayJumpAnim() => Play("WeaponJump");

    public void PlayLandAnim() => Play("WeaponLand");

    private void Play(string state)
    {
        if (FPSPlayer.Instance?.FPSWalkerComponent is { jumpingAnims: true })
        {
            PivotAnimatorComponent.Play(state);
        }
    }
}
