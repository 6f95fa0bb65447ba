using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The fifth map: a rail depot of 60 by 52 m on a snowy night, round a water tower whose ring of lamps lights the
/// middle of the yard and whose beacon is seen from everywhere. Red spawns in the west and blue in the east, each
/// behind a closed store shed. Two tracks of wagons cross the yard; between them lies the open middle, and beyond each
/// a lane past an engine shed, lit inside, that can be walked through. The depot is the same turned half a circle
/// about the tower, so neither spawn is favoured. Floodlights, lit windows and street lamps keep every route readable.
/// </summary>
public static class SnowNight
{
    public const string Name = "SnowNight";

    private const float TrackLine = 10;

    /// <summary>A clear winter night: a high moon, a deep blue sky, and snow that gives back what light there is.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(0.35f, 0.7f, 0.45f),
        SunLight = new Colour(0.2f, 0.25f, 0.38f),
        SkyLight = new Colour(0.26f, 0.32f, 0.5f),
        GroundLight = new Colour(0.27f, 0.31f, 0.43f),
        Zenith = Colour.Hex(0x0A1430),
        Horizon = Colour.Hex(0x2E4470),
        Fog = Colour.Hex(0x24344F),
        FogStart = 25,
        FogEnd = 170,
        FogMost = 0.55f,
    };

    /// <summary>Snow under the moon, wagons in railway red, blue and green, and sodium amber for lamps, bands and doors.</summary>
    public static Palette Colours { get; } = new()
    {
        Accent = Colour.Hex(0xF2B33D),
        AccentLight = Colour.Hex(0xF4EBD8),
        Plasters = [Colour.Hex(0x9A4030), Colour.Hex(0x3F5A7E), Colour.Hex(0x58704C), Colour.Hex(0x77726A), Colour.Hex(0xA8742E)],
        Stone = Colour.Hex(0x8E96A2),
        Trim = Colour.Hex(0xEAF0F8),
        Roof = Colour.Hex(0x4A5462),
        Deck = Colour.Hex(0xCBD5E1),
        Wood = Colour.Hex(0x86603F),
        DarkWood = Colour.Hex(0x4A3526),
        Glass = Colour.Hex(0x2A3A50),
        Brick = Colour.Hex(0x8E4A3A),
        Paving = Colour.Hex(0xE6EDF5),
        Grout = Colour.Hex(0xB2C0D2),
        Sand = Colour.Hex(0xC8D2DE),
        Burlap = Colour.Hex(0x6A6E52),
        Leaf = Colour.Hex(0x2A4A3E),
        Metal = Colour.Hex(0x3A424E),
    };

    /// <summary>The sheds' sheeting, a dark slate that the lamps and the snow stand out from.</summary>
    private static Colour Cladding => Colour.Hex(0x5C6B7E);

    private static Colour Sodium => new(1.5f, 0.9f, 0.32f);

    public static MapPicture Picture { get; } = new(Light, Colours);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Colours, Light, new Vector2(30, 26), seed: 5303);
        map.WaterTower(at: (0, 0), height: 10, light: Sodium);
        foreach (var z in (ReadOnlySpan<float>)[TrackLine, -TrackLine])
        {
            map.Track(from: (-30, z), to: (30, z));
        }

        map.PanelWall(from: (-30, 25.8f), to: (30, 25.8f), wired: true).PanelWall(from: (-30, -25.8f), to: (30, -25.8f), wired: true);
        map.PanelWall(from: (-29.8f, 25.6f), to: (-29.8f, -25.6f), wired: true).PanelWall(from: (29.8f, 25.6f), to: (29.8f, -25.6f), wired: true);
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        map.Snowfield(((-26, 0), (26, 0)), ((-20, 14), (20, 14)), ((20, -14), (-20, -14)), ((-26, 0), (-20, 14)), ((26, 0), (20, -14)))
            .Peaks(count: 8, height: 38);
        Points(map);
        return map;
    }

    /// <summary>One camp's half, written for red in the west: <paramref name="s"/> is 1 there, and -1 turns it about the tower.</summary>
    private static void Half(MapPlan map, int s)
    {
        Compass Side(Compass side) => s > 0 ? side : side.Opposite;
        (float, float) At(float x, float z) => (x * s, z * s);
        Vector3 Up(float x, float y, float z) => new(x * s, y, z * s);

        // The store shed that hides the spawn, lit at its windows, and the lot behind it.
        map.Hall(at: At(-19.5f, 0), size: (5, 10), height: 4.2f, Cladding);
        map.LitWindow(Up(-17, 2, 2.5f), Side(Compass.East)).LitWindow(Up(-17, 2, -2.5f), Side(Compass.East));
        map.LitWindow(Up(-22, 2, 3), Side(Compass.West)).LitWindow(Up(-22, 2, -3), Side(Compass.West)).Door(Up(-22, 0, 0), Side(Compass.West), DoorType.Iron);
        map.Floodlight(at: At(-27, 8), yaw: Side(Compass.East).Yaw, light: Sodium, range: 15).Floodlight(at: At(-27, -8), yaw: Side(Compass.East).Yaw, light: Sodium, range: 15);
        map.Pallet(at: At(-23.5f, 6.5f), yaw: 10).Pallet(at: At(-24.8f, 6.8f), yaw: -6, load: 0.8f).Barrel(at: At(-23.5f, -6.5f), accent: true).Barrel(at: At(-24.2f, -7));

        // The north track's wagons, with a gap to cross between the first two.
        map.Wagon(at: At(-14, TrackLine)).Wagon(at: At(-3.5f, TrackLine)).Wagon(at: At(12, TrackLine));

        // The lane beyond it: an engine shed to walk through, lit inside, and two storage tanks.
        map.Hall(at: At(-8, 20.5f), size: (14, 8), height: 6, Cladding, (Side(Compass.West), 0, 4), (Side(Compass.East), 0, 4));
        map.LitWindow(Up(-11, 2.6f, 16.5f), Side(Compass.South)).LitWindow(Up(-5, 2.6f, 16.5f), Side(Compass.South));
        map.StorageTank(at: At(9, 20), radius: 2.6f, height: 6).StorageTank(at: At(15.5f, 21.5f), radius: 2, height: 5);
        map.Barrier(from: At(-24, 15), to: At(-20, 15)).Pallet(at: At(2.5f, 22.5f), yaw: 15).Crate(at: At(3.8f, 23), yaw: -10, stacked: 2);
        map.Floodlight(at: At(0, 24.6f), yaw: Side(Compass.South).Yaw, light: Sodium, range: 15).StreetLamp(at: At(-17, 13)).StreetLamp(at: At(20, 13.2f));

        // The middle of the yard: a container and low barriers, open round the tower.
        map.Container(at: At(-9, 4), yaw: 0).Barrier(from: At(-6, -4.5f), to: At(-3, -5.5f)).Pallet(at: At(-12.5f, -3), yaw: 20);
        map.Crate(at: At(7, 6), yaw: 12).Barrel(at: At(-14.5f, 5.5f), accent: true).StreetLamp(at: At(-15, -6.5f));
        map.Floodlight(at: At(-2.5f, -7.5f), yaw: Side(Compass.West).Yaw, height: 6, light: Sodium, range: 14);
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-23, 20, -24), new Vector3(32, 45, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var (ahead, behind) = s > 0 ? (Compass.East, Compass.West) : (Compass.West, Compass.East);
            (float, float) At(float x, float z) => (x * s, z * s);
            map.Cover("PathPoint", ahead, At(-23, 9), At(-23, -9), At(-19, 13), At(-11, 14), At(-1, 13.5f), At(-8.7f, 12.6f));
            map.Cover("PathPoint", ahead, At(-12, 20.5f), At(-4, 20.5f), At(5, 17), At(-11.2f, 0.2f), At(-13, -1.5f), At(-5, -6.5f));
            map.Cover("PathPoint", ahead, At(-6, 2), At(-16, -8));
            map.Cover("PathPoint", behind, At(4, 8.2f));
            map.Spawns(s > 0 ? "PVPPoint01" : "PVPPoint02", at: At(-27, 0), facing: ahead, count: 5);
        }

        map.Point("WeaponPoint", (-8, 22), Compass.East, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (8, -22), Compass.West, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", (0, 5), Compass.East, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (0, -5), Compass.West, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-8.75f, 10), Compass.North, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (8.75f, -10), Compass.South, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (-25, 0), facing: Compass.East, (-6, 2), (-11.2f, 0.2f), (-11, 14), (-5, -6.5f));
        map.Ambush("LevelPoint", player: (25, 0), facing: Compass.West, (6, -2), (11.2f, -0.2f), (11, -14), (5, 6.5f));
        map.Ambush("LevelPoint", player: (-12, 20.5f), facing: Compass.East, (-1, 13.5f), (5, 17), (-4, 20.5f), (6, 2));

        map.Cover("StartPoint", Compass.East, (-23, 9), (-19, 13), (-13, -1.5f), (-16, -8), (-11, -14));
        map.Cover("StartPoint", Compass.West, (23, -9), (19, -13), (13, 1.5f), (16, 8), (11, 14));
        map.Cover("StandPoint", Compass.East, (-6, 2), (-11.2f, 0.2f), (-1, 13.5f), (-4, 20.5f));
        map.Cover("StandPoint", Compass.West, (6, -2), (11.2f, -0.2f), (1, -13.5f), (4, -20.5f));
    }
}
