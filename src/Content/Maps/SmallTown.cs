using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The second map: a small harbour town of 64 by 52 m around a market square with a fountain. Red spawns in the west
/// yard and blue in the east one. Between them run a narrow alley under balconies in the north, the open square with
/// its stalls in the middle and a lane of shops under awnings in the south, joined by a street along each yard's wall.
/// The town is the same turned half a circle about the fountain, so that neither spawn is favoured, and each yard's
/// wall is blind where the spawns look through it.
/// </summary>
public static class SmallTown
{
    public const string Name = "SmallTown";

    /// <summary>A fresh morning: the sun still low in the east, a pale sky and cool light in the shade.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(0.72f, 0.55f, 0.3f),
        SunLight = new Colour(0.7f, 0.6f, 0.45f),
        SkyLight = new Colour(0.6f, 0.66f, 0.78f),
        GroundLight = new Colour(0.7f, 0.66f, 0.6f),
        Zenith = Colour.Hex(0x3C86D6),
        Horizon = Colour.Hex(0xD6E8F2),
        Fog = Colour.Hex(0xE8EEF0),
        FogStart = 30,
        FogEnd = 240,
        FogMost = 0.45f,
    };

    public static MapPicture Picture { get; } = new(Light, Palette.Harbour);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Palette.Harbour, Light, new Vector2(32, 26), seed: 1907);
        map.Fountain(at: (0, 0), radius: 2.6f);
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        map.Paving().Skyline(count: 12);
        Points(map);
        return map;
    }

    /// <summary>One camp's half, written for red in the west: <paramref name="s"/> is 1 there, and -1 turns it about the fountain.</summary>
    private static void Half(MapPlan map, int s)
    {
        Compass Side(Compass side) => s > 0 ? side : side.Opposite;
        (float, float) At(float x, float z) => (x * s, z * s);

        // The row behind the yard, and the long rows along the town's edge.
        map.House(at: At(-29.5f, -14), size: (5, 14), floors: 2, tiled: true).Door(Side(Compass.East));
        map.House(at: At(-29.5f, 0), size: (5, 14), floors: 2).Balcony(Side(Compass.East), along: 2);
        map.House(at: At(-29.5f, 14), size: (5, 14), floors: 2).Awning(Side(Compass.East), width: 5);
        map.House(at: At(-23, 23.5f), size: (8, 5), floors: 2).Balcony(Side(Compass.South));
        map.House(at: At(-13.5f, 23.5f), size: (11, 5), floors: 2, tiled: true).Balcony(Side(Compass.South), along: -2).Door(Side(Compass.South), along: 3);
        map.House(at: At(-4, 23.5f), size: (8, 5), floors: 3).Balcony(Side(Compass.South), width: 4);
        map.House(at: At(-23, -23.5f), size: (8, 5), floors: 2, tiled: true).Awning(Side(Compass.North), width: 5);
        map.House(at: At(-14, -23.5f), size: (10, 5), floors: 2).Awning(Side(Compass.North), along: -2, width: 4).Door(Side(Compass.North), along: 2.5f);
        map.House(at: At(-4.5f, -23.5f), size: (9, 5), floors: 2).Awning(Side(Compass.North), width: 5).Balcony(Side(Compass.North), along: 3);

        // The yard's wall, blind in the middle, with gates to the alley, the square and the lane.
        map.Wall(from: At(-19, 17.25f), to: At(-19, 8.75f));
        map.Gate(at: At(-19, 7), width: 3.5f, facing: Side(Compass.East));
        map.Wall(from: At(-19, 5.25f), to: At(-19, -8.75f));
        map.Gate(at: At(-19, -10.5f), width: 3.5f, facing: Side(Compass.East));
        map.Wall(from: At(-19, -12.25f), to: At(-19, -17.25f));
        map.Gate(at: At(-19, -19), width: 3.5f, facing: Side(Compass.East));
        map.Gate(at: At(-19, 19), width: 3.5f, facing: Side(Compass.East));

        // The blocks between the alley, the square and the lane.
        map.House(at: At(-10, 14.5f), size: (10, 5), floors: 2).Balcony(Side(Compass.North)).Door(Side(Compass.South), along: 2);
        map.House(at: At(-2.5f, 14.5f), size: (5, 5), floors: 3, tiled: true).Balcony(Side(Compass.North), width: 2.5f);
        map.House(at: At(-10.5f, -14.5f), size: (9, 5), floors: 2).Awning(Side(Compass.South), width: 4).Awning(Side(Compass.North), along: 1, width: 5);
        map.House(at: At(-3, -14.5f), size: (6, 5), floors: 2, tiled: true).Door(Side(Compass.South));

        // The yard: stacks and carts along its sides, a palm in its corner.
        map.Cart(at: At(-24, 17), yaw: 20 + (s > 0 ? 0 : 180)).Crate(at: At(-22, -15), yaw: 12, stacked: 2).Crate(at: At(-23.2f, -14.2f), yaw: -8);
        map.Barrel(at: At(-21, 11), accent: true).Barrel(at: At(-21.6f, 11.7f)).Planter(at: At(-21, -4)).Planter(at: At(-21, 4));
        map.Palm(at: At(-25.5f, -19), height: 7, lean: s > 0 ? 40 : 220).StreetLamp(at: At(-26.4f, 8));

        // The alley: narrow, with a crate or a drum against its walls.
        map.Crate(at: At(-14.5f, 20.3f), yaw: 6).Barrel(at: At(-7, 17.6f), accent: true).Sandbags(from: At(-2, 20.3f), to: At(0.5f, 20.3f));
        map.Bunting(new Vector3(-16 * s, 5.4f, 21 * s), new Vector3(-16 * s, 5.8f, 17 * s), sag: 0.4f);

        // The street along the wall, from the alley to the lane.
        map.Crate(at: At(-16, 9.5f), yaw: 30).Sandbags(from: At(-16.5f, -3), to: At(-16.5f, 0), rows: 3).Pot(at: At(-15.6f, 12.6f)).Pot(at: At(-15.6f, -12.7f), size: 0.8f);

        // The square's own half: two stalls and a cart, leaving the middle open.
        map.Stall(at: At(-9, 7.5f), facing: Side(Compass.South)).Stall(at: At(-6, -8), facing: Side(Compass.North));
        map.Cart(at: At(-11, -2), yaw: s > 0 ? 80 : 260).Crate(at: At(-4.5f, 4), yaw: 15).Planter(at: At(-5, -3.5f), size: 1.1f);
        map.StreetLamp(at: At(-12.3f, 10.8f)).Palm(at: At(-12.5f, -10.5f), height: 7.5f, lean: s > 0 ? 130 : 310);
        map.Bunting(new Vector3(-14.9f * s, 5.8f, 8 * s), new Vector3(-5 * s, 5.6f, 11.9f * s), sag: 0.5f);

        // The lane: awnings on both sides and a line of drums and crates.
        map.Crate(at: At(-12, -18.7f), yaw: -12).Barrel(at: At(-6, -20.6f)).Barrel(at: At(-5.3f, -20.9f), accent: true).Sandbags(from: At(1, -18.4f), to: At(3.5f, -18.4f));
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-30, 19, -20), new Vector3(26, 55, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var (ahead, behind) = s > 0 ? (Compass.East, Compass.West) : (Compass.West, Compass.East);
            (float, float) At(float x, float z) => (x * s, z * s);
            map.Cover("PathPoint", ahead, At(-22.5f, 13.5f), At(-22, -11), At(-16.5f, 15), At(-16.5f, 3), At(-16.5f, -6), At(-11, 19), At(-4, 19));
            map.Cover("PathPoint", ahead, At(-9, 5), At(-4, -6), At(-9, -4), At(-5, -19.5f), At(-1, -19.3f));
            map.Cover("PathPoint", behind, At(-1, 8));
            map.Spawns(s > 0 ? "PVPPoint01" : "PVPPoint02", at: At(-25, 0), facing: ahead, count: 5);
        }

        map.Point("WeaponPoint", (-7, 19), Compass.East, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (7, -19), Compass.West, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", (0, 5), Compass.East, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (0, -5), Compass.West, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-16.5f, -15), Compass.North, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (16.5f, 15), Compass.South, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (-24, 0), facing: Compass.East, (-9, 5), (-4, -6), (-16.5f, -6), (-11, 19));
        map.Ambush("LevelPoint", player: (24, 0), facing: Compass.West, (9, -5), (4, 6), (16.5f, 6), (11, -19));
        map.Ambush("LevelPoint", player: (-16.5f, 12), facing: Compass.South, (-9, -4), (4, -6), (10, -19), (16.5f, -3));
    }
}
