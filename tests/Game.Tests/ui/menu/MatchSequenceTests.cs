using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A match left half played, its player dead or revived, hands nothing on: the next one starts as it does in a new run.
/// </summary>
public sealed class MatchSequenceTests : MenuTest
{
    [Theory]
    [InlineData(GameMode.Zombie, GameMode.Mission, true)]
    [InlineData(GameMode.Mission, GameMode.Team, true)]
    [InlineData(GameMode.Team, GameMode.MountainSniper, true)]
    [InlineData(GameMode.MountainSniper, GameMode.Zombie, true)]
    [InlineData(GameMode.Knife, GameMode.Annihilate, false)]
    [InlineData(GameMode.Sniper, GameMode.Personal, true)]
    [InlineData(GameMode.Annihilate, GameMode.Knife, true)]
    public void A_match_after_one_left_from_the_pause_menu_starts_as_in_a_new_run(GameMode first, GameMode next, bool dies)
    {
        ToHome();
        var fresh = Play(next);
        Restart();
        ToHome();
        Play(first);
        if (dies)
        {
            DieAndComeBack();
        }

        LeaveForHome();

        Assert.Equal(fresh, Play(next));
    }

    /// <summary>Starts the mode from the match entry, as a player does, and tells what its first seconds look like.</summary>
    private string Play(GameMode mode)
    {
        StartFromMatchEntry(mode);
        // The match's first frame, on which its clock took its first second off. The health is told as it stood then:
        // in the seconds after, a bot's shot may find the player or not, as the draws of the match fall.
        var (started, health) = (Run.Clock.PreciseTime, FPSPlayer.Instance!.hitPoints);
        Seconds(3);
        var look = Look(started, health);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo"])
        {
            Answer(window);
        }

        return look;
    }

    /// <summary>Dies, and takes the level's second chance where there is one; elsewhere the revive comes by itself.</summary>
    private void DieAndComeBack()
    {
        FPSPlayer.Instance!.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
        Seconds(4.5f);
        if (CanClick("BtnWatchAD"))
        {
            Click("BtnWatchAD");
            Until(() => StandIns.Ads.Showing is { IsPlaying: true });
            Until(() => StandIns.Ads.Showing is null);
            Seconds(1);
        }
    }

    /// <summary>
    /// What the match looks like. Its clock ticks on its first frame and then on every whole second of game time, so
    /// what it reads a moment later hangs on where in a second the match began: the clock is told as it stood at that
    /// first frame, the whole seconds passed since then given back to it.
    /// </summary>
    private static string Look(double started, float health)
    {
        var match = GameManager.Instance;
        var ticked = (int)(Math.Floor(Run.Clock.PreciseTime) - Math.Floor(started));
        var player = FPSPlayer.Instance!;
        var hud = Run.Panels.Find<Dumari.GamePanel>()!;
        var loadout = player.PlayerEntity;
        string[] shown = [.. Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name).Order()];
        return $"time scale {Run.Clock.Scale}, {match.CurGameMode} started {match.IsGameStart} over {match.IsGameOver}, " +
            $"from the mode page {GameManager.ReLoadPve}, clock at the start {match.GameTime + ticked}, health {health}, in hand {player.PlayerWeaponsComponent?.CurWeaponId}, infected {player.isInfected}, " +
            $"zoom {Ironsights.CameraFov}, cursor caught {Run.Input.CursorCaptured}, shown {string.Join(" ", shown)}, " +
            $"weapon choice {hud.ImgSwitchWeapon.Owner.IsActive}, trial {hud.ImgPveTestWeapon.Owner.IsActive}, " +
            $"loadout {loadout.CurKnife?.Name} {loadout.CurAssault?.Name} {loadout.CurSniper?.Name} {loadout.CurRPG?.Name} {loadout.CurPistol?.Name}, " +
            $"equipped {string.Join(" ", WeaponProxy.Instance.WeaponTypeList.Select(slot => slot.EquipWeaponId))}";
    }
}
