using Skirmish.Content.Maps;
using Skirmish.Content.Maps.Campsite;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Where the world meets the sky. Every map and every home yard runs its ground on past the depth at which the haze has
/// taken everything, from any place a camera stands over it and at any corner of the widest view, and there the haze and
/// the sky below and at the horizon are one colour, so that the ground's end never shows as a line or a band.
/// </summary>
public sealed class HorizonTests : GameTest
{
    /// <summary>The player's own view, the widest the game takes, seen across the corner of a wide window.</summary>
    private const float WidestHalfAngle = 58;

    /// <summary>How far beyond the map's fence a camera goes: the count-down's view over the map and the sniper's posts.</summary>
    private const float CamerasBeyond = 40;

    public static TheoryData<string> Places => [.. MapAssets.Plans.Keys, "Home0", "Home1"];

    [Theory]
    [MemberData(nameof(Places))]
    public void The_ground_runs_on_into_the_haze_and_the_haze_meets_the_sky_in_its_colour(string name)
    {
        var plan = Plan(name);
        var air = plan.Atmosphere;
        Assert.Equal(1, air.FogAt(Atmosphere.Vanish), 3);
        foreach (var below in (ReadOnlySpan<float>)[0, -0.01f, -0.1f, -1])
        {
            var sky = air.SkyTowards(Vector3.Normalize(new Vector3(1, below, 0)));
            Assert.True(sky == air.Fog, $"the sky {below} below the horizon is {sky}, not the haze's {air.Fog}");
        }

        // The horizontal distance at which the ground is deep enough in every view to be wholly haze.
        var reach = Atmosphere.Vanish / MathF.Cos(WidestHalfAngle * MathF.PI / 180);
        var ground = Ground(plan.Drawing().Mesh);
        var (x, z) = (plan.Half.X + CamerasBeyond, plan.Half.Y + CamerasBeyond);
        foreach (var eye in (ReadOnlySpan<Vector2>)[new(0, 0), new(x, z), new(-x, z), new(x, -z), new(-x, -z), new(x, 0), new(-x, 0), new(0, z), new(0, -z)])
        {
            for (var bearing = 0; bearing < 360; bearing += 10)
            {
                var angle = bearing * MathF.PI / 180;
                var far = eye + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * reach);
                Assert.True(ground.Exists(face => Covers(face, far)), $"from {eye}, the ground ends short of {far}, where it shows against the sky");
            }
        }
    }

    private static MapPlan Plan(string name) => name switch
    {
        "Home0" => CampsiteMaps.Plan(0, Atmosphere.Afternoon),
        "Home1" => CampsiteMaps.Plan(1, Atmosphere.Afternoon),
        _ => MapAssets.Plans[name](),
    };

    /// <summary>The faces of the drawn mesh that lie level at the ground, looking up, as outlines seen from above.</summary>
    private static List<Vector2[]> Ground(Mesh mesh) =>
    [
        .. mesh.Faces.Select(face => mesh.CornersOf(face).ToArray())
            .Where(corners => corners.All(corner => corner.Normal.Y > 0.99f && MathF.Abs(corner.Position.Y) < 0.2f))
            .Select(corners => corners.Select(corner => new Vector2(corner.Position.X, corner.Position.Z)).ToArray()),
    ];

    /// <summary>Whether a convex outline holds a point, whichever way round it runs.</summary>
    private static bool Covers(Vector2[] outline, Vector2 point)
    {
        var (left, right) = (false, false);
        for (var index = 0; index < outline.Length; index++)
        {
            var (from, to) = (outline[index], outline[(index + 1) % outline.Length]);
            var side = ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
            (left, right) = (left || side > 0, right || side < 0);
        }

        return !(left && right);
    }
}
