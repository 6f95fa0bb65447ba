using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class Banner2PanelLayout : Layout<Banner2Panel>
{
    // The strip covers what lies under it, so it takes the clicks there: a click on it reaches no button out of sight.
    protected override Widget Build() => Group("BannerRoot",
        Box("ImgBg", Theme.Night.WithAlpha(0.9f), radius: 0).AlongBottom(UIUtil.BANNER_SIZE * 0.5f));
}
