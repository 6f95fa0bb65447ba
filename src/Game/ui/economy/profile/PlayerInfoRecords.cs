/*
 * Writes the statistics rows of the profile from PlayerRecordProxy's list, where the first record
 * is the campaign's and the others belong to the match modes. UIPveData fills one fixed row and
 * adds star counts taken from the level lists, while UIPvpData clones itself for each later
 * record. Both hand their kill, death and headshot labels to RecordCaptions, so a change there
 * shows in both kinds of row. The rate texts come from PlayerInfoPanel's helpers.
 */
namespace Korvel;

/// <summary>
/// The campaign's row of the profile's statistics. Its stars are those of the campaign's levels and of the mission
/// map's, where the missions that the row counts keep theirs.
/// </summary>
public sealed class UIPveData : Element
{
    public required Label TxtModeName, TxtPassNum, TxtPassValue, TxtPerfectPassNum, TxtPerfectPassValue, TxtStarNum, TxtStarValue;
    public required Label TxtKill, TxtKillValue, TxtDie, TxtDieValue, TxtHeadShotNum, TxtHeadShotNumValue, TxtHeadShotRate, TxtHeadShotRateValue;

    public void Fill()
    {
        // The list must hold at least the campaign's record, or this index throws; the mode rows
        // skip the same record.
        var record = PlayerRecordProxy.Instance.PlayerRecordList[0];
        IEnumerable<LevelModel> levels = [.. MixPVEProxy.Instance.LeveList, .. PVELevelProxy.Instance.LeveList];
        TxtModeName.Text = Language.GetLanguage(record.GameMode.ToString());
        TxtPassNum.Text = Language.GetLanguage(LanguageKey.TotalPasses);
        TxtPerfectPassNum.Text = Language.GetLanguage(LanguageKey.ThreeStars);
        TxtStarNum.Text = Language.GetLanguage(LanguageKey.TotalStars);
        RecordCaptions.Fight(TxtKill, TxtDie, TxtHeadShotNum, TxtHeadShotRate);
        TxtPassValue.Text = $"{record.WinNum}";
        // A level counts as perfect from three stars up: levels with 3, 2 and 0 stars give 1 here
        // and 5 in the sum below. The passes above come from the record instead, not from these
        // levels.
        TxtPerfectPassValue.Text = $"{levels.Count(level => level.StarCnt > 2)}";
        TxtStarValue.Text = $"{levels.Sum(level => level.StarCnt)}";
        RecordCaptions.FightValues(record, TxtKillValue, TxtDieValue, TxtHeadShotNumValue, TxtHeadShotRateValue);
    }
}

/// <summary>One match mode's row of the profile's statistics; the layout's row is the pattern of all of them.</summary>
public sealed class UIPvpData : Element
{
    public required Label TxtModeName, TxtTotalSessions, TxtMaximumKill, TxtWinNum, TxtKill, TxtDie, TxtHeadShotNum, TxtHeadShotRate;
    public required Label TxtTotalSessionsValue, TxtMaximumKillValue, TxtWinNumValue, TxtKillValue, TxtDieValue;
    public required Label TxtHeadShotNumValue, TxtHeadShotRateValue, TxtKDValue, TxtWLValue;
    public required Picture ImgKDValue, ImgWLValue;

    /// <summary>
    /// The pattern row itself is left unfilled. Calling this again would add a second set of rows,
    /// as nothing here removes the first.
    /// </summary>
    public void FillAll()
    {
        foreach (var record in PlayerRecordProxy.Instance.PlayerRecordList.Skip(1))
        {
            UIPvpData row = this.Clone();
            row.Fill(record);
        }
    }

    public void Fill(PlayerRecordModel record)
    {
        TxtModeName.Text = Language.GetLanguage(record.GameMode.ToString());
        TxtTotalSessions.Text = Language.GetLanguage(LanguageKey.TotalBattles);
        TxtMaximumKill.Text = Language.GetLanguage(LanguageKey.MaximumKills);
        TxtWinNum.Text = Language.GetLanguage(LanguageKey.Wins);
        RecordCaptions.Fight(TxtKill, TxtDie, TxtHeadShotNum, TxtHeadShotRate);
        // The bar is full from one kill per death: 10 kills to 20 deaths fill half, 30 to 20 give
        // 1.5 and are capped at 1. Without deaths there is nothing to divide by, and the bar
        // stands at half whatever the kills.
        ImgKDValue.Fill = record.Death == 0 ? 0.5f : MathF.Min(1, (float)record.Kill / record.Death);
        TxtKDValue.Text = PlayerInfoPanel.KillsPerDeath(record.Kill, record.Death);
        // Here the bar is the share of sessions won, so 3 wins in 4 fill 0.75, and a mode not yet
        // played shows half.
        ImgWLValue.Fill = record.Sessions == 0 ? 0.5f : MathF.Min(1, (float)record.WinNum / record.Sessions);
        TxtWLValue.Text = PlayerInfoPanel.WinRate(record.WinNum, record.Sessions);
        TxtTotalSessionsValue.Text = $"{record.Sessions}";
        TxtMaximumKillValue.Text = $"{record.MaximumKill}";
        TxtWinNumValue.Text = $"{record.WinNum}";
        RecordCaptions.FightValues(record, TxtKillValue, TxtDieValue, TxtHeadShotNumValue, TxtHeadShotRateValue);
    }
}

/// <summary>The kills, deaths and headshots that the campaign row and the mode rows share.</summary>
internal static class RecordCaptions
{
    public static void Fight(Label kills, Label deaths, Label headshots, Label rate)
    {
        kills.Text = Language.GetLanguage(LanguageKey.Kills);
        deaths.Text = Language.GetLanguage(LanguageKey.Deaths);
        headshots.Text = Language.GetLanguage(LanguageKey.Headshots);
        rate.Text = Language.GetLanguage(LanguageKey.HeadshotRate);
    }

    /// <summary>
    /// The labels share one type and are told apart by position alone, so a swapped argument
    /// compiles and puts a number under the wrong caption. The headshot rate is worked out against
    /// kills.
    /// </summary>
    public static void FightValues(PlayerRecordModel record, Label kills, Label deaths, Label headshots, Label rate)
    {
        kills.Text = $"{record.Kill}";
        deaths.Text = $"{record.Death}";
        headshots.Text = $"{record.HeadShot}";
        rate.Text = PlayerInfoPanel.HeadshotRate(record.HeadShot, record.Kill);
    }
}
