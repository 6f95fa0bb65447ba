namespace ZelSDK;

/// <summary>
/// The spinner over the screen while a full-screen ad is fetched. When its time is up it shows the caller's tips;
/// from then on a tap closes it, and 2 s later it gives up by itself and runs the caller's time-out action.
/// </summary>
public sealed class SdkLoading : Panel
{
    /// <summary>"Loading..." in the player's language.</summary>
    public static string LoadingText => Language.GetLanguage(LanguageKey.LoadingDots);

    /// <summary>How long the tips stay before the overlay gives up, in seconds.</summary>
    private const float Grace = 2;

    private const float SpinDegreesPerSecond = -180;

    public required Picture loadAni;
    public required Label txtLoading;
    public required Button BtnCover;

    private string? m_TimeOutTips;
    private Action? m_TimeOutAction;
    private bool m_UnscaledDeltaTime = true;

    public static SdkLoading? Instance => Run.Panels.Find<SdkLoading>();

    public float timeIndex { get; private set; }

    public bool m_IsHided { get; private set; } = true;

    public bool IsTimeOut { get; private set; }

    public static void Show(string? timeOutTips, float timeIndex, Action? timeOutAction, bool unscaledDeltaTime)
    {
        var overlay = Run.Panels.Open<SdkLoading>(CanvasLayer.Cover);
        (overlay.m_IsHided, overlay.IsTimeOut) = (false, false);
        (overlay.m_TimeOutAction, overlay.m_TimeOutTips, overlay.m_UnscaledDeltaTime) = (timeOutAction, timeOutTips, unscaledDeltaTime);
        overlay.txtLoading.Text = LoadingText;
        overlay.timeIndex = timeIndex;
    }

    public static new void Hide()
    {
        if (Instance is { } overlay)
        {
            overlay.m_IsHided = true;
            ((Panel)overlay).Hide();
        }
    }

    /// <summary>
    /// Ends the wait at once, as if its time were up: the tips show for the grace, and then the overlay gives up with
    /// the caller's time-out action. A hidden overlay stays hidden.
    /// </summary>
    public static void GiveUp()
    {
        if (Instance is { m_IsHided: false } overlay)
        {
            overlay.timeIndex = MathF.Min(overlay.timeIndex, 0);
        }
    }

    /// <summary>An overlay that was never made counts as hidden.</summary>
    public static bool IsHide() => Instance?.m_IsHided ?? true;

    /// <summary>A tap, which counts only once the time is up.</summary>
    public void ClickHide()
    {
        if (timeIndex <= 0)
        {
            Hide();
            TimeOut();
        }
    }

    protected override void OnInitialise(PanelData? data) => BtnCover.Clicked += ClickHide;

    protected override void OnUpdate()
    {
        loadAni.Angle += SpinDegreesPerSecond * Run.Clock.RealDelta;
        timeIndex -= m_UnscaledDeltaTime ? Run.Clock.RealDelta : Run.Clock.Delta;
        if (timeIndex < 0 && m_TimeOutTips is not null)
        {
            txtLoading.Text = m_TimeOutTips;
        }

        if (timeIndex < -Grace)
        {
            IsTimeOut = true;
            TimeOut();
            Hide();
        }
    }

    private void TimeOut()
    {
        var action = m_TimeOutAction;
        m_TimeOutAction = null;
        action?.Invoke();
    }
}
