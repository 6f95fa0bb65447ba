/*
 * Checks that the volume settings reach the speakers and that the sound player stays the only one.
 * Settings arrive as dispatched commands or through SettingProxy, and the volumes are compared
 * after Frames has run. Boot has to come first, as it brings up the GameAudioControl that the
 * tests use.
 */
using Korvel;
using Skirmish.Engine.Audio;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.framework;

public sealed class AudioTests : GameTest
{
    [Fact]
    public void The_music_slider_sets_the_music_and_the_effects_slider_every_other_speaker_within_a_frame()
    {
        Boot();
        var audio = GameAudioControl.Instance;
        var bot = Run.Scenes.Spawn(new SceneObject("Bot")).Add(new Speaker());
        GameAudioControl.AddToAudioList(bot);
        // Added a second time on purpose: a repeat must do no harm.
        GameAudioControl.AddToAudioList(bot);
        AudioControl.PlayRSMusic("BGM");

        CommandDispatcher.Instance.Dispatch(CmdEnum.ModifyMusic, 0.3f);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ModifySoundEffect, 0.6f);
        Frames();

        Assert.Equal((0.3f, 0.6f, 0.6f), (audio.MusicSource.Volume, audio.AudioSource.Volume, bot.Volume));
        Assert.True(audio.MusicSource.IsPlaying);
    }

    [Fact]
    public void A_destroyed_speaker_is_let_go_and_a_second_sound_player_gives_way_to_the_first()
    {
        Boot();
        var first = GameAudioControl.Instance;
        var bot = Run.Scenes.Spawn(new SceneObject("Bot")).Add(new Speaker());
        GameAudioControl.AddToAudioList(bot);
        AudioControl.PlayRSMusic("BGM");
        // The speaker is still on the list when its owner goes, so the next frames have to cope
        // with it.
        bot.Owner.Destroy();
        Frames();

        SettingProxy.Instance.SetSoundEffect(0.2f);
        // Makes a second set of application objects, whose sound player must go while the first
        // keeps its music.
        InitGame.CreateApplicationObjects();
        Frames();

        Assert.Same(first, GameAudioControl.Instance);
        Assert.Single(Run.Scenes.FindAll<GameAudioControl>());
        Assert.True(first.MusicSource.IsPlaying);
        Assert.Equal(0.2f, first.AudioSource.Volume);
    }
}
