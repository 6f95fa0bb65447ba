namespace ZelSDK.Ad;

/// <summary>Tells a manager what happened to one of its units.</summary>
public delegate void AdStateHandler(AdState adState, IAd? ad);

/// <summary>One ad slot of one format, bound to one ad unit identifier.</summary>
public interface IAd
{
    int Id { get; }

    ADType ADType { get; }

    string AdUnitId { get; }

    bool IsNpa { get; set; }

    IAd? NextAd { get; set; }

    AdState AdState { get; set; }

    AdState AdLoadState { get; set; }

    bool IsLoaded { get; }

    bool IsLoadedFromAdInstance { get; }

    string AdPos { get; }

    bool IsSelfAd { get; }

    void RequestAd(AdStateHandler? aStateHandler);

    void Show(string adPos);

    void Hide();
}
