/*
 * Plays native banner ads without an ad network. Create journals the request and returns an ad
 * drawn by a BannerView; the ad's outcomes travel back as scene messages to "AdMgr", each named by
 * the ad's prefix plus Loaded, LoadFailed or Clicked.
 */
namespace Skirmish.Services.StandIns;

internal sealed class NativeAdPluginStandIn(LocalServices services) : StandIn(services, "native-ads"), INativeAdPlugin
{
    public INativeAd Create(string className, string unitId, float size)
    {
        Record("create", unitId, new("class", className), new("size", size));
        // "FooSmall" leads to messages such as "NativeBannerSmallLoaded", and any other class name
        // to "NativeBannerLoaded".
        var messagePrefix = className.EndsWith("Small") ? "NativeBannerSmall" : "NativeBanner";
        return new NativeAd(Services, unitId, messagePrefix, BannerView.StandardSize with { Y = size });
    }

    private sealed class NativeAd(LocalServices services, string unitId, string messagePrefix, Vector2 size)
        : StandIn(services, "native-ads"), INativeAd
    {
        private readonly BannerView _view = Tappable(new(services, unitId, size, BannerPlace.BottomCentre), messagePrefix);

        public void Load()
        {
            Record("load", unitId);
            // A scripted Silence sends neither message, so the load stays pending.
            Answer(Script.NativeBanner, filled =>
                Run.Scenes.Send("AdMgr", messagePrefix + (filled ? "Loaded" : "LoadFailed"), filled ? unitId : "No fill"));
        }

        public void Show()
        {
            Record("show", unitId);
            _view.Show();
        }

        public void Hide() => _view.Hide();

        public void ResetSize() => _view.SetWidth(size.X);

        /// <summary>
        /// Static because a field initialiser cannot call an instance method.
        /// </summary>
        private static BannerView Tappable(BannerView view, string messagePrefix)
        {
            view.Tapped += () => Run.Scenes.Send("AdMgr", messagePrefix + "Clicked", "");
            return view;
        }
    }
}
