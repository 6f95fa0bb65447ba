/*
 * Builds a solid page of developer buttons from a table of names. Build turns each entry of Groups
 * into a Section inside a scrolling column, and below it sets the banner's position and width
 * fields and the result line.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Debug;

namespace Skirmish.Content.Layouts.Sdk.Test;

/// <summary>The developers' board of the service layer: a button for every operation, in groups, and the last answer.</summary>
internal sealed class TestSDKLayout : Layout<TestSDK>
{
    /// <summary>
    /// Each control string serves as both the button's widget name and its caption, so respelling
    /// one changes both. A new entry needs no other change here to get its button.
    /// </summary>
    private static readonly (string Title, string[] Controls)[] Groups =
    [
        ("OUR GAMES", ["ShowSelfFullAds", "ShowFullSelfAds", "ShowSelfRewardAds", "ShowFullCenterSelfAds", "ShowMoreSelfAds",
            "ShowBannerSelfAds", "ShowBigBannerSelfAds", "ShowBannerSelfAdsCanvas", "ShowIconSelfAds", "ShowSelfAdMarket"]),
        ("ADS", ["ShowFullads", "ShowReward", "ShowAppOpen", "ShowBanner", "ShowBanner2", "HideBanner", "ShowMediationDebugger",
            "EnableMediationTestSuite"]),
        ("PRIVACY AND EVENTS", ["GDPR", "GDPRAccpetYes", "GDPRAccpetNo", "TermService", "ShowPrivacy", "EnableEvent", "DisableEvent", "Rate"]),
        ("SCENES", ["LoadPlayScene", "LoadMenuScene"]),
    ];

    /// <summary>
    /// Only the scroll grows, so it takes the height that the title, banner row and result leave.
    /// Tint must stay on the page itself, as it replaces the 0.6 alpha colour that Page sets.
    /// </summary>
    protected override Widget Build() => Page("Board",
        Group("Panel").Passive(),
        Column(
            Row(Kicker().Showing("DEVELOPER"), Strong("", Theme.Title).Showing("Service layer")).Gap(14),
            Scroll("Controls", Column([.. Groups.Select(Section)]).Gap(14)).Grow(),
            Row(Strong().Showing("Banner"), Note().Showing("x"), Field("x", 6).Wide(90), Note().Showing("y"), Field("y", 6).Wide(90),
                Button("UpdateBannerPosition", Theme.Quiet, Caption().Showing("MOVE")),
                Note().Showing("width"), Field("width", 6).Wide(110),
                Button("UpdateBannerWidth", Theme.Quiet, Caption().Showing("RESIZE"))).Gap(10).Gather(),
            Well("", Row(Icon(Glyphs.Info, 18).Tint(Theme.Muted), Text("txtResult").Grow()).Gap(8))).Gap(14))
        // A solid board: through the usual dimming the menu's titles beneath read into its groups' names.
        .Tint(Theme.Night);

    /// <summary>
    /// Tall(44) comes after Button because Button sets Theme.ButtonHeight itself. The white caption
    /// takes the Quiet style's text colour there.
    /// </summary>
    private static Widget Section((string Title, string[] Controls) group) => Column(
        Kicker().Showing(group.Title),
        Grid("", 232, 44, [.. group.Controls.Select(name => Button(name, Theme.Quiet, Strong("", Theme.Small).Showing(name).Centred()).Tall(44))])).Gap(8);
}
