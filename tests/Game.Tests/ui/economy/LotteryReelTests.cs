using Korvel;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class LotteryReelTests : GameTest
{
    public LotteryReelTests() => Boot();

    /// <summary>
    /// A reel slows down onto its symbol, carries it a little past the centre line and creeps back by as much: the
    /// strip passes from cell to cell without losing or gaining what a frame carries it past a cell, so the creep back
    /// is the overshoot and no more than a frame of the slowest roll over it, at any frame rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_reel_creeps_back_only_its_overshoot_at_any_frame_rate(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        PlayerModelProxy.Player.CurCoin = 5000;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        Click("LotteryCoinBtn");
        var reels = new[] { panel.LotteryScrollViewOne, panel.LotteryScrollViewTwo, panel.LotteryScrollViewThree };
        var creeping = (LotteryScrollView.CorrectionSpeed / framesPerSecond) + 0.01f;
        var last = reels.Select(reel => reel.Content.Offset.Y).ToArray();
        var back = new float[3];
        while (panel.IsDrawing)
        {
            Frames();
            for (var reel = 0; reel < 3; reel++)
            {
                var rise = reels[reel].Content.Offset.Y - last[reel];
                // A bigger rise is the strip passing on to its next cell, a cell's height back.
                back[reel] += rise > 0 && rise <= creeping ? rise : 0;
                last[reel] = reels[reel].Content.Offset.Y;
            }
        }

        var slowest = LotteryPanel.RollingStopCurve(1) * LotteryScrollView.RollSpeed / framesPerSecond;
        Assert.All(back, creep => Assert.InRange(creep, LotteryScrollView.Overshoot - 0.01f, LotteryScrollView.Overshoot + slowest + 0.01f));
    }
}
