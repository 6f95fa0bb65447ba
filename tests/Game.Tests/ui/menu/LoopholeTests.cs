using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The player who looks for a gap on purpose: each row tries one way of getting what the rules do not give (a weapon
/// lent for one match kept for more, a reward taken again, a loss that does not count) and tells what it gained past
/// the rules, or nothing. A way that a player could find to gain goes into the table as a row.
/// </summary>
public sealed class LoopholeTests : MenuTest
{
    private static readonly Dictionary<string, Func<LoopholeTests, string?>> Attempts = new()
    {
        ["a weapon lent for a team match, taken on by its results' replay"] = test => test.LentThroughReplay(GameMode.Team),
        ["a weapon lent for a mission, taken on by its results' replay"] = test => test.LentThroughReplay(GameMode.Mission),
    };

    public static TheoryData<string> Ways => [.. Attempts.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_gap_tried_on_purpose_gains_nothing_that_the_rules_do_not_give(string attempt)
    {
        ToClearHome();
        var gained = Attempts[attempt](this);
        Assert.True(gained is null, $"{attempt}: {gained}");
    }

    /// <summary>
    /// A locked rifle lent for one match, played, and its results' way on taken into the next match without going home:
    /// the second match must not find the rifle in hand.
    /// </summary>
    private string? LentThroughReplay(GameMode mode)
    {
        var lent = WeaponProxy.Instance.WeaponList.First(weapon => weapon is { WeaponType: WeaponType.Assault, UnLocked: false }).Id;
        WeaponProxy.Instance.TryUseWeapon(lent);
        WeaponProxy.Instance.EquipWeapon(lent);
        FPSPlayer? first;
        if (mode == GameMode.Mission)
        {
            first = PlayMissionToResults();
            Until(() => CanClick("SettlementPanel/ReturnBtn"));
            Click("SettlementPanel/ReturnBtn");
        }
        else
        {
            StartFromMatchEntry(mode);
            first = FPSPlayer.Instance;
            GameManager.Instance.NpcManager!.GameOver(true);
            Until(() =>
            {
                SkipAd();
                Run.Panels.Close<RatePanel>();
                return Run.Panels.Find<PVPSettleMentPanel>() is { } results && CanClick(results.AllPlayerView.BtnRestart);
            }, withinSeconds: 60);
            Click(PanelOf<PVPSettleMentPanel>().AllPlayerView.BtnRestart);
        }

        Until(() =>
        {
            SkipAd();
            return GameManager.Instance.IsGameStart && FPSPlayer.Instance is { } player && player != first;
        }, withinSeconds: 60);
        var inHand = FPSPlayer.Instance!.PlayerEntity.CurAssault?.Id;
        return inHand == lent ? "the second match hands the player the rifle lent for the first" : null;
    }

    /// <summary>A mission started from its map with what is equipped, and won.</summary>
    private FPSPlayer PlayMissionToResults()
    {
        Run.Panels.Open<PVEPanel>();
        Seconds(2);
        PanelOf<PVEPanel>().OnPlayBtnClick();
        Until(() =>
        {
            SkipAd();
            return GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null;
        }, withinSeconds: 60);
        var player = FPSPlayer.Instance!;
        (GameInfoProxy.Instance.PVEInfo.IsClearance, GameInfoProxy.Instance.PVEInfo.ClearanceTime) = (true, 45);
        GameManager.Instance.NpcManager!.GameOver(true);
        Until(() =>
        {
            SkipAd();
            Run.Panels.Close<RatePanel>();
            Answer("ADX5RewardPanel/BtnNoThanks");
            return IsShown<SettlementPanel>();
        }, withinSeconds: 60);
        return player;
    }
}
