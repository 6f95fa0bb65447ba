using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A press that the game turns down is gone: nothing of it waits to act by itself later, when the player has moved
/// on to something else.
/// </summary>
public sealed class OutOfTurnTests : HudFixture
{
    private static InputFeed Feed => Run.Input.Feed;

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Mission)]
    public void A_grenade_asked_for_with_none_left_is_not_drawn_once_grenades_come(GameMode mode)
    {
        OpenMatch(mode);
        Seconds(1.5f);
        var player = FPSPlayer.Instance!;
        var weapons = player.PlayerWeaponsComponent!;
        player.PlayerEntity.GrenadeNum = 0;
        weapons.FirstGrenade!.ammo = 0;
        var held = weapons.CurrentWeaponBehaviorComponent;

        Feed.Tap(Key.G);
        Seconds(0.5f);
        // An empty pocket may open the store to get some: the player shuts it and plays on.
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
        Assert.False(Input.selectGrenPress);
    }
}
