/*
 * Plays whole matches from the home screen by key presses, clicks and passing seconds, and checks
 * how the pause, the store, the offers and the results give way to one another. ToHome and
 * PlayFromMatchEntry come first in each test, since the later steps read the player and the game
 * manager of a running match. In Mission and MountainSniper the pause sets the clock's scale to 0;
 * in the other modes played here it stays 1 and the match runs on beneath the panel. The checks
 * read shared state that moves with time, so each depends on the Tap, Seconds or Until just before
 * it.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Esc at an awkward moment of a match, as a player presses it: the pause opens over whatever is going on, stops the
/// campaign levels' time and nothing else's, and Continue hands the match back as it was, the cursor to the gun.
/// </summary>
public sealed class PauseMomentsTests : MenuTest
{
    /// <summary>
    /// The states that Bring can put a running match into before Esc is pressed; a new one needs a
    /// case there, as the switch has no default and would pass over it silently.
    /// </summary>
    public enum Moment
    {
        Reloading,
        GrenadeInHand,
        Scoped,
        UnderTheDeathCamera,
        Infected,
        StoreJustClosed,
    }

    [Theory]
    [InlineData(GameMode.Mission, Moment.Reloading)]
    [InlineData(GameMode.Mission, Moment.GrenadeInHand)]
    [InlineData(GameMode.Mission, Moment.UnderTheDeathCamera)]
    [InlineData(GameMode.MountainSniper, Moment.Scoped)]
    [InlineData(GameMode.MountainSniper, Moment.UnderTheDeathCamera)]
    [InlineData(GameMode.Team, Moment.Reloading)]
    [InlineData(GameMode.Zombie, Moment.GrenadeInHand)]
    [InlineData(GameMode.Sniper, Moment.Scoped)]
    [InlineData(GameMode.Zombie, Moment.Infected)]
    [InlineData(GameMode.Mission, Moment.StoreJustClosed)]
    [InlineData(GameMode.Knife, Moment.StoreJustClosed)]
    public void Continue_hands_back_the_match_as_the_pause_found_it(GameMode mode, Moment moment)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        // Decides the rest of the test: the clock scale expected, whether the match time must
        // stand still, and which of the two Continue buttons is clicked.
        var stops = mode is GameMode.Mission or GameMode.MountainSniper;
        Bring(moment);

        Tap(Key.Escape);
        Assert.True(IsShown<SettingPanel>(), $"Esc {moment} opened no pause");
        // Read straight after Esc, before the three seconds pass: the values to compare with under
        // a stopped clock, and the mark that GameTime must fall below at the end.
        var (clock, time) = (GameManager.Instance.GameTime, Run.Clock.Time);
        Seconds(3);
        Assert.Equal(stops ? 0 : 1, Run.Clock.Scale);
        if (stops)
        {
            // At scale 0 neither time may move at all, so the comparison is exact, without a
            // tolerance.
            Assert.Equal((clock, time), (GameManager.Instance.GameTime, Run.Clock.Time));
            // A reload caught by the pause must still be unfinished after three seconds, and no
            // other moment may show one.
            Assert.Equal(moment == Moment.Reloading, FPSPlayer.Instance!.IronsightsComponent!.reloading);
        }

        Assert.False(Run.Input.CursorCaptured);
        Click(stops ? "PVEContinueBtn" : "PVPContinueBtn");
        Seconds(0.5f);

        Assert.False(IsShown<SettingPanel>());
        Assert.Equal(1, Run.Clock.Scale);
        Assert.True(Run.Input.CursorCaptured, $"Continue {moment} left the cursor free");
        Seconds(1);
        // GameTime counts down, so a lower value than at Esc shows that the match goes on. Where
        // the pause stops time, only the second and a half since Continue can have lowered it.
        Assert.True(GameManager.Instance.GameTime < clock);
    }

    /// <summary>
    /// Leaves the match inside the moment, not past it, so the caller's Esc has to follow at once.
    /// Where a flag or panel tells that the moment was reached it is asserted here, so a failed
    /// setup is not taken for a failed pause.
    /// </summary>
    private void Bring(Moment moment)
    {
        var player = FPSPlayer.Instance!;
        switch (moment)
        {
            case Moment.Reloading:
                // Shots are fired first so that the clip has room for the reload that R asks for.
                Run.Input.Feed.Press(Key.MouseLeft);
                Seconds(0.3f);
                Run.Input.Feed.Release(Key.MouseLeft);
                Seconds(0.5f);
                Tap(Key.R);
                // Three frames are enough for the reload to begin and too few for it to end.
                Frames(3);
                Assert.True(player.IronsightsComponent!.reloading, $"clip {player.WeaponBehaviorComponent!.bulletsLeft} caught {Run.Input.CursorCaptured}");
                break;
            case Moment.GrenadeInHand:
                Tap(Key.G);
                Seconds(1);
                break;
            case Moment.Scoped:
                // The button is pressed and not released, so the aim is still held when Esc comes.
                Run.Input.Feed.Press(Key.MouseRight);
                Seconds(0.5f);
                Assert.True(player.zoomed);
                break;
            case Moment.Infected:
                player.Infected();
                Seconds(1);
                Assert.True(player.isInfected);
                break;
            case Moment.StoreJustClosed:
                // B opens the store over play and Esc shuts it; the Esc after that is the pause's.
                Tap(Key.B);
                Assert.True(IsShown<Dumari.GameStorePanel>());
                Tap(Key.Escape);
                Seconds(0.5f);
                Assert.False(IsShown<Dumari.GameStorePanel>());
                break;
            case Moment.UnderTheDeathCamera:
                player.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
                Seconds(0.5f);
                break;
        }
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Annihilate)]
    public void A_match_that_runs_out_under_the_pause_takes_the_pause_away_and_brings_its_results(GameMode mode)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        // Nobody wins before the clock runs out while nobody can be hit: bots that fight each other as they
        // will would otherwise end a match of last camp standing, or of a kill count, before its time.
        FPSPlayer.Instance!.invulnerable = true;
        GameManager.Instance.NpcManager!.NpcList.ForEach(bot => bot.isInvincible = true);
        // Leaves one second on the clock: with 300 left, 299 are played. The pause does not stop
        // time in these modes, so the 1.5 seconds after Esc carry the match past its end.
        Seconds(GameManager.Instance.GameTime - 1);
        Assert.False(GameManager.Instance.IsGameOver);
        Tap(Key.Escape);
        Assert.True(IsShown<SettingPanel>());

        Seconds(1.5f);
        Assert.True(GameManager.Instance.IsGameOver);
        Assert.False(IsShown<SettingPanel>());
        // Esc in the seconds before the results opens nothing over them.
        Tap(Key.Escape);
        Assert.False(IsShown<SettingPanel>());
        // The results come some time after the match is over, so this waits for a second flag, not
        // for IsGameOver again.
        Until(() => GameManager.Instance.IsSettlement);
        Seconds(1);
        Assert.False(IsShown<SettingPanel>());
        Assert.False(IsShown<Dumari.GamePanel>());
        Assert.Equal(1, Run.Clock.Scale);
        Assert.False(Run.Input.CursorCaptured);
    }

    [Theory]
    [InlineData(GameMode.Mission, 0)]
    [InlineData(GameMode.Team, 1)]
    public void The_store_does_not_open_over_the_pause_nor_the_pause_over_the_store(GameMode mode, float pausedScale)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        Tap(Key.Escape);
        Tap(Key.B);
        Assert.True(IsShown<SettingPanel>());
        Assert.False(IsShown<Dumari.GameStorePanel>());
        Assert.Equal(pausedScale, Run.Clock.Scale);
        Tap(Key.Escape);
        Seconds(0.5f);
        Assert.False(IsShown<SettingPanel>());
        Assert.Equal(1, Run.Clock.Scale);

        // The same keys in the other order: the first Esc is spent on closing the store, and only
        // the second opens the pause.
        Tap(Key.B);
        Tap(Key.Escape);
        Assert.False(IsShown<SettingPanel>());
        Tap(Key.Escape);
        Assert.False(IsShown<Dumari.GameStorePanel>());
        Assert.True(IsShown<SettingPanel>());
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Mission)]
    public void Home_leaves_the_match_with_nothing_of_it_left_over_the_home_screen_whatever_follows_the_click(GameMode mode)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        Tap(Key.Escape);
        Seconds(1);
        Click(mode == GameMode.Mission ? "PVEHomeBtn" : "PVPHomeBtn");
        // Until the match is left the gun is not the player's again, and Esc opens no second pause.
        Assert.False(Run.Input.CursorCaptured);
        Tap(Key.Escape);
        Assert.False(Run.Input.CursorCaptured);
        Until(() =>
        {
            // The condition also acts: whenever a poll finds an ad playing on the way home, it
            // presses Esc, then looks for the home screen again.
            if (StandIns.Ads.Showing is { IsPlaying: true })
            {
                Tap(Key.Escape);
            }

            return IsShown<HomePanel>();
        });
        Seconds(2);

        Assert.False(IsShown<SettingPanel>());
        Assert.Equal(1, Run.Clock.Scale);
    }

    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void A_pause_taken_as_the_level_appears_keeps_the_trial_offer_for_when_play_goes_on(GameMode mode)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        Tap(Key.Escape);
        Seconds(1);
        var player = FPSPlayer.Instance;
        Click("PVEReplayBtn");
        // The player from before the replay is not null either, so the wait asks for a different
        // instance as well as a finished load; otherwise Esc could land in the old level.
        Until(() => Run.Scenes.Loading is null && FPSPlayer.Instance is { } again && again != player);
        Tap(Key.Escape);
        Seconds(3);
        var trial = PanelOf<Dumari.GamePanel>().ImgPveTestWeapon.Owner;
        Assert.True(IsShown<SettingPanel>());
        Assert.False(trial.IsActive, "the trial offer opened under the pause");

        Click("PVEContinueBtn");
        Seconds(1);
        // The offer stops the level as it does at any start, until it is answered.
        Assert.True(trial.IsActive);
        Assert.Equal(0, Run.Clock.Scale);
        Click("BtnCloseTest");
        Seconds(0.5f);
        Assert.Equal(1, Run.Clock.Scale);
        Assert.True(Run.Input.CursorCaptured);
    }

    [Theory]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.Team)]
    public void The_offer_of_a_revive_under_the_pause_is_gone_with_the_pause_when_the_match_runs_out(GameMode mode)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        // Six seconds are left to give the fall and the return to the offer room before the match
        // ends; time runs on under the pause in both modes.
        Seconds(GameManager.Instance.GameTime - 6);
        Tap(Key.Escape);
        // The player falls under the pause and comes back to the mode's offer: Knife's trial weapon, Team's weapon choice.
        FPSPlayer.Instance!.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
        Until(() => GameManager.Instance.IsGameOver);
        Seconds(0.5f);
        var hud = PanelOf<Dumari.GamePanel>();
        Assert.False(IsShown<SettingPanel>());
        // Both offers are checked in either mode, though each mode brings only its own.
        Assert.False(hud.ImgPveTestWeapon.Owner.IsActive);
        Assert.False(hud.ImgSwitchWeapon.Owner.IsActive);
    }
}
