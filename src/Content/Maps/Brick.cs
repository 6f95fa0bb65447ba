using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The first map: a sandstone town of 60 by 60 m around a clock tower. Red spawns in the south yard and blue in the
/// north one; between them run a narrow alley in the west, a broad street past the tower in the middle and a lane under
/// a raised terrace in the east, joined by a cross alley at the tower. Each half mirrors the other, so that neither
/// spawn is favoured, and the tower stands between the two yards' gates so that no spawn sees the other.
/// </summary>
public static class Brick
{
    public const string Name = "Brick";

    private const float TerraceHeight = 2.6f;
    private const float Lane = 19.8f;
    private const float OnTerrace = 23.3f;

    /// <summary>A cloudless afternoon: a warm, high sun, a clear blue sky and bright light thrown back by the stone.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(-0.5f, 0.72f, -0.42f),
        SunLight = new Colour(0.66f, 0.55f, 0.38f),
        SkyLight = new Colour(0.68f, 0.68f, 0.76f),
        GroundLight = new Colour(0.82f, 0.66f, 0.50f),
        Zenith = Colour.Hex(0x2F7FD8),
        Horizon = Colour.Hex(0xBCE0F4),
        Fog = Colour.Hex(0xE4ECEE),
        FogStart = 30,
        FogEnd = 260,
        FogMost = 0.5f,
    };

    public static MapPicture Picture { get; } = new(Light, Palette.Sandstone);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Palette.Sandstone, Light, new Vector2(30, 30), seed: 2024);
        map.Tower(at: (0, 0), width: 4.4f, height: 17);
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        Crossing(map);
        map.Paving().Skyline(count: 28);
        Points(map);
        return map;
    }

    /// <summary>
    /// One camp's half, written for red in the south: <paramref name="s"/> is 1 there, and -1 turns it into blue's.
    /// </summary>
    private static void Half(MapPlan map, int s)
    {
        var (ahead, behind) = s > 0 ? (Compass.North, Compass.South) : (Compass.South, Compass.North);

        // The row of houses behind the yard, and the outer rows of the half.
        map.House(at: (-25.5f, -28 * s), size: (9, 4), floors: 2, tiled: true).Door(ahead, along: -1).Lantern(ahead, along: -2.2f);
        map.House(at: (-16.5f, -28 * s), size: (9, 4), floors: 3).Balcony(ahead).Beams(ahead);
        map.House(at: (-7, -28.5f * s), size: (10, 3), floors: 2).Awning(ahead, width: 5).Door(ahead, along: 2).Lantern(ahead, along: 3.3f);
        map.House(at: (2, -28 * s), size: (8, 4), floors: 3, tiled: true);
        map.House(at: (10.5f, -28.5f * s), size: (9, 3), floors: 2).Door(ahead).Lantern(ahead, along: 1.2f);
        map.House(at: (19.5f, -28 * s), size: (9, 4), floors: 3).Balcony(ahead, along: 1).Beams(ahead);
        map.House(at: (27, -28 * s), size: (6, 4), floors: 2, tiled: true);
        map.House(at: (-27.5f, -20.5f * s), size: (5, 11), floors: 2).Awning(Compass.East, width: 5);
        map.House(at: (-27.5f, -9 * s), size: (5, 12), floors: 3).Balcony(Compass.East, along: 2 * s).Beams(Compass.East);
        map.House(at: (27.5f, -20.5f * s), size: (5, 11), floors: 2, tiled: true);
        map.House(at: (27.5f, -9 * s), size: (5, 12), floors: 3);

        // The yard's wall, with gates into the alley, the street and the lane.
        map.Wall(from: (-19, -18 * s), to: (-22, -18 * s));
        map.Wall(from: (-8, -18 * s), to: (-1.75f, -18 * s));
        map.Wall(from: (1.75f, -18 * s), to: (8, -18 * s));
        map.Gate(at: (0, -18 * s), width: 3.5f, facing: ahead);
        map.Wall(from: (22, -18 * s), to: (25, -18 * s));

        // The two blocks between the routes.
        map.House(at: (-13.5f, -14 * s), size: (11, 8), floors: 2, tiled: true).HungDoor(behind, along: 1.375f * s).Awning(Compass.East, along: s, width: 4);
        map.House(at: (-13.5f, -6.5f * s), size: (11, 7), floors: 2).Balcony(Compass.East).Door(Compass.West).Lantern(Compass.West, along: 1.2f).Beams(Compass.East);
        map.House(at: (13, -13.5f * s), size: (10, 9), floors: 3).Balcony(Compass.West, along: -2 * s).Door(Compass.East).Lantern(Compass.East, along: 1.2f).Beams(Compass.West);
        map.House(at: (13, -6 * s), size: (10, 6), floors: 2, tiled: true).Awning(Compass.West, width: 4).Door(ahead);

        // The terrace's steps, and its parapet, with openings to shoot through.
        map.Stairs(foot: (OnTerrace, -15.2f * s), top: (OnTerrace, -10 * s), rise: TerraceHeight, width: 2.8f);
        map.Wall(from: (21.75f, -9.8f * s), to: (21.75f, -5 * s), height: 1, thickness: 0.4f, on: TerraceHeight);
        map.Wall(from: (21.75f, -3.5f * s), to: (21.75f, -1.5f * s), height: 1, thickness: 0.4f, on: TerraceHeight);
        map.Ladder(foot: (21.5f, -4.25f * s), facing: Compass.West, height: TerraceHeight);

        // A loading bank in the yard's corner, to be pulled up onto for a look over the yard.
        map.Ledge(front: (23.4f, -21.8f * s), facing: Compass.West, width: 2.4f, depth: 1.6f, height: 1.4f);

        // The yard: a cart, stacks and drums along its sides, palms in its corners.
        map.Cart(at: (-21, -23 * s), yaw: 30).Crate(at: (-17.5f, -20 * s), yaw: 10, stacked: 2).Crate(at: (-16.2f, -20.2f * s), yaw: -5);
        map.Barrel(at: (20.5f, -24 * s), accent: true).Barrel(at: (21.3f, -24.6f * s)).Crate(at: (17.5f, -19.6f * s), yaw: 20);
        map.Palm(at: (-9.5f, -25.6f * s), height: 7.5f, lean: 20).Palm(at: (9.5f, -25.6f * s), height: 6.5f, lean: -30);
        map.Sandbags(from: (-4.5f, -19.2f * s), to: (-2.2f, -19.2f * s)).Sandbags(from: (2.2f, -19.2f * s), to: (4.5f, -19.2f * s));
        map.StreetLamp(at: (-24.3f, -18.8f * s)).StreetLamp(at: (14.5f, -25.3f * s));

        // The west alley: narrow, with cover against its walls.
        map.Crate(at: (-24.3f, -14 * s), stacked: 2).Barrel(at: (-19.6f, -11 * s), accent: true).Barrel(at: (-19.7f, -10.2f * s));
        map.Sandbags(from: (-24.5f, -6.5f * s), to: (-22.3f, -6.5f * s)).Crate(at: (-19.7f, -4 * s), yaw: 15);
        map.Bunting(new Vector3(-25, 5.6f, -12 * s), new Vector3(-19, 5.3f, -12 * s), sag: 0.6f);

        // The street: stalls and sandbags on its sides, the middle left open for the long view to the tower.
        map.Crate(at: (-7, -12 * s), yaw: 8).Crate(at: (-7.1f, -10.8f * s), yaw: -4).Barrel(at: (7.2f, -15.5f * s));
        map.Sandbags(from: (-1.5f, -12.5f * s), to: (1.5f, -12.5f * s)).Cart(at: (5.5f, -9 * s), yaw: 170);
        map.Planter(at: (-4.5f, -5 * s)).Planter(at: (4.5f, -5 * s)).StreetLamp(at: (-7.4f, -16.5f * s)).StreetLamp(at: (7.4f, -4 * s));
        map.Stall(at: (6.4f, -12 * s), facing: Compass.West);
        map.Palm(at: (-6.8f, -7.5f * s), height: 8, lean: 60).Bunting(new Vector3(-8, 6.2f, -10 * s), new Vector3(8, 6.6f, -10 * s));

        // Pots at the foot of the walls, where nobody needs to walk.
        map.Pot(at: (-7.6f, -17.3f * s)).Pot(at: (-6.9f, -17.4f * s), size: 0.8f).Pot(at: (7.6f, -6.6f * s)).Pot(at: (-24.6f, -2.4f * s), size: 0.9f);
        map.Pot(at: (-19.4f, -13.5f * s), size: 0.8f).Pot(at: (24.5f, -17.4f * s)).Pot(at: (-12, -25.6f * s)).Pot(at: (12.3f, -25.8f * s), size: 0.8f);

        // The east lane, under the terrace.
        map.Crate(at: (18.7f, -12 * s), yaw: -10).Barrel(at: (20.9f, -7 * s)).Sandbags(from: (18.4f, -3.8f * s), to: (20, -3.8f * s));
    }

    /// <summary>The cross alley at the tower, where the three routes meet, and the terrace that spans it.</summary>
    private static void Crossing(MapPlan map)
    {
        map.House(at: (-27.5f, 0), size: (5, 6), floors: 3, tiled: true).Awning(Compass.East, width: 3.5f);
        map.House(at: (27.5f, 0), size: (5, 6), floors: 2);
        map.Terrace(at: (23.25f, 0), size: (3.5f, 20), height: TerraceHeight);
        map.Wall(from: (21.75f, -0.6f), to: (21.75f, 0.6f), height: 1, thickness: 0.4f, on: TerraceHeight);
        map.Crate(at: (-13, -1.6f), yaw: 20).Crate(at: (-12, 1.8f), yaw: -10).Planter(at: (-22, 1.5f), size: 1.1f);
        map.Barrel(at: (-17.5f, 2.1f), accent: true).Cart(at: (14.5f, 1.3f), yaw: 95).Crate(at: (10.5f, -2), yaw: 35);
        map.Sandbags(from: (-4.2f, 3.2f), to: (-4.2f, 0.8f), rows: 3).Sandbags(from: (4.2f, -0.8f), to: (4.2f, -3.2f), rows: 3);
        map.Palm(at: (-19.8f, -1.8f), height: 7, lean: 210).Palm(at: (8.6f, 2.4f), height: 6.5f, lean: 120);
        map.Stall(at: (-16.5f, -2.55f), facing: Compass.North).Stall(at: (11, 2.55f), facing: Compass.South);
        map.Bunting(new Vector3(-2.2f, 9, 0), new Vector3(-8, 6.4f, 3), sag: 0.4f).Bunting(new Vector3(2.2f, 9, 0), new Vector3(8, 6.4f, -3), sag: 0.4f);
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-14, 17, -33), new Vector3(24, 28, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var facing = s > 0 ? Compass.North : Compass.South;
            map.Cover("PathPoint", facing, (-22, -15.5f * s), (-21.5f, -8 * s), (-5, -14 * s), (5, -14 * s), (-4.5f, -7 * s), (3, -6.5f * s), (Lane, -13.5f * s), (Lane, -6 * s));
            map.Point("PathPoint", new Vector3(OnTerrace, TerraceHeight, -7.5f * s), facing.Yaw);
        }

        map.Cover("PathPoint", Compass.East, (-22, 0), (-14.5f, 0), (6.5f, 0), (12.5f, -0.2f), (Lane, 0));
        map.Point("PathPoint", new Vector3(OnTerrace, TerraceHeight, 1.5f), Compass.West.Yaw);

        map.Spawns("PVPPoint01", at: (0, -23), facing: Compass.North, count: 5);
        map.Spawns("PVPPoint02", at: (0, 23), facing: Compass.South, count: 5);

        map.Point("WeaponPoint", (-14.5f, 1.2f), Compass.North, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (12.5f, 1.2f), Compass.South, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", new Vector3(OnTerrace, TerraceHeight, -4), 0, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (-22, -1.2f), Compass.North, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-3, -9), Compass.North, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (3, 9), Compass.South, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (0, -22), facing: Compass.North, (-5, 8), (6.5f, 6), (0, 15), (-14.5f, 0));
        map.Ambush("LevelPoint", player: (0, 22), facing: Compass.South, (6.5f, -6), (-5, -8), (0, -15), (12.5f, 0));
        map.Ambush("LevelPoint", player: (-22, -12), facing: Compass.North, (Lane, 2), (12.5f, 0), (5, 6), (-4.5f, 7));

        map.Cover("StartPoint", Compass.North, (-6, -3), (6, -3), (-3, -9), (-15.5f, -0.5f), (-22, 3), (Lane, -2));
        map.Cover("StartPoint", Compass.South, (-6, 3), (6, 3), (3, 9), (16.8f, 0.8f));
        map.Cover("StandPoint", Compass.North, (-21.5f, -8), (-4.5f, -7), (3, -6.5f), (Lane, -6), (-14.5f, 0), (6.5f, 0));
        map.Cover("StandPoint", Compass.South, (-21.5f, 8), (-4.5f, 7), (3, 6.5f), (Lane, 6), (12.5f, -0.2f), (-22, 0));
    }
}
