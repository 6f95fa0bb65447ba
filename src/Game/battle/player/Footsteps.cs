/// <summary>The player's steps and landings, by what the ground is made of.</summary>
public sealed class Footsteps : Behaviour
{
    private const float StepVolume = 0.45f;
    private const string Climb = "Climb";

    private static readonly HashSet<string> Surfaces =
        [Tags.Grass, Tags.Stone, Tags.Gravel, Tags.Wood, Tags.Sand, Tags.Snow, Tags.Metal, Tags.Dirt, Tags.Water, Tags.Glass];

    /// <summary>The tag of the ground under the player, which the walker keeps up to date.</summary>
    public string materialType { get; set; } = Tags.Dirt;

    public bool noClimbingSfx { get; set; }

    private Speaker? Source => field ??= Owner.Find<Speaker>();

    /// <summary>In water every step splashes, whatever lies below it.</summary>
    private string Surface => Owner.Find<FPSRigidBodyWalker>() is { inWater: true } ? Tags.Water
        : Surfaces.Contains(materialType) ? materialType : Tags.Dirt;

    /// <summary>A step on the ground below, or on a ladder's rungs, of which a silent ladder makes none.</summary>
    public void FootstepSfx()
    {
        if (Owner.Find<FPSRigidBodyWalker>() is { climbing: true } walker)
        {
            if (!walker.noClimbingSfx)
            {
                Source?.PlayOnce(GameAudioControl.GetSound($"Step/{Climb}{Run.Random.Int(1, 4)}"), StepVolume);
            }

            return;
        }

        Source?.PlayOnce(GameAudioControl.GetSound($"Step/{Surface}{Run.Random.Int(1, 4)}"), StepVolume);
    }

    public void LandingSfx() => Source?.PlayOnce(GameAudioControl.GetSound($"Land/{Surface}"));
}
