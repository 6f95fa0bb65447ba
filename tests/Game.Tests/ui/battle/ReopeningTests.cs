using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class ReopeningTests : HudFixture
{
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_window_of_a_match_opened_again_keeps_one_of_each_listener_and_leaves_none_at_close(GameMode mode)
    {
        // A roster for the team results to rank, as the menu builds one before a team-style match.
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        OpenMatch(mode);
        // As the match stands when it is over: the results read the level played and what was done in it.
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber) = (1, 3, 1);
        (pve.ClearanceTime, pve.IsClearance) = (45, true);
        string[] windows =
        [
            nameof(GameStorePanel), nameof(ContinueGameByWatchAdPanel), nameof(BackHomeADPanel), nameof(SettingPanel),
            nameof(GuidePanel), nameof(TestWeaponPanel), nameof(PromptPopPanel), nameof(GetCoinByADPanel),
            nameof(SettlementPanel), nameof(PVPSettleMentPanel), nameof(ZombieSettleMentPanel), nameof(ADX5RewardPanel),
            nameof(GamePanel),
        ];
        List<string> thrown = [];
        var faults = Reopening.Faults(windows, Frames, () =>
        {
            // Over a match each of them is in its place, so what one throws is a fault as well.
            thrown.AddRange(TakeFaults());
            // The guide stops the clock of a match that is not a team match until it is taken through.
            Run.Clock.Scale = 1;
        });
        faults.AddRange(thrown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
