using Skirmish.Content.Maps;
using Skirmish.Content.Maps.Campsite;
using Skirmish.Content.Scenes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Navigation;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// The baked light of every map and home yard, against its own drawing: on a grid over the ground that bots walk, in the open sun, in
/// shade and indoors, what the floor was baked with and what a figure standing there is lit by. A floor or a figure lit where
/// its whole surroundings are out of the sun, or dark where they are all in it, or a figure far brighter or darker
/// than the floor under it, fails.
/// </summary>
public sealed class LightTests : GameTest
{
    private const float Spacing = 1.3f;

    /// <summary>In metres: the floors of the ground and the first storey, where the play is. Above lie attics and roofs.</summary>
    private const float HighestFloor = 4;

    /// <summary>In metres from the foot: where a figure's legs, chest and head are.</summary>
    private static readonly float[] Heights = [0.4f, 1, 1.6f];

    /// <summary>Around a place, about as far as a figure is wide: the sun must agree on all of them to judge it.</summary>
    private static readonly Vector3[] Around = [Vector3.Zero, new(0.5f, 0, 0), new(-0.5f, 0, 0), new(0, 0, 0.5f), new(0, 0, -0.5f)];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys, "Home0", "Home1"];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Floors_and_figures_are_lit_as_the_sun_and_the_sky_reach_them(string name)
    {
        // The walk map comes from a plan of its own: a plan gives its drawing once, and its scene takes it.
        var walks = Run.Scenes.Spawn(Plan(name).Build(Run.Options, _ => true)).Get<WalkArea>().Map;
        var faults = Faults(Plan(name).Drawing(), walks, out var judged);
        Assert.True(judged > 200, $"Only {judged} places judged");
        Assert.True(faults.Count == 0, $"{faults.Count} of {judged} places lit wrongly, such as:\n{string.Join('\n', faults.Take(8))}");
    }

    /// <summary>A map, or one of the home yards in the home screen's light.</summary>
    private static MapPlan Plan(string name) => name switch
    {
        "Home0" => CampsiteMaps.Plan(0, HomeScene.Light),
        "Home1" => CampsiteMaps.Plan(1, HomeScene.Light),
        _ => MapAssets.Plans[name](),
    };

    /// <summary>A shed in the sun, with a door to the east: inside it, out of the sun, and out on the open ground.</summary>
    [Fact]
    public void A_shed_is_judged_indoors_in_shade_and_in_the_sun_and_its_light_agrees()
    {
        var faults = Faults(Shed(), walks: null, out var judged);
        Assert.True(judged > 100, $"Only {judged} places judged");
        Assert.Empty(faults);
    }

    private static SceneryPlan Shed() => new(
        "Shed",
        Mesh.Of(mesh => mesh.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Colour.White)
            .Box(new Vector3(0, 3.1f, 0), new Vector3(8.4f, 0.2f, 8.4f), Colour.White)
            .Box(new Vector3(0, 1.5f, 4.1f), new Vector3(8.4f, 3, 0.2f), Colour.White)
            .Box(new Vector3(0, 1.5f, -4.1f), new Vector3(8.4f, 3, 0.2f), Colour.White)
            .Box(new Vector3(-4.1f, 1.5f, 0), new Vector3(0.2f, 3, 8.4f), Colour.White)
            .Box(new Vector3(4.1f, 1.5f, 2.5f), new Vector3(0.2f, 3, 3.4f), Colour.White)
            .Box(new Vector3(4.1f, 1.5f, -2.5f), new Vector3(0.2f, 3, 3.4f), Colour.White)),
        Atmosphere.Afternoon,
        new Bounds(new Vector3(-15, 0, -15), new Vector3(15, 9, 15)));

    /// <summary>Bakes the plan and judges the places of its grid that it can.</summary>
    /// <param name="walks">Where figures go; everywhere if null.</param>
    /// <param name="judged">How many places were clearly in the sun or out of it.</param>
    private static List<string> Faults(SceneryPlan plan, WalkMap? walks, out int judged)
    {
        var (atlas, probes) = (new LightAtlas(plan), new LightProbes(plan.Focus));
        var light = new BakedLight(atlas, probes);
        Assert.True(new LightBaker(plan, atlas, probes, light).Bake(_ => true));
        var tree = new RayTree(plan.Mesh);
        var air = plan.Atmosphere;
        var floors = Floors(plan.Mesh);
        List<string> faults = [];
        judged = 0;
        for (var x = plan.Focus.Min.X + 1; x < plan.Focus.Max.X; x += Spacing)
        {
            for (var z = plan.Focus.Min.Z + 1; z < plan.Focus.Max.Z; z += Spacing)
            {
                if (FloorAt(plan.Mesh, floors, x, z) is not (var face, var y))
                {
                    continue;
                }

                var (foot, chart) = (new Vector3(x, y, z), atlas.Charts[face]);
                var texel = chart.TexelOf(foot);
                var offset = (((int)texel.Y * LightAtlas.Width) + (int)texel.X) * Texture.BytesPerPixel;
                // A floor buried under another, or a place inside something, is not where anyone stands.
                if (light.Lightmap[offset + 3] == 0 || !IsWithin(chart, foot) || (walks is not null && !(walks.Nearest(foot, 0.3f) is { } walked && MathF.Abs(walked.Y - foot.Y) < 0.3f)) || Array.Exists(Heights, height => tree.Nearest(foot + (Vector3.UnitY * height), Vector3.UnitY, 30).Behind))
                {
                    continue;
                }

                var sunlit = Around.Sum(side => Heights.Count(height => !tree.IsBlocked(foot + side + (Vector3.UnitY * height), air.ToSun, 90)));
                var floorSunlit = Around.Count(side => !tree.IsBlocked(foot + side + (Vector3.UnitY * 0.02f), air.ToSun, 90));
                var inSun = sunlit == Around.Length * Heights.Length && floorSunlit == Around.Length;
                var inShade = sunlit == 0 && floorSunlit == 0;
                if (!inSun && !inShade)
                {
                    continue;
                }

                judged++;
                var place = inShade ? (Sky(tree, foot) < 0.2f ? "indoors" : "in shade") : "in the sun";
                var floor = new Vector3(light.Lightmap[offset], light.Lightmap[offset + 1], light.Lightmap[offset + 2]) / byte.MaxValue * Scenery.BrightestLight;
                var (lamps, sun) = Figure(probes, light.Probes, foot);
                var figure = FigureTop(air, lamps, sun);
                var floorLamps = Bright(floor) - Bright(air.AmbientOn(Vector3.UnitY));
                if (inSun ? sun < 0.4f : sun > 0.6f)
                {
                    faults.Add($"A figure at {foot}, {place}, has {sun:0.00} of the sun");
                }
                else if (inSun && Bright(floor) < Bright(air.AmbientOn(Vector3.UnitY) + air.SunOn(Vector3.UnitY)) * 0.75f)
                {
                    faults.Add($"The floor at {foot}, {place}, is {Bright(floor):0.00}, short of the sun");
                }
                else if (inShade && floorLamps > Bright(lamps) + 0.4f)
                {
                    faults.Add($"The floor at {foot}, {place}, is {Bright(floor):0.00}, lit as if by the sun");
                }
                else if (Bright(figure) / Bright(floor) is < 0.6f or > 3)
                {
                    faults.Add($"A figure at {foot}, {place}, is lit {Bright(figure) / Bright(floor):0.00} times its floor");
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// Whether a point lies a figure's foot or more within its face: by an edge or in a corner, or on a strip narrower
    /// than a foot, the floor is rightly darker than its surroundings.
    /// </summary>
    private static bool IsWithin(in Chart chart, Vector3 point)
    {
        const float Foot = 0.25f;
        var (across, down) = (Vector3.Dot(point - chart.Origin, chart.Across.Unit), Vector3.Dot(point - chart.Origin, chart.Down.Unit));
        return across >= Foot && across <= chart.Across.Length() - Foot && down >= Foot && down <= chart.Down.Length() - Foot;
    }

    /// <summary>What a figure's head takes, facing up, as the battle's models are lit: the sky, the lamps, and the sun, of which a little stays in shade.</summary>
    private static Vector3 FigureTop(Atmosphere air, Vector3 lamps, float sun) =>
        air.SkyLight.Rgb + lamps + (air.SunLight.Rgb * MathF.Sqrt(MathF.Max(air.ToSun.Y, 0)) * float.Lerp(0.35f, 1, sun));

    /// <summary>What a figure's chest takes of the probes, where a model's middle lies.</summary>
    private static (Vector3 Lamps, float Sun) Figure(LightProbes probes, byte[] values, Vector3 foot)
    {
        var sample = probes.Sample(values, foot + Vector3.UnitY);
        return (sample.AsVector3() * Scenery.BrightestLight, sample.W);
    }

    /// <summary>The share of rays over the upper half of the sky that nothing stops within 30 m.</summary>
    private static float Sky(RayTree tree, Vector3 foot)
    {
        const int Rays = 32;
        var open = 0;
        for (var ray = 0; ray < Rays; ray++)
        {
            var (sine, cosine) = MathF.SinCos(ray * 2.39996f);
            var outward = (ray + 0.5f) / Rays * 0.9f;
            var direction = new Vector3(cosine * MathF.Sqrt(outward), MathF.Sqrt(1 - outward), sine * MathF.Sqrt(outward));
            open += tree.IsBlocked(foot + (Vector3.UnitY * 0.05f), direction, 30) ? 0 : 1;
        }

        return (float)open / Rays;
    }

    private static float Bright(Vector3 light) => (0.3f * light.X) + (0.59f * light.Y) + (0.11f * light.Z);

    /// <summary>The faces that look up, and that a figure could stand on, by the cell of the grid that they reach.</summary>
    private static Dictionary<(int, int), List<int>> Floors(Mesh mesh)
    {
        Dictionary<(int, int), List<int>> cells = [];
        for (var face = 0; face < mesh.Faces.Length; face++)
        {
            var corners = mesh.CornersOf(mesh.Faces[face]);
            if (corners[0].Normal.Y < 0.95f || corners[0].Glow > 0)
            {
                continue;
            }

            var bounds = Bounds.Empty;
            foreach (var corner in corners)
            {
                bounds = bounds.Including(corner.Position);
            }

            for (var x = (int)MathF.Floor(bounds.Min.X / Spacing); x <= (int)MathF.Floor(bounds.Max.X / Spacing); x++)
            {
                for (var z = (int)MathF.Floor(bounds.Min.Z / Spacing); z <= (int)MathF.Floor(bounds.Max.Z / Spacing); z++)
                {
                    (cells.TryGetValue((x, z), out var list) ? list : cells[(x, z)] = []).Add(face);
                }
            }
        }

        return cells;
    }

    /// <summary>The highest floor under a place, below the height of a roof that figures stand on.</summary>
    private static (int Face, float Y)? FloorAt(Mesh mesh, Dictionary<(int, int), List<int>> floors, float x, float z)
    {
        (int, float)? best = null;
        foreach (var face in floors.GetValueOrDefault(((int)MathF.Floor(x / Spacing), (int)MathF.Floor(z / Spacing)), []))
        {
            var (first, count) = (mesh.Faces[face].FirstIndex, mesh.Faces[face].IndexCount);
            var y = mesh.Vertices[mesh.Faces[face].FirstVertex].Position.Y;
            for (var index = first; index < first + count && y < HighestFloor && y > (best?.Item2 ?? float.NegativeInfinity); index += 3)
            {
                if (Holds(mesh.Vertices[mesh.Indices[index]].Position, mesh.Vertices[mesh.Indices[index + 1]].Position, mesh.Vertices[mesh.Indices[index + 2]].Position))
                {
                    best = (face, y);
                }
            }
        }

        return best;

        bool Holds(Vector3 a, Vector3 b, Vector3 c)
        {
            var (ab, bc, ca) = (Side(a, b), Side(b, c), Side(c, a));
            return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        }

        float Side(Vector3 from, Vector3 to) => ((to.X - from.X) * (z - from.Z)) - ((to.Z - from.Z) * (x - from.X));
    }
}
