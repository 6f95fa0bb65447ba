using Dumari;
using Skirmish.Content.Player;
using Skirmish.Harness;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Ad;
using ZelSDK.Config;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>The HUD opened over the test yard, as the scene flow opens it, with the player standing there.</summary>
public abstract class HudFixture : GameTest
{
    protected HudFixture() => Boot();

    protected static GamePanel Hud => Run.Panels.Find<GamePanel>() ?? throw new InvalidOperationException("No HUD.");

    protected List<(Dumari.CmdEnum Id, object? Payload)> Sent { get; } = [];

    /// <summary>The HUD opened and the test yard loaded for a match of <paramref name="mode"/>, its player in it.</summary>
    protected void LoadYard(GameMode mode)
    {
        GameInfoProxy.Instance.GameMode = mode;
        UIController.OpenGamePanel();
        Run.Scenes.Load(TestGameScene.Name);
        Frames();
        // Every mode's manager makes its player; the yard makes one only where none came, or the keys would drive
        // one player while the HUD follows another.
        if (FPSPlayer.Instance is null)
        {
            Run.Scenes.Spawn(PlayerTemplate.Path);
        }

        Frames(2);
    }

    /// <summary>What stands over the match: its windows, the offers of its screen and a full-screen ad.</summary>
    protected static List<string> StandingOver() =>
    [
        .. Run.Panels.All.Where(panel => panel is { IsShown: true } and not (GamePanel or BannerCard or MediumRectangleCard)).Select(panel => panel.Name),
        .. Hud.ImgSwitchWeapon.Active ? ["the weapon offer"] : (string[])[],
        .. Hud.ImgAmmoOut.Active ? ["the ammo offer"] : (string[])[],
        .. StandIns.Ads.Showing is not null ? ["an ad"] : (string[])[],
    ];

    protected void OpenMatch(GameMode mode = GameMode.Team)
    {
        GameManager.Instance.CurGameMode = mode;
        LoadYard(mode);
        Assert.Single(Run.Scenes.FindAll<FPSPlayer>());
        Until(() => GameManager.Instance.IsGameStart);
        Notify(Dumari.ViewEnum.SetPlayer, FPSPlayer.Instance?.Owner);
        foreach (var id in Enum.GetValues<Dumari.CmdEnum>())
        {
            CommandDispatcher.Instance.AddEventListener((int)id, payload => Sent.Add((id, payload)));
        }

        // A team match begins with the weapon choice; the tests start from the match itself.
        Frames(2);
        if (Hud.ImgSwitchWeapon.Active)
        {
            Hud.HideSwitchWeaponPanle();
        }

        Frames();
        Sent.Clear();
    }

    /// <summary>Starts the ad layer and waits for a rewarded ad to be ready, as a match some seconds in has one.</summary>
    protected void WithAds()
    {
        Run.Preferences.SetFlag(AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(AdMgr.ChooseCY, true);
        SDKMgr.Instance.InitSDK(new SDKImp(), SDKConfig.Instance, null);
        Until(() => SDKMgr.Instance.IsRewardLoaded());
    }

    protected void WatchTheAd()
    {
        Until(() => StandIns.Ads.Showing is { IsPlaying: true });
        Until(() => StandIns.Ads.Showing is null, withinSeconds: FullScreenAd.RewardSeconds + 1);
        Frames(2);
    }

    protected static InputControl Input => InputControl.Instance ?? throw new InvalidOperationException("No player.");

    protected static void Notify(Dumari.ViewEnum id, object? payload = null) => ViewDispatcher.Instance.Dispatch(id, payload);

    protected List<object?> SentOf(Dumari.CmdEnum id) => [.. Sent.Where(sent => sent.Id == id).Select(sent => sent.Payload)];

    /// <summary>
    /// Opens the match as every launch of a round opens it: signed in today and never away, so that the way home opens
    /// no reward, and with a roster for the team results to rank, as the menu builds one before a team-style match.
    /// </summary>
    protected void OpenMatchAsEveryRound(GameMode mode)
    {
        PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp;
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        OpenMatch(mode);
    }

    /// <summary>A fresh launch into the match, so that each round meets the same moment of it; faults on the way are kept.</summary>
    protected void Relaunch(Action start, List<string> thrown)
    {
        thrown.AddRange(TakeFaults());
        Restart();
        Boot();
        start();
        thrown.AddRange(TakeFaults());
    }
}
