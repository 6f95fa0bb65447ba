using System.Drawing;

namespace Skirmish.Services;

/// <summary>The service that fetches and shows ads, each named by its format and unit id.</summary>
public interface IAdMediation
{
    event Action? Started;

    /// <summary>Raised on the main thread, for every unit.</summary>
    event Action<AdNotice>? Noticed;

    string CountryCode { get; }

    /// <summary>Whether the player is where consent has to be asked for.</summary>
    bool IsInConsentRegion { get; }

    void Start(string key);

    void SetConsent(bool hasConsent, bool doNotSell);

    /// <summary>The service's own consent form. Answers with an error, or null.</summary>
    void ShowConsentForm(Action<string?> answer);

    void ShowDebugger();

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    void Show(AdFormat format, string unitId);

    /// <summary>Banners and medium rectangles have a view, which has to be made before the first load.</summary>
    IBannerView CreateView(AdFormat format, string unitId, BannerPlace place);

    IBannerView? FindView(string unitId);
}

public interface IBannerView
{
    /// <summary>In canvas units from the bottom left.</summary>
    RectangleF Layout { get; }

    void Hide();

    void MoveTo(float x, float y);

    void SetWidth(float width);

    void Destroy();
}
