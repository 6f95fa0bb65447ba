/*
 * Lays out the ad consent dialog: an explanation, the switch for personalised ads, a list of
 * privacy policies and two ways to close.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class SdkGDPRConsentDialogLayout : Layout<SdkGDPRConsentDialog>
{
    /// <summary>
    /// Pattern gets a function that builds a link, not a finished link, because the number of
    /// policies isn't fixed here.
    /// </summary>
    protected override Widget Build() => Dialog("ImgBg", width: 600,
        Icon(Glyphs.Shield, 40).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Says(LanguageKey.PrivacyTitle),
        Paragraph().Says(LanguageKey.PrivacyLine),
        Well("",
            Row(Column(Strong().Says(LanguageKey.PersonalisedAds), Note().Says(LanguageKey.PrivacyChangeLater)).Gap(2).Grow(),
                Toggle("SlidingToggle")).Gather()),
        Column("PrivacyPolicies", Kicker().Says(LanguageKey.PrivacyPolicies), Pattern(() => Links.Link("PrivacyPolicyTemplate"))).Gap(2),
        Button("BtnClose2", Theme.Primary, Caption().Says(LanguageKey.PrivacyDone)).Main(),
        CloseButton("BtnClose"));
}
