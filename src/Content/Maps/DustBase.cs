using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// A desert airbase of 64 by 56 m astride its runway. Red spawns in the south compound and blue in the north one, each
/// walled with sand-filled baskets and backed by a hangar, cabins and containers. From each compound a route runs west
/// past the big hangar among containers and sandbags, one runs north across the apron to the transport plane parked
/// on the runway, and one runs east down a long lane of blast walls. The plane's fuselage stands between the two
/// compounds' gates, so that no spawn sees the other; the north half mirrors the south, so neither is favoured.
/// </summary>
public static class DustBase
{
    public const string Name = "DustBase";

    /// <summary>Half the runway's width: the open strip that every route crosses.</summary>
    private const float Runway = 4.5f;

    /// <summary>High noon in the desert: a hard white sun, a pale and dusty sky, and light thrown up by the sand.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(0.32f, 0.86f, 0.3f),
        SunLight = new Colour(0.74f, 0.62f, 0.44f),
        SkyLight = new Colour(0.6f, 0.63f, 0.7f),
        GroundLight = new Colour(0.86f, 0.72f, 0.54f),
        Zenith = Colour.Hex(0x4A8FCC),
        Horizon = Colour.Hex(0xEADCC0),
        Fog = Colour.Hex(0xE8DBC0),
        FogStart = 35,
        FogEnd = 230,
        FogMost = 0.55f,
    };

    public static MapPicture Picture { get; } = new(Light, Palette.Desert);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Palette.Desert, Light, new Vector2(32, 28), seed: 1991);
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        Crossing(map);
        map.Airstrip(Runway, ((-11, -28), (11, -Runway)), ((-11, Runway), (11, 28))).Dunes(count: 16);
        Points(map);
        return map;
    }

    /// <summary>One camp's half, written for red in the south: <paramref name="s"/> is 1 there, and -1 mirrors it north.</summary>
    private static void Half(MapPlan map, int s)
    {
        var ahead = s > 0 ? Compass.North : Compass.South;
        (float, float) At(float x, float z) => (x, z * s);

        // The back row: the big hangar in the west, cabins either side of the compound, a smaller hangar in the east.
        map.Hangar(at: At(-24, -22), size: (16, 12), facing: ahead, height: 8);
        map.Cabin(at: At(-13.775f, -24), size: (4.45f, 8), facing: ahead);
        map.Cabin(at: At(16.275f, -24), size: (9.45f, 8), facing: ahead);
        map.Hangar(at: At(26.5f, -23), size: (11, 10), facing: ahead, height: 6);

        // The compound: blast walls with a gate in the middle and an opening at each front corner.
        map.BlastWall(from: At(-11, -28), to: At(-11, -20)).BlastWall(from: At(11, -28), to: At(11, -20));
        map.BlastWall(from: At(-11, -16), to: At(-2.5f, -16)).BlastWall(from: At(2.5f, -16), to: At(11, -16));
        map.Container(at: At(-7, -26.72f), yaw: 90).Container(at: At(-0.9f, -26.72f), yaw: 90, stacked: 2);
        map.Cabin(at: At(6.3f, -26.25f), size: (8.3f, 3.5f), facing: ahead);
        map.Sandbags(from: At(-6, -18), to: At(-3.5f, -18)).Sandbags(from: At(3.5f, -18), to: At(6, -18));
        map.Floodlight(at: At(-9.6f, -21), yaw: s > 0 ? 60 : 120, height: 9, range: 9, lattice: true).Barrel(at: At(9.6f, -21.5f), accent: true).Barrel(at: At(9.7f, -22.3f));

        // The west: containers, crates and sandbags on the sand in front of the hangar.
        map.Container(at: At(-22, -10), yaw: 90, stacked: 2);
        map.Sandbags(from: At(-30, -13), to: At(-27, -13), rows: 5).Sandbags(from: At(-18, -6.5f), to: At(-14, -6.5f), rows: 4);
        map.Crate(at: At(-15, -10.5f), yaw: 8, stacked: 2).Crate(at: At(-13.8f, -10.7f), yaw: -6);
        map.BlastWall(from: At(-31.45f, -16), to: At(-31.45f, -Runway)).Windsock(at: At(-27.5f, -6), yaw: 70);

        // The apron before the gate: low sandbags, stores and drums, the middle left open towards the plane.
        map.Sandbags(from: At(-2, -11), to: At(2, -11));
        map.Crate(at: At(-7, -9), yaw: 12, stacked: 2).Crate(at: At(-5.9f, -9.2f), yaw: -10);
        map.Barrel(at: At(7.5f, -8.5f), accent: true).Barrel(at: At(8.2f, -9.1f)).Barrel(at: At(7.4f, -9.4f));
        map.Netting(at: At(-16, -7.2f), size: (5.5f, 3.2f));

        // The east lane: a container between it and the apron, blast walls along the field's edge, sandbags across it.
        map.Container(at: At(13.2f, -9));
        map.BlastWall(from: At(31.45f, -18), to: At(31.45f, -Runway));
        map.Sandbags(from: At(18, -13), to: At(21, -13), rows: 4);
        map.Crate(at: At(20, -6), yaw: 20).Floodlight(at: At(29.6f, -15), yaw: s > 0 ? -120 : -60, height: 9, range: 9, lattice: true);
        map.Bowser(at: At(26, -8.5f), facing: s > 0 ? Compass.East : Compass.West);
    }

    /// <summary>The runway between the halves: the plane in the middle and a container towards each end.</summary>
    private static void Crossing(MapPlan map)
    {
        map.Airplane(at: (0.5f, 0), facing: Compass.East, length: 22);
        map.Container(at: (-25, 0), yaw: 90).Container(at: (24, 0), yaw: 90);
        map.Crate(at: (-16, 2.6f), yaw: 15).Crate(at: (16, -2.6f), yaw: -20);
        map.ControlTower(at: (40, 12), height: 16);
        map.BlastWall(from: (-31.45f, -Runway), to: (-31.45f, Runway), height: 1.1f).BlastWall(from: (31.45f, -Runway), to: (31.45f, Runway), height: 1.1f);
        map.Palm(at: (-36, 9), height: 8, lean: 40).Palm(at: (-38, -10), height: 7, lean: 200).Palm(at: (37, -16), height: 7.5f, lean: 120);
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-26, 20, -38), new Vector3(27, 34, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var facing = s > 0 ? Compass.North : Compass.South;
            (float, float) At(float x, float z) => (x, z * s);
            map.Cover("PathPoint", facing, At(-4.75f, -19.2f), At(4.75f, -19.2f), At(0, -12.3f), At(-6.5f, -10.6f), At(7.8f, -10.4f));
            map.Cover("PathPoint", facing, At(-14.5f, -12), At(-22, -12.4f), At(-28.5f, -14.3f), At(-16, -7.8f));
            map.Cover("PathPoint", facing, At(13.2f, -13.3f), At(19.5f, -14.3f), At(25.7f, -10.6f), At(20, -7.2f));
            map.Cover("PathPoint", facing, At(-25, -2.2f), At(24, -2.2f));
            map.Spawns(s > 0 ? "PVPPoint01" : "PVPPoint02", at: At(0, -22.5f), facing: facing, count: 5);
        }

        map.Point("WeaponPoint", (-24, -14), Compass.North, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (24, 14), Compass.South, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", (-8, 3), Compass.East, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (8, -3), Compass.West, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-16, -4), Compass.North, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (16, 4), Compass.South, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (0, -21), facing: Compass.North, (-16, -7.8f), (7.8f, -10.4f), (0, -12.3f), (13.2f, -13.3f));
        map.Ambush("LevelPoint", player: (0, 21), facing: Compass.South, (16, 7.8f), (-7.8f, 10.4f), (0, 12.3f), (-13.2f, 13.3f));
        map.Ambush("LevelPoint", player: (-14, -18), facing: Compass.North, (-22, 12.4f), (-16, 7.8f), (0, 2.9f), (-25, 2.2f));

        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var facing = s > 0 ? Compass.North : Compass.South;
            (float, float) At(float x, float z) => (x, z * s);
            map.Cover("StartPoint", facing, At(-6.5f, -10.6f), At(7.8f, -10.4f), At(-14.5f, -12), At(19.5f, -14.3f), At(0, -2.9f));
            map.Cover("StandPoint", facing, At(-22, -12.4f), At(-16, -7.8f), At(13.2f, -13.3f), At(25.7f, -10.6f), At(-25, -2.2f), At(24, -2.2f));
        }
    }
}
