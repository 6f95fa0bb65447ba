using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Everything that comes into a match, as the match brings it in: every mode on every map it is played on, with bots
/// killed every second or so and the player every few, so that each roster comes back many times. Each bot, zombie,
/// revived player and weapon on the ground is looked at in the frame it comes in, and the test fails where one stands
/// off the ground or in it, inside the scenery or another body, on the other camp's side, under an enemy's nose, or
/// with other health, protection, arms or stance than the mode gives a fresh one.
/// </summary>
public sealed class SpawnTests : BattleFixture
{
    /// <summary>Nearer than this, an enemy in sight of a newcomer has it at his mercy before it has moved.</summary>
    private const float NearSight = 4;

    /// <summary>Closer than this across the ground, two bodies stand in each other.</summary>
    private const float Apart = 0.7f;

    private const float PlaySeconds = 40;

    private readonly List<string> _faults = [];

    public static TheoryData<GameMode, string> Matches()
    {
        var matches = new TheoryData<GameMode, string>();
        // The maps of the team modes' table and of the zombies' (the tables need a run, which a test's cases have not).
        string[] team = [Brick.Name, SmallTown.Name, StoreHouse.Name, SnowBase.Name, SnowNight.Name, DustBase.Name];
        foreach (var mode in (GameMode[])[GameMode.Team, GameMode.Knife, GameMode.Sniper, GameMode.Personal, GameMode.Annihilate])
        {
            Array.ForEach(team, map => matches.Add(mode, map));
        }

        Array.ForEach([Brick.Name, StoreHouse.Name, SnowNight.Name, DustBase.Name], map => matches.Add(GameMode.Zombie, map));
        // The campaign's levels are fought on the team maps, the sniper chapters on maps of their own.
        Array.ForEach(team, map => matches.Add(GameMode.Mission, map));
        foreach (var map in (string[])[SnowMountain.Name, Transfer.Name])
        {
            matches.Add(GameMode.MountainSniper, map);
        }

        return matches;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Everyone_comes_in_on_the_ground_on_their_side_clear_of_everyone_and_as_the_rules_give(GameMode mode, string map)
    {
        MatchInfo(mode);
        GameInfoProxy.Instance.GameMode = mode;
        Run.Scenes.Load(map);
        Frames();
        var manager = GameManager.Instance.NpcManager!;
        if (manager is LevelNpcManager level)
        {
            // More enemies than a level sends, so that its points are used over and over; no kill ends it.
            (level.TotalNpcNum, level.NeedKillNum) = (40, int.MaxValue);
        }

        var seen = new HashSet<Npc>();
        var weapons = new HashSet<DropWeapon>();
        var playerLiving = false;
        var deaths = 0;
        var revived = 0;
        for (var frame = 0; frame < PlaySeconds * FramesPerSecond && !manager.IsGameOver; frame++)
        {
            Frames();
            foreach (var npc in manager.NpcList.Where(npc => npc.Owner.IsAlive && seen.Add(npc)))
            {
                LookAtBot(mode, manager, npc, frame);
            }

            foreach (var weapon in Run.Scenes.FindAll<DropWeapon>().Where(weapons.Add))
            {
                LookAtWeapon(weapon, frame);
            }

            var living = Player.IsLiving;
            if (living && !playerLiving)
            {
                LookAtPlayer(mode, manager, frame);
                revived += frame > 0 ? 1 : 0;
            }

            playerLiving = living;
            if (frame % FramesPerSecond == FramesPerSecond / 2 && GameManager.Instance.IsGameStart)
            {
                Kill(manager, frame / FramesPerSecond);
            }

            // The player falls every few seconds, crouched, in his sights and on the move, and takes a level's second
            // chance; none of that may come back with him.
            var due = frame % (6 * FramesPerSecond) - (5 * FramesPerSecond);
            if (due == -FramesPerSecond / 4 && living && GameManager.Instance.IsGameStart)
            {
                Dispatch(Dumari.CmdEnum.Squat);
            }

            if (due == 0 && living && GameManager.Instance.IsGameStart && deaths++ < (manager is LevelNpcManager ? 1 : 3))
            {
                Player.zoomed = true;
                Player.Owner.Find<Body>()?.Velocity = new Vector3(3, 0, 0);
                Player.InvincibleTime = 0;
                Player.ApplyDamage(Vector3.UnitZ, "Someone", "AKMS", 100000, false);
            }

            if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is { IsShown: true } offer)
            {
                offer.isContinueGame = true;
                offer.Close();
            }
        }

        Assert.True(seen.Count > 10, $"only {seen.Count} bots came in");
        Assert.True(revived > 0, "the player never came back");
        Assert.True(_faults.Count == 0, $"{_faults.Count} faults in {mode} on {map}:\n{string.Join('\n', _faults.Take(30))}");
    }

    /// <summary>A bot that is neither fresh nor protected any more falls to a nameless shot, which scores for nobody.</summary>
    private static void Kill(NpcManager manager, int second)
    {
        // Among the zombies' humans nobody falls to a shot: they turn.
        var living = manager.NpcList.Where(npc => npc.Owner.IsAlive && npc.Hp > 0 && (manager is not ZombieNpcManager || npc is ZombieNpc)).ToList();
        if (living.Count == 0)
        {
            return;
        }

        var npc = living[second % living.Count];
        (npc.InvincibleTime, npc.isInvincible) = (0, false);
        for (var shot = 0; shot < 20 && npc.Hp > 0; shot++)
        {
            npc.Hit("Someone", "AKMS", int.MaxValue / 4, false, Vector3.UnitZ, null);
        }
    }

    private void LookAtBot(GameMode mode, NpcManager manager, Npc npc, int frame)
    {
        var feet = npc.Owner.Position;
        var what = $"{(npc is ZombieNpc ? "zombie" : "bot")} {npc.NpcName} at {feet} ({frame / (float)FramesPerSecond:0.00} s)";
        // An infected human gives way to a zombie where he stood: that one takes his place, not a spawn point's.
        var takesAPlace = npc is ZombieNpc && npc.Owner.FindChild(ZombieNpc.BirthName) is { Active: true };
        Ground(feet, what);
        if (!takesAPlace)
        {
            Clear(npc.Owner, feet, manager, what);
            Side(mode, npc.CurCamp, feet, what);
            if (mode != GameMode.Personal)
            {
                Mercy(feet, npc.EnemyList, what);
            }
        }

        var fresh = $"{npc.Hp}/{npc.MaxHp} health, {npc.InvincibleTime:0.00} s protected, {npc.EquipWeapon}, {npc.CurActionLabel}";
        (int Hp, float Protected) rule = mode switch
        {
            GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Annihilate or GameMode.Personal => (150, 2f),
            GameMode.Zombie => (npc is ZombieNpc ? 400 : 150, 0f),
            _ => (npc.MaxHp, 0f),
        };
        if (npc.Hp != rule.Hp || npc.MaxHp != rule.Hp || MathF.Abs(npc.InvincibleTime - rule.Protected) > 0.1f
            || npc.CurActionLabel is ActionEnum.Die or ActionEnum.SquatIdle or ActionEnum.SquatShoot)
        {
            _faults.Add($"{what} came in with {fresh}");
        }

        var arms = mode switch
        {
            GameMode.Sniper => [NpcWeapon.AWM],
            GameMode.Knife => [NpcWeapon.Dagger, NpcWeapon.Katana],
            GameMode.Annihilate => [NpcWeapon.Dagger],
            _ => npc is ZombieNpc ? [npc.EquipWeapon] : (NpcWeapon[])[NpcWeapon.AKMS, NpcWeapon.M9, NpcWeapon.AWM],
        };
        if (mode is not (GameMode.Mission or GameMode.MountainSniper) && !arms.Contains(npc.EquipWeapon))
        {
            _faults.Add($"{what} came in with {fresh}");
        }
    }

    private void LookAtPlayer(GameMode mode, NpcManager manager, int frame)
    {
        var feet = Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);
        var what = $"the player at {feet} ({frame / (float)FramesPerSecond:0.00} s)";
        Ground(feet, what);
        Clear(Player.Owner, feet, manager, what);
        Side(mode, Player.Camp, feet, what);
        if (mode != GameMode.Personal)
        {
            var enemies = manager.NpcList.Where(npc => Player.Camp == NpcCamp.None || npc.CurCamp != Player.Camp).Select(npc => npc.Owner).ToList();
            Mercy(feet, enemies, what);
        }

        var walker = Player.FPSWalkerComponent!;
        var gun = Player.WeaponBehaviorComponent;
        var body = Player.Owner.Find<Body>();
        var state = new List<string>();
        if (Player.hitPoints != Player.maximumHitPoints)
        {
            state.Add($"{Player.hitPoints}/{Player.maximumHitPoints} health");
        }

        if (walker.crouched || walker.prone || Player.zoomed || Player.IronsightsComponent?.reloading == true || Player.DeathCamera.Active)
        {
            state.Add($"crouched {walker.crouched}, scoped {Player.zoomed}, reloading {Player.IronsightsComponent?.reloading}, dead camera {Player.DeathCamera.Active}");
        }

        if (body is not null && body.Velocity.Length() > 0.5f)
        {
            state.Add($"moving at {body.Velocity}");
        }

        if (gun is { WeaponType: not (WeaponType.Knife or WeaponType.Zombie or WeaponType.Prop), IsGrenade: false } && gun.bulletsLeft < gun.bulletsPerClip)
        {
            state.Add($"{gun.bulletsLeft}/{gun.bulletsPerClip} rounds in {gun.WeaponName}");
        }

        if (manager is not LevelNpcManager || Player.InvincibleTime > 0)
        {
            if (Player.InvincibleTime < FPSPlayer.ReviveInvincibility - 0.1f && frame > 0)
            {
                state.Add($"{Player.InvincibleTime:0.00} s protected");
            }
        }

        if (state.Count > 0)
        {
            _faults.Add($"{what} came in with {string.Join(", ", state)}");
        }
    }

    private void LookAtWeapon(DropWeapon weapon, int frame)
    {
        var at = weapon.Owner.Position;
        var what = $"{weapon.WeaponName} on the ground at {at} ({frame / (float)FramesPerSecond:0.00} s)";
        if (!Run.Physics.Ray(at + (Vector3.UnitY * 0.3f), -Vector3.UnitY, 2.5f, Layers.Scenery, out var ground) || ground.Distance < 0.35f)
        {
            _faults.Add($"{what} lies {(ground.Distance < 0.35f && ground.Distance > 0 ? "in the ground" : "high above the ground")}");
        }

        if (Run.Physics.Overlaps(Convex.Ball(0.1f), at, Layers.Scenery))
        {
            _faults.Add($"{what} lies inside the scenery");
        }
    }

    /// <summary>Feet on what lies under them: not above it, nor sunk in it.</summary>
    private void Ground(Vector3 feet, string what)
    {
        if (!Run.Physics.Ray(feet + (Vector3.UnitY * 0.5f), -Vector3.UnitY, 0.8f, Layers.Scenery, out var ground))
        {
            _faults.Add($"{what} stands on nothing");
        }
        else if (ground.Distance < 0.3f)
        {
            _faults.Add($"{what} stands {0.5f - ground.Distance:0.00} m deep in the ground");
        }
    }

    /// <summary>Out of the scenery and of every other living body.</summary>
    private void Clear(SceneObject self, Vector3 feet, NpcManager manager, string what)
    {
        if (Run.Physics.Overlaps(Convex.Capsule(1.6f, 0.3f), feet + (Vector3.UnitY * 1.05f), Layers.Scenery))
        {
            _faults.Add($"{what} stands inside the scenery");
        }

        var others = manager.NpcList.Where(npc => npc.Owner.IsAlive && npc.Hp > 0).Select(npc => npc.Owner).ToList();
        if (Player.IsLiving)
        {
            others.Add(Player.Owner);
        }

        foreach (var other in others.Where(other => other != self))
        {
            var theirs = other == Player.Owner ? other.Position - (Vector3.UnitY * Player.feetBelowOrigin) : other.Position;
            if (Vector3.Distance(theirs with { Y = 0 }, feet with { Y = 0 }) < Apart && MathF.Abs(theirs.Y - feet.Y) < 1.8f)
            {
                _faults.Add($"{what} stands inside {other.Name} at {theirs}");
            }
        }
    }

    /// <summary>On a map of two camps, nearer to its own camp's spawn points than to the other's.</summary>
    private void Side(GameMode mode, NpcCamp camp, Vector3 feet, string what)
    {
        if (mode is not (GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Annihilate) || camp == NpcCamp.None)
        {
            return;
        }

        var own = camp == NpcCamp.Terrorist ? "PVPPoint01" : "PVPPoint02";
        var nearest = ((string[])["PVPPoint01", "PVPPoint02"]).Select(Run.Scenes.Find).OfType<SceneObject>()
            .SelectMany(group => group.Children.Select(point => (group.Name, point.Position)))
            .MinBy(point => Vector3.DistanceSquared(point.Position, feet));
        if (nearest.Name != own)
        {
            _faults.Add($"{what} came in on the other camp's side, by {nearest.Name}");
        }
    }

    /// <summary>No living enemy near enough, with nothing between their eyes, to have it at his mercy.</summary>
    private void Mercy(Vector3 feet, IEnumerable<SceneObject> enemies, string what)
    {
        var eye = feet + (Vector3.UnitY * 1.5f);
        foreach (var enemy in enemies.Where(enemy => enemy.IsAlive && enemy.Find<Npc>() is not { Hp: <= 0 }))
        {
            if (enemy == Player.Owner && !Player.IsLiving)
            {
                continue;
            }

            var theirs = enemy == Player.Owner ? enemy.Position - (Vector3.UnitY * (Player.feetBelowOrigin - 1.5f)) : enemy.Position + (Vector3.UnitY * 1.5f);
            var apart = Vector3.Distance(eye, theirs);
            if (apart < NearSight && (apart < 0.01f || !Run.Physics.Ray(eye, Vector3.Normalize(theirs - eye), apart, Layers.SightBlockers, out _)))
            {
                _faults.Add($"{what} came in {apart:0.0} m before {enemy.Name}, in his sight");
            }
        }
    }
}
