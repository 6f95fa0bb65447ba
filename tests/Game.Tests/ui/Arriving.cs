using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// A player who does not wait for a window to finish coming in: each of its buttons is pressed at moments of its
/// pop, slide or fade, where the button is drawn then and where it will stand. A press on the button as it is drawn
/// does what the same press does once the window stands; one where it will stand does that too, or nothing at all
/// while the window does not reach there yet, but never what lies beneath or anything else. Windows are opened as
/// <see cref="Hurrying"/> opens them.
/// </summary>
public static class Arriving
{
    /// <summary>An entrance longer than this is a loop of the window's own, not its way in.</summary>
    private const int LongestEntrance = 90;

    /// <summary>The moments of an entrance pressed at, in frames from the opening: every frame early on, then fewer.</summary>
    private static readonly int[] Moments = [0, 1, 2, 3, 4, 6, 8, 11, 15, 20, 26, 34, 44, 56, 70, 90];

    /// <summary>
    /// Names, for each window that moves as it comes in, a press at a moment of its entrance that does otherwise than
    /// the same press once it stands. The parameters are those of <see cref="Hurrying.Faults"/>.
    /// </summary>
    public static List<string> Faults(
        IEnumerable<string> names, Action<int> frames, Action<Vector2> click, Action settle, List<JournalEntry> asked,
        Func<string, Panel?>? open = null)
    {
        Hurrying.Open = name => open?.Invoke(name) ?? Run.Panels.Open(name, WindowLayers.Of(name));
        List<string> faults = [];
        foreach (var name in names)
        {
            var (entrance, stands, first) = Entrance(name, frames);
            settle();
            if (entrance == 0)
            {
                continue;
            }

            // What the window does of itself, left alone from that moment on, is taken off what a press then does.
            Dictionary<int, Hurrying.Outcome> idle = [];
            foreach (var moment in Moments.Where(moment => moment >= first && moment < entrance).Append(Hurrying.EntranceFrames))
            {
                idle[moment] = PressedAt(name, null, moment, frames, click, asked);
                settle();
            }

            Dictionary<string, Hurrying.Outcome> standing = [];
            foreach (var (button, _) in stands)
            {
                if (Hurrying.Effects(name, [button], frames, click, asked, battle: true) is { } outcome)
                {
                    standing[button] = Beyond(outcome, idle[Hurrying.EntranceFrames]);
                }

                settle();
            }

            foreach (var (button, point) in stands.Where(stand => standing.ContainsKey(stand.Button)))
            {
                foreach (var moment in Moments.Where(moment => moment >= first && moment < entrance))
                {
                    var drawn = Hurrying.Effects(name, [button], frames, click, asked, battle: true, entrance: moment) is { } pressed
                        ? Beyond(pressed, idle[moment])
                        : null;
                    settle();
                    if (drawn is not null && !Alike(drawn, standing[button]))
                    {
                        faults.Add($"{name}: {Short(button)} pressed where it is drawn {moment} frames in {Said(drawn, standing[button])}");
                    }

                    // Where a button will stand another of the window may be passing, which the press is then for.
                    var early = Beyond(PressedAt(name, point, moment, frames, click, asked), idle[moment]);
                    settle();
                    if ((early.Left || Counted(early).Count > 0) && !standing.Values.Any(outcome => Alike(early, outcome)))
                    {
                        faults.Add($"{name}: a press where {Short(button)} will stand, {moment} frames in, {Said(early, standing[button])}");
                    }
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// How many frames the window's buttons move or grow after its opening, where each stands then, and the first
    /// frame at which the pointer can reach them. No frames for a window that stands at once, that goes before it
    /// stands, or that lets a match play on under it, where the cursor is caught and no pointer reaches the window.
    /// </summary>
    private static (int Frames, List<(string Button, Vector2 Point)> Stands, int First) Entrance(string name, Action<int> frames)
    {
        var panel = Hurrying.Open(name);
        // A window of the game opens in a frame whose end frees the cursor; one opened between frames frees it a frame
        // later, and a press before then goes to the match that it was caught for.
        var first = Run.Input.CursorCaptured ? 1 : 0;
        var (last, moved, caught) = (Targets(panel), 0, false);
        for (var frame = 1; frame <= LongestEntrance && !panel.IsClosed; frame++)
        {
            frames(1);
            caught |= Run.Input.CursorCaptured;
            var now = Targets(panel);
            if (!now.SequenceEqual(last))
            {
                moved = frame;
            }

            last = now;
        }

        frames(Hurrying.EntranceFrames - LongestEntrance);
        if (panel.IsClosed || !panel.IsShown || caught)
        {
            return (0, [], first);
        }

        return (moved, [.. last.GroupBy(target => target.Button).Select(group => (group.Key, group.First().Area.Centre))], first);
    }

    private static List<(string Button, Area Area)> Targets(Panel panel) =>
    [
        .. Run.Canvas.ClickTargets().Where(target => target.Widget.Owner.IsWithin(panel.Owner))
            .Select(target => (target.Widget.Owner.Path, target.Area)),
    ];

    /// <summary>
    /// What a press at a pixel does, <paramref name="moment"/> frames after the window opened: a button pressed where it
    /// stood, and no other, so <see cref="Hurrying.Effects"/> with nothing to press but the pixel.
    /// </summary>
    private static Hurrying.Outcome PressedAt(
        string name, Vector2? pixel, int moment, Action<int> frames, Action<Vector2> click, List<JournalEntry> asked)
    {
        // The first frames asked for are the entrance's, the next the tapped key's, which the click takes the place of.
        var calls = 0;
        void Press(int count)
        {
            if (calls++ == 1 && pixel is { } at)
            {
                click(at);
                return;
            }

            frames(count);
        }

        return Hurrying.Effects(name, [], Press, click, asked, keys: [default], tapped: false, battle: true, entrance: moment)
            ?? new Hurrying.Outcome(false, []);
    }

    /// <summary>What a round did beyond what the window, left alone as long, does of itself.</summary>
    private static Hurrying.Outcome Beyond(Hurrying.Outcome outcome, Hurrying.Outcome idle) => new(
        outcome.Left && !idle.Left,
        outcome.Counts.Where(effect => effect.Value > idle.Counts.GetValueOrDefault(effect.Key))
            .ToDictionary(effect => effect.Key, effect => effect.Value - idle.Counts.GetValueOrDefault(effect.Key)));

    private static bool Alike(Hurrying.Outcome one, Hurrying.Outcome other) =>
        one.Left == other.Left && Counted(one).SetEquals(Counted(other));

    /// <summary>
    /// What a round did that a round after it can do again. Every round launches afresh on the save as the last left
    /// it, so a setting that the first press changed is already changed for the next, and an event told once a level,
    /// as the first failure of a level to the analytics, is told only once; neither tells a press apart, and nor do the
    /// outside services' own loads and reports, which come when they will. What is shown (an ad, a window) counts. Nor does the
    /// still view that the battle is told of as a window takes the cursor from it: a window opened between frames
    /// takes it a frame later than one that a frame of the game opens.
    /// </summary>
    private static HashSet<(string, int)> Counted(Hurrying.Outcome outcome) =>
        [.. outcome.Counts.Where(effect => Repeatable(effect.Key)).Select(effect => (effect.Key, effect.Value))];

    private static bool Repeatable(string effect) =>
        effect != "sends battle PlayerRotate"
        && (!effect.StartsWith("asks ", StringComparison.Ordinal) || effect.StartsWith("asks to open ", StringComparison.Ordinal)
            || effect.StartsWith("asks ads show ", StringComparison.Ordinal))
        && (!effect.StartsWith("sends ", StringComparison.Ordinal) || effect.StartsWith("sends battle ", StringComparison.Ordinal)
            || Reopening.Paying.Any(paying => effect == $"sends {paying}"));

    private static string Said(Hurrying.Outcome early, Hurrying.Outcome standing)
    {
        var told = early.Counts.Keys.Union(standing.Counts.Keys).Where(Repeatable).Order()
            .Where(effect => early.Counts.GetValueOrDefault(effect) != standing.Counts.GetValueOrDefault(effect))
            .Select(effect => $"{effect} {early.Counts.GetValueOrDefault(effect)} (standing {standing.Counts.GetValueOrDefault(effect)})");
        var left = early.Left == standing.Left ? "" : early.Left ? "takes it away, where standing it stays; " : "leaves it up, where standing it goes; ";
        return $"{left}{string.Join("; ", told)}".TrimEnd(';', ' ');
    }

    private static string Short(string path) => path.Split('/')[^1];
}
