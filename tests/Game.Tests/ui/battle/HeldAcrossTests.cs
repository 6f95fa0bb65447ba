using Dumari;
using CmdEnum = Dumari.CmdEnum;
using ViewEnum = Dumari.ViewEnum;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A hand on the keys and the mouse while a window comes over the match and goes: each input held through it, let go
/// under it or pressed under it, with the mouse moved all the while. Once the window is gone, a walk goes on exactly
/// while its key is still down, no shot comes of a button that went down for a window or before it, and the view has
/// not turned by what the mouse did under the window; then a fresh press walks, turns and fires as ever.
/// </summary>
public sealed class HeldAcrossTests : HudFixture
{
    private enum Hand
    {
        HeldThrough,
        LetGoUnder,
        PressedUnder,
    }

    private static InputFeed Feed => Run.Input.Feed;

    /// <summary>The windows of the match's screen itself, beside those of <see cref="BackingOutTests.Windows"/>.</summary>
    private static readonly (string Name, Action Open)[] HudWindows =
    [
        ("the weapon offer", () => Notify(ViewEnum.OpenSwitchWeaponPanle)),
        ("the ammo offer", () => Notify(ViewEnum.OpenSupplyAmmoPanel, 90)),
        ("an interstitial ad", () => ZelSDK.SDKMgr.Instance.ShowInterstitial("test", null, false, 0)),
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
    public void What_the_hand_does_under_a_window_of_a_match_is_what_play_takes_up_once_it_is_gone(GameMode mode)
    {
        List<(string Name, Action Open)> windows =
        [
            .. BackingOutTests.Windows.Select(name => (name, (Action)(() => OpenAsTheGameDoes(name)))),
            .. HudWindows.Where(window => mode == GameMode.Team || window.Name != "the weapon offer"),
        ];
        List<string> faults = [];
        foreach (var (name, open) in windows)
        {
            foreach (var key in new[] { Key.W, Key.D, Key.MouseLeft })
            {
                foreach (var hand in Enum.GetValues<Hand>())
                {
                    var fault = Round(mode, open, key, hand, faults);
                    if (fault is not null)
                    {
                        faults.Add($"{name}, {key} {Said(hand)}: {fault}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>One window over a fresh match with one input; null where play took up the hand as it stood.</summary>
    private string? Round(GameMode mode, Action open, Key key, Hand hand, List<string> thrown)
    {
        Relaunch(() => Start(mode), thrown);
        if (hand != Hand.PressedUnder)
        {
            Feed.Press(key);
            Feed.MoveMouse(new Vector2(4, 0));
            Frames(3);
        }

        open();
        Frames(30);
        if (StandingOver().Count == 0)
        {
            Feed.Release(key);
            // A window that this moment of the match does not take.
            return null;
        }

        Feed.MoveMouse(new Vector2(60, -30));
        Feed.PointAt(new Vector2(200, 500));
        Frames(3);
        Feed.PointAt(new Vector2(1000, 150));
        if (hand == Hand.LetGoUnder)
        {
            Feed.Release(key);
        }
        else if (hand == Hand.PressedUnder)
        {
            Feed.Press(key);
        }

        Frames(3);
        // A toast lets play go on beneath it, the cursor caught; a window that frees the cursor stops the hand's play.
        var under = !Run.Input.CursorCaptured && (Input.moveX, Input.moveY, Input.fireHold) != (0f, 0f, false) ? "walks or fires under it" : null;
        Sent.Clear();
        if (!Close(key))
        {
            Feed.Release(key);
            return $"{string.Join(", ", StandingOver())} still up, or the cursor free, after Esc and 20 s";
        }

        Frames(30);
        var still = key != Key.MouseLeft && hand != Hand.LetGoUnder;
        var walked = SentOf(CmdEnum.PlayerMove).Cast<Vector3>().Any(move => move != Vector3.Zero);
        var turned = SentOf(CmdEnum.PlayerRotate).Cast<Vector2>().FirstOrDefault(look => look != Vector2.Zero);
        var shot = SentOf(CmdEnum.Fire).Cast<bool>().Any(down => down);
        List<string> wrong =
        [
            .. under is null ? (string[])[] : [under],
            .. walked && !still ? ["walks on"] : (string[])[],
            .. !walked && still ? ["stands still with the key down"] : (string[])[],
            .. turned != default ? [$"turns the view by {turned}"] : (string[])[],
            .. shot ? ["fires"] : (string[])[],
        ];

        // Whatever the window did with the hand, a fresh press is play's.
        Feed.Release(key);
        Frames(2);
        Sent.Clear();
        Feed.Press(Key.W);
        Feed.MoveMouse(new Vector2(9, 0));
        Feed.Tap(Key.MouseLeft);
        Frames(3);
        Feed.Release(Key.W);
        Frames(2);
        if (!SentOf(CmdEnum.Fire).Cast<bool>().Any(down => down) || !SentOf(CmdEnum.PlayerMove).Cast<Vector3>().Any(move => move != Vector3.Zero)
            || !SentOf(CmdEnum.PlayerRotate).Cast<Vector2>().Contains(new Vector2(9, 0)))
        {
            wrong.Add("a fresh press of W, a turn and a click then do not all reach play");
        }

        return wrong.Count == 0 ? null : string.Join(", ", wrong);
    }

    /// <summary>What is up over the match: its windows, the offers of its screen and a full-screen ad.</summary>
    /// <summary>
    /// Takes the window away as a player does: by a click on its way back where the mouse is free for it, by Esc
    /// otherwise, and by its own time where it answers neither.
    /// </summary>
    private bool Close(Key held)
    {
        // A toast lets play go on beneath it, the cursor caught, and goes by its own time.
        var back = Run.Canvas.ClickTargets().FirstOrDefault(target => target.Widget.Shortcuts.Contains(Key.Escape));
        if (!Run.Input.CursorCaptured && back.Widget is not null && held != Key.MouseLeft)
        {
            ClickAt(back.Point);
        }
        else if (!Run.Input.CursorCaptured && (back.Widget is not null || StandIns.Ads.Showing is not null || Hud.ImgSwitchWeapon.Active))
        {
            Feed.Tap(Key.Escape);
        }

        for (var frame = 0; frame < 20 * FramesPerSecond && StandingOver().Count > 0; frame++)
        {
            Frames();
        }

        return StandingOver().Count == 0 && Run.Input.CursorCaptured;
    }

    private void Start(GameMode mode)
    {
        WithAds();
        Until(() => ZelSDK.Ad.AdMgr.Instance.InterstitialManager!.IsLoaded);
        OpenMatchAsEveryRound(mode);
        Seconds(1);
        if (Hud.ImgPveTestWeapon.Active)
        {
            Hud.ImgPveTestWeapon.BtnCancelTest.Click();
        }

        Frames(3);
        Sent.Clear();
    }

    private void OpenAsTheGameDoes(string name)
    {
        switch (name)
        {
            case nameof(SettingPanel):
                Feed.Tap(Key.Escape);
                break;
            case nameof(GameStorePanel):
                Hud.NewOpenChangeWeapon();
                break;
            default:
                Run.Panels.Open(name, CanvasLayer.PopUp);
                break;
        }
    }

    private static string Said(Hand hand) => hand switch
    {
        Hand.HeldThrough => "held through it",
        Hand.LetGoUnder => "let go under it",
        _ => "pressed under it",
    };
}
