using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class SdkGDPRConsentDialogLayout : Layout<SdkGDPRConsentDialog>
{
    protected override Widget Build() => Dialog("ImgBg", width: 600,
        Icon(Glyphs.Shield, 40).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Showing("Your privacy"),
        Paragraph().Showing("Ads keep the game free. With personalised ads on, our ad partners may use what they know of you to choose them; with them off, you still see ads, only less suited to you."),
        Well("",
            Row(Column(Strong().Showing("Personalised ads"), Note().Showing("You can change this at any time in the settings.")).Gap(2).Grow(),
                Toggle("SlidingToggle")).Gather()),
        Column("PrivacyPolicies", Kicker().Showing("PRIVACY POLICIES"), Pattern(() => Links.Link("PrivacyPolicyTemplate"))).Gap(2),
        Button("BtnClose2", Theme.Primary, Caption().Showing("DONE")).Main(),
        CloseButton("BtnClose"));
}
