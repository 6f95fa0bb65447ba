using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>The windows of a match, the pause opened by Esc, left by each of their ways back.</summary>
public sealed class BackingOutTests : HudFixture
{
    /// <summary>The windows that a player meets over a match; the tutorial is switched off, and no screen opens it.</summary>
    internal static readonly string[] Windows =
    [
        nameof(GameStorePanel), nameof(ContinueGameByWatchAdPanel), nameof(BackHomeADPanel), nameof(SettingPanel),
        nameof(TestWeaponPanel), nameof(PromptPopPanel), nameof(GetCoinByADPanel),
    ];

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void Every_way_back_from_a_window_of_a_match_leaves_the_save_and_the_match_as_they_were(GameMode mode)
    {
        Start(mode);
        List<string> thrown = [];
        var faults = BackingOut.Faults(Windows, Frames, pixel => ClickAt(pixel), () => Recover(mode, thrown), OpenAsTheGameDoes,
            key => key == "PlayerModel_QuitApplicationTime");
        faults.AddRange(thrown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The pause as Esc brings it, with the buttons of the match's kind, and the store as its tile opens it.</summary>
    private Panel? OpenAsTheGameDoes(string name)
    {
        switch (name)
        {
            case nameof(SettingPanel):
                Run.Input.Feed.Tap(Skirmish.Engine.Input.Key.Escape);
                Frames(2);
                return Run.Panels.Find<SettingPanel>() ?? throw new InvalidOperationException("Esc opened no pause.");
            case nameof(GameStorePanel):
                Hud.NewOpenChangeWeapon();
                Frames(2);
                return Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("The tile opened no store.");
            default:
                return null;
        }
    }

    private void Start(GameMode mode)
    {
        OpenMatchAsEveryRound(mode);
        // The trial offer that a mission opens as it starts is answered first: the windows come over the level in play.
        Seconds(1);
        if (Hud.ImgPveTestWeapon.Active)
        {
            Hud.ImgPveTestWeapon.BtnCancelTest.Click();
            Frames(2);
        }
    }

    /// <summary>A fresh launch into the match, so that each way back meets the same moment of it.</summary>
    private void Recover(GameMode mode, List<string> thrown) => Relaunch(() => Start(mode), thrown);
}
