using ZelSDK;

namespace Korvel;

/// <summary>One row of the scoreboard.</summary>
public sealed class AIPVPSettleMentData
{
    public int HeadId { get; init; }

    public string FlagLocalPath { get; init; } = "";

    public string Name { get; init; } = "";

    public bool IsWin { get; init; }

    public bool IsMvp { get; init; }

    public int KillNumber { get; init; }

    public int DieNumber { get; init; }

    public int HeadKillNumber { get; init; }

    public int GetCoinNumber { get; init; }

    public int WinsStreak { get; init; }

    public PVPCamp Camp { get; init; }

    public float Experience { get; init; }

    public bool IsPlayer { get; init; }

    /// <summary>The row's place in its camp, from 0 for the best.</summary>
    public int TeamOrder { get; set; }

    public int GiveLikeCnt { get; set; }
}

public sealed class PVPSettleMentPageData
{
    public List<AIPVPSettleMentData> BlueCampList { get; } = [];

    public List<AIPVPSettleMentData> RedCampList { get; } = [];

    public AIPVPSettleMentData PlayerPVPData { get; set; } = new();

    public int CurCoinCnt { get; set; }
}

/// <summary>Builds the results when it is registered, and credits the match to the current campaign level.</summary>
public sealed class PVPSettleMentPanelMediator(PVPSettleMentPanel panel) : PanelMediator<PVPSettleMentPanel, PVPSettleMentPageData>(panel)
{
    private const int StarKills = 5, StarHeadshots = 2;

    public override void OnRegister() => Count(PageData);

    /// <summary>
    /// Builds the results of the match that has ended and counts it: the scoreboard, the MVP, the campaign level, the
    /// match's coins and the player's most kills. The results screen does it as it is built, a close before it in its
    /// place.
    /// </summary>
    public static void Count(PVPSettleMentPageData PageData)
    {
        if (GameInfoProxy.Instance.GameMode == GameMode.MountainSniper)
        {
            BuildSniperResult(PageData);
        }
        else
        {
            BuildResults(PageData);
            CreditCampaign();
        }

        Pay(PageData.PlayerPVPData.GetCoinNumber, PageData.PlayerPVPData.KillNumber);
    }

    /// <summary>Grants the match's coins, and keeps the player's kills as the mode's most where they are more.</summary>
    public static void Pay(int coins, int kills)
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
        if (PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) is { } record && record.MaximumKill < kills)
        {
            record.MaximumKill = kills;
        }
    }

    /// <summary>The stars a match earns its campaign level: a win, more than five kills, more than two head shots.</summary>
    public static int Stars(bool cleared, int kills, int headKills) =>
        (cleared ? 1 : 0) + (kills > StarKills ? 1 : 0) + (headKills > StarHeadshots ? 1 : 0);

    /// <summary>
    /// A sniper level is the player's alone: its line is the player's, won when the level was cleared, with the deaths
    /// that the level counted, and a clear moves the chapter on by one, a loss leaving it on the level to play again;
    /// it counts for no campaign level and no team map.
    /// </summary>
    public static void BuildSniperResult(PVPSettleMentPageData PageData)
    {
        var sniper = GameInfoProxy.Instance.MountainSnipeInfo;
        var deaths = GameManager.Instance.NpcManager is LevelNpcManager level ? level.PlayerDieNum : 0;
        PageData.CurCoinCnt = PlayerModelProxy.Player.CurCoin;
        PageData.PlayerPVPData = PlayerRow(sniper.IsClearance, false, sniper.KillNumber, deaths, sniper.HeadKillNumber, PVPCamp.BLUE, 0);
        PageData.BlueCampList.Add(PageData.PlayerPVPData);
        // The chapter counts the levels passed: one lost is neither passed nor a step on to a harder one.
        if (sniper.IsClearance)
        {
            MountainSnipeChapterProxy.Instance.GetLastChapter().LastLevelId++;
        }
    }

    /// <summary>Builds the scoreboard of both camps from the roster; the zombie results build theirs the same way.</summary>
    public static void BuildResults(PVPSettleMentPageData PageData)
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        var countries = PVPCountryProxy.Instance;
        var player = PlayerModelProxy.Player;
        var best = info.GetAIMVP();
        info.CheckAndSetPlayerIsWin();
        PageData.CurCoinCnt = player.CurCoin;
        var me = info.PlayerInfo;
        var botIsMvp = best.Experience > me.Experience;
        best.IsMVP = botIsMvp;
        me.IsMVP = !botIsMvp;
        PageData.PlayerPVPData = PlayerRow(me.IsWin, me.IsMVP, me.KillNumber, me.DieNumber, me.HeadKillNumber, me.Camp, me.Experience);
        PageData.BlueCampList.AddRange(info.BlueCampAIList.Select(Row));
        PageData.RedCampList.AddRange(info.RedCampAIList.Select(Row));
        (me.Camp == PVPCamp.BLUE ? PageData.BlueCampList : PageData.RedCampList).Add(PageData.PlayerPVPData);
        if (GameManager.EachForHimself(GameManager.Instance.CurGameMode))
        {
            RankAsOne(PageData);
        }
        else
        {
            foreach (var camp in (List<AIPVPSettleMentData>[])[PageData.BlueCampList, PageData.RedCampList])
            {
                Rank(camp);
            }
        }

        if (me.IsMVP)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVPMapObtainMVP, PVPMapProxy.Instance.FndCurMap().MapId);
        }

        AIPVPSettleMentData Row(PVPAIInfo bot) => new()
        {
            HeadId = bot.HeadId,
            FlagLocalPath = countries.GetFlagByCountryId(bot.FlagId),
            Name = bot.Name,
            IsMvp = bot.IsMVP,
            KillNumber = bot.KillNumber,
            DieNumber = bot.DieNumber,
            Camp = bot.Camp,
            Experience = bot.Experience,
        };
    }

    /// <summary>
    /// A match of no camps ranks everyone as one: the best half in the first column, the rest in the second, each row's
    /// place counted over both.
    /// </summary>
    private static void RankAsOne(PVPSettleMentPageData PageData)
    {
        List<AIPVPSettleMentData> everyone = [.. PageData.BlueCampList, .. PageData.RedCampList];
        // The player's row goes last, as in a camp, so that the bots with the same score come first.
        everyone.Remove(PageData.PlayerPVPData);
        everyone.Add(PageData.PlayerPVPData);
        Rank(everyone);
        PageData.BlueCampList.Clear();
        PageData.RedCampList.Clear();
        PageData.BlueCampList.AddRange(everyone.Take(PVPInfoModel.CampSize));
        PageData.RedCampList.AddRange(everyone.Skip(PVPInfoModel.CampSize));
    }

    /// <summary>Puts the rows best first, stable, and numbers their places.</summary>
    private static void Rank(List<AIPVPSettleMentData> rows)
    {
        var ordered = rows.OrderByDescending(row => row.Experience).ToList();
        rows.Clear();
        rows.AddRange(ordered);
        for (var index = 0; index < rows.Count; index++)
        {
            rows[index].TeamOrder = index;
        }
    }

    /// <summary>The player's own row: the player's name, head and flag, and the match's coins.</summary>
    private static AIPVPSettleMentData PlayerRow(bool isWin, bool isMvp, int kills, int deaths, int headKills, PVPCamp camp, float experience)
    {
        var player = PlayerModelProxy.Player;
        return new AIPVPSettleMentData
        {
            HeadId = player.CurHeadId,
            FlagLocalPath = PVPCountryProxy.Instance.GetFlagByCountryId(player.CurCountryId),
            Name = player.CurName,
            IsWin = isWin,
            IsMvp = isMvp,
            KillNumber = kills,
            DieNumber = deaths,
            HeadKillNumber = headKills,
            GetCoinNumber = ADX5RewardPanel.GetCoin,
            WinsStreak = player.CurWinningStreak,
            Camp = camp,
            Experience = experience,
            IsPlayer = true,
        };
    }

    /// <summary>Counts the match for the player's current campaign level: a clear, its stars, the next level.</summary>
    public static void CreditCampaign()
    {
        var info = GameInfoProxy.Instance;
        var campaign = MixPVEProxy.Instance;
        if (campaign.LeveList.ElementAtOrDefault(info.PVEInfo.CurrentLevelId - 1) is not { } level)
        {
            return;
        }

        var cleared = info.PVEInfo.IsClearance;
        if (cleared)
        {
            level.PassLevelCnt = Tally.Plus(level.PassLevelCnt, 1);
        }

        var me = info.PVPInfo.PlayerInfo;
        var stars = Stars(cleared, me.KillNumber, me.HeadKillNumber);
        var reported = campaign.GetCurSelectedLevel().LeveId;
        if (cleared)
        {
            SDKMgr.Instance.LevelCompleted(reported, 0, null);
            campaign.UnLockNextLevelLevel();
            if (stars >= level.StarCnt)
            {
                level.StarCnt = stars;
            }
        }
        else
        {
            SDKMgr.Instance.LevelFailed(reported, 0, null);
        }
    }
}
