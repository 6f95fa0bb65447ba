using Korvel;
using Skirmish.Engine.Audio;

namespace Skirmish.Game.Tests.Battle;

public sealed class SoundTests : BattleFixture
{
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.MountainSniper)]
    public void Every_speaker_of_a_match_but_the_music_follows_the_effects_slider(GameMode mode)
    {
        StartMatch(mode, settle: 3);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ModifySoundEffect, 0.25f);
        Frames();

        var music = GameAudioControl.Instance.MusicSource;
        var loud = Run.Scenes.FindAll<Speaker>().Where(speaker => speaker != music && speaker.Volume != 0.25f)
            .Select(speaker => speaker.Owner.Name);
        Assert.Empty(loud);
    }
}
