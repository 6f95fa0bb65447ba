using Skirmish.Engine.Physics;

namespace Skirmish.Harness;

/// <summary>Who stands against the player's body. Tests and the playtest tool share it.</summary>
public static class Bodies
{
    /// <summary>How far beyond the player's own capsule a bot's capsule counts as pressed against his.</summary>
    public const float TouchMetres = 0.3f;

    /// <summary>
    /// A living bot whose upright capsule stands against the player's: a walk that it holds is held by somebody in the
    /// way, who may move on or be walked round, not by the scenery. A fallen bot has no capsule left.
    /// </summary>
    public static bool SomebodyAgainst(FPSPlayer player) => Run.Physics.Overlaps(
        Convex.Ball((player.FPSWalkerComponent?.capsuleRadius ?? 0) + TouchMetres), player.Owner.Position, LayerSet.Of(Layers.Bot));
}
