using Skirmish.Engine.Graphics;

using ZelSDK.Tools;

namespace Korvel;

/// <summary>
/// The home screen's campsite side: price overlays over the buildings offered for sale, collect buttons over the
/// buildings whose coins are ready, both kept on their points of the scene every frame, the two map buttons, and the
/// drag that swings the view.
/// </summary>
public sealed partial class HomePanel
{
    public const string PayBuildingTemplate = "PayBuilding", BuildingGetCoinTemplate = "BuildingGetCoin", LockMark = "ImgLock";
    public const int CoinsPerCollection = 100;

    /// <summary>Pointer pixels per unit of drag handed to the camera.</summary>
    private const float PixelsPerDragUnit = 10;

    public required Widget PayBuildingParent, CampDrag;
    public required Button BtnSwitchMap0, BtnSwitchMap1;
    public required Label TxtSwitchMap0, TxtSwitchMap1;

    public Dictionary<SceneObject, PayBuilding> BuildingDic { get; } = [];

    public Dictionary<SceneObject, Button> BuildingCoinDic { get; } = [];

    /// <summary>Canvas units per screen pixel across and up, as the canvas and window are sized now.</summary>
    public float m_XProportion => CampsiteOverlay.Proportions.X;

    public float m_YProportion => CampsiteOverlay.Proportions.Y;

    /// <summary>The home screen while it is open, for the campsite to show its overlays on.</summary>
    public static HomePanel? Open => Run.Panels.Find<HomePanel>() is { IsClosed: false } panel ? panel : null;

    /// <summary>Shows or updates the price overlay of a slot being offered or paid.</summary>
    public void AddBuilding(SceneObject point, int paid, int price)
    {
        var overlay = OverlayOf(point);
        (overlay.ImgSchedule.Active, overlay.TxtCoin.Active, overlay.ImgScheduleAd.Active, overlay.TxtAd.Active) = (true, true, false, false);
        (overlay.ImgBg.Active, overlay.TxtSchedule.Active) = (paid <= 0, paid > 0);
        Place(overlay.Widget, point);
        var fill = (float)paid / price;
        overlay.ImgSchedule.Fill = fill;
        overlay.TxtCoin.Text = $"{price - paid}";
        overlay.TxtSchedule.Text = $"{(int)(fill * 100)}%";
        overlay.Button.RemoveClickListeners();
        overlay.Button.Clicked += () => Construct.Player.Instance?.MoveToPoint(point.Parent!, false);
    }

    public void RemoveBuilding(SceneObject point)
    {
        if (BuildingDic.Remove(point, out var overlay))
        {
            overlay.Owner.Destroy();
        }

        UpdateUnlockMap();
    }

    /// <summary>Puts a collect button over a building whose coins are ready, once per building.</summary>
    public void AddBuilingGetCoin(SceneObject point)
    {
        if (BuildingCoinDic.ContainsKey(point))
        {
            return;
        }

        var button = Run.Scenes.Spawn(BuildingGetCoinTemplate, PayBuildingParent.Owner).Get<Button>();
        (button.Floats, button.Active) = (true, true);
        Place(button, point);
        if (button.Owner.Children is [var coin, ..])
        {
            coin.Add(new CoinBob { Phase = Run.Random.Int(0, 100) * 0.01f });
        }

        BuildingCoinDic[point] = button;
        button.Clicked += () => Collect(point, button);
    }

    /// <summary>The lock mark on the second map's button stays while the first map is not fully built.</summary>
    public void UpdateUnlockMap() => BtnSwitchMap1.Child(LockMark).Active = !FirstMapBuilt;

    /// <summary>Rebuilds the campsite on the other map, unless it is the one shown or still locked.</summary>
    public void SwitchMap(int id)
    {
        var campsites = CampsiteProxy.Instance;
        if (id == campsites.CurSceneId)
        {
            return;
        }

        if (id == 1 && !FirstMapBuilt)
        {
            Run.Panels.Open<PromptPopPanel>(CanvasLayer.PopUp, TkCommonUIData<string>.Create(Text(LanguageKey.BaseLock)));
            return;
        }

        MainThreadQueue.Instance.StartRoutine(Switch(id));
    }

    /// <summary>One step of a drag on the screen, handed to the campsite camera.</summary>
    public void RotateCamera(Vector2 delta) =>
        CameraController.Instance?.RotateCamera(delta.X / PixelsPerDragUnit, delta.Y / PixelsPerDragUnit);

    protected override void OnUpdate()
    {
        FitCornersToScreen();
        KeepClearOfTabBar();
    }

    // Late, once every window's update has had its say on the canvas's scale (a window that keeps room for the banner
    // sets it as it comes) and the camera has turned for the frame: placed before, the tags stood a frame where the
    // canvas's last scale or the camera's last pose would have put them, and jumped there and back.
    protected override void OnLateUpdate()
    {
        foreach (var (point, overlay) in BuildingDic)
        {
            Place(overlay.Widget, point);
        }

        foreach (var (point, button) in BuildingCoinDic)
        {
            Place(button, point);
        }
    }

    private static bool FirstMapBuilt => CampsiteProxy.Instance.CampsiteList is not [var first, ..] || first.FullUnlock();

    private static IEnumerator<Wait> Switch(int id)
    {
        CampsiteProxy.Instance.CurSceneId = id;
        Run.Panels.CloseAll();
        Run.Scenes.Load(CampsiteProxy.GetCurSceneName());
        yield return Wait.NextFrame;
        UIController.OpenHome();
    }

    /// <summary>Binds the map buttons and the drag; the campsite's own part of setting the screen up.</summary>
    private void InitCampsite()
    {
        TxtSwitchMap0.Text = Language.GetLanguage(nameof(LanguageKey.DustBase));
        TxtSwitchMap1.Text = Language.GetLanguage(nameof(LanguageKey.SnowBase));
        BtnSwitchMap0.Clicked += () => SwitchMap(0);
        BtnSwitchMap1.Clicked += () => SwitchMap(1);
        CampDrag.Dragged += touch => RotateCamera(touch.Delta);
        HomePanel.CampsiteOffer = () => CampsiteController.Instance?.LineUpUnlcok();
        UpdateUnlockMap();
    }

    private PayBuilding OverlayOf(SceneObject point)
    {
        if (!BuildingDic.TryGetValue(point, out var overlay))
        {
            var made = Run.Scenes.Spawn(PayBuildingTemplate, PayBuildingParent.Owner);
            overlay = made.Get<PayBuilding>();
            (overlay.Widget.Floats, overlay.Active) = (true, true);
            BuildingDic[point] = overlay;
        }

        return overlay;
    }

    private void Collect(SceneObject point, Button button)
    {
        point.Parent?.Find<PurchaseArea>()?.DesCreateCoin();
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, CoinsPerCollection);
        if (TopPanel.instance is { IsClosed: false } bar)
        {
            FlyCoinManager.Instance.FlyCoin(bar.CoinCntText, bar.CoinImg, PlayerModelProxy.Player.CurCoin - CoinsPerCollection, CoinsPerCollection, button);
        }

        BuildingCoinDic.Remove(point);
        button.Owner.Destroy();
    }

    private static void Place(Widget widget, SceneObject point) => CampsiteOverlay.Place(widget, point.Position);
}

/// <summary>The price overlay of one building slot.</summary>
public sealed class PayBuilding : Element
{
    public required Button Button;
    public required Picture ImgSchedule, ImgScheduleAd;
    public required Label TxtCoin, TxtAd, TxtSchedule;
    public required Widget ImgBg;
}

/// <summary>Bobs a collect coin up and down, each from its own point of the swing so that neighbours differ.</summary>
public sealed class CoinBob : Behaviour
{
    private const float Period = 1.2f, Height = 6;

    public float Phase { get; init; }

    protected override void OnUpdate()
    {
        if (Owner.Find<Widget>() is { } widget)
        {
            // The turn is taken in doubles: a float of the seconds since the launch would bob in steps after days.
            var turn = (float)(((Run.Clock.PreciseRealTime / Period) + Phase) % 1);
            widget.Offset = new Vector2(0, MathF.Sin(turn * MathF.Tau) * Height);
        }
    }
}
