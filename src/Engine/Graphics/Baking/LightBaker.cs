using System.Collections.Concurrent;

namespace Skirmish.Engine.Graphics;

/// <summary>
/// The baked light of a plan: the lightmap's texels, and apart from them the probes', so that the lightmap can be a
/// texture as it stands. Stored, the probes follow the texels.
/// </summary>
internal sealed record BakedLight(byte[] Lightmap, byte[] Probes)
{
    public BakedLight(LightAtlas atlas, LightProbes probes)
        : this(new byte[atlas.ByteCount], new byte[probes.Count * Texture.BytesPerPixel])
    {
    }

    public int ByteCount => Lightmap.Length + Probes.Length;
}

/// <summary>Traces the light of a plan into bytes. A face that is buried in other geometry keeps an alpha of 0.</summary>
/// <param name="into">Where the light goes, all zero to begin with.</param>
internal sealed class LightBaker(SceneryPlan plan, LightAtlas atlas, LightProbes probes, BakedLight into)
{
    private const int ChartsPerTask = 64;
    private const float SunReach = 90;

    /// <summary>What is left of the ambient light in the deepest corner. Warm, as light that has bounced is.</summary>
    private static readonly Vector3 CornerLight = new(0.36f, 0.29f, 0.30f);

    private static readonly Vector2[] EdgeSamples = [new(-0.45f, -0.15f), new(0.15f, -0.45f), new(0.45f, 0.15f), new(-0.15f, 0.45f)];

    private readonly RayTree _tree = new(plan.Mesh);
    private readonly BakedLight _light = into;

    /// <param name="proceed">Told the share that is done, from any thread; false gives the work up.</param>
    /// <returns>False if the work was given up.</returns>
    public bool Bake(Func<float, bool> proceed)
    {
        var done = 0;
        // One core is left to the window, which keeps drawing meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount - 1, 1) };
        var ranges = Partitioner.Create(0, Math.Max(atlas.Charts.Length, 1), ChartsPerTask);
        var result = Parallel.ForEach(ranges, options, (range, loop) =>
        {
            for (var face = range.Item1; face < Math.Min(range.Item2, atlas.Charts.Length); face++)
            {
                BakeChart(atlas.Charts[face], glows: plan.Mesh.CornersOf(plan.Mesh.Faces[face])[0].Glow > 0);
            }

            if (!proceed((float)Interlocked.Add(ref done, ChartsPerTask) / (atlas.Charts.Length + ChartsPerTask)))
            {
                loop.Stop();
            }
        });
        if (!result.IsCompleted)
        {
            return false;
        }

        Parallel.For(0, probes.Count, options, BakeProbe);
        return true;
    }

    private void BakeChart(Chart chart, bool glows)
    {
        var openness = glows ? null : Openness.Measure(chart, _tree);
        if (openness is { IsBuried: true })
        {
            return;
        }

        var (ambient, sun) = (plan.Atmosphere.AmbientOn(chart.Normal), plan.Atmosphere.SunOn(chart.Normal));
        var sunlit = glows || sun == Vector3.Zero ? null : SunShares(chart);
        var centre = chart.PointAt(new Vector2(0.5f));
        var radius = (chart.Across + chart.Down).Length() / 2;
        var lamps = Array.FindAll(plan.Lamps, lamp => Vector3.Distance(lamp.Position, centre) < lamp.Range + radius);
        for (var texel = 0; texel < chart.Width * chart.Height; texel++)
        {
            var (row, column) = Math.DivRem(texel, chart.Width);
            var place = PlaceOf(chart, column, row);
            var light = openness is null
                ? Vector3.One
                : (ambient * Vector3.Lerp(CornerLight, Vector3.One, openness.At(place))) + (sun * (sunlit?[texel] ?? 0))
                    + (lamps.Length == 0 ? Vector3.Zero : LampLight(lamps, chart.PointAt(place), chart.Normal));
            Store(_light.Lightmap, LightAtlas.OffsetOf(chart, column, row), light, alpha: 1);
        }
    }

    /// <summary>One ray for each texel, and four more for those on the edge of a shadow.</summary>
    private float[] SunShares(Chart chart)
    {
        var sharp = new float[chart.Width * chart.Height];
        for (var texel = 0; texel < sharp.Length; texel++)
        {
            sharp[texel] = SunAt(chart.PointAt(PlaceOf(chart, texel % chart.Width, texel / chart.Width)));
        }

        var shares = Smoothing.Blur(sharp, chart.Width);
        for (var texel = 0; texel < shares.Length; texel++)
        {
            if (shares[texel] is > 0.01f and < 0.99f)
            {
                var (row, column) = Math.DivRem(texel, chart.Width);
                var sum = sharp[texel];
                foreach (var offset in EdgeSamples)
                {
                    sum += SunAt(chart.PointAt(PlaceOf(chart, column + offset.X, row + offset.Y)));
                }

                sharp[texel] = sum / (EdgeSamples.Length + 1);
            }
        }

        return Smoothing.Blur(sharp, chart.Width, centreWeight: 4);
    }

    private static Vector2 PlaceOf(in Chart chart, float column, float row) =>
        new(column / (chart.Width - 1), row / (chart.Height - 1));

    private float SunAt(Vector3 point) => _tree.IsBlocked(point, plan.Atmosphere.ToSun, SunReach) ? 0 : 1;

    /// <param name="normal">Zero for a point in the air.</param>
    private Vector3 LampLight(Lamp[] lamps, Vector3 point, Vector3 normal)
    {
        var sum = Vector3.Zero;
        foreach (var lamp in lamps)
        {
            var distance = Vector3.Distance(lamp.Position, point);
            var direction = (lamp.Position - point).Unit;
            var facing = normal == Vector3.Zero ? 0.6f : Vector3.Dot(normal, direction);
            if (distance < lamp.Range && facing > 0 && !_tree.IsBlocked(point, direction, distance))
            {
                var nearness = 1 - (distance / lamp.Range);
                sum += lamp.Colour.Rgb * (nearness * nearness * MathF.Sqrt(facing));
            }
        }

        return sum;
    }

    private void BakeProbe(int probe)
    {
        var point = probes.PositionOf(probe);
        Store(_light.Probes, probe * Texture.BytesPerPixel, LampLight(plan.Lamps, point, Vector3.Zero), SunAt(point));
    }

    private static void Store(byte[] bytes, int offset, Vector3 light, float alpha)
    {
        light /= Scenery.BrightestLight;
        (bytes[offset], bytes[offset + 1], bytes[offset + 2], bytes[offset + 3]) =
            new Colour(light.X, light.Y, light.Z, alpha).ToBytes();
    }
}
