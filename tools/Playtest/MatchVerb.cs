using System.CommandLine;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>
/// Plays whole matches of one mode, each started as the menu starts one, with an autopilot at the controls, and
/// reports how they went and what the game's frames cost.
/// </summary>
internal sealed class MatchVerb : Verb
{
    /// <summary>A match still running after this much game time is unfinished.</summary>
    private const float LongestMatchSeconds = 600;

    /// <summary>A type whose count rises at every one of this many matches in a row, from the second on, grows without end.</summary>
    private const int RisingMatches = 6;

    /// <summary>
    /// How long the results stand before what the game keeps is counted: longer than the texts of a screen that has gone
    /// are remembered, so that the count does not hang on where in that while the match ended.
    /// </summary>
    private const float RestSeconds = 61;

    /// <summary>
    /// Kept on purpose: the content, loaded as the game first asks for each piece of it, holds at most what ships; the
    /// save holds the player's progress, which grows as he plays; the sounds found by name, one entry at most for each
    /// that ships, come in as matches first play them; the analytics hold a few hundred events at most for services that
    /// have not started, and here, with no menu to start them, they never do.
    /// </summary>
    private static readonly HashSet<string> Bounded = ["AssetCatalog._assets", "Preferences._values", "GameAudioControl.m_AudioClipDic", "Waiting.Names", "Waiting.WithParameters", "Waiting.Social"];

    /// <summary>A player who only stands is left standing this long at most, in seconds of game time.</summary>
    private const float LongestStandSeconds = 300;

    /// <summary>With pictures asked for, the first match is pictured this often, in seconds of game time.</summary>
    private const int ShotSeconds = 15;

    /// <summary>Watching for flickers, the match's end is followed this long into its results.</summary>
    private const float ResultsSeconds = 4;

    private readonly Option<string> _mode = new("--mode") { Description = "The GameMode to play", Required = true };
    private readonly Option<string?> _map = new("--map") { Description = "The map's scene; by default every map of the mode in turn" };
    private readonly Option<int> _count = new("--count") { Description = "How many matches", DefaultValueFactory = _ => 1 };
    private readonly Option<int> _fps = new("--fps") { Description = "Frames a second", DefaultValueFactory = _ => 60 };

    private readonly Option<int> _worst = new("--worst")
    {
        Description = "Prints where the time of this many of the longest frames went",
        DefaultValueFactory = _ => 10,
    };

    private readonly Option<bool> _methods = new("--methods")
    {
        Description = "Names the methods that each of the worst frames compiled",
    };

    private readonly Option<bool> _stand = new("--stand")
    {
        Description = "The player stands where it starts and never fights: measures how long it lives and what the bots deal",
    };

    // For comparing two runs of one seed: the report then holds only what the seed decides, byte for byte.
    private readonly Option<bool> _digest = new("--digest")
    {
        Description = "Reports a digest of every second in place of the costs",
        Hidden = true,
    };

    public MatchVerb()
        : base("match", "Plays matches of a mode with an autopilot and reports their outcome and cost")
    {
        _mode.Validators.Add(result =>
        {
            if (!Enum.TryParse<GameMode>(result.GetValueOrDefault<string>(), out _))
            {
                result.AddError($"The modes are {string.Join(", ", Enum.GetNames<GameMode>())}.");
            }
        });
        Command.Add(_mode);
        Command.Add(_map);
        Command.Add(_count);
        Command.Add(_fps);
        Command.Add(_worst);
        Command.Add(_methods);
        Command.Add(_stand);
        Command.Add(_digest);
    }

    protected override SessionOptions Adjust(SessionOptions options, ParseResult given) =>
        options with { FramesPerSecond = Math.Max(given.GetValue(_fps), 1) };

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        var mode = Enum.Parse<GameMode>(given.GetRequiredValue(_mode));
        var count = Math.Max(given.GetValue(_count), 1);
        var tally = new MatchTally();
        session.Launch(newSave: true);
        InitGame.CreateApplicationObjects();
        session.Frames();
        // From the process's start until the game stands ready for the first match: what compiling at start costs shows here.
        var startupMs = Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        var maps = given.GetValue(_map) is { } map ? [map] : MapsOf(mode);
        if (maps.FirstOrDefault(name => Run.Assets.Find<SceneBuilder>(name) is null) is { } unknown)
        {
            throw new PlaytestException($"There is no scene \"{unknown}\" to play on: the scenes are {string.Join(", ", Run.Assets.Paths<SceneBuilder>().Order())}.");
        }

        var costs = new MatchCosts(session, Math.Max(given.GetValue(_worst), 0), given.GetValue(_methods), count);
        var stand = given.GetValue(_stand);
        var screen = new ScreenWatch(session);
        // Digesting costs time and memory of its own, so a digested run is not measured.
        var digest = given.GetValue(_digest) ? new MatchDigest(session.Options.FramesPerSecond) : null;
        var memory = new JsonArray();
        var loads = new JsonArray();
        // What stands before the first match, the game's own objects that every scene keeps.
        var kept = Run.Scenes.Roots.ToHashSet();
        var left = new List<(int Match, string Name, WeakReference<SceneObject> Object)>();
        var heldAfter = 0;
        var growth = new KeptGrowth(Bounded);
        // Too few matches to tell growth from warming, or a digested run, is not counted, and its results do not stand.
        var counted = digest is null && count >= RisingMatches + 2;
        for (var match = 0; match < count; match++)
        {
            var name = maps[match % maps.Length];
            Console.Error.WriteLine($"Match {match + 1} of {count}: {mode} on {name}");
            var loadMs = PlayOne(session, mode, name, match + 1, tally, costs, digest, new MatchAutopilot(screen, stand) { LooksRound = session.Flickers is not null }, screen);
            left.AddRange(Battle(kept, match + 1));
            var sofar = new JsonObject();
            tally.WriteTo(sofar);
            screen.WriteTo(sofar);
            Console.Error.WriteLine($"After match {match + 1}: {sofar.ToJsonString()}");
            if (digest is null)
            {
                var taken = MatchCosts.Memory();
                Console.Error.WriteLine($"Memory after match {match + 1}: {taken.ToJsonString()}");
                memory.Add(taken);
                loads.Add(Math.Round(loadMs));
            }

            // After a full collection (the memory's figures take one): an earlier match's objects that live on are held by something that outlives its scene.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            foreach (var (earlier, root) in StillHeld(left, match))
            {
                heldAfter++;
                Faults.Add($"{root} of match {earlier} is still in memory after match {match + 1}");
            }

            left.RemoveAll(held => held.Match <= match);
            if (counted)
            {
                // What the results show has been laid and painted once; what is left after they have stood a while is kept.
                session.Seconds(RestSeconds);
                growth.Add(Kept(kept));
            }
        }

        report["heldAfterMatch"] = heldAfter;
        Faults.AddRange(growth.Rising(RisingMatches).Select(rising => $"What the game keeps grows with every match: {rising}"));

        if (digest is null)
        {
            report["heapMbFirst"] = memory[0]!["heapMb"]!.DeepClone();
            report["heapMbLast"] = memory[^1]!["heapMb"]!.DeepClone();
            report["memoryByMatch"] = memory;
            report["startupMs"] = startupMs;
            report["loadMsByMatch"] = loads;
        }

        report["matches"] = count;
        tally.WriteTo(report);
        screen.WriteTo(report);
        // In the knife mode the player has only the blade.
        Faults.AddRange(tally.Faults(firesGuns: !stand && mode != GameMode.Knife));
        Faults.AddRange(screen.Faults());
        Faults.AddRange(CompiledAhead.Missing().Select(name => $"{name} holds no code compiled at build: its routines stall the frames that first run them"));
        if (digest is not null)
        {
            report["digest"] = digest.Hash;
        }
        else if (session.Flickers is null)
        {
            costs.WriteTo(report);
            costs.PrintWorst(Console.Error);
            Console.Error.WriteLine(SlowestPercent.Line(report["slowestPercent"]!.AsObject()));
            if (report["workByMoment"] is JsonObject work)
            {
                Console.Error.WriteLine(WorkByMoment.Line(work));
            }
            Faults.AddRange(ImpossibleFigures.Of(report));
            Faults.AddRange(costs.Faults());
        }
        else
        {
            // Each frame read back waits there for the driver to finish it, which its drawing would otherwise do as it
            // is shown: its parts would tell of the reading, not of the game.
            Console.Error.WriteLine("Every frame is read for flickers, so the frames' costs are not reported.");
        }
    }

    /// <summary>The maps that the tables list for the mode, of those that have been built so far.</summary>
    private static string[] MapsOf(GameMode mode)
    {
        var listed = mode switch
        {
            GameMode.Zombie => ZombieMapProxy.Instance.MapList.Select(map => map.MapName),
            GameMode.MountainSniper => MountainSnipeChapterProxy.Instance.ChapterList.Select(chapter => chapter.MapName),
            GameMode.Mission => PVELevelProxy.Instance.LeveList.Select(level => level.MapName),
            _ => PVPMapProxy.Instance.MapList.Select(map => map.MapName),
        };
        var (built, missing) = (new List<string>(), new List<string>());
        foreach (var name in listed.Distinct())
        {
            (Run.Assets.Find<SceneBuilder>(name) is null ? missing : built).Add(name);
        }

        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"Not built yet, so not played: {string.Join(", ", missing)}");
        }

        return built.Count > 0 ? [.. built] : throw new PlaytestException($"No map of {mode} has been built.");
    }

    /// <summary>The objects of the match just played, held weakly and apart from the loop's frame, which would keep them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(int Match, string Name, WeakReference<SceneObject> Object)> Battle(HashSet<SceneObject> kept, int match) =>
        [.. Run.Scenes.Roots.Where(root => !kept.Contains(root)).Select(root => (match, root.Name, new WeakReference<SceneObject>(root)))];

    /// <summary>
    /// What the game's static fields keep, by type, leaving out the scene of the match just played: its objects come and
    /// go with it, and those that outlive it are found above.
    /// </summary>
    private static Dictionary<string, Dictionary<string, int>> Kept(HashSet<SceneObject> kept)
    {
        var stage = Run.Scenes.Roots.Where(root => !kept.Contains(root)).ToHashSet();
        var game = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly != typeof(MatchVerb).Assembly && assembly.GetName().Name!.StartsWith("Skirmish", StringComparison.Ordinal));
        return KeptObjects.Count(game, item => item is SceneObject sceneObject && stage.Contains(sceneObject.Root), Bounded);
    }

    /// <summary>Those of the matches before <paramref name="last"/> that live on, though not kept across loads as the game's own objects are.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(int Match, string Name)> StillHeld(List<(int Match, string Name, WeakReference<SceneObject> Object)> left, int last)
    {
        var roots = Run.Scenes.Roots.ToHashSet();
        return [.. left.Where(held => held.Match <= last && held.Object.TryGetTarget(out var root) && !roots.Contains(root)).Select(held => (held.Match, held.Name))];
    }

    /// <summary>
    /// Held weakly, and read apart from the match's frame: the last match's manager would otherwise keep that whole
    /// scene alive through the next match.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<NpcManager?> LastManager() => new(GameManager.Instance.NpcManager);

    /// <summary>Plays one match and tells how many milliseconds it took to load, from asking for its map until play.</summary>
    private static double PlayOne(
        Session session, GameMode mode, string map, int number, MatchTally tally, MatchCosts costs, MatchDigest? digest, MatchAutopilot pilot, ScreenWatch screen)
    {
        GameInfoProxy.Instance.GameMode = mode;
        switch (mode)
        {
            case GameMode.Mission:
                // A map's own levels, its first and its last in turn: the fewest enemies and the most, the weakest and the strongest.
                var levels = PVELevelProxy.Instance.LeveList.FindAll(level => level.MapName == map);
                if (levels.Count > 0)
                {
                    _ = MixPVEProxy.Instance;
                    PlayerModelProxy.Player.CurPVELevelId = (number % 2 == 1 ? levels[0] : levels[^1]).LeveId;
                }

                GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
                Console.Error.WriteLine($"Level {GameInfoProxy.Instance.PVEInfo.CurrentLevelId}, {GameInfoProxy.Instance.PVEInfo.EnemyNum} enemies");
                break;
            case GameMode.MountainSniper:
                // The chapters page plays the chapter of the map picked, and the save remembers it as the last one.
                var chapters = MountainSnipeChapterProxy.Instance;
                if (chapters.ChapterList.FindIndex(chapter => chapter.MapName == map) is var chapter and >= 0)
                {
                    chapters.LastChapterId = chapter;
                }

                GameInfoProxy.Instance.GameModeToMountainSnipe();
                break;
            default:
                // As the side chooser would: the odd matches of two camps are played on the blue side, the even on the red.
                if (GameManager.HasCamps(mode))
                {
                    PVPInfoModel.CurPvpCamp = number % 2 == 0 ? PVPCamp.RED : PVPCamp.BLUE;
                }

                GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
                break;
        }

        GameManager.ReLoadPve = false;
        var before = LastManager();
        // As the menu does: the HUD is up before the battle's objects start, so it hears how the match begins.
        Run.Panels.CloseAll();
        UIController.OpenGamePanel();
        var asked = Stopwatch.GetTimestamp();
        Run.Scenes.Load(map);
        session.Until(
            $"{map} has started a match",
            () => GameManager.Instance is { NpcManager: { } manager, IsSettlement: false }
                && !(before.TryGetTarget(out var last) && last == manager) && FPSPlayer.Instance is not null);
        var loadMs = Stopwatch.GetElapsedTime(asked).TotalMilliseconds;
        using var watch = new MatchWatch();
        using var sides = new SideWatch();
        using var goals = new GoalWatch();
        var gait = new GaitWatch();
        var ways = new WayWatch();
        var health = new MatchHealth();
        var frames = 0;
        void Observe()
        {
            frames++;
            costs.Note(session.LastFrame, number, frames, countingDown: !GameManager.Instance.IsGameStart);
            pilot.Steer();
            watch.Look();
            sides.Look();
            goals.Look();
            gait.Look();
            ways.Look();
            health.Look();
            screen.Look();
            digest?.Look();
            if (frames % (ShotSeconds * session.Options.FramesPerSecond) == 0 && tally.Finished == 0)
            {
                session.Shot($"Match-{map}-{frames / session.Options.FramesPerSecond}s");
            }
        }

        session.Stepped += Observe;
        try
        {
            if (pilot.Stands)
            {
                // Where the bots never kill a player who only stands, that is the finding, not a match that hangs.
                var began = Run.Clock.Time;
                session.Until($"the match on {map} is over", () => GameManager.Instance.IsSettlement || Run.Clock.Time - began >= LongestStandSeconds, LongestMatchSeconds);
                health.Stop();
            }
            else
            {
                session.Until($"the match on {map} is over", () => GameManager.Instance.IsSettlement, LongestMatchSeconds);
            }
        }
        finally
        {
            session.Stepped -= Observe;
        }

        // The way from play to the results, frame by frame, where flickers are looked for.
        if (session.Flickers is not null)
        {
            session.Seconds(ResultsSeconds);
        }

        goals.Judge();
        tally.Add(watch, sides, goals, gait, ways, health);
        return loadMs;
    }
}
