using Skirmish.Engine.Audio;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// What a player hears on the way from the menu into a match, through its pause and home again: the menu's music once and
/// never in a match, nothing new while a level stands paused, nothing of a scene after it has gone, and nothing at all
/// with both volumes at zero, also after a relaunch.
/// </summary>
public sealed class SoundWalkTests : MenuTest
{
    private readonly List<string> _faults = [];

    [Theory]
    [InlineData(GameMode.Team, false)]
    [InlineData(GameMode.Zombie, false)]
    [InlineData(GameMode.Mission, false)]
    [InlineData(GameMode.Knife, true)]
    [InlineData(GameMode.MountainSniper, true)]
    public void The_music_belongs_to_the_menu_and_the_battle_ends_with_its_scene(GameMode mode, bool muted)
    {
        ToHome();
        if (muted)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.ModifySoundEffect, 0f);
            CommandDispatcher.Instance.Dispatch(CmdEnum.ModifyMusic, 0f);
            Restart();
            ToHome();
        }

        Listen("home", 1, inMenu: true, muted);
        StartFromMatchEntry(mode);
        for (var second = 0; second < 6; second++)
        {
            CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, second % 2 == 0);
            Listen("the match", 1, inMenu: false, muted);
        }

        Answer("BtnCloseTest");
        GameManager.Instance.GamePause();
        Frames();
        var level = mode is GameMode.Mission or GameMode.MountainSniper;
        Assert.Equal(level, Run.Clock.Scale == 0);
        Listen("the pause", 2, inMenu: false, muted, still: level);
        var player = GameAudioControl.Instance;
        var battle = Run.Scenes.FindAll<Speaker>().Where(speaker => speaker != player.AudioSource && speaker != player.MusicSource).ToList();
        Click(level ? "PVEHomeBtn" : "PVPHomeBtn");
        Until(() =>
        {
            SkipAd();
            return IsShown<HomePanel>();
        });
        Listen("home again", 2, inMenu: true, muted, gone: battle);

        Assert.Empty(_faults);
    }

    [Fact]
    public void An_ad_silences_the_game_and_gives_its_music_back_when_it_closes()
    {
        ToHome();
        Answer("OffLineRewardPanel/BtnCancel");
        Click("BtnAdGetCoin");
        Until(() => StandIns.Ads.Showing is { IsPlaying: true });
        AudioControl.PlayRSSound(UIPanel<HomePanelData>.ClickSound);
        Listen("the ad", 1, inMenu: true, muted: true);
        Until(() =>
        {
            SkipAd();
            return StandIns.Ads.Showing is null;
        });
        Listen("home after the ad", 1, inMenu: true, muted: false);

        Assert.Empty(_faults);
    }

    /// <summary>
    /// Notes, frame by frame, what is heard that should not be: with <paramref name="still"/>, any sound that starts
    /// other than a click, as the match stands still.
    /// </summary>
    private void Listen(string where, float seconds, bool inMenu, bool muted, List<Speaker>? gone = null, bool still = false)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Frames();
            var heard = Heard();
            var music = heard.Count(sound => sound.Name == UIController.Music);
            if (muted ? heard.Count > 0 : music != (inMenu ? 1 : 0))
            {
                _faults.Add($"In {where}: {string.Join(", ", heard.Select(sound => sound.Name))}");
            }

            _faults.AddRange(heard.Where(sound => still && sound.Seconds <= 1.5f / FramesPerSecond && sound.Name != UIPanel<HomePanelData>.ClickSound)
                .Select(sound => $"In {where}: {sound.Name} starts on {sound.Speaker.Owner.Name}"));
            _faults.AddRange(heard.Where(sound => gone?.Contains(sound.Speaker) == true)
                .Select(sound => $"In {where}: {sound.Name} of the battle's {sound.Speaker.Owner.Name}"));
        }
    }
}
