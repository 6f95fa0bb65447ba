using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dumari;
using Korvel;
using Skirmish.Desktop;
using Skirmish.Engine.Input;
using Skirmish.Harness;
using Skirmish.Services.StandIns;

namespace Skirmish.Playtest;

/// <summary>
/// A player who presses anything: from the home screen, random clicks anywhere and on what takes them, double clicks,
/// keys, held keys and mouse motion, resizes, minimising, turning to another window and back and jumps of the wall
/// clock, for the asked minutes of game time. It counts dead ends: 30 s in which no input can change the screen, or a
/// stopped time scale with no window open; and whatever a player went on moving, turning or firing with while another
/// window had the focus. A quit launches the game again on the same save. It is an impatient player as well: a triple
/// click with no pause between, Esc pressed again and again, a click and Enter in one frame; and after each step it
/// reads the save and the screen, and counts a figure of the save below zero (coins, a consumable, fragments, a level
/// or trials), one window shown twice over and the menu's top bar left over no screen.
/// </summary>
internal sealed class MonkeyVerb : Verb
{
    private const float DeadEndSeconds = 30;

    /// <summary>A stopped clock with no window open for this long is a window that never opened, or one that closed and left time stopped.</summary>
    private const float FrozenSeconds = 2;

    /// <summary>How long the menu may stand with its top bar over no screen, as it does for a frame between two.</summary>
    private const float BareSeconds = 2;

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.Backspace, Key.W, Key.A, Key.S, Key.D, Key.R, Key.G, Key.H, Key.C,
        Key.B, Key.T, Key.F, Key.Q, Key.E, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.MouseLeft, Key.MouseRight, Key.Alt,
    ];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (1920, 1080), (1024, 768), (2560, 1080), (720, 1280)];

    private readonly Option<float> _minutes = new("--minutes") { Description = "Minutes of game time", DefaultValueFactory = _ => 5 };
    private readonly HashSet<string> _panels = [];
    private readonly List<string> _deadEnds = [];
    private readonly List<string> _heldWhileAway = [];
    private readonly List<string> _unsound = [];
    private readonly HashSet<Key> _held = [];
    private readonly Dictionary<string, int> _pressed = [];
    private Random _random = new(0);
    private float _quietFor;
    private float _frozenFor;

    private float _bareFor;
    private int _launches;

    public MonkeyVerb()
        : base("monkey", "Presses anything at random from the home screen and reports dead ends")
    {
        Command.Add(_minutes);
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        _random = new Random(session.Options.Seed);
        var frames = (int)(Math.Max(given.GetValue(_minutes), 0.1f) * 60 * session.Options.FramesPerSecond);
        session.Stepped += () => _panels.UnionWith(Run.Panels.All.Select(panel => panel.Name));
        Launch(session, newSave: true);
        var nextAct = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame >= nextAct)
            {
                Act(session);
                nextAct = frame + (int)(session.Options.FramesPerSecond * (0.1f + (_random.NextSingle() * 0.9f)));
            }

            session.Frames();
            Watch(session);
            if (Run.QuitRequested)
            {
                Launch(session, newSave: false);
            }

            if (frame % (60 * session.Options.FramesPerSecond) == 0)
            {
                Console.Error.WriteLine($"monkey: minute {frame / (60 * session.Options.FramesPerSecond)}, {_panels.Count} panels seen, {_deadEnds.Count} dead ends");
            }
        }

        Release();
        report["launches"] = _launches;
        report["panels"] = JsonSerializer.SerializeToNode(_panels.Order());
        report["deadEnds"] = _deadEnds.Count;
        report["deadEndsSeen"] = JsonSerializer.SerializeToNode(_deadEnds);
        report["heldWhileAway"] = JsonSerializer.SerializeToNode(_heldWhileAway);
        report["unsound"] = JsonSerializer.SerializeToNode(_unsound);
        if (_deadEnds.Count > 0)
        {
            throw new PlaytestException($"{_deadEnds.Count} dead ends: {string.Join("; ", _deadEnds)}.");
        }

        if (_heldWhileAway.Count > 0)
        {
            throw new PlaytestException($"Held while another window had the focus: {string.Join("; ", _heldWhileAway)}.");
        }

        if (_unsound.Count > 0)
        {
            throw new PlaytestException($"{_unsound.Count} unsound steps: {string.Join("; ", _unsound)}.");
        }
    }

    private void Launch(Session session, bool newSave)
    {
        _held.Clear();
        session.Launch(newSave);
        _launches++;
        Application.Start();
        (_quietFor, _frozenFor, _bareFor) = (0, 0, 0);
    }

    private void Act(Session session)
    {
        var roll = _random.NextSingle();
        var targets = Run.Canvas.ClickTargets();
        var feed = Run.Input.Feed;
        if (roll < 0.39f && targets.Count > 0)
        {
            Hands.Click(Pick(targets).Point);
        }
        else if (roll < 0.43f && targets.Count > 0)
        {
            // A triple click, each click as soon after the last as a hand makes it.
            var point = Pick(targets).Point;
            for (var click = 0; click < 3; click++)
            {
                Hands.Click(point);
                session.Frames(2);
            }
        }
        else if (roll < 0.45f)
        {
            // Esc again and again, through pop-ups and pages and what loads meanwhile.
            for (var press = _random.Next(3, 7); press > 0; press--)
            {
                feed.Tap(Key.Escape);
                session.Frames(_random.Next(1, 4));
            }
        }
        else if (roll < 0.52f && targets.Count > 0)
        {
            var point = Pick(targets).Point;
            Hands.Click(point);
            session.Frames();
            Hands.Click(point);
            if (_random.NextSingle() < 0.3f)
            {
                // Two buttons in one frame: the one clicked and the one that Enter presses.
                feed.Tap(Key.Enter);
            }
        }
        else if (roll < 0.58f)
        {
            var screen = Run.Input.ScreenSize;
            Hands.Click(new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y));
        }
        else if (roll < 0.76f)
        {
            feed.Tap(Keys[_random.Next(Keys.Length)]);
        }
        else if (roll < 0.9f)
        {
            Hold(Keys[_random.Next(5, 9)]);
            feed.MoveMouse(new Vector2((_random.NextSingle() - 0.5f) * 400, (_random.NextSingle() - 0.5f) * 120));
        }
        else if (roll < 0.94f)
        {
            Release();
        }
        else if (roll < 0.96f && !session.Options.DrawsEveryFrame)
        {
            var (width, height) = Sizes[_random.Next(Sizes.Length)];
            feed.ScreenSize = new Vector2(width, height);
        }
        else if (roll < 0.97f)
        {
            Minimise(session);
        }
        else if (roll < 0.98f)
        {
            TurnAway(session);
        }
        else
        {
            // The player comes back hours or days later: offline rewards, sign-in days and countdowns move on.
            session.WallClock.Advance(TimeSpan.FromHours(1 + (_random.NextSingle() * 30)));
        }
    }

    /// <summary>Any target, those pressed less often more likely: a monkey that wanders rather than paces.</summary>
    private ClickTarget Pick(List<ClickTarget> targets)
    {
        var weights = targets.Select(target => 1f / (1 + _pressed.GetValueOrDefault(target.Widget.Owner.Path))).ToArray();
        var roll = _random.NextSingle() * weights.Sum();
        var index = 0;
        while (index < targets.Count - 1 && (roll -= weights[index]) > 0)
        {
            index++;
        }

        var path = targets[index].Widget.Owner.Path;
        _pressed[path] = _pressed.GetValueOrDefault(path) + 1;
        return targets[index];
    }

    private void Hold(Key key)
    {
        if (_held.Add(key))
        {
            Run.Input.Feed.Press(key);
        }
    }

    private void Release()
    {
        foreach (var key in _held)
        {
            Run.Input.Feed.Release(key);
        }

        _held.Clear();
    }

    /// <summary>As the window does when minimised and restored: it loses the focus too.</summary>
    private void Minimise(Session session)
    {
        LoseFocus();
        Run.Pause();
        session.Frames(_random.Next(10, 120));
        Run.Resume();
        Run.Input.Feed.GainFocus();
    }

    /// <summary>
    /// Another window takes the focus, and the pointer crosses this one on its way; the player comes back by a click,
    /// as often as not. Meanwhile the player must stand still, and hold no fire.
    /// </summary>
    private void TurnAway(Session session)
    {
        LoseFocus();
        var screen = Run.Input.ScreenSize;
        for (var crossing = _random.Next(5, 60); crossing > 0; crossing--)
        {
            Run.Input.Feed.PointAt(new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y));
            session.Frames();
            if (InputControl.Instance is { } held
                && (held.moveX, held.moveY, held.lookX, held.lookY, held.fireTouch) != (0, 0, 0, 0, false))
            {
                _heldWhileAway.Add($"move ({held.moveX}, {held.moveY}), look ({held.lookX}, {held.lookY}), fire {held.fireTouch} over {Shown()}");
                session.Shot($"HeldWhileAway-{_heldWhileAway.Count:00}");
                break;
            }
        }

        Run.Input.Feed.GainFocus();
        if (_random.NextSingle() < 0.5f)
        {
            Run.Input.Feed.Tap(Key.MouseLeft);
        }
    }

    /// <summary>The window lets go of every key as the focus goes, and so does this player.</summary>
    private void LoseFocus()
    {
        Run.Input.Feed.LoseFocus();
        _held.Clear();
    }

    private void Watch(Session session)
    {
        Sound(session);
        var delta = 1f / session.Options.FramesPerSecond;
        var loading = Run.Scenes.Loading is not null;
        var playing = GameManager.Instance is { IsGameStart: true, IsGameOver: false };
        var clickable = Run.Canvas.ClickTargets().Count > 0;
        _quietFor = clickable || loading || playing || Run.IsPaused ? 0 : _quietFor + delta;
        _frozenFor = Run.Clock.Scale == 0 && !loading && !Run.IsPaused && !Run.Canvas.HasModal && !Run.Panels.All.Any(IsWindow) ? _frozenFor + delta : 0;
        // The menu's scene with the top bar and nothing else: a screen that closed without the one it replaced.
        var bare = !loading && TopPanel.instance is { IsShown: true } && !Run.Panels.All.Any(panel => IsWindow(panel) && panel is not TopPanel);
        _bareFor = bare ? _bareFor + delta : 0;
        if (_bareFor >= BareSeconds)
        {
            Note(session, "the top bar over no screen");
        }

        if (_quietFor >= DeadEndSeconds)
        {
            DeadEnd(session, $"nothing to press for {DeadEndSeconds:0} s over {Shown()}");
        }
        else if (_frozenFor >= FrozenSeconds)
        {
            DeadEnd(session, $"time stopped with no window open over {Shown()}");
        }
    }

    /// <summary>
    /// The save read as a player reads his figures, none below zero, and the screen with no window shown twice over.
    /// A fault is noted once, with a picture, where it first shows.
    /// </summary>
    private void Sound(Session session)
    {
        List<string> faults = [];
        if (PlayerModelProxy.Player.CurCoin < 0)
        {
            faults.Add($"{PlayerModelProxy.Player.CurCoin} coins");
        }

        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            var figures = (weapon.ObtainCount, weapon.CurFragment, weapon.Lv, weapon.TryUseCnt);
            if (figures.ObtainCount < 0 || figures.CurFragment < 0 || figures.Lv < 0 || figures.TryUseCnt < 0)
            {
                faults.Add($"{weapon.WeaponNameEnum} at {figures}");
            }
        }

        faults.AddRange(Run.Panels.All.Where(panel => panel.IsShown).GroupBy(panel => panel.Name)
            .Where(same => same.Count() > 1).Select(same => $"{same.Key} shown {same.Count()} times"));
        foreach (var fault in faults)
        {
            Note(session, fault);
        }
    }

    private void Note(Session session, string fault)
    {
        if (!_unsound.Exists(seen => seen.StartsWith(fault, StringComparison.Ordinal)))
        {
            _unsound.Add($"{fault} over {Shown()}");
            Console.Error.WriteLine($"monkey: unsound: {fault}");
            session.Shot($"Unsound-{_unsound.Count:00}");
        }
    }

    /// <summary>Notes it with a picture, and starts again from a fresh launch on the same save.</summary>
    private void DeadEnd(Session session, string what)
    {
        _deadEnds.Add(what);
        Console.Error.WriteLine($"monkey: dead end: {what}");
        session.Shot($"DeadEnd-{_deadEnds.Count:00}");
        Release();
        Launch(session, newSave: false);
    }

    /// <summary>What the player can answer: anything shown but the battle's HUD and the ads' banner cards.</summary>
    private static bool IsWindow(Panel panel) => panel is { IsShown: true } and not (GamePanel or BannerCardBase);

    private static string Shown()
    {
        var names = Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name).ToList();
        return names.Count > 0 ? string.Join(", ", names) : "no panel";
    }
}
