/*
 * Lets testers overwrite the player's progress, by typed entries or single-click actions, directly
 * on the shared player and level models. Initialise wires the buttons, fills most fields from the
 * current values and clones a row for each team-match map. A typed entry goes through BindEntry,
 * which parses it with Whole and passes the number to a setter that clamps it before storing. The
 * test-map flag lives apart from the panel, in a state object held by the run, so it can be read
 * without a panel at hand.
 */
using System.Globalization;
using Skirmish.Services;

namespace Korvel;

public sealed class TestSetPanelData : PanelData;

/// <summary>
/// The testers' pop-up: it sets progress values straight through the models, and switches the battle to its test
/// map. An entry that is no whole number changes nothing. No button of the game leads here.
/// </summary>
public sealed class TestSetPanel : UIPanel<TestSetPanelData>
{
    public const int MostLotteryDraws = 20;
    public const int SignDaysInRound = 6;
    public const int MostStars = 3;

    /// <summary>What the ad-reward clock is set back to, so that the next take is ready, in seconds.</summary>
    public const int AdRewardWait = 720;

    /// <summary>
    /// One day in seconds, the unit of the time stamps it is taken from.
    /// </summary>
    private const int Day = 86400;

    public required Widget NormalModifyRoot, PVPMapModifyRoot;
    public required Button NormalModifyBtn, PVPMapModifyBtn, CloseBtn;
    public required TextField PVEMaxLockLevelInputField, PVELevelStarCntInputField, LotteryCntInputField, CurCoinInputField;
    public required TextField DailySignDaysInputField, DailySignRoundInputField, PlayerBloodVolumeInputField;
    public required Button PVEMaxLockLevelBtn, PVELevelStarCntBtn, LotteryCntBtn, CurCoinBtn, DailySignDaysBtn, DailySignRoundBtn;
    public required Button PlayerBloodVolumeBtn, ModifyLastSignDateBtn, ModifyLastLotteryDateBtn, ClearADRReflashTimeBtn;
    public required Button ChangeLanguageBtn, TestMapModel;
    public required TestPanelPVPItem TestSetPanelPVPItem;

    /// <summary>Set by the test-map button, and read by the battles.</summary>
    public static bool IsTestMap { get => Current.IsTestMap; private set => Current.IsTestMap = value; }

    public List<TestPanelPVPItem> pvpItemList { get; } = [];

    private static PlayerModel Player => PlayerModelProxy.Player;

    private static List<PVELevelModel> Levels => PVELevelProxy.Instance.LeveList;

    /// <summary>Unlocks the first <paramref name="entry"/> levels, at least one and at most all, and locks and clears those above.</summary>
    public static void SetHighestLevel(int entry)
    {
        // With 10 levels and an old highest of 8, an entry of 5 unlocks indexes 0 to 4, then locks
        // and clears 5 to 7. The list must not be empty, since Clamp throws when its upper bound
        // is below 1.
        var highest = Math.Clamp(entry, 1, Levels.Count);
        for (var level = 0; level < highest; level++)
        {
            Levels[level].Unlocked = true;
        }

        // Read before the new highest replaces it, because the loop below clears only up to the
        // old one.
        var old = Player.PVEUnLockMaxLevelId;
        Player.PVEUnLockMaxLevelId = highest;
        // The smaller bound keeps the loop inside the list when the stored highest exceeds the
        // number of levels.
        for (var level = highest; level < Math.Min(old, Levels.Count); level++)
        {
            (Levels[level].Unlocked, Levels[level].StarCnt, Levels[level].PassLevelCnt) = (false, 0, 0);
        }
    }

    /// <summary>
    /// Gives every level up to the highest unlocked the same star count and marks it as passed
    /// once, even for an entry of 0. Levels beyond the highest stay untouched.
    /// </summary>
    public static void SetStars(int entry)
    {
        var stars = Math.Clamp(entry, 0, MostStars);
        for (var level = 0; level < Math.Min(Levels.Count, Player.PVEUnLockMaxLevelId); level++)
        {
            (Levels[level].StarCnt, Levels[level].PassLevelCnt) = (stars, 1);
        }
    }

    /// <summary>
    /// Stamps the draws with today's date along with the count, so the two agree.
    /// </summary>
    public static void SetLotteryDraws(int entry)
    {
        Player.LotteryCnt = Math.Clamp(entry, 0, MostLotteryDraws);
        Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
    }

    public static void SetSignDays(int entry)
    {
        Player.DailyRewardSignDays = Math.Clamp(entry, 0, SignDaysInRound);
        // Yesterday's stamp goes with the new count, so the last sign-in does not fall on today.
        Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - Day;
        ViewDispatcher.Instance.Dispatch(ViewEnum.DailyRewardSinged);
    }

    /// <summary>
    /// Moves only the date, one day per click, and keeps the count of signed days. The dispatch
    /// tells listening views that the sign-in data changed.
    /// </summary>
    public static void MoveLastSignBack()
    {
        Player.DailyRewardLastSignDate -= Day;
        ViewDispatcher.Instance.Dispatch(ViewEnum.DailyRewardSinged);
    }

    /// <summary>
    /// Takes the last draw back one day and empties the draw count with it.
    /// </summary>
    public static void MoveLastLotteryBack()
    {
        Player.LastLotteryDateTime -= Day;
        Player.LotteryCnt = 0;
    }

    /// <summary>English and Japanese in turn, and every screen built again in the new one.</summary>
    public static void ChangeLanguage()
    {
        // Any language other than English, not just Japanese, switches to English.
        Language.MySystemLanguage = Language.MySystemLanguage == DeviceLanguage.English ? DeviceLanguage.Japanese : DeviceLanguage.English;
        Run.Panels.CloseAll();
        Run.Panels.Open<HomePanel>();
    }

    /// <summary>
    /// Parses independently of the device's culture. A leading sign and surrounding spaces are
    /// accepted, so " -3 " gives -3, while empty text, "1.5" or a number outside the int range
    /// gives null.
    /// </summary>
    public static int? Whole(string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    protected override void Initialise()
    {
        BindEntry(PVEMaxLockLevelBtn, PVEMaxLockLevelInputField, SetHighestLevel);
        BindEntry(PVELevelStarCntBtn, PVELevelStarCntInputField, SetStars);
        BindEntry(LotteryCntBtn, LotteryCntInputField, SetLotteryDraws);
        BindEntry(CurCoinBtn, CurCoinInputField, coins => Player.CurCoin = Math.Max(coins, 0));
        BindEntry(DailySignDaysBtn, DailySignDaysInputField, SetSignDays);
        BindEntry(DailySignRoundBtn, DailySignRoundInputField, round => Player.DailyRewardSignRoundNumber = Math.Max(round, 0));
        BindEntry(PlayerBloodVolumeBtn, PlayerBloodVolumeInputField, blood => Player.BloodVolume = Math.Max(blood, 0));
        Bind(ModifyLastSignDateBtn, MoveLastSignBack, sound: false);
        Bind(ModifyLastLotteryDateBtn, MoveLastLotteryBack, sound: false);
        // Puts the last take exactly the waiting time before now.
        Bind(ClearADRReflashTimeBtn, () => Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - AdRewardWait, sound: false);
        Bind(ChangeLanguageBtn, ChangeLanguage, sound: false);
        Bind(TestMapModel, () => IsTestMap = true, sound: false);
        Bind(NormalModifyBtn, () => ShowPage(normal: true), sound: false);
        Bind(PVPMapModifyBtn, () => ShowPage(normal: false), sound: false);
        Bind(CloseBtn, Close, sound: false);
        ShowPage(normal: true);
        PVEMaxLockLevelInputField.Text = Shown(Player.PVEUnLockMaxLevelId);
        LotteryCntInputField.Text = Shown(Player.LotteryCnt);
        CurCoinInputField.Text = Shown(Player.CurCoin);
        DailySignDaysInputField.Text = Shown(Player.DailyRewardSignDays);
        DailySignRoundInputField.Text = Shown(Player.DailyRewardSignRoundNumber);
        PlayerBloodVolumeInputField.Text = Shown(Player.BloodVolume);
        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            // Cloning the widget copies the whole row, and the item is then fetched from the
            // copy's owner so that Init binds the copy's own controls.
            var item = TestSetPanelPVPItem.Widget.Clone().Owner.Get<TestPanelPVPItem>();
            item.Init(map);
            pvpItemList.Add(item);
        }
    }

    private static string Shown(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the field at the moment of the click, and calls the setter only when the text is a
    /// whole number.
    /// </summary>
    private static void BindEntry(Button button, TextField field, Action<int> apply) => Bind(button, () =>
    {
        if (Whole(field.Text) is { } entry)
        {
            apply(entry);
        }
    }, sound: false);

    /// <summary>
    /// Exactly one of the two pages is active at a time.
    /// </summary>
    private void ShowPage(bool normal) => (NormalModifyRoot.Active, PVPMapModifyRoot.Active) = (normal, !normal);

    /// <summary>
    /// Created on first use, so the flag starts out false and reading it needs no setup.
    /// </summary>
    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run plays the developer's test map.</summary>
    private sealed class RunState
    {
        public bool IsTestMap;
    }
}
