using Skirmish.Engine.Physics;

/// <summary>What the layer of a scene object says about it.</summary>
public static class Layers
{
    /// <summary>Props, some of which take damage.</summary>
    public const int Props = 0;

    /// <summary>Props that one can see through.</summary>
    public const int ClearProps = 1;

    /// <summary>Seen by no shot and no probe.</summary>
    public const int Unhittable = 2;

    /// <summary>The player's own body, which only the death camera shows.</summary>
    public const int PlayerBody = 3;

    public const int UI = 5;

    /// <summary>The first-person arms and weapon.</summary>
    public const int HeldWeapon = 8;

    /// <summary>Solid, but takes no bullet marks.</summary>
    public const int Unmarked = 9;

    public const int Player = 10;

    /// <summary>The shape that bots' bullets hit.</summary>
    public const int PlayerHitShape = 11;

    /// <summary>Spent shells and other litter.</summary>
    public const int Debris = 12;

    /// <summary>The body parts of red bots and of zombies.</summary>
    public const int RedBody = 13;

    public const int LevelOverlay = 14;

    /// <summary>The upright capsule around a whole bot.</summary>
    public const int Bot = 15;

    public const int Water = 18;

    public const int UIModel = 22;

    public const int DroppedWeapon = 28;

    public const int BlueBody = 29;

    /// <summary>Leaves, which hide what is behind them from bots' eyes as from the player's, and stop nothing.</summary>
    public const int Foliage = 30;

    /// <summary>Ground and walls: all that blocks shots and bodies, and sight with the leaves.</summary>
    public const int World = 31;

    public static LayerSet SightBlockers => LayerSet.Of(World);

    /// <summary>What a bot cannot see through: the ground, the walls and the leaves.</summary>
    public static LayerSet Sight => LayerSet.Of(World, Foliage);

    /// <summary>Everything of a map that can be stood on or walked into.</summary>
    public static LayerSet Scenery => LayerSet.Of(Props, ClearProps, Unmarked, World);

    public static LayerSet BodyParts => LayerSet.Of(RedBody, BlueBody);

    /// <summary>Tells the physics which layers pass through each other.</summary>
    public static void SetUpCollisions()
    {
        for (var layer = 0; layer <= World; layer++)
        {
            Run.Physics.IgnoreBetween(Foliage, layer);
        }

        Separate(Debris, PlayerHitShape, Debris, Player, Bot);
        Separate(HeldWeapon, Unhittable, RedBody, Debris, PlayerHitShape, Player);
        // The fallen are only for the eye: they rest on the scenery and are in nobody's way.
        foreach (var body in (ReadOnlySpan<int>)[RedBody, BlueBody])
        {
            Separate(body, Unhittable, Player, PlayerHitShape, Debris, Bot, DroppedWeapon, RedBody, BlueBody);
        }
    }

    private static void Separate(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            Run.Physics.IgnoreBetween(layer, other);
        }
    }
}
