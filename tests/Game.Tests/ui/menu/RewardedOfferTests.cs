using System.Reflection;
using Skirmish.Engine.Input;
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every offer of a rewarded ad within the player's reach, pressed when no ad is to be had, when the ad is watched to
/// its end and when it is closed early. Without an ad the overlay must say so before it goes; an ad closed early or
/// missing pays, grants and uses up nothing; a watched one pays once; and whatever the ad did, the game under it goes on
/// as it stood: not paused, its clock at the speed it had, the cursor as it was, no card or overlay left up. A new
/// offer is found by the walk itself: each window with a layout is opened over the home screen and each of its buttons
/// pressed.
/// </summary>
public sealed class RewardedOfferTests : MenuTest
{
    /// <summary>Long enough for the overlay's wait and its grace.</summary>
    private const float OverlaySeconds = 10;

    private const string RewardedShow = "AD: ShowAd, ADType: Reward";

    private static readonly FieldInfo ClickHandlers =
        typeof(Widget).GetField(nameof(Widget.Clicked), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The commands that pay, grant, lend or use up, in the menu and in a match, by id and name.</summary>
    internal static readonly (int Id, string Name)[] Grants =
    [
        .. Reopening.Paying.Append(CmdEnum.TryUseWeapon).Select(id => ((int)id, $"{id}")),
        .. ((Dumari.CmdEnum[])[Dumari.CmdEnum.GetGrenade, Dumari.CmdEnum.GetMedkit, Dumari.CmdEnum.SupplyAmmo, Dumari.CmdEnum.SwitchEquipWeapon])
            .Select(id => ((int)id, $"{id}")),
    ];

    public enum Outcome
    {
        NoFill,
        Refused,
        Watched,
        ClosedEarly,
    }

    /// <summary>
    /// The overlay says so in the player's language, in words of the texts' table, as every offer but the developer's
    /// board passes them. The walk presses the settings' languages too, so the language is the one of the moment.
    /// </summary>
    [Theory]
    [InlineData(Outcome.NoFill, DeviceLanguage.German)]
    [InlineData(Outcome.Refused, DeviceLanguage.English)]
    public void Every_rewarded_offer_without_an_ad_says_so_and_pays_nothing(Outcome outcome, DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        bool Own(string text) => Language.LanguageData.RowNames.Any(row => Language.LanguageData.GetText(row, Language.MySystemLanguage) == text);
        StandIns.Script.Rewarded = outcome == Outcome.Refused ? new Reply() : Reply.Failure;
        StandIns.Script.AdShow = outcome == Outcome.Refused ? Reply.Failure : new Reply();
        var offers = Walk(outcome, (where, sent, faults) =>
        {
            var overlay = SdkLoading.Instance!;
            string? said = null;
            for (var frame = 0; frame < OverlaySeconds * FramesPerSecond && !SdkLoading.IsHide(); frame++)
            {
                Frames();
                if (!SdkLoading.IsHide() && overlay.txtLoading.Text is { Length: > 0 } text && text != SdkLoading.LoadingText)
                {
                    said = text;
                }
            }

            if (said is null)
            {
                faults.Add($"{where} says nothing of the missing ad");
            }
            else if (!Own(said) && !where.StartsWith(nameof(ZelSDK.Debug.TestSDK), StringComparison.Ordinal))
            {
                faults.Add($"{where} says \"{said}\", which is not the game's own words in {Language.MySystemLanguage}");
            }

            faults.AddRange(sent.Select(command => $"{where} sends {command} without an ad"));
        });

        // The walk reaches the offers: those of the arsenal, the lottery, the sign-in, the results and the battle's.
        Assert.Contains(offers, offer => offer.StartsWith(nameof(GetCoinByADPanel), StringComparison.Ordinal));
        Assert.Contains(offers, offer => offer.StartsWith(nameof(LotteryPanel), StringComparison.Ordinal));
        Assert.Contains(offers, offer => offer.StartsWith(nameof(Dumari.GameStorePanel), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Outcome.Watched)]
    [InlineData(Outcome.ClosedEarly)]
    public void Every_rewarded_offer_watched_or_closed_early_pays_as_offered_and_gives_the_game_back(Outcome outcome)
    {
        var offers = Walk(outcome, (where, sent, faults) =>
        {
            if (outcome == Outcome.ClosedEarly)
            {
                if (!Await(() => StandIns.Ads.Showing is { IsPlaying: true }, OverlaySeconds))
                {
                    faults.Add($"{where} shows no ad, though one is loaded");
                }

                Seconds(1);
                Tap(Key.Escape);
            }

            Await(() => StandIns.Ads.Showing is null && SdkLoading.IsHide(), OverlaySeconds + FullScreenAd.RewardSeconds);
            // The reward is heard a frame or two after the close; what it opens is given a moment to come.
            Await(() => false, 1);
            faults.AddRange(outcome == Outcome.ClosedEarly
                ? sent.Select(command => $"{where} sends {command} for an ad closed early")
                : sent.GroupBy(command => command).Where(same => same.Count() > 1).Select(same => $"{where} sends {same.Key} {same.Count()} times for one ad"));
        });

        Assert.Contains(offers, offer => offer.StartsWith(nameof(GetCoinByADPanel), StringComparison.Ordinal));
        Assert.Contains(offers, offer => offer.StartsWith(nameof(Dumari.GameStorePanel), StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens every window, presses each of its buttons and has <paramref name="judge"/> follow each press that asked for
    /// a rewarded ad; then checks that the game was handed back as it stood before the press. Returns the offers found.
    /// </summary>
    private List<string> Walk(Outcome outcome, Action<string, List<string>, List<string>> judge)
    {
        ToHome();
        var standing = Run.Panels.All.ToHashSet();
        List<string> sent = [], offers = [], faults = [];
        List<(int Id, OnActionHandler Handler)> heard = [.. Grants.Select(grant => (grant.Id, (OnActionHandler)(_ => sent.Add(grant.Name))))];
        foreach (var (id, handler) in heard)
        {
            CommandDispatcher.Instance.AddEventListener(id, handler);
        }

        foreach (var name in Reopening.AllWindows().Where(name => name != nameof(Dumari.GamePanel)))
        {
            for (var index = 0; ; index++)
            {
                var panel = Run.Panels.All.FirstOrDefault(open => open.Name == name) ?? Run.Panels.Open(name, CanvasLayer.PopUp);
                Frames(2);
                var buttons = panel.IsClosed ? [] : Reachable(panel);
                if (index >= buttons.Count)
                {
                    Mop(standing);
                    break;
                }

                var button = buttons[index];
                // An interstitial that greets the way back from the last window is closed as a player closes it.
                if (outcome != Outcome.NoFill && !Await(() => { SkipAd(); return SDKMgr.Instance.IsRewardLoaded(); }, 60))
                {
                    faults.Add($"{name}/{button.Name}: no rewarded ad loads again after the one before");
                    break;
                }

                sent.Clear();
                var logged = Logged.Count;
                var (scale, captured) = (Run.Clock.Scale, Run.Input.CursorCaptured);
                try
                {
                    button.Click();
                }
                catch (Exception)
                {
                    // A window opened out of its place may lack what its press needs; that is not this check's concern.
                }

                // The rewarded ads' manager logs each show that it is asked for.
                if (Logged.Skip(logged).Contains(RewardedShow) && SdkLoading.Instance is not null)
                {
                    var where = $"{name}/{button.Name}";
                    offers.Add(where);
                    judge(where, sent, faults);
                    Await(() => StandIns.Ads.Showing is null && SdkLoading.IsHide(), OverlaySeconds + FullScreenAd.RewardSeconds);
                    faults.AddRange(HandedBack(where, scale, captured));
                }

                Mop(standing);
            }
        }

        foreach (var (id, handler) in heard)
        {
            CommandDispatcher.Instance.RemoveEventListener(id, handler);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        return offers;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most <paramref name="seconds"/>; a window opened out
    /// of its place may complain of where it stands, which is not this check's concern.
    /// </summary>
    private bool Await(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            if (condition())
            {
                return true;
            }

            Frames();
            TakeFaults();
        }

        return condition();
    }

    /// <summary>What an ad that has gone may not leave behind.</summary>
    private static IEnumerable<string> HandedBack(string where, float scale, bool captured)
    {
        if (Run.IsPaused)
        {
            yield return $"{where} leaves the game paused and silent";
        }

        if (Run.Clock.Scale != scale)
        {
            yield return $"{where} leaves the clock at {Run.Clock.Scale}x, where it ran at {scale}x";
        }

        if (Run.Input.CursorCaptured != captured)
        {
            yield return $"{where} leaves the cursor {(Run.Input.CursorCaptured ? "captured" : "free")}";
        }

        foreach (var card in Run.Panels.All.OfType<AdCard>().Where(card => card is FullScreenCard && !card.IsClosed))
        {
            yield return $"{where} leaves the ad's card {card.Name} up";
        }
    }

    private static List<Widget> Reachable(Panel panel) =>
    [
        .. panel.Owner.Tree().Select(node => node.Find<Widget>()).OfType<Widget>()
            .Where(widget => ClickHandlers.GetValue(widget) is not null && widget.Owner.IsActive && widget.Usable),
    ];
}
