using System.Reflection;
using System.Runtime.CompilerServices;
using Skirmish.Engine.Audio;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// Windows are reused: hidden and shown, opened again while open, closed and built afresh. Whatever a window wires up
/// on one opening, a listener on a bus, a handler on one of its buttons or a mediator, must be there once however often
/// it opens, or the next press answers twice.
/// </summary>
public static class Reopening
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>
    /// The presses that start one sound twice by design: the offline reward's take clicks, and its closing clicks
    /// again.
    /// </summary>
    private static readonly HashSet<string> ClicksTwice =
        [$"{nameof(OffLineRewardPanel)}/BtnGet/{UIPanel<OffLineRewardPanelData>.ClickSound}"];

    /// <summary>
    /// The commands that pay, charge or use something up, each time they are sent: sent twice by one press, the player
    /// is paid or charged twice. A setting sent twice with the same value changes nothing and is not among them.
    /// </summary>
    public static readonly CmdEnum[] Paying =
    [
        CmdEnum.PlayerObtainCoin, CmdEnum.PlayerCostCoin, CmdEnum.ObtainRewardItemCmd, CmdEnum.ObtainRewardItemListCmd,
        CmdEnum.AdRewardObtainReward, CmdEnum.DailyRewardSinged, CmdEnum.WeaponObtainFragment, CmdEnum.StartLottery,
        CmdEnum.LotteryOpenGiftBox, CmdEnum.UpGradeWeapon, CmdEnum.UnLockWeapon, CmdEnum.UnLockWeaponByWeaponEnum,
        CmdEnum.PVEPanelOpenMapGiftBox, CmdEnum.PVPPanelOpenMapGiftBox, CmdEnum.PVELevelIsReceiveCoin,
        CmdEnum.ReduceEquippedWeaponTryUseCnt, CmdEnum.PVPMapObtainMVP,
    ];

    /// <summary>Every window that has a layout, by the name it opens under.</summary>
    public static IEnumerable<string> AllWindows() => Run.Assets.Paths<PanelLayout>()
        .Select(path => path.Split('.', '+')[^1])
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// Opens each window, hides and shows it, opens it while it is open, closes it and opens it afresh; each step
    /// named where it leaves a listener more or fewer than one opening does. <paramref name="settle"/> mops up after
    /// each window, whose faults of a window opened out of its place are no concern here.
    /// </summary>
    public static List<string> Faults(IEnumerable<string> names, Action<int> frames, Action settle)
    {
        List<string> faults = [];
        foreach (var name in names)
        {
            // One that stands open already, the battle's HUD, is taken down first to be opened as the others are.
            Run.Panels.All.FirstOrDefault(panel => panel.Name == name)?.Close();
            frames(2);
            var standing = Run.Panels.All.ToHashSet();
            var before = Listeners();
            var panel = Run.Panels.Open(name, WindowLayers.Of(name));
            frames(2);
            if (panel.IsClosed)
            {
                settle();
                continue;
            }

            var opened = Listeners();
            var running = Routines(panel);
            panel.Hide();
            panel.Show();
            Run.Panels.Open(name, WindowLayers.Of(name));
            frames(2);
            Compare(faults, $"{name} shown and opened again", opened, Listeners());
            faults.AddRange(Twice(panel).Select(handler => $"{name} shown and opened again: {handler} twice"));
            // Hiding stops them, so fewer may run; more is the same one started twice.
            faults.AddRange(Routines(panel).Where(now => now.Value > running.GetValueOrDefault(now.Key))
                .Select(now => $"{name} shown and opened again: {now.Key} runs {now.Value} times"));

            // What it opened on its way, a result's own pop-up or an ad, goes with it.
            CloseAllBut(standing, frames);
            Compare(faults, $"{name} closed", before, Listeners());

            var reopened = Run.Panels.Open(name, WindowLayers.Of(name));
            frames(2);
            if (!reopened.IsClosed)
            {
                Compare(faults, $"{name} closed and opened afresh", opened, Listeners());

                // Last, for a press may go anywhere: each button of the window reused once more.
                reopened.Hide();
                reopened.Show();
                Run.Panels.Open(name, WindowLayers.Of(name));
                frames(2);
                faults.AddRange(PressEachOnce(reopened, standing).Select(press => $"{name} opened again: {press}"));
                CloseAllBut(standing, frames);
            }

            settle();
        }

        return faults;
    }

    private static void CloseAllBut(HashSet<Panel> standing, Action<int> frames)
    {
        foreach (var panel in Run.Panels.All.Where(panel => !standing.Contains(panel)).Reverse())
        {
            panel.Close();
        }

        frames(2);
    }

    private static void Compare(
        List<string> faults, string when, Dictionary<string, int> expected, Dictionary<string, int> actual)
    {
        foreach (var key in expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal))
        {
            var (was, now) = (expected.GetValueOrDefault(key), actual.GetValueOrDefault(key));
            if (was != now)
            {
                faults.Add($"{when}: {key} {was} -> {now}");
            }
        }
    }

    /// <summary>The handlers on every bus, by bus and id, and the mediators registered.</summary>
    private static Dictionary<string, int> Listeners()
    {
        Dictionary<string, int> counts = [];
        object[] buses =
        [
            ViewDispatcher.Instance, CommandDispatcher.Instance,
            ViewInteractionDispacher.Instance, GameDispatcher.Instance,
        ];
        foreach (var bus in buses)
        {
            var field = bus.GetType().BaseType!.GetField("m_Handlers", Hidden)!;
            foreach (var (id, handlers) in (Dictionary<int, List<OnActionHandler>>)field.GetValue(bus)!)
            {
                counts[$"{bus.GetType().Name}[{id}]"] = handlers.Count;
            }
        }

        var map = typeof(ZelApplicationBasse).GetField("m_mediatorMap", Hidden)!;
        foreach (var mediator in ((Dictionary<string, IMediator>)map.GetValue(ZelApplicationBasse.Instance)!).Keys)
        {
            counts[$"mediator {mediator}"] = 1;
        }

        return counts;
    }

    /// <summary>
    /// Presses each of the window's buttons that a player can reach, once, and names a press that starts one sound
    /// twice, opens one window twice or pays twice: the work of a handler bound twice. What a press opened is closed
    /// again; a press that takes the window down ends the round.
    /// </summary>
    private static List<string> PressEachOnce(Panel panel, HashSet<Panel> standing)
    {
        List<string> faults = [];
        var clicked = typeof(Widget).GetField(nameof(Widget.Clicked), Hidden)!;
        List<Widget> buttons =
        [
            .. panel.Owner.Tree().Select(node => node.Find<Widget>()).OfType<Widget>()
                .Where(widget => clicked.GetValue(widget) is not null),
        ];
        Dictionary<string, int> opened = [], sent = [];
        void Count(Panel window) => opened[window.Name] = opened.GetValueOrDefault(window.Name) + 1;
        Run.Panels.Opened += Count;
        void Sent(CmdEnum id) => sent[$"{id}"] = sent.GetValueOrDefault($"{id}") + 1;
        List<(int Id, OnActionHandler Handler)> heard =
            [.. Paying.Select(id => ((int)id, (OnActionHandler)(_ => Sent(id))))];
        foreach (var (id, handler) in heard)
        {
            CommandDispatcher.Instance.AddEventListener(id, handler);
        }

        try
        {
            foreach (var button in buttons)
            {
                if (panel.IsClosed || !panel.IsShown)
                {
                    break;
                }

                if (!button.Owner.IsActive || !button.Usable)
                {
                    continue;
                }

                opened.Clear();
                sent.Clear();
                var playing = Voices();
                try
                {
                    button.Click();
                }
                catch (Exception)
                {
                    // A window opened out of its place may lack what its press needs; that is not this check's concern.
                }

                var started = Voices().Except(playing).GroupBy(SoundOf)
                    .Where(sound => sound.Count() > 1)
                    .Where(sound => !ClicksTwice.Contains($"{panel.Name}/{button.Name}/{sound.Key}"));
                var where = button.Owner.Path;
                faults.AddRange(started.Select(sound => $"{where} starts {sound.Key} {sound.Count()} times"));
                faults.AddRange(opened.Where(twice => twice.Value > 1)
                    .Select(twice => $"{where} opens {twice.Key} {twice.Value} times"));
                faults.AddRange(sent.Where(twice => twice.Value > 1)
                    .Select(twice => $"{where} sends {twice.Key} {twice.Value} times"));
                var openedByIt = Run.Panels.All.Where(other => other != panel && !standing.Contains(other)).Reverse();
                foreach (var window in openedByIt.ToArray())
                {
                    window.Close();
                }
            }
        }
        finally
        {
            Run.Panels.Opened -= Count;
            foreach (var (id, handler) in heard)
            {
                CommandDispatcher.Instance.RemoveEventListener(id, handler);
            }
        }

        return faults;
    }

    /// <summary>Every voice that the mixer has going.</summary>
    public static HashSet<object> Voices()
    {
        var playing = typeof(Mixer).GetField("_playing", Hidden)!.GetValue(Run.Audio)!;
        var slots = playing.GetType().GetField("_slotOf", Hidden)!.GetValue(playing)!;
        return [.. ((System.Collections.IDictionary)slots).Keys.Cast<object>()];
    }

    /// <summary>The name that the game plays a sound under.</summary>
    public static string SoundOf(object voice)
    {
        var sound = voice.GetType().GetProperty("Sound")!.GetValue(voice);
        var named = typeof(GameAudioControl).GetField("m_AudioClipDic", Hidden)?
            .GetValue(Run.Instances.Find<GameAudioControl>()) as Dictionary<string, Sound?>;
        return named?.FirstOrDefault(pair => ReferenceEquals(pair.Value, sound)).Key ?? "a sound of its own";
    }

    /// <summary>
    /// The routines that the window and its parts run, by where and what: a count-down run twice counts twice.
    /// </summary>
    private static Dictionary<string, int> Routines(Panel panel)
    {
        var field = typeof(Behaviour).GetField("_routines", Hidden)!;
        var steps = typeof(Routine).GetField("_steps", Hidden)!;
        Dictionary<string, int> counts = [];
        foreach (var node in panel.Owner.Tree())
        {
            foreach (var behaviour in node.Components.OfType<Behaviour>())
            {
                var routines = field.GetValue(behaviour) as List<Routine> ?? [];
                foreach (var routine in routines.Where(running => running.IsRunning))
                {
                    var key = $"{node.Path}:{steps.GetValue(routine)?.GetType().Name}";
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            }
        }

        return counts;
    }

    /// <summary>
    /// The handlers that one of the window's own events holds more than once, the same method for the same owner: its
    /// buttons', sliders' and cells' events and its own. A pool of cells that grows is no fault; a cell heard twice is.
    /// </summary>
    private static IEnumerable<string> Twice(Panel panel)
    {
        foreach (var node in panel.Owner.Tree())
        {
            foreach (var component in node.Components)
            {
                for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                {
                    var events = type.GetFields(Fields)
                        .Where(each => typeof(Delegate).IsAssignableFrom(each.FieldType));
                    foreach (var field in events)
                    {
                        var handlers = (field.GetValue(component) as Delegate)?.GetInvocationList() ?? [];
                        foreach (var twice in handlers.GroupBy(Identity).Where(group => group.Count() > 1))
                        {
                            yield return $"{node.Path}:{type.Name}.{field.Name} {twice.First().Method.Name}";
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// What a handler does, and for whom: its method and owner, where a lambda's closure, built anew at each binding,
    /// stands for what it holds, so that a button bound twice through the same helper shows as twice.
    /// </summary>
    private static string Identity(Delegate handler) => Identity(handler, depth: 3);

    private static string Identity(Delegate handler, int depth)
    {
        var target = handler.Target;
        var method = $"{handler.Method.DeclaringType}.{handler.Method.Name}";
        if (depth == 0 || target is null || !target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            return $"{method}@{(target is null ? 0 : RuntimeHelpers.GetHashCode(target))}";
        }

        var held = target.GetType().GetFields(Fields).Select(field => field.GetValue(target) switch
        {
            Delegate inner => Identity(inner, depth - 1),
            null => "null",
            var value when value.GetType().IsValueType || value is string => $"{value}",
            var value => $"#{RuntimeHelpers.GetHashCode(value)}",
        });
        return $"{method}({string.Join(",", held)})";
    }
}
