using System.Runtime.CompilerServices;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// An evening of matches: each one played to its results and home again must leave nothing of itself behind, or the
/// game holds the last battle's map, player and bots through the menus and beside the next match as it is built.
/// </summary>
public sealed class LeftMatchTests : MenuTest
{
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void A_match_played_to_its_results_and_home_leaves_none_of_its_objects_in_memory(GameMode mode)
    {
        ToHome();
        for (var match = 1; match <= 2; match++)
        {
            var left = PlayHome(mode);
            for (var pass = 0; pass < 2; pass++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            Assert.Empty(left.Where(held => held.Object.TryGetTarget(out _)).Select(held => $"match {match}: {held.Name}"));
        }
    }

    /// <summary>
    /// Plays a match and goes home, and tells what belonged to it, held weakly. Apart from the test's own frame, which
    /// would otherwise keep what it last touched.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference<object> Object)> PlayHome(GameMode mode)
    {
        var menu = Run.Scenes.Roots.ToHashSet();
        StartFromMatchEntry(mode);
        Seconds(5);
        var battle = Held(menu);
        EndMatch();
        HomeFromResults();
        Seconds(1);
        return battle;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference<object> Object)> Held(HashSet<SceneObject> menu) =>
    [
        .. Run.Scenes.Roots.Where(root => !menu.Contains(root)).Select(root => (root.Name, new WeakReference<object>(root))),
        ("the player", new WeakReference<object>(FPSPlayer.Instance!)),
        ("the bots' manager", new WeakReference<object>(GameManager.Instance.NpcManager!)),
    ];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void EndMatch() => GameManager.Instance.NpcManager!.GameOver(true);
}
