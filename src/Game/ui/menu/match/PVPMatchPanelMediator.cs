/*
 * Gathers what the matchmaking slots show: the bots of both camps and the player, with country ids
 * turned into flag paths. The constructor fills the page data at once, because the panel lays out
 * its slots right after creating and registering the mediator. It is a single snapshot, with no
 * listeners to update it later.
 */
namespace Korvel;

/// <summary>A bot of the roster as a slot shows it.</summary>
public sealed class AIPVPData
{
    public int HeadId { get; init; }

    public string FlagLocalPath { get; init; } = "";

    public string Name { get; init; } = "";

    public PVPCamp Camp { get; init; }
}

public sealed class PlayerPVPData
{
    public int HeadId { get; init; }

    public string FlagPath { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>
    /// Decides the column: the player takes one slot of this camp, leaving room there for one bot
    /// fewer than on the other side.
    /// </summary>
    public PVPCamp Camp { get; init; }
}

public sealed class PVPMatchPageData
{
    public List<AIPVPData> AIBlueCampPVPList { get; } = [];

    public List<AIPVPData> AIRedCampPVPList { get; } = [];

    public PlayerPVPData PlayerPVPData { get; set; } = new();
}

/// <summary>Copies the roster that the match command has just built.</summary>
public sealed class PVPMatchPanelMediator : PanelMediator<PVPMatchPanel, PVPMatchPageData>
{
    public PVPMatchPanelMediator(PVPMatchPanel panel)
        : base(panel) => InitPageData();

    /// <summary>
    /// Appends to the bot lists without clearing them, so it is meant to run once per mediator; a
    /// second call would list each bot twice.
    /// </summary>
    public void InitPageData()
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        var countries = PVPCountryProxy.Instance;
        PageData.AIBlueCampPVPList.AddRange(info.BlueCampAIList.Select(Row));
        PageData.AIRedCampPVPList.AddRange(info.RedCampAIList.Select(Row));
        var player = PlayerModelProxy.Player;
        PageData.PlayerPVPData = new PlayerPVPData
        {
            HeadId = player.CurHeadId,
            FlagPath = countries.GetFlagByCountryId(player.CurCountryId),
            Name = player.CurName,
            Camp = info.PlayerInfo.Camp,
        };

        AIPVPData Row(PVPAIInfo bot) =>
            new() { HeadId = bot.HeadId, FlagLocalPath = countries.GetFlagByCountryId(bot.FlagId), Name = bot.Name, Camp = bot.Camp };
    }

    public string GetCurMapName() => PVPMapProxy.Instance.FndCurMap().MapName;
}
