using Skirmish.Engine.Graphics;
using ZelSDK.Tools;

namespace Dumari;

// Where things are and what was hit: radar, markers, crosshair, scope, hit marks, warnings, bars and damage.
public sealed partial class GamePanel
{
    private const float MarkerHeight = 0.9f;
    private const float GrenadeTipHeight = 0.2f;
    private const float SniperTipHeight = 2.5f;
    private const float HpBarHeight = 0.4f;
    private const float NarrowestStar = 40;
    private const float StarNarrowSpeed = 200;
    private const float ScopeFadeSpeed = 3;
    private const float GrenadeTipShownBelow = 0.6f;
    private const float ShrinkDistance = 30;
    private const float WidestZoomFov = 30;
    private const float ZoomFovRange = 25;

    public float m_RadarZoom = 2;
    public float m_RadarRadius = 90;
    public Dictionary<SceneObject, Picture> m_GrenadeTip = [];
    public Dictionary<Picture, Vector3> m_HitTipDic = [];
    public Dictionary<SceneObject, Picture> m_SniperTip = [];
    public Dictionary<SceneObject, CgEnemyHp> m_NpcHpDic = [];

    /// <summary>The running fade of the scope: a new one replaces it, or a fade-out would hide a scope raised again.</summary>
    private Routine? m_SightFade;

    public required Picture ImgRadar;
    public required Picture ImgEnemy;
    public required Picture ImgAlly;
    public required Picture ImgNpcPos;
    public required Widget Star;
    public required Widget ImgSniperMirror;
    public required Picture ImgHit;
    public required Picture ImgHitTip;
    public required Picture ImgGrenadeTip;
    public required Picture ImgSniperTip;
    public required CgEnemyHp CgEnemyHp;
    public required Label TxtDamageNum;
    public required Picture ImgHeadShoot;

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

            marker.Active = Vector3.Dot(player.Forward, bot.Position - player.Position) > 0 && ChosenMode != GameMode.MountainSniper;
            if (marker.Active && camera is not null)
            {
                PlaceOnScreen(marker, camera, bot.Position + (Vector3.UnitY * MarkerHeight));
            }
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

    public void AddHitTip(Vector3 forward)
    {
        ImgHit.Colour = Colour.White;
        if (ChosenMode == GameMode.MountainSniper)
        {
            return;
        }

        var mark = ImgHitTip.Clone();
        mark.Offset = Vector2.Zero;
        m_HitTipDic[mark] = forward;
        var colour = mark.Colour;
        new Sequence()
            .Then(mark.ColourTo(colour, 1).Eased(Ease.Linear))
            .Then(mark.ColourTo(colour.WithAlpha(0), 1).Eased(Ease.Linear))
            .Call(() =>
            {
                m_HitTipDic.Remove(mark);
                mark.Owner.Destroy();
            })
            .On(mark);
    }

    public void RefreshHitTip()
    {
        if (MainCamera is { } camera)
        {
            foreach (var (mark, forward) in m_HitTipDic)
            {
                var up = new Vector2(Vector3.Dot(forward, camera.Owner.Right), Vector3.Dot(forward, camera.Owner.Forward));
                mark.Angle = MathF.Atan2(-up.X, up.Y) * 180 / MathF.PI;
            }
        }

        if (ImgHit.Alpha > 0)
        {
            ImgHit.Alpha -= Run.Clock.Delta;
        }
    }

    public void AddGrenadeTip(SceneObject grenade, float time)
    {
        var tip = ImgGrenadeTip.Clone();
        tip.Active = false;
        m_GrenadeTip[grenade] = tip;
        tip.FillTo(0, time).Eased(Ease.Linear).WhenDone(() =>
        {
            m_GrenadeTip.Remove(grenade);
            tip.Owner.Destroy();
        });
    }

    public void RefreshGrenadeTip()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        foreach (var (grenade, tip) in m_GrenadeTip)
        {
            if (!grenade.IsAlive)
            {
                continue;
            }

            tip.Active = InFront(camera, grenade.Position) && InSight(camera, grenade.Position) && tip.Fill < GrenadeTipShownBelow;
            PlaceOnScreen(tip, camera, grenade.Position + (Vector3.UnitY * GrenadeTipHeight));
            tip.Scale = MathF.Max(0.2f, ShrinkFor(camera, grenade.Position));
        }
    }

    public void AddPveSniperTip(SceneObject sniper, float time)
    {
        var tip = ImgSniperTip.Clone();
        tip.Active = false;
        CountDownOf(tip).FillTo(0, time).Eased(Ease.Linear).WhenDone(() =>
        {
            // A sniper keeps its first warning; the later count-down still ends it, and its own copy goes too.
            RemovePveSniperTip(sniper);
            if (tip.IsAlive)
            {
                tip.Owner.Destroy();
            }
        });
        m_SniperTip.TryAdd(sniper, tip);
    }

    public void RemovePveSniperTip(SceneObject sniper)
    {
        if (m_SniperTip.Remove(sniper, out var tip))
        {
            tip.Owner.Destroy();
        }
    }

    /// <summary>The warning counts down the seconds left to the shot, from twice the fill of its dial.</summary>
    public void RefreshPveSniperTip()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        foreach (var (sniper, tip) in m_SniperTip)
        {
            if (!sniper.IsAlive)
            {
                continue;
            }

            tip.Active = InFront(camera, sniper.Position);
            PlaceOnScreen(tip, camera, sniper.Position + (Vector3.UnitY * SniperTipHeight));
            tip.Scale = MathF.Max(0.2f, ShrinkFor(camera, sniper.Position));
            tip.Owner.Children[1].Get<Label>().Text = (2 * CountDownOf(tip).Fill).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ShowNpcHp(SceneObject tf, float hp, string enemyName, bool isEnemy)
    {
        if (!m_NpcHpDic.TryGetValue(tf, out var bar))
        {
            bar = CgEnemyHp.Clone();
            bar.Active = false;
            (bar.m_CanvasGroup.Opacity, bar.showTime) = (1, 1);
            var colour = isEnemy ? new Colour(1, 0, 0, 1) : new Colour(0, 1, 0, 1);
            (bar.ImgEnemyHp.Colour, bar.TxtName.Colour) = (colour, colour);
            (bar.ImgEnemyHp.Fill, bar.TxtName.Text) = (hp, enemyName);
            m_NpcHpDic[tf] = bar;
            return;
        }

        if (hp != bar.ImgEnemyHp.Fill)
        {
            bar.ImgEnemyHp.Fill = hp;
        }
        else
        {
            (bar.m_CanvasGroup.Opacity, bar.showTime) = (1, 1);
        }

        if (hp <= 0)
        {
            RemoveNpcHp(tf);
        }
    }

    public void RemoveNpcHp(SceneObject tf)
    {
        if (m_NpcHpDic.Remove(tf, out var bar))
        {
            bar.Owner.Destroy();
        }
    }

    public void RefreshNpcHp()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        foreach (var (head, bar) in m_NpcHpDic.ToArray())
        {
            if (!head.IsAlive)
            {
                RemoveNpcHp(head);
                continue;
            }

            PlaceOnScreen(bar.Widget, camera, head.Position + (Vector3.UnitY * HpBarHeight));
            bar.showTime -= Run.Clock.Delta;
            bar.Active = InFront(camera, head.Position) && InSight(camera, head.Position);
            bar.Widget.Scale = HpBarScale(Vector3.Distance(camera.Owner.Position, head.Position));
            if (bar.showTime <= 0)
            {
                bar.m_CanvasGroup.Opacity -= 10 * Run.Clock.Delta;
                if (bar.m_CanvasGroup.Opacity <= 0)
                {
                    RemoveNpcHp(head);
                }
            }
        }
    }

    public static float HpBarScale(float distance) => MathF.Max(0.5f, (ShrinkDistance - distance) / ShrinkDistance);

    public void CreateDamage(string damage, Vector3 pos, bool isHeadShoot)
    {
        var number = TxtDamageNum.Clone();
        number.CanvasPosition = new Vector2(pos.X * m_XProportion, pos.Y * m_YProportion);
        number.Scale = 0.5f;
        number.Colour = isHeadShoot ? new Colour(1, 0, 0, 1) : Colour.White;
        number.Text = damage;
        var (up, right) = (Run.Random.Int(-20, 20), Run.Random.Int(-20, 20));
        number.SlideTo(number.Offset + new Vector2(right, up), 0.5f).InRealTime().WhenDone(number.Owner.Destroy);
    }

    public void HeadShoot()
    {
        ImgHeadShoot.Active = true;
        ImgHeadShoot.Scale = 0;
        ImgHeadShoot.Alpha = 1;
        new Sequence()
            .Then(ImgHeadShoot.ScaleTo(1.2f, 0.3f))
            .Then(ImgHeadShoot.ScaleTo(1, 0.1f))
            .Pause(1)
            .Then(ImgHeadShoot.ColourTo(ImgHeadShoot.Colour.WithAlpha(0), 1))
            .Call(() => ImgHeadShoot.Active = false)
            .On(ImgHeadShoot);
    }

    private static Picture CountDownOf(Picture sniperTip) => sniperTip.Owner.Children[0].Get<Picture>();

    private static bool InFront(Camera camera, Vector3 point) => Vector3.Dot(camera.Owner.Forward, camera.Owner.Position - point) < 0;

    private static bool InSight(Camera camera, Vector3 point)
    {
        var toCamera = camera.Owner.Position - point;
        var distance = toCamera.Length();
        return distance <= 1e-4f || !Run.Physics.Ray(point, toCamera / distance, distance, Layers.SightBlockers, out _);
    }

    private static float ShrinkFor(Camera camera, Vector3 point) =>
        (ShrinkDistance - Vector3.Distance(camera.Owner.Position, point)) / ShrinkDistance;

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

    private void PlaceOnScreen(Widget widget, Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreen(point);
        widget.CanvasPosition = new Vector2(screen.X * m_XProportion, screen.Y * m_YProportion);
    }
}
