using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Two things a player does one after the other, through the keys and the mouse alone, leave him a body that walks,
/// turns and fires, and hands and a HUD that agree: nothing that the first began outlasts its cause.
/// </summary>
public sealed class BodyStatesTests : HudFixture
{
    /// <summary>How far the eye of a player standing on level ground is above his body's middle.</summary>
    private const float StandingEye = 0.89f;

    private static InputFeed Feed => Run.Input.Feed;

    public static TheoryData<string, string> Pairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var first in Doings.Keys.Where(doing => doing != "bitten"))
        {
            foreach (var second in Doings.Keys.Where(doing => doing != "bitten"))
            {
                pairs.Add(first, second);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void After_one_thing_and_then_another_the_player_still_walks_turns_and_fires(string first, string second)
    {
        OpenMatch();
        Feed.Tap(Key.D1);
        Seconds(1.5f);
        var crouched = Doings[first](this) ^ Doings[second](this);
        Seconds(2.5f);

        StillWalksTurnsAndFires(crouched);
    }

    /// <summary>What is held, the sights, the trigger or a walk, is let go of after the other thing, as a hand lets go.</summary>
    [Theory]
    [InlineData(Key.MouseRight, "jump")]
    [InlineData(Key.MouseRight, "crouch")]
    [InlineData(Key.MouseRight, "reload empty")]
    [InlineData(Key.MouseRight, "grenade")]
    [InlineData(Key.MouseRight, "wheel")]
    [InlineData(Key.MouseRight, "die")]
    [InlineData(Key.MouseLeft, "crouch")]
    [InlineData(Key.MouseLeft, "switch")]
    [InlineData(Key.MouseLeft, "die")]
    [InlineData(Key.W, "crouch")]
    [InlineData(Key.W, "jump")]
    [InlineData(Key.W, "die")]
    public void Something_done_while_a_key_is_held_leaves_nothing_behind_once_it_is_let_go(Key held, string doing)
    {
        OpenMatch();
        Feed.Tap(held == Key.MouseRight ? Key.D2 : Key.D1);
        Seconds(1.5f);
        Feed.Press(held);
        Seconds(0.6f);
        var crouched = Doings[doing](this);
        Feed.Release(held);
        Seconds(2.5f);

        StillWalksTurnsAndFires(crouched);
    }

    public static TheoryData<string, string> Overlaps()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var underway in Underway.Keys)
        {
            foreach (var second in Doings.Keys.Where(doing => doing != "bitten"))
            {
                pairs.Add(underway, second);
            }
        }

        return pairs;
    }

    /// <summary>
    /// Something done while another thing is still under way, a reload, a throw, a change of weapon, a jump, the sights
    /// or a death, leaves the player as either would alone: a body that walks, turns and fires, and a count of rounds and
    /// grenades on the HUD that is the one in hand; no grenade leaves the hand of the dead or behind a window.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Something_done_while_another_thing_is_under_way_leaves_the_player_whole(string underway, string second)
    {
        OpenMatch();
        Feed.Tap(Key.D1);
        Seconds(1.5f);
        var player = FPSPlayer.Instance!;
        var thrownUnseen = new List<string>();
        var grenades = player.PlayerEntity.GrenadeNum;
        ViewDispatcher.Instance.AddEventListener((int)Dumari.ViewEnum.RefreshGrenadeNum, payload =>
        {
            if ((int)payload! < grenades && (player.hitPoints < 1 || Run.Canvas.HasModal))
            {
                thrownUnseen.Add(player.hitPoints < 1 ? "by the dead" : "behind a window");
            }

            grenades = (int)payload;
        });
        var release = Underway[underway](this);
        // On a ladder the squat is no crouch: the climber hangs on. Nor do the dead crouch while they wait.
        var crouched = Doings[second](this) && underway is not ("on a ladder" or "dead");
        release?.Invoke();
        Seconds(0.5f);
        if (player.hitPoints < 1)
        {
            crouched ^= FinishDying();
        }
        else
        {
            // A death may have been revived in the meantime, into its weapon choice.
            AnswerWindows();
        }

        Seconds(2.5f);

        Assert.Empty(thrownUnseen);
        CountsAgree();
        StillWalksTurnsAndFires(crouched);
        CountsAgree();
    }

    public static TheoryData<string> UnderwayAlive() => [.. Underway.Keys.Where(underway => underway != "dead")];

    /// <summary>A bite in the middle of whatever the human was doing puts the claws in hand, and they come through it.</summary>
    [Theory]
    [MemberData(nameof(UnderwayAlive))]
    public void Bitten_while_something_is_under_way_the_claws_come_to_hand(string underway)
    {
        OpenMatch(GameMode.Zombie);
        Seconds(1.5f);
        AnswerWindows();
        var release = Underway[underway](this);
        Bitten();
        release?.Invoke();
        Seconds(2.5f);

        var player = FPSPlayer.Instance!;
        Assert.True(player.isInfected);
        Assert.Equal(WeaponBehavior.ZombieArm + player.zombieArmID, player.WeaponBehaviorComponent!.Owner.Name);
        StillWalksTurnsAndFires(crouched: false, withRifle: false);
    }

    /// <summary>Each mode's own hands, a knife, a sniper rifle, bare hands or a claw, come through the same things.</summary>
    [Theory]
    [InlineData(GameMode.Knife, "crouch")]
    [InlineData(GameMode.Knife, "jump")]
    [InlineData(GameMode.Knife, "fire")]
    [InlineData(GameMode.Knife, "die")]
    [InlineData(GameMode.Sniper, "scope")]
    [InlineData(GameMode.Sniper, "reload empty")]
    [InlineData(GameMode.Sniper, "die")]
    [InlineData(GameMode.Annihilate, "fire")]
    [InlineData(GameMode.Annihilate, "crouch")]
    [InlineData(GameMode.Annihilate, "die")]
    [InlineData(GameMode.Personal, "die")]
    [InlineData(GameMode.Personal, "grenade")]
    [InlineData(GameMode.Mission, "crouch")]
    [InlineData(GameMode.Mission, "medkit")]
    [InlineData(GameMode.Zombie, "crouch")]
    [InlineData(GameMode.Zombie, "bitten")]
    public void In_each_mode_the_hands_it_gives_come_through(GameMode mode, string doing)
    {
        OpenMatch(mode);
        Seconds(1.5f);
        AnswerWindows();
        var crouched = Doings[doing](this);
        Seconds(2.5f);

        StillWalksTurnsAndFires(crouched, withRifle: mode is not (GameMode.Knife or GameMode.Sniper or GameMode.Annihilate or GameMode.Zombie));
    }

    /// <summary>The claws of the bitten come through what the human's hands do.</summary>
    [Theory]
    [InlineData("crouch")]
    [InlineData("jump")]
    [InlineData("fire")]
    [InlineData("switch")]
    [InlineData("grenade")]
    [InlineData("die")]
    public void After_the_bite_the_claws_come_through(string doing)
    {
        OpenMatch(GameMode.Zombie);
        Seconds(1.5f);
        AnswerWindows();
        Bitten();
        var crouched = Doings[doing](this);
        Seconds(2.5f);

        StillWalksTurnsAndFires(crouched, withRifle: false);
        Assert.True(FPSPlayer.Instance!.isInfected);
        Assert.Equal(WeaponBehavior.ZombieArm + FPSPlayer.Instance.zombieArmID, FPSPlayer.Instance.WeaponBehaviorComponent!.Owner.Name);
    }

    private void StillWalksTurnsAndFires(bool crouched, bool withRifle = true)
    {
        var player = FPSPlayer.Instance!;
        var walker = player.FPSWalkerComponent!;
        Assert.True(player.hitPoints >= 1, "dead");
        Assert.Equal((crouched, crouched), (walker.crouched, Hud.BtnSquat.Owner.Children[1].Active));
        var weapon = player.WeaponBehaviorComponent!;
        Until(() => !weapon.IsReloading, withinSeconds: 2 * weapon.reloadTime);
        Assert.False(player.IsShowSight || player.zoomed, "still aiming");
        Assert.InRange(player.IronsightsComponent!.MainCamera.FieldOfView, 74, 76);
        var eye = player.MouseLookComponent!.CameraObj!.Position.Y - player.Owner.Position.Y;
        Assert.True(crouched ? eye < StandingEye - 0.3f : MathF.Abs(eye - StandingEye) < 0.05f, $"the eye stands {eye} above the body");
        Assert.True(weapon.Owner.IsActive, $"{weapon.WeaponName} not drawn");
        if (weapon.WeaponName is { } name && !player.isInfected)
        {
            Assert.Equal(Run.Assets.Load<Sprite>(Korvel.BackHomeADPanel.weaponPath + name), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);
        }

        var from = player.Owner.Position;
        Feed.Press(Key.S);
        Seconds(0.8f);
        Feed.Release(Key.S);
        Frames(2);
        Assert.True(Vector3.Distance(from, player.Owner.Position) > 0.5f, "cannot walk");

        var look = player.MouseLookComponent!.rotationX;
        Feed.MoveMouse(new Vector2(60, 0));
        Frames(3);
        Assert.NotEqual(look, player.MouseLookComponent!.rotationX);

        if (withRifle)
        {
            Feed.Tap(Key.D1);
            Seconds(1.5f);
        }

        var hand = player.WeaponBehaviorComponent!;
        Until(() => !hand.IsReloading, withinSeconds: 2 * hand.reloadTime);
        if (hand is { bulletsLeft: 0, ammo: 0 })
        {
            // Spent to the last round: the trigger offers more and fires nothing.
            return;
        }

        var (left, shot) = (hand.bulletsLeft, hand.shootStartTime);
        Feed.Press(Key.MouseLeft);
        Seconds(0.4f);
        Feed.Release(Key.MouseLeft);
        Seconds(0.6f);
        // Bare hands never fire.
        Assert.True(hand.IsBareHands || hand.shootStartTime > shot, $"{hand.WeaponName ?? "the hand"} does not fire");
        Assert.True(hand.IsMelee || hand.bulletsLeft < left, $"{hand.WeaponName} fires nothing: {left} left");
    }

    /// <summary>The HUD's figures are those of the hands: the rounds of the gun in hand and the grenades left.</summary>
    private static void CountsAgree()
    {
        var player = FPSPlayer.Instance!;
        var grenades = player.PlayerEntity.GrenadeNum;
        Assert.Equal($"{grenades}", Hud.TxtGrenadeNum.Text);
        Assert.Equal(grenades, player.PlayerWeaponsComponent!.FirstGrenade!.ammo);
        if (player.WeaponBehaviorComponent is { WeaponType: WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG, IsGrenade: false } gun)
        {
            Assert.Equal(($"{gun.bulletsLeft}", $"/{gun.ammo}"), (Hud.WeaponCorner.TxtCurClipAmmo.Text, Hud.WeaponCorner.TxtCurAmmo.Text));
        }
    }

    /// <summary>Things begun and left under way as the next thing is done; each gives what lets go of it afterwards.</summary>
    private static readonly Dictionary<string, Func<BodyStatesTests, Action?>> Underway = new()
    {
        ["reloading"] = test =>
        {
            test.Hold(Key.MouseLeft, 0.3f);
            Feed.Tap(Key.R);
            test.Seconds(0.2f);
            return null;
        },
        ["drawing a grenade"] = test =>
        {
            Feed.Tap(Key.G);
            test.Seconds(1.2f);
            Feed.Press(Key.MouseLeft);
            test.Seconds(0.3f);
            return () => Feed.Release(Key.MouseLeft);
        },
        ["switching"] = test =>
        {
            Feed.Tap(Key.D4);
            test.Frames(3);
            return null;
        },
        ["in the air"] = test =>
        {
            Feed.Tap(Key.Space);
            test.Seconds(0.15f);
            return null;
        },
        ["scoped"] = test =>
        {
            Feed.Tap(Key.D2);
            test.Seconds(1.5f);
            Feed.Press(Key.MouseRight);
            test.Seconds(1);
            return () => Feed.Release(Key.MouseRight);
        },
        ["firing"] = test =>
        {
            Feed.Press(Key.MouseLeft);
            test.Seconds(0.2f);
            return () => Feed.Release(Key.MouseLeft);
        },
        ["on a ladder"] = test =>
        {
            var player = FPSPlayer.Instance!;
            var ground = player.Owner.Position;
            player.Owner.Position = Run.Scenes.Find("Ladder")!.Position with { Y = 1 };
            player.MouseLookComponent!.Face(Quaternion.FromAngles(0, 90, 0), player.Owner.Position);
            test.Seconds(0.3f);
            Assert.True(player.FPSWalkerComponent!.hideWeapon);
            var (shots, grenades) = (ShotTimes(), player.PlayerEntity.GrenadeNum);
            return () =>
            {
                // The weapon lowered for the climb neither fires, swings nor throws.
                if (player.FPSWalkerComponent.climbing)
                {
                    Assert.Equal((shots, grenades), (ShotTimes(), player.PlayerEntity.GrenadeNum));
                }

                player.Owner.Position = ground;
                test.Seconds(0.5f);
            };

            string ShotTimes() => string.Join(",", player.PlayerWeaponsComponent!.weaponOrder.Select(slot => slot?.Find<WeaponBehavior>()?.shootStartTime));
        },
        ["dead"] = test =>
        {
            FPSPlayer.Instance!.ApplyDamage(1000, null, false);
            test.Frames(3);
            return null;
        },
    };

    /// <summary>What a player does, by the keys; each says whether it toggled the crouch.</summary>
    private static readonly Dictionary<string, Func<BodyStatesTests, bool>> Doings = new()
    {
        ["crouch"] = test => test.Press(Key.C, 0.6f, crouches: true),
        ["jump"] = test => test.Press(Key.Space, 1.2f),
        ["crouch in the air"] = test => test.Press(Key.Space, 0.2f) | test.Press(Key.C, 1.2f, crouches: true),
        ["walk"] = test => test.Hold(Key.W, 1),
        ["fire"] = test => test.Hold(Key.MouseLeft, 0.5f),
        ["reload"] = test => test.Reload(empty: false),
        ["reload empty"] = test => test.Reload(empty: true),
        ["scope"] = test => test.Scope(),
        ["grenade"] = test => test.Grenade(),
        ["grenade in hand"] = test => test.Press(Key.G, 1.5f),
        ["reload dry"] = test => test.ReloadDry(),
        ["walk into a wall"] = test => test.Hold(Key.A, 4),
        ["medkit"] = test => test.Medkit(),
        ["switch"] = test => test.Press(Key.D4, 0.3f),
        ["wheel"] = test => test.Wheel(),
        ["die"] = test => test.Die(),
        ["pause"] = test => test.Pause(),
        ["pick up"] = test => test.PickUp(),
        ["bitten"] = test => test.Bitten(),
    };

    private bool Press(Key key, float seconds, bool crouches = false)
    {
        Feed.Tap(key);
        Seconds(seconds);
        return crouches;
    }

    private bool Hold(Key key, float seconds)
    {
        Feed.Press(key);
        Seconds(seconds);
        Feed.Release(key);
        Frames(2);
        return false;
    }

    private bool Reload(bool empty)
    {
        var weapon = FPSPlayer.Instance!.WeaponBehaviorComponent!;
        if (empty)
        {
            weapon.bulletsLeft = 0;
        }
        else
        {
            Hold(Key.MouseLeft, 0.3f);
        }

        Feed.Tap(Key.R);
        Seconds(0.3f);
        return false;
    }

    /// <summary>A reload with no spare rounds left: the clip keeps what it has.</summary>
    private bool ReloadDry()
    {
        var weapon = FPSPlayer.Instance!.WeaponBehaviorComponent!;
        Hold(Key.MouseLeft, 0.3f);
        if (weapon.IsGrenade)
        {
            // Spare grenades are the stock itself: a grenade in hand has no rounds to run dry.
            return false;
        }

        // Told to the HUD as a shot or a reload would tell it.
        (weapon.ammo, weapon.bulletsLeft) = (0, weapon.bulletsLeft);
        Feed.Tap(Key.R);
        Seconds(0.3f);
        return false;
    }

    private bool Scope()
    {
        Feed.Tap(Key.D2);
        Seconds(1.5f);
        Feed.Press(Key.MouseRight);
        Seconds(1);
        Feed.Release(Key.MouseRight);
        Frames(2);
        return false;
    }

    private bool Grenade()
    {
        Feed.Tap(Key.G);
        Seconds(1.5f);
        Hold(Key.MouseLeft, 0.3f);
        Seconds(0.3f);
        return false;
    }

    private bool Medkit()
    {
        FPSPlayer.Instance!.ApplyDamage(30, null, false);
        Feed.Tap(Key.H);
        Seconds(0.5f);
        return false;
    }

    /// <summary>The revive choice is ended by its main choice and an offer that a mode opens is declined, as a player does.</summary>
    private void AnswerWindows()
    {
        for (var window = 0; window < 3 && Run.Canvas.HasModal; window++)
        {
            Feed.Tap(Hud.ImgSwitchWeapon.Active ? Key.Enter : Key.Escape);
            Seconds(1);
        }

        Assert.False(Run.Canvas.HasModal, "a window stays up");
    }

    /// <summary>A zombie's bite, with a human left standing so that the match goes on.</summary>
    private bool Bitten()
    {
        ((ZombieNpcManager)GameManager.Instance.NpcManager!).BlueList.Add(Run.Scenes.Spawn(new SceneObject("Human")));
        FPSPlayer.Instance!.Infected();
        Seconds(1.5f);
        return false;
    }

    /// <summary>A shotgun dropped at the player's feet, taken up by E where it is offered.</summary>
    private bool PickUp()
    {
        var player = FPSPlayer.Instance!;
        DropWeapon.CreateDropWeapon(player.Owner.Position - new Vector3(0, 0.5f, 0), "M870", false);
        Seconds(0.5f);
        Feed.Tap(Key.E);
        Seconds(1.5f);
        return false;
    }

    /// <summary>The pause, by Esc, and back into the match by Esc.</summary>
    private bool Pause()
    {
        Feed.Tap(Key.Escape);
        Seconds(1);
        Assert.NotNull(Run.Panels.Find<SettingPanel>());
        Feed.Tap(Key.Escape);
        Seconds(0.5f);
        return false;
    }

    private bool Wheel()
    {
        Feed.TurnWheel(-1);
        Seconds(0.3f);
        return false;
    }

    private bool Die()
    {
        FPSPlayer.Instance!.ApplyDamage(1000, null, false);
        return FinishDying();
    }

    /// <summary>Waits for the revive, answering its weapon choice; says whether the player fell crouched.</summary>
    private bool FinishDying()
    {
        var player = FPSPlayer.Instance!;
        var crouched = player.FPSWalkerComponent!.crouched;
        Until(() => Hud.ImgSwitchWeapon.Active || player.hitPoints >= 1, withinSeconds: 15);
        Frames(2);
        if (Hud.ImgSwitchWeapon.Active)
        {
            Feed.Tap(Key.Enter);
        }

        Until(() => player.hitPoints >= 1, withinSeconds: 15);
        Seconds(1);
        AnswerWindows();
        Seconds(2.2f);
        // A revived player stands up.
        return crouched;
    }
}
