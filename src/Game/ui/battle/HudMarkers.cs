using Skirmish.Engine.Graphics;

namespace Dumari;

/// <summary>
/// Marks over the world, each placed at its screen point: where a hit came from, grenades about to blow, snipers
/// taking aim, bots ahead, bars over bots, and damage.
/// </summary>
public sealed class HudMarkers : HudElement
{
    internal const float MarkerHeight = 0.9f;
    private const float GrenadeTipHeight = 0.2f;
    private const float SniperTipHeight = 2.5f;
    private const float HpBarHeight = 0.4f;
    private const float GrenadeTipShownBelow = 0.6f;
    private const float ShrinkDistance = 30;

    public Dictionary<SceneObject, Picture> m_GrenadeTip = [];
    public Dictionary<Picture, Vector3> m_HitTipDic = [];
    public Dictionary<SceneObject, Picture> m_SniperTip = [];
    public Dictionary<SceneObject, CgEnemyHp> m_NpcHpDic = [];

    public required Picture ImgNpcPos;
    public required Picture ImgHitTip;
    public required Picture ImgGrenadeTip;
    public required Picture ImgSniperTip;
    public required CgEnemyHp CgEnemyHp;
    public required Label TxtDamageNum;

    /// <summary>The last word that floated up in place of a number, while it is still there.</summary>
    private Label? m_FloatingWord;

    /// <summary>Found once a level, as the markers ask for it many times a frame.</summary>
    private CameraControl? m_CameraControl;

    private Camera? MainCamera =>
        (m_CameraControl is { IsAlive: true } ? m_CameraControl : m_CameraControl = Run.Scenes.Find<CameraControl>())?.Camera;

    public static float HpBarScale(float distance) => MathF.Max(0.5f, (ShrinkDistance - distance) / ShrinkDistance);

    /// <summary>
    /// A marker over an enemy, hidden until <see cref="PlaceNpcMarkers"/> puts it over its bot: bots join during the
    /// start count-down, when nothing places markers, and a marker shown then would sit in the window's corner.
    /// </summary>
    public Picture AddNpcMarker()
    {
        var marker = ImgNpcPos.Clone();
        marker.Active = false;
        return marker;
    }

    public void PlaceNpcMarkers(SceneObject player, Dictionary<SceneObject, Widget> markers)
    {
        var camera = MainCamera;
        foreach (var (bot, marker) in markers)
        {
            if (!bot.IsAlive)
            {
                continue;
            }

            marker.Active = Vector3.Dot(player.Forward, bot.Position - player.Position) > 0 && GamePanel.ChosenMode != GameMode.MountainSniper
                && camera is not null && PlaceInView(marker, camera, bot.Position + (Vector3.UnitY * MarkerHeight));
        }
    }

    public void AddHitTip(Vector3 forward)
    {
        if (GamePanel.ChosenMode == GameMode.MountainSniper)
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
                mark.Angle = HitTipAngle(forward, camera.Owner);
            }
        }
    }

    /// <summary>
    /// How far anticlockwise a hit mark turns from pointing up, to point round the crosshair the way the hit came from.
    /// It is taken on the ground, by the way the view faces there: a camera that looks up or down would otherwise turn
    /// a shot from ahead of the player, out of the sky or from the foot of a slope, into one from behind.
    /// </summary>
    internal static float HitTipAngle(Vector3 from, SceneObject camera)
    {
        var right = camera.Right with { Y = 0 };
        var ahead = Vector3.Cross(right, Vector3.UnitY);
        var up = new Vector2(Vector3.Dot(from, right), Vector3.Dot(from, ahead));
        return MathF.Atan2(-up.X, up.Y) * 180 / MathF.PI;
    }

    /// <summary>
    /// Warns of a grenade until its fuse has run. Grenades are pooled: one thrown again takes a new warning in place of
    /// the last, whose end then leaves the new one be.
    /// </summary>
    public void AddGrenadeTip(SceneObject grenade, float time)
    {
        if (m_GrenadeTip.Remove(grenade, out var earlier))
        {
            earlier.Owner.Destroy();
        }

        var tip = ImgGrenadeTip.Clone();
        tip.Active = false;
        m_GrenadeTip[grenade] = tip;
        tip.FillTo(0, time).Eased(Ease.Linear).WhenDone(() =>
        {
            if (m_GrenadeTip.TryGetValue(grenade, out var shown) && shown == tip)
            {
                m_GrenadeTip.Remove(grenade);
            }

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

            // A grenade that a shot or another blast set off before its time is no danger any more.
            tip.Active = grenade.Active && grenade.Find<ExplosiveObject>() is not { detonated: true }
                && InFront(camera, grenade.Position) && InSight(camera, grenade.Position) && tip.Fill < GrenadeTipShownBelow;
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

            tip.Active = PlaceInView(tip, camera, sniper.Position + (Vector3.UnitY * SniperTipHeight));
            tip.Scale = MathF.Max(0.2f, ShrinkFor(camera, sniper.Position));
            tip.Owner.Children[1].Get<Label>().Text = Language.Decimal(2 * CountDownOf(tip).Fill, "0.0");
        }
    }

    public void ShowNpcHp(SceneObject tf, float hp, string enemyName, bool isEnemy)
    {
        // The hit that fells a bot takes its bar away, and brings none back over the body where it had faded already.
        if (hp <= 0)
        {
            RemoveNpcHp(tf);
            return;
        }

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

    public void CreateDamage(string damage, Vector3 pos, bool isHeadShoot)
    {
        var number = TxtDamageNum.Clone();
        var hud = Hud;
        number.CanvasPosition = new Vector2(pos.X * hud.m_XProportion, pos.Y * hud.m_YProportion);
        number.Scale = 0.5f;
        number.Colour = isHeadShoot ? new Colour(1, 0, 0, 1) : Colour.White;
        number.Text = damage;
        // A word such as "Invincible" is said once at a time: a second one would only lie over the first.
        if (!char.IsAsciiDigit(damage.FirstOrDefault()))
        {
            if (m_FloatingWord is { IsAlive: true } earlier && earlier.Text == damage)
            {
                earlier.Owner.Destroy();
            }

            m_FloatingWord = number;
        }

        var (up, right) = (Run.Random.Int(-20, 20), Run.Random.Int(-20, 20));
        number.SlideTo(number.Offset + new Vector2(right, up), 0.5f).InRealTime().WhenDone(number.Owner.Destroy);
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

        PlaceAt(widget, screen);
        var (area, canvas) = (widget.CanvasArea, Run.Canvas.Size);
        var inside = Vector2.Max(-area.Min, Vector2.Zero) - Vector2.Max(area.Max - canvas, Vector2.Zero);
        if (inside != Vector2.Zero)
        {
            widget.CanvasPosition += inside;
        }

        return true;
    }

    private void PlaceOnScreen(Widget widget, Camera camera, Vector3 point) => PlaceAt(widget, camera.WorldToScreen(point));

    private void PlaceAt(Widget widget, Vector3 screen)
    {
        var hud = Hud;
        widget.CanvasPosition = new Vector2(screen.X * hud.m_XProportion, screen.Y * hud.m_YProportion);
    }
}
