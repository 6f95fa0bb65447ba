namespace Skirmish.Engine.Graphics;

/// <summary>The four sides of a view, for leaving out what lies beyond them.</summary>
public readonly struct Frustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly Vector3 _bottom;
    private readonly Vector3 _top;

    public Frustum(in Viewpoint view)
    {
        var spread = view.Spread;
        _eye = view.Position;
        _left = view.Rotation * new Vector3(1, 0, spread.X);
        _right = view.Rotation * new Vector3(-1, 0, spread.X);
        _bottom = view.Rotation * new Vector3(0, 1, spread.Y);
        _top = view.Rotation * new Vector3(0, -1, spread.Y);
    }

    public bool MayShow(in Bounds bounds)
    {
        var (offset, half) = (bounds.Centre - _eye, bounds.Size / 2);
        return Reaches(_left) && Reaches(_right) && Reaches(_bottom) && Reaches(_top);

        bool Reaches(Vector3 inward) => Vector3.Dot(offset, inward) + Vector3.Dot(half, Vector3.Abs(inward)) >= 0;
    }
}
