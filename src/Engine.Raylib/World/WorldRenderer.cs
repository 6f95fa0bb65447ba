using Skirmish.Engine.Graphics;
using Model = Skirmish.Engine.Graphics.Model;

namespace Skirmish.Engine.Raylib;

/// <summary>Draws what the run's cameras see. It leaves the depth test off and premultiplied blending on.</summary>
internal sealed class WorldRenderer(TextureStore textures) : IDisposable
{
    private const float ForegroundNear = 0.01f;

    /// <summary>Squeezes depth into its nearest fiftieth, where no part of the world comes.</summary>
    private static readonly Matrix4x4 ToFront = Matrix4x4.Identity with { M33 = 0.02f, M43 = -0.98f };

    private readonly MeshRenderer _meshes = new(textures);
    private readonly EffectRenderer _effects = new(textures);
    private readonly DrawList _world = new();
    private readonly DrawList _foreground = new();
    private readonly List<Camera> _cameras = [];
    private Scenery? _scenery;

    // Whether this scene's scenery has been handed over as a shot's light draws it, before the compiler's code goes.
    private bool _rehearsed;
    private float _pixelsHigh;
    private Action? _solids;

    /// <summary>Fills the window with the view of every camera that is not embedded in a widget.</summary>
    public void Draw()
    {
        _meshes.BeginFrame();
        _cameras.Clear();
        foreach (var camera in Run.Graphics.Cameras)
        {
            if (!camera.Embedded)
            {
                var place = _cameras.Count;
                while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
                {
                    place--;
                }

                _cameras.Insert(place, camera);
            }
        }

        // What a later camera covers completely need not be drawn.
        var first = _cameras.FindLastIndex(static camera => camera.Background is null or { A: >= 1 });
        for (var index = Math.Max(first, 0); index < _cameras.Count; index++)
        {
            Draw(_cameras[index], new Rectangle(Vector2.Zero, GameWindow.Size));
        }

        // The world's last share goes to the driver with the canvas, at the swap: a batch of its own, started while the
        // canvas was laid out, made the frame longer, for the renderer's threads meet once more at each batch's end.
    }

    /// <param name="area">In pixels from the window's top left.</param>
    public void Draw(Camera camera, Rectangle area)
    {
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        using (Run.Profile.Enter(FramePart.Culling))
        {
            Collect(camera, camera.Viewpoint with { Aspect = area.Width / area.Height });
        }

        using var submission = Run.Profile.Enter(FramePart.Submission);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (camera.Background is { A: > 0 } background)
        {
            var (red, green, blue, alpha) = background.Shade(background.A).ToBytes();
            DrawRectangleRec(area, new Color(red, green, blue, alpha));
        }

        Rlgl.DrawRenderBatchActive();
        var flat = Rlgl.GetMatrixProjection();
        _meshes.DrawIn(SetViewport(area));
        ClearDepth();
        Rlgl.EnableDepthTest();

        var (air, flash) = (camera.Atmosphere ?? Run.Graphics.Atmosphere, Flash.SeenBy(camera));
        _pixelsHigh = area.Height * GetRenderHeight() / GameWindow.Size.Y;
        Rlgl.DisableColorBlend();
        LookFrom(_foreground, air, flash);
        DrawSolid(_foreground);
        // What is held in hand is nearest and is filled in first, while the scenery it hides part of is handed over.
        if (_foreground.Solid.Count > 0)
        {
            _meshes.Flush();
        }

        LookFrom(_world, air, flash);
        if (_scenery is not null)
        {
            _meshes.Draw(_scenery, _solids ??= DrawSolids);
            if (!_rehearsed)
            {
                _meshes.RehearseFlash(_scenery);
                _rehearsed = true;
            }
        }
        else
        {
            DrawSolid(_world);
        }

        if (camera.Background is null)
        {
            _meshes.DrawSky(_scenery);
        }

        Rlgl.EnableColorBlend();
        DrawSeeThrough(_world);
        LookFrom(_foreground, air, flash);
        DrawSeeThrough(_foreground);

        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(flat);
        SetViewport(new Rectangle(Vector2.Zero, GameWindow.Size));
    }

    /// <inheritdoc cref="MeshRenderer.Tally"/>
    public DrawTally Tally => _meshes.Tally;

    /// <inheritdoc cref="MeshRenderer.CountsShading"/>
    public bool CountsShading { get => _meshes.CountsShading; set => _meshes.CountsShading = value; }

    /// <inheritdoc cref="MeshRenderer.FillsOnlyWhereShowing"/>
    internal bool FillsOnlyWhereShowing { get => _meshes.FillsOnlyWhereShowing; set => _meshes.FillsOnlyWhereShowing = value; }

    /// <inheritdoc cref="MeshRenderer.LightsOneSpan"/>
    internal bool LightsOneSpan { get => _meshes.LightsOneSpan; set => _meshes.LightsOneSpan = value; }

    /// <inheritdoc cref="MeshRenderer.HidesByDepths"/>
    internal bool HidesByDepths { get => _meshes.HidesByDepths; set => _meshes.HidesByDepths = value; }

    /// <inheritdoc cref="MeshRenderer.SolidsAmongScenery"/>
    internal bool SolidsAmongScenery { get => _meshes.SolidsAmongScenery; set => _meshes.SolidsAmongScenery = value; }

    /// <inheritdoc cref="MeshRenderer.Shaded"/>
    public ShadedTally Shaded => _meshes.Shaded;

    /// <inheritdoc cref="GpuStore{TSource, TCopy}.LeaveScene"/>
    public void LeaveScene()
    {
        // The left scene's scenery is the largest thing in the card: it goes before the new one's comes, not after.
        if (_scenery is { IsAlive: false } left)
        {
            _meshes.Drop(left);
        }

        _meshes.LeaveScene();
        _rehearsed = false;
    }

    /// <inheritdoc cref="GpuStore{TSource, TCopy}.EndFrame"/>
    public void EndFrame() => _meshes.EndFrame();

    public void Dispose() => _meshes.Dispose();

    /// <returns>The area in the window's pixels, from its bottom left.</returns>
    private static (int Left, int Bottom, int Width, int Height) SetViewport(Rectangle area)
    {
        var scale = GetRenderHeight() / GameWindow.Size.Y;
        var bottom = GameWindow.Size.Y - area.Y - area.Height;
        var pixels = ((int)(area.X * scale), (int)(bottom * scale), (int)(area.Width * scale), (int)(area.Height * scale));
        Rlgl.Viewport(pixels.Item1, pixels.Item2, pixels.Item3, pixels.Item4);
        return pixels;
    }

    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Gl.Clear(colour: false);
        Rlgl.ColorMask(true, true, true, true);
    }

    private void Collect(Camera camera, Viewpoint view)
    {
        _scenery = null;
        _world.Clear();
        _foreground.Clear();
        _world.LookFrom(view);
        _foreground.LookFrom(view with { Near = ForegroundNear });
        foreach (var visual in Run.Graphics.Visuals)
        {
            if (visual.Tint.A <= 0 || !camera.Shows(visual.Owner.Layer))
            {
                continue;
            }

            if (visual is Scenery scenery)
            {
                _scenery = scenery;
            }
            else if (visual.Owner.FindInParents<Foreground>() is { Enabled: true } foreground)
            {
                if (foreground.FieldOfView is { } own && own != _foreground.View.FieldOfView)
                {
                    _foreground.LookFrom(_foreground.View with { FieldOfView = own });
                }

                _foreground.Add(visual);
            }
            else
            {
                _world.Add(visual);
            }
        }
    }

    private void LookFrom(DrawList list, Atmosphere air, in Flash flash)
    {
        var toClip = list == _foreground ? list.View.ToClip * ToFront : list.View.ToClip;
        _meshes.LookFrom(list.View, toClip, _pixelsHigh, air, flash);
        _effects.LookFrom(list.View, toClip);
    }

    /// <summary>
    /// The world's solid models, left out where the scenery hides them. Over a busy view, as the count-down's over the
    /// whole map, the depths of what showed of the scenery are known by then, and they hide figures and effects that the
    /// scenery's boxes of matter alone do not.
    /// </summary>
    private void DrawSolids()
    {
        _world.LeaveOutHidden(_scenery!, _meshes.DepthsHide);
        DrawSolid(_world);
    }

    private void DrawSolid(DrawList list)
    {
        foreach (var model in list.Solid)
        {
            _meshes.Draw(model, _scenery);
        }
    }

    private void DrawSeeThrough(DrawList list)
    {
        _meshes.Finish();
        Rlgl.DisableDepthMask();
        foreach (var visual in list.Flat)
        {
            _effects.Draw(visual);
        }

        list.Sort();
        foreach (var visual in list.SeeThrough)
        {
            if (visual is Model model)
            {
                DrawSeeThrough(model);
            }
            else
            {
                _effects.Draw(visual);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawSeeThrough(Model model)
    {
        Rlgl.DrawRenderBatchActive();
        // A model that fades must still hide its own far side.
        if (!model.Additive)
        {
            Rlgl.EnableDepthMask();
        }

        _meshes.Draw(model, _scenery);
        _meshes.Finish();
        Rlgl.DisableDepthMask();
    }
}
