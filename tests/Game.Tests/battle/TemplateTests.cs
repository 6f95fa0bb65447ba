/*
 * Builds templates and weapon prefabs and checks the values on their components as they stand
 * straight after the build. No test starts a match or runs a frame, so nothing in play has altered
 * them.
 */
using Skirmish.Content.Weapons;

namespace Skirmish.Game.Tests.Battle;

/// <summary>The values of the templates that the rules count on.</summary>
public sealed class TemplateTests : BattleFixture
{
    [Fact]
    public void The_holder_starts_with_empty_weapon_slots_a_grenade_and_a_placeholder()
    {
        var holder = Run.Assets.Get<Template>(Skirmish.Content.Player.PlayerTemplate.Path).Build().FindInTree<PlayerWeapons>()!;
        Assert.Equal(7, holder.weaponOrder.Length);
        // The range stops before index 5, so slots 0 to 4 must be empty, leaving the last two of
        // the seven for the grenade and the placeholder.
        Assert.All(holder.weaponOrder[..5], Assert.Null);
        var grenade = holder.weaponOrder[PlayerWeapons.GrenadeSlot]!.Get<WeaponBehavior>();
        Assert.Same(holder.grenadeOrder[0], holder.weaponOrder[PlayerWeapons.GrenadeSlot]);
        Assert.True(grenade is { damage: > 0, doReload: false, projectilePoolIndex: > 0, haveWeapon: true, cycleSelect: true });
        Assert.Same(holder.Unarmed, holder.weaponOrder[PlayerWeapons.SpareSlot]);
    }

    [Theory]
    [InlineData("ZombieArm0")]
    [InlineData("Knife")]
    [InlineData("Katana")]
    public void Arms_and_blades_reach_about_two_metres(string name)
    {
        var weapon = WeaponPrefabs.Build(name).Get<WeaponBehavior>();
        // The last argument is a tolerance: a reach from 1.7 to 2.3 m passes.
        Assert.Equal(2, weapon.range, 0.3f);
        Assert.True(weapon.meleeSwingDelay > 0);
        // Only the zombie's arm must carry damage of its own here; for the blades the first half
        // is already true.
        Assert.True(name != "ZombieArm0" || weapon.damage > 0);
    }

    [Fact]
    public void No_weapon_climbs_the_view_and_blasts_reach_players_bots_and_walls_only()
    {
        Assert.All(WeaponRigs.Names, name => Assert.False(WeaponPrefabs.Build(name).Get<WeaponBehavior>().useViewClimb));
        var grenade = Run.Assets.Get<Template>("FX/Preferb/Grenade").Build().Get<ExplosiveObject>();
        // The whole mask is compared, so an extra layer fails just as a missing one does.
        Assert.Equal(Skirmish.Engine.Physics.LayerSet.Of(Layers.Player, Layers.Bot, Layers.World), grenade.blastMask);
    }
}
