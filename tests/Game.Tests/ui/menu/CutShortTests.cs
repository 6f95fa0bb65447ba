using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every action of the hands and the body that takes time, begun from the keys in a match and cut short at its start,
/// its middle and its last frame by whatever else a player can make happen then. Once the cut has settled the state
/// must be whole: the rounds and grenades neither lost nor doubled, the weapon shown the one held and ready to act
/// again, the view's zoom and speed back, the stance the keys gave, and nothing of the cut action still sounding.
/// </summary>
public sealed class CutShortTests : MenuTest
{
    public enum Action
    {
        Reload,
        Draw,
        GrenadePull,
        BowDraw,
        Aim,
        Swing,
        Jump,
        Crouch,
    }

    public enum Cut
    {
        OwnKey,
        Switch,
        Grenade,
        Pause,
        FocusLost,
        Store,
        Medkit,
        PickUp,
        Death,
        MatchEnd,
    }

    /// <summary>Seconds given to the cut and whatever it set going to settle: longer than any reload or draw.</summary>
    private const float SettleSeconds = 4;

    /// <summary>Where in the action the cut comes: its first frame, its middle and its last frame.</summary>
    private static readonly float[] Stages = [0, 0.5f, 1];

    /// <summary>The key of the weapon that a draw takes out, and of the one that another weapon's key takes out.</summary>
    private Key _drawKey;
    private Key _otherKey;

    public static TheoryData<Action, Cut, float> Cuts()
    {
        var rows = new TheoryData<Action, Cut, float>();
        foreach (var action in Enum.GetValues<Action>())
        {
            foreach (var cut in Enum.GetValues<Cut>())
            {
                // A drawn bow's trigger pressed again is let go of first, which looses the arrow: that ends the draw
                // as it should and cuts nothing. A medkit is used at once and leaves the hands alone, so a draw goes on
                // through it and is thrown or loosed as the button is let go.
                if ((action, cut) is (Action.BowDraw, Cut.OwnKey) or (Action.BowDraw or Action.GrenadePull, Cut.Medkit))
                {
                    continue;
                }

                foreach (var stage in Stages)
                {
                    rows.Add(action, cut, stage);
                }
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void An_action_cut_short_leaves_the_player_whole(Action action, Cut cut, float stage)
    {
        ToHome();
        PlayFromMatchEntry(ModeOf(action, cut));
        var player = FPSPlayer.Instance!;
        player.invulnerable = true;
        var weapons = player.PlayerWeaponsComponent!;
        Seconds(1);
        var crouched = player.FPSWalkerComponent!.crouched;
        var length = Begin(action, player);
        var at = $"{action} cut by {cut} at {stage:0.0} of its {length:0.00} s";
        // The first stage is cut in the frame that the action's key is pressed in, the last in its last frame.
        if (stage > 0)
        {
            Frames(Math.Max((int)(stage * length * FramesPerSecond) - 1, 1));
            Assert.True(Underway(action, player), $"{at}: the action did not begin");
        }

        var rounds = Rounds(weapons);
        var grenades = player.PlayerEntity.GrenadeNum;
        Make(cut, action);
        // What the action's own key still held is let go, as the player does with the cut.
        Release(action);
        Seconds(SettleSeconds);

        // After the match's end the player is not back in play: what he was doing must have stopped whole. A death is
        // followed into the revive, which refills the weapon in hand.
        var inPlay = cut != Cut.MatchEnd;
        var held = weapons.CurrentWeaponBehaviorComponent;
        Assert.NotNull(held);
        var shown = weapons.weaponOrder.Where(weapon => weapon is { Active: true }).ToList();
        Assert.True(shown.Count == 1 && shown[0] == held.Owner, $"{at}: {string.Join(", ", shown.Select(weapon => weapon!.Name))} shown with {held.Owner.Name} held");
        foreach (var weapon in weapons.weaponOrder.Select(slot => slot?.Find<WeaponBehavior>()).OfType<WeaponBehavior>())
        {
            Assert.False(weapon.meleeActive, $"{at}: {weapon.Owner.Name} is still in its swing");
            Assert.False(weapon.IsReloading, $"{at}: {weapon.Owner.Name} is still reloading");
        }

        Assert.False(player.IronsightsComponent!.reloading, $"{at}: the sights still wait for a reload");
        Assert.True(held.fireHoldTimer == 0, $"{at}: {held.Owner.Name} is still drawn");
        // A revive refills the weapon in hand, and a weapon picked up comes with its own rounds in place of the last one's.
        Assert.True(cut is Cut.Death or Cut.PickUp || rounds == Rounds(weapons), $"{at}: the guns held {rounds} rounds before the cut and {Rounds(weapons)} after");
        Assert.True(grenades == player.PlayerEntity.GrenadeNum, $"{at}: {grenades} grenades became {player.PlayerEntity.GrenadeNum}");
        Assert.DoesNotContain(Run.Scenes.FindAll<GrenadeObject>(), grenade => grenade.Owner.IsActive && grenade.Explosive?.m_NpcName == player.PlayerModel.CurName);
        Assert.False(player.zoomed, $"{at}: still aimed");
        Assert.False(player.IsShowSight, $"{at}: the scope's picture is still up");
        var lingering = Heard().Where(sound => sound.Seconds >= SettleSeconds - 0.5f && sound.Speaker.Owner.FindInParents<FPSPlayer>() is not null).ToList();
        Assert.True(lingering.Count == 0, $"{at}: {string.Join(", ", lingering.Select(sound => sound.Name))} still sounding");
        if (!inPlay)
        {
            return;
        }

        Assert.Equal(1, Run.Clock.Scale);
        var sights = player.IronsightsComponent;
        Assert.InRange(sights.MainCamera.FieldOfView, sights.defaultFov - 1, sights.defaultFov + 1);
        Assert.False(player.FPSWalkerComponent.zoomSpeed, $"{at}: still walking at the aimed pace");
        Assert.Equal(player.MouseLookComponent!.sensitivity, player.MouseLookComponent.sensitivityAmt);
        // The crouch key is not heard again until the body has gone down or up: its own key does not cut it.
        // A revive brings the player back on his feet.
        var wantCrouched = cut != Cut.Death && (action == Action.Crouch ? !crouched : crouched);
        Assert.True(wantCrouched == player.FPSWalkerComponent.crouched, $"{at}: crouched {player.FPSWalkerComponent.crouched}");
        Assert.True(player.FPSWalkerComponent.grounded, $"{at}: not on the ground");

        // And the weapon in hand answers the trigger again.
        var before = (held.bulletsLeft, held.ammo, held.shootStartTime);
        Run.Input.Feed.Press(Key.MouseLeft);
        Frames(3);
        Run.Input.Feed.Release(Key.MouseLeft);
        Frames(3);
        Assert.True(before != (held.bulletsLeft, held.ammo, held.shootStartTime), $"{at}: {held.Owner.Name} does not answer the trigger");
    }

    /// <summary>A team match brings the fallen player back by itself; a campaign level stops its clock under the pause.</summary>
    private static GameMode ModeOf(Action action, Cut cut) => action switch
    {
        Action.Aim => GameMode.Sniper,
        _ => cut == Cut.Death ? GameMode.Team : GameMode.Mission,
    };

    /// <summary>Starts the action from its key and says how long it takes.</summary>
    private float Begin(Action action, FPSPlayer player)
    {
        var weapons = player.PlayerWeaponsComponent!;
        (_drawKey, _otherKey) = weapons.CurWeaponId == PlayerWeapons.AssaultSlot ? (Key.D4, Key.D1) : (Key.D1, Key.D4);
        switch (action)
        {
            case Action.Reload:
                var gun = weapons.CurrentWeaponBehaviorComponent!;
                gun.bulletsLeft = gun.bulletsPerClip / 2;
                Run.Input.Feed.Tap(Key.R);
                return gun.reloadTime;
            case Action.Draw:
                Run.Input.Feed.Tap(_drawKey);
                return PlayerWeapons.SwitchSeconds;
            case Action.GrenadePull:
                Tap(Key.G);
                Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                Assert.True(weapons.CurrentWeaponBehaviorComponent is { IsGrenade: true }, "G took out no grenade");
                Run.Input.Feed.Press(Key.MouseLeft);
                return weapons.CurrentWeaponBehaviorComponent.maxHoldTime;
            case Action.BowDraw:
                if (weapons.WeaponIn(PlayerWeapons.SpareSlot) is { fireOnRelease: true, IsGrenade: false })
                {
                    weapons.SwitchWeapon(PlayerWeapons.PickedUpId);
                }
                else
                {
                    CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.PickUpWeapon, nameof(WeaponEnum.BOW));
                }

                Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                Run.Input.Feed.Press(Key.MouseLeft);
                return weapons.CurrentWeaponBehaviorComponent!.maxHoldTime;
            case Action.Aim:
                Run.Input.Feed.Press(Key.MouseRight);
                return 0.5f;
            case Action.Swing:
                // A blade picked up in a match of guns, so that there is something to switch to from it.
                if (weapons.WeaponIn(PlayerWeapons.SpareSlot) is { IsMelee: true })
                {
                    weapons.SwitchWeapon(PlayerWeapons.PickedUpId);
                    Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                }
                else
                {
                    var blade = WeaponProxy.Instance.WeaponList.First(weapon => weapon.WeaponType == WeaponType.Knife);
                    CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.PickUpWeapon, blade.Name);
                    Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                }

                Run.Input.Feed.Tap(Key.MouseLeft);
                return weapons.CurrentWeaponBehaviorComponent!.meleeSwingDelay;
            case Action.Jump:
                Run.Input.Feed.Tap(Key.Space);
                return 0.4f;
            default:
                Run.Input.Feed.Tap(Key.C);
                return player.FPSWalkerComponent!.crouchDelay;
        }
    }

    /// <summary>Whether the action that the keys began is going on.</summary>
    private static bool Underway(Action action, FPSPlayer player)
    {
        var weapon = player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        return action switch
        {
            Action.Reload => weapon.IsReloading,
            Action.Draw => player.PlayerWeaponsComponent.switching,
            Action.GrenadePull => weapon is { IsGrenade: true, fireHoldTimer: > 0 },
            Action.BowDraw => weapon is { fireOnRelease: true, fireHoldTimer: > 0 },
            Action.Aim => player.zoomed,
            Action.Swing => weapon.meleeActive,
            Action.Jump => !player.FPSWalkerComponent!.grounded,
            _ => true,
        };
    }

    private void Make(Cut cut, Action action)
    {
        switch (cut)
        {
            case Cut.OwnKey:
                Run.Input.Feed.Tap(action switch
                {
                    Action.Reload => Key.R,
                    Action.Draw => _drawKey,
                    Action.GrenadePull => Key.G,
                    Action.Aim => Key.MouseRight,
                    Action.Swing => Key.MouseLeft,
                    Action.Jump => Key.Space,
                    _ => Key.C,
                });
                Frames(2);
                break;
            case Cut.Switch:
                Run.Input.Feed.Tap(action == Action.Draw ? _otherKey : _drawKey);
                Frames(2);
                break;
            case Cut.Grenade:
                Run.Input.Feed.Tap(Key.G);
                Frames(2);
                break;
            case Cut.Pause:
                Tap(Key.Escape);
                Assert.True(IsShown<SettingPanel>(), "Esc opened no pause");
                // The button that the action held is let go to reach Continue.
                Run.Input.Feed.Release(Key.MouseLeft);
                Run.Input.Feed.Release(Key.MouseRight);
                Seconds(1);
                Click(GameManager.Instance.CurGameMode is GameMode.Mission or GameMode.MountainSniper ? "PVEContinueBtn" : "PVPContinueBtn");
                break;
            case Cut.FocusLost:
                Run.Input.Feed.LoseFocus();
                Seconds(1);
                Run.Input.Feed.GainFocus();
                Frames(2);
                break;
            case Cut.Medkit:
                FPSPlayer.Instance!.hitPoints -= 30;
                Run.Input.Feed.Tap(Key.H);
                Frames(2);
                break;
            case Cut.PickUp:
                // What the pick-up tile sends for a weapon lying at the player's feet.
                CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.PickUpWeapon, nameof(WeaponEnum.AKMS));
                Frames(2);
                break;
            case Cut.Death:
                var player = FPSPlayer.Instance!;
                player.invulnerable = false;
                player.ApplyDamage(10_000, null, false);
                // The revive's weapon choice is taken by its main choice, as a player does.
                var revive = PanelOf<Dumari.GamePanel>().ImgSwitchWeapon;
                Until(() => revive.Active || player.IsLiving, withinSeconds: 15);
                Frames(2);
                if (revive.Active)
                {
                    Tap(Key.Enter);
                }

                Until(() => player.IsLiving, withinSeconds: 15);
                player.invulnerable = true;
                Seconds(1);
                for (var window = 0; window < 3 && Run.Canvas.HasModal; window++)
                {
                    Tap(revive.Active ? Key.Enter : Key.Escape);
                    Seconds(1);
                }

                break;
            case Cut.MatchEnd:
                GameManager.Instance.GameOver(false);
                Frames(2);
                break;
            case Cut.Store:
                Tap(Key.B);
                Assert.True(IsShown<Dumari.GameStorePanel>(), "B opened no store");
                Seconds(1);
                Tap(Key.Escape);

                break;
        }
    }

    private void Release(Action action)
    {
        Run.Input.Feed.Release(action == Action.Aim ? Key.MouseRight : Key.MouseLeft);
        Frames(1);
    }

    private static int Rounds(PlayerWeapons weapons) =>
        weapons.weaponOrder.Sum(weapon => weapon?.Find<WeaponBehavior>() is { IsGrenade: false, IsMelee: false, IsBareHands: false } gun ? gun.bulletsLeft + gun.ammo : 0);
}
