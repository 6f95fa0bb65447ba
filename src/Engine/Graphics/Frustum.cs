namespace Skirmish.Engine.Graphics;

/// <summary>The four sides of a view, for leaving out what lies beyond them.</summary>
public readonly struct Frustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly Vector3 _bottom;
    private readonly Vector3 _top;

    /// <summary>How far each side stands out from the eye: nothing in perspective, half the view when orthographic.</summary>
    private readonly Vector2 _reach;

    public Frustum(in Viewpoint view)
    {
        var spread = view.Spread;
        _eye = view.Position;
        if (view.IsOrthographic)
        {
            (_left, _right) = (view.Rotation * Vector3.UnitX, view.Rotation * -Vector3.UnitX);
            (_bottom, _top) = (view.Rotation * Vector3.UnitY, view.Rotation * -Vector3.UnitY);
            _reach = spread;
            return;
        }

        _left = view.Rotation * new Vector3(1, 0, spread.X);
        _right = view.Rotation * new Vector3(-1, 0, spread.X);
        _bottom = view.Rotation * new Vector3(0, 1, spread.Y);
        _top = view.Rotation * new Vector3(0, -1, spread.Y);
    }

    public bool MayShow(in Bounds bounds)
    {
        var (offset, half) = (bounds.Centre - _eye, bounds.Size / 2);
        return Reaches(_left, _reach.X) && Reaches(_right, _reach.X) && Reaches(_bottom, _reach.Y) && Reaches(_top, _reach.Y);

        bool Reaches(Vector3 inward, float reach) =>
            Vector3.Dot(offset, inward) + Vector3.Dot(half, Vector3.Abs(inward)) + reach >= 0;
    }

    /// <summary>
    /// Whether anything of a box may show once <paramref name="toWorld"/> turns and places it: a long thing turned
    /// aslant, such as a forearm, may lie wholly beyond a side where the upright box that holds it does not.
    /// </summary>
    public bool MayShow(in Bounds local, in Matrix4x4 toWorld)
    {
        var half = local.Size / 2;
        var offset = Vector3.Transform(local.Centre, toWorld) - _eye;
        var (across, up, along) = (
            new Vector3(toWorld.M11, toWorld.M12, toWorld.M13) * half.X,
            new Vector3(toWorld.M21, toWorld.M22, toWorld.M23) * half.Y,
            new Vector3(toWorld.M31, toWorld.M32, toWorld.M33) * half.Z);
        return Reaches(_left, _reach.X) && Reaches(_right, _reach.X) && Reaches(_bottom, _reach.Y) && Reaches(_top, _reach.Y);

        bool Reaches(Vector3 inward, float reach) =>
            Vector3.Dot(offset, inward) + MathF.Abs(Vector3.Dot(across, inward)) + MathF.Abs(Vector3.Dot(up, inward))
            + MathF.Abs(Vector3.Dot(along, inward)) + reach >= 0;
    }
}
