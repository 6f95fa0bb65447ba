using Dumari;
using Korvel;
using Skirmish.Engine.Input;
using Skirmish.Harness;
using Skirmish.Services;
using Skirmish.Services.StandIns;

namespace Skirmish.Playtest;

/// <summary>
/// What a person does besides aiming and firing: crouches as it walks, throws a grenade at enemies out of reach, pauses
/// the match and comes back to it, and answers every window and ad in turn by its buttons and by the keys that they
/// show. Whatever a press of a key or button that the screen shows should change, the watch is told to look for.
/// </summary>
internal sealed partial class MatchAutopilot
{
    /// <summary>Seconds of walking between two spells of crouching, and how long one lasts.</summary>
    private const float CrouchEverySeconds = 12;

    private const float CrouchSeconds = 3;

    /// <summary>A crouched walk must go at least this far in this long, or the walk went nowhere.</summary>
    private const float CrouchWalkMetres = 0.5f;

    private const float CrouchWalkSeconds = 2;

    /// <summary>Grenades go at enemies in sight this far off, this often at most.</summary>
    private const float GrenadeNearMetres = 8;

    private const float GrenadeFarMetres = 25;

    private const float GrenadeEverySeconds = 20;

    /// <summary>A grenade still in hand after this long will not be thrown.</summary>
    private const float GrenadeInHandSeconds = 2;

    /// <summary>A match is paused once, this long after it starts, and resumed this long after.</summary>
    private const float PauseAfterSeconds = 20;

    private const float PausedSeconds = 1;

    /// <summary>A press of a key or button has this long, in real seconds, to show its effect.</summary>
    private const float EffectSeconds = 1.5f;

    /// <summary>Real seconds that an ad is let play before the player presses to leave it.</summary>
    private const float AdPatienceSeconds = 5;

    private const float AdPressEverySeconds = 1;

    private readonly ScreenWatch? _watch;
    private float _startedAt = -1;
    private float _walkedSince = -1;
    private float _crouchedAt = -1;
    private (float At, Vector3 From) _crouchWalk = (-1, default);
    private float _grenadeAt = -100;
    private float _grenadeInHandSince = -1;
    private float _pausedAt = -1;
    private bool _paused;
    private int _answers;
    private float _adSeenAt = -1;
    private float _adPressedAt = -1;
    private Vector2? _click;
    private string? _pressedOn;
    private string? _releasedOn;
    private readonly Aim _aim = new();

    public MatchAutopilot(ScreenWatch? watch = null, bool stands = false) => (_watch, Stands) = (watch, stands);

    /// <summary>Answers windows and ads, and otherwise stands where it is and never fights.</summary>
    public bool Stands { get; }

    /// <summary>
    /// Whether the player first stands and turns once round on the spot, slowly, as a player new to a map looks about
    /// it: what the view leaves out as it turns shows then, frame by frame.
    /// </summary>
    public bool LooksRound { get; init; }

    /// <summary>Half the windows are answered by a click on their button, the other half by the key that it shows.</summary>
    private bool ByButton => _answers % 2 == 0;

    /// <summary>An ad: a rewarded one is let play to its reward, any other is left after a moment, by Esc or Enter.</summary>
    private bool AnswerAd()
    {
        if (Run.Instances.Find<LocalServices>()?.Ads.Showing is not { } ad)
        {
            _adSeenAt = -1;
            return false;
        }

        var now = Run.Clock.RealTime;
        _adSeenAt = _adSeenAt < 0 ? now : _adSeenAt;
        var patience = ad.Format == AdFormat.Rewarded ? AdPatienceSeconds : PausedSeconds;
        if (now - _adSeenAt >= patience && now - _adPressedAt >= AdPressEverySeconds)
        {
            _adPressedAt = now;
            Tap(ad.Format == AdFormat.Rewarded || ByButton ? Key.Escape : Key.Enter);
            _answers++;
        }

        return true;
    }

    /// <summary>The pause window: once it is up, the match is resumed by its continue button or by the key it shows.</summary>
    private bool AnswerPause()
    {
        if (Run.Panels.Find<SettingPanel>() is not { IsShown: true })
        {
            return false;
        }

        var now = Run.Clock.RealTime;
        if (!_paused || now - _pausedAt < PausedSeconds)
        {
            return true;
        }

        var target = Hands.Find("PVPContinueBtn") ?? Hands.Find("PVEContinueBtn");
        _paused = !Press(target, "the pause window's continue", () => Run.Panels.Find<SettingPanel>() is not { IsShown: true } && Run.Clock.Scale > 0);
        return true;
    }

    /// <summary>
    /// Answers a window by its button, or by a key that the button answers, each of its keys in turn over the run; either
    /// must change the screen. A key goes at once, as it needs no aim; a click waits for the button to hold still, and
    /// false tells that nothing was pressed yet.
    /// </summary>
    private bool Press(ClickTarget? target, string what, Func<bool>? done = null)
    {
        if (target is not { } button)
        {
            return false;
        }

        var keys = button.Widget.Shortcuts;
        var byKey = !ByButton && keys is { Count: > 0 };
        if (!byKey && _aim.Steady(button) is null)
        {
            return false;
        }

        var before = Reachable();
        bool Changed() => done?.Invoke() ?? !Reachable().SetEquals(before);
        var name = button.Widget.Owner.Path;
        if (byKey)
        {
            var key = keys[_answers / 2 % keys.Count];
            Tap(key);
            _watch?.Expect("deadKeys", $"{key} for {name} ({what})", Changed, EffectSeconds, () => $"the key now goes to {Taker(key)}");
        }
        else
        {
            (_click, _pressedOn, _releasedOn) = (button.Point, null, null);
            _watch?.Expect("deadKeys", $"a click at {button.Point:0} on {name} ({what})", Changed, EffectSeconds,
                () => $"the press went to {_pressedOn ?? "nothing"}, the release to {_releasedOn ?? "nothing"}");
            ForbidFire(what);
        }

        _answers++;
        return true;
    }

    /// <summary>What a key of the window's would press now: the topmost reachable widget that shows it.</summary>
    private static string Taker(Key key) =>
        Path(Run.Canvas.ClickTargets().Select(target => target.Widget).FirstOrDefault(widget => widget.Shortcuts.Contains(key)));

    private static string Path(Widget? widget) => widget?.Owner.Path ?? "nothing";

    private static HashSet<Widget> Reachable() => [.. Run.Canvas.ClickTargets().Select(target => target.Widget)];

    /// <summary>A click on a window goes to the window, never to the gun behind it.</summary>
    private void ForbidFire(string what)
    {
        if (FPSPlayer.Instance?.WeaponBehaviorComponent is not { IsMelee: false, IsBareHands: false } weapon)
        {
            return;
        }

        // A round gone before the pilot has pulled the trigger again, from a gun that could not have fired by itself since,
        // went with the click.
        var (bullets, name, pulls, excused) = (weapon.bulletsLeft, weapon.WeaponName, _triggerPulls, false);
        _watch?.Forbid("clicksThatFire", $"a click on {what}", () =>
        {
            excused |= _triggerPulls != pulls || FPSPlayer.Instance is not { } player || FiresByItself(player);
            return !excused && FPSPlayer.Instance?.WeaponBehaviorComponent is { } held && held.WeaponName == name && held.bulletsLeft < bullets;
        }, EffectSeconds);
    }

    /// <summary>A scoped sniper rifle, or any gun with the automatic shot set, fires unbidden at a bot that comes under the cross.</summary>
    private static bool FiresByItself(FPSPlayer player) =>
        (player.zoomed && player.WeaponBehaviorComponent?.WeaponType == WeaponType.Sniper) || SettingProxy.Instance.Setting.AutoShot;

    /// <summary>
    /// Between fights: a spell of crouching on the walk, a grenade at enemies in sight but out of reach, and once a
    /// match a pause.
    /// </summary>
    private void BeLikeAPerson(FPSPlayer player, Vector3 feet, Npc? seen, GamePanel hud)
    {
        var now = Run.Clock.Time;
        _startedAt = _startedAt < 0 ? now : _startedAt;
        Crouch(player, feet, seen, hud, now);
        // Nor does the finger go back to the trigger until the grenade has come to hand: a gun that fires keeps it away.
        if (now - _grenadeAt < EffectSeconds)
        {
            _wanted.Remove(Key.MouseLeft);
        }

        if (seen is not null && Tile(hud.BtnGrenade) && Grenades(player) > 0 && now - _grenadeAt >= GrenadeEverySeconds
            && Vector3.Distance(seen.Owner.Position, feet) is > GrenadeNearMetres and < GrenadeFarMetres)
        {
            // The slots take no grenade while a gun fires: the finger comes off the trigger first.
            _wanted.Remove(Key.MouseLeft);
            if (_held.Contains(Key.MouseLeft) || player.WeaponBehaviorComponent is { shooting: true } || player.PlayerWeaponsComponent is { switching: true })
            {
                return;
            }

            _grenadeAt = now;
            var grenades = Grenades(player);
            Tap(Key.G);
            // The key takes a grenade in hand, as the HUD's grenade button does; the fire button throws it.
            var held = player.WeaponBehaviorComponent is { } weapon ? $"{weapon.WeaponName}{(weapon.IsReloading ? ", reloading" : "")}" : "nothing";
            _watch?.Expect("deadKeys", $"G for a grenade (with {held} in hand)", () => FPSPlayer.Instance is not { IsLiving: true } p
                || p.WeaponBehaviorComponent is { IsGrenade: true } || Grenades(p) < grenades, EffectSeconds);
        }

        // Esc still down from the frame before would not be pressed again.
        if (_pausedAt < 0 && seen is null && now - _startedAt >= PauseAfterSeconds && Tile(hud.btnPause) && !_held.Contains(Key.Escape))
        {
            (_pausedAt, _paused) = (Run.Clock.RealTime, true);
            Tap(Key.Escape);
            _watch?.Expect("deadKeys", "Esc for the pause", () => Run.Panels.Find<SettingPanel>() is { IsShown: true }, EffectSeconds);
        }
    }

    /// <summary>Now and then the walk goes on crouched for a while; a crouched walk must still get somewhere.</summary>
    private void Crouch(FPSPlayer player, Vector3 feet, Npc? seen, GamePanel hud, float now)
    {
        if (player.FPSWalkerComponent is not { } walker)
        {
            return;
        }

        var walking = _wanted.Contains(Key.W) && seen is null;
        _walkedSince = walking ? (_walkedSince < 0 ? now : _walkedSince) : -1;
        var wantsDown = walking && now - _walkedSince >= CrouchEverySeconds && (_crouchedAt < 0 || now - _crouchedAt < CrouchSeconds);
        if (wantsDown != walker.crouched && Tile(hud.BtnSquat) && !_held.Contains(Key.C))
        {
            _crouchedAt = wantsDown ? now : -1;
            _walkedSince = wantsDown ? _walkedSince : now;
            var was = walker.crouched;
            Tap(Key.C);
            _watch?.Expect("deadKeys", "C for crouching", () => walker.crouched != was || FPSPlayer.Instance is not { IsLiving: true }, EffectSeconds);
        }

        if (!(walker.crouched && walking))
        {
            _crouchWalk = (-1, default);
            return;
        }

        if (_crouchWalk.At < 0)
        {
            _crouchWalk = (now, feet);
        }
        else if (now - _crouchWalk.At >= CrouchWalkSeconds)
        {
            if (Vector3.Distance(_crouchWalk.From with { Y = 0 }, feet with { Y = 0 }) < CrouchWalkMetres)
            {
                _watch?.Note("deadKeys", $"W held crouched for {CrouchWalkSeconds} s went {Vector3.Distance(_crouchWalk.From, feet):0.00} m");
            }

            _crouchWalk = (now, feet);
        }
    }

    /// <summary>
    /// A grenade left in hand is thrown with the fire button, as a person would try; one that will not go is put away
    /// for the first gun.
    /// </summary>
    private void ThrowHeldGrenade()
    {
        var now = Run.Clock.Time;
        if (_grenadeInHandSince < 0 && FPSPlayer.Instance is { } player)
        {
            _grenadeInHandSince = now;
            var grenades = Grenades(player);
            _watch?.Expect("deadKeys", "the fire button with a grenade in hand", () => FPSPlayer.Instance is not { IsLiving: true } p
                || Grenades(p) < grenades || p.WeaponBehaviorComponent is { IsGrenade: false }, GrenadeInHandSeconds);
        }

        Tap(now - _grenadeInHandSince < GrenadeInHandSeconds ? Key.MouseLeft : Key.D1);
    }

    private static int Grenades(FPSPlayer player) => player.PlayerWeaponsComponent?.FirstGrenade?.ammo ?? 0;

    /// <summary>A tile that the HUD shows and that takes a press, as its key needs.</summary>
    private static bool Tile(Button tile) => tile is { Usable: true, Enabled: true, Owner.IsActive: true };
}
