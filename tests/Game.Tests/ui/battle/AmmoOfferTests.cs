using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A gun run dry in a match: the trigger stops the match under the offer of a refill, whose ad fills the reserve and the
/// magazine and lets the match run on.
/// </summary>
public sealed class AmmoOfferTests : HudFixture
{
    private static FPSPlayer Player => FPSPlayer.Instance ?? throw new InvalidOperationException("No player.");

    [Fact]
    public void An_empty_guns_trigger_offers_a_refill_whose_ad_fills_it_and_lets_the_match_run_on()
    {
        OpenMatch(GameMode.Team);
        WithAds();
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "ImgSwitchWeapon/BtnStart"])
        {
            if (CanClick(window))
            {
                Click(window);
                Seconds(1);
            }
        }

        var gun = Player.WeaponBehaviorComponent!;
        (gun.ammo, gun.bulletsLeft) = (0, 0);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, true);
        Frames(2);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, false);
        Frames(2);
        Assert.Equal((true, 0f), (Hud.ImgAmmoOut.Active, Run.Clock.Scale));

        Click("BtnGetAmmo");
        WatchTheAd();
        Frames(2);
        Assert.Equal((false, 1f), (Hud.ImgAmmoOut.Active, Run.Clock.Scale));
        Assert.Same(gun, Player.WeaponBehaviorComponent);
        Assert.Equal((gun.m_MaxAmmoAmount, gun.bulletsPerClip), (gun.ammo, gun.bulletsLeft));
    }
}
