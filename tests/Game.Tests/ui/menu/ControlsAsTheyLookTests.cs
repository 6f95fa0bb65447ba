using System.Text;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every control as it looks, for a new, a middling and a maxed player: each window with a layout is opened over the
/// home screen and each button that the pointer reaches in it, lit and in use, pressed where it is drawn. A press must
/// do something that the player can tell: open or close a window, change what a window shows, leave for a scene, ask
/// for an ad or change the save, and show it in the frame of the click. A control that glows under the pointer and then
/// does nothing should have been greyed.
/// </summary>
public sealed class ControlsAsTheyLookTests : MenuTest
{
    /// <summary>How long a press is given to show its effect, and the same wait without one to tell what runs anyway.</summary>
    private const float AnswerSeconds = 1.5f;

    /// <summary>Presses that rightly change nothing here, each with why.</summary>
    private static readonly Dictionary<string, string> AsMeant = new()
    {
        ["WatchADRewardPanel/BgBtn"] = "the backdrop closes a peek at a box's contents, and none is open",
        ["WatchADRewardPanel/BoxGroupBtn"] = "the same, over the row of boxes",
        ["SettingPanel/OtherPanelResetBtn"] = "every setting is at its default already",
        ["PromptPopPanel/CloseBtn"] = "the notice goes by itself within the wait that tells what runs anyway",
        ["TermsOfServiceDialog/TermsOfService"] = "opened out of its place, the link has no address",
        ["TermsOfServiceDialog/PrivacyPolicy"] = "the same",
        ["SdkLoading/BtnCover"] = "the cover over the wait for an ad takes presses so that none reach what lies below",
    };

    /// <summary>Presses after which the screen changes only later and rightly so, each with why.</summary>
    private static readonly Dictionary<string, string> AnswersLater = new()
    {
        ["GuidePanel/BtnLastGuide"] = "the first page has none before it; the page turns later by itself as its film ends",
    };

    public static TheoryData<string> Players() => ["new", "middling", "maxed"];

    [Theory]
    [MemberData(nameof(Players))]
    public void Every_lit_control_in_reach_answers_its_press(string player)
    {
        ToHome();
        Become(player);
        UIController.OpenHome();
        Frames(2);
        Answer("OffLineRewardPanel/BtnCancel");
        var standing = Run.Panels.All.ToHashSet();
        List<string> faults = [];
        foreach (var name in PlayersWindows())
        {
            for (var index = 0; ; index++)
            {
                var panel = Run.Panels.All.FirstOrDefault(open => open.Name == name) ?? Run.Panels.Open(name, WindowLayers.Of(name));
                Seconds(AnswerSeconds);
                var targets = panel.IsClosed ? [] : InReach(panel);
                if (index >= targets.Count)
                {
                    Mop(standing, relaunch: true);
                    break;
                }

                var target = targets[index];
                var idleFrom = Look();
                Seconds(AnswerSeconds);
                var moving = Changed(idleFrom, Look());
                var before = Look();
                var (logged, asked) = (Logged.Count, Requests.Count);
                // The click lands with the release, in the second frame, and what it opens or changes shows in that
                // frame; an ad or a store's page asked for then comes when its service answers.
                Run.Input.Feed.PointAt(target.Point);
                Tap(Key.MouseLeft);
                var atOnce = Changed(before, Look()).Except(moving).Any() || AskedOut(logged, asked);
                Seconds(AnswerSeconds);
                var answered = Changed(before, Look()).Except(moving).Any() || AskedOut(logged, asked);
                if (!answered && !ShownChosen(target.Widget) && !AsMeant.ContainsKey($"{name}/{target.Widget.Name}"))
                {
                    faults.Add($"{player} player: {name}/{target.Widget.Owner.Path} is lit and in reach, and its press does nothing");
                }
                else if (answered && !atOnce && !AnswersLater.ContainsKey($"{name}/{target.Widget.Name}"))
                {
                    faults.Add($"{player} player: {name}/{target.Widget.Owner.Path} shows its answer a frame or more after the click");
                }

                Mop(standing, relaunch: true);
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private bool AskedOut(int logged, int asked) =>
        Logged.Skip(logged).Any(line => line.StartsWith("AD: ShowAd", StringComparison.Ordinal))
        || Requests.Skip(asked).Any(request => request.Service == "apps");

    /// <summary>
    /// The windows that a player meets, by the name each opens under: the battle's HUD is played elsewhere, the top bar
    /// stands over the home screen throughout, and the stand-ins of the ad networks and the developer's own panels are
    /// not the game's.
    /// </summary>
    private static IEnumerable<string> PlayersWindows() => Run.Assets.Paths<PanelLayout>()
        .Where(path => !path.Contains(".StandIns.", StringComparison.Ordinal) && !path.Contains(".Test.", StringComparison.Ordinal))
        .Select(path => path.Split('.', '+')[^1])
        .Where(name => name is not (nameof(Dumari.GamePanel) or nameof(TopPanel)) && (!name.StartsWith("Test", StringComparison.Ordinal) || name == nameof(TestWeaponPanel)))
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// A control that shows itself chosen (a tab, a level, a side), on which a second press rightly changes nothing.
    /// </summary>
    private static bool ShownChosen(Widget control) => control.Owner.Tree().Skip(1).Any(node => node.IsActive
        && node.Name.Contains("Select", StringComparison.Ordinal) && !node.Name.Contains("UnSelect", StringComparison.Ordinal)
        && !node.Name.Contains("NoneSelect", StringComparison.Ordinal));

    /// <summary>The buttons of the window that a click at their own spot reaches, lit and in use.</summary>
    private static List<ClickTarget> InReach(Panel panel)
    {
        var own = panel.Owner.Tree().Select(node => node.Find<Widget>()).OfType<Widget>().ToHashSet();
        return [.. Run.Canvas.ClickTargets().Where(target => own.Contains(target.Widget) && target.Widget is Button)];
    }

    /// <summary>
    /// What a player can tell of the game at a moment, each as a key and its value: the windows and whether they show,
    /// the scene, every value of the save, and in every window shown each widget's presence, use, place, size, opacity, text
    /// and picture.
    /// </summary>
    private static Dictionary<string, string> Look()
    {
        Dictionary<string, string> seen = new()
        {
            ["scene"] = $"{Run.Scenes.ActiveName} {Run.Scenes.Loading is not null} {Run.QuitRequested}",
            ["ad"] = $"{StandIns.Ads.Showing is not null}",
            ["panels"] = string.Join(',', Run.Panels.All.Select(panel => $"{panel.Name}:{panel.IsShown}")),
            ["typing"] = $"{Run.Canvas.Focus?.Owner.Path}",
        };
        foreach (var (key, value) in Run.Preferences.All)
        {
            seen[$"save {key}"] = $"{value}";
        }

        foreach (var panel in Run.Panels.All.Where(panel => panel.IsShown))
        {
            foreach (var node in panel.Owner.Tree())
            {
                if (node.Find<Widget>() is not { } widget)
                {
                    continue;
                }

                var look = new StringBuilder($"{widget.Owner.IsActive} {widget.Usable} {widget.Offset} {widget.Scale} {widget.Opacity}");
                switch (widget)
                {
                    case Label label:
                        look.Append(' ').Append(label.Text);
                        break;
                    case Toggle toggle:
                        look.Append(' ').Append(toggle.IsOn);
                        break;
                    case Slider slider:
                        look.Append(' ').Append(slider.Value);
                        break;
                    case ScrollView list:
                        look.Append(' ').Append(list.Position);
                        break;
                    case Picture picture:
                        look.Append(' ').Append(picture.Sprite?.GetHashCode()).Append(' ').Append(picture.Colour);
                        break;
                }

                seen[$"{panel.Name} {widget.Owner.Path} {widget.Owner.GetHashCode()}"] = look.ToString();
            }
        }

        return seen;
    }

    private static IEnumerable<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key));

    /// <summary>A new player as he comes; a middling one some way into the game; a maxed one with everything there is.</summary>
    private static void Become(string player)
    {
        if (player == "new")
        {
            return;
        }

        var maxed = player == "maxed";
        Player.CurCoin = maxed ? 10_000_000 : 6000;
        Player.LotteryCnt = maxed ? 15 : 6;
        var weapons = WeaponProxy.Instance.WeaponList;
        foreach (var (weapon, index) in weapons.Select((weapon, index) => (weapon, index)))
        {
            if (weapon.WeaponType == WeaponType.Prop)
            {
                weapon.ObtainCount = maxed ? 99 : 3;
            }
            else if (maxed || index % 3 == 0)
            {
                weapon.UnLocked = true;
                weapon.Lv = maxed ? WeaponPanel.MaxUpgradeLevel : 2;
            }
        }
    }
}
