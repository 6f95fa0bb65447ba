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
            MissionWon();
            Until(() => Run.Panels.Find<SettlementPanel>() is not null);
            var results = PanelOf<SettlementPanel>();
            // Counted up in a second and a fifth.
            return (() => int.Parse(results.TxtTotalCoin.Text), results.PageData.LevelData.GetCoinNum, 1.2f);
        }
    }

    /// <summary>
    /// A bot come back in its shield blinks from its brightest to its dimmest and back, each way in a fifth of a second:
    /// every turn is due a fifth of a second after the last, to within a frame, at any frame rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_shielded_bot_blinks_at_its_rate_at_any_frame_rate(int framesPerSecond)
    {
        const float Shield = 3, EachWay = 0.2f;
        FramesPerSecond = framesPerSecond;
        ToHome();
        PlayFromMatchEntry(GameMode.Team);
        Npc? found = null;
        Until(() => (found = Run.Scenes.FindAll<Npc>().FirstOrDefault(npc => npc.Hp > 0)) is not null, withinSeconds: 40);
        var bot = found!;
        (bot.InvincibleTime, bot.m_MaterialColorIndex, bot.m_MaterialColorPluMminus) = (Shield, 1, -1);
        var turns = new List<double>();
        for (var frame = 1; frame < (Shield - EachWay) * framesPerSecond; frame++)
        {
            var way = bot.m_MaterialColorPluMminus;
            Frames();
            if (bot.m_MaterialColorPluMminus != way)
            {
                // Back from the end by what the frame carried it on past it.
                var past = way < 0 ? bot.m_MaterialColorIndex : 1 - bot.m_MaterialColorIndex;
                turns.Add(((double)frame / framesPerSecond) - (past * EachWay));
            }
        }

        Assert.Equal(13, turns.Count);
        var late = turns.Select((at, turn) => at - ((turn + 1) * EachWay)).ToList();
        Assert.True(late.All(by => Math.Abs(by) <= (1.0 / framesPerSecond) + 1e-3), string.Join(", ", late.Select(by => $"{by:0.000}")));
    }

    /// <summary>The end of a mission won, at the multipliers that come before its results.</summary>
    private void MissionWon()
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
    }
}
