using System.Text.RegularExpressions;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// A player who thinks better of it: every window is left by each of its ways back (its cross or decline, Esc, a
/// click beside it, the window losing the focus, and its own timer), and each way that takes the window away must
/// leave the save and the mode in hand as they stood with the window up, and the clock's pace, the cursor, the music,
/// the windows beneath, the buttons of the screen behind and what Esc opens there as that screen, left alone as long,
/// has them.
/// </summary>
public static partial class BackingOut
{
    /// <summary>Long enough for an entrance to end, and for a window on its way out to be gone.</summary>
    private const int EntranceFrames = 120, AfterFrames = 240;

    /// <summary>A window that closes of itself does so within this while, as a toast or an offer's dial does.</summary>
    private const int TimerFrames = 20 * 60;

    /// <summary>From a click's first event to the frame after its effect.</summary>
    private const int ClickFrames = 3;

    private const string Timer = "its timer";

    /// <summary>The corners and edges of the screen, where a click lands beside a pop-up.</summary>
    private static readonly Vector2[] Beside = [new(0.02f, 0.5f), new(0.98f, 0.5f), new(0.5f, 0.98f), new(0.02f, 0.98f)];

    /// <summary>
    /// Names, for each window, a way back that changed something. <paramref name="open"/> opens the window as the game
    /// does where its open data matters, and returns null for the others; <paramref name="settle"/> brings back the
    /// screen beneath after each round; <paramref name="ignored"/> picks out the keys of the save that time alone
    /// changes, or that a notice records as its answer.
    /// </summary>
    public static List<string> Faults(
        IEnumerable<string> names, Action<int> frames, Action<Vector2> click, Action settle,
        Func<string, Panel?>? open = null, Func<string, bool>? ignored = null)
    {
        Panel Open(string name) => open?.Invoke(name) ?? Run.Panels.Open(name, WindowLayers.Of(name));
        ignored ??= _ => false;
        List<string> faults = [];
        foreach (var name in names)
        {
            var panel = Open(name);
            frames(EntranceFrames);
            if (panel.IsClosed)
            {
                settle();
                continue;
            }

            var own = Run.Canvas.ClickTargets().Where(target => target.Widget.Owner.IsWithin(panel.Owner)).ToList();
            var declines = own.Where(target => Declines(target.Widget)).Select(target => target.Widget.Owner.Path).Distinct().ToList();
            settle();
            List<(string Way, Action<Panel> Take, int Frames)> ways =
            [
                .. declines.Select(path => ($"its {path.Split('/')[^1]}", (Action<Panel>)(_ =>
                {
                    if (Run.Canvas.ClickTargets().Find(target => target.Widget.Owner.Path == path) is { Widget: not null } target)
                    {
                        click(target.Point);
                    }
                }), ClickFrames)),
                ("Esc", _ => Run.Input.Feed.Tap(Key.Escape), 0),
                ("a click beside it", window =>
                {
                    var beside = Beside.Select(at => at * Run.Input.ScreenSize)
                        .FirstOrDefault(pixel => Run.Canvas.WidgetAt(pixel) is { } widget && widget.Owner.IsWithin(window.Owner)
                            && (!Run.Canvas.ClickTargets().Any(target => target.Widget == widget) || Backdrop(widget)));
                    if (beside != default)
                    {
                        click(beside);
                    }
                }, ClickFrames),
                ("the window losing the focus", _ =>
                {
                    Run.Input.Feed.LoseFocus();
                    frames(30);
                    Run.Input.Feed.GainFocus();
                }, 30),
                (Timer, _ => frames(TimerFrames), TimerFrames),
            ];
            // A window with nothing to press, as a toast, takes no key or click: those go to what lies beneath it.
            foreach (var (way, take, taking) in ways.Where(way => own.Count > 0 || way.Way == Timer))
            {
                // What the screen beneath comes to by itself in the time that the round takes, with no window over it,
                // and whether the window, left alone as long, goes by itself: then this way is not what took it.
                frames(EntranceFrames + taking + AfterFrames);
                var idle = State.Now(ignored);
                var idleEsc = EscOpens(frames);
                settle();
                var alone = Open(name);
                frames(EntranceFrames + (way == Timer ? 0 : taking) + AfterFrames);
                var goesAlone = alone.IsClosed || !alone.IsShown;
                settle();
                if (goesAlone && way != Timer)
                {
                    continue;
                }

                var window = Open(name);
                frames(EntranceFrames);
                var up = State.Now(ignored);
                var switches = Run.Scenes.Switches;
                take(window);
                frames(AfterFrames);
                var left = window.IsClosed || !window.IsShown;
                var onward = Run.Scenes.Switches != switches || Run.Scenes.Loading is not null
                    || (Run.Panels.Find<Dumari.GamePanel>() is { IsShown: true } && !idle.Windows.Contains(nameof(Dumari.GamePanel)));
                // A window whose time leads on, as the matchmaking does into its match, has no way back.
                if (left && onward && way != Timer)
                {
                    faults.Add($"{name} left by {way}: goes on to another scene");
                }
                else if (left && !onward)
                {
                    var after = State.Now(ignored);
                    var changed = up.Against(after).Concat(idle.Behind(after)).ToList();
                    if (EscOpens(frames) is var esc && esc != idleEsc)
                    {
                        changed.Add($"Esc then opens {(esc.Length > 0 ? esc : "nothing")}, where it opens {(idleEsc.Length > 0 ? idleEsc : "nothing")}");
                    }

                    if (changed.Count > 0)
                    {
                        faults.Add($"{name} left by {way}: {string.Join("; ", changed)}");
                    }
                }

                settle();
            }
        }

        return faults;
    }

    /// <summary>What Esc opens now on the screen shown, as the pause over a match: the keys of the screen behind must answer.</summary>
    private static string EscOpens(Action<int> frames)
    {
        List<string> opened = [];
        void Opened(Panel panel) => opened.Add(panel.Name);
        Run.Panels.Opened += Opened;
        try
        {
            Run.Input.Feed.Tap(Key.Escape);
            frames(ClickFrames);
        }
        finally
        {
            Run.Panels.Opened -= Opened;
        }

        return string.Join(", ", opened.Where(name => name is not (nameof(Services.StandIns.BannerCard) or nameof(Services.StandIns.MediumRectangleCard))));
    }

    /// <summary>A button that declines or closes: marked as the window's way back and not its main choice, or named so.</summary>
    private static bool Declines(Widget widget) =>
        !widget.Shortcuts.Contains(Key.Enter) && (widget.Shortcuts.Contains(Key.Escape) || DeclineName().IsMatch(widget.Owner.Name));

    /// <summary>A dimming that covers the screen beneath a pop-up, whose click is the click beside it.</summary>
    private static bool Backdrop(Widget widget) => widget.ScreenArea.Size.X >= Run.Input.ScreenSize.X * 0.9f;

    [GeneratedRegex("^(Btn)?(Close|Cancel|Return|Back|No|Exit)(Btn)?[0-9]?$|Cross", RegexOptions.IgnoreCase)]
    private static partial Regex DeclineName();

    /// <summary>What a way back must leave as it was.</summary>
    private sealed record State(
        SortedDictionary<string, string> Saved, string Mode, float Pace, bool Caught, int Music,
        List<string> Windows, List<string> Answering)
    {
        public static State Now(Func<string, bool> ignored)
        {
            var saved = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in Run.Preferences.All.Where(pair => !ignored(pair.Key)))
            {
                saved[key] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            }

            var tune = Run.Assets.Get<Engine.Audio.Sound>($"Audio/Game/{UIController.Music}");
            var music = Run.Audio.Heard().Count(heard => heard.Sound == tune);
            return new State(
                saved, $"{GameInfoProxy.Instance.GameMode}", Run.Clock.Scale, Run.Input.CursorCaptured, music,
                [.. Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name)],
                [.. Run.Canvas.ClickTargets().Select(target => target.Widget.Owner.Path)]);
        }

        /// <summary>What changed from this state, with the window up, to the one after it went.</summary>
        public List<string> Against(State after)
        {
            List<string> changed = [];
            foreach (var key in Saved.Keys.Union(after.Saved.Keys).Order(StringComparer.Ordinal))
            {
                var (was, now) = (Saved.GetValueOrDefault(key, "nothing"), after.Saved.GetValueOrDefault(key, "nothing"));
                if (was != now)
                {
                    changed.Add($"saves {key} {Short(was)} -> {Short(now)}");
                }
            }

            if (Mode != after.Mode)
            {
                changed.Add($"the mode {Mode} -> {after.Mode}");
            }

            return changed;
        }

        /// <summary>What the screen beneath, as it stood before the window opened, no longer is.</summary>
        public List<string> Behind(State after)
        {
            List<string> changed = [];
            if (Pace != after.Pace)
            {
                changed.Add($"the clock's pace {Pace} -> {after.Pace}");
            }

            if (Caught != after.Caught)
            {
                changed.Add(after.Caught ? "holds the cursor" : "lets the cursor go");
            }

            if (Music != after.Music)
            {
                changed.Add($"the music heard {Music} -> {after.Music} times");
            }

            if (Windows.Except(after.Windows).ToList() is { Count: > 0 } gone)
            {
                changed.Add($"takes away {string.Join(", ", gone)}");
            }

            if (after.Windows.Except(Windows).ToList() is { Count: > 0 } come)
            {
                changed.Add($"leaves up {string.Join(", ", come)}");
            }

            // The buttons are looked for wherever they are now: the first window that keeps room for a banner shrinks
            // the screen beneath for good.
            var reached = after.Answering.ToHashSet();
            var deaf = Answering.Where(button => !reached.Contains(button)).Select(button => button.Split('/')[^1]).Distinct().ToList();
            if (deaf.Count > 0)
            {
                changed.Add($"leaves deaf {string.Join(", ", deaf.Take(4))}{(deaf.Count > 4 ? $" and {deaf.Count - 4} more" : "")}");
            }

            return changed;
        }

        private static string Short(string value) => value.Length <= 40 ? value : $"{value[..37]}...";
    }
}
