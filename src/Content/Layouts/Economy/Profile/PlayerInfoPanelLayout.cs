/*
 * Builds the widget tree of the profile window: an editing column 470 wide on the left and a
 * scrolling well of statistics that takes the rest. Head and Flag are handed over as patterns for
 * the two picture grids. Pve is called once for a single card, while Pvp is passed as a pattern,
 * and both cards are put together from Stat. Saving, choosing and filling in the figures are left
 * to the component types named in As.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Profile;

/// <summary>The profile: name, head and flag on the left, the statistics of every mode on the right.</summary>
internal sealed class PlayerInfoPanelLayout : Layout<PlayerInfoPanel>
{
    // The window stands below the menu's top bar, which stays over it.
    protected override Widget Build() => Scrim("Scrim",
        Window("WindowBg", 1180,
            Heading("TitleText"),
            Row(
                Column(
                    Row(
                        Group(Box("", Theme.Slate, radius: 12), Image("HeadImg").Margin(4)).Sized(96),
                        Column(Field("IptName", 24), Row(Image("FlagImg").Sized(48, 32), Spacer()).Gap(8)).Gap(10).Grow()).Gap(14),
                    Icon(Glyphs.Person, 18).Tint(Theme.Amber).Aligned(Anchor.Left),
                    Group("SVHead",
                        Group("SVHeadViewport", Grid("", 64, 64, Pattern(Head)).Gap(8))).Tall(140).As<PlayerInfoSVHead>(),
                    Icon(Glyphs.Flag, 18).Tint(Theme.Amber).Aligned(Anchor.Left),
                    Scroll("SVCountryFlag", Grid("Content", 56, 40, Pattern(Flag)).Gap(6)).Tall(96).As<PlayerInfoSVCountryFlag>(),
                    Button("SumitBtn", Theme.Primary, Caption("TxtOk")).Main()).Gap(8).Wide(470),
                Well("DataBg",
                    Scroll("", Column(Pve(), Pattern(Pvp)).Gap(8))).Grow()).Gap(18).Tall(456),
            CloseButton("CloseBtn"))).Pad(0, Theme.TopBarHeight, 0, 0);

    /// <summary>
    /// The size must match the 64 by 64 cells of the grid in Build. With gaps of 8, six heads take
    /// 424 of the column's 470 and a seventh would need 496; two rows take 136 of the 140 height.
    /// </summary>
    private static Widget Head() => Group("HeadItem",
        ImageButton("HeadImgBtn").Holding(Image("HeadPicture")),
        Frame("HeadFrameImg").Tint(Theme.Amber)).Sized(64).As<PlayerHeadItem>();

    /// <summary>
    /// Must match the grid's 56 by 40 cells. With gaps of 6, seven flags take 428 of the 470.
    /// </summary>
    private static Widget Flag() => Group("FlagItem",
        ImageButton("FlagImgBtn").Holding(Image("FlagPicture").Margin(3)),
        Frame("FlagFrameImg", radius: 4).Tint(Theme.Amber)).Sized(56, 40).As<PlayerFlagItem>();

    /// <summary>
    /// Grow gives the stats of a row equal shares, whatever the length of their texts.
    /// </summary>
    private static Widget Stat(string caption, string value) =>
        Column(Note(caption).Centred(), Strong(value).Centred()).Gap(0).Grow();

    /// <summary>
    /// The spacer in the second row stands in for a fourth stat, so the three columns line up with
    /// those above.
    /// </summary>
    private static Widget Pve() => Card("UIPveData",
        Kicker("TxtModeName"),
        Row(Stat("TxtPassNum", "TxtPassValue"), Stat("TxtPerfectPassNum", "TxtPerfectPassValue"), Stat("TxtStarNum", "TxtStarValue"), Stat("TxtKill", "TxtKillValue")).Gap(6),
        Row(Stat("TxtDie", "TxtDieValue"), Stat("TxtHeadShotNum", "TxtHeadShotNumValue"), Stat("TxtHeadShotRate", "TxtHeadShotRateValue"), Spacer()).Gap(6)).As<UIPveData>();

    /// <summary>
    /// Bars and values have fixed widths, so they line up from card to card. Names such as TxtKill
    /// and TxtDie also occur in the Pve card, so a lookup has to start from its own card.
    /// </summary>
    private static Widget Pvp() => Card("UIPvpData",
        Row(Kicker("TxtModeName"), Spacer(),
            Note().Showing("K/D"), Bar("ImgKDValue", Theme.Green, 8).Wide(80).Aligned(Anchor.Centre), Strong("TxtKDValue", Theme.Small).Wide(44),
            Note().Showing("W/L"), Bar("ImgWLValue", Theme.Blue, 8).Wide(80).Aligned(Anchor.Centre), Strong("TxtWLValue", Theme.Small).Wide(48)).Gap(8),
        Row(Stat("TxtTotalSessions", "TxtTotalSessionsValue"), Stat("TxtMaximumKill", "TxtMaximumKillValue"), Stat("TxtWinNum", "TxtWinNumValue"), Stat("TxtKill", "TxtKillValue")).Gap(6),
        Row(Stat("TxtDie", "TxtDieValue"), Stat("TxtHeadShotNum", "TxtHeadShotNumValue"), Stat("TxtHeadShotRate", "TxtHeadShotRateValue"), Spacer()).Gap(6)).As<UIPvpData>();
}
