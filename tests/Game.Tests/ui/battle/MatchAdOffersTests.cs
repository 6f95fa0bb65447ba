using Dumari;
using Skirmish.Engine.Input;
using Skirmish.Game.Tests.Ui.Menu;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Config;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Every offer of a rewarded ad that a match of any mode puts within a click, at its start, in play and in its store,
/// pressed where it stands on screen with the ad watched, closed early and missing. An ad closed early or missing pays
/// nothing and leaves the offer as it stood; a watched one pays once; and whatever the ad did, the match is handed back
/// unpaused, with no card left up, and, once no window stands over the HUD, in play: the clock going and the cursor
/// held.
/// </summary>
public sealed class MatchAdOffersTests : HudFixture
{
    private const string RewardedShow = "AD: ShowAd, ADType: Reward";

    /// <summary>Long enough for the overlay's wait and its grace, or for a watched ad.</summary>
    private const float AdSeconds = 10;

    public enum Moment
    {
        Start,
        Play,
        Store,
        StoreGrenades,
        StoreMedkits,
    }

    /// <summary>The keys of play that offer an ad by themselves.</summary>
    private static readonly Key[] OfferKeys = [Key.T];

    public static TheoryData<GameMode, RewardedOfferTests.Outcome> Rows()
    {
        var rows = new TheoryData<GameMode, RewardedOfferTests.Outcome>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var outcome in (RewardedOfferTests.Outcome[])[RewardedOfferTests.Outcome.Watched, RewardedOfferTests.Outcome.ClosedEarly, RewardedOfferTests.Outcome.NoFill])
            {
                rows.Add(mode, outcome);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_offer_in_a_match_pays_as_offered_and_hands_the_match_back(GameMode mode, RewardedOfferTests.Outcome outcome)
    {
        List<string> offers = [], faults = [];
        foreach (var moment in Enum.GetValues<Moment>())
        {
            Start(mode, moment, outcome);
            List<string> presses = moment == Moment.Play
                ? [.. OfferKeys.Select(key => $"{key}")]
                : [.. Targets().Select(target => target.Widget.Owner.Path).Distinct()];
            foreach (var press in presses)
            {
                Restart();
                Boot();
                Start(mode, moment, outcome);
                Action act;
                string name;
                if (Enum.TryParse<Key>(press, out var key))
                {
                    (act, name) = (() => Tap(key), press);
                }
                else if (Targets().FirstOrDefault(target => target.Widget.Owner.Path == press) is { Widget: not null } target)
                {
                    (act, name) = (() => ClickAt(target.Point), target.Widget.Name);
                }
                else
                {
                    continue;
                }

                List<string> sent = [];
                List<(int Id, OnActionHandler Handler)> heard =
                    [.. RewardedOfferTests.Grants.Select(grant => (grant.Id, (OnActionHandler)(_ => sent.Add(grant.Name))))];
                foreach (var (id, handler) in heard)
                {
                    CommandDispatcher.Instance.AddEventListener(id, handler);
                }

                var logged = Logged.Count;
                var (scale, captured) = (Run.Clock.Scale, Run.Input.CursorCaptured);
                act();
                if (Logged.Skip(logged).Contains(RewardedShow))
                {
                    var where = $"{mode} {moment} {name}";
                    offers.Add(where);
                    Follow(where, outcome, act, faults);
                    if (Logged.Skip(logged).Count(line => line == RewardedShow) > 1)
                    {
                        faults.Add($"{where} is pressed again through the ad's card");
                    }

                    faults.AddRange(outcome == RewardedOfferTests.Outcome.Watched
                        ? sent.GroupBy(command => command).Where(same => same.Count() > 1).Select(same => $"{where} sends {same.Key} {same.Count()} times for one ad")
                        : sent.Select(command => $"{where} sends {command} without a watched ad"));
                    faults.AddRange(HandedBack(where, outcome, scale, captured));
                    faults.AddRange(TakeFaults().Select(fault => $"{where} logs: {fault}"));
                }

                foreach (var (id, handler) in heard)
                {
                    CommandDispatcher.Instance.RemoveEventListener(id, handler);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // Every mode's store offers its packs for an ad.
        Assert.Contains(offers, offer => offer.Contains($" {Moment.Store} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays the ad out as the outcome has it, up to the moment that the overlay and the card have gone; an ad closed
    /// early is first pressed where the offer stood, or by its key, which the card must keep from the game.
    /// </summary>
    private void Follow(string where, RewardedOfferTests.Outcome outcome, Action press, List<string> faults)
    {
        if (outcome == RewardedOfferTests.Outcome.NoFill)
        {
            var said = false;
            for (var frame = 0; frame < AdSeconds * FramesPerSecond && !SdkLoading.IsHide(); frame++)
            {
                Frames();
                said |= !SdkLoading.IsHide() && SdkLoading.Instance?.txtLoading.Text is { Length: > 0 } text && text != SdkLoading.LoadingText;
            }

            if (!said)
            {
                faults.Add($"{where} says nothing of the missing ad");
            }
        }
        else if (outcome == RewardedOfferTests.Outcome.ClosedEarly)
        {
            Await(() => StandIns.Ads.Showing is { IsPlaying: true }, AdSeconds);
            press();
            Seconds(1);
            Tap(Key.Escape);
        }

        if (!Await(() => StandIns.Ads.Showing is null && SdkLoading.IsHide(), AdSeconds))
        {
            faults.Add($"{where} leaves its ad or its overlay up");
        }

        // The reward is heard a frame or two after the close, and what it closes takes its moment to go.
        Await(() => false, 1);
    }

    private static IEnumerable<string> HandedBack(string where, RewardedOfferTests.Outcome outcome, float scale, bool captured)
    {
        if (Run.IsPaused)
        {
            yield return $"{where} leaves the match paused and silent";
        }

        if (Run.Panels.All.OfType<FullScreenCard>().Any(card => !card.IsClosed))
        {
            yield return $"{where} leaves the ad's card up";
        }

        if (outcome != RewardedOfferTests.Outcome.Watched)
        {
            if ((Run.Clock.Scale, Run.Input.CursorCaptured) != (scale, captured))
            {
                yield return $"{where} turns its offer from clock {scale}x, cursor {(captured ? "held" : "free")} to {Run.Clock.Scale}x, "
                    + (Run.Input.CursorCaptured ? "held" : "free");
            }
        }
        else if (InPlay() && (Run.Clock.Scale != 1 || !Run.Input.CursorCaptured))
        {
            yield return $"{where} leaves the match with no window up at {Run.Clock.Scale}x and the cursor {(Run.Input.CursorCaptured ? "held" : "free")}";
        }
    }

    /// <summary>Nothing but the HUD and the banners stands on screen, and the HUD's own windows are shut.</summary>
    private static bool InPlay() =>
        Run.Panels.All.Where(panel => panel.IsShown && panel is not AdCard).All(panel => panel is GamePanel)
        && Hud is { ImgPveTestWeapon.Active: false, ImgSwitchWeapon.Active: false } && !GameManager.Instance.IsGameOver;

    /// <summary>What a click would reach, but for the banners: a tap on one leaves the game for the advertiser's page.</summary>
    private static List<ClickTarget> Targets() =>
        [.. Run.Canvas.ClickTargets().Where(target => !Run.Panels.All.OfType<BannerCardBase>().Any(card => target.Widget.Owner.IsWithin(card.Owner)))];

    /// <summary>A fresh match of the mode at the moment, its ads loaded or, for a missing ad, failing to load.</summary>
    private void Start(GameMode mode, Moment moment, RewardedOfferTests.Outcome outcome)
    {
        if (outcome == RewardedOfferTests.Outcome.NoFill)
        {
            StandIns.Script.Rewarded = Reply.Failure;
        }

        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        GameManager.Instance.CurGameMode = mode;
        LoadYard(mode);
        Until(() => GameManager.Instance.IsGameStart);
        SDKMgr.Instance.InitSDK(new SDKImp(), SDKConfig.Instance, null);
        if (outcome == RewardedOfferTests.Outcome.NoFill)
        {
            Seconds(AdSeconds);
        }
        else
        {
            Until(() => SDKMgr.Instance.IsRewardLoaded());
        }

        // The offers that a mode opens with come in their moment; past the start they are answered as a player does.
        Seconds(1);
        if (moment != Moment.Start)
        {
            foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
            {
                if (CanClick(window))
                {
                    Click(window);
                    Seconds(1);
                }
            }
        }

        if (moment >= Moment.Store)
        {
            Tap(Key.B);
            Seconds(1);
            if (moment > Moment.Store)
            {
                Click(moment == Moment.StoreGrenades ? "BtnGrenadeType" : "BtnBloodPackType");
                Seconds(1);
            }
        }

        TakeFaults();
    }

    private bool Await(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            if (condition())
            {
                return true;
            }

            Frames();
        }

        return condition();
    }
}
