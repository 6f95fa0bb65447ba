using ZelSDK;
using ZelSDK.Debug;
using ZelSDK.Tools;

/// <summary>Layout helpers of the menu and battle screens: room for the banner, the A/B switches, slide-in places.</summary>
public static class UIUtil
{
    private const int PhoneBannerSize = 100;
    private const int TabletBannerSize = 180;

    public enum Direction
    {
        Right = 0,
        Left = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>Whether a banner has loaded, so that screens keep room for it. The menu root sets it.</summary>
    public static bool CanSetBannerSize { get => Current.CanSetBannerSize; set => Current.CanSetBannerSize = value; }

    /// <summary>The banner's height in canvas units, decided once: a phone's banner is smaller.</summary>
    public static int BANNER_SIZE => Current._BANNER_SIZE < 0 ? Current._BANNER_SIZE = SdkTools.IsPhone ? PhoneBannerSize : TabletBannerSize : Current._BANNER_SIZE;

    /// <summary>Where the widget would be just off the screen on that side; it is not moved.</summary>
    public static Vector3 SetOutOfScreen(Widget transform, Direction direction, float cavasScale)
    {
        var screen = Run.Input.ScreenSize;
        var size = transform.Size;
        var (w, h) = (size.X == 0 ? screen.X : size.X, size.Y == 0 ? screen.Y : size.Y);
        var p = transform.Owner.Position;
        var s = cavasScale;
        return direction switch
        {
            Direction.Right => p with { X = p.X + (screen.X * s / 2) + (w * s / 2) },
            Direction.Left => p with { X = p.X - (screen.X * s / 2) - (w * s / 2) },
            Direction.Up => p with { Y = p.Y + (screen.Y * s / 2) + (h * s / 2) },
            Direction.Down => p with { Y = p.Y - (screen.Y * s / 2) - (h * s / 2) },
            _ => p,
        };
    }

    /// <summary>0 .. <paramref name="length"/> - 1, every order equally likely.</summary>
    public static int[] RandomArrayIndex(int length)
    {
        var order = Enumerable.Range(0, length).ToArray();
        for (var i = length - 1; i >= 1; i--)
        {
            var j = Run.Random.Int(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return order;
    }

    public static void ToString(int[] array)
    {
        foreach (var element in array)
        {
            Run.Log.Info($"{element}");
        }
    }

    public static void ChangeLayer(SceneObject go, int layer) => go.SetLayerOfTree(layer);

    /// <summary>Keeps the widget's content clear of the bottom banner while one has loaded.</summary>
    public static void SetBannerSize(Widget rectTransform, float addedSize) =>
        SetBottom(rectTransform, CanSetBannerSize ? BANNER_SIZE + addedSize : 0);

    public static void ReductionSize(Widget rectTransform, float addedSize) => SetBottom(rectTransform, 0);

    public static void ShowBanner2(string pos) => SDKMgr.Instance.ShowBanner_2(pos);

    public static void HideBanner2() => SDKMgr.Instance.HideBanner_2();

    public static bool Banner2Asked => SDKMgr.Instance.IsBanner_2Asked;

    /// <summary>Whether a match ends on the reward multiplier: 1 skips it, 2 shows an interstitial on leaving it without the ad.</summary>
    public static int ABSettlement { get => Current.ABSettlement; set => Current.ABSettlement = value; }

    public static int GetABSettlement() => ABSettlement;

    public static int GetStartAdAB() => 0;

    public static int GetSwitchMainBtnAB() => Group() == "9" ? 9 : 0;

    public static int GetABDiff() => Group() == "10" ? 10 : 0;

    private static string Group()
    {
        if (GameTest.Instance is { } debug)
        {
            SDKImp.OverrideRemoteConfigs2($"{debug.ABConfig2}");
        }

        return SDKImp.RemoteConfigs2;
    }

    private static void SetBottom(Widget widget, float bottom) => widget.Margin = widget.Margin with { Bottom = bottom };

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's banner: its height, once decided, and whether screens keep room for it.</summary>
    private sealed class RunState
    {
        public int _BANNER_SIZE = -1;
        public bool CanSetBannerSize;
        public int ABSettlement = 1;
    }
}
