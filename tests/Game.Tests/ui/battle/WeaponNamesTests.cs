using System.Text.RegularExpressions;
using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A weapon goes by one name wherever it is shown: the arsenal's. Every screen that names a weapon is opened on a save
/// where only weapons whose table name is not the name the arsenal shows are left to offer, and no text in sight may
/// call one of them by its table name ("DesertEagleGOLD" for the Golden Eagle).
/// </summary>
public sealed class WeaponNamesTests : HudFixture
{
    private static readonly Dictionary<string, Action<WeaponNamesTests>> Screens = new()
    {
        ["the trial offer of a match"] = test => test.InMatch(() => Notify(Dumari.ViewEnum.OpenTestWeaponPanle, true)),
        ["the battle store"] = test => test.InMatch(() => Hud.NewOpenChangeWeapon()),
        ["the weapon choice of a team match, each tab"] = test => test.InMatch(() =>
        {
            Hud.ImgSwitchWeapon.Open(WeaponType.Assault);
            test.Frames();
            test.Look();
            Hud.ImgSwitchWeapon.SwitchType(WeaponType.Sniper);
            test.Frames();
            test.Look();
            Hud.ImgSwitchWeapon.SwitchType(WeaponType.Pistol);
        }),
        ["the way-back offer"] = test => test.InMatch(() => Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp)),
        ["the trial offer of the menu"] = _ => Run.Panels.Open<TestWeaponPanel>(CanvasLayer.PopUp),
        ["the mission map's weapon of the fragments"] = _ => Run.Panels.Open<PVEPanel>(),
        ["a mission's results, with the weapon its fragments go to"] = test =>
        {
            GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
            CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
            var pve = GameInfoProxy.Instance.PVEInfo;
            (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (1, 3, 1, 45, true);
            Run.Panels.Open<ADX5RewardPanel>();
            test.Frames(2);
            Run.Panels.Close<RatePanel>();
            test.Seconds(12);
        },
        ["the sign-in's fragments"] = test =>
        {
            (PlayerModelProxy.Player.DailyRewardLastSignDate, PlayerModelProxy.Player.DailyRewardSignDays) = (0, 5);
            var sign = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
            test.Seconds(1.5f);
            sign.ObtainRewardBtn.Click();
            test.Until(() => Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true });
        },
    };

    private readonly List<string> _astray = [];

    public static TheoryData<string> Ways => [.. Screens.Keys];

    /// <summary>The weapons whose table name the arsenal does not show, by that name.</summary>
    public static Dictionary<string, string> OtherNames() => WeaponProxy.Instance.WeaponList
        .Where(weapon => !weapon.DisplayName.Contains(weapon.Name, StringComparison.Ordinal))
        .ToDictionary(weapon => weapon.Name, weapon => weapon.DisplayName);

    /// <summary>Every text in sight that calls a weapon by its table name, where the arsenal shows another.</summary>
    public static IEnumerable<string> NamesAstray()
    {
        var names = OtherNames();
        var named = new Regex($@"(?<![\p{{L}}\p{{N}}/])({string.Join('|', names.Keys.Select(Regex.Escape))})(?![\p{{L}}\p{{N}}])");
        foreach (var label in InSight())
        {
            foreach (Match match in named.Matches(label.Text))
            {
                yield return $"{label.Owner.Path} reads \"{label.Text}\" for {names[match.Value]}";
            }
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_weapon_is_shown_by_the_name_the_arsenal_gives_it(string screen)
    {
        var others = OtherNames();
        Assert.NotEmpty(others);
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            weapon.UnLocked = weapon.WeaponType == WeaponType.Prop || !others.ContainsKey(weapon.Name);
        }

        Screens[screen](this);
        Seconds(1);
        Look();

        Assert.Empty(_astray);
        // And the screen did name one of them, so that it was looked at with a weapon on it.
        Assert.Contains(InSight(),
            label => others.Values.Any(name => label.Text.Contains(name, StringComparison.Ordinal)));
    }

    /// <summary>The texts of the windows up, a list's rows beyond its view among them, which a player scrolls to.</summary>
    private static IEnumerable<Label> InSight() =>
        Run.Panels.All.Where(panel => panel.IsShown).SelectMany(panel => panel.Owner.AllInTree<Label>(activeOnly: true));

    private void InMatch(Action open)
    {
        OpenMatch();
        open();
    }

    private void Look() => _astray.AddRange(NamesAstray());
}
