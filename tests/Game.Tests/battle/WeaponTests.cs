using Skirmish.Engine.Animation;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Graphics;

namespace Skirmish.Game.Tests.Battle;

public sealed class WeaponTests : BattleFixture
{
    private const string HandGrenade = "Grenade";

    /// <summary>Every weapon that can be held, from the rigs that exist for them, bare hands and zombie arms aside.</summary>
    public static TheoryData<string> Arsenal() =>
        [.. WeaponRigs.Names.Where(name => name is not (WeaponBehavior.BareHands or HandGrenade) && !name.StartsWith(WeaponBehavior.ZombieArm))];

    [Theory]
    [MemberData(nameof(Arsenal))]
    public void Every_weapon_is_drawn_fired_emptied_reloaded_and_hurts(string name)
    {
        StartMatch();
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name));
        Assert.NotNull(model);
        var melee = model.WeaponType == WeaponType.Knife;
        var target = Target(PlayerSpot + new Vector3(0, 0, melee ? 1.4f : 8));
        var weapon = TakeUp(model);
        Assert.Equal(name, weapon.WeaponName);
        Assert.True(weapon.Owner.IsActive);

        var health = target.m_Hp;
        var flashes = weapon.Owner.AllInTree<ParticleEmitter>().Where(emitter => emitter.Owner.Name.StartsWith("MuzzleFlash")).ToList();
        var (flashed, lit) = (0, 0f);
        var eye = FPSPlayer.Instance!.MouseLookComponent!.CameraObj!;
        Dispatch(Dumari.CmdEnum.Fire, true);
        for (var frame = 0; frame < 2; frame++)
        {
            Frames();
            flashed = Math.Max(flashed, flashes.Sum(emitter => emitter.Particles.Length));
            lit = Math.Max(lit, Lights(weapon, eye));
        }

        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames();
        Seconds(0.15f);
        var after = Lights(weapon, eye);
        Seconds(1.5f);
        Assert.True(target.m_Hp < health, $"{name} did no harm");

        // A shot flashes once at the muzzle, however many pellets it throws, and lights what is about it for a moment;
        // a bow has no muzzle to flash.
        Assert.True(melee || flashed == (flashes.Count > 0 ? flashes[0].Burst : 0), $"{name} flashed {flashed} sparks for one shot");
        Assert.True(lit == (flashes.Count > 0 ? Light.FullIntensity : 0), $"{name} lit its muzzle at {lit} for one shot");
        Assert.True(after == 0, $"{name}'s muzzle is still lit at {after} after its shot");
        if (melee)
        {
            return;
        }

        var reserve = weapon.ammo;
        Until(() =>
        {
            Pull();
            return weapon.bulletsLeft == 0;
        });
        Until(() => weapon.bulletsLeft == weapon.bulletsPerClip, withinSeconds: 20);
        Assert.True(weapon.ammo < reserve, $"{name} reloaded from nothing");
    }

    /// <summary>The brightest light that the weapon throws in the world, as the window sees it, from before the eye.</summary>
    private static float Lights(WeaponBehavior weapon, SceneObject eye)
    {
        var brightest = 0f;
        foreach (var light in Run.Graphics.Lights)
        {
            if (light.Owner.FindInParents<WeaponBehavior>() == weapon && Vector3.Distance(light.Owner.Position, eye.Position) < 1.5f)
            {
                brightest = MathF.Max(brightest, light.Intensity);
            }
        }

        return brightest;
    }

    /// <summary>
    /// Held down, or pressed as fast as a finger can, every gun fires at the rate its table row gives, shots per second,
    /// whatever its magazine: it is kept from running dry so that only the rate counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arsenal))]
    public void Every_gun_fires_at_its_tables_rate_held_or_pressed_fast(string name)
    {
        StartMatch();
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!;
        var weapon = TakeUp(model);
        if (weapon.IsMelee || weapon.fireOnRelease)
        {
            return;
        }

        var shots = ShotsFiredIn(weapon, Firing);
        Assert.InRange(shots, (Firing * model.FireRate) - 1, (Firing * model.FireRate) + 2);
    }

    /// <summary>
    /// A magazine's reload moves the hands and nods the view for as long as it takes: both are over as the rounds come
    /// in, neither before nor after, whatever the weapon's reload time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arsenal))]
    public void Every_magazines_reload_moves_the_hands_and_the_view_until_its_rounds_are_in(string name)
    {
        StartMatch();
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        if (weapon.IsMelee || !weapon.doReload || weapon.bulletsToReload != weapon.bulletsPerClip)
        {
            return;
        }

        var (hands, view) = (weapon.weaponMesh!.Get<Animator>().Layers[0], Player.IronsightsComponent!.CamAndWeapAnims!.CameraAnimator.Layers[0]);
        weapon.bulletsLeft = 0;
        Dispatch(Dumari.CmdEnum.Reload);
        Frames();
        Assert.Equal("Reload", hands.State);
        Assert.StartsWith("CamReload", view.State);
        var (handsFor, viewFor, roundsIn) = (0f, 0f, 0f);
        for (var seconds = 0f; seconds < 2 * weapon.reloadTime; seconds += 1f / FramesPerSecond)
        {
            (handsFor, viewFor) = (hands.State == "Reload" ? seconds : handsFor, view.State.StartsWith("CamReload") ? seconds : viewFor);
            roundsIn = weapon.bulletsLeft == 0 ? seconds : roundsIn;
            Frames();
        }

        const float Frame = 1.5f / 60;
        Assert.True(MathF.Abs(handsFor - roundsIn) <= Frame, $"{name}'s hands reloaded for {handsFor:0.00} s of a reload of {roundsIn:0.00} s.");
        Assert.True(MathF.Abs(viewFor - roundsIn) <= Frame, $"{name}'s view nodded for {viewFor:0.00} s of a reload of {roundsIn:0.00} s.");
    }

    /// <summary>An arrow in flight is the bow's or the crossbow's, however soon the player takes another weapon out.</summary>
    [Theory]
    [InlineData(nameof(WeaponEnum.BOW))]
    [InlineData(nameof(WeaponEnum.CROSSBOW))]
    public void An_arrows_kill_is_told_by_the_bow_that_loosed_it_after_a_switch(string bow)
    {
        StartMatch();
        var target = Target(PlayerSpot + new Vector3(0, 0, 10), health: 1);
        TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(bow))!);
        Notified.Clear();
        Pull();
        Frames(2);
        Weapons.SwitchWeapon(PlayerEntity.WeaponIdOf(WeaponType.Pistol)!.Value);
        Until(() => target.Hp <= 0, withinSeconds: 5);

        var told = Assert.Single(Notified, notice => notice.Id == (int)Dumari.ViewEnum.AddKillTips).Payload as IList<object>;
        Assert.Equal(bow, told![3]);
    }

    [Fact]
    public void A_thrown_grenade_hurts_what_stands_near_where_it_bursts_and_is_spent_once()
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.GetGrenade, 2);
        var grenades = Player.PlayerEntity.GrenadeNum;
        var target = Target(PlayerSpot + new Vector3(0, 0, 5));
        var health = target.m_Hp;
        Dispatch(Dumari.CmdEnum.Grenade);
        Seconds(1);
        Assert.True(Player.WeaponBehaviorComponent!.IsGrenade);
        Pull();
        Seconds(4);
        Assert.True(target.m_Hp < health);
        Assert.Equal(grenades - 1, Player.PlayerEntity.GrenadeNum);
    }
}
