using System.Reflection;
using System.Runtime.CompilerServices;
using Skirmish.Content;
using Skirmish.Harness;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// An evening of matches, each played to its results and home again with a look at the arsenal between them: what the
/// game keeps at the home screen must stop growing, or a long evening's memory climbs without end. The missions, whose
/// levels move on with each win, are played over and over by the playtest's matches, which make the same count.
/// </summary>
public sealed class KeptAcrossMatchesTests : MenuTest
{
    /// <summary>Enough rounds that what only warms up, or comes and goes, does not rise at every one of them.</summary>
    private const int Rounds = 10;

    /// <summary>
    /// Kept on purpose: the content, loaded as the game first asks for each piece of it, holds at most what ships; the
    /// save holds the player's progress, which grows as he plays; the sounds found by name hold one entry at most for
    /// each that ships.
    /// </summary>
    private static readonly HashSet<string> Bounded = ["AssetCatalog._assets", "Preferences._values", "GameAudioControl.m_AudioClipDic"];

    private static readonly Assembly[] Game = [typeof(Runtime).Assembly, typeof(GameManager).Assembly, typeof(GameContent).Assembly, typeof(StandIn).Assembly];

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Sniper)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.Annihilate)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.MountainSniper)]
    public void What_the_game_keeps_at_home_stops_growing_from_match_to_match(GameMode mode)
    {
        ToHome();
        var growth = new KeptGrowth(Bounded);
        // What the test itself records of the run, and the save, which is the player's to keep.
        var theTests = new HashSet<object>(ReferenceEqualityComparer.Instance) { Requests, Logged, Kept };
        for (var round = 0; round < Rounds; round++)
        {
            PlayHome(mode);
            ArsenalOnFirstRifle();
            CloseToHome();
            Seconds(1);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            growth.Add(KeptObjects.Count(Game, theTests.Contains, Bounded));
        }

        var rising = growth.Rising(steps: Rounds - 2).ToList();
        Assert.True(rising.Count == 0, string.Join("\n", rising));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void PlayHome(GameMode mode)
    {
        StartFromMatchEntry(mode);
        Seconds(5);
        GameManager.Instance.NpcManager!.GameOver(true);
        HomeFromResults();
    }
}
