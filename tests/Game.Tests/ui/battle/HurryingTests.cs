using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>The windows of a match, the pause opened by Esc, pressed as an impatient player does.</summary>
public sealed class HurryingTests : HudFixture
{
    private static readonly string[] Windows =
    [
        nameof(GameStorePanel), nameof(ContinueGameByWatchAdPanel), nameof(BackHomeADPanel), nameof(SettingPanel),
        nameof(GuidePanel), nameof(TestWeaponPanel), nameof(PromptPopPanel), nameof(GetCoinByADPanel),
        nameof(SettlementPanel), nameof(PVPSettleMentPanel), nameof(ZombieSettleMentPanel), nameof(ADX5RewardPanel),
    ];

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_window_of_a_match_answers_a_leaving_press_once_however_quickly_it_is_pressed_again(GameMode mode)
    {
        Start(mode);
        List<string> thrown = [];
        var faults = Hurrying.Faults(Windows, Frames, pixel => ClickAt(pixel), () => Recover(mode, thrown), Requests, OpenAsTheGameDoes);
        faults.AddRange(thrown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_window_of_a_match_closes_on_Esc_answers_its_keys_as_its_buttons_do_and_keeps_the_keys_of_play_off_the_match(GameMode mode)
    {
        Start(mode);
        List<string> thrown = [];
        var faults = Keying.Faults(Windows, Frames, pixel => ClickAt(pixel), () => Recover(mode, thrown), Requests, OpenAsTheGameDoes);
        faults.AddRange(thrown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_window_of_a_match_answers_a_press_made_while_it_comes_in_as_it_does_once_it_stands(GameMode mode)
    {
        Start(mode);
        List<string> thrown = [];
        var faults = Arriving.Faults(Windows, Frames, pixel => ClickAt(pixel), () => Recover(mode, thrown), Requests, OpenAsTheGameDoes);
        faults.AddRange(thrown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The pause as Esc brings it, with the buttons of the match's kind.</summary>
    private Panel? OpenAsTheGameDoes(string name)
    {
        if (name != nameof(SettingPanel))
        {
            return null;
        }

        Run.Input.Feed.Tap(Skirmish.Engine.Input.Key.Escape);
        Frames(2);
        return Run.Panels.Find<SettingPanel>() ?? throw new InvalidOperationException("Esc opened no pause.");
    }

    private void Start(GameMode mode)
    {
        OpenMatchAsEveryRound(mode);
        // As the match stands when it is over: the results read the level played and what was done in it.
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber) = (1, 3, 1);
        (pve.ClearanceTime, pve.IsClearance) = (45, true);
    }

    /// <summary>A fresh launch into the match: one press and three meet the same moment of it.</summary>
    private void Recover(GameMode mode, List<string> thrown) => Relaunch(() => Start(mode), thrown);
}
