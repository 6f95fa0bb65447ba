using System.Globalization;
using Skirmish.Content.Effects;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every weapon of the table, bare and fully upgraded, equipped in the arsenal and taken into a match the way a player
/// takes it: what it does through the trigger, measured on the manual clock, against the figures of its row at that
/// level, the figures that the arsenal shows for it.
/// </summary>
public sealed class WeaponRowTests : BattleFixture
{
    private const int MaxLevel = 5;

    /// <summary>Every weapon of the table that fires, at level 0 and at the last level.</summary>
    public static TheoryData<string, int> Guns()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in WeaponRigs.Names.Where(name => name is not (WeaponBehavior.BareHands or "Grenade") && !name.StartsWith(WeaponBehavior.ZombieArm)))
        {
            data.Add(name, 0);
            data.Add(name, MaxLevel);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_weapon_holds_fires_and_hurts_as_its_row_says_at_each_level(string name, int level)
    {
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!;
        model.Lv = level;
        model.UnLocked = true;
        WeaponProxy.Instance.EquipWeapon(model.Id);
        var shown = Shown(model);
        StartMatch(GameMode.Team);
        Weapons.SwitchWeapon(PlayerEntity.WeaponIdOf(model.WeaponType)!.Value);
        Seconds(1.5f);
        var weapon = Player.WeaponBehaviorComponent!;
        Assert.Equal(name, weapon.WeaponName);
        var faults = new List<string>();
        void Expect(string figure, float row, float measured)
        {
            if (MathF.Abs(row - measured) > 0.01f)
            {
                faults.Add($"{figure}: row {row}, measured {measured}");
            }
        }

        // The arsenal shows the figures of the row at the weapon's level.
        var rowShown = (
            model.Damage.ToString(CultureInfo.InvariantCulture), $"{model.MagazineCapacity}/{model.Ammo}",
            WeaponParameter.FireRateText(model.FireRate), $"{model.Range}m");
        if (shown != rowShown)
        {
            faults.Add($"the arsenal shows {shown}, the row gives {rowShown}");
        }

        // What one hit on the body does, a step from the muzzle or within a blade's reach: the row's damage for
        // every pellet.
        var target = Wall(PlayerSpot.Z + (weapon.IsMelee ? 1.2f : 2));
        var health = target.m_Hp;
        Pull(heldFrames: weapon.fireOnRelease ? 30 : 1);
        Seconds(MathF.Max(weapon.fireRate, weapon.meleeSwingDelay) + 2);
        var perPellet = weapon.IsMelee || weapon.isRPG ? 1 : weapon.projectileCount;
        if ((weapon.projectilePoolIndex == 0 && !weapon.isRPG) || weapon.IsMelee)
        {
            Expect("damage", model.Damage * perPellet, health - target.m_Hp);
        }

        if (weapon.IsMelee)
        {
            // Swings a second, held.
            const float Swinging = 3;
            Seconds(1);
            health = target.m_Hp;
            Dispatch(Dumari.CmdEnum.Fire, true);
            Seconds(Swinging);
            Dispatch(Dumari.CmdEnum.Fire, false);
            Seconds(1);
            var swung = (health - target.m_Hp) / model.Damage;
            if (swung < (Swinging * model.FireRate) - 1 || swung > (Swinging * model.FireRate) + 2)
            {
                faults.Add($"swings a second: row {model.FireRate}, measured {swung / Swinging:0.00}");
            }

            Assert.True(faults.Count == 0, $"{name} at level {level}: {string.Join("; ", faults)}");
            return;
        }

        target.Owner.Destroy();

        // A rocket's or a launcher grenade's blast: the row's damage where it bursts, falling off to nothing 7 m away.
        if (weapon.isRPG || weapon.projectilePoolIndex == PoolEntries.LauncherGrenade)
        {
            var bot = Target(PlayerSpot + new Vector3(0, 0, 6), camp: Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police);
            health = bot.m_Hp;
            weapon.SupplyAmmo(true);
            Pull();
            var centre = (Vector3?)null;
            for (var frame = 0; frame < 3 * FramesPerSecond && bot.m_Hp == health; frame++)
            {
                centre = Run.Scenes.FindAll<ExplosiveObject>().Where(blast => blast.Owner.IsActive).Select(blast => (Vector3?)blast.Owner.Position).LastOrDefault() ?? centre;
                Frames();
            }

            var reach = 7f;
            var atBot = centre is { } at ? model.Damage * Math.Clamp(1 - (Vector3.Distance(bot.Owner.Position, at) / reach), 0, 1) : 0;
            if (MathF.Abs(atBot - (health - bot.m_Hp)) > 0.1f * model.Damage)
            {
                faults.Add($"blast: row {model.Damage} at its centre, {atBot:0} expected at the bot, measured {health - bot.m_Hp}");
            }

            bot.Owner.Destroy();
            Until(() => !weapon.IsReloading, withinSeconds: 10);
            Seconds(weapon.fireRate);
        }

        // A shot on the head from across the yard: twice the row's damage, less 5 for each full 10 m.
        if (weapon.projectilePoolIndex == 0 && !weapon.isRPG)
        {
            Run.Scenes.Find("Barrier")?.Destroy();
            const float Far = 25;
            target = Wall(PlayerSpot.Z + Far, BodyName.Head);
            health = target.m_Hp;
            Pull();
            Seconds(MathF.Max(weapon.fireRate, weapon.meleeSwingDelay) + 2);
            Expect("damage on the head at 25 m", 2 * WeaponBehavior.FallenOff((int)model.Damage, Far - 1) * perPellet, health - target.m_Hp);
            target.Owner.Destroy();
        }

        weapon.SupplyAmmo(true);
        Frames();

        // The rounds in a magazine, counted shot by shot with none in reserve to top it up, and then the reserve
        // that a reload takes them from.
        var (shots, reserve) = (0, weapon.ammo);
        weapon.ammo = 0;
        while (weapon.bulletsLeft > 0 && shots < 1000)
        {
            Pull(heldFrames: weapon.fireOnRelease ? 30 : 1);
            Seconds(weapon.fireRate + 0.05f);
            shots++;
        }

        Expect("magazine", weapon.isRPG ? 1 : model.MagazineCapacity, shots);
        Expect("reserve", model.Ammo, reserve);
        weapon.ammo = reserve;
        var emptied = Run.Clock.Time;
        Until(() => weapon.bulletsLeft == weapon.bulletsPerClip || weapon.ammo == 0, withinSeconds: 20);
        if (weapon.bulletsToReload == weapon.bulletsPerClip && MathF.Abs((float)(Run.Clock.Time - emptied) - weapon.reloadTime) > 1.5f / FramesPerSecond)
        {
            faults.Add($"reload: {weapon.reloadTime} s, measured {Run.Clock.Time - emptied:0.00} s");
        }

        Expect("reserve after a reload", Math.Max(model.Ammo - shots, 0), weapon.ammo);

        // Shots a second, held or pressed as fast as a finger can.
        if (!weapon.fireOnRelease)
        {
            var fired = ShotsFiredIn(weapon, Firing);
            if (fired < (Firing * model.FireRate) - 1 || fired > (Firing * model.FireRate) + 2)
            {
                faults.Add($"shots a second: row {model.FireRate}, measured {fired / Firing:0.00}");
            }
        }

        Assert.True(faults.Count == 0, $"{name} at level {level}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// The damage, rounds, shots a second and range that the arsenal's page shows for the weapon, picked there as a
    /// player picks it: its tab and then its card.
    /// </summary>
    private (string Damage, string Ammo, string FireRate, string Range) Shown(WeaponModel model)
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Frames();
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(model.WeaponType)!);
        panel.SwitchSelectWeapon(page.WeaponItemDic[model.Id]);
        Frames();
        var figures = panel.WeaponParameter;
        var shown = (figures.DamageValueText.Text, figures.AmmoValueText.Text, figures.FireRateValueText.Text, figures.RangeValueText.Text);
        Run.Panels.Close<WeaponPanel>();
        Frames();
        return shown;
    }

    /// <summary>A bot as a wide wall straight ahead, so that no spread misses it, with health to spare.</summary>
    private static Npc Wall(float faceZ, string part = "Spine1")
    {
        const float Depth = 0.2f;
        const int Health = 100000;
        var camp = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = new SceneObject("Bot") { LocalPosition = new Vector3(0, 0, faceZ + (Depth / 2)), Layer = Layers.Bot };
        var npc = bot.Add(new Npc { CurCamp = camp, MaxHp = Health });
        npc.m_Hp = Health;
        var body = new SceneObject(part)
        {
            LocalPosition = new Vector3(0, 2, 0),
            Layer = camp == NpcCamp.Police ? Layers.BlueBody : Layers.RedBody,
            Tag = Tags.Flesh,
        };
        bot.AddChild(body).Add(new Collider(Convex.Box(new Vector3(16, 10, Depth))));
        Run.Scenes.Spawn(bot);
        return npc;
    }
}
