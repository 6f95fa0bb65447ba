using Skirmish.Engine.Graphics;
using Model = Skirmish.Engine.Graphics.Model;

namespace Skirmish.Engine.Raylib;

/// <summary>What one view shows of the world or of its foreground, in the order in which it is drawn.</summary>
internal sealed class DrawList
{
    private readonly Comparison<Visual> _farthestFirst;
    private readonly Predicate<Visual> _hidden;
    private Frustum _frustum;
    private Scenery? _hider;
    private Func<Bounds, bool>? _depthsHide;

    public DrawList()
    {
        _farthestFirst = (a, b) => DistanceOf(b).CompareTo(DistanceOf(a));
        _hidden = visual => visual is Model model && BoundsOf(model) is var box && (_hider!.Hides(box) || _depthsHide?.Invoke(box) == true);
    }

    public Viewpoint View { get; private set; }

    public List<Model> Solid { get; } = [];

    /// <summary>Shadows and marks: they lie on solid things and under everything else.</summary>
    public List<Visual> Flat { get; } = [];

    public List<Visual> SeeThrough { get; } = [];

    public void Clear()
    {
        Solid.Clear();
        Flat.Clear();
        SeeThrough.Clear();
    }

    public void LookFrom(Viewpoint view) => (View, _frustum) = (view, new Frustum(view));

    public void Add(Visual visual)
    {
        switch (visual)
        {
            case Model model when !_frustum.MayShow(model.Mesh.Bounds, model.Owner.WorldMatrix):
            case ParticleEmitter { Particles.IsEmpty: true }:
                break;
            case Model { Additive: false, Tint.A: >= 1, Texture: null, Mesh.IsTranslucent: false } model:
                Solid.Add(model);
                break;
            case BlobShadow or Mark { Additive: false, FacesCamera: false }:
                Flat.Add(visual);
                break;
            default:
                SeeThrough.Add(visual);
                break;
        }
    }

    /// <summary>
    /// Leaves out the models that lie wholly behind the scenery's solid parts from the view it last looked from, which
    /// must be this list's, or behind the depths of the scenery already drawn in it (<paramref name="depthsHide"/>,
    /// where they are known): the depth test would hide every pixel of them.
    /// </summary>
    public void LeaveOutHidden(Scenery scenery, Func<Bounds, bool>? depthsHide = null)
    {
        (_hider, _depthsHide) = (scenery, depthsHide);
        Solid.RemoveAll(_hidden);
        SeeThrough.RemoveAll(_hidden);
        (_hider, _depthsHide) = (null, null);
    }

    public void Sort() => SeeThrough.Sort(_farthestFirst);

    private static Bounds BoundsOf(Model model) => model.Mesh.Bounds.Transformed(model.Owner.WorldMatrix);

    private float DistanceOf(Visual visual) => Vector3.DistanceSquared(visual.Owner.Position, View.Position);
}
