using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class TermsOfServiceDialogLayout : Layout<TermsOfServiceDialog>
{
    protected override Widget Build() => Dialog("ImgBg", width: 560,
        Icon(Glyphs.Info, 40).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Showing("Before you play"),
        Paragraph().Showing("By playing you agree to the terms of service and to the privacy policy below."),
        Well("", Links.Link("TermsOfService"), Links.Link("PrivacyPolicy")),
        Button("BtnClose", Theme.Primary, Caption().Showing("ACCEPT")).Main().Back());
}
