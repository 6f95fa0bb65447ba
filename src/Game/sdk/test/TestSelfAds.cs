namespace ZelSDK.Debug;

/// <summary>Placed in a scene, opens the more-games panel with its exit button, to look at it.</summary>
public sealed class TestSelfAds : Behaviour
{
    protected override void OnStart() => SelfAds.SelfAdsMgr.Instance.ShowMoreSelfAd(true, null, TestSDK.RefreshTime);
}
