/// <summary>What the screen fits are made for: a 1280 x 720 screen.</summary>
public static class ScreenDesign
{
    public const float DesignWidth = 1280;
    public const float DesignHeight = 720;

    public static float designAspect => DesignWidth / DesignHeight;

    public static float realAspect => Run.Input.ScreenSize.X / Run.Input.ScreenSize.Y;
}

/// <summary>Widens a model on a screen wider than the design, and narrows it on a narrower one.</summary>
public sealed class Mode3DFix : Behaviour
{
    public Vector3 initScale { get; private set; }

    protected override void OnStart()
    {
        initScale = Owner.LocalScale;
        if (ScreenDesign.realAspect != ScreenDesign.designAspect)
        {
            Owner.LocalScale = initScale * (ScreenDesign.realAspect / ScreenDesign.designAspect);
        }
    }
}

/// <summary>Stretches a backdrop sideways to the screen's aspect.</summary>
public sealed class SpriteBgFix : Behaviour
{
    public Vector3 bgScale { get; private set; }

    protected override void OnStart()
    {
        bgScale = Owner.LocalScale;
        if (ScreenDesign.realAspect != ScreenDesign.designAspect)
        {
            Owner.LocalScale = bgScale with { X = bgScale.X * ScreenDesign.realAspect / ScreenDesign.designAspect };
        }
    }
}

/// <summary>Keeps the design's width in view on a screen narrower than the design, by showing more height.</summary>
public sealed class OrthographicCameraAutoFix : Behaviour
{
    public float m_designOrthographicSize { get; set; } = 5;

    public Skirmish.Engine.Graphics.Camera? _camera { get; private set; }

    protected override void OnCreate()
    {
        _camera = Owner.Find<Skirmish.Engine.Graphics.Camera>();
        if (_camera is not { Orthographic: true })
        {
            return;
        }

        _camera.OrthographicSize = ScreenDesign.realAspect < ScreenDesign.designAspect
            ? m_designOrthographicSize * ScreenDesign.designAspect / ScreenDesign.realAspect
            : m_designOrthographicSize;
    }
}

/// <summary>Remembers what a perspective camera was placed for; the field of view it keeps is fit for every screen.</summary>
public sealed class PerspectiveCameraAutoFix : Behaviour
{
    public float m_designFieldOfView { get; set; } = 60;

    public SceneObject? m_background { get; set; }

    public Vector3 bgScale { get; private set; }

    public Vector3 designPosition { get; private set; }

    public Skirmish.Engine.Graphics.Camera? _camera { get; private set; }

    protected override void OnCreate()
    {
        bgScale = m_background?.LocalScale ?? Vector3.One;
        designPosition = Owner.Position;
        _camera = Owner.Find<Skirmish.Engine.Graphics.Camera>();
    }
}
