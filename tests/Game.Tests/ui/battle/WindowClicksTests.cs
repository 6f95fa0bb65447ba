using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A click on a window that closes over the match goes to the window: with any weapon in hand, briskly or held, it
/// neither spends a round nor pulls the trigger once the match goes on.
/// </summary>
public sealed class WindowClicksTests : HudFixture
{
    private static InputFeed Feed => Run.Input.Feed;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var window in (string[])["weapon choice", "pause", "ammo", "trial offer", "store"])
        {
            foreach (var slot in (int[])[HudSlot.Assault, HudSlot.Sniper, HudSlot.Pistol])
            {
                foreach (var held in (int[])[0, 6, 40])
                {
                    cases.Add(window, slot, held);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_click_that_closes_a_window_spends_no_round(string window, int slot, int heldFrames)
    {
        OpenMatch();
        Hud.SwitchWeaponType(slot);
        Until(() => FPSPlayer.Instance is { PlayerWeaponsComponent: { switching: false, CurrentWeaponBehaviorComponent: { } gun } }
            && HudSlot.Of(gun.WeaponType) == slot);
        Seconds(1);
        // The ammo window's close goes on to the next weapon: the gun that was in hand keeps its rounds all the same.
        var gun = FPSPlayer.Instance!.WeaponBehaviorComponent!;
        var bullets = gun.bulletsLeft;

        var (button, isUp) = Open(window);
        Seconds(0.5f);
        Assert.False(Run.Input.CursorCaptured, $"the {window} left the cursor caught");
        Sent.Clear();
        Feed.PointAt(button.ScreenArea.Centre);
        Frames();
        Feed.Press(Key.MouseLeft);
        Frames(heldFrames);
        Feed.Release(Key.MouseLeft);
        Seconds(1);

        Assert.False(isUp(), $"the {window}'s button did not close it");
        Assert.True(Run.Input.CursorCaptured, $"the match did not take the cursor back from the {window}");
        Assert.DoesNotContain(true, SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
        Assert.Equal(bullets, gun.bulletsLeft);
    }

    /// <summary>Opens the window, and gives the button that closes it and whether it is still up.</summary>
    private (Button Button, Func<bool> IsUp) Open(string window)
    {
        switch (window)
        {
            case "weapon choice":
                Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
                return (Hud.ImgSwitchWeapon.BtnStart, () => Hud.ImgSwitchWeapon.Active);
            case "pause":
                Tap(Key.Escape);
                Assert.True(IsShown<SettingPanel>());
                var pause = Run.Panels.Find<SettingPanel>()!;
                return (pause.PVPContinueBtn.Owner.IsActive ? pause.PVPContinueBtn : pause.PVEContinueBtn, IsShown<SettingPanel>);
            case "trial offer":
                Notify(Dumari.ViewEnum.OpenTestWeaponPanle, true);
                Seconds(0.5f);
                Assert.True(Hud.ImgPveTestWeapon.Active);
                return (Hud.ImgPveTestWeapon.BtnCloseTest, () => Hud.ImgPveTestWeapon.Active);
            case "store":
                Tap(Key.B);
                Assert.True(IsShown<GameStorePanel>());
                var store = Run.Panels.Find<GameStorePanel>()!;
                return (new[] { store.BtnClose, store.BtnClose2, store.BtnClose3 }.First(close => close.Owner.IsActive), IsShown<GameStorePanel>);
            default:
                Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
                return (Hud.BtnCloseAmmo, () => Hud.ImgAmmoOut.Owner.IsActive);
        }
    }
}
