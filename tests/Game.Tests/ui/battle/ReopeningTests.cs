using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class ReopeningTests : HudFixture
{
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_window_of_a_match_opened_again_keeps_one_of_each_listener_and_leaves_none_when_it_closes(GameMode mode)
    {
        OpenMatch(mode);
        string[] windows =
        [
            nameof(GameStorePanel), nameof(ContinueGameByWatchAdPanel), nameof(BackHomeADPanel), nameof(SettingPanel),
            nameof(GuidePanel), nameof(TestWeaponPanel), nameof(PromptPopPanel), nameof(GetCoinByADPanel),
            nameof(SettlementPanel), nameof(PVPSettleMentPanel), nameof(ZombieSettleMentPanel), nameof(ADX5RewardPanel),
            nameof(GamePanel),
        ];
        var faults = Reopening.Faults(windows, Frames, () =>
        {
            TakeFaults();
            Run.Clock.Scale = 1;
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
