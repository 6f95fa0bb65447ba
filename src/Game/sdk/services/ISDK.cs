using ZelSDK.RemoteConfig;

namespace ZelSDK;

/// <summary>The game's side of the service layer.</summary>
public interface ISDK
{
    /// <summary>The remote values have been fetched and made current.</summary>
    void FetchRemoteConfigSuccess(CloudRemoteConfig remoteConfig);

    void DesignRemoteConfigSuccess();
}
