/*
 * Lays out the offline notice as one column of warning icon, heading, explanation and a single OK
 * button, with texts given by language key.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class NetworkTipDialogLayout : Layout<NetworkTipDialog>
{
    protected override Widget Build() => Dialog("ImgBg", width: 480,
        Icon(Glyphs.Warning, 44).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Says(LanguageKey.NoConnection),
        Paragraph().Says(LanguageKey.NoConnectionLine),
        Button("BtnClose", Theme.Primary, Caption().Says(LanguageKey.OK)).Main().Back());
}
