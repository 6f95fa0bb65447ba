using Skirmish.Content;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// A player at the keyboard: Esc declines or closes whatever window is up, Enter takes its main choice, and the keys of
/// a match do nothing while a window lies over it; Esc and Enter struck together do what one of them does alone, never
/// both. Each window is opened afresh for each key, as <see cref="Hurrying"/> opens it, and what the key did is held
/// against what its buttons do when they are clicked.
/// </summary>
public static class Keying
{
    /// <summary>The keys that the battle answers, and the keys of walking, none of which a window's tile shows.</summary>
    private static readonly Key[] PlayKeys =
    [
        .. Dumari.DesktopControls.Keys.Select(binding => binding.Key).Distinct(),
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
    ];

    /// <summary>
    /// Names, for each window, a fault of its keys: Esc that leaves up a window which one of its buttons simply closes,
    /// Enter that does nothing while an amber button is shown, Esc or Enter that does what none of its buttons does,
    /// Esc and Enter in one frame that do more than either alone, and a key of play that does anything at all while
    /// the window is up. The parameters are those of
    /// <see cref="Hurrying.Faults"/>.
    /// </summary>
    public static List<string> Faults(
        IEnumerable<string> names, Action<int> frames, Action<Vector2> click, Action settle, List<JournalEntry> asked,
        Func<string, Panel?>? open = null)
    {
        Hurrying.Open = name => open?.Invoke(name) ?? Run.Panels.Open(name, WindowLayers.Of(name));
        List<string> faults = [];
        foreach (var name in names)
        {
            var buttons = Hurrying.Buttons(name, frames);
            // What Esc and Enter press may lie outside the window, as the top bar's way back does beside a page.
            buttons.AddRange(Run.Canvas.ClickTargets().Where(target => target.Widget.Shortcuts.Count > 0)
                .Select(target => target.Widget.Owner.Path).Where(path => !buttons.Contains(path)).ToList());
            // A lone amber button that says what it does is the one thing that its window is for, and Enter's.
            var amber = Run.Canvas.ClickTargets()
                .Where(target => target.Widget is Button { Sprite: var face } && face == Theme.Primary.Face
                    && buttons.Contains(target.Widget.Owner.Path)
                    && target.Widget.Owner.AllInTree<Label>(activeOnly: true).Any(label => label.Text.Length > 0))
                .Select(target => target.Widget.Name).Distinct().ToList();
            settle();
            if (buttons.Count == 0)
            {
                continue;
            }

            Hurrying.Outcome? Round(string[] pressed, Key[]? keys = null, bool tapped = true, bool together = false)
            {
                var outcome = Hurrying.Effects(name, pressed, frames, click, asked, keys, tapped, battle: true, together: together);
                settle();
                return outcome;
            }

            // A click that the battle takes for a shot never reached the window: the cursor is caught over a match
            // while nothing holds it back, and no pointer can reach a window that lets the match play on under it.
            var clicked = buttons.Select(button => (Button: button.Split('/')[^1], Outcome: Round([button])))
                .Where(round => round.Outcome is not null && !round.Outcome.Counts.ContainsKey("sends battle Fire"))
                .Select(round => (round.Button, Outcome: round.Outcome!)).ToList();
            var quiet = Round([], [Key.Escape], tapped: false);
            var closer = quiet is null ? default : clicked.Find(round => round.Outcome.Left && Plain(Beyond(round.Outcome, quiet)));
            var main = amber is [var only] ? clicked.Find(round => round.Button == only && round.Outcome.Left).Button : null;
            Dictionary<Key, Hurrying.Outcome> alone = [];
            foreach (var keys in new[] { [Key.Escape], [Key.Enter], PlayKeys })
            {
                var (idle, pressed) = (keys is [Key.Escape] ? quiet : Round([], keys, tapped: false), Round([], keys));
                if (keys is [var key] && pressed is not null)
                {
                    alone[key] = pressed;
                }

                if (idle is null or { Left: true } || pressed is null)
                {
                    // A window that goes by itself, as a toast does, leaves a key nothing to be judged by.
                    continue;
                }

                var done = Beyond(pressed, idle);
                var said = keys.Length == 1 ? $"{keys[0]}" : "the keys of play";
                if (keys == PlayKeys)
                {
                    if (pressed.Left || done.Count > 0)
                    {
                        faults.Add($"{name}: {said} under it {(pressed.Left ? "take it away" : Said(done))}");
                    }
                }
                else if (keys[0] == Key.Escape && closer.Button is not null && !pressed.Left)
                {
                    faults.Add($"{name}: Esc leaves it up, though {closer.Button} closes it");
                }
                else if (keys[0] == Key.Enter && main is not null && !pressed.Left && done.Count == 0)
                {
                    faults.Add($"{name}: Enter does nothing, though {main} is its main choice");
                }
                else if ((pressed.Left || done.Count > 0)
                    && !clicked.Any(round => round.Outcome.Left == pressed.Left && Beyond(round.Outcome, idle).SetEquals(done)))
                {
                    faults.Add($"{name}: {said} {(pressed.Left ? "takes it away" : "leaves it up")} and {Said(done)}, as none of its buttons does");
                }
            }

            // Esc and Enter struck in one frame, as a hand on both keys strikes them: the window answers one of them,
            // never both, and nothing that neither does alone.
            if (alone.TryGetValue(Key.Escape, out var declined) && alone.TryGetValue(Key.Enter, out var taken)
                && Round([], [Key.Escape, Key.Enter], together: true) is { } both)
            {
                var (pastEsc, pastEnter) = (Beyond(both, declined), Beyond(both, taken));
                if (pastEsc.Count > 0 && pastEnter.Count > 0)
                {
                    faults.Add($"{name}: Esc and Enter in one frame do more than Esc ({Said(pastEsc)}) and than Enter ({Said(pastEnter)})");
                }
            }
        }

        return faults;
    }

    /// <summary>What a press does that only closes: no window opens but a banner, and nothing loads or pays.</summary>
    private static bool Plain(HashSet<string> effects) => effects.All(effect =>
        effect is "opens BannerCard" or "opens MediumRectangleCard"
        || (effect.StartsWith("sends ", StringComparison.Ordinal) && !Reopening.Paying.Any(paying => effect == $"sends {paying}"))
        || (effect.StartsWith("asks ", StringComparison.Ordinal) && !effect.StartsWith("asks to open ", StringComparison.Ordinal)
            && !effect.Contains("rewarded", StringComparison.Ordinal)));

    /// <summary>What a round did that the window left alone does not do of itself.</summary>
    private static HashSet<string> Beyond(Hurrying.Outcome outcome, Hurrying.Outcome idle) =>
        [.. outcome.Counts.Where(effect => effect.Value > idle.Counts.GetValueOrDefault(effect.Key)).Select(effect => effect.Key)];

    private static string Said(HashSet<string> effects) => effects.Count == 0 ? "does nothing more" : string.Join("; ", effects.Order());
}
