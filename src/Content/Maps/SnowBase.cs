using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The fourth map: a radar station of 56 by 64 m in fresh snow, its red and white mast in the middle of an open field.
/// Red spawns in the south and blue in the north, each behind a round-roofed hut that hides it from the other. Between
/// them run a line of trenches in the west, the field past the mast in the middle, with the longest sight lines, and
/// the huts' street in the east, where every corner is close. The north half mirrors the south, so neither spawn is
/// favoured; the middle of each route lies on the line between them.
/// </summary>
public static class SnowBase
{
    public const string Name = "SnowBase";

    /// <summary>A bright winter noon: a high sun from the south-east, a deep blue sky, and the snow throwing light up.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(0.4f, 0.76f, -0.5f),
        SunLight = new Colour(0.7f, 0.67f, 0.6f),
        SkyLight = new Colour(0.55f, 0.64f, 0.84f),
        GroundLight = new Colour(0.84f, 0.86f, 0.92f),
        Zenith = Colour.Hex(0x1C5EC2),
        Horizon = Colour.Hex(0xD2E6FA),
        Fog = Colour.Hex(0xEEF4FA),
        FogStart = 40,
        FogEnd = 300,
        FogMost = 0.5f,
    };

    /// <summary>Snow and olive drab, huts in timber and painted iron, and signal red for the mast, doors and shutters.</summary>
    public static Palette Colours { get; } = new()
    {
        Accent = Colour.Hex(0xD63A2F),
        AccentLight = Colour.Hex(0xF7F4EE),
        Plasters = [Colour.Hex(0x6E7C4C), Colour.Hex(0x8A6A48), Colour.Hex(0x7D8A5C), Colour.Hex(0x5F6F56), Colour.Hex(0xA0764C)],
        Stone = Colour.Hex(0x8C939B),
        Trim = Colour.Hex(0xF6F9FC),
        Roof = Colour.Hex(0x55606A),
        Deck = Colour.Hex(0xDDE6EE),
        Wood = Colour.Hex(0x8E6440),
        DarkWood = Colour.Hex(0x4E3626),
        Glass = Colour.Hex(0x2E4A62),
        Brick = Colour.Hex(0x6E7C4C),
        Paving = Colour.Hex(0xF2F6FA),
        Grout = Colour.Hex(0xC6D4E4),
        Sand = Colour.Hex(0xD5DFEA),
        Burlap = Colour.Hex(0x7A7E56),
        Leaf = Colour.Hex(0x2E5A46),
        Metal = Colour.Hex(0x3B434C),
    };

    public static MapPicture Picture { get; } = new(Light, Colours);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Colours, Light, new Vector2(28, 32), seed: 4127);
        map.RadarMast(at: (0, 0), height: 20);
        map.Trench(from: (-19, -4), to: (-19, 4)).Hut(at: (15, 0), size: (6, 4.5f), facing: Compass.West);
        map.Crate(at: (2.6f, 4.6f), yaw: 10).Crate(at: (-2.6f, -4.6f), yaw: -10).Barrel(at: (-3.4f, 3.6f), accent: true).Barrel(at: (3.4f, -3.6f));
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        Border(map);
        map.Snowfield(((0, -28), (0, 28)), ((-19, -20), (-19, 20)), ((17.5f, -24), (17.5f, 24)), ((-19, -26), (17.5f, -26)), ((-19, 26), (17.5f, 26)), ((0, 0), (15, 0)))
            .Peaks(count: 9, height: 45);
        Points(map);
        return map;
    }

    /// <summary>One camp's half, written for red in the south: <paramref name="s"/> is 1 there, and -1 mirrors it north.</summary>
    private static void Half(MapPlan map, int s)
    {
        Compass Side(Compass side) => s > 0 || side is Compass.East or Compass.West ? side : side.Opposite;
        (float, float) At(float x, float z) => (x, z * s);

        // The spawn's shelter, and stores either side of it.
        map.ArchHut(at: At(0, -21), facing: Compass.East, length: 10);
        map.Crate(at: At(-9, -27), yaw: 15, stacked: 2).Crate(at: At(-7.8f, -27.4f), yaw: -5).Barrel(at: At(9, -27)).Barrel(at: At(9.7f, -27.6f), accent: true);

        // The trenches: a zig and a zag from the spawn's side up to the straight stretch in the middle.
        map.Trench(from: At(-20, -22), to: At(-15.5f, -13)).Trench(from: At(-15.5f, -13), to: At(-19, -4));
        map.Sandbags(from: At(-12.5f, -16), to: At(-10, -17.5f)).Pine(at: At(-24, -16), height: 9).Pine(at: At(-24.5f, -5), height: 8);

        // The field round the mast: sandbag posts, a tent and stores, open down the middle.
        map.Sandbags(from: At(-6.5f, -6.5f), to: At(-2.8f, -7.5f)).Sandbags(from: At(2.8f, -7.5f), to: At(6.5f, -6.5f));
        map.Tent(at: At(-8, -14), facing: Side(Compass.North)).Crate(at: At(0, -13), yaw: 30).Crate(at: At(0.9f, -13.6f), yaw: 5);
        map.Barrel(at: At(6, -14)).Barrel(at: At(6.7f, -14.4f), accent: true).Pine(at: At(-9, -23), height: 7);

        // The huts' street.
        map.Hut(at: At(13, -10), size: (5, 4), facing: Compass.West).Hut(at: At(22, -8), size: (6, 4.5f), facing: Compass.West);
        map.ArchHut(at: At(21.5f, -19), facing: Side(Compass.North), length: 8, radius: 2.6f);
        map.Crate(at: At(17.8f, -14.5f), yaw: 20).Sandbags(from: At(16.5f, -3.6f), to: At(19, -4.4f)).Barrel(at: At(25.5f, -13)).Pine(at: At(25.5f, -26), height: 8);
        map.StreetLamp(at: At(10, -5.5f)).StreetLamp(at: At(-13, -20));
    }

    /// <summary>A rail fence round the station, pines beyond it and a few inside its corners.</summary>
    private static void Border(MapPlan map)
    {
        map.Fence(from: (-27.6f, 31.6f), to: (27.6f, 31.6f)).Fence(from: (-27.6f, -31.6f), to: (27.6f, -31.6f));
        map.Fence(from: (-27.6f, 31.6f), to: (-27.6f, -31.6f)).Fence(from: (27.6f, 31.6f), to: (27.6f, -31.6f));
        for (var index = 0; index < 26; index++)
        {
            var angle = index * MathF.Tau / 26;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var square = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            var place = (square * new Vector2(28, 32)) + (direction * map.Random.Float(3, 9));
            map.Pine(at: (place.X, place.Y), height: map.Random.Float(8, 12));
        }
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-27, 22, -31), new Vector3(28, 40, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var (ahead, behind) = s > 0 ? (Compass.North, Compass.South) : (Compass.South, Compass.North);
            (float, float) At(float x, float z) => (x, z * s);
            map.Cover("PathPoint", ahead, At(-6.5f, -24), At(6.5f, -24), At(-18.6f, -19), At(-15.8f, -11), At(-18.3f, -7), At(-11, -18.5f));
            map.Cover("PathPoint", ahead, At(-4.5f, -8.5f), At(4.5f, -8.5f), At(-0.5f, -15), At(-8, -17), At(6.5f, -16));
            map.Cover("PathPoint", ahead, At(9, -12), At(17.5f, -12.5f), At(17.8f, -5.5f), At(24.5f, -12));
            map.Cover("PathPoint", behind, At(2, -11));
            map.Spawns(s > 0 ? "PVPPoint01" : "PVPPoint02", at: At(0, -28), facing: ahead, count: 5);
        }

        map.Cover("PathPoint", Compass.East, (-19, 0), (9.5f, 0));
        map.Cover("PathPoint", Compass.North, (-6, 0), (6, 0));

        map.Point("WeaponPoint", (-19, -2), Compass.North, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (18.5f, 2), Compass.South, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", (-6, 2), Compass.East, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (6, -2), Compass.West, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-11, 10), Compass.South, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (11, -16), Compass.North, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (0, -27), facing: Compass.North, (-4.5f, -8.5f), (4.5f, -8.5f), (-15.8f, -11), (17.5f, -12.5f));
        map.Ambush("LevelPoint", player: (0, 27), facing: Compass.South, (4.5f, 8.5f), (-4.5f, 8.5f), (-15.8f, 11), (17.5f, 12.5f));
        map.Ambush("LevelPoint", player: (-18.5f, -18), facing: Compass.North, (-19, 0), (-6, 0), (9.5f, 0), (-4.5f, 8.5f));
    }
}
