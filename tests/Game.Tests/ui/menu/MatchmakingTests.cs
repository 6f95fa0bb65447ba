/*
 * Checks the matchmaking screen shown between picking a player-versus-player mode and the match
 * itself. Two tests call the panel's pure helpers for name cutting and reveal planning. Those that
 * open the panel directly boot the game, dispatch the command that creates the match data, and
 * only then load the match scene, because the panel fills its slots from that data. The last test
 * goes through the home screen's buttons instead, to follow the chosen side from the chooser into
 * the camp lists.
 */
using CampSelectPanel = Dumari.CampSelectPanel;

namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class MatchmakingTests : MenuTest
{
    protected override AssetCatalog Assets => SlowScene.Catalog;

    /// <summary>
    /// The first name is exactly ten characters long and stays whole; the second has eleven, so its
    /// first ten are kept and three dots added.
    /// </summary>
    [Theory]
    [InlineData("Ten chars!", "Ten chars!")]
    [InlineData("Eleven char", "Eleven cha...")]
    public void A_slot_cuts_a_name_after_ten_characters(string name, string shown) => Assert.Equal(shown, PVPInfoItem.ShortName(name));

    [Fact]
    public void The_players_slot_never_waits_and_the_others_wait_in_steps_of_a_fifth_of_a_second()
    {
        // Slot 9, the player's, stands fourth in the order, so there are slots both before and
        // after it to tell apart.
        int[] order = [3, 7, 0, 9, 1, 2, 4, 5, 6, 8];
        var plan = PVPMatchPanel.PlanReveal(order, playerSlot: 9, limit: 0, draw: () => false);
        Assert.True(plan.Single(slot => slot.Slot == 9).AtOnce);
        float[] delays = [.. plan.Where(slot => !slot.AtOnce).Select(slot => MathF.Round(slot.Delay, 2))];
        // Nine slots wait: 0.5 s for the first, then 0.2 s more for each, so the ninth waits 0.5 +
        // 8 × 0.2 = 2.1 s. The player's slot takes up no step.
        Assert.Equal([0.5f, 0.7f, 0.9f, 1.1f, 1.3f, 1.5f, 1.7f, 1.9f, 2.1f], delays);

        // With a limit of 0 one slot besides the player may come at once, and only before the player's.
        var lucky = PVPMatchPanel.PlanReveal(order, playerSlot: 9, limit: 0, draw: () => true);
        // The draw succeeds every time, yet only slot 3 gets through: it uses up the allowance, so
        // 7 and 0 wait, and the slots after the player's wait too.
        Assert.Equal([3, 9], lucky.Where(slot => slot.AtOnce).Select(slot => slot.Slot));
    }

    [Fact]
    public void The_matchmaking_plays_its_entrance_reveal_and_announcement_on_time_and_the_match_comes_in_after()
    {
        Boot();
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        var (start, menu) = (Run.Clock.PreciseTime, Run.Scenes.ActiveName);
        UIController.LoadPVPScene(SlowScene.Name);
        var match = PanelOf<PVPMatchPanel>();
        var player = match.BlueCampPVPInfoItemUIList.Concat(match.RedCampPVPInfoItemUIList).Single(slot => slot.IsPlayer);
        // Each condition is polled once a frame and the first time it holds is recorded, so the
        // steps need no order here.
        Dictionary<string, Func<bool>> steps = new()
        {
            ["columns"] = () => match.BlueCampRoot.Scale > 0 && match.RedCampRoot.Scale > 0,
            ["versus"] = () => match.VSImg.Active,
            ["reveal"] = () => match.VSEffectRoot.Active,
            ["player"] = () => player.LoadComplete,
            ["matched"] = () => match.LoadCompleteNum == 10,
            ["announced"] = () => match.MatchSuccessText.Active,
            ["battle"] = () => Run.Panels.Find<Dumari.GamePanel>() is not null,
        };
        Dictionary<string, double> at = [];
        // Ends early only when every step was seen and the menu's scene is gone; otherwise it
        // gives up after eight seconds, and a step never reached fails at its lookup below.
        for (var frame = 0; frame < 8 * FramesPerSecond && (at.Count < steps.Count || Run.Scenes.ActiveName == menu); frame++)
        {
            Frames();
            foreach (var (step, reached) in steps)
            {
                if (!at.ContainsKey(step) && reached())
                {
                    at[step] = Run.Clock.PreciseTime - start;
                }
            }

            // Until the match has come in, the matchmaking covers the menu's scene.
            Assert.True(Run.Scenes.ActiveName != menu || match.IsShown, $"The menu's scene shows bare {Run.Clock.PreciseTime - start:0.00} s in.");
        }

        Assert.True(match.IsClosed);

        // The columns open at 0.1 s, the versus picture lands at 0.45 s, and the slots start at 0.75 s, the player's
        // sliding in at once; the last slot waits 2.1 s at most. A second after the tenth comes the announcement, and
        // 2.3 s after it the match.
        var frameLength = 1.5 / FramesPerSecond;
        // The tolerance is one and a half frames, since a step is noticed only at the end of the
        // frame in which it happened.
        Assert.Equal(0.1, at["columns"], frameLength);
        Assert.Equal(0.45, at["versus"], frameLength);
        Assert.Equal(0.75, at["reveal"], frameLength);
        // The player's card starts at 0.75 s and takes 0.3 s to slide in, hence 1.05 s.
        Assert.Equal(1.05, at["player"], frameLength);
        // The random draws decide which slot is last, so only a range can be given: from the
        // player's own arrival to 0.75 + 2.1 + 0.3 = 3.15 s.
        Assert.InRange(at["matched"], 1.05, 0.75 + 2.1 + 0.3 + frameLength);
        Assert.Equal(at["matched"] + 1, at["announced"], frameLength);
        Assert.Equal(at["matched"] + 2.3, at["battle"], frameLength);
        Assert.Single(Logged, line => line == "ChooseWeapon");
    }

    [Fact]
    public void A_slot_still_being_matched_shows_its_spinner_on_either_side_and_its_card_only_once_it_arrives()
    {
        Boot();
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        using var gate = SlowScene.Hold();
        UIController.LoadPVPScene(SlowScene.Name);
        // At 0.6 s the columns have opened (0.1 s) but the slots have not started (0.75 s), so the
        // other slots must still be spinning.
        Seconds(0.6f);
        var match = PanelOf<PVPMatchPanel>();
        foreach (var slot in match.BlueCampPVPInfoItemUIList.Concat(match.RedCampPVPInfoItemUIList).Where(slot => !slot.IsPlayer))
        {
            Assert.True(slot.LoadingShow.Active);
            Assert.True(slot.PVPRoot.CanvasArea.Overlap(slot.LoadingImg.CanvasArea).IsEmpty);
        }

        // This brings the time to 4.6 s, past the latest arrival at 3.15 s.
        Seconds(4);
        Assert.All(match.BlueCampPVPInfoItemUIList.Concat(match.RedCampPVPInfoItemUIList), slot =>
        {
            Assert.False(slot.LoadingShow.Active);
            Assert.Equal(Vector2.Zero, slot.PVPRoot.Offset);
        });
    }

    [Theory]
    [InlineData(GameMode.Team, "Police", "Terrorists")]
    [InlineData(GameMode.Personal, "Free-for-All", "")]
    public void The_matchmaking_names_the_camps_only_of_a_match_that_has_them(GameMode mode, string left, string right)
    {
        Boot();
        // The mode is set before the command is dispatched, so that the match is created for it.
        GameInfoProxy.Instance.GameMode = mode;
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        UIController.LoadPVPScene(SlowScene.Name);
        Frames(2);

        var match = PanelOf<PVPMatchPanel>();
        Assert.Equal((left, right), (match.TxtPolice.Text, match.TxtTerrorist.Text));
    }

    [Fact]
    public void The_side_chosen_before_a_match_is_kept_and_puts_the_player_in_that_camp()
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        Click("BtnStart");
        Settle();
        Assert.True(PanelOf<CampSelectPanel>().BtnPoice.Child("ImgSelected").Active);
        Click("BtnTerrorist");
        // Closing the chooser without starting must still keep the side, which the second opening
        // then shows as selected.
        Click("BtnClose");
        Settle();
        Assert.Null(Run.Panels.Find<CampSelectPanel>());
        Assert.Equal(PVPCamp.RED, PVPInfoModel.CurPvpCamp);

        Click("BtnStart");
        Settle();
        Assert.True(PanelOf<CampSelectPanel>().BtnTerrorist.Child("ImgSelected").Active);
        // The path names the panel because the mode page beneath has a BtnStart of its own.
        Click("CampSelectPanel/BtnStart");
        Frames(2);
        Assert.True(GameManager.ReLoadPve);
        Assert.Equal(PVPCamp.RED, GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp);
        var match = PanelOf<PVPMatchPanel>();
        Assert.Single(match.RedCampPVPInfoItemUIList, slot => slot.IsPlayer);
        Assert.Equal(5, match.RedCampPVPInfoItemUIList.Count);
    }
}
