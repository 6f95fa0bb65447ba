using Skirmish.Services;

namespace ZelSDK.Ad;

/// <summary>The game's own consent dialog: personalised ads on or off, and the privacy policies behind them.</summary>
public sealed class SdkGDPRConsentDialog : Panel
{
    public const string AdsPersonalizationKey = "IsAdsPersonalization";

    /// <summary>The ad network's public answer to whether a player may be where consent is needed.</summary>
    public const string EuQueryUrl = "https://example.com/ad-network/consent-geography";

    private const string GeographyKey = "is_request_in_eea_or_unknown\":";

    public required Widget m_PrivacyPolicies;
    public required PolicyLink m_PrivacyPolicyTemplate;
    public required Toggle m_SlidingToggle;
    public required Button m_BtnClose;
    public required Button m_BtnClose2;

    private Action<bool>? _action;

    public static bool m_IsAdsPersonalization
    {
        get => Run.Preferences.GetInt(AdsPersonalizationKey, 1) == 1;
        set => Run.Preferences.SetFlag(AdsPersonalizationKey, value);
    }

    /// <summary>Asks the ad network once a run; without an answer, consent counts as needed.</summary>
    public static bool IsGDPRApplicable => Current.m_isGDPRApplicable ??= AskGeography();

    public static void Show(IReadOnlyList<string> urls, Action<bool>? action)
    {
        var dialog = Run.Panels.Open<SdkGDPRConsentDialog>(CanvasLayer.Overlay);
        dialog._action = action;
        dialog.m_SlidingToggle.IsOn = m_IsAdsPersonalization;
        foreach (var url in urls)
        {
            dialog.m_PrivacyPolicyTemplate.Clone(dialog.m_PrivacyPolicies).Set(url, url);
        }
    }

    public static void IsGDPRApplicable2(Action<bool>? downFinishAction) => downFinishAction?.Invoke(true);

    /// <summary>The answer in the network's reply: false only where it says so.</summary>
    public static bool ParseGeography(string text)
    {
        var at = text.IndexOf(GeographyKey, StringComparison.Ordinal);
        if (at < 0)
        {
            return true;
        }

        var rest = text.AsSpan(at + GeographyKey.Length).TrimStart();
        return !rest.StartsWith("false", StringComparison.Ordinal);
    }

    protected override void OnInitialise(PanelData? data)
    {
        m_BtnClose.Clicked += Close;
        m_BtnClose2.Clicked += Close;
    }

    protected override void OnClose()
    {
        var accept = m_SlidingToggle.IsOn;
        m_IsAdsPersonalization = accept;
        _action?.Invoke(accept);
    }

    private static bool AskGeography()
    {
        var reply = Service.Web.GetNow(EuQueryUrl);
        if (reply.Bytes is null)
        {
            Run.Log.Info("AD: Download EU_QUERY_URL failed: " + reply.Error);
            return true;
        }

        var text = System.Text.Encoding.UTF8.GetString(reply.Bytes);
        Run.Log.Info("AD: Download EU_QUERY_URL: " + text);
        return ParseGeography(text);
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run's player falls under the consent rules, once known.</summary>
    private sealed class RunState
    {
        public bool? m_isGDPRApplicable;
    }
}
