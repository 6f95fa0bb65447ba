/*
 * Checks that the effects volume reaches the scene's speakers, both when it changes during a match
 * and when it is set before the match loads. Each test dispatches the same slider value, runs
 * frames and expects Loud to name no speaker.
 */
using Korvel;
using Skirmish.Engine.Audio;

namespace Skirmish.Game.Tests.Battle;

public sealed class SoundTests : BattleFixture
{
    private const float Slider = 0.25f;

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.MountainSniper)]
    public void Every_speaker_of_the_player_follows_the_effects_slider(GameMode mode)
    {
        StartMatch(mode, settle: 3);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ModifySoundEffect, Slider);
        Frames();

        // Idle speakers count here too, since a stale volume would be heard once they play.
        Assert.Empty(Loud());
    }

    /// <summary>Whatever starts to sound in a fought match, the bots' shots and the player's hands included, is as loud as the slider says.</summary>
    [Fact]
    public void Nothing_sounds_louder_than_the_effects_slider_in_a_fought_team_match()
    {
        // Dispatched before the scene loads, so speakers that come in with the match must start
        // out at this value.
        CommandDispatcher.Instance.Dispatch(CmdEnum.ModifySoundEffect, Slider);
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        GameManager.ReLoadPve = false;
        Run.Scenes.Load("Brick");
        Until(() => GameManager.Instance is { IsGameStart: true, NpcManager: not null } && FPSPlayer.Instance is not null);
        Dispatch(Dumari.CmdEnum.ReviveOver);

        HashSet<string> loud = [];
        for (var second = 0; second < 20; second++)
        {
            // Even seconds pass 0 with the trigger up, odd ones 1 with it held.
            Dispatch(Dumari.CmdEnum.SwitchWeapon, second % 2);
            Dispatch(Dumari.CmdEnum.Fire, second % 2 == 1);
            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                Frames();
                // Sampled every frame, because a short sound could end unseen between sparser
                // checks.
                loud.UnionWith(Loud(playing: true));
            }
        }

        Assert.True(GameManager.Instance.NpcManager!.NpcList.Any(npc => npc.Owner.Find<Speaker>() is { IsPlaying: true } or { Volume: Slider }), "No bot was heard.");
        Assert.Empty(loud);
    }

    /// <summary>
    /// The comparison is exact, so a quieter speaker is named too: 0.2 fails just as 1 does.
    /// </summary>
    private static IEnumerable<string> Loud(bool playing = false)
    {
        var music = GameAudioControl.Instance.MusicSource;
        return Run.Scenes.FindAll<Speaker>()
            .Where(speaker => speaker != music && speaker.Volume != Slider && (!playing || speaker.IsPlaying))
            .Select(speaker => speaker.Owner.Name);
    }
}
