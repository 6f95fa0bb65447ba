namespace Korvel;

/// <summary>The campaign's row of the profile's statistics.</summary>
public sealed class UIPveData : Element
{
    public required Label TxtModeName, TxtPassNum, TxtPassValue, TxtPerfectPassNum, TxtPerfectPassValue, TxtStarNum, TxtStarValue;
    public required Label TxtKill, TxtKillValue, TxtDie, TxtDieValue, TxtHeadShotNum, TxtHeadShotNumValue, TxtHeadShotRate, TxtHeadShotRateValue;

    public void Fill()
    {
        var record = PlayerRecordProxy.Instance.PlayerRecordList[0];
        var levels = MixPVEProxy.Instance.LeveList;
        TxtModeName.Text = Language.GetLanguage(record.GameMode.ToString());
        TxtPassNum.Text = Language.GetLanguage(LanguageKey.TotalPasses);
        TxtPerfectPassNum.Text = Language.GetLanguage(LanguageKey.ThreeStars);
        TxtStarNum.Text = Language.GetLanguage(LanguageKey.TotalStars);
        TxtKill.Text = Language.GetLanguage(LanguageKey.Kills);
        TxtDie.Text = Language.GetLanguage(LanguageKey.Deaths);
        TxtHeadShotNum.Text = Language.GetLanguage(LanguageKey.Headshots);
        TxtHeadShotRate.Text = Language.GetLanguage(LanguageKey.HeadshotRate);
        TxtPassValue.Text = $"{record.WinNum}";
        TxtPerfectPassValue.Text = $"{levels.Count(level => level.StarCnt > 2)}";
        TxtStarValue.Text = $"{levels.Sum(level => level.StarCnt)}";
        TxtKillValue.Text = $"{record.Kill}";
        TxtDieValue.Text = $"{record.Death}";
        TxtHeadShotNumValue.Text = $"{record.HeadShot}";
        TxtHeadShotRateValue.Text = PlayerInfoPanel.HeadshotRate(record.HeadShot, record.Kill);
    }
}

/// <summary>One match mode's row of the profile's statistics; the layout's row is the pattern of all of them.</summary>
public sealed class UIPvpData : Element
{
    public required Label TxtModeName, TxtTotalSessions, TxtMaximumKill, TxtWinNum, TxtKill, TxtDie, TxtHeadShotNum, TxtHeadShotRate;
    public required Label TxtTotalSessionsValue, TxtMaximumKillValue, TxtWinNumValue, TxtKillValue, TxtDieValue;
    public required Label TxtHeadShotNumValue, TxtHeadShotRateValue, TxtKDValue, TxtWLValue;
    public required Picture ImgKDValue, ImgWLValue;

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
        TxtKill.Text = Language.GetLanguage(LanguageKey.Kills);
        TxtDie.Text = Language.GetLanguage(LanguageKey.Deaths);
        TxtHeadShotNum.Text = Language.GetLanguage(LanguageKey.Headshots);
        TxtHeadShotRate.Text = Language.GetLanguage(LanguageKey.HeadshotRate);
        ImgKDValue.Fill = record.Death == 0 ? 0.5f : MathF.Min(1, (float)record.Kill / record.Death);
        TxtKDValue.Text = PlayerInfoPanel.KillsPerDeath(record.Kill, record.Death);
        ImgWLValue.Fill = record.Sessions == 0 ? 0.5f : MathF.Min(1, (float)record.WinNum / record.Sessions);
        TxtWLValue.Text = PlayerInfoPanel.WinRate(record.WinNum, record.Sessions);
        TxtTotalSessionsValue.Text = $"{record.Sessions}";
        TxtMaximumKillValue.Text = $"{record.MaximumKill}";
        TxtWinNumValue.Text = $"{record.WinNum}";
        TxtKillValue.Text = $"{record.Kill}";
        TxtDieValue.Text = $"{record.Death}";
        TxtHeadShotNumValue.Text = $"{record.HeadShot}";
        TxtHeadShotRateValue.Text = PlayerInfoPanel.HeadshotRate(record.HeadShot, record.Kill);
    }
}
