using System.Reflection;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// An impatient player presses a button again and again, with no pause between, while the window that it takes down
/// is still on its way out: shrinking, fading or waiting on what it asked for. A press that leaves its window acts
/// once however often it lands; each further one that the button still takes must change nothing that the first did
/// not: open no window, send no command, play no sound, load no scene and ask the outside services nothing more.
/// </summary>
public static class Hurrying
{
    /// <summary>A triple click, each click as soon after the last as it can come.</summary>
    public const int Presses = 3;

    /// <summary>From a click's first event to the frame after its effect.</summary>
    private const int ClickFrames = 3;

    /// <summary>Long enough for an entrance to end, and for what a press asked for to come.</summary>
    internal const int EntranceFrames = 120, AfterFrames = 240;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    internal static Func<string, Panel> Open = name => Run.Panels.Open(name, WindowLayers.Of(name));

    /// <summary>
    /// Opens each window afresh for each of its buttons that takes the window down with one press, and presses that
    /// button once, then <see cref="Presses"/> times, then once with each other button of the window pressed after it;
    /// names what the later presses did more of than the one. <paramref name="click"/> clicks at a pixel and runs the
    /// frames that a click takes; <paramref name="settle"/> brings back the screen that the windows open over, after
    /// each round; <paramref name="open"/> opens a window as the game does where its open data matters, and returns
    /// null for the others.
    /// </summary>
    public static List<string> Faults(
        IEnumerable<string> names, Action<int> frames, Action<Vector2> click, Action settle, List<JournalEntry> asked,
        Func<string, Panel?>? open = null)
    {
        Open = name => open?.Invoke(name) ?? Run.Panels.Open(name, WindowLayers.Of(name));
        List<string> faults = [];
        foreach (var name in names)
        {
            var buttons = Buttons(name, frames);
            settle();
            foreach (var button in buttons)
            {
                var once = Effects(name, [button], frames, click, asked);
                settle();
                if (once is not { Left: true })
                {
                    continue;
                }

                // Another button pressed as the window goes may change a setting, which is no harm; it must not
                // start anything.
                IEnumerable<(string Presses, string[] Buttons, bool Settings)> rounds =
                [
                    ($"{button} pressed {Presses} times", [.. Enumerable.Repeat(button, Presses)], true),
                    .. buttons.Where(other => other != button)
                        .Select(other => ($"{button} and then {other.Split('/')[^1]}", new[] { button, other }, false)),
                ];
                foreach (var (presses, pressed, settings) in rounds)
                {
                    var later = Effects(name, pressed, frames, click, asked);
                    settle();
                    var more = (later?.Counts ?? [])
                        .Where(effect => effect.Value > once.Counts.GetValueOrDefault(effect.Key))
                        .Where(effect => settings || !effect.Key.StartsWith("sends ", StringComparison.Ordinal)
                            || Reopening.Paying.Any(paying => effect.Key == $"sends {paying}"))
                        .Select(effect => $"{effect.Key} {once.Counts.GetValueOrDefault(effect.Key)} -> {effect.Value}")
                        .ToList();
                    if (more.Count > 0)
                    {
                        faults.Add($"{presses}: {string.Join("; ", more.Take(4))}{(more.Count > 4 ? $" and {more.Count - 4} more" : "")}");
                    }
                }
            }
        }

        return faults;
    }

    /// <summary>The paths of the window's buttons that a player can reach once it has come in.</summary>
    internal static List<string> Buttons(string name, Action<int> frames)
    {
        var panel = Open(name);
        frames(EntranceFrames);
        if (panel.IsClosed)
        {
            return [];
        }

        return [.. Run.Canvas.ClickTargets().Select(target => target.Widget.Owner)
            .Where(node => node.IsWithin(panel.Owner)).Select(node => node.Path).Distinct()];
    }

    /// <summary>
    /// What pressing the buttons one after another does, by kind and name, the window opened afresh: the first press
    /// where its button is, and the later ones only where their buttons still take them. Null when a button is out of
    /// reach. With <paramref name="keys"/>, those keys are tapped one after another in place of the presses, or with
    /// <paramref name="tapped"/> false the frames that they take are only waited; with <paramref name="battle"/> the
    /// battle's commands count too; with <paramref name="entrance"/> the first press comes that many frames after the
    /// opening, where the window's entrance may still move it; with <paramref name="together"/> the keys are struck in
    /// one frame.
    /// </summary>
    internal static Outcome? Effects(
        string name, string[] buttons, Action<int> frames, Action<Vector2> click, List<JournalEntry> asked,
        IReadOnlyList<Key>? keys = null, bool tapped = true, bool battle = false, int entrance = EntranceFrames,
        bool together = false)
    {
        var panel = Open(name);
        frames(entrance);
        var targets = buttons.Select(button => Run.Canvas.ClickTargets().Find(target => target.Widget.Owner.Path == button)).ToArray();
        if (panel.IsClosed || targets.Any(target => target.Widget is null))
        {
            return null;
        }

        Dictionary<string, int> counts = [];
        void Count(string effect) => counts[effect] = counts.GetValueOrDefault(effect) + 1;
        void Opened(Panel window) => Count($"opens {window.Name}");
        Run.Panels.Opened += Opened;
        List<(object Bus, int Id, OnActionHandler Handler)> heard = [];
        foreach (var id in Enum.GetValues<CmdEnum>())
        {
            heard.Add((CommandDispatcher.Instance, (int)id, _ => Count($"sends {id}")));
        }

        foreach (var id in battle ? Enum.GetValues<Dumari.CmdEnum>() : [])
        {
            heard.Add((CommandDispatcher.Instance, (int)id, _ => Count($"sends battle {id}")));
        }

        foreach (var id in Enum.GetValues<ViewInteractionEnum>())
        {
            heard.Add((ViewInteractionDispacher.Instance, (int)id, _ => Count($"asks to open {id}")));
        }

        foreach (var (bus, id, handler) in heard)
        {
            ((dynamic)bus).AddEventListener(id, handler);
        }

        var (requests, switches, voices) = (asked.Count, Run.Scenes.Switches, Voices());
        try
        {
            // Every round takes as long, pressed or not, so that what comes of the time alone comes alike.
            if (keys is not null && together)
            {
                // Struck in one frame, as a hand on both keys strikes them, and given the frames of as many taps.
                foreach (var key in keys)
                {
                    Run.Input.Feed.Press(key);
                }

                frames(1);
                foreach (var key in keys)
                {
                    Run.Input.Feed.Release(key);
                }

                frames((ClickFrames * keys.Count) - 1);
            }
            else if (keys is not null)
            {
                foreach (var key in keys)
                {
                    if (tapped)
                    {
                        Run.Input.Feed.Tap(key);
                    }

                    frames(ClickFrames);
                }
            }
            else
            {
                click(targets[0].Point);
            }

            for (var press = 1; press < Presses; press++)
            {
                if (press < targets.Length && Takes(targets[press].Widget, targets[press].Point))
                {
                    click(targets[press].Point);
                }
                else
                {
                    frames(ClickFrames);
                }
            }

            // What a scene that the presses led to does of itself, its own greeting windows, is no concern here:
            // from its first frame on only the loads count.
            var (heardUntil, loadsUntil) = (asked.Count, Run.Scenes.Switches);
            for (var frame = 0; frame < AfterFrames; frame++)
            {
                if (Run.Scenes.Switches == switches)
                {
                    heardUntil = asked.Count;
                    frames(1);
                    continue;
                }

                Run.Panels.Opened -= Opened;
                frames(1);
            }

            loadsUntil = Run.Scenes.Switches;
            foreach (var request in asked.Skip(requests).Take(heardUntil - requests))
            {
                Count($"asks {request.Service} {request.Call} {request.Subject}");
            }

            for (var load = switches; load < loadsUntil; load++)
            {
                Count("loads a scene");
            }
        }
        finally
        {
            Run.Panels.Opened -= Opened;
            foreach (var (bus, id, handler) in heard)
            {
                ((dynamic)bus).RemoveEventListener(id, handler);
            }
        }

        foreach (var sound in Voices().Except(voices).Where(Ours).Select(SoundOf).Where(sound => sound != UIPanel<OffLineRewardPanelData>.ClickSound))
        {
            Count($"plays {sound}");
        }

        return new Outcome(panel.IsClosed || !panel.IsShown || Run.Scenes.Switches > switches, counts);
    }

    /// <summary>Whether a press at the pixel goes to the button still.</summary>
    private static bool Takes(Widget button, Vector2 pixel) =>
        button is { Enabled: true, Usable: true } && Run.Canvas.WidgetAt(pixel)?.Owner.IsWithin(button.Owner) == true;

    /// <summary>Every voice that the mixer has going.</summary>
    private static HashSet<object> Voices()
    {
        var playing = typeof(Mixer).GetField("_playing", Hidden)!.GetValue(Run.Audio)!;
        var slots = playing.GetType().GetField("_slotOf", Hidden)!.GetValue(playing)!;
        return [.. ((System.Collections.IDictionary)slots).Keys.Cast<object>()];
    }

    /// <summary>
    /// Whether the screens played it, on the game's own speakers: what the match's world plays beside them comes as
    /// it will.
    /// </summary>
    private static bool Ours(object voice) =>
        voice.GetType().GetProperty("Speaker")!.GetValue(voice) is Speaker speaker
        && Run.Instances.Find<GameAudioControl>() is { } audio && speaker.Owner.IsWithin(audio.Owner);

    private static string SoundOf(object voice)
    {
        var sound = voice.GetType().GetProperty("Sound")!.GetValue(voice);
        var named = typeof(GameAudioControl).GetField("m_AudioClipDic", Hidden)?
            .GetValue(Run.Instances.Find<GameAudioControl>()) as Dictionary<string, Sound?>;
        return named?.FirstOrDefault(pair => ReferenceEquals(pair.Value, sound)).Key ?? "a sound of its own";
    }

    internal sealed record Outcome(bool Left, Dictionary<string, int> Counts);
}
