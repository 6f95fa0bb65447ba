using Skirmish.Engine.Graphics;
using ZelSDK.Tools;

namespace Dumari;

// Where things are: the radar, the crosshair and the scope, and the placing of marks on the screen.
public sealed partial class GamePanel
{
    private const float MarkerHeight = 0.9f;
    private const float NarrowestStar = 40;
    private const float StarNarrowSpeed = 200;
    private const float ScopeFadeSpeed = 3;
    private const float WidestZoomFov = 30;
    private const float ZoomFovRange = 25;

    public float m_RadarZoom = 2;
    public float m_RadarRadius = 90;

    /// <summary>The running fade of the scope: a new one replaces it, or a fade-out would hide a scope raised again.</summary>
    private Routine? m_SightFade;

    public required Picture ImgRadar;
    public required Picture ImgEnemy;
    public required Picture ImgAlly;
    public required Picture ImgNpcPos;
    public required Widget Star;
    public required Widget ImgSniperMirror;

    /// <summary>Found once a level, as the markers ask for it many times a frame.</summary>
    private CameraControl? m_CameraControl;

    private Camera? MainCamera =>
        (m_CameraControl is { IsAlive: true } ? m_CameraControl : m_CameraControl = Run.Scenes.Find<CameraControl>())?.Camera;

    public void AddNpcToRader(SceneObject tf, bool isEnemy)
    {
        gamePageData.NpcRadarDic[tf] = (isEnemy ? ImgEnemy : ImgAlly).Clone();
        if (isEnemy)
        {
            var marker = ImgNpcPos.Clone();
            marker.Active = ChosenMode != GameMode.MountainSniper;
            gamePageData.NpcPosDic[tf] = marker;
        }
    }

    public void RemoveNpcToRader(SceneObject tf)
    {
        if (!gamePageData.NpcRadarDic.Remove(tf, out var dot))
        {
            return;
        }

        dot.Owner.Destroy();
        if (gamePageData.NpcPosDic.Remove(tf, out var marker))
        {
            marker.Owner.Destroy();
        }
    }

    /// <summary>Puts a bot's dot at a point of the radar given as a share of its radius; nothing calls it.</summary>
    public void MoveNpcToRader(SceneObject tf, Vector3 pos)
    {
        if (gamePageData.NpcRadarDic.TryGetValue(tf, out var dot))
        {
            dot.Offset = new Vector2(pos.X, pos.Y) * m_RadarRadius;
        }
    }

    /// <summary>Up on the radar is the player's facing; bots beyond its reach sit on the rim.</summary>
    public static Vector2 RadarPoint(SceneObject player, Vector3 bot, float zoom, float radius)
    {
        var d = bot - player.Position;
        var v = new Vector2(Vector3.Dot(player.Right, d), Vector3.Dot(player.Forward, d)) * zoom;
        return v.Length() <= radius ? v : v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v) * radius;
    }

    public void RadarUpdate()
    {
        if (gamePageData.Player is not { IsAlive: true } player)
        {
            return;
        }

        foreach (var (bot, dot) in gamePageData.NpcRadarDic)
        {
            if (bot.IsAlive)
            {
                dot.Offset = RadarPoint(player, bot.Position, m_RadarZoom, m_RadarRadius);
            }
        }

        var camera = MainCamera;
        foreach (var (bot, marker) in gamePageData.NpcPosDic)
        {
            if (!bot.IsAlive)
            {
                continue;
            }

            marker.Active = Vector3.Dot(player.Forward, bot.Position - player.Position) > 0 && ChosenMode != GameMode.MountainSniper
                && camera is not null && PlaceInView(marker, camera, bot.Position + (Vector3.UnitY * MarkerHeight));
        }
    }

    public void RefresbStar(float size) => (Star.Width, Star.Height) = (size, size);

    public void StarNarrow()
    {
        if (Star.Width is > NarrowestStar and { } width)
        {
            var narrower = width - (StarNarrowSpeed * Run.Clock.Delta);
            (Star.Width, Star.Height) = (narrower, narrower);
        }
    }

    public void ChangeStarColor(bool hasEnemy)
    {
        foreach (var child in Star.Owner.Children)
        {
            child.Find<Picture>()?.Colour = hasEnemy ? new Colour(1, 0, 0, 1) : Colour.White;
        }
    }

    public void ShowSight(bool b)
    {
        m_SightFade?.Stop();
        m_SightFade = MainThreadQueue.Instance.StartRoutine(FadeSight(ImgSniperMirror, b ? ScopeFadeSpeed : -ScopeFadeSpeed));
    }

    public void RefreshFovSld()
    {
        if (SldAimFov.Owner.IsActive)
        {
            Ironsights.CameraFov = WidestZoomFov - (ZoomFovRange * SldAimFov.Value);
        }
    }

    private static IEnumerator<Wait> FadeSight(Widget mirror, float speed)
    {
        if (speed > 0)
        {
            mirror.Active = true;
            mirror.Opacity = 0;
        }

        var elapsed = 0f;
        yield return Wait.NextFrame;
        while (mirror.IsAlive)
        {
            var step = Run.Clock.RealDelta;
            mirror.Opacity += step * speed;
            elapsed += step * MathF.Abs(speed);
            if (elapsed >= 1)
            {
                if (speed < 0)
                {
                    mirror.Active = false;
                }

                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Puts the widget over a point that the camera sees, and says whether it does. A bot ahead of the player may still be
    /// beside the view or behind a camera that looks down: its projection lies far off the window or mirrored into it.
    /// A widget over a point at the very edge is kept whole inside the window.
    /// </summary>
    private bool PlaceInView(Widget widget, Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreen(point);
        if (screen.Z <= 0 || !new Area(Vector2.Zero, Run.Input.ScreenSize).Contains(new Vector2(screen.X, screen.Y)))
        {
            return false;
        }

        PlaceOnScreen(widget, camera, point);
        var (area, canvas) = (widget.CanvasArea, Run.Canvas.Size);
        widget.CanvasPosition += Vector2.Max(-area.Min, Vector2.Zero) - Vector2.Max(area.Max - canvas, Vector2.Zero);
        return true;
    }

    private void PlaceOnScreen(Widget widget, Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreen(point);
        widget.CanvasPosition = new Vector2(screen.X * m_XProportion, screen.Y * m_YProportion);
    }
}
