using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class NetworkTipDialogLayout : Layout<NetworkTipDialog>
{
    protected override Widget Build() => Dialog("ImgBg", width: 480,
        Icon(Glyphs.Warning, 44).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Showing("No connection"),
        Paragraph().Showing("The device is offline. Offers that show a video need a connection; everything else plays as usual."),
        Button("BtnClose", Theme.Primary, Caption().Showing("OK")).Main().Back());
}
