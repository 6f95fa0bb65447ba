using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Two things a player does one after the other, through the keys and the mouse alone, leave him a body that walks,
/// turns and fires, and hands and a HUD that agree: nothing that the first began outlasts its cause.
/// </summary>
public sealed class BodyStatesTests : HudFixture
{
    private static InputFeed Feed => Run.Input.Feed;

    public static TheoryData<string, string> Pairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var first in Doings.Keys)
        {
            foreach (var second in Doings.Keys)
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
        var crouched = false;
        crouched ^= Doings[first](this);
        crouched ^= Doings[second](this);
        Seconds(2.5f);

        var player = FPSPlayer.Instance!;
        var walker = player.FPSWalkerComponent!;
        Assert.True(player.hitPoints >= 1, "dead");
        Assert.Equal((crouched, crouched), (walker.crouched, Hud.BtnSquat.Owner.Children[1].Active));
        var weapon = player.WeaponBehaviorComponent!;
        Until(() => !weapon.IsReloading, withinSeconds: 2 * weapon.reloadTime);
        Assert.False(player.IsShowSight || player.zoomed, "still aiming");
        Assert.True(weapon.Owner.IsActive, $"{weapon.WeaponName} not drawn");
        Assert.Equal(Run.Assets.Load<Sprite>(Korvel.BackHomeADPanel.weaponPath + weapon.WeaponName), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);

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

        Feed.Tap(Key.D1);
        Seconds(1.5f);
        var rifle = player.WeaponBehaviorComponent!;
        if (rifle.bulletsLeft == 0)
        {
            Feed.Tap(Key.R);
            Until(() => !rifle.IsReloading, withinSeconds: 5);
        }

        var left = rifle.bulletsLeft;
        Feed.Press(Key.MouseLeft);
        Seconds(0.4f);
        Feed.Release(Key.MouseLeft);
        Frames(2);
        Assert.True(rifle.bulletsLeft < left, $"{rifle.WeaponName} does not fire: {left} left");
    }

    /// <summary>What a player does, by the keys; each says whether it toggled the crouch.</summary>
    private static readonly Dictionary<string, Func<BodyStatesTests, bool>> Doings = new()
    {
        ["crouch"] = test => test.Press(Key.C, 0.6f, crouches: true),
        ["jump"] = test => test.Press(Key.Space, 1.2f),
        ["walk"] = test => test.Hold(Key.W, 1),
        ["fire"] = test => test.Hold(Key.MouseLeft, 0.5f),
        ["reload"] = test => test.Reload(empty: false),
        ["reload empty"] = test => test.Reload(empty: true),
        ["scope"] = test => test.Scope(),
        ["grenade"] = test => test.Grenade(),
        ["medkit"] = test => test.Medkit(),
        ["switch"] = test => test.Press(Key.D4, 0.3f),
        ["wheel"] = test => test.Wheel(),
        ["die"] = test => test.Die(),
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

    private bool Wheel()
    {
        Feed.TurnWheel(-1);
        Seconds(0.3f);
        return false;
    }

    private bool Die()
    {
        var player = FPSPlayer.Instance!;
        var crouched = player.FPSWalkerComponent!.crouched;
        player.ApplyDamage(1000, null, false);
        Until(() => Hud.ImgSwitchWeapon.Active || player.hitPoints >= 1, withinSeconds: 15);
        Frames(2);
        if (Hud.ImgSwitchWeapon.Active)
        {
            Feed.Tap(Key.Enter);
        }

        Until(() => player.hitPoints >= 1, withinSeconds: 15);
        Seconds(3.2f);
        // A revived player stands up.
        return crouched;
    }
}
