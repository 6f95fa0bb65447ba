using System.Reflection;
using Skirmish.Engine.Audio;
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

    /// <summary>Long enough for an entrance to end, and for what a press asked for to come.</summary>
    private const int EntranceFrames = 120, AfterFrames = 240;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private static Func<string, Panel> Open = name => Run.Panels.Open(name, CanvasLayer.PopUp);

    /// <summary>
    /// Opens each window afresh for each of its buttons that takes the window down with one press, and presses that
    /// button once and then <see cref="Presses"/> times; names what the quick presses did more of than the one.
    /// <paramref name="click"/> clicks at a pixel and runs the frames that a click takes; <paramref name="settle"/>
    /// brings back the screen that the windows open over, after each round; <paramref name="open"/> opens a window
    /// as the game does where its open data matters, and returns null for the others.
    /// </summary>
    public static List<string> Faults(
        IEnumerable<string> names, Action<int> frames, Action<Vector2> click, Action settle, List<JournalEntry> asked,
        Func<string, Panel?>? open = null)
    {
        Open = name => open?.Invoke(name) ?? Run.Panels.Open(name, CanvasLayer.PopUp);
        List<string> faults = [];
        foreach (var name in names)
        {
            var buttons = Buttons(name, frames);
            settle();
            foreach (var button in buttons)
            {
                var once = Effects(name, button, 1, frames, click, asked);
                settle();
                if (once is not { Left: true })
                {
                    continue;
                }

                var quick = Effects(name, button, Presses, frames, click, asked);
                settle();
                if (quick is null)
                {
                    continue;
                }

                faults.AddRange(quick.Counts
                    .Where(effect => effect.Value > once.Counts.GetValueOrDefault(effect.Key))
                    .Select(effect => $"{button} pressed {Presses} times: {effect.Key} {once.Counts.GetValueOrDefault(effect.Key)} -> {effect.Value}"));
            }
        }

        return faults;
    }

    /// <summary>The paths of the window's buttons that a player can reach once it has come in.</summary>
    private static List<string> Buttons(string name, Action<int> frames)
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
    /// What pressing the button does, by kind and name, the window opened afresh: the first press where the button
    /// is, and the later ones only where the button still takes them. Null when the button is out of reach.
    /// </summary>
    private static Outcome? Effects(
        string name, string button, int presses, Action<int> frames, Action<Vector2> click, List<JournalEntry> asked)
    {
        var panel = Open(name);
        frames(EntranceFrames);
        var target = Run.Canvas.ClickTargets().Find(target => target.Widget.Owner.Path == button);
        if (panel.IsClosed || target.Widget is null)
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
            click(target.Point);
            for (var press = 1; press < presses && Takes(target.Widget, target.Point); press++)
            {
                click(target.Point);
            }

            frames(AfterFrames);
        }
        finally
        {
            Run.Panels.Opened -= Opened;
            foreach (var (bus, id, handler) in heard)
            {
                ((dynamic)bus).RemoveEventListener(id, handler);
            }
        }

        foreach (var request in asked.Skip(requests))
        {
            Count($"asks {request.Service} {request.Call} {request.Subject}");
        }

        foreach (var sound in Voices().Except(voices).Where(Ours).Select(SoundOf).Where(sound => sound != UIPanel<OffLineRewardPanelData>.ClickSound))
        {
            Count($"plays {sound}");
        }

        for (var load = switches; load < Run.Scenes.Switches; load++)
        {
            Count("loads a scene");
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

    private sealed record Outcome(bool Left, Dictionary<string, int> Counts);
}
