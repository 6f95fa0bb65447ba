/*
 * Runs a lottery draw, opens the lottery's gift boxes and resets both the boxes and the draw
 * count.
 */
namespace Korvel;

public sealed class LotteryCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd(CmdEnum.StartLottery, OnStartLottery);
        AddCmd<GiftBoxEnum>(CmdEnum.LotteryOpenGiftBox, box => LotteryGiftBoxModelProxy.Instance.SetGiftBoxIsOpen(box));
        AddCmd(CmdEnum.PlayerClearLotteryCnt, OnPlayerClearLotteryCnt);
    }

    private static void OnStartLottery()
    {
        // The draw runs first, as the argument, and its result goes to the views before the date
        // and the day's count are written below.
        ViewDispatcher.Instance.Dispatch(ViewEnum.StartLottery, LotteryItemModelProxy.Instance.StartLottery());
        PlayerModelProxy.Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
        PlayerModelProxy.Instance.AddCurDayLotteryCnt(1);
    }

    /// <summary>
    /// Boxes and count are reset together, so that a new round starts with neither left over.
    /// </summary>
    private static void OnPlayerClearLotteryCnt()
    {
        LotteryGiftBoxModelProxy.Instance.ResetAllGiftBox();
        PlayerModelProxy.Player.LotteryCnt = 0;
    }
}
