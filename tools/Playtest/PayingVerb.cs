/*
 * Plays the game's paying actions on a kept save and leaves a journal from which the next run can
 * judge what a kill did to that save. Play first checks the old journal against the save, then
 * starts the game and calls PlayOne in a loop. Each PlayOne prepares an action, performs it, lets
 * it settle and compares the economy values before and after settling. Commits reach the journal
 * through WatchedStore, which calls Committed ahead of the write to the file. Waiting goes through
 * Frames, which advances the game, keeps the pace and journals changes in the away state.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Content;
using Skirmish.Desktop;
using Skirmish.Engine.Storage;
using Skirmish.Harness;
using Skirmish.Services.StandIns;
using ZelFramework.MVC;

namespace Skirmish.Playtest;

/// <summary>
/// Plays the paying actions of the menus at the pace of a player, on a save that outlasts it: draws, purchases,
/// upgrades, buildings, results, the sign-in, the ad boxes and the offline reward. It keeps a journal beside the save
/// of what each action found, each commit the save took and what the action left. Killed at any moment, the next run
/// first checks the save against the journal that the killed one left: the save must hold its last commit (or the
/// one before, when the kill came during the last), an action's price and goods must have been committed together,
/// and the time away must count from the last moment the game ran. Each check prints a line "ok ..." or "not ok ...".
/// </summary>
internal sealed class PayingVerb : Verb
{
    private const int FramesPerSecond = 60;

    /// <summary>How long the quit time may lag behind the game that runs: its period and a margin.</summary>
    private const int QuitTimeLagSeconds = 8;

    private const string QuitTimeKey = "PlayerModel_QuitApplicationTime";

    /// <summary>
    /// These are prefixes, matched against the start of a key. A key that matches none of them is
    /// left out of the journaled states and does not count as a commit of an action.
    /// </summary>
    private static readonly string[] EconomyKeys =
    [
        "PlayerModel_CurCoin", "Weapon_", "WeaponTypeModel_", "PlayerModel_LotteryCnt", "PlayerModel_LastLotteryDateTime",
        "PlayerModel_DailyReward", "WatchAdRewardModel_", "PlayerModel_AdRewardLastObtainTime", "MixPVEModel_", "PVELevelModel_",
        "PlayerModel_CurPVELevelId", "PlayerModel_PVEUnLockMaxLevelId", "PVPMapModel_", "ZombieMapModel_",
    ];

    private readonly Option<string> _data = new("--data") { Description = "The data folder, which is kept", Required = true };
    private readonly Option<string> _previous = new("--previous") { Description = "The journal of the killed run; by default the one in the data folder" };
    /// <summary>
    /// Counts attempts: one that finds nothing to play uses up a turn too, while the report's
    /// "actions" counts only those played.
    /// </summary>
    private readonly Option<int> _actions = new("--actions") { Description = "Paying actions to play, after the checks", DefaultValueFactory = _ => 1000 };
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private Random _random = new(0);
    /// <summary>
    /// Null outside the time that Play holds the file open, so that Write can be called without a
    /// check.
    /// </summary>
    private TextWriter _journal = TextWriter.Null;
    private Preferences? _save;
    /// <summary>
    /// Set to zero by PlayOne just before the action and raised by Committed, so commits made while
    /// preparing do not count.
    /// </summary>
    private int _commitsInAction;
    /// <summary>
    /// The offline reward or sign-in panel that UntilHome clicked last, kept so that the same panel
    /// is not clicked twice.
    /// </summary>
    private Panel? _answered;
    private bool _paced;
    /// <summary>
    /// The value of IsSettled that was last journaled. It starts as false, so the first entry
    /// appears when the time away becomes settled.
    /// </summary>
    private bool _awaySettled;
    /// <summary>
    /// Frames run since the pace began. Frames derives the due time from it, and Settle its
    /// deadline.
    /// </summary>
    private long _frames;

    public PayingVerb()
        : base("paying", "Plays paying actions on a kept save, checks what a kill of the last run left, and journals as it goes")
    {
        Command.Add(_data);
        Command.Add(_previous);
        Command.Add(_actions);
    }

    private static PlayerModel Player => PlayerModelProxy.Player;

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        _random = new Random(session.Options.Seed);
        var folder = Directory.CreateDirectory(given.GetValue(_data)!).FullName;
        var journalPath = Path.Combine(folder, "paying.journal");
        var previousPath = given.GetValue(_previous) ?? journalPath;
        // Read in full here, because by default this is the same file that FileMode.Create empties
        // below. Without a file there are no lines and no checks.
        var previous = File.Exists(previousPath) ? File.ReadAllLines(previousPath) : [];
        // Declared before the journal, so it is disposed after it, and both outlive the runtime.
        using var file = SaveFile.Open(Path.Combine(folder, "save.db"));
        var store = new WatchedStore(file, Committed);
        _save = new Preferences(store);
        // Taken before the game starts, since the running game commits new values under this key.
        var quit = _save.GetInt(QuitTimeKey);
        var failed = previous.Length > 0 ? Check(previous, Economy(_save.All), quit) : 0;
        report["checkFailed"] = failed;

        // AutoFlush passes each line on as soon as it is written, so a killed process does not
        // take buffered lines with it.
        using var journal = new StreamWriter(new FileStream(journalPath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        _journal = journal;
        // Gives the next run's check a state to compare with even when the kill comes before the
        // first commit.
        Write("start", "", Economy(_save.All));
        var log = new Log();
        session.LogLines.Clock = TimeProvider.System.GetUtcNow;
        log.Written += session.LogLines.See;
        log.Written += entry =>
        {
            if (entry.Level == LogLevel.Fault)
            {
                Console.WriteLine($"not ok fault: {entry.Message}");
            }
        };
        using (new Runtime(new RuntimeOptions
        {
            Assets = GameContent.Assets,
            Preferences = _save,
            Log = log,
            WallClock = TimeProvider.System,
            Seed = session.Options.Seed,
            DataFolder = folder,
        }))
        {
            LocalServices.Install();
            Application.Start();
            UntilHome();

            // The progress that is built on first use writes its defaults then, which belongs to no action.
            _ = (MixPVEProxy.Instance, PVELevelProxy.Instance, PVPMapProxy.Instance, ZombieMapProxy.Instance, WeaponProxy.Instance,
                LotteryGiftBoxModelProxy.Instance, LotteryItemModelProxy.Instance, WatchADRewardBoxModelProxy.Instance, CampsiteProxy.Instance);
            // Lets those defaults be written before the first action is journaled.
            Frames(2);

            // From here on, at a player's pace.
            (_paced, _frames) = (true, 0);
            // Restarted together with the frame count: frame n is due n/60 s after this moment, so
            // resetting one alone would cause a long sleep or a rush.
            _clock.Restart();
            var played = 0;
            for (var action = 0; action < given.GetValue(_actions); action++)
            {
                played += PlayOne() ? 1 : 0;
                // A pause of 15 to 59 frames, a quarter of a second to just under one.
                Frames(_random.Next(FramesPerSecond / 4, FramesPerSecond));
            }

            report["actions"] = played;
        }

        // Detached before the writer is disposed at the end of the method.
        _journal = TextWriter.Null;
        if (failed > 0)
        {
            // Thrown only now, so a failed check still lets this run play its actions and leave a
            // full journal.
            throw new PlaytestException($"{failed} checks of the last run's save failed.");
        }
    }

    /// <summary>The values that paying actions change, as text.</summary>
    private static SortedDictionary<string, string> Economy(IEnumerable<KeyValuePair<string, object>> values) => new(
        values.Where(pair => EconomyKeys.Any(pair.Key.StartsWith))
            .ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture)!),
        StringComparer.Ordinal);

    /// <summary>
    /// With equal counts, finding each pair of one in the other is enough to prove that the keys
    /// match too.
    /// </summary>
    private static bool Same(SortedDictionary<string, string> one, SortedDictionary<string, string> other) =>
        one.Count == other.Count && one.All(pair => other.TryGetValue(pair.Key, out var value) && value == pair.Value);

    /// <summary>
    /// Names at most six keys, each with the value read first and the one expected second:
    /// "PlayerModel_CurCoin 500 for 700". A dash stands for a missing key.
    /// </summary>
    private static string Differences(SortedDictionary<string, string> read, SortedDictionary<string, string> kept) => string.Join(", ",
        read.Keys.Union(kept.Keys).Where(key => read.GetValueOrDefault(key) != kept.GetValueOrDefault(key))
            .Take(6).Select(key => $"{key} {read.GetValueOrDefault(key) ?? "-"} for {kept.GetValueOrDefault(key) ?? "-"}"));

    /// <summary>Checks the save as this run found it against the journal of the run before. Returns the failures.</summary>
    private static int Check(string[] journal, SortedDictionary<string, string> read, long quit)
    {
        // Splits at the first three spaces only, so spaces within the JSON stay in the fourth
        // part. Lines with fewer parts are dropped.
        var entries = journal.Select(line => line.Split(' ', 4)).Where(parts => parts.Length == 4)
            .Select(parts => (Time: long.Parse(parts[0], CultureInfo.InvariantCulture), Kind: parts[1], Action: parts[2],
                State: JsonSerializer.Deserialize<SortedDictionary<string, string>>(parts[3])!)).ToList();
        // Only these two kinds carry a state that the save is expected to hold; "quit" and the
        // away entries carry an empty one.
        var states = entries.Where(entry => entry.Kind is "start" or "commit").Select(entry => entry.State).ToList();
        // Without such an entry this is the default tuple, whose Action is null, and that is what
        // the tests below rely on.
        var lastAction = entries.LastOrDefault(entry => entry.Kind == "before");
        var during = lastAction.Action is null ? "before any action" : $"during or after {lastAction.Action}";
        var failures = 0;

        void Report(bool passed, string what)
        {
            Console.WriteLine($"{(passed ? "ok" : "not ok")} {what}");
            failures += passed ? 0 : 1;
        }

        // The kill may have come while the last commit was being written: then the one before it is what was kept.
        var kept = states.Count > 0 && Same(read, states[^1]);
        // The journal line is written before the save, so it can be one commit ahead. With coins
        // journaled as 900 and then 400, a save that reads 900 passes as "but one"; a state older
        // than that fails.
        var keptTheOneBefore = !kept && states.Count > 1 && Same(read, states[^2]);
        Report(kept || keptTheOneBefore, kept || keptTheOneBefore
            ? $"the save holds the last commit{(keptTheOneBefore ? " but one" : "")} {during}"
            : $"the save holds what no commit left {during}: {Differences(read, states.LastOrDefault() ?? [])}");

        // An action commits once: the save can show its price only together with its goods.
        if (lastAction.Action is not null)
        {
            // The tuples compare their State dictionaries by reference, so this finds that very
            // entry and not an earlier one with equal values.
            var index = entries.LastIndexOf(lastAction);
            var commits = entries.Skip(index + 1).Count(entry => entry.Kind == "commit");
            // No commit at all passes too, since the kill may come before the action has
            // committed.
            Report(commits <= 1, $"{lastAction.Action} had committed {commits} times by the kill");
        }

        // Once the last run had settled its own time away, the next one counts from the last moment it ran: the same
        // hours are never offered twice.
        if (entries.LastOrDefault(entry => entry.Kind is "away-settled" or "away-open").Kind == "away-settled" && quit > 0)
        {
            // Milliseconds brought down to seconds. If the last line is 60 s old, a time away of
            // 66 s passes (66 <= 60 + 8) and one of 70 s fails.
            var sinceLastLine = (DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - entries[^1].Time) / 1000;
            var away = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - quit;
            Report(away <= sinceLastLine + QuitTimeLagSeconds, $"the time away is {away} s, {sinceLastLine} s after the last run last wrote");
        }

        return failures;
    }

    /// <summary>
    /// Called by WatchedStore while the file still holds the old values.
    /// </summary>
    private void Committed(IReadOnlyList<KeyValuePair<string, object?>> changes)
    {
        // When the key is not among the changes, the default pair has a null value and the pattern
        // does not match; a change to null is passed over in the same way.
        if (changes.FirstOrDefault(change => change.Key == QuitTimeKey).Value is int quit)
        {
            Write("quit", $"{quit}", []);
        }

        if (changes.Where(change => EconomyKeys.Any(change.Key.StartsWith)).Select(change => change.Key).ToList() is { Count: > 0 } keys)
        {
            _commitsInAction++;
            // Journals the whole economy and not just the changed keys, so that Check can compare
            // it directly with a save. This depends on the preferences already showing the new
            // values at this point.
            Write("commit", string.Join(",", keys), Economy(_save!.All));
        }
    }

    /// <summary>
    /// The first three fields must hold no space, because Check splits the line there; this is why
    /// keys are joined by commas alone.
    /// </summary>
    private void Write(string kind, string action, SortedDictionary<string, string> state) =>
        _journal.WriteLine($"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()} {kind} {(action.Length > 0 ? action : "-")} {JsonSerializer.Serialize(state)}");

    /// <summary>One paying action, if one can be played now: what it found, what it did at once and what it left.</summary>
    private bool PlayOne()
    {
        // Each Prepare brings the game to where one press completes the action, and returns that
        // press, or null when there is nothing to act on.
        var actions = new (string Name, Func<Action?> Prepare)[]
        {
            ("draw", PrepareDraw), ("buy", PrepareBuy), ("upgrade", PrepareUpgrade), ("build", PrepareBuild),
            ("results", PrepareResults), ("sign-in", PrepareSignIn), ("ad-box", PrepareAdBox),
        };
        var (name, prepare) = actions[_random.Next(actions.Length)];
        if (prepare() is not { } act)
        {
            return false;
        }

        // Taken after the preparation, so the coins it hands out are not part of what the action
        // changed.
        var before = Economy(_save!.All);
        _commitsInAction = 0;
        Write("before", name, before);
        act();
        // The state once the press has returned. Whatever still changes while the action settles
        // is reported below as paid or granted late.
        var expected = Economy(_save.All);
        Write("expect", name, expected);
        Settle(name);
        var left = Economy(_save.All);
        Write("settled", name, left);
        if (!Same(left, expected))
        {
            Console.WriteLine($"not ok {name} paid or granted after its press: {Differences(left, expected)}");
        }

        if (_commitsInAction > 1)
        {
            Console.WriteLine($"not ok {name} took {_commitsInAction} commits");
        }

        // Every action starts from the home screen, so the next Prepare depends on this.
        UntilHome();
        return true;
    }

    private Action? PrepareDraw()
    {
        if (Player.CurCoin < LotteryPageData.DrawPrice)
        {
            Player.CurCoin += 20_000;
        }

        var panel = Run.Panels.Open<LotteryPanel>();
        Until(() => panel.IsShown && Session.CanClick("LotteryCoinBtn"));
        // Gives the panel another second after its button first becomes clickable.
        Frames(FramesPerSecond);
        return () => Click("LotteryCoinBtn");
    }

    private Action? PrepareBuy()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Frames(FramesPerSecond);
        // The cheapest locked weapon that gold can buy, or null when none is left.
        var item = panel.mediator!.PageData.WeaponItemDic.Values
            .Where(weapon => !weapon.UnLocked && weapon.ApproachList.Contains(ApproachEnum.Gold) && weapon.Price > 0).MinBy(weapon => weapon.Price);
        if (item is null)
        {
            panel.Close();
            return null;
        }

        // Only ever raises the balance: with 200 coins and a price of 5000 it becomes 6000, and a
        // larger balance stays as it is.
        Player.CurCoin = Math.Max(Player.CurCoin, item.Price + 1000);
        return () => panel.BuyWeaponByGold(item);
    }

    private Action? PrepareUpgrade()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Frames(FramesPerSecond);
        // The first unlocked weapon below the highest level; props are passed over.
        var item = panel.mediator!.PageData.WeaponItemDic.Values
            .FirstOrDefault(weapon => weapon is { UnLocked: true, Lv: < WeaponPanel.MaxUpgradeLevel, WeaponType: not WeaponType.Prop });
        if (item is null)
        {
            panel.Close();
            return null;
        }

        Player.CurCoin = Math.Max(Player.CurCoin, item.UpGradePrice() + 1000);
        return () => panel.UpGradeWeaponByGold(item);
    }

    private Action? PrepareBuild()
    {
        if (CampsiteController.Instance is not { } camp || Run.Panels.Find<HomePanel>() is not { } home)
        {
            return null;
        }

        // Still locked, allowed to be unlocked, and with a button on the home screen to press.
        var slot = camp.PurchaseAreasList.FirstOrDefault(area => !area.IsUnlock && area.CanUnlock && home.BuildingDic.ContainsKey(area.UIPoint));
        if (slot is null)
        {
            return null;
        }

        Player.CurCoin = Math.Max(Player.CurCoin, slot.UnlockNeedCoin + 1000);
        Frames(FramesPerSecond / 2);
        return () =>
        {
            Click(home.BuildingDic[slot.UIPoint].Button);
            // Waits inside the action, so that the expected state is taken only once the building
            // is unlocked.
            Until(() => slot.IsUnlock, 40);
        };
    }

    private Action? PrepareResults()
    {
        // Nothing needs to be found or paid for here, so this action can always be played.
        var info = GameInfoProxy.Instance;
        var mission = _random.Next(2) == 0;
        return () =>
        {
            info.GameMode = GameManager.Instance.CurGameMode = mission ? GameMode.Mission : GameMode.Team;
            if (mission)
            {
                CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
                // Read only after the command has run. The result is drawn at random: 0 to 11
                // kills, 0 to 3 head kills, a time of 30 to 89, and a clearance in two cases of
                // three.
                var pve = info.PVEInfo;
                (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (_random.Next(12), _random.Next(4), 30 + _random.Next(60), _random.Next(3) > 0);
            }
            else
            {
                CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
                (info.PVPInfo.PlayerInfo.KillNumber, info.PVPInfo.PlayerInfo.IsWin) = (_random.Next(15), _random.Next(2) > 0);
            }

            Run.Panels.CloseAll();
            Run.Panels.Open<ADX5RewardPanel>();
            // Returns once either settlement panel exists, so what was granted up to then belongs
            // to the expected state.
            Until(() => Run.Panels.Find<SettlementPanel>() is not null || Run.Panels.Find<PVPSettleMentPanel>() is not null, 20);
        };
    }

    private Action? PrepareSignIn()
    {
        // Moves the last sign-in back by a day (86,400 s), so that today's reward can be taken
        // again on every call.
        Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - 86_400;
        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Frames(FramesPerSecond * 2);
        return () =>
        {
            // When the button cannot be clicked the action does nothing, yet still counts as
            // played.
            if (Session.CanClick("DailyRewardPanel/ObtainRewardBtn"))
            {
                Click("DailyRewardPanel/ObtainRewardBtn");
            }
        };
    }

    private Action? PrepareAdBox()
    {
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 86_400;
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Frames(FramesPerSecond * 2);
        // Needs an entry whose free button is both active and found by Hands; otherwise the panel
        // is closed and no action is played.
        if (panel.Entries.FirstOrDefault(entry => entry.FreeObtainBtn.Owner.IsActive && Hands.Find(entry.FreeObtainBtn) is not null) is not { } free)
        {
            panel.Close();
            return null;
        }

        return () => Click(free.FreeObtainBtn);
    }

    /// <summary>Lets what the action shows run its course, and closes what it opened.</summary>
    private void Settle(string action)
    {
        // A deadline in frames: 540 for a draw or results, 180 for the rest. Rewards are dismissed
        // on each frame until then.
        var until = _frames + (FramesPerSecond * (action is "draw" or "results" ? 9 : 3));
        while (_frames < until)
        {
            Frames(1);
            DismissRewards();
        }

        if (Run.Panels.Find<SettlementPanel>() is not null && Session.CanClick("HomeBtn"))
        {
            Click("HomeBtn");
        }
        else if (Run.Panels.Find<PVPSettleMentPanel>() is not null && Session.CanClick("ContinueBtn"))
        {
            Click("ContinueBtn");
        }

        foreach (var panel in Run.Panels.All.Where(panel => panel is LotteryPanel or WeaponPanel or DailyRewardPanel or WatchADRewardPanel))
        {
            panel.Close();
        }

        // Opens the home screen when it is hidden, or when it is missing and no scene is loading.
        // During a load it is left alone, and UntilHome waits for it.
        if (Run.Panels.Find<HomePanel>() is { IsShown: false } || (Run.Panels.Find<HomePanel>() is null && Run.Scenes.Loading is null))
        {
            Run.Panels.Open<HomePanel>(CanvasLayer.Common);
        }
    }

    /// <summary>
    /// Handles at most one obstacle per call, the pause first, so callers repeat it frame by frame.
    /// </summary>
    private void DismissRewards()
    {
        if (Run.IsPaused)
        {
            Run.Input.Feed.Tap(Skirmish.Engine.Input.Key.Escape);
        }
        else if (Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true, ConfirmBtn.Usable: true } && Session.CanClick("ConfirmBtn"))
        {
            Click("ConfirmBtn");
        }
        else if (Run.Panels.Find<GetNewWeaponPanel>() is { IsShown: true } && Session.CanClick("GetNewWeaponPanel/BtnOk"))
        {
            Click("GetNewWeaponPanel/BtnOk");
        }
        else if (Run.Panels.Find<RatePanel>() is { IsShown: true })
        {
            Run.Panels.Close<RatePanel>();
        }
    }

    /// <summary>Back to the home screen, taking the offline reward and the sign-in as a player would on the way.</summary>
    private void UntilHome()
    {
        // The condition also acts: on each frame it dismisses or clicks what is in the way before
        // it tests for home. The limit is 120 s of game time.
        Until(() =>
        {
            DismissRewards();
            if (Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true } offer && offer != _answered && Session.CanClick("OffLineRewardPanel/BtnGet"))
            {
                _answered = offer;
                Click("OffLineRewardPanel/BtnGet");
            }
            else if (Run.Panels.Find<DailyRewardPanel>() is { IsShown: true } signIn)
            {
                // Takes the reward once, if the button that marks it as unavailable is not
                // showing. Otherwise the panel is closed, but only after the rewards shown with it
                // are gone.
                if (signIn != _answered && !signIn.UnClickObtainRewardBtn.Active && Session.CanClick("DailyRewardPanel/ObtainRewardBtn"))
                {
                    _answered = signIn;
                    Click("DailyRewardPanel/ObtainRewardBtn");
                }
                else if (!Run.Panels.All.Any(panel => panel is { IsShown: true } and (GiftBoxObtainItemsPanel or GetNewWeaponPanel)))
                {
                    signIn.Close();
                }
            }

            return Run.Panels.Find<HomePanel>() is { IsShown: true } home && home.UI.Active && !home.ImgCantHit.Active && !Run.IsPaused
                && !Run.Panels.All.Any(panel => panel is { IsShown: true } and (DailyRewardPanel or GiftBoxObtainItemsPanel or OffLineRewardPanel or GetNewWeaponPanel));
        }, 120);
    }

    private void Click(string path)
    {
        // The target is passed as a lookup and not as a found widget, and Frames is passed along
        // so that waiting keeps the pace and the journal going.
        if (!Hands.TryClick(() => Hands.Find(path), Frames, FramesPerSecond))
        {
            throw new PlaytestException($"{path} cannot be clicked over {string.Join(", ", Run.Panels.All.Select(panel => panel.Name))}. These can: {Hands.Reachable()}.");
        }
    }

    private void Click(Widget widget)
    {
        if (!Hands.TryClick(() => Hands.Find(widget), Frames, FramesPerSecond))
        {
            throw new PlaytestException($"{widget.Name} cannot be clicked. These can: {Hands.Reachable()}.");
        }
    }

    private void Until(Func<bool> condition, float withinSeconds = 30)
    {
        // Tests before running a frame, so a condition that already holds costs no time. At the
        // default of 30 s it gives up once more than 1800 frames have passed.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > withinSeconds * FramesPerSecond)
            {
                throw new PlaytestException($"Waited {withinSeconds} s in vain on {string.Join(", ", Run.Panels.All.Select(panel => panel.Name))}.");
            }

            Frames(1);
        }
    }

    /// <summary>Frames at the pace of the wall clock once the game is up, so that a kill lands where a player's would.</summary>
    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _frames++;
            // Counted from the start of the pace and not from the previous frame, so time lost is
            // made up. Frame 90 is due at 1.5 s: at 1.45 s it sleeps for 50 ms, at 1.6 s not at
            // all.
            var due = TimeSpan.FromSeconds((double)_frames / FramesPerSecond);
            if (_paced && due > _clock.Elapsed)
            {
                Thread.Sleep(due - _clock.Elapsed);
            }

            // The game advances by the same step whether or not the frame was on time.
            Run.Frame(1.0 / FramesPerSecond);
            if (OffLineRewardPanelMediator.IsSettled != _awaySettled)
            {
                _awaySettled = !_awaySettled;
                // Check looks at the last of these entries to decide whether the time away can be
                // judged.
                Write(_awaySettled ? "away-settled" : "away-open", "", []);
            }
        }
    }

    /// <summary>The save, which tells of each commit before it makes it.</summary>
    private sealed class WatchedStore(SaveFile save, Action<IReadOnlyList<KeyValuePair<string, object?>>> committing) : IPreferenceStore
    {
        public Dictionary<string, object> ReadAll() => save.ReadAll();

        public void Write(IReadOnlyList<KeyValuePair<string, object?>> changes)
        {
            // Must come before the write. A kill between the two leaves the journal one commit
            // ahead, which Check accepts; the other way round, the save could hold a state that
            // the journal does not know.
            committing(changes);
            save.Write(changes);
        }
    }
}
