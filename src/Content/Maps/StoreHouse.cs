using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The third map: a freight store of 64 by 48 m, its hall in the north and its container yard in the south, under an
/// orange gantry crane that is seen from everywhere. Red spawns in the west lot and blue in the east one, each behind a
/// concrete wall that is blind where the spawns stand. Between the lots run the loading lane behind the hall, the hall
/// itself between its racks, and the yard among the containers, where the longest sight line crosses from gate to
/// gate; a forecourt inside each lot's wall joins the three. The east half mirrors the west, so neither spawn is
/// favoured, and the gantry's walkway, up a ladder at either end, looks over the whole yard.
/// </summary>
public static class StoreHouse
{
    public const string Name = "StoreHouse";

    private const float WallLine = 21;
    private const float HallHeight = 6.5f;

    /// <summary>A clear, cool late afternoon: the sun low in the south-west throws long shadows across the yard.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(-0.55f, 0.45f, -0.7f),
        SunLight = new Colour(0.72f, 0.6f, 0.44f),
        SkyLight = new Colour(0.6f, 0.66f, 0.8f),
        GroundLight = new Colour(0.68f, 0.66f, 0.63f),
        Zenith = Colour.Hex(0x4A8ED8),
        Horizon = Colour.Hex(0xE6DCCB),
        Fog = Colour.Hex(0xE4E1DA),
        FogStart = 35,
        FogEnd = 250,
        FogMost = 0.45f,
    };

    /// <summary>Grey concrete and steel, containers in their owners' colours, and safety orange for the crane and the racks.</summary>
    public static Palette Colours { get; } = new()
    {
        Accent = Colour.Hex(0xE8892B),
        AccentLight = Colour.Hex(0xF2D25A),
        Plasters = [Colour.Hex(0xB5473A), Colour.Hex(0x2F6E9E), Colour.Hex(0x3E8A5E), Colour.Hex(0xD9A441), Colour.Hex(0x8E9AA3), Colour.Hex(0xE0E2DE)],
        Stone = Colour.Hex(0xBAB8B0),
        Trim = Colour.Hex(0xE8E6E0),
        Roof = Colour.Hex(0x5E7384),
        Deck = Colour.Hex(0x9AA3A8),
        Wood = Colour.Hex(0xB98E5C),
        DarkWood = Colour.Hex(0x6B4B33),
        Glass = Colour.Hex(0x3A5366),
        Brick = Colour.Hex(0x9E4B3B),
        Paving = Colour.Hex(0xC8C5BC),
        Grout = Colour.Hex(0x96948C),
        Sand = Colour.Hex(0xA9A59B),
        Burlap = Colour.Hex(0xB08A58),
        Leaf = Colour.Hex(0x6F8F3A),
        Metal = Colour.Hex(0x3D4650),
    };

    /// <summary>The hall's sheeting, a pale steel blue that the orange bays stand out from.</summary>
    private static Colour Cladding => Colour.Hex(0x8FA7B8);

    public static MapPicture Picture { get; } = new(Light, Colours);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Colours, Light, new Vector2(32, 24), seed: 3161);
        map.Hall(at: (0, 9.5f), size: (28, 13), height: HallHeight, Cladding,
            (Compass.West, 0, 4.5f), (Compass.East, 0, 4.5f), (Compass.South, -7, 3.5f), (Compass.South, 7, 3.5f),
            (Compass.North, -9, 3), (Compass.North, 9, 3));
        map.Gantry(at: (0, -12), span: 20, height: 9.5f, deck: 4.5f);
        map.Pallet(at: (-0.8f, 9.5f), yaw: 5).Pallet(at: (0.7f, 10.1f), yaw: -10, load: 1.4f).Pallet(at: (0.2f, 8.5f), yaw: 20, load: 0.8f);
        map.Container(at: (0, 20), yaw: 90);
        map.PanelWall(from: (-32, 23.8f), to: (32, 23.8f), wired: true).PanelWall(from: (-32, -23.8f), to: (32, -23.8f), wired: true);
        map.PanelWall(from: (-31.8f, 23.6f), to: (-31.8f, -23.6f), wired: true).PanelWall(from: (31.8f, 23.6f), to: (31.8f, -23.6f), wired: true);
        foreach (var half in (ReadOnlySpan<int>)[1, -1])
        {
            Half(map, half);
        }

        map.Paving().Outskirts(count: 14);
        Points(map);
        return map;
    }

    /// <summary>One camp's half, written for red in the west: <paramref name="s"/> is 1 there, and -1 mirrors it east.</summary>
    private static void Half(MapPlan map, int s)
    {
        Compass Side(Compass side) => s > 0 || side is Compass.North or Compass.South ? side : side.Opposite;
        (float, float) At(float x, float z) => (x * s, z);

        // The lot's wall, blind before the spawns, with gates to the lane, the hall and the yard.
        map.PanelWall(from: At(-WallLine, 24), to: At(-WallLine, 21));
        map.PanelWall(from: At(-WallLine, 17), to: At(-WallLine, 11.5f));
        map.PanelWall(from: At(-WallLine, 7.5f), to: At(-WallLine, -6));
        map.PanelWall(from: At(-WallLine, -10), to: At(-WallLine, -24));
        map.Sign(new Vector3((-WallLine - 0.15f) * s, 0, 0), Side(Compass.West), number: s > 0 ? 1 : 2);
        map.Floodlight(at: At(-WallLine - 0.6f, 11.9f), yaw: Side(Compass.East).Yaw).Floodlight(at: At(-WallLine - 0.6f, -10.4f), yaw: Side(Compass.East).Yaw);

        // The lot: parked containers and goods along its sides, clear before the spawns.
        map.Container(at: At(-29.5f, 15), yaw: 0).Container(at: At(-29.5f, 15), yaw: 0, level: 1).Container(at: At(-29.5f, -16), yaw: 0);
        map.Pallet(at: At(-24, 13), yaw: 10).Pallet(at: At(-25.3f, 13.4f), yaw: -5, load: 0.7f).Barrel(at: At(-23.5f, -14)).Barrel(at: At(-24.2f, -14.6f), accent: true);
        map.Barrier(from: At(-25.5f, 8), to: At(-22.5f, 8)).Barrier(from: At(-25.5f, -8), to: At(-22.5f, -8));

        // The loading lane behind the hall: a trailer parked in its middle, goods and bins along the wall.
        map.Pallet(at: At(-11, 21.8f), yaw: 4).Pallet(at: At(-9.6f, 22), yaw: -8, load: 1.5f).Barrier(from: At(-16, 18.4f), to: At(-13, 18.4f));
        map.Crate(at: At(-4.5f, 22.6f), yaw: 10).Barrel(at: At(-6, 17), accent: true).Barrel(at: At(-17.5f, 22.8f));
        map.Door(new Vector3(-4 * s, 0, 16), Compass.North, DoorType.Iron);

        // The hall's racks: two islands in each half with the main aisle between them, and a run along the north wall.
        map.Rack(from: At(-11, 11.6f), to: At(-3.2f, 11.6f)).Rack(from: At(-11, 7.4f), to: At(-3.2f, 7.4f));
        map.Rack(from: At(-7.2f, 15.1f), to: At(-1.6f, 15.1f), levels: 2);
        map.Pallet(at: At(-12.6f, 4.2f), yaw: 0).Pallet(at: At(-2.5f, 4.1f), yaw: 15, load: 0.8f);

        // The forecourt inside the wall.
        map.Pallet(at: At(-17.5f, 1.5f), yaw: 30).Barrier(from: At(-17, -3), to: At(-17, 0)).Container(at: At(-17.4f, -19.5f), yaw: 0);

        // The yard: containers in stacks with lanes between them, a barrier under the gantry.
        map.Container(at: At(-5, -2), yaw: 90).Container(at: At(-13, -3.2f), yaw: 0).Container(at: At(-13, -3.2f), yaw: 0, level: 1);
        map.Container(at: At(-4, -12), yaw: 90).Container(at: At(-16.5f, -13.5f), yaw: 0).Container(at: At(-6.5f, -20.5f), yaw: 0);
        map.Container(at: At(-6.5f, -20.5f), yaw: 0, level: 1).Barrier(from: At(-3.5f, -7.4f), to: At(-1, -7.4f));
        map.Line(from: At(-20, -5.6f), to: At(-1.5f, -5.6f)).Line(from: At(-20, -10.2f), to: At(-11, -10.2f)).Line(from: At(-20, 17.6f), to: At(-4, 17.6f));
        map.Line(from: At(-8.5f, 2.4f), to: At(-8.5f, -0.2f)).Line(from: At(-5.5f, 2.4f), to: At(-5.5f, -0.2f));
        map.Pallet(at: At(-11.6f, -17.5f), yaw: 12).Pallet(at: At(-12.8f, -17.2f), yaw: -20, load: 0.8f).Barrel(at: At(-9.6f, -1.2f), accent: true);
    }

    private static void Points(MapPlan map)
    {
        map.Anchor("CameraPoint", new Vector3(-30, 20, -26), new Vector3(28, 50, 0));
        foreach (var s in (ReadOnlySpan<int>)[1, -1])
        {
            var (ahead, behind) = s > 0 ? (Compass.East, Compass.West) : (Compass.West, Compass.East);
            (float, float) At(float x, float z) => (x * s, z);
            map.Cover("PathPoint", ahead, At(-23, 7), At(-23, -7), At(-17, 14), At(-17.8f, -1.5f), At(-15.5f, -9), At(-14, 19.5f));
            map.Cover("PathPoint", ahead, At(-8, 18.5f), At(-7, 9.5f), At(-7, 13.5f), At(-9, 5.2f), At(-2, 6));
            map.Cover("PathPoint", ahead, At(-9, -3), At(-9, -8), At(-2.2f, -9), At(-8, -16), At(-3, -17));
            map.Cover("PathPoint", behind, At(-2.5f, 18));
            map.Spawns(s > 0 ? "PVPPoint01" : "PVPPoint02", at: At(-27, 0), facing: ahead, count: 5);
        }

        map.Point("WeaponPoint", (-7.5f, 20.5f), Compass.East, nameof(WeaponEnum.AKMS));
        map.Point("WeaponPoint", (7.5f, 20.5f), Compass.West, nameof(WeaponEnum.M4A1));
        map.Point("WeaponPoint", (0, -16), Compass.North, nameof(WeaponEnum.AWM));
        map.Point("WeaponPoint", (0, 12.5f), Compass.South, nameof(WeaponEnum.M870));
        map.Point("WeaponPoint", (-15.5f, -22), Compass.North, nameof(WeaponEnum.MP5));
        map.Point("WeaponPoint", (15.5f, -22), Compass.North, nameof(WeaponEnum.RPG));

        map.Ambush("LevelPoint", player: (-26, 0), facing: Compass.East, (-7, 9.5f), (-9, -8), (-2.2f, -9), (-8, 18.5f));
        map.Ambush("LevelPoint", player: (26, 0), facing: Compass.West, (7, 9.5f), (9, -8), (2.2f, -9), (8, 18.5f));
        map.Ambush("LevelPoint", player: (0, -22), facing: Compass.North, (-9, -3), (9, -3), (-3, 6), (3, 6));

        map.Cover("StartPoint", Compass.East, (-17, 14), (-17.8f, -1.5f), (-9, -8), (-7, 13.5f), (-8, -16));
        map.Cover("StartPoint", Compass.West, (17, 14), (17.8f, -1.5f), (9, -8), (7, 13.5f), (8, -16));
        map.Cover("StandPoint", Compass.South, (-7, 9.5f), (7, 9.5f), (-2, 6), (2, 6), (-8, 18.5f), (8, 18.5f));
        map.Cover("StandPoint", Compass.North, (-2.2f, -9), (2.2f, -9), (-3, -17), (3, -17));
    }
}
