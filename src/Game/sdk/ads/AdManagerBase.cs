/*
 * Keeps the units of one ad format loaded and shows one of them on request. ShowAd stores the
 * listener, the place and the wish to show, then shows a loaded unit or starts a request. Units
 * report back to AdStateHandler, which moves on to the next unit, shows or hides a loaded one, or
 * reloads after a close, and then passes the state to the listener. StartTimeLoadAd runs beside
 * this as a routine and retries while nothing is loaded. Requests do nothing until IsInited is
 * set.
 */
namespace ZelSDK.Ad;

/// <summary>
/// A waterfall of the units of one format: a request starts at the first unit, a unit that fails hands it to the
/// next, and a show takes the first unit that is ready.
/// </summary>
public abstract class AdManagerBase : IAdManager
{
    private int m_LoadTimeIndex;

    protected AdManagerBase(bool isLoadedShow, bool isLoadAdAtClose) =>
        (IsLoadedShow, IsLoadAdAtClose) = (isLoadedShow, isLoadAdAtClose);

    public delegate IAd? NewAd2(int id, string adId, AdSize adSize, AdPosition adPosition);

    public delegate IAd? NewAd();

    public List<IAd> AdList { get; } = [];

    private const string NoPlace = "None";

    public IAd? CurShowedAd { get; protected set; }

    public bool IsLoadedShow { get; protected set; }

    /// <summary>
    /// Starts as Show, so with IsLoadedShow set a unit can appear as soon as it loads, before a
    /// ShowAd call. IsAskedToShow tells the two cases apart by ADPos.
    /// </summary>
    public TriggerAdState TriggerAdState { get; private set; } = TriggerAdState.Show;

    /// <summary>The place of the last ad asked for; none before the first.</summary>
    public string ADPos { get; private set; } = NoPlace;

    /// <summary>Whether a screen has asked for the ad to be shown and nobody has hidden it since.</summary>
    public bool IsAskedToShow => TriggerAdState == TriggerAdState.Show && ADPos != NoPlace;

    public double LastCloseAdTime { get; private set; } = float.MinValue;

    public bool IsLoadAdAtClose { get; }

    public bool IsInited { get; set; }

    /// <summary>
    /// The very low start value makes the time since the last request huge, so neither the cooldown
    /// nor the timed loop holds back the first one.
    /// </summary>
    public double LastRequestAdTime { get; set; } = float.MinValue;

    public abstract ADType ADType { get; protected set; }

    public abstract float[] LoadTimes { get; protected set; }

    public abstract float RequestAdCDTime { get; protected set; }

    public IAd? FirstAd => AdList.Count > 0 ? AdList[0] : null;

    public bool IsLoaded => AdList.Exists(ad => ad.IsLoaded);

    public bool IsLoadedNoSelfAd => TopLoadedAdAndNotSelfAd is not null;

    public IAd? TopLoadedAdAndNotSelfAd => AdList.Find(ad => ad.IsLoaded && !ad.IsSelfAd);

    /// <summary>
    /// Self ads are left out, so a loaded self ad does not stop a request for the others. Reading
    /// this property also writes a log line and sends an event.
    /// </summary>
    public bool IsNotAtAdLoadingAndLoaded
    {
        get
        {
            var free = !AdList.Exists(ad => !ad.IsSelfAd && (ad.AdLoadState == AdState.OnAdLoading || ad.IsLoaded));
            Run.Log.Info($"AD: IsCanRequestAd: {free}，ADType: {ADType}");
            Analytics.Analytics.Event(["AD", $"{ADType}", nameof(ZelSDK.AdState.CanRequestAd), $"{free}"]);
            return free;
        }
    }

    /// <summary>The handler of the last show, which hears every state of every unit from then on.</summary>
    protected AdStateHandler? m_AdStateHandler { get; private set; }

    protected static double Now => Run.Clock.PreciseRealTime;

    /// <summary>One unit per usable id, numbered on from the units in the list and linked in order.</summary>
    public static List<IAd> CreateAds(List<IAd> adList, IEnumerable<string?> strIds, AdSize adSize, AdPosition adPosition, NewAd2 newAd2)
    {
        // Grows only when a unit is really made: with two units in the list and the ids "a", ""
        // and "b", the new units get 2 and 3. The lambda below reads it at once, before it
        // changes.
        var counter = adList.Count;
        foreach (var id in strIds)
        {
            if (CreateAd(id, () => newAd2(counter, id!, adSize, adPosition)) is { } ad)
            {
                adList.Add(ad);
                counter++;
            }
        }

        for (var index = 0; index < adList.Count - 1; index++)
        {
            adList[index].NextAd = adList[index + 1];
        }

        return adList;
    }

    public static IAd? CreateAd(string? adId, NewAd? newAd) => string.IsNullOrEmpty(adId) ? null : newAd?.Invoke();

    public void AddAds(List<IAd> adList)
    {
        foreach (var ad in adList)
        {
            AddAd(ad);
        }
    }

    public void AddAd(IAd ad)
    {
        // A link that CreateAds has already set is kept; only an open end is joined to the new
        // unit.
        if (AdList is [.., var last] && last.NextAd is null)
        {
            last.NextAd = ad;
        }

        AdList.Add(ad);
    }

    public IAd? GetSelfAdsAd(string adUnitId) => AdList.Find(ad => ad.AdUnitId == adUnitId);

    public void SetNpa(bool isNpa)
    {
        foreach (var ad in AdList)
        {
            ad.IsNpa = isNpa;
        }
    }

    public void RequestAd()
    {
        // A cooldown of zero or less switches this check off. The bound itself is still refused:
        // with a cooldown of 30 and a last request at 100, a call at 130 returns and a later one
        // passes.
        if (RequestAdCDTime > 0 && Now - LastRequestAdTime <= RequestAdCDTime)
        {
            Run.Log.Info($"AD: RequestCDTime: {RequestAdCDTime}，ADType: {ADType}");
            return;
        }

        // The cooldown starts only if a unit was really asked, so a call before initialisation or
        // with an empty list does not use it up. Requests that AdStateHandler passes down the
        // chain bypass it.
        if (IsNotAtAdLoadingAndLoaded && RequestAd(FirstAd))
        {
            LastRequestAdTime = Now;
        }
    }

    public void ShowAd(AdStateHandler? adStateHandler, string adPos)
    {
        Diagnose("Should_Show", adPos);
        Run.Log.Info($"AD: ShowAd, ADType: {ADType}");
        Analytics.Analytics.Event2($"AD_{ADType}_TriggerShow");
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_trigger_show, adPos);
        (m_AdStateHandler, ADPos) = (adStateHandler, adPos);
        // A banner may load after this call, and IsLoadedShow lets AdStateHandler show it then;
        // the banner on view stays until another replaces it. For other formats the reset makes
        // the null check below mean that this call found no loaded unit.
        if (ADType == ADType.Banner)
        {
            IsLoadedShow = true;
        }
        else
        {
            CurShowedAd = null;
        }

        TriggerAdState = TriggerAdState.Show;
        ShowAd(AdList.Find(ad => ad.IsLoaded));
        if (CurShowedAd is null)
        {
            Run.Log.Info($"AD: Cur Show Ad is Null And Request Ad, ADType: {ADType}");
            // Sent before the request, so the listener hears that nothing was ready before it
            // hears of the new loading.
            m_AdStateHandler?.Invoke(AdState.OnNoAdLoaded, null);
            RequestAd();
        }
    }

    public void HideAd()
    {
        Run.Log.Info($"AD: HideAd, ADType: {ADType}");
        Diagnose("Should_Hide", ADPos);
        TriggerAdState = TriggerAdState.Hide;
        if (CurShowedAd is { } shown)
        {
            // Cleared first because AdBase.Hide reports OnAdHided at once, and a listener that
            // looks at CurShowedAd should already find none.
            CurShowedAd = null;
            shown.Hide();
        }
    }

    /// <summary>While nothing is to be had, timed requests come further apart; a loaded ad starts them over.</summary>
    public IEnumerator<Wait> StartTimeLoadAd(float time)
    {
        // Runs until the routine is stopped. LoadTimes needs at least one entry.
        while (true)
        {
            yield return Wait.RealSeconds(time);
            Run.Log.Info($"AD: TimeLoadAd AdType: {ADType}");
            if (IsNotAtAdLoadingAndLoaded)
            {
                // The span, not the times, is taken as a float: a request due exactly its interval after the last stays
                // missed rather than turn on the last digits of two large doubles.
                if ((float)(Now - LastRequestAdTime) > LoadTimes[m_LoadTimeIndex])
                {
                    Run.Log.Info($"AD: TimeLoadAd Load Ad, AdType: {ADType}");
                    // With LoadTimes of 10, 20 and 40 and no earlier request, the first passes at
                    // once, the next needs a gap above 20, and those after it above 40. The step
                    // moves on even if the cooldown then refuses the request.
                    m_LoadTimeIndex = Math.Min(m_LoadTimeIndex + 1, LoadTimes.Length - 1);
                    RequestAd();
                }
            }
            else
            {
                // This branch is also reached while a unit is still loading; the step is then
                // kept, so a failure does not shorten the wait.
                if (IsLoaded)
                {
                    m_LoadTimeIndex = 0;
                }

                Run.Log.Info($"AD: TimeLoadAd Loaded Ad, AdType: {ADType}");
            }
        }
    }

    protected void ShowAd(IAd? ad)
    {
        if (ad is null)
        {
            return;
        }

        if (CurShowedAd is { } other && other != ad)
        {
            other.Hide();
        }

        CurShowedAd = ad;
        Analytics.Analytics.Event2($"AD_{ADType}_Should_Show");
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_should_show, ADPos);
        ad.Show(ADPos);
    }

    /// <summary>Asks one unit to load. Before the service is ready, nobody is asked.</summary>
    protected bool RequestAd(IAd? ad)
    {
        if (!IsInited)
        {
            Run.Log.Info($"AD: RequestAd Ad Is Not Inited , ADType: {ADType}");
            Diagnose("Shd_RequestAd_AdNoInited", ADPos);
            return false;
        }

        Run.Log.Info($"AD: RequestAd, ADType: {ADType}");
        Diagnose("Should_RequestAd", ADPos);
        ad?.RequestAd(AdStateHandler);
        // True means that a unit was asked, not that it has loaded.
        return ad is not null;
    }

    protected virtual void AdStateHandler(AdState adState, IAd? ad)
    {
        Run.Log.Info($"AD: Ad State Handler, Ad Id: {ad?.Id}, adState:{adState}, ADType: {ADType}");
        switch (adState)
        {
            case AdState.OnAdFailedToLoad or AdState.OnAdTimeOutLoad when ad is not null:
                ad.Hide();
                if (ad.NextAd is { } next)
                {
                    Run.Log.Info($"AD: RequestAd Next Ad, Next Ad Id: {next.Id}, ADType: {ADType}");
                    // A next unit that is loaded or loading ends the walk here, since asking it
                    // again would restart its request.
                    if (!next.IsLoaded && next.AdLoadState != AdState.OnAdLoading)
                    {
                        RequestAd(next);
                    }
                }
                else
                {
                    Run.Log.Info($"AD: + RequestAd Next Ad Is Null, Ad Id: {ad.Id}, ADType: {ADType}");
                    // The last unit asks itself again only after a time-out, which AdBase reports
                    // after 60 seconds. After a plain failure the chain rests until a new
                    // RequestAd, such as the timed loop's.
                    if (adState == AdState.OnAdTimeOutLoad)
                    {
                        ad.RequestAd(AdStateHandler);
                    }
                }

                break;
            case AdState.OnAdLoaded when ad is not null:
                Run.Log.Info($"AD: AdLoaded and Show or Hide, Ad Id: {ad.Id}, ADType: {ADType}");
                // A unit that is not wanted now is hidden but remains usable: AdBase.Hide leaves
                // AdLoadState alone, so IsLoaded still holds for the next ShowAd.
                if (IsLoadedShow && TriggerAdState == TriggerAdState.Show)
                {
                    ShowAd(ad);
                }
                else
                {
                    ad.Hide();
                }

                break;
            case AdState.OnAdClosed when IsLoadAdAtClose:
                Run.Log.Info($"AD: AdClosed and Request First Ad, Ad Id: {ad?.Id}, ADType: {ADType}");
                // Set only in this case, so it keeps its start value in a manager that does not
                // load at close.
                LastCloseAdTime = Now;
                RequestAfterClose();
                break;
        }

        // Comes last, so reports made inside the switch reach the listener first: for a failed
        // AdBase unit it can hear OnAdHided, then the next unit's OnAdLoading, and only then
        // OnAdFailedToLoad.
        m_AdStateHandler?.Invoke(adState, ad);
    }

    /// <summary>
    /// The default keeps to the cooldown and to the check for units already loading or loaded; an
    /// override may choose otherwise.
    /// </summary>
    protected virtual void RequestAfterClose() => RequestAd();

    protected void Diagnose(string step, string position) =>
        Analytics.Analytics.Event(["AD", $"{ADType}", step, position], [2]);
}
