using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The second sniper chapter: the roof of a brick warehouse 11 m above a freight yard in the evening. The player shoots
/// over the roof's front parapet; the enemies walk between their posts on the loading apron, between the tracks and
/// among the containers under the portal crane, 20 to 80 m off, and each post is in sight of every place on the roof.
/// Wagons stand on the tracks and containers are stacked towards the yard's sides, so that its middle stays open to
/// the roof, and a brick wall closes the yard with the town's roofs beyond it.
/// </summary>
public static class Transfer
{
    public const string Name = "Transfer";

    private const float RoofHeight = 11;

    /// <summary>Just behind the parapet, so that the apron below is in sight over it.</summary>
    private const float OnRoof = -39.1f;

    /// <summary>A clear evening: a low sun from the west lays long shadows across the tracks, under a peach horizon.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(-0.8f, 0.36f, 0.3f),
        SunLight = new Colour(0.8f, 0.56f, 0.34f),
        SkyLight = new Colour(0.5f, 0.55f, 0.72f),
        GroundLight = new Colour(0.62f, 0.54f, 0.48f),
        Zenith = Colour.Hex(0x2C5FA6),
        Horizon = Colour.Hex(0xF2C6A0),
        Fog = Colour.Hex(0xE9D0B8),
        FogStart = 45,
        FogEnd = 300,
        FogMost = 0.5f,
    };

    public static MapPicture Picture { get; } = new(Light, Palette.Freight, Ridges: true);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Palette.Freight, Light, new Vector2(36, 50), seed: 1968);
        map.Warehouse(at: (0, -44), size: (40, 12), height: RoofHeight, facing: Compass.North);
        Apron(map);
        Tracks(map);
        Stacks(map);
        Walls(map);
        Town(map);
        map.Railyard(-24, -18, -6, 0).Skyline(count: 20);
        Points(map);
        return map;
    }

    /// <summary>The loading apron under the roof: stores waiting to go, a cabin for the clerks and floodlights.</summary>
    private static void Apron(MapPlan map)
    {
        map.Cabin(at: (-27, -32), size: (6, 3.5f), facing: Compass.East).Cabin(at: (28, -33.5f), size: (7, 3.5f), facing: Compass.West);
        map.Crate(at: (-16, -32), yaw: 10, stacked: 2).Crate(at: (-14.8f, -32.4f), yaw: -8).Crate(at: (15, -33), yaw: 25, stacked: 2);
        map.Barrel(at: (19.5f, -30.5f), accent: true).Barrel(at: (20.2f, -31.2f)).Barrel(at: (-20, -35.5f));
        map.Floodlight(at: (-12, -27.5f), yaw: 20, height: 9, range: 9, lattice: true).Floodlight(at: (12, -27.5f), yaw: -20, height: 9, range: 9, lattice: true);
    }

    /// <summary>The covered vans' paint, a brick red darker than the yard's own brick.</summary>
    private static Colour Van => Palette.Freight.Brick.Shade(0.9f);

    /// <summary>Wagons on the four tracks, towards the sides, where they hide the yard's edges but not its middle.</summary>
    private static void Tracks(MapPlan map)
    {
        map.Wagon(at: (-27, -24), covered: true, length: 12, paint: Van).Wagon(at: (27, -24), covered: false, length: 12);
        map.Wagon(at: (-26, -18), covered: false, length: 12).Wagon(at: (26, -18), covered: true, length: 12, paint: Van);
        map.Wagon(at: (-28, -6), covered: true, length: 12, paint: Van).Wagon(at: (29, -6), covered: true, length: 10, paint: Van);
        map.Wagon(at: (-29, 0), covered: false, length: 10).Wagon(at: (29.5f, 0), covered: false, length: 12).Locomotive(at: (18, 0), ahead: -1);
        map.Sandbags(from: (-3, -12.5f), to: (0, -12.5f)).Crate(at: (10, -11), yaw: 15).Barrel(at: (-10, -10), accent: true);
        map.Crate(at: (-20, -20.5f), yaw: 30).Crate(at: (15, -21), yaw: -12).Barrel(at: (16.2f, -20.2f)).Barrel(at: (-5, -9.4f));
        map.Crate(at: (-14, 4.5f), yaw: 8, stacked: 2).Sandbags(from: (8, 5), to: (10.5f, 5.5f)).Barrel(at: (3, 9), accent: true).Barrel(at: (3.7f, 9.4f));
    }

    /// <summary>The crane over the yard's north half, and the stacks of containers on either side of it.</summary>
    private static void Stacks(MapPlan map)
    {
        map.PortalCrane(at: (0, 20), span: 28, height: 15);
        map.Container(at: (-27, 12), stacked: 3).Container(at: (-23.5f, 20), stacked: 2).Container(at: (-28, 28), yaw: 90);
        map.Container(at: (26, 12), stacked: 3).Container(at: (23, 20), yaw: 180, stacked: 2).Container(at: (27, 30), yaw: 90, stacked: 2);
        map.Container(at: (-9, 18), yaw: 90).Container(at: (6, 24), yaw: 90);
        map.Cabin(at: (2, 44), size: (7, 3.5f), facing: Compass.South).Floodlight(at: (-18, 6), yaw: 40, height: 9, range: 9, lattice: true).Floodlight(at: (18, 36), yaw: -140, height: 9, range: 9, lattice: true);
        map.Crate(at: (-12, 37), yaw: 5, stacked: 2).Crate(at: (14, 42), yaw: -15).Barrel(at: (-30, 40), accent: true).Barrel(at: (-29.3f, 40.6f));
    }

    /// <summary>The mills beyond the yard's far wall, facing it, and their chimneys against the evening sky.</summary>
    private static void Town(MapPlan map)
    {
        map.Warehouse(at: (-20, 62), size: (30, 14), height: 12, facing: Compass.South).Warehouse(at: (19, 60), size: (24, 10), height: 9, facing: Compass.South);
        map.Chimney(at: (-4, 72), height: 34).Chimney(at: (34, 76), height: 26).Chimney(at: (-48, 40), height: 28);
    }

    /// <summary>The brick wall round the yard, open where the tracks run out through it.</summary>
    private static void Walls(MapPlan map)
    {
        map.Wall(from: (-36, 49.6f), to: (36, 49.6f), height: 3.2f);
        foreach (var x in (ReadOnlySpan<float>)[-35.6f, 35.6f])
        {
            map.Wall(from: (x, -38), to: (x, -26.5f), height: 3.2f).Wall(from: (x, -15.5f), to: (x, -8.5f), height: 3.2f);
            map.Wall(from: (x, 2.5f), to: (x, 49.6f), height: 3.2f);
        }
    }

    private static void Points(MapPlan map)
    {
        foreach (var x in (ReadOnlySpan<float>)[-6, 0, 6])
        {
            map.Point("PlayerPoint", new Vector3(x, RoofHeight, OnRoof), Compass.North.Yaw);
        }

        map.Cover("EnemyPoint", Compass.South,
            (-10, -21), (9, -21), (-16, -12), (4, -12), (19, -12), (-9, 5), (13, 7), (0, 14), (-12, 29), (12, 31), (-4, 34), (8, 40), (-24, 38));
    }
}
