namespace ZelSDK.Ad;

/// <summary>The terms of service and the privacy policy, and a record that the player has seen them.</summary>
public sealed class TermsOfServiceDialog : Panel
{
    /// <summary>"Terms of Service", in the player's language.</summary>
    public static string m_UrlTermsOfServiceName => Language.GetLanguage(LanguageKey.TermsOfService);

    /// <summary>"Privacy Policy", in the player's language.</summary>
    public static string m_UrlPrivacyPolicyName => Language.GetLanguage(LanguageKey.PrivacyPolicy);
    private const string AcceptedKey = "IsTermsOfServiceAccepted";

    public required PolicyLink m_TermsOfService;
    public required PolicyLink m_PrivacyPolicy;
    public required Button m_BtnClose;

    public static bool IsTermsOfServiceAccepted
    {
        get => Run.Preferences.GetInt(AcceptedKey, 0) == 1;
        set
        {
            Run.Preferences.SetFlag(AcceptedKey, value);
            Run.Preferences.Save();
        }
    }

    public static void Show(string url1, string url2, Action? closeAction)
    {
        Current.m_CloseAction = closeAction;
        var dialog = Run.Panels.Open<TermsOfServiceDialog>(CanvasLayer.Overlay);
        dialog.m_TermsOfService.Set(m_UrlTermsOfServiceName, url1);
        dialog.m_PrivacyPolicy.Set(m_UrlPrivacyPolicyName, url2);
    }

    protected override void OnInitialise(PanelData? data) => m_BtnClose.Clicked += Close;

    protected override void OnClose()
    {
        IsTermsOfServiceAccepted = true;
        Current.m_CloseAction?.Invoke();
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>What this run does once the terms are accepted.</summary>
    private sealed class RunState
    {
        public Action? m_CloseAction;
    }
}
