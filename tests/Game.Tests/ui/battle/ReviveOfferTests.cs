using Korvel;
using Skirmish.Content.Player;
using Skirmish.Engine.Input;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>The one second chance of a level, from the player's death through the offer to the level going on or lost.</summary>
public sealed class ReviveOfferTests : HudFixture
{
    /// <summary>Seconds from the death to the offer, with a little to spare.</summary>
    private const float OfferDelay = 2.2f;

    private static FPSPlayer Player => FPSPlayer.Instance ?? throw new InvalidOperationException("No player.");

    private static LevelNpcManager Level =>
        GameManager.Instance.NpcManager as LevelNpcManager ?? throw new InvalidOperationException("No level is played.");

    /// <summary>A level on the yard with the HUD up, as the menu starts one, but with no enemy sent in.</summary>
    private void StartLevel(GameMode mode)
    {
        GameInfoProxy.Instance.GameMode = mode;
        if (mode == GameMode.Mission)
        {
            GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        }
        else
        {
            GameInfoProxy.Instance.GameModeToMountainSnipe();
        }

        UIController.OpenGamePanel();
        Run.Scenes.Load(TestGameScene.Name);
        Until(() => GameManager.Instance is { IsGameStart: true, NpcManager: LevelNpcManager } && FPSPlayer.Instance is not null);
        Level.TotalNpcNum = 0;
        Until(() => Hud.ImgPveTestWeapon.Active);
        Tap(Key.Escape);
        Seconds(1);
    }

    /// <summary>Shot dead, and as long after as the offer takes to come.</summary>
    private void Die(float wait = OfferDelay)
    {
        Player.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
        Seconds(wait);
    }

    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void Letting_the_second_chance_go_loses_the_level_and_gives_time_back(GameMode mode)
    {
        StartLevel(mode);

        Die();
        Assert.True(IsShown<ContinueGameByWatchAdPanel>());
        Assert.Equal(0, Run.Clock.Scale);
        Tap(Key.Escape);
        Seconds(0.5f);

        Assert.Equal((1f, true, false), (Run.Clock.Scale, Level.IsGameOver, Level.IsWin));
        Assert.False(IsShown<ContinueGameByWatchAdPanel>());
    }

    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void Watching_the_ad_raises_the_player_where_it_fell_and_the_next_death_loses_without_an_offer(GameMode mode)
    {
        StartLevel(mode);
        WithAds();
        var fell = Player.Owner.Position;

        Die();
        Tap(Key.Enter);
        WatchTheAd();
        Seconds(0.5f);

        Assert.Equal(1, Run.Clock.Scale);
        Assert.True(Player.IsLiving);
        Assert.False(Level.IsGameOver);
        Assert.True(Vector3.Distance(fell, Player.Owner.Position) < 0.5f, $"Revived at {Player.Owner.Position}, fell at {fell}.");

        Seconds(3);
        Die(wait: 0.5f);
        Assert.False(IsShown<ContinueGameByWatchAdPanel>());
        Assert.Equal((1f, true, false), (Run.Clock.Scale, Level.IsGameOver, Level.IsWin));
    }

    /// <summary>
    /// The card pops in from nothing while the player still holds the trigger he died with. A hand that waits for the
    /// button to hold still, lets go of the trigger and clicks in the next frame, holding the click as a person does, gets
    /// the answer it pressed for: it still finds the button where it aimed.
    /// </summary>
    [Theory]
    [InlineData("CloseBtn")]
    [InlineData("BtnWatchAD")]
    public void A_button_of_the_offer_pressed_once_it_holds_still_answers(string button)
    {
        StartLevel(GameMode.Mission);
        WithAds();
        var feed = Run.Input.Feed;
        feed.Press(Key.MouseLeft);
        Player.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
        Until(() => IsShown<ContinueGameByWatchAdPanel>(), withinSeconds: OfferDelay);

        var aim = new Aim();
        ClickTarget? steady = null;
        Until(() => (steady = aim.Steady(Target($"ContinueGameByWatchAdPanel/{button}"))) is not null, withinSeconds: 1);
        feed.Release(Key.MouseLeft);
        Frames();
        feed.PointAt(steady!.Value.Point);
        feed.Press(Key.MouseLeft);
        Seconds(0.1f);
        feed.Release(Key.MouseLeft);
        Seconds(0.5f);

        if (button == "CloseBtn")
        {
            Assert.Equal((1f, true, false), (Run.Clock.Scale, Level.IsGameOver, Level.IsWin));
        }
        else
        {
            Assert.NotNull(StandIns.Ads.Showing);
        }
    }

    [Fact]
    public void A_sniper_level_won_after_its_second_chance_tells_of_the_death_on_its_results()
    {
        StartLevel(GameMode.MountainSniper);
        WithAds();
        Die();
        Tap(Key.Enter);
        WatchTheAd();
        Seconds(0.5f);

        var player = PlayerModelProxy.Player.CurName;
        for (var kill = 0; kill < Level.NeedKillNum; kill++)
        {
            Level.KillRecord(player, "BOT", false);
        }

        Until(() => Run.Panels.Find<PVPSettleMentPanel>() is not null, withinSeconds: 10);
        var results = Run.Panels.Find<PVPSettleMentPanel>()!;
        Assert.Equal((true, 1), (results.mediator!.PageData.PlayerPVPData.IsWin, results.mediator.PageData.PlayerPVPData.DieNumber));
        Assert.Equal("1", results.AllPlayerView.BlueCampItemUIList[0].KillHeadNumberText.Text);
    }

    [Fact]
    public void An_offer_that_cannot_open_loses_the_level_rather_than_stand_still_for_ever()
    {
        StartLevel(GameMode.Mission);
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenResurrectionGamePanel);

        Die();

        Assert.Equal((1f, true, false), (Run.Clock.Scale, Level.IsGameOver, Level.IsWin));
        Assert.Contains(Logged, line => line.Contains("revive offer did not open"));
    }
}
