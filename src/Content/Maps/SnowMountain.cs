using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The first sniper chapter: a ledge of granite 10 m up the south side of a valley, above a camp of huts and tents
/// around a watchtower. The player shoots from the ledge over its rim; the enemies walk between their posts in the
/// camp, 20 to 75 m off, and each post is in sight of every place on the ledge. Crags close the valley on the east and
/// west and pines fill its far end, so the camp reads as a clearing with mountains standing over it.
/// </summary>
public static class SnowMountain
{
    public const string Name = "SnowMountain";

    private const float LedgeHeight = 10;
    /// <summary>Just behind the rim, so that the camp's near end is in sight over it.</summary>
    private const float OnLedge = -35.3f;

    /// <summary>A clear winter noon: the sun is behind the ledge and full on the camp, and the snow throws light up.</summary>
    public static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(0.3f, 0.62f, -0.72f),
        SunLight = new Colour(0.7f, 0.66f, 0.58f),
        SkyLight = new Colour(0.56f, 0.63f, 0.8f),
        GroundLight = new Colour(0.78f, 0.8f, 0.86f),
        Zenith = Colour.Hex(0x2466C4),
        Horizon = Colour.Hex(0xCBE2F6),
        Fog = Colour.Hex(0xE4EDF6),
        FogStart = 40,
        FogEnd = 320,
        FogMost = 0.55f,
    };

    public static MapPicture Picture { get; } = new(Light, Palette.Alpine, Ridges: true);

    public static MapPlan Plan()
    {
        var map = new MapPlan(Name, Palette.Alpine, Light, new Vector2(36, 46), seed: 1943);
        Mountain(map);
        Camp(map);
        Woods(map);
        map.Snowfield(((-2, -20), (2, 40)), ((-24, 8), (24, 8)), ((2, 6), (-18, 20)), ((2, 6), (17, 21))).Peaks(count: 11);
        Points(map);
        return map;
    }

    /// <summary>The ledge and the crags that hem the valley in.</summary>
    private static void Mountain(MapPlan map)
    {
        map.Ledge(at: (0, -40), size: (24, 12), height: LedgeHeight, facing: Compass.North);
        map.Crag(at: (-19, -38), size: (14, 16), height: 19).Crag(at: (19, -38), size: (14, 16), height: 19);
        map.Crag(at: (-32, -20), size: (8, 20), height: 12).Crag(at: (32, -20), size: (8, 20), height: 12);
        map.Crag(at: (-33.5f, 6), size: (5, 14), height: 7).Crag(at: (33.5f, 2), size: (5, 10), height: 8);

        // Boulders fallen at the cliff's foot, and a few on the ledge to lean on.
        map.Boulder(at: (-8, -31.5f), size: 2.2f, yaw: 20).Boulder(at: (-3.5f, -32), size: 1.4f).Boulder(at: (6, -31.8f), size: 1.9f, yaw: 70);
        map.Boulder(at: (12, -28.5f), size: 2.6f, yaw: 10).Boulder(at: (-13, -28), size: 2.4f, yaw: 40).Boulder(at: (-26, -8), size: 2, yaw: 15);
        map.Boulder(at: (27, -6), size: 1.8f).Boulder(at: (-29, 22), size: 2.5f, yaw: 30).Boulder(at: (28.5f, 27), size: 2.2f, yaw: 80);
    }

    /// <summary>The camp: a square of trodden snow round the tower, huts on its sides, tents in the open ground before it.</summary>
    private static void Camp(MapPlan map)
    {
        map.Watchtower(at: (2, 6), height: 12);
        map.Hut(at: (-14, 2), size: (6, 4.5f), facing: Compass.East).Hut(at: (15, -2), size: (7, 5), facing: Compass.West);
        map.Hut(at: (-18, 21), size: (6, 5), facing: Compass.South).Hut(at: (18, 22), size: (6, 4.5f), facing: Compass.West);
        map.Hut(at: (-1, 31), size: (9, 5), facing: Compass.South);

        map.Tent(at: (-7, -9), facing: Compass.South).Tent(at: (9, -11), facing: Compass.South, length: 5);
        map.Tent(at: (-25, 9), facing: Compass.East).Tent(at: (25, 10), facing: Compass.West);
        map.Tent(at: (11, 33), facing: Compass.South).Tent(at: (-13, 37), facing: Compass.South, length: 3.5f);

        // Posts the guards keep: sandbags towards the cliff, stores by the huts, fuel by the east hut.
        map.Sandbags(from: (-4, -17), to: (0, -17.5f)).Sandbags(from: (12, -16), to: (15, -15)).Sandbags(from: (-19, -9), to: (-16, -11));
        map.Crate(at: (-9, 14), yaw: 10, stacked: 2).Crate(at: (-7.8f, 14.3f), yaw: -6).Crate(at: (11, 15), yaw: 25);
        map.Crate(at: (-10.2f, 2.8f), yaw: 5).Crate(at: (19.5f, 2.5f), yaw: -20, stacked: 2);
        map.Barrel(at: (19.8f, -4), accent: true).Barrel(at: (20.5f, -4.8f)).Barrel(at: (19.6f, -5.6f)).Barrel(at: (-21.5f, 18.5f), accent: true);
        // The camp's fence towards the cliff, open where the tracks run through it.
        map.Fence(from: (-27, -21), to: (-14, -21)).Fence(from: (-10, -21), to: (-3, -21)).Fence(from: (3, -21), to: (12, -21)).Fence(from: (16, -21), to: (27, -21));
        map.Boulder(at: (-18, -25), size: 1.6f, yaw: 50).Boulder(at: (20, -24.5f), size: 1.3f).Pine(at: (-22, -27), height: 8).Pine(at: (23, -28), height: 9);
        map.StreetLamp(at: (-4.5f, 8)).StreetLamp(at: (6, 26)).StreetLamp(at: (-22, 4));
    }

    /// <summary>Pines along the valley's sides and across its far end, thinning towards the camp.</summary>
    private static void Woods(MapPlan map)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[
            (-31, 16), (-27, 30), (-31, 38), (-23, 43), (-15, 42.5f), (-6, 43.5f), (3, 42.5f), (14, 43), (22, 41), (30, 36),
            (31, 17), (27, -14), (-27, -17), (-30, -2), (30, 44), (-33, 28), (25, 31), (-25, 37)])
        {
            map.Pine(at: (x, z), height: map.Random.Float(7, 11));
        }
    }

    private static void Points(MapPlan map)
    {
        foreach (var x in (ReadOnlySpan<float>)[-6, 0, 6])
        {
            map.Point("PlayerPoint", new Vector3(x, LedgeHeight, OnLedge), Compass.North.Yaw);
        }

        map.Cover("EnemyPoint", Compass.South,
            (-9, -13), (5, -12), (-17, -4), (17, -8), (-4, -1), (10, 1), (-11, 9), (-21, 1), (25.5f, 1), (-8, 23), (10, 21), (-10, 29), (8, 40));
    }
}
