using ZelSDK.Tools;

namespace Dumari;

// Where things are: the radar and the markers ahead, the crosshair and the scope.
public sealed partial class GamePanel
{
    private const float NarrowestStar = 40;
    private const float StarNarrowSpeed = 200;
    private const float ScopeFadeSpeed = 3;
    private const float WidestZoomFov = 30;
    private const float ZoomFovRange = 25;

    /// <summary>The running fade of the scope: a new one replaces it, or a fade-out would hide a scope raised again.</summary>
    private Routine? m_SightFade;

    /// <summary>The crosshair's size when it was last given one, and the game time of that.</summary>
    private float m_StarSize;
    private double m_StarSetAt;

    public required HudRadar ImgRadar;
    public required Widget Star;
    public required Widget ImgSniperMirror;

    public void AddNpcToRader(SceneObject tf, bool isEnemy)
    {
        gamePageData.NpcRadarDic[tf] = ImgRadar.AddDot(isEnemy);
        if (isEnemy)
        {
            gamePageData.NpcPosDic[tf] = WorldMarks.AddNpcMarker();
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
            ImgRadar.MoveDot(dot, pos);
        }
    }

    public void RadarUpdate()
    {
        if (gamePageData.Player is not { IsAlive: true } player)
        {
            return;
        }

        ImgRadar.Follow(player, gamePageData.NpcRadarDic);
        WorldMarks.PlaceNpcMarkers(player, gamePageData.NpcPosDic);
    }

    public void RefresbStar(float size)
    {
        (Star.Width, Star.Height) = (size, size);
        (m_StarSize, m_StarSetAt) = (size, Run.Clock.PreciseTime);
    }

    /// <summary>
    /// Closes the crosshair from the size it was last given, by the time since then, down to its rest. The walk sets
    /// that size at each step of the body: taken off the frame's own width, each frame would close it by a frame's
    /// time, and a slow display would show a walk barely widening it and a spray leave it narrower than at rest.
    /// </summary>
    public void StarNarrow()
    {
        if (Star.Width is > NarrowestStar)
        {
            var narrower = MathF.Max(m_StarSize - (StarNarrowSpeed * (float)(Run.Clock.PreciseTime - m_StarSetAt)), NarrowestStar);
            (Star.Width, Star.Height) = (narrower, narrower);
        }
    }

    /// <summary>Colours the crosshair's marks, each of which lies on a rim of its own that keeps its colour.</summary>
    public void ChangeStarColor(bool hasEnemy)
    {
        foreach (var rim in Star.Owner.Children)
        {
            (rim.Children is [var mark, ..] ? mark : rim).Find<Picture>()?.Colour = hasEnemy ? new Colour(1, 0, 0, 1) : Colour.White;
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
}
