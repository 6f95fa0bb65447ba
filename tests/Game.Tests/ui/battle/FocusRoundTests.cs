using Dumari;
using CmdEnum = Dumari.CmdEnum;
using ViewEnum = Dumari.ViewEnum;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The focus taken from the match at each moment of play and given back: by another window, or by minimising the
/// window, which takes the focus first and gives it back last, as the desktop does. Meanwhile the hand lets go of
/// everything in the other window and moves the mouse there. Back in the window, the player must find the match as he
/// left it: nothing walked, turned or fired while he was away and nothing is held now, the cursor is caught or free as
/// it was, the crouch and the windows are as they were, the match's time ran on behind another window and stood while
/// minimised, and a fresh press walks, turns and fires where nothing stands over the match.
/// </summary>
public sealed class FocusRoundTests : HudFixture
{
    /// <summary>
    /// How long the player stays away, in frames at 60 a second: a glance at another window, shorter than a window of
    /// the match takes to go by itself, and a minimise that outlasts a full-screen ad.
    /// </summary>
    private const int GlanceFrames = 45, MinimisedFrames = 300;

    private const float FrameSeconds = 1 / 60f;

    private enum Away
    {
        AnotherWindow,
        Minimised,
    }

    private static InputFeed Feed => Run.Input.Feed;

    /// <summary>What the player is doing as the focus goes; each begins from a fresh match.</summary>
    private static readonly string[] Moments =
    [
        "walking", "strafing and firing", "scoped", "holding a drawn grenade", "crouched", "at the pause",
        "in the store", "at the weapon offer", "watching a rewarded ad",
    ];

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.Sniper)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Annihilate)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void A_match_left_for_another_window_or_minimised_is_found_as_it_was_left(GameMode mode)
    {
        List<string> faults = [];
        foreach (var moment in Moments)
        {
            foreach (var away in Enum.GetValues<Away>())
            {
                if (Round(mode, moment, away, faults) is { } fault)
                {
                    faults.Add($"{moment}, {Said(away)}: {fault}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>One moment of a fresh match, the focus away and back; null where the match stands as it was left.</summary>
    private string? Round(GameMode mode, string moment, Away away, List<string> thrown)
    {
        Relaunch(() => Start(mode, withAds: moment == "watching a rewarded ad"), thrown);
        if (!Begin(moment))
        {
            Release();
            return null;
        }

        Frames(20);
        var player = FPSPlayer.Instance!;
        var (caught, scale, windows, crouched) = (Run.Input.CursorCaptured, Run.Clock.Scale, StandingOver(), player.FPSWalkerComponent!.crouched);
        var (began, standing) = (Run.Clock.PreciseTime, Run.IsPaused);
        var awayFrames = away == Away.AnotherWindow ? GlanceFrames : MinimisedFrames;
        Sent.Clear();

        // The focus goes before the window is minimised and comes back after it is restored; the hand lets go in the
        // other window, where the window hears nothing of it.
        Feed.LoseFocus();
        if (away == Away.Minimised)
        {
            Run.Minimise();
        }

        for (var frame = 0; frame < awayFrames; frame++)
        {
            Feed.PointAt(new Vector2(100 + (frame % 100 * 10), 600 - (frame % 100 * 5)));
            Frames();
        }

        if (away == Away.Minimised)
        {
            Run.Restore();
        }

        Feed.GainFocus();
        Frames(10);
        var ran = Run.Clock.PreciseTime - began;

        List<string> wrong = [];
        if (SentOf(CmdEnum.PlayerMove).Cast<Vector3>().Any(move => move != Vector3.Zero))
        {
            wrong.Add("walks");
        }

        if (SentOf(CmdEnum.PlayerRotate).Cast<Vector2>().FirstOrDefault(look => look != Vector2.Zero) is var turned && turned != default)
        {
            wrong.Add($"turns by {turned}");
        }

        if (SentOf(CmdEnum.Fire).Cast<bool>().Any(down => down) || SentOf(CmdEnum.Aim).Cast<bool>().Any(down => down))
        {
            wrong.Add("fires or aims");
        }

        if ((Input.moveX, Input.moveY, Input.fireHold, player.zoomed) != (0f, 0f, false, false))
        {
            wrong.Add($"still held: move ({Input.moveX}, {Input.moveY}), trigger {Input.fireHold}, scope {player.zoomed}");
        }

        if (Enum.GetValues<Key>().Where(Run.Input.IsHeld).ToList() is { Count: > 0 } held)
        {
            wrong.Add($"{string.Join(", ", held)} still down");
        }

        if (Run.Input.CursorCaptured != caught)
        {
            wrong.Add(caught ? "the cursor is free" : "the cursor is caught");
        }

        if (Run.Clock.Scale != scale)
        {
            wrong.Add($"the time scale is {Run.Clock.Scale}, where it was {scale}");
        }

        // Another window leaves the match to run on; a minimised one stops it, but for the frames after. Under a
        // full-screen ad it stands still throughout.
        var frames = away == Away.AnotherWindow ? GlanceFrames + 10 : 10;
        var expected = standing ? 0 : frames * FrameSeconds * scale;
        if (Math.Abs(ran - expected) > 2 * FrameSeconds)
        {
            wrong.Add($"the match's time ran {ran:0.00} s, where {expected:0.00} s were due");
        }

        if (player.FPSWalkerComponent.crouched != crouched)
        {
            wrong.Add(crouched ? "stands up" : "crouches");
        }

        if (StandingOver() is var now && !now.SequenceEqual(windows))
        {
            wrong.Add($"shows {Listed(now)}, where {Listed(windows)} stood");
        }

        // Nothing over the match: the next press is play's, at once.
        if (now.Count == 0 && Run.Input.CursorCaptured)
        {
            Sent.Clear();
            Feed.Press(Key.W);
            Feed.MoveMouse(new Vector2(9, 0));
            Feed.Tap(Key.MouseLeft);
            Frames(3);
            Feed.Release(Key.W);
            Frames(2);
            if (!SentOf(CmdEnum.Fire).Cast<bool>().Any(down => down)
                || !SentOf(CmdEnum.PlayerMove).Cast<Vector3>().Any(move => move != Vector3.Zero)
                || !SentOf(CmdEnum.PlayerRotate).Cast<Vector2>().Contains(new Vector2(9, 0)))
            {
                wrong.Add("a fresh press of W, a turn and a click do not all reach play");
            }
        }

        Release();
        return wrong.Count == 0 ? null : string.Join(", ", wrong);
    }

    /// <summary>Sets the moment going; false where this mode has no such moment.</summary>
    private bool Begin(string moment)
    {
        var weapons = FPSPlayer.Instance!.PlayerWeaponsComponent!;
        switch (moment)
        {
            case "walking":
                Feed.Press(Key.W);
                Feed.MoveMouse(new Vector2(4, 0));
                return true;
            case "strafing and firing":
                Feed.Press(Key.D);
                Feed.Press(Key.MouseLeft);
                return true;
            case "scoped":
                Hud.SwitchWeaponType(HudSlot.Sniper);
                Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                if (weapons.CurrentWeaponBehaviorComponent?.WeaponType != WeaponType.Sniper)
                {
                    return false;
                }

                Feed.Press(Key.MouseRight);
                return true;
            case "holding a drawn grenade":
                Tap(Key.G);
                Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
                if (weapons.CurrentWeaponBehaviorComponent is not { IsGrenade: true })
                {
                    return false;
                }

                Feed.Press(Key.MouseLeft);
                return true;
            case "crouched":
                Tap(Key.C);
                Seconds(1);
                return FPSPlayer.Instance.FPSWalkerComponent!.crouched;
            case "at the pause":
                Tap(Key.Escape);
                return Run.Panels.Find<SettingPanel>() is { IsShown: true };
            case "in the store":
                Hud.NewOpenChangeWeapon();
                return true;
            case "at the weapon offer":
                Notify(ViewEnum.OpenSwitchWeaponPanle);
                Frames(2);
                return Hud.ImgSwitchWeapon.Active;
            default:
                // Most of the ad is watched already: what plays on while the player is away would end it.
                ZelSDK.SDKMgr.Instance.ShowReward(() => { }, "test", false, "No ad");
                Until(() => StandIns.Ads.Showing is { IsPlaying: true });
                Seconds(FullScreenAd.RewardSeconds / 2);
                return true;
        }
    }

    private static void Release()
    {
        foreach (var key in new[] { Key.W, Key.D, Key.MouseLeft, Key.MouseRight })
        {
            Feed.Release(key);
        }
    }

    private void Start(GameMode mode, bool withAds)
    {
        if (withAds)
        {
            WithAds();
        }

        OpenMatchAsEveryRound(mode);
        Seconds(1);
        if (Hud.ImgPveTestWeapon.Active)
        {
            Hud.ImgPveTestWeapon.BtnCancelTest.Click();
        }

        Frames(3);
        Sent.Clear();
    }

    private static string Listed(List<string> windows) => windows.Count == 0 ? "nothing" : string.Join(", ", windows);

    private static string Said(Away away) => away == Away.AnotherWindow ? "another window took the focus" : "the window minimised";
}
