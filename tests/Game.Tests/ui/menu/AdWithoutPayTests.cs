using System.Reflection;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;
using ZelSDK;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every offer of a rewarded ad within the player's reach, pressed when no ad is to be had: the overlay must say so
/// before it goes, and nothing may be paid, granted or used up. A new offer is found by the walk itself: each window
/// with a layout is opened over the home screen and each of its buttons pressed.
/// </summary>
public sealed class AdWithoutPayTests : MenuTest
{
    /// <summary>Long enough for the overlay's wait and its grace.</summary>
    private const float OverlaySeconds = 10;

    private const string RewardedShow = "AD: ShowAd, ADType: Reward";

    private static readonly FieldInfo ClickHandlers =
        typeof(Widget).GetField(nameof(Widget.Clicked), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The commands that pay, grant, lend or use up, in the menu and in a match, by id and name.</summary>
    private static readonly (int Id, string Name)[] Grants =
    [
        .. Reopening.Paying.Append(CmdEnum.TryUseWeapon).Select(id => ((int)id, $"{id}")),
        .. ((Dumari.CmdEnum[])[Dumari.CmdEnum.GetGrenade, Dumari.CmdEnum.GetMedkit, Dumari.CmdEnum.SupplyAmmo, Dumari.CmdEnum.SwitchEquipWeapon])
            .Select(id => ((int)id, $"{id}")),
    ];

    [Theory]
    [InlineData("no ad fills")]
    [InlineData("the network refuses to show the ad")]
    public void Every_rewarded_offer_without_an_ad_says_so_and_pays_nothing(string network)
    {
        var refused = network.Contains("refuses", StringComparison.Ordinal);
        StandIns.Script.Rewarded = refused ? new Reply() : Reply.Failure;
        StandIns.Script.AdShow = refused ? Reply.Failure : new Reply();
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
                if (refused)
                {
                    Until(() => SDKMgr.Instance.IsRewardLoaded(), withinSeconds: 60);
                }

                sent.Clear();
                var logged = Logged.Count;
                try
                {
                    button.Click();
                }
                catch (Exception)
                {
                    // A window opened out of its place may lack what its press needs; that is not this check's concern.
                }

                // The rewarded ads' manager logs each show that it is asked for.
                var asked = Logged.Skip(logged).Contains(RewardedShow);
                if (asked && SdkLoading.Instance is { } overlay)
                {
                    var where = $"{name}/{button.Name}";
                    offers.Add(where);
                    var said = false;
                    for (var frame = 0; frame < OverlaySeconds * FramesPerSecond && !SdkLoading.IsHide(); frame++)
                    {
                        Frames();
                        said |= !SdkLoading.IsHide() && overlay.txtLoading.Text is { Length: > 0 } text && text != SdkLoading.LoadingText;
                    }

                    if (!said)
                    {
                        faults.Add($"{where} says nothing of the missing ad");
                    }

                    faults.AddRange(sent.Select(command => $"{where} sends {command} without an ad"));
                }

                Mop(standing);
            }
        }

        foreach (var (id, handler) in heard)
        {
            CommandDispatcher.Instance.RemoveEventListener(id, handler);
        }

        // The walk reaches the offers: those of the arsenal, the lottery, the sign-in, the results and the battle's.
        Assert.Contains(offers, offer => offer.StartsWith(nameof(GetCoinByADPanel), StringComparison.Ordinal));
        Assert.Contains(offers, offer => offer.StartsWith(nameof(LotteryPanel), StringComparison.Ordinal));
        Assert.Contains(offers, offer => offer.StartsWith(nameof(Dumari.GameStorePanel), StringComparison.Ordinal));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<Widget> Reachable(Panel panel) =>
    [
        .. panel.Owner.Tree().Select(node => node.Find<Widget>()).OfType<Widget>()
            .Where(widget => ClickHandlers.GetValue(widget) is not null && widget.Owner.IsActive && widget.Usable),
    ];
}
