using Skirmish.Engine.Audio;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Characters;

/// <summary>
/// The bots that the modes spawn, the soldiers "Npc/Terrorist/0" to "Npc/Police/2" and the zombies "Npc/Zombie/0" to
/// "Npc/Zombie/2": a figure that walks the map, stands in a capsule that keeps others out, and is hit part by part, on its
/// camp's layer, the head a part of its own. Its rigid parts are bodies that fall when it dies.
/// </summary>
internal static class Bots
{
    private const float CapsuleHeight = 1.8f;
    private const float CapsuleRadius = 0.35f;

    /// <summary>
    /// Out to here, in metres, a bot's own sounds are as loud as it makes them, fading with distance by their own
    /// reckoning; its speaker only places them, so that a shot is heard from the side the bot stands on.
    /// </summary>
    private const float HeardAsLoudAs = 20;

    public static void AddTo(AssetCatalog assets)
    {
        foreach (var side in (ReadOnlySpan<Side>)[Side.Terrorist, Side.Police, Side.Zombie])
        {
            for (var variant = 0; variant < Figures.Variants; variant++)
            {
                var (thisSide, thisVariant) = (side, variant);
                assets.AddTemplate($"Npc/{side}/{variant}", () => Build(thisSide, thisVariant));
            }
        }
    }

    public static SceneObject Build(Side side, int variant)
    {
        var bot = Figures.Build(side, variant);
        bot.Name = $"{side}{variant}";
        bot.SetLayerOfTree(Layers.Bot);
        // Zombies fight on the red side.
        var bodyLayer = side == Side.Police ? Layers.BlueBody : Layers.RedBody;
        foreach (var (bone, shape) in Figures.HitShapes(bot))
        {
            var part = bot.FindInTree(bone) ?? throw new InvalidOperationException($"A figure has no {bone}.");
            part.Layer = bodyLayer;
            part.Tag = Tags.Flesh;
            part.Add(new Collider(shape));
        }

        Ragdoll.AddTo(bot);

        // A body that the walker carries: without one, every step would rebuild each moving shape as new scenery.
        return bot.With(
            new Body { IsKinematic = true, HasGravity = false, KeepsRotation = true },
            new Collider(Convex.Capsule(CapsuleHeight, CapsuleRadius, new Vector3(0, CapsuleHeight / 2, 0))),
            new Navigator { Radius = CapsuleRadius, Speed = Npc.BaseMoveSpeed },
            new Speaker { Spatial = 1, NearDistance = HeardAsLoudAs });
    }
}
