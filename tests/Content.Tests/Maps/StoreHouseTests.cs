/*
 * Loads the store's scene, puts the player at the foot of one ladder and drives him by dispatched
 * move commands and set looks, waiting on game state or elapsed time between steps. The climb must
 * pass deck height before the look is levelled and he walks inward; only after he is stopped is
 * his position checked, twice.
 */
using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Content.Tests.Maps;

/// <summary>The store's gantry, played as a player plays it, in a match with no enemies in it.</summary>
public sealed class StoreHouseTests : GameTest
{
    private const float Deck = 4.5f;

    /// <summary>
    /// Throws until a player exists, so the wait after loading tests FPSPlayer.Instance itself.
    /// </summary>
    private static FPSPlayer Player => FPSPlayer.Instance ?? throw new InvalidOperationException("No player yet.");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_ladder_takes_the_player_up_onto_the_gantrys_walkway_and_the_walkway_holds_him(int which)
    {
        Boot();
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(StoreHouse.Name);
        Until(() => FPSPlayer.Instance is not null && GameManager.Instance.NpcManager is LevelNpcManager);
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        (level.TotalNpcNum, level.NeedKillNum) = (0, int.MaxValue);
        Seconds(1);

        var ladder = Run.Scenes.Find("Access")!.Children.Where(piece => piece.Name == "Ladder").ElementAt(which);
        var towards = ladder.LocalAngles.Y + 180;
        Player.Owner.Position = ladder.Position with { Y = 1 };
        Player.MouseLookComponent!.Face(Quaternion.FromAngles(-60, towards, 0), Player.Owner.Position);
        Frames();
        // One dispatch keeps him moving through the climb and the walk, until the zero vector
        // stops him.
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Until(() => Player.Owner.Position.Y > Deck + 0.5f, withinSeconds: 20);
        Player.MouseLookComponent.Face(Quaternion.FromAngles(0, towards, 0), Player.Owner.Position);
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(1);

        // On the walkway, inside the leg, and still there a second later.
        var standing = Player.Owner.Position;
        // With Deck at 4.5, his position must lie between 5 and 6 metres up.
        Assert.InRange(standing.Y, Deck + 0.5f, Deck + 1.5f);
        // Absolute values measure inward as nearer X = 0, whichever side the ladder stands on.
        Assert.True(MathF.Abs(standing.X) < MathF.Abs(ladder.Position.X) - 0.5f, $"The player stands at {standing}");
        Seconds(1);
        Assert.Equal(standing.Y, Player.Owner.Position.Y, 0.05f);
    }

    private static void Dispatch(Dumari.CmdEnum id, object? payload = null) => CommandDispatcher.Instance.Dispatch((int)id, payload);
}
