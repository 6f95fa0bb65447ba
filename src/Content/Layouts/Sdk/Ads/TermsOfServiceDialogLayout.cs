/*
 * Lays out the terms dialog, with links to both documents in a well above the one button, which
 * accepts and closes in a single tap.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class TermsOfServiceDialogLayout : Layout<TermsOfServiceDialog>
{
    protected override Widget Build() => Dialog("ImgBg", width: 560,
        Icon(Glyphs.Info, 40).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Says(LanguageKey.TermsTitle),
        Paragraph().Says(LanguageKey.TermsLine),
        Well("", Links.Link("TermsOfService"), Links.Link("PrivacyPolicy")),
        Button("BtnClose", Theme.Primary, Caption().Says(LanguageKey.TermsAccept)).Main().Back());
}
