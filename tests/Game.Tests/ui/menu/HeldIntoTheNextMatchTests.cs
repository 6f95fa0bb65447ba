using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A hand still on the keys and the mouse as a match ends: through its results and the replay into the next match,
/// play takes up only what is still down when it begins, and nothing that was let go of, clicked or moved on the way.
/// </summary>
public sealed class HeldIntoTheNextMatchTests : MenuTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_held_from_the_last_match_walks_in_the_next_only_while_it_is_down(bool heldThrough)
    {
        ToHome();
        StartFromMatchEntry(GameMode.Team);
        Until(() => Run.Input.CursorCaptured);
        var feed = Run.Input.Feed;
        feed.Press(Key.W);
        Until(() => IsShown<PVPSettleMentPanel>(), withinSeconds: 120);
        feed.MoveMouse(new Vector2(300, 0));
        feed.PointAt(new Vector2(30, 30));
        feed.Press(Key.MouseLeft);
        Seconds(1);
        feed.Release(Key.MouseLeft);
        if (!heldThrough)
        {
            feed.Release(Key.W);
        }

        Seconds(1);
        Answer("RatePanel/CloseBtn");
        Click(PanelOf<PVPSettleMentPanel>().AllPlayerView.BtnRestart);
        Until(() =>
        {
            SkipAd();
            return GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null && Run.Input.CursorCaptured;
        }, withinSeconds: 60);
        var view = FPSPlayer.Instance!.Owner.Angles;
        Frames(10);

        var input = InputControl.Instance!;
        Assert.Equal((heldThrough ? 1f : 0f, false), (input.moveY, input.fireHold));
        Assert.Equal(view, FPSPlayer.Instance!.Owner.Angles);
        feed.Release(Key.W);
    }
}
