using Korvel;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps.Campsite;

/// <summary>
/// The two camps behind the home screen: a yard at the edge of the sandstone town and a base in the snow. Each has a
/// plot for every building of its map, staked out and marked until the building is raised on it.
/// </summary>
public static class CampsiteMaps
{
    /// <summary>
    /// Where each plot lies and which way its building faces, in building order; both maps share them. Seen from the
    /// home screen, no building stands hidden behind another, and no two price tags on offer together, nor any two
    /// collect buttons, lie over each other.
    /// </summary>
    public static IReadOnlyList<(float X, float Z, float Yaw)> Plots { get; } =
    [
        (-7.5f, 1.5f, 25), (-2, 3.5f, 10), (2.5f, 6.5f, 0), (9, 4.5f, -20), (12.5f, -1, 0), (-9.5f, 9.5f, 30), (-2.5f, 11.5f, 5), (8, 10.5f, -10),
    ];

    public static Palette Snow { get; } = Palette.Sandstone with
    {
        Accent = Colour.Hex(0xC83A30),
        Plasters = [Colour.Hex(0xE8ECF0), Colour.Hex(0xD6DDE4), Colour.Hex(0xC8D2DC)],
        Stone = Colour.Hex(0xB8C2CC),
        Trim = Colour.Hex(0xF4F7FA),
        Roof = Colour.Hex(0x5A6A78),
        Deck = Colour.Hex(0x8C8478),
        Wood = Colour.Hex(0x7A5A40),
        DarkWood = Colour.Hex(0x4A3628),
        Paving = Colour.Hex(0xDDE4EA),
        Grout = Colour.Hex(0xBFC8D2),
        Sand = Colour.Hex(0xE6EBF0),
        Burlap = Colour.Hex(0x9A9078),
        Leaf = Colour.Hex(0x3E6A4A),
    };

    /// <summary>A clear winter noon: a high white sun, a pale blue sky and a cold haze.</summary>
    public static Atmosphere Frost { get; } = new()
    {
        ToSun = new Vector3(-0.5f, 0.7f, 0.35f),
        SunLight = new Colour(0.6f, 0.62f, 0.68f),
        SkyLight = new Colour(0.48f, 0.54f, 0.66f),
        GroundLight = new Colour(0.5f, 0.54f, 0.6f),
        Zenith = Colour.Hex(0x4A86C8),
        Horizon = Colour.Hex(0xDCE8F2),
        Fog = Colour.Hex(0xE4ECF4),
        FogStart = 20,
        FogEnd = 150,
        FogMost = 0.6f,
    };

    /// <summary>
    /// The scenery of a map that never changes: walls, paving, stores and the town beyond. The first map is lit by
    /// <paramref name="warm"/>, the snow map by its own cold light.
    /// </summary>
    public static MapPlan Plan(int map, Atmosphere warm)
    {
        var snowy = map == 1;
        var plan = new MapPlan(UIController.HomeScene, snowy ? Snow : Palette.Sandstone, snowy ? Frost : warm, new Vector2(24, 24), seed: 7 + map);
        plan.House(at: (-12, 16), size: (9, 6), floors: 2, tiled: true).Door(Compass.South).Awning(Compass.South, width: 5);
        plan.House(at: (12, 16), size: (8, 6), floors: 2, tiled: !snowy).Door(Compass.South, along: 1);
        plan.House(at: (18, 4), size: (5, 9), floors: snowy ? 1 : 2);
        plan.Wall(from: (-16, -6), to: (-16, 12)).Wall(from: (-16, 12), to: (-4, 13.5f)).Wall(from: (4, 13.5f), to: (15, 12));
        plan.Sandbags(from: (-5, -1.5f), to: (-1, -1.5f)).Sandbags(from: (3, -2), to: (7, -1.5f));
        plan.Crate(at: (-13, 3), yaw: 12, stacked: 2).Crate(at: (-12, 1.8f), yaw: -8).Crate(at: (13.5f, 5.8f), yaw: 25);
        plan.Barrel(at: (13, 3.5f), accent: true).Barrel(at: (13.8f, 2.8f)).Barrel(at: (-13.5f, -1));
        if (snowy)
        {
            plan.Tower(at: (-14, 13), width: 2.4f, height: 6);
        }
        else
        {
            plan.Palm(at: (-14.5f, 9), height: 7, lean: 15).Palm(at: (15, 9.5f), height: 6, lean: -25);
            plan.Bunting(new Vector3(-12, 5.5f, 13), new Vector3(0, 6, 14)).Bunting(new Vector3(0, 6, 14), new Vector3(12, 5.5f, 13));
        }

        plan.StreetLamp(at: (-6.5f, 6)).StreetLamp(at: (7, 7));
        Campfire(plan, new Vector3(2.2f, 0, -0.2f));
        Flagpole(plan, new Vector3(0.5f, 0, 13.2f));
        plan.Paving().Skyline(count: 20);
        return plan;
    }

    /// <summary>A ring of stones round glowing logs, with a warm light, where the camp gathers.</summary>
    private static void Campfire(MapPlan plan, Vector3 at)
    {
        for (var stone = 0; stone < 9; stone++)
        {
            var angle = stone * MathF.Tau / 9;
            plan.Mesh.Sphere(at + new Vector3(MathF.Cos(angle) * 0.55f, 0.08f, MathF.Sin(angle) * 0.55f), new Vector3(0.16f, 0.12f, 0.14f), plan.Palette.Stone.Shade(0.75f));
        }

        plan.Mesh.Beam(at + new Vector3(-0.35f, 0.1f, -0.1f), at + new Vector3(0.35f, 0.14f, 0.12f), 0.12f, 0.12f, plan.Palette.DarkWood);
        plan.Mesh.Beam(at + new Vector3(-0.1f, 0.1f, 0.35f), at + new Vector3(0.12f, 0.16f, -0.35f), 0.12f, 0.12f, plan.Palette.DarkWood);
        using (plan.Mesh.Glowing())
        {
            plan.Mesh.Cone(at + new Vector3(0, 0.12f, 0), at + new Vector3(0, 0.62f, 0), 0.26f, 0.02f, Colour.Hex(0xFF9A30), sides: 6);
        }

        plan.Light(at + new Vector3(0, 0.8f, 0), Colour.Hex(0xFFB060), 4);
    }

    /// <summary>A tall pole flying the camp's colours over its gate.</summary>
    private static void Flagpole(MapPlan plan, Vector3 at)
    {
        plan.Mesh.Cylinder(at, at + new Vector3(0, 7, 0), 0.07f, plan.Palette.Metal, sides: 8);
        plan.Mesh.Sphere(at + new Vector3(0, 7.05f, 0), 0.12f, plan.Palette.AccentLight);
        plan.Mesh.Box(at + new Vector3(0.75f, 6.4f, 0), new Vector3(1.4f, 0.9f, 0.03f), plan.Palette.Accent);
        plan.Mesh.Box(at + new Vector3(0.75f, 6.4f, 0), new Vector3(1.42f, 0.2f, 0.035f), plan.Palette.AccentLight);
    }

    /// <summary>
    /// The camp: its first child holds one object per building, each with its model, its plot, the point its overlay
    /// floats at, the point its builder stands on, and where the effect of its raising plays.
    /// </summary>
    public static SceneObject Camp(int map, int buildings)
    {
        var palette = map == 1 ? Snow : Palette.Sandstone;
        var camp = new SceneObject(CampsiteController.CampName);
        var container = camp.AddChild("Buildings");
        for (var i = 0; i < buildings; i++)
        {
            var (x, z, yaw) = Plots[i % Plots.Count];
            var kind = CampBuildings.All[i % CampBuildings.All.Count];
            var slot = container.AddChild($"{kind.Name}", new Vector3(x, 0, z));
            slot.LocalAngles = new Vector3(0, yaw, 0);
            slot.AddChild(PurchaseArea.BuildingName).With(new Model(kind.Build(palette)), new BlobShadow { Radius = kind.Height * 0.6f });
            slot.AddChild("Plot").With(new Model(CampBuildings.Plot(palette, kind.Footprint)));
            slot.AddChild(PurchaseArea.UIPointName, new Vector3(0, kind.Height + 0.8f, 0));
            slot.AddChild(PurchaseArea.StandPointName, new Vector3(0, 0, -kind.Footprint - 0.8f));
            slot.AddChild(PurchaseArea.EffectPoints[kind.Height > 3 ? 1 : 0], new Vector3(0, 0.3f, 0));
        }

        return camp;
    }
}
