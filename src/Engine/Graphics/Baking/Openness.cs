namespace Skirmish.Engine.Graphics;

/// <summary>
/// How much of its surroundings each place of a chart sees, from 0 in a crack to 1 in the open. It changes slowly, so
/// it is measured on a coarser grid than the chart's.
/// </summary>
internal sealed class Openness
{
    private const int TexelsPerSample = 3;
    private const int Rays = 14;

    /// <summary>In metres: what is further away casts no ambient shade.</summary>
    private const float Reach = 2.4f;

    private const float GoldenAngle = 2.39996f;

    /// <summary>Four sets of directions about Z. Neighbouring samples take different ones, which the blur then mixes.</summary>
    private static readonly Vector3[][] Fans =
    [
        .. Enumerable.Range(0, 4).Select(fan => Enumerable.Range(0, Rays).Select(ray =>
        {
            var index = (ray * 4) + fan;
            var outward = (index + 0.5f) / (Rays * 4) * 0.96f;
            var (sine, cosine) = MathF.SinCos((ray * GoldenAngle) + (fan * MathF.PI / 2));
            return new Vector3(new Vector2(cosine, sine) * MathF.Sqrt(outward), MathF.Sqrt(1 - outward));
        }).ToArray()),
    ];

    private readonly float[] _samples;
    private readonly int _width;

    private Openness(float[] samples, int width, bool isBuried) => (_samples, _width, IsBuried) = (samples, width, isBuried);

    /// <summary>The whole chart lies inside other geometry and can never be seen.</summary>
    public bool IsBuried { get; }

    public static Openness Measure(Chart chart, RayTree tree)
    {
        var (width, height) = (SamplesAlong(chart.Width), SamplesAlong(chart.Height));
        var (across, down) = (chart.Across.Unit, chart.Down.Unit);
        var samples = new float[width * height];
        var buried = true;
        for (var sample = 0; sample < samples.Length; sample++)
        {
            var (row, column) = Math.DivRem(sample, width);
            var point = chart.PointAt(new Vector2(column / (width - 1f), row / (height - 1f)));
            var (open, insides) = (0f, 0);
            foreach (var ray in Fans[(row % 2 * 2) + (column % 2)])
            {
                var (distance, behind) = tree.Nearest(point, (across * ray.X) + (down * ray.Y) + (chart.Normal * ray.Z), Reach);
                open += distance / Reach;
                insides += behind ? 1 : 0;
            }

            // A sample inside something would smear its darkness over the visible part of the face.
            samples[sample] = insides > Rays / 3 ? float.NaN : open / Rays;
            buried &= insides >= Rays - 1;
        }

        // The corners of a small face may all be covered while its middle shows.
        buried = buried && tree.Nearest(chart.PointAt(new Vector2(0.5f)), chart.Normal, Reach).Behind;
        return new Openness(Smoothing.Blur(samples, width, centreWeight: 2), width, buried);

        static int SamplesAlong(int texels) => ((texels + TexelsPerSample - 2) / TexelsPerSample) + 1;
    }

    /// <param name="place">From 0 to 1 across and down the chart.</param>
    public float At(Vector2 place)
    {
        var cell = place * new Vector2(_width - 1.001f, (_samples.Length / _width) - 1.001f);
        var first = ((int)cell.Y * _width) + (int)cell.X;
        return float.Lerp(Row(first), Row(first + _width), cell.Y % 1);

        float Row(int sample) => float.Lerp(Known(sample), Known(sample + 1), cell.X % 1);

        float Known(int sample) => float.IsNaN(_samples[sample]) ? 0.6f : _samples[sample];
    }
}
