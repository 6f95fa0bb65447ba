using Dumari;
using Korvel;
using Skirmish.Harness;
using Skirmish.Engine.Input;
using Skirmish.Engine.Physics;
using Skirmish.Services.StandIns;

namespace Skirmish.Playtest;

/// <summary>
/// Plays the player's side through the keys and the mouse alone, as a player at the window would. It reads the scene
/// to decide what to press, and fights with what is in hand: a gun at the nearest enemy in sight, a sniper rifle
/// through the scope and still, a blade or a zombie's arm by closing in. It runs from zombies that come near while it
/// is human, arms itself at the pick-ups where a match starts with a blade, turns down trial weapons, takes a level's
/// second chance when an ad is there to pay for it, and otherwise walks the map toward the nearest enemy.
/// </summary>
internal sealed partial class MatchAutopilot
{
    /// <summary>Of the angle still to turn, the share turned in one frame: a hand that eases onto the target.</summary>
    private const float TurnShare = 0.35f;

    private const float MaxTurnDegrees = 12;
    private const float ChestHeight = 1.2f;

    /// <summary>Half a body's width, in metres: the shot goes once the aim is this near the chest.</summary>
    private const float HalfBody = 0.22f;

    private const float LeastOnTargetDegrees = 0.25f;
    private const float MostOnTargetDegrees = 3;

    /// <summary>Nearer than this an enemy in sight is fought standing; further away the pilot closes in.</summary>
    private const float FightMetres = 14;

    /// <summary>A zombie nearer than this is run from: it walks slower than the player runs, and faster than one backs off.</summary>
    private const float ZombieRunMetres = 7;

    /// <summary>Running from zombies, the pilot weighs this many ways, each this far ahead.</summary>
    private const int RunDirections = 16;

    private const float RunAheadMetres = 4;

    /// <summary>The way already run counts as this much further from the zombies.</summary>
    private const float KeepWayMetres = 1.5f;

    /// <summary>Running from zombies, the pilot keeps running while it turns up to this far.</summary>
    private const float RunTurnDegrees = 80;

    /// <summary>Walking, the pilot stops to turn when the way bends more than this.</summary>
    private const float WalkTurnDegrees = 45;

    /// <summary>A walk along the path that goes less than this far in this long is caught on something.</summary>
    private const float StuckWalkMetres = 0.5f;

    private const float StuckWalkSeconds = 2;

    /// <summary>Within this of its reach a blade is swung.</summary>
    private const float SwingSpareMetres = 0.6f;

    /// <summary>An enemy this near is fought with the blade in hand, rather than run past on the way to a gun.</summary>
    private const float TooNearToArmMetres = 4;

    /// <summary>Real seconds that an ad for the second chance is given to load and pay, before the chance is let go.</summary>
    private const float AdWaitSeconds = 12;

    /// <summary>How much further off a pick-up counts when it is the gun just emptied, or a launcher of one round.</summary>
    private const float SpentDetourMetres = 1000;

    private const float LauncherDetourMetres = 20;

    /// <summary>The scope is held this long on target before the shot, for the sight to settle.</summary>
    private const float ScopeSettleSeconds = 0.35f;

    /// <summary>A window answered is given this long, in real seconds, to go before it is answered again.</summary>
    private const float AnswerEverySeconds = 2;

    /// <summary>How fast the view turns as the player looks round, in degrees a frame.</summary>
    private const float LookRoundDegrees = 1.5f;

    /// <summary>Real seconds that a person's click holds the button down.</summary>
    private const float ClickSeconds = 0.1f;

    private readonly List<Vector3> _path = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];
    private float _onTargetSince = -1;
    private float _offeredAt = -1;
    private bool _chanceAnswered;
    private float _answeredAt = -1;
    private float _clickedAt = -1;
    private int _triggerPulls;
    private float _lookedRound;
    private Vector3 _runTo;
    private Vector3 _runWay;
    private Vector3 _runWayNext;
    private (float At, Vector3 From, int Frame) _walk = (-1, default, 0);

    /// <summary>Once a frame: decides what is held in the next one, and feeds the presses and releases that differ.</summary>
    public void Steer()
    {
        var feed = Run.Input.Feed;
        if (HoldingClick(feed))
        {
            return;
        }

        var firing = _held.Contains(Key.MouseLeft);
        _wanted.Clear();
        Decide();
        foreach (var key in _held.Where(key => !_wanted.Contains(key)).ToList())
        {
            feed.Release(key);
            _held.Remove(key);
        }

        foreach (var key in _wanted.Where(_held.Add))
        {
            feed.Press(key);
            _triggerPulls += key == Key.MouseLeft ? 1 : 0;
        }

        // The hand that let go of the trigger this frame presses the window's button in the next.
        if (_click is { } point && !firing)
        {
            feed.PointAt(point);
            feed.Press(Key.MouseLeft);
            (_click, _clickedAt, _pressedOn) = (null, Run.Clock.RealTime, Path(Run.Canvas.WidgetAt(point)));
        }
    }

    /// <summary>A click on a window is held down as long as a person holds one, and nothing else is done meanwhile.</summary>
    private bool HoldingClick(InputFeed feed)
    {
        if (_clickedAt < 0)
        {
            return false;
        }

        if (Run.Clock.RealTime - _clickedAt >= ClickSeconds)
        {
            feed.Release(Key.MouseLeft);
            (_clickedAt, _releasedOn) = (-1, Path(Run.Canvas.WidgetAt(Run.Input.Pointer)));
        }

        return true;
    }

    private void Decide()
    {
        if (AnswerAd())
        {
            return;
        }

        if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is { IsShown: true })
        {
            AnswerSecondChance();
            return;
        }

        (_offeredAt, _chanceAnswered) = (-1, false);

        if (FPSPlayer.Instance is not { } player || GameManager.Instance is { IsGameOver: true } or { IsGameStart: false })
        {
            return;
        }

        if (AnswerPause() || AnswerWindows())
        {
            return;
        }

        if (Stands || !player.IsLiving || player.MouseLookComponent?.CameraObj is not { } eye || player.WeaponBehaviorComponent is not { } weapon)
        {
            // A person clicks on at the camera over his fallen body; the watch sees that nothing leaves the gun.
            Hold(Key.MouseLeft, !Stands && !player.IsLiving);
            _onTargetSince = -1;
            return;
        }

        if (LooksRound && _lookedRound < 360)
        {
            _lookedRound += LookRoundDegrees;
            Run.Input.Feed.MoveMouse(new Vector2(LookRoundDegrees / DegreesPerUnit(), 0));
            return;
        }

        var feet = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
        var enemies = Enemies().ToList();
        var nearest = enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));
        var seen = enemies.Where(enemy => CanSee(eye.Position, enemy)).MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));

        // A gun lowered for a ladder neither fires nor reloads: a person climbs on rather than hang there to fight.
        if (player.FPSWalkerComponent is { hideWeapon: true })
        {
            Walk(eye, feet, nearest);
            return;
        }

        if (weapon.IsGrenade)
        {
            ThrowHeldGrenade();
            return;
        }

        _grenadeInHandSince = -1;
        var spent = weapon is { bulletsLeft: 0, ammo: 0, IsReloading: false } && !weapon.IsMelee;
        if (spent && GameManager.Instance.NpcManager is AnnihilateNpcManager { DropWeaponList: { Count: > 0 } pickUps })
        {
            Arm(eye, feet, pickUps, weapon.WeaponName);
        }
        else if (weapon.IsMelee || weapon.IsBareHands)
        {
            Close(eye, feet, weapon, seen ?? nearest);
        }
        else if (weapon.WeaponType == WeaponType.Sniper)
        {
            Snipe(eye, feet, seen, nearest);
        }
        else
        {
            Shoot(eye, feet, weapon, seen, nearest);
        }

        if (Run.Panels.Find<GamePanel>() is { } hud)
        {
            BeLikeAPerson(player, feet, seen, hud);
        }

        if (weapon is { bulletsLeft: 0, IsReloading: false, IsMelee: false, IsBareHands: false }
            || (weapon is { IsReloading: false, IsMelee: false, IsBareHands: false } && seen is null && weapon.bulletsLeft < weapon.bulletsPerClip / 3))
        {
            Tap(Key.R);
        }
    }

    /// <summary>
    /// Asks once for the ad that pays for the second chance, when one is there; gives the chance up when there is
    /// none, or when the ad has not paid within a while.
    /// </summary>
    private void AnswerSecondChance()
    {
        var now = Run.Clock.RealTime;
        _offeredAt = _offeredAt < 0 ? now : _offeredAt;
        if (now - _offeredAt > AdWaitSeconds)
        {
            Tap(Key.Escape);
        }
        else if (!_chanceAnswered)
        {
            var take = ZelSDK.SDKMgr.Instance.IsRewardLoaded();
            _chanceAnswered = Press(Hands.Find(take ? "ContinueGameByWatchAdPanel/BtnWatchAD" : "ContinueGameByWatchAdPanel/CloseBtn"), take ? "the second chance" : "turning down the second chance",
                () => Run.Panels.Find<ContinueGameByWatchAdPanel>() is not { IsShown: true } || Run.Instances.Find<LocalServices>()?.Ads.Showing is not null);
        }
    }

    /// <summary>
    /// A window that stopped the match or asks for a choice: the weapon choice starts with what is offered, and
    /// anything else (a trial weapon, the store, ammunition for an ad) is turned down.
    /// </summary>
    private bool AnswerWindows()
    {
        if (Run.Panels.Find<GamePanel>() is not { } hud)
        {
            return false;
        }

        if (_click is not null || _answeredAt >= 0 && Run.Clock.RealTime - _answeredAt < AnswerEverySeconds)
        {
            return hud.ImgSwitchWeapon.Owner.IsActive || hud.ImgPveTestWeapon.Active || Run.Canvas.HasModal;
        }

        var answer = hud.ImgSwitchWeapon.Owner.IsActive ? ("ImgSwitchWeapon/BtnStart", "the weapon choice")
            : hud.ImgPveTestWeapon.Active ? ("ImgPveTestWeapon/BtnCancelTest", "turning down the trial weapon")
            : Run.Panels.Find<GameStorePanel>() is { IsShown: true } ? ("GameStorePanel/BtnClose2", "leaving the store")
            : default;
        if (answer.Item1 is { } path && Hands.Find(path) is { } button)
        {
            _answeredAt = Press(button, answer.Item2) ? Run.Clock.RealTime : _answeredAt;
            return true;
        }

        if (Run.Canvas.HasModal || answer.Item1 is not null)
        {
            Tap(Key.Escape);
            return true;
        }

        return false;
    }

    private static IEnumerable<Npc> Enemies() =>
        GameManager.Instance.NpcManager?.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && npc.m_IsEnemy) ?? [];

    private static bool IsZombieMatch => GameManager.Instance.CurGameMode == GameMode.Zombie;

    private static bool CanSee(Vector3 eye, Npc enemy) =>
        !Run.Physics.IsBlocked(eye, Chest(enemy), Layers.SightBlockers);

    private static Vector3 Chest(Npc enemy) => enemy.Owner.Position + (Vector3.UnitY * ChestHeight);

    /// <summary>How near the aim must be, in degrees, for a shot to land on a body this far away.</summary>
    private static float OnTargetDegrees(float metres) =>
        Math.Clamp(MathF.Atan2(HalfBody, MathF.Max(metres, 0.1f)) * 180 / MathF.PI, LeastOnTargetDegrees, MostOnTargetDegrees);

    /// <summary>
    /// A gun: shoots the nearest enemy in sight, closing in on far ones. Zombies are never gone after: the pilot
    /// shoots them from where it stands and runs once one comes near, for the match is won by whoever is left human.
    /// </summary>
    private void Shoot(SceneObject eye, Vector3 feet, WeaponBehavior weapon, Npc? seen, Npc? nearest)
    {
        var zombies = IsZombieMatch;
        if (zombies && nearest is not null && Vector3.Distance(nearest.Owner.Position, feet) < ZombieRunMetres)
        {
            RunFromZombies(eye, feet);
            return;
        }

        if (seen is null)
        {
            if (!zombies)
            {
                Walk(eye, feet, nearest);
            }

            return;
        }

        var distance = Vector3.Distance(seen.Owner.Position, feet);
        var error = Aim(eye, Chest(seen));
        // An empty gun held on the trigger would never reload.
        Hold(Key.MouseLeft, weapon.bulletsLeft > 0 && OnTarget(error, distance));
        Hold(Key.W, !zombies && distance > FightMetres);
    }

    /// <summary>
    /// A sniper rifle: scopes an enemy in sight, stands still, and fires once the sight has settled on it; with no
    /// enemy in sight the scope comes down and the pilot walks.
    /// </summary>
    private void Snipe(SceneObject eye, Vector3 feet, Npc? seen, Npc? nearest)
    {
        if (seen is null)
        {
            _onTargetSince = -1;
            Walk(eye, feet, nearest);
            return;
        }

        Hold(Key.MouseRight, true);
        var error = Aim(eye, Chest(seen));
        if (!OnTarget(error, Vector3.Distance(seen.Owner.Position, feet)) || FPSPlayer.Instance is not { zoomed: true })
        {
            _onTargetSince = -1;
            return;
        }

        var now = Run.Clock.Time;
        _onTargetSince = _onTargetSince < 0 ? now : _onTargetSince;
        Hold(Key.MouseLeft, now - _onTargetSince >= ScopeSettleSeconds);
    }

    /// <summary>
    /// Runs, looking where it goes, toward whichever of a ring of nearby open places lies furthest from every zombie;
    /// the way it already runs counts a little more, so that it does not dither between two.
    /// </summary>
    private void RunFromZombies(SceneObject eye, Vector3 feet)
    {
        var zombies = Enemies().Select(zombie => zombie.Owner.Position).ToList();
        var chest = feet + (Vector3.UnitY * ChestHeight);
        var (best, bestSafety) = (_runTo, float.NegativeInfinity);
        for (var step = 0; step < RunDirections; step++)
        {
            var angle = step * 2 * MathF.PI / RunDirections;
            var way = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var goal = feet + (way * RunAheadMetres);
            if (Run.Navigation.Nearest(goal, 0.5f) is not { } open || Run.Physics.IsBlocked(chest, open + (Vector3.UnitY * ChestHeight), Layers.SightBlockers))
            {
                continue;
            }

            var safety = zombies.Min(zombie => Vector3.Distance(zombie, open)) + (Vector3.Dot(way, _runWay) * KeepWayMetres);
            if (safety > bestSafety)
            {
                (best, bestSafety, _runWayNext) = (open, safety, way);
            }
        }

        if (bestSafety > float.NegativeInfinity)
        {
            (_runTo, _runWay) = (best, _runWayNext);
            var error = Aim(eye, best + (Vector3.UnitY * (eye.Position.Y - feet.Y)));
            Hold(Key.W, MathF.Abs(error.X) < RunTurnDegrees);
        }
    }

    /// <summary>
    /// A blade, bare hands or a zombie's arm: runs at the enemy and swings once within reach. Where guns lie on the
    /// map, the pilot first goes to the nearest: bare hands always, a blade unless an enemy is already upon it.
    /// </summary>
    private void Close(SceneObject eye, Vector3 feet, WeaponBehavior weapon, Npc? enemy)
    {
        var near = enemy is not null && Vector3.Distance(enemy.Owner.Position, feet) < TooNearToArmMetres && !weapon.IsBareHands;
        if (!near && GameManager.Instance.NpcManager is AnnihilateNpcManager { DropWeaponList: { Count: > 0 } pickUps })
        {
            Arm(eye, feet, pickUps, null);
            return;
        }

        if (enemy is null)
        {
            return;
        }

        var distance = Vector3.Distance(enemy.Owner.Position, feet);
        if (!CanSee(eye.Position, enemy))
        {
            Walk(eye, feet, enemy);
            return;
        }

        var error = Aim(eye, Chest(enemy) - (Vector3.UnitY * 0.2f));
        Hold(Key.W, distance > weapon.range * 0.5f && MathF.Abs(error.X) < 45);
        Hold(Key.MouseLeft, distance < weapon.range + SwingSpareMetres && MathF.Abs(error.X) < 20);
        if (FPSPlayer.Instance is { isInfected: true })
        {
            Tap(Key.Q);
        }
    }

    /// <summary>
    /// Walks to the nearest pick-up of another gun than the spent one, a launcher of a single round counting as
    /// further off, and takes it once the HUD offers it.
    /// </summary>
    private void Arm(SceneObject eye, Vector3 feet, List<SceneObject> pickUps, string? spent)
    {
        if (Run.Panels.Find<GamePanel>() is { BtnPickupWeapon.Owner.IsActive: true })
        {
            Tap(Key.E);
            return;
        }

        float Cost(SceneObject point)
        {
            var name = point.Find<DropWeapon>()?.WeaponName;
            var launcher = WeaponProxy.Instance.WeaponList.Find(weapon => weapon.Name == name) is { WeaponType: WeaponType.RPG };
            return Vector3.Distance(point.Position, feet) + (name == spent ? SpentDetourMetres : 0) + (launcher ? LauncherDetourMetres : 0);
        }

        WalkTo(eye, feet, pickUps.MinBy(Cost)!.Position);
    }

    private static bool OnTarget(Vector2 error, float metres)
    {
        var within = OnTargetDegrees(metres);
        return MathF.Abs(error.X) < within && MathF.Abs(error.Y) < within * 1.5f;
    }

    /// <summary>Turns toward the point, and tells how far off it still is, in degrees of yaw and pitch.</summary>
    private static Vector2 Aim(SceneObject eye, Vector3 point)
    {
        var wanted = point - eye.Position;
        var forward = eye.Forward;
        // From -180 to 180, so that the view turns the short way round.
        var yaw = Maths.WrapDegrees(Yaw(wanted) - Yaw(forward) + 180) - 180;
        var pitch = Pitch(wanted) - Pitch(forward);
        var turn = new Vector2(
            Math.Clamp(yaw * TurnShare, -MaxTurnDegrees, MaxTurnDegrees),
            Math.Clamp(pitch * TurnShare, -MaxTurnDegrees, MaxTurnDegrees));
        Run.Input.Feed.MoveMouse(turn / DegreesPerUnit());
        return new Vector2(yaw, pitch);
    }

    /// <summary>How far the view turns in one frame for one pixel of mouse movement, with the player's own settings.</summary>
    private static float DegreesPerUnit()
    {
        var sensitivity = SettingProxy.Instance.Setting.Sensitivity;
        var look = SmoothMouseLook.Instance?.sensitivityAmt ?? 4;
        return PlayerRotateCmd.LookFrameTime * (PlayerRotateCmd.m_MinSensitivity + (PlayerRotateCmd.m_MaxSensitivity * sensitivity)) * look;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;

    private static float Pitch(Vector3 direction) =>
        MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z))) * 180 / MathF.PI;

    /// <summary>Follows the walk map's path toward the enemy, looking where it goes.</summary>
    private void Walk(SceneObject eye, Vector3 feet, Npc? toward)
    {
        if (toward is not null)
        {
            WalkTo(eye, feet, toward.Owner.Position);
        }
    }

    private void WalkTo(SceneObject eye, Vector3 feet, Vector3 goal, float turnDegrees = WalkTurnDegrees)
    {
        if (!Run.Navigation.FindPath(feet, goal, _path) || _path.Count < 2)
        {
            return;
        }

        var next = _path.Count > 2 && Vector3.DistanceSquared(_path[1] with { Y = feet.Y }, feet) < 0.25f ? _path[2] : _path[1];
        var error = Aim(eye, next + (Vector3.UnitY * (eye.Position.Y - feet.Y)));
        var walking = MathF.Abs(error.X) < turnDegrees;
        Hold(Key.W, walking);
        WatchTheWay(feet, walking);
    }

    /// <summary>
    /// A walk along the walk map's path gets somewhere: W held on it for <see cref="StuckWalkSeconds"/> that goes less
    /// than <see cref="StuckWalkMetres"/> has the player caught on the scenery the path leads through. A ladder is
    /// climbed slowly, and is left out, as is a body held where it stands, as the sniper chapters hold it, and a walk
    /// that a bot standing against the player holds up: the path is the walk map's, and knows nobody on it.
    /// </summary>
    private void WatchTheWay(Vector3 feet, bool walking)
    {
        var (now, frame) = (Run.Clock.Time, Run.Clock.Frame);
        walking &= FPSPlayer.Instance is { FPSWalkerComponent: not { climbing: true } } player
            && player.Owner.Find<Body>() is not { IsKinematic: true };
        var onTheWay = walking && _walk.Frame >= frame - 1 && _walk.At >= 0;
        if (!walking)
        {
            _walk = (-1, default, frame);
            return;
        }

        if (!onTheWay)
        {
            _walk = (now, feet, frame);
            return;
        }

        _walk.Frame = frame;
        if (now - _walk.At < StuckWalkSeconds)
        {
            return;
        }

        if (Vector3.Distance(_walk.From, feet) < StuckWalkMetres && FPSPlayer.Instance is { } walker && !Bodies.SomebodyAgainst(walker))
        {
            _watch?.Note("stuckWalks", $"W held along the path for {StuckWalkSeconds} s from {_walk.From} went {Vector3.Distance(_walk.From, feet):0.00} m");
        }

        _walk = (now, feet, frame);
    }

    private void Hold(Key key, bool down)
    {
        if (down)
        {
            _wanted.Add(key);
        }
    }

    /// <summary>Holds the key for one frame, and lets it go in the next, so that a need that lasts presses it again.</summary>
    private void Tap(Key key) => Hold(key, !_held.Contains(key));
}
