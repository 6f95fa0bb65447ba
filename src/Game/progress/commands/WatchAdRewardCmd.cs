/*
 * Resets the daily limits of the rewarded ads and grants an ad's reward by its id.
 */
namespace Korvel;

public sealed class WatchAdRewardCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd(CmdEnum.AdRewardResetAllCurDayEnableObtainCnt, OnNewDay);
        AddCmd<int>(CmdEnum.AdRewardObtainReward, OnObtainReward);
    }

    private static void OnNewDay() => WatchADRewardBoxModelProxy.Instance.ReSetAllCurDayEnableObtainCnt();

    private static void OnObtainReward(int id)
    {
        // The time of the last reward moves on just when the proxy reports success, so a refused
        // request leaves it as it was.
        if (WatchADRewardBoxModelProxy.Instance.AdRewardObtainReward(id))
        {
            PlayerModelProxy.Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp;
        }
    }
}
