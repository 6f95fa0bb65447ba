namespace ZelSDK;

/// <summary>
/// The progress bar shown while the ad layer waits for an opening or resume ad, or for the medium rectangle. It runs
/// to 95 % in 2 s and on to full at its display time; once the wait is over it finishes at 15 % a second.
/// </summary>
public sealed class OpenAppLoading : Panel
{
    public const float FinishPerSecond = 0.15f;

    public required Slider m_Slider;

    private Routine? _delayedHideS;
    private bool _isOnScreen;

    public static OpenAppLoading? Instance => Run.Panels.Find<OpenAppLoading>();

    /// <summary>The display time of the current show, in seconds.</summary>
    public static float M_time
    {
        get => Run.Instances.GetOrCreate<DisplayTime>().Seconds;
        set
        {
            var time = Run.Instances.GetOrCreate<DisplayTime>();
            (time.Seconds, time.Reciprocal) = (value, 1 / value);
        }
    }

    public bool m_IsCanClose { get; private set; }

    public float CurTime { get; private set; }

    public float MinLoadTime { get; private set; } = 2;

    public float MinLoadValue { get; private set; } = 0.95f;

    public float StartLoadValue { get; } = 0.1f;

    public bool LoadingOver { get; private set; }

    public float Value
    {
        get => m_Slider.Value;
        private set => m_Slider.Value = Math.Clamp(value, 0, 1);
    }

    public static void Show(float timeIndex)
    {
        M_time = timeIndex;
        var screen = Run.Panels.Open<OpenAppLoading>(CanvasLayer.Cover);
        (screen.LoadingOver, screen.m_IsCanClose) = (false, false);
        (screen.Value, screen.CurTime, screen.MinLoadTime, screen.MinLoadValue) = (0, 0, 2, 0.95f);
    }

    /// <summary>The wait is over: the bar finishes from where it is and closes.</summary>
    public void HideS() => LoadingOver = true;

    /// <summary>
    /// The awaited ad has come and covers the screen: the bar goes at once, rather than finishing over what the ad
    /// leaves behind it, such as the offer that follows a resume ad.
    /// </summary>
    public static void EndUnderAd()
    {
        if (Instance is { IsShown: true } screen)
        {
            screen._delayedHideS?.Stop();
            screen.LoadingOver = false;
            screen.Value = 0;
            screen.HideScreen();
        }
    }

    public new void Hide()
    {
        if (m_IsCanClose)
        {
            _delayedHideS?.Stop();
            base.Hide();
        }
    }

    protected override void OnShow()
    {
        if (!_isOnScreen)
        {
            _isOnScreen = true;
            Value = 0;
            _delayedHideS = After(Wait.RealSeconds(M_time + 0.5f), HideS);
        }
    }

    protected override void OnHide() => _isOnScreen = false;

    private void HideScreen() => base.Hide();

    protected override void OnUpdate()
    {
        var delta = Run.Clock.RealDelta;
        CurTime += delta;
        if (LoadingOver)
        {
            Value += FinishPerSecond * delta;
            if (Value >= 1)
            {
                _delayedHideS?.Stop();
                base.Hide();
            }

            return;
        }

        Value = CurTime < MinLoadTime
            ? StartLoadValue + (CurTime / MinLoadTime * (MinLoadValue - StartLoadValue))
            : M_time <= MinLoadTime
                ? 1
                : MinLoadValue + ((1 - MinLoadValue) * (CurTime - MinLoadTime) / (M_time - MinLoadTime));
        m_IsCanClose = Value >= 1;
        if (m_IsCanClose)
        {
            base.Hide();
            Value = 0;
        }
    }

    private sealed class DisplayTime
    {
        public float Seconds { get; set; } = 5;

        public float Reciprocal { get; set; } = 0.2f;
    }
}
