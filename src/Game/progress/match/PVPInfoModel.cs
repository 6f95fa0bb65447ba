namespace Korvel;

/// <summary>The roster of one match against bots.</summary>
public sealed class PVPInfoModel
{
    public const int CampSize = 5;

    private const string CampKey = "CurPvpCamp";

    /// <summary>The side that the player has chosen. It is saved the other way round: 1 is red.</summary>
    public static PVPCamp CurPvpCamp
    {
        get => Run.Preferences.GetFlag(CampKey) ? PVPCamp.RED : PVPCamp.BLUE;
        set => Run.Preferences.SetFlag(CampKey, value == PVPCamp.RED);
    }

    /// <summary>A team match lasts one minute. The player's wish is saved, and has no effect.</summary>
    public static int PvpGameMin { get => 1; set => Run.Preferences.SetInt("PvpGameMin", value); }

    /// <summary>The player, then the bots.</summary>
    public List<PVPBaseInfo> PVPList { get; } = [];

    /// <summary>The blue bots, then the red.</summary>
    public List<PVPAIInfo> AIList { get; } = [];

    public List<PVPAIInfo> BlueCampAIList { get; } = [];

    public List<PVPAIInfo> RedCampAIList { get; } = [];

    public PVPPlayerInfoModel PlayerInfo { get; private set; } = new();

    public List<string> UsedNameList { get; } = [];

    public void CreateCamp()
    {
        ResetAIList();
        UsedNameList.Clear();
        PlayerInfo = new PVPPlayerInfoModel { Camp = CurPvpCamp };
        PVPList.Add(PlayerInfo);
        FillCamp(PVPCamp.BLUE);
        FillCamp(PVPCamp.RED);
    }

    /// <summary>The best bot; of equals, the earliest.</summary>
    public PVPAIInfo GetAIMVP() => AIList.OrderByDescending(bot => bot.Experience).First();

    /// <summary>Decides a team match by the camps' kills. A tie is the player's win.</summary>
    public void CheckAndSetPlayerIsWin()
    {
        if (GameManager.Instance.CurGameMode == GameMode.Team)
        {
            PlayerInfo.IsWin = PVPList.Sum(info => info.Camp == PlayerInfo.Camp ? info.KillNumber : -info.KillNumber) >= 0;
        }
    }

    public int GetRewardCoinNumber()
    {
        var rank = 1 + BotsOf(PlayerInfo.Camp).Count(bot => bot.Experience > PlayerInfo.Experience);
        return (100 * PlayerInfo.KillNumber) + (PlayerInfo.IsWin ? 1200 : 1000) + (PlayerInfo.IsMVP ? 100 : 0)
            + (10 * (CampSize + 1 - rank));
    }

    public List<PVPAIInfo> GetBlueAIList() => BlueCampAIList;

    public List<PVPAIInfo> GetRedAIList() => RedCampAIList;

    public void ResetAIList()
    {
        AIList.Clear();
        PVPList.Clear();
        BlueCampAIList.Clear();
        RedCampAIList.Clear();
    }

    private List<PVPAIInfo> BotsOf(PVPCamp camp) => camp == PVPCamp.BLUE ? BlueCampAIList : RedCampAIList;

    private void FillCamp(PVPCamp camp)
    {
        for (var place = camp == PlayerInfo.Camp ? 1 : 0; place < CampSize; place++)
        {
            var headId = ResourceConstPath.RandomHeadImgId();
            var flagId = PVPCountryProxy.Instance.GetRandomCountryId();
            var bot = new PVPAIInfo { AIId = AIList.Count, HeadId = headId, FlagId = flagId, Name = DrawName(flagId), Camp = camp };
            BotsOf(camp).Add(bot);
            AIList.Add(bot);
            PVPList.Add(bot);
            UsedNameList.Add(bot.Name);
        }
    }

    /// <summary>Kills are credited by name, so no two combatants may share one, the player included.</summary>
    private string DrawName(int countryId)
    {
        var countries = PVPCountryProxy.Instance.CourtryList;
        string[] taken = [.. UsedNameList, PlayerModelProxy.Player.CurName];
        for (var offset = 0; offset < countries.Count; offset++)
        {
            if (countries[(countryId + offset) % countries.Count].Name.Except(taken).ToList() is [_, ..] free)
            {
                return Run.Random.Pick(free);
            }
        }

        return $"{PlayerModelProxy.Player.CurName}{AIList.Count + 2}";
    }
}
