using Korvel;
using ZelFramework.MVC;

namespace Skirmish.Playtest;

/// <summary>
/// Watches one match for bots that get stuck (alive, walking to somewhere over 2 m away, yet less than 0.5 m further
/// after 5 s), for anyone who leaves the map (nothing solid below them, or no walkable ground within 5 m), and for
/// a bot that comes into the match, or a player who revives, inside another: less than 1 m apart across the ground.
/// The zombie that takes an infected human's place where he stood does not come into the match. It reads the kill
/// feed for the kills of the player's guns, which grenades and blades do not stand in for. It also looks for a living
/// bot that goes on holding an enemy who has fallen (a bot or the player) for over 1 s while it looks for enemies: a
/// bot that lets go of the fallen at its next look never does. And it counts every round that leaves the gun of a
/// fallen player, and every shot that has passed through a wall on its way: a bot's, or the player's rocket. Of the
/// player's own body and hands it counts what outlasts its cause: a reload that runs on past twice its length, the
/// scope's overlay up for over 1 s with nobody aiming, and a revive that brings the player back crouched.
/// For the bots' own ways it looks for one that goes less than 1 m in 10 s of a walk that it has not finished, one
/// that fires at an enemy whom it has not seen for over 1 s of its fire, and a blade or a zombie's swipe that kills
/// or turns somebody with a wall between the two.
/// </summary>
internal sealed class MatchWatch : IDisposable
{
    private const float StuckSeconds = 5;
    private const float StuckMetres = 0.5f;
    private const float FarDestination = 2;
    private const float MapReach = 5;
    private const float FallDepth = 50;
    private const float InsideMetres = 1;
    private const float HeldFallenSeconds = 1;
    private const float SightWithoutAimSeconds = 1;

    /// <summary>Squared metres: a new zombie this near where a human was turning stands in for him.</summary>
    private const float InPlaceOf = 0.25f;

    private const float StillSeconds = 10;
    private const float StillMetres = 1;

    /// <summary>A firing bot looks for its enemy twice a second, and may fire the rest of that half second blind.</summary>
    private const float BlindSeconds = 1;

    /// <summary>The actions in which a bot is on its way somewhere until they are done.</summary>
    private static readonly HashSet<ActionEnum> Walks =
    [
        ActionEnum.MoveToHidePoint, ActionEnum.RandonMove, ActionEnum.FindPlayer, ActionEnum.MoveRunShoot, ActionEnum.Escape,
        ActionEnum.EscapeForPlayer, ActionEnum.MoveToEnemy, ActionEnum.HoldGrenadeMoveToHidePoint, ActionEnum.PickUpWeapons,
    ];

    private static readonly HashSet<ActionEnum> Firing =
        [ActionEnum.Shoot, ActionEnum.SquatShoot, ActionEnum.MoveRunShoot, ActionEnum.PveSniperShoot];

    private readonly Dictionary<Npc, (float Since, Vector3 From, bool Counted)> _walking = [];
    private readonly HashSet<object> _outside = [];
    private readonly HashSet<Npc> _seen = [];
    private readonly Dictionary<Npc, (SceneObject Fallen, float Since, bool Counted)> _holdingFallen = [];
    private readonly List<Vector3> _turning = [];
    private readonly HashSet<Bullet> _throughWalls = [];
    private readonly HashSet<Shell> _rockets = [];
    private readonly Dictionary<Npc, (float Since, Vector3 From, bool Counted)> _still = [];
    private readonly Dictionary<Npc, (float FiringSince, float LastSight)> _sight = [];
    private readonly HashSet<Bullet> _shotsSeen = [];
    private readonly Dictionary<string, Vector3> _humans = [];
    private bool _playerLiving;
    private (WeaponBehavior? Gun, int Rounds) _fallenGun;
    private (WeaponBehavior? Gun, float Since, bool Counted) _reload;
    private (float Since, bool Counted)? _sightWithoutAim;

    public int StuckBots { get; private set; }

    public int OutOfMap { get; private set; }

    public int SpawnsOnPlayer { get; private set; }

    public int HeldFallen { get; private set; }

    public int GunKills { get; private set; }

    public int ShotsWhileDead { get; private set; }

    public int ShotsThroughWalls { get; private set; }

    public int StatesOutlasted { get; private set; }

    public int StillWalks { get; private set; }

    public int BlindShots { get; private set; }

    public int StrikesThroughWalls { get; private set; }

    public MatchWatch() => ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, OnKill);

    public void Dispose() => ViewDispatcher.Instance.RemoveEventListener((int)Dumari.ViewEnum.AddKillTips, OnKill);

    private void OnKill(object? tip)
    {
        WatchStrike(tip);
        if (tip is List<object> { Count: >= 4 } line && line[0] is string killer && killer == PlayerModelProxy.Player.CurName
            && line[3] is string weapon
            && WeaponProxy.Instance.WeaponList.Find(model => model.Name == weapon) is { WeaponType: WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper })
        {
            GunKills++;
        }
    }

    public void Look()
    {
        var game = GameManager.Instance;
        if (!game.IsGameStart || game.IsGameOver || game.NpcManager is not { } manager)
        {
            _walking.Clear();
            _holdingFallen.Clear();
            _still.Clear();
            _sight.Clear();
            return;
        }

        var now = Run.Clock.Time;
        var player = FPSPlayer.Instance is { IsLiving: true } living ? living : null;
        foreach (var npc in manager.NpcList)
        {
            if (npc.IsAlive)
            {
                Watch(npc, now);
                WatchTarget(npc, now);
                WatchStill(npc, now);
                WatchSight(npc, now);
                Place(npc, npc.Owner.Position);
                if (_seen.Add(npc) && player is not null && Inside(npc, player)
                    && !TakesThePlaceOfTheInfected(npc))
                {
                    SpawnsOnPlayer++;
                    Console.Error.WriteLine($"Spawned on the player: {npc.NpcName} at {npc.Owner.Position}");
                }
            }
        }

        if (player is not null && !_playerLiving && player.FPSWalkerComponent is { crouched: true })
        {
            StatesOutlasted++;
            Console.Error.WriteLine("Revived crouched");
        }

        if (player is not null && !_playerLiving && manager.NpcList.Find(npc => npc.IsAlive && npc.Hp > 0 && Inside(npc, player)) is { } under)
        {
            SpawnsOnPlayer++;
            Console.Error.WriteLine($"Revived on a bot: {under.NpcName} at {under.Owner.Position}");
        }

        _playerLiving = player is not null;
        WatchHands(player, now);
        WatchFallenGun();
        WatchShots();
        WatchBlindShots(now);
        _seen.RemoveWhere(npc => !npc.IsAlive);
        _turning.Clear();
        _turning.AddRange(manager.NpcList
            .Where(npc => npc.IsAlive && npc.CurActionLabel == ActionEnum.Infected)
            .Select(npc => npc.Owner.Position));
        _humans.Clear();
        if (manager is ZombieNpcManager)
        {
            foreach (var human in manager.NpcList.Where(npc => npc is not ZombieNpc && npc.IsAlive && npc.Hp > 0))
            {
                _humans[human.NpcName] = human.Owner.Position;
            }
        }

        foreach (var gone in _walking.Keys.Where(npc => !npc.IsAlive).ToArray())
        {
            _walking.Remove(gone);
        }

        foreach (var gone in _holdingFallen.Keys.Where(npc => !npc.IsAlive).ToArray())
        {
            _holdingFallen.Remove(gone);
        }

        foreach (var gone in _still.Keys.Concat(_sight.Keys).Where(npc => !npc.IsAlive).ToArray())
        {
            _still.Remove(gone);
            _sight.Remove(gone);
        }

        if (player is not null)
        {
            Place(player, player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin));
        }
    }

    /// <summary>
    /// The zombie that takes an infected human's place keeps his name, and may come in the very frame in which he
    /// turned, before he was ever seen turning.
    /// </summary>
    private bool TakesThePlaceOfTheInfected(Npc npc) =>
        npc is ZombieNpc && (_turning.Exists(human => Vector3.DistanceSquared(human, npc.Owner.Position) < InPlaceOf)
            || (_humans.TryGetValue(npc.NpcName, out var stood) && Vector3.DistanceSquared(stood, npc.Owner.Position) < InPlaceOf));

    /// <summary>
    /// A walk ends on arrival or when the walker stops, so a bot still on its way after 10 s within a metre of where
    /// it was is walking into something, or on the spot, whether or not its way led far.
    /// </summary>
    private void WatchStill(Npc npc, float now)
    {
        var position = npc.Owner.Position;
        var walking = npc.Hp > 0 && Walks.Contains(npc.CurActionLabel) && npc.ActionManager.CurAction is { IsFinished: false }
            && npc.Agent?.IsOnLink != true;
        if (!walking)
        {
            _still.Remove(npc);
            return;
        }

        if (!_still.TryGetValue(npc, out var still) || Vector3.Distance(still.From, position) >= StillMetres)
        {
            _still[npc] = (now, position, false);
        }
        else if (!still.Counted && now - still.Since >= StillSeconds)
        {
            StillWalks++;
            _still[npc] = still with { Counted = true };
            Console.Error.WriteLine($"Walked on the spot: {npc.NpcName} at {position} in {npc.CurActionLabel}");
        }
    }

    /// <summary>When a firing bot last had its enemy in sight, and since when it has been firing.</summary>
    private void WatchSight(Npc npc, float now)
    {
        if (npc.Hp <= 0 || !Firing.Contains(npc.CurActionLabel))
        {
            _sight.Remove(npc);
            return;
        }

        var sight = _sight.TryGetValue(npc, out var known) ? known : (now, float.NegativeInfinity);
        if (npc.GetAtkTarget() is { IsAlive: true } target && !Run.Physics.IsBlocked(Eye(npc.Owner), Npc.SightPoint(target), Layers.SightBlockers))
        {
            sight.Item2 = now;
        }

        _sight[npc] = sight;
    }

    /// <summary>Every shot that left a bot's gun while it had not seen its enemy for over 1 s of its fire.</summary>
    private void WatchBlindShots(float now)
    {
        _shotsSeen.RemoveWhere(shot => !shot.IsAlive);
        foreach (var root in Run.Scenes.Roots)
        {
            if (root.Find<Bullet>() is { IsAlive: true, m_Npc: { } shooter } shot && _shotsSeen.Add(shot)
                && _sight.TryGetValue(shooter, out var sight) && now - Math.Max(sight.FiringSince, sight.LastSight) > BlindSeconds)
            {
                BlindShots++;
                Console.Error.WriteLine($"Fired blind: {shooter.NpcName} in {shooter.CurActionLabel} at {shooter.GetAtkTarget()?.Name}");
            }
        }
    }

    /// <summary>
    /// A bot's blade or a zombie's swipe that kills or turns somebody must not have crossed a wall on its way. The kill
    /// feed hears of it while the victim still stands where he was struck.
    /// </summary>
    private void WatchStrike(object? tip)
    {
        if (tip is not List<object> { Count: >= 4 } line || line[0] is not string killer || line[1] is not string victim
            || line[3] is not string weapon || weapon is not ("Dagger" or "Katana" or "ZombieArm0")
            || GameManager.Instance.NpcManager is not { } manager
            || manager.NpcList.Find(npc => npc.NpcName == killer && npc.IsAlive) is not { } striker)
        {
            return;
        }

        var struck = victim == PlayerModelProxy.Player.CurName ? FPSPlayer.Instance?.Owner
            : manager.NpcList.Find(npc => npc.NpcName == victim && npc.IsAlive)?.Owner;
        if (struck is { IsAlive: true } && Run.Physics.IsBlocked(Eye(striker.Owner), Chest(struck), Layers.SightBlockers)
            && Run.Physics.IsBlocked(Chest(struck), Eye(striker.Owner), Layers.SightBlockers))
        {
            StrikesThroughWalls++;
            Console.Error.WriteLine($"Struck through a wall: {killer} at {victim} with {weapon}");
        }
    }

    private static Vector3 Eye(SceneObject bot) => bot.Position + (Vector3.UnitY * AIConfig.CharacterHight);

    private static Vector3 Feet(SceneObject who) =>
        who.Find<FPSPlayer>() is { } player ? who.Position - (Vector3.UnitY * player.feetBelowOrigin) : who.Position;

    private static Vector3 Chest(SceneObject who) => Feet(who) + (Vector3.UnitY * AIConfig.CharacterHight);

    /// <summary>A reload ends within its own length, and the scope's overlay goes down with the aim, whatever came between.</summary>
    private void WatchHands(FPSPlayer? player, float now)
    {
        var reloading = player?.WeaponBehaviorComponent is { IsReloading: true } gun ? gun : null;
        if (reloading is null || reloading != _reload.Gun)
        {
            _reload = (reloading, now, false);
        }
        else if (!_reload.Counted && now - _reload.Since > 2 * ReloadSeconds(reloading))
        {
            StatesOutlasted++;
            _reload = _reload with { Counted = true };
            Console.Error.WriteLine($"Reloading on: {reloading.WeaponName} for {now - _reload.Since:0.0} s");
        }

        if (player is not { IsShowSight: true, zoomed: false })
        {
            _sightWithoutAim = null;
        }
        else if (_sightWithoutAim is not { } sight)
        {
            _sightWithoutAim = (now, false);
        }
        else if (!sight.Counted && now - sight.Since > SightWithoutAimSeconds)
        {
            StatesOutlasted++;
            _sightWithoutAim = sight with { Counted = true };
            Console.Error.WriteLine($"Scope up without aiming: {player.WeaponBehaviorComponent?.WeaponName}");
        }
    }

    /// <summary>The longest a whole reload takes: a shell-by-shell reload takes as many steps as the clip holds loads.</summary>
    private static float ReloadSeconds(WeaponBehavior gun) =>
        gun.reloadTime * Math.Max(1, (int)MathF.Ceiling(gun.bulletsPerClip / (float)Math.Max(1, gun.bulletsToReload)));

    /// <summary>A fallen player's gun stays silent, whatever presses its trigger: a finger or the aim assist.</summary>
    private void WatchFallenGun()
    {
        var gun = FPSPlayer.Instance is { IsLiving: false } fallen
            && fallen.WeaponBehaviorComponent is { IsMelee: false, IsBareHands: false, IsGrenade: false } held ? held : null;
        if (gun is not null && gun == _fallenGun.Gun && gun.bulletsLeft < _fallenGun.Rounds)
        {
            ShotsWhileDead++;
            Console.Error.WriteLine($"Fired while dead: {gun.WeaponName}");
        }

        _fallenGun = (gun, gun?.bulletsLeft ?? 0);
    }

    /// <summary>
    /// A bot's shot stops at the first wall on its path, so a wall between the muzzle and where the shot has come to
    /// means that it went through, and would have hurt whoever stood behind. So does a wall between the player's eye
    /// and his rocket when it is first seen in flight: it set off from a muzzle held through the wall.
    /// </summary>
    private void WatchShots()
    {
        _throughWalls.RemoveWhere(shot => !shot.IsAlive);
        _rockets.RemoveWhere(rocket => !rocket.IsAlive);
        var eye = FPSPlayer.Instance?.MouseLookComponent?.CameraObj?.Position;
        foreach (var root in Run.Scenes.Roots)
        {
            if (root.Find<Bullet>() is { IsAlive: true, m_Travelled: > 0 } shot && !_throughWalls.Contains(shot))
            {
                var now = shot.Owner.Position;
                var muzzle = now - (shot.Owner.Forward * shot.m_Travelled);
                if (Run.Physics.IsBlocked(muzzle, now, Layers.SightBlockers))
                {
                    _throughWalls.Add(shot);
                    ShotsThroughWalls++;
                    Console.Error.WriteLine($"Shot through a wall: {shot.m_Npc?.NpcName} from {muzzle} to {now}");
                }
            }

            if (root.Find<Shell>() is { IsAlive: true, m_Speed: > 0 } rocket && _rockets.Add(rocket) && eye is { } from
                && Run.Physics.IsBlocked(from, rocket.Owner.Position, Layers.SightBlockers))
            {
                ShotsThroughWalls++;
                Console.Error.WriteLine($"Rocket through a wall: from {from} to {rocket.Owner.Position}");
            }
        }
    }

    private static bool Inside(Npc npc, FPSPlayer player) =>
        Vector3.Distance(npc.Owner.Position with { Y = 0 }, player.Owner.Position with { Y = 0 }) < InsideMetres;

    private void Watch(Npc npc, float now)
    {
        var position = npc.Owner.Position;
        var walking = npc.Hp > 0 && npc.Agent is { IsStopped: false, Destination: { } destination }
            && Vector3.Distance(destination, position) > FarDestination;
        if (!walking)
        {
            _walking.Remove(npc);
            return;
        }

        if (!_walking.TryGetValue(npc, out var watch) || Vector3.Distance(watch.From, position) >= StuckMetres)
        {
            _walking[npc] = (now, position, false);
            return;
        }

        if (!watch.Counted && now - watch.Since >= StuckSeconds)
        {
            StuckBots++;
            _walking[npc] = watch with { Counted = true };
            Console.Error.WriteLine($"Stuck: {npc.NpcName} at {position} in {npc.CurActionLabel}");
        }
    }

    private void WatchTarget(Npc npc, float now)
    {
        var fallen = npc.Hp > 0 && npc.GetAtkTarget() is { IsAlive: true } target && HasFallen(target) ? target : null;
        if (fallen is null)
        {
            _holdingFallen.Remove(npc);
            return;
        }

        // A bot looks for enemies only on the ground and not while it backs away, so these may hold it a while longer.
        if (!_holdingFallen.TryGetValue(npc, out var held) || held.Fallen != fallen || npc.Agent?.IsOnLink == true
            || npc.CurActionLabel == ActionEnum.EscapeForPlayer)
        {
            _holdingFallen[npc] = (fallen, now, false);
            return;
        }

        if (!held.Counted && now - held.Since > HeldFallenSeconds)
        {
            HeldFallen++;
            _holdingFallen[npc] = held with { Counted = true };
            Console.Error.WriteLine($"Held a fallen enemy: {npc.NpcName} on {fallen.Name} in {npc.CurActionLabel}");
        }
    }

    private static bool HasFallen(SceneObject target) => target.Find<Npc>() is { } bot
        ? bot.Hp <= 0
        : target.Find<FPSPlayer>() is { } player && player.hitPoints <= 0;

    private void Place(object who, Vector3 feet)
    {
        var above = feet + (Vector3.UnitY * 0.5f);
        var outside = Run.Navigation.Nearest(feet, MapReach) is null || !Run.Physics.Ray(above, -Vector3.UnitY, FallDepth, Layers.Scenery, out _);
        if (outside && _outside.Add(who))
        {
            OutOfMap++;
            Console.Error.WriteLine($"Out of the map: {who} at {feet}");
        }
        else if (!outside)
        {
            _outside.Remove(who);
        }
    }
}
