namespace Skirmish.Engine.Graphics;

/// <summary>A coarse grid of baked light through the air, so that what moves darkens in shade and warms by a lamp.</summary>
internal sealed class LightProbes
{
    private const float Spacing = 1.25f;

    private readonly Vector3 _origin;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int _levels;

    public LightProbes(Bounds focus)
    {
        // Half a cell up, or the lowest level would lie in the ground.
        _origin = focus.Min + (Vector3.UnitY * Spacing / 2);
        var cells = Vector3.Max(focus.Size / Spacing, Vector3.Zero);
        (_columns, _levels, _rows) = ((int)cells.X + 2, (int)cells.Y + 2, (int)cells.Z + 2);
    }

    public int Count => _columns * _rows * _levels;

    public Vector3 PositionOf(int probe) =>
        _origin + (new Vector3(probe % _columns, probe / _columns / _rows, probe / _columns % _rows) * Spacing);

    /// <summary>Blends the four channels of the eight probes around a point, each from 0 to 1.</summary>
    public Vector4 Sample(ReadOnlySpan<byte> values, Vector3 point)
    {
        var last = new Vector3(_columns, _levels, _rows) - new Vector3(1.001f);
        var cell = Vector3.ClampNative((point - _origin) / Spacing, Vector3.Zero, last);
        var low = Vector3.Truncate(cell);
        var sum = Vector4.Zero;
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Bounds(low, low + Vector3.One).Corner(corner);
            var weight = Vector3.One - Vector3.Abs(at - cell);
            var probe = ((((int)at.Y * _rows) + (int)at.Z) * _columns) + (int)at.X;
            var value = values[(probe * Texture.BytesPerPixel)..];
            sum += new Vector4(value[0], value[1], value[2], value[3]) * (weight.X * weight.Y * weight.Z);
        }

        return sum / byte.MaxValue;
    }
}
