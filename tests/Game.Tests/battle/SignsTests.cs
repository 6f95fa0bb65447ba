using Skirmish.Content.Effects;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Graphics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every event of a fight has its sign, seen and heard where it happens and in the frame it happens: a shot its flash
/// at the muzzle of the gun in hand, its sound, its case, its tracer from the muzzle to the point hit, and blood on the
/// bot or a mark on the wall it meets; a hit its number and its marker. Each weapon is fired from both sides.
/// </summary>
public sealed class SignsTests : BattleFixture
{
    /// <summary>A sign this near its place is at it, in metres.</summary>
    private const float AtPlace = 0.05f;

    /// <summary>Blood is thrown a little towards the eye, so that the body it comes from does not hide it.</summary>
    private const float BloodReach = 0.25f;

    /// <summary>A rocket bursts where it meets the body, which stands up to a metre from its middle.</summary>
    private const float BlastReach = 1.2f;

    /// <summary>A flash this far behind the front of the gun in hand is not at its muzzle, in metres.</summary>
    private const float MuzzleDepth = 0.1f;

    private static readonly Vector3 BotAhead = new(0, 0, 8);
    private static readonly Vector3 BladeReach = new(0, 0, 1.4f);

    /// <summary>The face of the yard's north wall that looks at the player.</summary>
    private const float WallFace = 19.5f;

    public static TheoryData<string, NpcCamp> ArsenalOnBothSides()
    {
        var data = new TheoryData<string, NpcCamp>();
        foreach (var name in WeaponRigs.Names.Where(name => name is not (WeaponBehavior.BareHands or "Grenade") && !name.StartsWith(WeaponBehavior.ZombieArm)))
        {
            data.Add(name, NpcCamp.Police);
            data.Add(name, NpcCamp.Terrorist);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ArsenalOnBothSides))]
    public void Every_shot_shows_and_sounds_at_its_gun_and_where_it_strikes(string name, NpcCamp side)
    {
        StartMatch();
        Player.Camp = side;
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        var enemies = side == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = Target(PlayerSpot + (weapon.IsMelee ? BladeReach : BotAhead), camp: enemies);
        var body = bot.Owner.FindChild("Spine1")!;
        var eye = Player.MouseLookComponent!.CameraObj!;
        var watch = new SignWatch(eye);
        var (shot, hit, gun) = Shoot(weapon, watch, () => bot.m_Hp < FullHealth);
        Assert.True(hit > 0, $"{name} did not hit the bot: {watch}");

        if (!weapon.IsMelee)
        {
            AssertShotLeavesTheGun(weapon, watch, shot, gun);
        }

        var blastsAt = watch.Of("Fire").Where(sign => sign.Frame == hit).ToList();
        if (weapon.isRPG || weapon.projectilePoolIndex == PoolEntries.LauncherGrenade)
        {
            Assert.True(blastsAt.Count > 0, $"{name}'s rocket hurt the bot in frame {hit} with no blast there: {watch}");
            var centre = blastsAt.Aggregate(Vector3.Zero, (sum, blast) => sum + blast.At) / blastsAt.Count;
            Assert.True(Vector3.Distance(centre, body.Position) < BlastReach, $"{name}'s blast at {centre:0.00}, the bot at {body.Position:0.00}");
            Assert.True(
                watch.Seen.Any(sign => sign.What == "Weapon/Explosion" && sign.Frame == hit && Vector3.Distance(sign.At, centre) < BloodReach),
                $"{name}'s blast in frame {hit} at {centre:0.00} was not heard there: {watch}");
            return;
        }

        AssertBloodOn(body, watch, hit, name);
        if (!weapon.IsMelee && weapon.projectilePoolIndex == 0)
        {
            AssertHitMarked(watch, hit, name);
        }

        if (weapon.IsMelee || weapon.projectilePoolIndex != 0)
        {
            return;
        }

        // Then at the wall behind, once the bot is gone and the weapon is ready again.
        bot.Owner.Destroy();
        weapon.bulletsLeft = weapon.bulletsPerClip;
        Seconds(1.5f);
        watch.Forget();
        var before = watch.Frame;
        (shot, _, _) = Shoot(weapon, watch, () => false);
        var marks = watch.Of("Mark").Where(sign => sign.Frame == shot).ToList();
        Assert.True(marks.Count > 0, $"{name}'s shot into the wall left no mark in its frame: {watch}");
        Assert.All(marks, mark =>
        {
            Assert.Equal("Wall", mark.Source.Parent?.Name);
            Assert.InRange(mark.At.Z, WallFace - AtPlace, WallFace);
            Assert.Contains(watch.Seen, sign => sign.What == "Dust" && sign.Source.Parent?.Name == "StoneImpact" && sign.Frame == shot && Vector3.Distance(sign.At, mark.At) < AtPlace);
            Assert.Contains(watch.Seen, sign => sign.What.StartsWith("Impact/Stone") && sign.Frame == shot && Vector3.Distance(sign.At, mark.At) < AtPlace);
        });
        Assert.True(shot > before);
    }

    /// <summary>A rifle's and a blade's hit on a bot bleeds and is marked alike in every mode.</summary>
    [Theory]
    [MemberData(nameof(EveryModeWithARifleAndABlade))]
    public void A_hit_bleeds_and_is_marked_in_every_mode(GameMode mode, string name)
    {
        StartMatch(mode);
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = Target(PlayerSpot + (weapon.IsMelee ? BladeReach : BotAhead), camp: enemies);
        var watch = new SignWatch(Player.MouseLookComponent!.CameraObj!);
        var (shot, hit, _) = Shoot(weapon, watch, () => bot.m_Hp < FullHealth);
        Assert.True(shot > 0 && hit > 0, $"{name} did not hit the bot in {mode}: {watch}");
        AssertBloodOn(bot.Owner.FindChild("Spine1")!, watch, hit, $"{name} in {mode}");
        if (!weapon.IsMelee)
        {
            AssertHitMarked(watch, hit, $"{name} in {mode}");
        }
    }

    public static TheoryData<GameMode, string> EveryModeWithARifleAndABlade()
    {
        var data = new TheoryData<GameMode, string>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            data.Add(mode, "AKMS");
            data.Add(mode, "Knife");
        }

        return data;
    }

    /// <summary>
    /// The last kill of a level flies in slow motion with the world standing still: the bot bleeds, its number shows and
    /// the hit is marked as the bullet gets there, not as it leaves the muzzle.
    /// </summary>
    [Theory]
    [InlineData("AKMS")]
    [InlineData("M870")]
    public void The_last_kill_of_a_level_bleeds_and_is_marked_as_its_bullet_lands(string name)
    {
        StartMatch();
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        level.NeedKillNum = level.KillNum + 1;
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = Target(PlayerSpot + BotAhead, health: 1, camp: enemies);
        var watch = new SignWatch();
        var (shot, hit, _) = Shoot(weapon, watch, () => bot.CurActionLabel == ActionEnum.Die, seconds: 6);

        Assert.True(hit > shot + 1, $"{name}'s close-up landed in frame {hit}, its shot was in {shot}");
        AssertBloodOn(bot.Owner.FindChild("Spine1")!, watch, hit, name);
        AssertHitMarked(watch, hit, name);
    }

    /// <summary>
    /// A bot's shot flashes at the muzzle of its gun and is heard from there; the bot it hits bleeds where the bullet
    /// meets it, and the player it hits hears it and is shown whence it came. Both sides fire, at a bot and at the player.
    /// </summary>
    [Theory]
    [InlineData(NpcCamp.Terrorist, false)]
    [InlineData(NpcCamp.Police, false)]
    [InlineData(NpcCamp.Terrorist, true)]
    [InlineData(NpcCamp.Police, true)]
    public void A_bots_shot_shows_and_sounds_at_its_gun_and_where_it_strikes(NpcCamp side, bool atPlayer)
    {
        StartMatch();
        var other = side == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        Player.Camp = atPlayer ? other : side;
        Player.hitPoints = Player.maximumHitPoints = 100000;
        var shooter = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{side}/0"), PlayerSpot + new Vector3(0, 0, 16), Quaternion.Facing(-Vector3.UnitZ));

        // The player stands behind the bot shot at, on the shooter's side, so that only the bot is in the way.
        var aimed = atPlayer ? null : Target(PlayerSpot + BotAhead, camp: other);
        var target = aimed?.Owner ?? Player.Owner;
        var npc = shooter.Add(new Npc());
        npc.Init("Shooter", [], [target], side, 150, 1, false, false, 0);
        npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        AIConfig.ShootDeviation = AIConfig.MinShootDeviation;
        GameManager.Instance.CurGameMode = GameMode.Team;
        npc.Blackboard[GameDataKey.AtkTarget] = target;
        npc.ActionManager.ExcuteNewState(ActionEnum.SquatShoot);
        var watch = new SignWatch();
        var muzzle = shooter.FindInTree(AIConfig.RightHandPointName)!.FindChild($"{NpcWeapon.AKMS}/{AIConfig.MuzzleFlashName}")!;
        var (shot, hit, tips) = (0, 0, Notified.Count(note => note.Id == (int)Dumari.ViewEnum.AddHitTip));
        var health = aimed?.m_Hp ?? Player.hitPoints;
        Vector3 from = default;
        for (var frame = 0; frame < 3 * FramesPerSecond && hit == 0; frame++)
        {
            Frames();
            npc.ActionManager.FrameFun();
            watch.Look(Heard());
            if (shot == 0 && Run.Scenes.FindAll<Bullet>().FirstOrDefault() is { } bullet)
            {
                (shot, from) = (watch.Frame, bullet.Owner.Position);
                Assert.True(muzzle.IsActive, "The bot fired with no flash at its muzzle.");
                Assert.True(Vector3.Distance(muzzle.Position, from) < 2.5f, $"The bot's bullet set off at {from:0.00}, its muzzle is at {muzzle.Position:0.00}");
            }

            hit = (aimed?.m_Hp ?? Player.hitPoints) < health ? watch.Frame : 0;
        }

        Assert.True(shot > 0 && hit > 0, $"The bot fired in frame {shot} and hit in {hit}: {watch}");
        var heardAt = watch.Seen.FirstOrDefault(sign => sign.What.StartsWith("Weapon/") && sign.Frame == shot);
        Assert.True(heardAt is not null && Vector3.Distance(heardAt.At, npc.Owner.Position) < 2, $"The bot's shot was heard at {heardAt?.At:0.00}, not from the bot at {npc.Owner.Position:0.00}");
        if (aimed is null)
        {
            var tip = (Vector3)Notified.Where(note => note.Id == (int)Dumari.ViewEnum.AddHitTip).Skip(tips).First().Payload!;
            var whence = (npc.Owner.Position - Player.Owner.Position) with { Y = 0 };
            Assert.True(Vector3.Dot(tip.Unit, whence.Unit) > 0.9f, $"The mark of a hit from {whence:0.0} points {tip:0.00}");
            Assert.Contains(watch.Seen, sign => sign.What.StartsWith("Player/Pain") && sign.Frame == hit);
        }
        else
        {
            AssertBloodOn(aimed.Owner.FindChild("Spine1")!, watch, hit, $"A {side} bot");
        }
    }

    /// <summary>
    /// A thrown grenade bursts where it lies, seen and heard there; a bot's likewise, with its warning on the HUD.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grenade_bursts_where_it_lies(bool bots)
    {
        StartMatch();
        var watch = new SignWatch();
        SceneObject? grenade = null;
        if (bots)
        {
            grenade = TamObjectPool.SpawnPooledObj(PoolEntries.BotGrenade, PlayerSpot + new Vector3(0, 1.5f, 6), Quaternion.Identity)!;
            var fuse = grenade.Get<GrenadeObject>();
            fuse.fuseTimeAmt = AIConfig.GrenadeFuseTime;
            fuse.SetNpcInformation(Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police, "Thrower");
            grenade.Get<Skirmish.Engine.Physics.Body>().Velocity = new Vector3(0, 2, 3);
        }
        else
        {
            Dispatch(Dumari.CmdEnum.GetGrenade, 2);
            Dispatch(Dumari.CmdEnum.Grenade);
            Seconds(1);
            Pull();
        }

        var places = new List<Vector3>();
        for (var frame = 0; frame < 6 * FramesPerSecond; frame++)
        {
            Frames();
            grenade ??= Run.Scenes.FindAll<GrenadeObject>().FirstOrDefault(fuse => fuse.Owner.IsActive)?.Owner;
            places.Add(grenade?.Position ?? Vector3.Zero);
            watch.Look(Heard());
        }

        var blast = watch.Of("Fire").ToList();
        Assert.True(blast.Count > 0, $"The grenade never burst: {watch}");
        var (frameOfBlast, centre) = (blast[0].Frame, blast.Aggregate(Vector3.Zero, (sum, fire) => sum + fire.At) / blast.Count);
        Assert.True(Vector3.Distance(centre, places[frameOfBlast - 1]) < BloodReach, $"The blast at {centre:0.00}, the grenade at {places[frameOfBlast - 1]:0.00}");
        Assert.Contains(watch.Seen, sign => sign.What == "Weapon/Explosion" && sign.Frame == frameOfBlast && Vector3.Distance(sign.At, centre) < BloodReach);
        Assert.Equal(bots, Notified.Any(note => note.Id == (int)Dumari.ViewEnum.AddGrebadeTip));
    }

    /// <summary>
    /// Presses the trigger, drawing a bow for half a second, and watches two seconds: the shot's and the hit's frames,
    /// and where the gun was in the eye's view as it fired.
    /// </summary>
    private (int Shot, int Hit, Bounds Gun) Shoot(WeaponBehavior weapon, SignWatch watch, Func<bool> hurt, float seconds = 2)
    {
        var (shot, hit, gun) = (0, 0, Bounds.Empty);
        var eye = Player.MouseLookComponent!.CameraObj!;
        var start = watch.Frame;
        var held = weapon.fireOnRelease ? FramesPerSecond / 2 : 2;
        var fired = weapon.bulletsLeft;
        var numbers = Hud.Damages.Count;
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Dispatch(Dumari.CmdEnum.Fire, frame < held);
            Frames();
            watch.Look(Heard());
            if (Hud.Damages.Count > numbers)
            {
                numbers = Hud.Damages.Count;
                watch.Note("Number");
            }

            if (shot == 0 && (weapon.IsMelee ? watch.Seen.Any(sign => sign.Frame > start && sign.What.StartsWith("Weapon/")) : weapon.bulletsLeft < fired))
            {
                (shot, gun) = (watch.Frame, GunBounds(weapon, eye));
            }

            hit = hit == 0 && hurt() ? watch.Frame : hit;
        }

        Assert.True(shot > 0, $"{weapon.WeaponName} never fired: {watch}");
        return (shot, hit, gun);
    }

    /// <summary>The flash, the sound, the case and the tracer of a shot, in its frame, at the front of the gun in hand.</summary>
    private static void AssertShotLeavesTheGun(WeaponBehavior weapon, SignWatch watch, int shot, Bounds gun)
    {
        var name = weapon.WeaponName;
        Assert.Contains(watch.Seen, sign => sign.Frame == shot && weapon.fireSnd is not null && sign.What == "Weapon/" + name + "_shoot");
        var flashes = watch.Seen.Where(sign => sign.What.StartsWith("MuzzleFlash")).ToList();
        var burnsACharge = weapon.weaponMesh!.AllInTree<ParticleEmitter>().Any(emitter => emitter.Owner.Name.StartsWith("MuzzleFlash"));
        Assert.Equal(burnsACharge, flashes.Count > 0);
        foreach (var flash in flashes)
        {
            Assert.True(flash.Frame == shot, $"{name} flashed in frame {flash.Frame}, it fired in {shot}");
            AssertAtMuzzle(gun, flash.InEye, $"{name}'s flash");
        }

        foreach (var tracer in watch.Of("Tracer"))
        {
            Assert.True(tracer.Frame == shot, $"{name}'s tracer came in frame {tracer.Frame}, it fired in {shot}");
            Assert.True(gun.DistanceTo(tracer.InEye) < MuzzleDepth, $"{name}'s tracer starts at {tracer.InEye:0.000}, off the gun in hand {gun}");
        }

        if (weapon.spawnShell)
        {
            var cases = watch.Seen.Where(sign => sign.What == "Case").ToList();
            Assert.True(cases.Count == 1 && cases[0].Frame == shot, $"{name} threw {cases.Count} cases, not one in its shot's frame {shot}: {watch}");
            Assert.True(gun.DistanceTo(cases[0].InEye) < AtPlace, $"{name}'s case came out at {cases[0].InEye:0.000}, off the gun {gun}");
        }
    }

    private static void AssertAtMuzzle(Bounds gun, Vector3 local, string what)
    {
        Assert.True(gun.DistanceTo(local) < AtPlace && local.Z > gun.Max.Z - MuzzleDepth, $"{what} at {local:0.000} is not at the muzzle of the gun in hand {gun}");
    }

    /// <summary>Blood on the body part hit, in the frame of the hit and nowhere else, with the flesh's sound there.</summary>
    private static void AssertBloodOn(SceneObject body, SignWatch watch, int hit, string name)
    {
        var blood = watch.Seen.Where(sign => sign.What == "Dust" && sign.Source.Parent?.Name == "FleshImpact").ToList();
        Assert.True(blood.Count > 0, $"{name}'s hit on the bot shed no blood: {watch}");
        var shape = BodyBounds(body);
        foreach (var drop in blood)
        {
            Assert.True(drop.Frame == hit, $"{name}'s blood came in frame {drop.Frame}, its hit landed in {hit}");
            Assert.True(shape.DistanceTo(drop.At) < BloodReach, $"{name}'s blood at {drop.At:0.00}, off the body {shape}");
        }

        Assert.True(watch.Seen.Any(sign => sign.Frame == hit && sign.What.StartsWith("Impact/Flesh") && shape.DistanceTo(sign.At) < BloodReach), $"{name}'s hit in frame {hit} was not heard on the body: {watch}");
        Assert.DoesNotContain(watch.Seen, sign => sign.What == "Mark" && shape.DistanceTo(sign.At) < BloodReach);
    }

    private static void AssertHitMarked(SignWatch watch, int hit, string name)
    {
        Assert.True(watch.Seen.Any(sign => sign.What == "Player/HitMarker" && sign.Frame - hit is 0 or 1), $"{name}'s hit in frame {hit} was not marked then: {watch}");
        Assert.True(watch.Of("Number").FirstOrDefault()?.Frame == hit, $"{name}'s hit in frame {hit} showed its number otherwise: {watch}");
        Assert.True(watch.Seen.Count(sign => sign.What == "Player/HitMarker") == 1, $"{name}'s hit was marked more than once: {watch}");
    }

    /// <summary>The gun in hand as the eye sees it: every model of the weapon's rig but the arms'.</summary>
    private static Bounds GunBounds(WeaponBehavior weapon, SceneObject eye)
    {
        var bounds = Bounds.Empty;
        foreach (var model in weapon.weaponMesh!.AllInTree<Model>())
        {
            if (model.Owner.IsActive && model.Owner.Name is not ("SleeveL" or "SleeveR" or "HandL" or "HandR"))
            {
                for (var corner = 0; corner < 8; corner++)
                {
                    bounds = bounds.Including(eye.PointToLocal(model.Owner.PointToWorld(model.Mesh.Bounds.Corner(corner))));
                }
            }
        }

        return bounds;
    }

    private static Bounds BodyBounds(SceneObject body)
    {
        var bounds = Bounds.Empty;
        foreach (var corner in new[] { new Vector3(-0.35f, -1, -0.35f), new Vector3(0.35f, 1, 0.35f) })
        {
            bounds = bounds.Including(body.PointToWorld(corner));
        }

        return bounds;
    }

    private const int FullHealth = 100000;
}
