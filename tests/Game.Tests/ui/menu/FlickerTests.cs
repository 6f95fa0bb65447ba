using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every window opened over the home screen and closed again, and the way from the home screen into a match and back,
/// read frame by frame: no widget may show for a frame out of its place, size or text (<see cref="CanvasFrames"/>).
/// </summary>
public sealed class FlickerTests : MenuTest
{
    private const float OpeningSeconds = 1.5f;
    private const float ClosingSeconds = 1;

    private readonly CanvasFrames _frames = new();

    protected override void AfterFrame() => _frames.Look();

    [Fact]
    public void No_window_flickers_as_it_opens_or_closes()
    {
        ToHome();
        var standing = Run.Panels.All.ToHashSet();
        foreach (var name in Reopening.AllWindows().Where(name => name != nameof(Dumari.GamePanel)))
        {
            _frames.Moment = $"{name} opening";
            // Within a frame's update, as a press opens it, not between two frames.
            Run.Scenes.Spawn(new SceneObject("Opener")).Add(new Opener(name));
            Seconds(OpeningSeconds);
            _frames.Moment = $"{name} closing";
            foreach (var panel in Run.Panels.All.Where(panel => !standing.Contains(panel)).Reverse())
            {
                panel.Close();
            }

            for (var frame = 0; frame < ClosingSeconds * FramesPerSecond; frame++)
            {
                if (StandIns.Ads.Showing is { IsPlaying: true })
                {
                    Tap(Key.Escape);
                }

                Frames();
            }
        }

        // A window opened out of its place may lack what it reads; that is not this check's concern.
        TakeFaults();
        Assert.True(_frames.Faults.Count == 0, string.Join('\n', _frames.Faults));
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    public void The_way_into_a_match_and_home_again_does_not_flicker(GameMode mode)
    {
        ToHome();
        _frames.Moment = $"into a {mode} match";
        StartFromMatchEntry(mode);
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            _frames.Moment = $"{window} pressed";
            Answer(window);
        }

        Seconds(2);
        _frames.Moment = "the pause";
        Tap(Key.Escape);
        Seconds(1);
        _frames.Moment = "home from the pause";
        Click("PVPHomeBtn");
        Until(() =>
        {
            SkipAd();
            return IsShown<HomePanel>() && Run.Scenes.Loading is null;
        }, withinSeconds: 60);
        Seconds(2);
        Assert.True(_frames.Faults.Count == 0, string.Join('\n', _frames.Faults));
    }

    [Fact]
    public void The_frame_in_which_a_rewarded_ad_ends_shows_what_it_paid_for()
    {
        ToHome();
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp;
        Click("AdRewardBtn");
        Settle();
        Click("WatchAdBtn");
        Until(() => StandIns.Ads.Showing is { IsPlaying: true });
        Until(() => StandIns.Ads.Showing is null, withinSeconds: Skirmish.Services.StandIns.FullScreenAd.RewardSeconds + 1);

        // The frame drawn as the ad goes: the supplies bare would show for it, between the ad and the pop-up.
        Assert.True(IsShown<GiftBoxObtainItemsPanel>(), "the supplies show bare for a frame after the ad");
    }

    [Fact]
    public void A_lottery_win_of_coins_comes_in_over_the_page_and_not_over_a_blank_screen()
    {
        ToHome();
        var lottery = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        _frames.Moment = "coins won";
        // At a frame's end, once its tweens have moved, as the last reel stops.
        Run.Scenes.Spawn(new SceneObject("Reels")).Add(new AtFrameEnd(() => lottery.LotteryIsGold(1000)));
        Seconds(3);
        Assert.True(_frames.Faults.Count == 0, string.Join('\n', _frames.Faults));
    }

    /// <summary>Does its work at the end of its first frame, and goes.</summary>
    private sealed class AtFrameEnd(Action work) : Behaviour
    {
        protected override void OnStart() => StartRoutine(Work());

        private IEnumerator<Wait> Work()
        {
            yield return Wait.EndOfFrame;
            work();
            Owner.Destroy();
        }
    }

    /// <summary>Opens a window in its first update, and goes.</summary>
    private sealed class Opener(string window) : Behaviour
    {
        protected override void OnUpdate()
        {
            Run.Panels.Open(window, CanvasLayer.PopUp);
            Owner.Destroy();
        }
    }
}
