namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The figure under the match clock is the score that ends the match: one kill short of it the match goes on, and the
/// kill that reaches it wins at once. A mode that no score ends shows none.
/// </summary>
public sealed class TargetScoreTests : HudFixture
{
    [Theory]
    [InlineData(GameMode.Team, true)]
    [InlineData(GameMode.Knife, true)]
    [InlineData(GameMode.Sniper, true)]
    [InlineData(GameMode.Annihilate, true)]
    [InlineData(GameMode.Personal, false)]
    [InlineData(GameMode.Zombie, false)]
    public void The_target_under_the_clock_is_the_score_that_ends_the_match(GameMode mode, bool endsByScore)
    {
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        OpenMatch(mode);
        var shown = Hud.TxtTargetKill.Owner.IsActive;
        Assert.True(shown == endsByScore, $"A {mode} match {(shown ? $"shows the target {Hud.TxtTargetKill.Text}" : "shows no target")}.");
        if (!shown)
        {
            return;
        }

        var target = int.Parse(Hud.TxtTargetKill.Text, System.Globalization.CultureInfo.InvariantCulture);
        var manager = GameManager.Instance.NpcManager!;
        var name = PlayerModelProxy.Player.CurName;
        for (var kill = 1; kill < target; kill++)
        {
            manager.KillRecord(name, "BOT", false);
        }

        Frames(2);
        Assert.False(GameManager.Instance.IsGameOver, $"A {mode} match ended {target - 1} kills in, short of its target of {target}.");
        manager.KillRecord(name, "BOT", false);
        Frames(2);
        Assert.True(GameManager.Instance.IsGameOver && GameInfoProxy.Instance.PVPInfo.PlayerInfo.IsWin, $"A {mode} match goes on, or is lost, at its target of {target}.");
    }
}
