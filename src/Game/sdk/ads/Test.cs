/*
 * On start, opens the consent dialog with three addresses and logs the answer it reports, then
 * opens the terms dialog with the first two.
 */
namespace ZelSDK.Ad;

/// <summary>Opens both dialogs, for looking at them.</summary>
public sealed class Test : Behaviour
{
    private const string MakerSite = "https://example.com/skirmish";

    protected override void OnStart()
    {
        string[] urls = ["https://example.com/ad-network/privacy", "https://example.com/engine/privacy", MakerSite];
        SdkGDPRConsentDialog.Show(urls, accept => Run.Log.Info($"{accept}"));
        TermsOfServiceDialog.Show(urls[0], urls[1], null);
    }
}
