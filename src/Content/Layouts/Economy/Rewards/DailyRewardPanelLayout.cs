/*
 * Builds the widget tree of the daily sign-in window: two rounds of seven days above a row with
 * cancel, claim and claim for an ad. Round makes a row of days, Day makes one tile and State makes
 * the pill that tells where the day stands. The tree holds every state at once; which one shows is
 * left to the components named in As.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Rewards;

/// <summary>The seven days of the sign-in round and the two ways to take today's.</summary>
internal sealed class DailyRewardPanelLayout : Layout<DailyRewardPanel>
{
    /// <summary>
    /// A cover follows its button within the same group, so it lies over that button and no other.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim",
        Window("RewardContent", 1040,
            Heading("TitleText"),
            Round("FirstRound"),
            Round("SecondRound"),
            Row(
                Button("BtnCancel", Theme.Quiet, Caption("TxtCancel")).Wide(200),
                Spacer(),
                Group("ObtainRewardBtnRoot", Button("ObtainRewardBtn", Theme.Primary, Caption("TxtGetNow")).Wide(240).Main(), Cover("UnClickObtainRewardBtn")),
                Group("AdObtainRewardBtnRoot",
                    AdButton("AdObtainRewardBtn", Caption("TxtWatchAd"), Strong("TxtRewardX2", Theme.Large).Tint(Theme.Night).Showing("×2")).Wide(260),
                    Cover("UnClickAdObtainRewardBtn"))).Gap(14),
            CloseButton("CloseBtn")));

    /// <summary>Greys a button out without taking its presses: pressed on a day already signed, it says so.</summary>
    private static Picture Cover(string name) => Box(name, Theme.Night.WithAlpha(0.6f), radius: 11).Floating().Passive();

    /// <summary>
    /// The day names repeat in both rounds, so look them up from the round and not from the window.
    /// </summary>
    private static Widget Round(string name) => Row(name,
        Day("Day1Item"), Day("Day2Item"), Day("Day3Item"), Day("Day4Item"), Day("Day5Item"), Day("Day6Item"), Day("Day7Item", wide: true))
        .Gap(10).Tall(230).As<DailyRewardRoundUI>();

    /// <summary>
    /// The count text grows into what the fixed parts leave: of 230, the pictures take 60, the
    /// state 30, three gaps 18 and the padding 16, so at most 106 remains for it and the kicker.
    /// Its style is copied with only the size changed. SignBtn covers the tile but is passive, so
    /// it takes no presses.
    /// </summary>
    private static Widget Day(string name, bool wide = false) => Tile(name,
        Frame("RewardQualityBlue").Tint(Theme.Blue),
        Frame("RewardQualityPurple").Tint(Theme.Purple),
        Frame("RewardQualityGold").Tint(Theme.Amber),
        Glow("DaliyEffect", Theme.Amber.WithAlpha(0.35f)).Floating(),
        Column(
            Kicker("DayText").Centred().Showing("DAY"),
            Group(
                Image("LightImg", Glyphs.Gift).Tint(Theme.Amber).Sized(56).Aligned(Anchor.Centre),
                Row("RawardRoot", Pattern(() => Image("RawardItemImg").Fitted(SpriteFit.Inside).Tall(56))).Gap(4).Gather()).Tall(60),
            Paragraph("RewardCntText").Set(label => label.Style = label.Style with { Size = Theme.Small }).Grow(),
            Group(
                State("IsSignedRoot", Theme.Green, Icon(Glyphs.Check, 14).Tint(Theme.Green)),
                State("EnableSignedRoot", Theme.Amber),
                State("UnSignedRoot", Theme.Muted)).Tall(30)).Gap(6).Pad(0, 8),
        ImageButton("SignBtn").Floating().Passive()).Grow(wide ? 1.4f : 1).As<DailyRewardItemUI>();

    /// <summary>Where a day stands, in a word centred on a dark pill that is as wide as the day.</summary>
    private static Picture State(string name, Colour colour, params ReadOnlySpan<Widget> mark) =>
        Pill(name, [.. mark, Strong($"{name[..^4]}Text", Theme.Tiny).Tint(colour)]).Tint(Theme.Night).Pad(8, 0).Gather();
}
