using ZelSDK;

namespace Korvel;

public sealed class ADX5RewardPanelData : PanelData;

/// <summary>
/// Where every match ends. It works out the match's coins into <see cref="GetCoin"/>, counts the match, asks for a
/// rating after the first two, and hands over to the mode's results; by a remote setting it first offers a pointer
/// that swings over x2 to x4 and multiplies the coins for a rewarded ad.
/// </summary>
public sealed class ADX5RewardPanel : UIPanel<ADX5RewardPanelData>
{
    public const string Placement = "Settlement";
    public const string Interstitial = "X4Settlement";

    /// <summary>How far the pointer swings each way, and its speed at the middle, in canvas units.</summary>
    public const float Travel = 207, Speed = 600;

    private const float InnerZone = 42.5f, MiddleZone = 126, GrowSeconds = 0.3f, NoThanksDelay = 1.5f, HighlightRate = 10;

    public required Widget Victory, Defeat, ImgDoubling, RewardCells;
    public required Picture ImgPointer;
    public required Button BtnRewardX2, BtnNoThanks;
    public required Label TxtGetCoinX3;

    private int pointerDir = 1;

    /// <summary>The coins of the match that has just ended; the results screen grants them.</summary>
    public static int GetCoin { get => Current.GetCoin; set => Current.GetCoin = value; }

    public int SelectTxtIndex { get; private set; } = 2;

    /// <summary>1 while the pointer swings, then the multiplier the player stopped it on.</summary>
    public int RewardDoubling { get; private set; } = 1;

    private IReadOnlyList<Widget> RewardDoubleRect => [.. RewardCells.Owner.Children.Select(cell => cell.Get<Widget>())];

    /// <summary>The multiplier under the pointer and the cell it lights.</summary>
    public static (int Multiplier, int Cell) Zone(float x) => MathF.Abs(x) switch
    {
        <= InnerZone => (4, 2),
        <= MiddleZone => (3, x < 0 ? 1 : 3),
        _ => (2, x < 0 ? 0 : 4),
    };

    /// <summary>The coins of a bot or zombie match: 100 a kill, and 100 without one.</summary>
    public static int MatchCoin(int kills) => kills >= 1 ? 100 * kills : 100;

    /// <summary>
    /// The coins of a campaign mission: 10 a kill (100 more for every enemy), 20 a head shot (100 more for over a
    /// third of the enemies), 100 for a clear within a minute, 1000 for a first clear or 500 for a repeat, and 100.
    /// </summary>
    public static int MissionCoin(int kills, int headKills, int seconds, bool cleared, int enemies, bool firstClear) =>
        MissionLines(kills, headKills, seconds, cleared, enemies, firstClear).Total;

    /// <summary>
    /// The same coins line by line, as the results' bill shows them: the 100 that every mission pays stands with the
    /// kills, so that the lines add up to what the player is paid.
    /// </summary>
    public static MissionBill MissionLines(int kills, int headKills, int seconds, bool cleared, int enemies, bool firstClear) => new(
        (10 * kills) + (kills >= enemies ? 100 : 0) + 100,
        (20 * headKills) + ((float)headKills / enemies > 1f / 3 ? 100 : 0),
        cleared && SettlementPanelMediator.MetTime(seconds) ? 100 : 0,
        cleared ? (firstClear ? SettlementPanelMediator.FirstClearCoins : SettlementPanelMediator.RepeatClearCoins) : 0);

    /// <summary>Counts the match; true after the first and the second while the player has not given five stars.</summary>
    public static bool CheckEnableOpenRatePanel()
    {
        var player = PlayerModelProxy.Player;
        player.BattleNum = Tally.Plus(player.BattleNum, 1);
        Current.BattleCounted = true;
        return !player.IsRateFive && player.BattleNum is 1 or 2;
    }

    /// <summary>Works out <see cref="GetCoin"/> for the match that has ended; true for a win.</summary>
    public static bool GetModeCoin()
    {
        var info = GameInfoProxy.Instance;
        Current.CoinWorkedOut = true;
        if (info.GameMode == GameMode.MountainSniper)
        {
            // A sniper level keeps its score apart from the roster of the bot matches.
            GetCoin = MatchCoin(info.MountainSnipeInfo.KillNumber);
            return info.MountainSnipeInfo.IsClearance;
        }

        if (info.GameMode != GameMode.Mission)
        {
            GetCoin = MatchCoin(info.PVPInfo.PlayerInfo.KillNumber);
            return info.PVPInfo.PlayerInfo.IsWin;
        }

        var pve = info.PVEInfo;
        // The mission map's level, whose clears the results raise after this.
        var level = PVELevelProxy.Instance.LeveList[pve.CurrentLevelId - 1];
        GetCoin = MissionCoin(pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance, level.EnemyNum, level.PassLevelCnt <= 0);
        return pve.IsClearance;
    }

    /// <summary>
    /// A match has ended and has been recorded as played, won or lost. Until its results open, a close of the game
    /// counts the rest of it (<see cref="CountUnseenMatch"/>).
    /// </summary>
    public static void MatchEnded() =>
        (Current.Unsettled, Current.CoinWorkedOut, Current.BattleCounted) = (HasRecord(GameInfoProxy.Instance), false, false);

    /// <summary>
    /// The game closes between a match's end and its results: the match is already recorded as played, won or lost,
    /// and the banner has told the player how it went, so it is counted wholly, as its results would have counted it
    /// (the coins worked out here or as the player saw them multiplied, the battle, the pay, the campaign's level and
    /// stars), in one commit. The results never come, so nothing of them is shown.
    /// </summary>
    public static void CountUnseenMatch()
    {
        if (!Current.Unsettled)
        {
            return;
        }

        Run.Preferences.Together(() =>
        {
            if (!Current.CoinWorkedOut)
            {
                GetModeCoin();
            }

            switch (GameInfoProxy.Instance.GameMode)
            {
                case GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate or GameMode.MountainSniper:
                    PVPSettleMentPanelMediator.Count(new PVPSettleMentPageData());
                    break;
                case GameMode.Zombie:
                    ZombieSettleMentPanelMediator.Count(new PVPSettleMentPageData());
                    break;
                default:
                    SettlementPanelMediator.Evaluate(new SettlementPageData());
                    break;
            }

            if (!Current.BattleCounted)
            {
                CheckEnableOpenRatePanel();
            }

            Current.Unsettled = false;
        });
    }

    /// <summary>
    /// Opens the results of the mode just played, which pay the match and credit the campaign in one commit as they
    /// are built, and closes this.
    /// </summary>
    public new void Close()
    {
        Run.Preferences.Together(() =>
        {
            Current.Unsettled = false;
            switch (GameInfoProxy.Instance.GameMode)
            {
                case GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate or GameMode.MountainSniper:
                    Run.Panels.Open<PVPSettleMentPanel>();
                    break;
                case GameMode.Zombie:
                    Run.Panels.Open<ZombieSettleMentPanel>();
                    break;
                default:
                    Run.Panels.Open<SettlementPanel>();
                    break;
            }
        });

        base.Close();
    }

    public void StopGetReward()
    {
        GameAudioControl.PlaySound("UI/btn");
        if (RewardDoubling <= 1)
        {
            RewardDoubling = Zone(ImgPointer.Offset.X).Multiplier;
        }

        SDKMgr.Instance.ShowReward(() =>
        {
            GetCoin *= RewardDoubling;
            OpenSettlement();
        }, Placement, true, Language.GetLanguage(LanguageKey.ADFail));
    }

    public void OpenSettlement() =>
        NewSequence()
            .Then(Victory.ScaleTo(0, GrowSeconds).Eased(Ease.InBack))
            .With(Defeat.ScaleTo(0, GrowSeconds).Eased(Ease.InBack))
            .With(ImgDoubling.ScaleTo(0, GrowSeconds).Eased(Ease.InBack))
            .With(BtnRewardX2.ScaleTo(0, GrowSeconds).Eased(Ease.InBack))
            .With(BtnNoThanks.ScaleTo(0, GrowSeconds).Eased(Ease.InBack))
            .WhenDone(Close);

    protected override void Initialise()
    {
        Bind(BtnRewardX2, StopGetReward, sound: false);
        Bind(BtnNoThanks, NoThanks, sound: false);
        var won = GetModeCoin();
        Victory.Active = won;
        Defeat.Active = !won;
    }

    protected override void OnOpen(PanelData? data)
    {
        if (UIUtil.GetABSettlement() == 1)
        {
            Widget.Scale = 0;
            Close();
            if (CheckEnableOpenRatePanel())
            {
                Run.Panels.Open<RatePanel>(CanvasLayer.PopUp);
            }

            return;
        }

        foreach (var widget in (ReadOnlySpan<Widget>)[Victory, Defeat, ImgDoubling, BtnRewardX2, BtnNoThanks])
        {
            widget.Scale = 0;
        }

        NewSequence()
            .Then(Victory.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
            .With(Defeat.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
            .Then(ImgDoubling.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
            .Then(BtnRewardX2.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                if (CheckEnableOpenRatePanel())
                {
                    Run.Panels.Open<RatePanel>(CanvasLayer.PopUp);
                }
            })
            .Pause(NoThanksDelay)
            .Then(BtnNoThanks.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack));
    }

    protected override void OnUpdate()
    {
        var delta = Run.Clock.Delta;
        if (RewardDoubling <= 1)
        {
            var x = ImgPointer.Offset.X;
            var speed = 1 - (MathF.Abs(x) / Travel);
            x += delta * pointerDir * Speed * MathF.Max(speed, 0.25f);
            if (pointerDir > 0 && x >= Travel)
            {
                pointerDir = -1;
            }
            else if (pointerDir < 0 && x <= -Travel)
            {
                pointerDir = 1;
            }

            ImgPointer.Offset = ImgPointer.Offset with { X = x };
            var (multiplier, cell) = Zone(x);
            SelectTxtIndex = cell;
            TxtGetCoinX3.Text = $"{multiplier * GetCoin}";
        }

        var cells = RewardDoubleRect;
        for (var index = 0; index < cells.Count; index++)
        {
            var target = index == SelectTxtIndex ? 1.5f : 1;
            cells[index].Scale += (target - cells[index].Scale) * Math.Clamp(delta * HighlightRate, 0, 1);
        }
    }

    private void NoThanks()
    {
        if (UIUtil.GetABSettlement() == 2)
        {
            SDKMgr.Instance.ShowInterstitial(Interstitial, OpenSettlement, true, 1);
        }
        else
        {
            OpenSettlement();
        }
    }

    /// <summary>Whether the menus made the match's record that the results read: a battle scene opened alone has none.</summary>
    private static bool HasRecord(GameInfoProxy info) => info.GameMode switch
    {
        GameMode.Mission => info.PVEInfo.CurrentLevelId >= 1,
        GameMode.MountainSniper => true,
        _ => info.PVPInfo.AIList.Count > 0,
    };

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The coins of this run's last results, and what of the match that has ended is counted yet.</summary>
    private sealed class RunState
    {
        public int GetCoin;
        public bool Unsettled, CoinWorkedOut, BattleCounted;
    }
}

/// <summary>A mission's coins as its bill's four lines: the kills, the head shots, the time and the clear.</summary>
public readonly record struct MissionBill(int Kills, int HeadShots, int Time, int Clear)
{
    public int Total => Kills + HeadShots + Time + Clear;
}
