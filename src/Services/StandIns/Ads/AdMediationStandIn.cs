namespace Skirmish.Services.StandIns;

/// <summary>An ad network that fills its units with placeholder cards.</summary>
public sealed class AdMediationStandIn(LocalServices services) : StandIn(services, "ads"), IAdMediation
{
    private const double DollarsPerImpression = 0.002;

    private readonly HashSet<(AdFormat Format, string UnitId)> _ready = [];
    private readonly Dictionary<string, BannerView> _views = [];

    public event Action? Started;

    public event Action<AdNotice>? Noticed;

    public string CountryCode => Script.Country;

    public bool IsInConsentRegion => Script.ConsentRegion;

    /// <summary>The full-screen ad that the game is suspended under, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    public void Start(string key)
    {
        Record("start");
        Answer(Script.AdStart, worked =>
        {
            if (worked)
            {
                Started?.Invoke();
            }
        });
    }

    public void SetConsent(bool hasConsent, bool doNotSell) =>
        Record("consent", null, new("hasConsent", hasConsent), new("doNotSell", doNotSell));

    public void ShowConsentForm(Action<string?> answer)
    {
        Record("consent-form");
        answer("The stand-in has no consent form.");
    }

    public void ShowDebugger() => Record("debugger");

    public void Load(AdFormat format, string unitId)
    {
        Record("load", unitId);
        Answer(Script.Fill(format), filled =>
        {
            if (filled)
            {
                _ready.Add((format, unitId));
            }

            Notify(new AdNotice(format, unitId, filled ? AdEvent.Loaded : AdEvent.LoadFailed) { Error = filled ? "" : "No fill" });
        });
    }

    public bool IsReady(AdFormat format, string unitId) => _ready.Contains((format, unitId));

    public void Show(AdFormat format, string unitId)
    {
        Record("show", unitId);
        if (_views.GetValueOrDefault(unitId) is { } view)
        {
            if (IsReady(format, unitId) && view.Show())
            {
                Pay(format, unitId);
            }
        }
        else
        {
            var wasReady = _ready.Remove((format, unitId));
            Answer(wasReady ? Script.AdShow : Reply.Failure, worked => Services.Host.StartRoutine(Present(format, unitId, worked)));
        }
    }

    public IBannerView CreateView(AdFormat format, string unitId, BannerPlace place)
    {
        Record("create", unitId, new EventParameter("place", place));
        var size = format == AdFormat.Banner ? BannerView.StandardSize : BannerView.RectangleSize;
        var view = _views[unitId] = new BannerView(Services, unitId, size, place);
        view.Tapped += () => Notify(new AdNotice(format, unitId, AdEvent.Clicked));
        return view;
    }

    public IBannerView? FindView(string unitId) => _views.GetValueOrDefault(unitId);

    /// <summary>Tells the game of something that happened; tests stage clicks and repeats with it.</summary>
    public void Notify(AdNotice notice) => Noticed?.Invoke(notice);

    private IEnumerator<Wait> Present(AdFormat format, string unitId, bool worked)
    {
        if (!worked || Showing is not null)
        {
            Notify(new AdNotice(format, unitId, AdEvent.ShowFailed) { Error = "The ad cannot be shown" });
            yield break;
        }

        var ad = Showing = new FullScreenAd(format, happened =>
        {
            Showing = happened == AdEvent.Closed ? null : Showing;
            Notify(new AdNotice(format, unitId, happened));
        });
        Notify(new AdNotice(format, unitId, AdEvent.Opened));
        Pay(format, unitId);

        // The game hears of the opening in its next frame, and has to before it stands still.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        ad.SuspendGame();
    }

    private void Pay(AdFormat format, string unitId) =>
        Notify(new AdNotice(format, unitId, AdEvent.Paid) { Revenue = DollarsPerImpression, Network = "StandIn" });
}
