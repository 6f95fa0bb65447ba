using Dumari;
using Skirmish.Content.Player;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The moments of a match that are not the player's to act in: the start's count-down, the fall and the wait for a
/// revive, and the seconds between the end and the results. Every key and button of play pressed then does nothing,
/// then or once the moment is over; and a press that the game turns down is gone, with nothing of it left to act
/// by itself later.
/// </summary>
public sealed class OutOfTurnTests : HudFixture
{
    public enum Moment
    {
        CountDown,
        Dead,
        Ended,
    }

    private static InputFeed Feed => Run.Input.Feed;

    /// <summary>Every key of play, the mouse's buttons and Esc, which opens the pause over play.</summary>
    private static readonly Key[] Presses =
        [.. DesktopControls.Keys.Select(key => key.Key).Distinct(), Key.W, Key.MouseLeft, Key.MouseRight, Key.Escape];

    public static TheoryData<GameMode, Moment> Moments()
    {
        var moments = new TheoryData<GameMode, Moment>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            if (GameManager.IsTeamStyle(mode))
            {
                moments.Add(mode, Moment.CountDown);
            }

            moments.Add(mode, Moment.Dead);
            moments.Add(mode, Moment.Ended);
        }

        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Presses_out_of_turn_do_nothing_then_or_afterwards(GameMode mode, Moment moment)
    {
        if (moment == Moment.CountDown)
        {
            OpenAtTheCountDown(mode);
        }
        else
        {
            OpenMatch(mode);
            Seconds(1.5f);
        }

        var player = FPSPlayer.Instance!;
        switch (moment)
        {
            case Moment.Dead:
                player.ApplyDamage(10_000, null, false);
                Seconds(0.3f);
                break;
            case Moment.Ended:
                GameManager.Instance.NpcManager!.EndAtFrameEnd();
                Frames(2);
                Assert.True(GameManager.Instance.IsGameOver);
                break;
        }

        var before = State();
        var windows = Windows();
        // Esc pauses the match under the death camera as over play.
        var presses = moment == Moment.Dead ? [.. Presses.Where(key => key != Key.Escape)] : Presses;
        // A press a frame, then all of them at once, then each held through a frame and let go.
        foreach (var key in presses)
        {
            Feed.Tap(key);
            Frames(2);
        }

        foreach (var key in presses)
        {
            Feed.Press(key);
        }

        Frames(2);
        foreach (var key in presses)
        {
            Feed.Release(key);
        }

        Frames(2);
        Feed.TurnWheel(1);
        Frames(2);
        Assert.Equal(before, State());
        Assert.Equal(windows, Windows());

        // Once the moment is over nothing pressed in it comes through: no reload, no grenade, no crouch, no change of
        // weapon, and no press still latched.
        switch (moment)
        {
            case Moment.CountDown:
                Until(() => GameManager.Instance.IsGameStart);
                Frames(2);
                break;
            case Moment.Dead:
                // Where the player comes back by himself, he comes back standing, with nothing latched; a revive
                // offer is a window of its own, played by the window tests.
                Until(() => player.IsLiving || Run.Canvas.HasModal || Hud.ImgSwitchWeapon.Active, withinSeconds: 15);
                if (Hud.ImgSwitchWeapon.Active)
                {
                    Feed.Tap(Key.Enter);
                    Until(() => player.IsLiving || Run.Canvas.HasModal, withinSeconds: 15);
                }

                if (!player.IsLiving)
                {
                    return;
                }

                Seconds(1);
                Assert.False(player.FPSWalkerComponent!.crouched, "the player came back crouched by a press made while he lay dead");
                Assert.Equal((false, false, false, false), (Input.reloadPress, Input.jumpPress, Input.crouchHold, Input.selectGrenPress));
                return;
            case Moment.Ended:
                return;
        }

        Seconds(1);
        Assert.Equal(before with { Position = State().Position }, State());
        Assert.Equal((false, false, false, false), (Input.reloadPress, Input.jumpPress, Input.crouchHold, Input.selectGrenPress));
    }

    [Fact]
    public void A_grenade_asked_for_with_none_left_is_not_drawn_once_grenades_come()
    {
        OpenMatch(GameMode.Team);
        Seconds(1.5f);
        var weapons = FPSPlayer.Instance!.PlayerWeaponsComponent!;
        FPSPlayer.Instance.PlayerEntity.GrenadeNum = 0;
        weapons.FirstGrenade!.ammo = 0;
        var held = weapons.CurrentWeaponBehaviorComponent;

        Feed.Tap(Key.G);
        Seconds(0.5f);
        // An empty pocket opens the store to get some: the player shuts it and plays on.
        if (IsShown<GameStorePanel>())
        {
            Feed.Tap(Key.Escape);
            Seconds(1);
        }

        Assert.False(IsShown<GameStorePanel>());
        // Grenades come later by another way, with no press of G since the one turned down.
        CommandDispatcher.Instance.Dispatch(Dumari.CmdEnum.GetGrenade, 5);
        Seconds(2);

        Assert.False(weapons.displayingGrenade, "the grenade turned down was drawn by itself once grenades came");
        Assert.Same(held, weapons.CurrentWeaponBehaviorComponent);
        Assert.Equal(5, weapons.FirstGrenade.ammo);
    }

    private record struct Held(
        Vector3 Position, float Yaw, float Pitch, string? Weapon, int Clip, int Ammo, int Grenades, int Medkits, float Health,
        bool Crouched, bool Zoomed, bool Reloading, bool GrenadeDrawn);

    private static Held State()
    {
        var player = FPSPlayer.Instance!;
        var weapons = player.PlayerWeaponsComponent!;
        var weapon = weapons.CurrentWeaponBehaviorComponent;
        var position = player.Owner.Position;
        return new Held(
            new Vector3(MathF.Round(position.X, 2), 0, MathF.Round(position.Z, 2)),
            MathF.Round(player.MouseLookComponent!.inputY, 1), MathF.Round(player.MouseLookComponent.rotationX, 1),
            weapon?.Owner.Name, weapon?.bulletsLeft ?? 0, weapon?.ammo ?? 0, weapons.FirstGrenade?.ammo ?? 0,
            player.PlayerEntity.MedkitNum, player.hitPoints, player.FPSWalkerComponent!.crouched, player.zoomed,
            weapon?.IsReloading ?? false, weapons.displayingGrenade);
    }

    private static string Windows() =>
        string.Join(", ", Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.GetType().Name).Order());

    /// <summary>The match as the menu opens a team-style one: its view over the map and the count-down to the start.</summary>
    private void OpenAtTheCountDown(GameMode mode)
    {
        GameManager.ReLoadPve = false;
        LoadYard(mode);
        Notify(Dumari.ViewEnum.SetPlayer, FPSPlayer.Instance?.Owner);
        Seconds(0.5f);
        Assert.False(GameManager.Instance.IsGameStart, "the match has no count-down");
    }
}
