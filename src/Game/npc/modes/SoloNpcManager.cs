/// <summary>Everyone against everyone.</summary>
public sealed class SoloNpcManager : TeamNpcManager
{
    /// <summary>How far the player's kills lie from the best of the rest, as a share from 0 to 1.</summary>
    public float GetDifferentialRatio() => 0;
}
