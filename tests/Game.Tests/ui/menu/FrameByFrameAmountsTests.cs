using Skirmish.Game.Tests.Ui.Battle;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every amount of the menu that the game makes up a frame at a time, played at 30, 60, 144 and 240 frames a second:
/// each must reach its end, exactly and no further, in the time that its rule gives, to within a frame, timed from the
/// first frame that moves it. A new amount of the kind takes a row here; those of the match are in the battle's table.
/// </summary>
public sealed class FrameByFrameAmountsTests : MenuTest
{
    public static TheoryData<string, int> Amounts => Battle.FrameByFrameAmountsTests.Across("a building's payment", "a mission's total");

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Each_amount_reaches_its_end_in_its_time_at_any_frame_rate(string amount, int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        ToHome();
        Seconds(1);
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Frames(2);
        var (shown, end, seconds) = amount switch
        {
            "a building's payment" => Payment(),
            _ => MissionTotal(),
        };

        var start = shown();
        Until(() => shown() != start, withinSeconds: 10);
        var taken = FollowAmount(amount, shown, end, withinSeconds: seconds + 2);

        Assert.InRange(taken, seconds - (1.0 / framesPerSecond) - 1e-3, seconds + (1.0 / framesPerSecond) + 1e-3);

        (Func<float>, float, float) Payment()
        {
            var slot = CampsiteController.Instance!.PurchaseAreasList[0];
            Player.CurCoin = slot.UnlockNeedCoin;
            // As a press on its price tag asks, without the frames of the press.
            Construct.Player.Instance!.MoveToPoint(slot.Owner, isWatchAd: false);
            // Half the price a second.
            return (() => slot.CurUsedCoin, slot.UnlockNeedCoin, 2);
        }

        (Func<float>, float, float) MissionTotal()
        {
            var info = GameInfoProxy.Instance;
            info.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
            var pve = info.PVEInfo;
            (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (1, 3, 1, 45, true);
            Run.Panels.CloseAll();
            Run.Panels.Open<ADX5RewardPanel>();
            Frames(2);
            Run.Panels.Close<RatePanel>();
            Until(() => Run.Panels.Find<SettlementPanel>() is not null);
            var results = PanelOf<SettlementPanel>();
            // Counted up in a second and a fifth.
            return (() => int.Parse(results.TxtTotalCoin.Text), results.PageData.LevelData.GetCoinNum, 1.2f);
        }
    }
}
