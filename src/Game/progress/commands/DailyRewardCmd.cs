namespace Korvel;

/// <summary>Signs the next day. It is the page that allows only one a day.</summary>
public sealed class DailyRewardCmd : CmdBase
{
    public override void AddCmd() => AddCmd(CmdEnum.DailyRewardSinged, OnSigned);

    private static void OnSigned()
    {
        var player = PlayerModelProxy.Player;
        player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        player.DailyRewardSignDays++;
        ViewDispatcher.Instance.Dispatch(ViewEnum.DailyRewardSinged);
        if (player.DailyRewardSignDays >= PlayerModel.DaysPerSignRound)
        {
            player.DailyRewardSignRoundNumber = Tally.Plus(player.DailyRewardSignRoundNumber, 1);
        }
    }
}
