/*
 * Lays out the testers' window, where two buttons in the title row stand for its two pages. Entry
 * makes a caption, field and button for a progress value, Action makes a button for a single step,
 * and MapRow makes a line of the map list. Captions are literal English given through Showing, not
 * language keys.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;

namespace Skirmish.Content.Layouts.Menu.Test;

/// <summary>The testers' pop-up: a page of progress values and a page of team-match maps, each value with its field and button.</summary>
internal sealed class TestSetPanelLayout : Layout<TestSetPanel>
{
    /// <summary>
    /// Both pages sit in the same 420-high group and neither starts hidden, so the panel has to
    /// show one at a time. MapRow is passed as a method, not called here, so the list can build its
    /// rows from it.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim", Window("ImgBg", 820,
        Row(Kicker().Showing("TESTERS"), Strong("", Theme.Title).Showing("Progress"), Spacer(),
            Button("NormalModifyBtn", Theme.Quiet, Caption().Showing("VALUES")),
            Button("PVPMapModifyBtn", Theme.Quiet, Caption().Showing("MAPS"))).Gap(14).Gather().Margin(0, 0, 44, 0),
        Group("Pages",
            Column("NormalModifyRoot",
                Table("", 2, 50,
                    Entry("Highest level", "PVEMaxLockLevel"), Entry("Stars of each level", "PVELevelStarCnt"),
                    Entry("Draws today", "LotteryCnt"), Entry("Coins", "CurCoin"),
                    Entry("Sign-in days", "DailySignDays"), Entry("Sign-in rounds", "DailySignRound"),
                    Entry("Hit points", "PlayerBloodVolume")),
                Grid("", 240, 48,
                    Action("ModifyLastSignDateBtn", "Sign-in a day back"), Action("ModifyLastLotteryDateBtn", "Draws a day back"),
                    Action("ClearADRReflashTimeBtn", "Ad reward ready"), Action("ChangeLanguageBtn", "English / Japanese"),
                    Action("TestMapModel", "Test map in battle"))).Gap(14),
            List("PVPMapModifyRoot", "Rows", Pattern(MapRow)).Tall(420)).Tall(420),
        CloseButton("CloseBtn")));

    /// <summary>
    /// The caption is what testers read and the name is what code looks up: "CurCoin" gives
    /// CurCoinInputField and CurCoinBtn. The two can change independently.
    /// </summary>
    private static Widget Entry(string caption, string name) => Row(
        Strong().Showing(caption).Wide(170),
        Field($"{name}InputField", 9).Grow(),
        Button($"{name}Btn", Theme.Primary, Caption().Showing("SET")).Wide(80)).Gap(8).Gather();

    /// <summary>
    /// The name goes to the button itself, and its text stays unnamed.
    /// </summary>
    private static Button Action(string name, string caption) => Button(name, Theme.Quiet, Strong("", Theme.Small).Showing(caption).Centred()).Tall(48);

    /// <summary>
    /// Rows repeat the same widget names, so a field or button has to be found within its own row.
    /// The row is named TestSetPanelPVPItem but tied to the type TestPanelPVPItem.
    /// </summary>
    private static Widget MapRow() => Row("TestSetPanelPVPItem",
        Strong("MapNameText").Wide(200),
        Note().Showing("MVP"),
        Field("ModifyMVPCntInputField", 6).Wide(120),
        Button("ModifyMVPCntBtn", Theme.Primary, Caption().Showing("SET")).Wide(80),
        Button("UnLockMapBtn", Theme.Quiet, Icon(Glyphs.Lock, 20), Caption().Showing("UNLOCK"))).Gap(10).Gather().Tall(52).As<TestPanelPVPItem>();
}
