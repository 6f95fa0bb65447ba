/*
 * Lays out three notices: ad consent, terms of service and lost connection. Each is a Dialog whose
 * children run from top to bottom, from icon and heading to the closing button. The first two take
 * their policy rows from Links.Link, so a change there shows in both.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>A tappable address, as the privacy dialogs list them.</summary>
internal static class Links
{
    /// <summary>
    /// Every link has the same inner names, so only the button's own name tells two links apart.
    /// "TxtLink" is given no text here.
    /// </summary>
    public static Widget Link(string name) => ImageButton(name).Holding(
        Row(Icon(Glyphs.Globe, 18).Tint(Theme.Blue), Text("TxtLink", Theme.Small).Tint(Theme.Blue).Grow()).Gap(8))
        .Tall(34).As<PolicyLink>();
}

internal sealed class SdkGDPRConsentDialogLayout : Layout<SdkGDPRConsentDialog>
{
    /// <summary>
    /// The text column grows and so pushes the toggle to the far end of its row. The policy row is
    /// handed to Pattern as a function, so that it can be built as often as there are policies.
    /// </summary>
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

internal sealed class TermsOfServiceDialogLayout : Layout<TermsOfServiceDialog>
{
    /// <summary>
    /// The two links are fixed and named one by one, unlike the consent dialog's list, which grows
    /// from a pattern.
    /// </summary>
    protected override Widget Build() => Dialog("ImgBg", width: 560,
        Icon(Glyphs.Info, 40).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Showing("Before you play"),
        Paragraph().Showing("By playing you agree to the terms of service and to the privacy policy below."),
        Well("", Links.Link("TermsOfService"), Links.Link("PrivacyPolicy")),
        Button("BtnClose", Theme.Primary, Caption().Showing("ACCEPT")).Main().Back());
}

internal sealed class NetworkTipDialogLayout : Layout<NetworkTipDialog>
{
    /// <summary>
    /// One button only: the dialog informs and offers no retry.
    /// </summary>
    protected override Widget Build() => Dialog("ImgBg", width: 480,
        Icon(Glyphs.Warning, 44).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading().Showing("No connection"),
        Paragraph().Showing("The device is offline. Offers that show a video need a connection; everything else plays as usual."),
        Button("BtnClose", Theme.Primary, Caption().Showing("OK")).Main().Back());
}
