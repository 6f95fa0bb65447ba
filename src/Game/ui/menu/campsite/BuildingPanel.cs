/*
 * Shows overlays, a gate lock, the coin balance and a touch stick over the campsite. Initialise
 * registers a BuildingPanelMediator, whose static property gives callers the panel as a
 * BuildingPanelExpan until OnClose removes it. Calls through that interface fill BuildingDic, one
 * overlay per scene point, and GateTf, the gate now locked. OnUpdate then places those widgets
 * over their points again each frame, through CampsiteOverlay, and passes the touches to Steer,
 * which lets one finger at a time hold the stick.
 */
using System.Globalization;
using System.Text;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Input;

namespace Korvel;

public sealed class BuildingPanelData : PanelData;

/// <summary>What the campsite can ask of a screen that shows its building overlays and its gate's lock.</summary>
public interface BuildingPanelExpan
{
    void AddBuilding(SceneObject point, int paid, int price);

    /// <summary>
    /// Progress is a share from 0 to 1, shown as a bar and a percentage.
    /// </summary>
    void AddBuilding(SceneObject point, float progress);

    void RemoveBuilding(SceneObject point);

    void ShowGateLock(SceneObject gate, int level);

    void RemoveGate(SceneObject gate);
}

/// <summary>
/// The campsite on the whole screen, from the tab bar's Build tab: price overlays held over their points, the lock
/// of a gate, the coins with the way to more of them, the settings, and a stick that follows the finger.
/// </summary>
public sealed class BuildingPanel : UIPanel<BuildingPanelData>, BuildingPanelExpan
{
    public const string GateLockText = "Level {0} Unlock";

    private static readonly CompositeFormat GateLock = CompositeFormat.Parse(GateLockText);

    /// <summary>How far the gate's lock stands over the gate, in canvas units.</summary>
    private const float GateLockRaise = 10;

    /// <summary>A touch this close to the bottom or the top of the screen, in pixels, is left to the buttons there.</summary>
    private const float StickBottomMargin = 125, StickTopMargin = 100;

    public required Widget PayBuildingParent, ImgGateLock;
    public required Label TxtGateLv, TxtHome, CoinCntText;
    public required Button SettingBtn, BackBtn, AdObtainCoinBtn;
    public required Picture CoinImg, ImgRockerBg, ImgRocker;

    public float m_RockerMaxDir { get; } = 100;

    /// <summary>
    /// The finger that holds the stick, or -1 while it is free.
    /// </summary>
    public int m_MoveRockerId { get; private set; } = -1;

    public Vector2 m_RockerOriginPos { get; private set; }

    public BuildingPanelMediator? mediator { get; private set; }

    public Dictionary<SceneObject, PayBuilding> BuildingDic { get; } = [];

    public SceneObject? GateTf { get; private set; }

    public Camera? MainCamera { get; private set; }

    public float m_XProportion => CampsiteOverlay.Proportions.X;

    public float m_YProportion => CampsiteOverlay.Proportions.Y;

    /// <summary>
    /// The cast keeps the division from dropping to whole numbers: 30 paid of 120 fills 0.25 of the
    /// bar, and the label shows the 90 still owed.
    /// </summary>
    public void AddBuilding(SceneObject point, int paid, int price)
    {
        var overlay = OverlayOf(point);
        ShowParts(overlay, coins: true);
        overlay.ImgSchedule.Fill = (float)paid / price;
        overlay.TxtCoin.Text = $"{price - paid}";
    }

    /// <summary>
    /// Uses the same overlay as the price form, so a later call of either kind for a point replaces
    /// what it showed. The percentage is cut, not rounded: 0.456 reads 45%.
    /// </summary>
    public void AddBuilding(SceneObject point, float progress)
    {
        var overlay = OverlayOf(point);
        ShowParts(overlay, coins: false);
        overlay.ImgScheduleAd.Fill = progress;
        overlay.TxtAd.Text = $"{(int)(progress * 100)}%";
    }

    /// <summary>
    /// A point without an overlay is passed over, so removing twice does no harm.
    /// </summary>
    public void RemoveBuilding(SceneObject point)
    {
        if (BuildingDic.Remove(point, out var overlay))
        {
            overlay.Owner.Destroy();
        }
    }

    public void ShowGateLock(SceneObject gate, int level)
    {
        GateTf = gate;
        CampsiteOverlay.Place(ImgGateLock, gate.Position, GateLockRaise);
        ImgGateLock.Active = true;
        TxtGateLv.Text = string.Format(CultureInfo.InvariantCulture, GateLock, level);
    }

    public void RemoveGate(SceneObject gate)
    {
        // Only the gate now shown can take the lock down; a late call for an earlier gate leaves
        // the newer lock up.
        if (GateTf == gate)
        {
            ImgGateLock.Active = false;
            GateTf = null;
        }
    }

    public void ChangePlayerCoin(int coins) => CoinCntText.Text = $"{coins}";

    protected override void Initialise()
    {
        mediator = new BuildingPanelMediator(this);
        mediator.Register();
        // The button, the coin picture and the balance all lead to the same offer.
        foreach (var button in (Widget[])[AdObtainCoinBtn, CoinImg, CoinCntText])
        {
            Bind(button, () => GetCoinByADPanel.Offer(PlayerModelProxy.Player.CurCoin, OnCoinsWon));
        }

        Bind(SettingBtn, () => Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
            TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.Other, _ => { })));
        ChangePlayerCoin(PlayerModelProxy.Player.CurCoin);
        TxtHome.Text = Text(LanguageKey.Home);
        // Read before any touch moves the stick, as both of its pictures return to this offset on
        // release.
        m_RockerOriginPos = ImgRockerBg.Offset;
    }

    protected override void OnOpen(PanelData? data) => MenuPanel.CurMenuUIPanel = this;

    protected override void OnShow()
    {
        MainCamera = CameraController.Instance?.Camera;
        // With no campsite loaded the loop is empty. AddToUI passes over slots that stand or are
        // not yet offered, and sends the others' prices to the open HomePanel.
        foreach (var slot in CampsiteController.Instance?.PurchaseAreasList ?? [])
        {
            slot.AddToUI();
        }
    }

    protected override void OnClose() => mediator?.Remove();

    protected override void OnUpdate()
    {
        // The camera can swing under a drag, so a placing holds for one frame only.
        foreach (var (point, overlay) in BuildingDic)
        {
            CampsiteOverlay.Place(overlay.Widget, point.Position);
        }

        // A gate destroyed without a RemoveGate call is no longer read for its position.
        if (GateTf is { IsAlive: true } gate)
        {
            CampsiteOverlay.Place(ImgGateLock, gate.Position, GateLockRaise);
        }

        foreach (var touch in Run.Input.Touches)
        {
            Steer(touch);
        }
    }

    private void Steer(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            // A second finger can't take a held stick. On a screen 1000 pixels high, a touch must
            // begin above 125 and below 900.
            if (m_MoveRockerId == -1 && touch.Position.Y > StickBottomMargin && touch.Position.Y < Run.Input.ScreenSize.Y - StickTopMargin)
            {
                m_MoveRockerId = touch.Finger;
                // Touches come in pixels and widgets stand in canvas units, hence the scaling.
                ImgRockerBg.CanvasPosition = ImgRocker.CanvasPosition = touch.Position * CampsiteOverlay.Proportions;
                ImgRockerBg.Active = ImgRocker.Active = true;
            }

            return;
        }

        if (touch.Finger != m_MoveRockerId)
        {
            return;
        }

        // Freeing the finger id here is what lets the next touch take the stick.
        if (touch.IsLifted)
        {
            (ImgRockerBg.Offset, ImgRocker.Offset) = (m_RockerOriginPos, m_RockerOriginPos);
            ImgRockerBg.Active = ImgRocker.Active = false;
            m_MoveRockerId = -1;
            return;
        }

        var centre = ImgRockerBg.CanvasPosition;
        var reach = (touch.Position * CampsiteOverlay.Proportions) - centre;
        // The knob stops at the rim: a reach of (300, 400) is 500 long and becomes (60, 80).
        // Shorter reaches stay as they are, which also keeps a zero reach out of Normalize, where
        // it would give NaN.
        ImgRocker.CanvasPosition = centre + (reach.Length() > m_RockerMaxDir ? Vector2.Normalize(reach) * m_RockerMaxDir : reach);
    }

    /// <summary>Either the coin parts of an overlay, bar and all, or its advertisement parts.</summary>
    private static void ShowParts(PayBuilding overlay, bool coins)
    {
        foreach (var (part, shown) in (ReadOnlySpan<(Widget, bool)>)[
            (overlay.ImgSchedule, coins), (overlay.TxtCoin, coins), (overlay.ImgScheduleAd, !coins), (overlay.TxtAd, !coins)])
        {
            part.Active = shown;
            // A bar sits inside another picture, its track, which would stay visible if only the
            // bar were hidden.
            if (part is Picture { Parent: Picture track })
            {
                track.Active = shown;
            }
        }
    }

    /// <summary>
    /// Finds the point's overlay or spawns one, and places it at once rather than at the next
    /// update.
    /// </summary>
    private PayBuilding OverlayOf(SceneObject point)
    {
        if (!BuildingDic.TryGetValue(point, out var overlay))
        {
            overlay = Run.Scenes.Spawn(HomePanel.PayBuildingTemplate, PayBuildingParent.Owner).Get<PayBuilding>();
            (overlay.Widget.Floats, overlay.Active) = (true, true);
            BuildingDic[point] = overlay;
        }

        CampsiteOverlay.Place(overlay.Widget, point.Position);
        return overlay;
    }

    /// <summary>The coins won are granted here, then fly in from the balance they were added to.</summary>
    private void OnCoinsWon(int coins)
    {
        // Without a win, nothing is granted and no coins fly.
        if (coins <= 0)
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
        // CurCoin already holds the win here, so taking it off gives the balance to count from:
        // 150 after winning 50 starts at 100. Dispatching later would start it too low.
        FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, PlayerModelProxy.Player.CurCoin - coins, coins);
    }
}

/// <summary>Lets the campsite reach the building panel while it is open.</summary>
public sealed class BuildingPanelMediator(BuildingPanel panel) : PanelMediator<BuildingPanel, object>(panel)
{
    public static BuildingPanelExpan? BuildingPanelExpan { get => Current.BuildingPanelExpan; private set => Current.BuildingPanelExpan = value; }

    public override void OnRegister() => BuildingPanelExpan = Panel;

    public override void OnRemove()
    {
        // Clears the property only while it still holds this panel, so closing an old panel can't
        // cut off one registered after it.
        if (ReferenceEquals(BuildingPanelExpan, ViewComponent))
        {
            BuildingPanelExpan = null;
        }
    }

    /// <summary>
    /// Kept among the run's instances instead of a static field, so the reference belongs to one
    /// run.
    /// </summary>
    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The building screen that this run shows, if any.</summary>
    private sealed class RunState
    {
        public BuildingPanelExpan? BuildingPanelExpan;
    }
}
