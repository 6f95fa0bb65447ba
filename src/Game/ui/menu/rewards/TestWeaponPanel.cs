/*
 * Draws one weapon at random from those still locked with a positive trial weight, and offers it
 * for a trial behind a rewarded ad. Initialise gathers the Candidates, closes the panel when there
 * are none, and otherwise hands Pick a random roll bounded by the sum of their weights. The drawn
 * weapon is captured by the button's handler, whose reward callback dispatches the trial command,
 * opens the pop-up for the weapon gained and closes this panel.
 */
using ZelSDK;

namespace Korvel;

public sealed class TestWeaponPanelData : PanelData;

/// <summary>Offers one locked weapon, drawn by its trial weight, for a trial after a rewarded ad.</summary>
public sealed class TestWeaponPanel : UIPanel<TestWeaponPanelData>
{
    public const string Placement = "GameTryWeapon";

    public required Picture ImgTestWeapon;
    public required Label TxtTestWeaponName, TxtTryNow2, TxtWatchAd2, TxtCancelTest;
    public required Button BtnTestWeapon, BtnCloseTest, BtnCancelTest;

    /// <summary>The locked weapons that can be tried, in catalogue order.</summary>
    public static List<WeaponModel> Candidates() => [.. WeaponProxy.Instance.WeaponList.Where(weapon => !weapon.UnLocked && weapon.TryWeapon > 0)];

    /// <summary>The candidate whose share of the weights holds <paramref name="roll"/>, from 0 up to the weights' sum.</summary>
    public static WeaponModel Pick(IReadOnlyList<WeaponModel> candidates, int roll)
    {
        var sum = 0;
        foreach (var weapon in candidates)
        {
            sum += weapon.TryWeapon;
            // The running sum is where this weapon's share ends: with weights 3 and 5, rolls 0 to
            // 2 give the first weapon and 3 to 7 the second.
            if (sum > roll)
            {
                return weapon;
            }
        }

        // A roll at or above the sum falls to the last candidate. An empty list would throw here,
        // which is why Initialise checks the count first.
        return candidates[^1];
    }

    protected override void Initialise()
    {
        TxtCancelTest.Text = Text(LanguageKey.Cancel);
        TxtTryNow2.Text = Text(LanguageKey.TryNow);
        TxtWatchAd2.Text = Text(LanguageKey.WatchAd);
        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Close();
            return;
        }

        var weapon = Pick(candidates, Run.Random.Int(0, candidates.Sum(candidate => candidate.TryWeapon)));
        ImgTestWeapon.Show(ResourceConstPath.WeaponSpriteBasePath + weapon.Name);
        TxtTestWeaponName.Text = weapon.DisplayName;
        BtnTestWeapon.RemoveClickListeners();
        BtnTestWeapon.Clicked += () => SDKMgr.Instance.ShowReward(() =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.TryUseWeapon, weapon.Id);
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGetWeaponPopPanel, TkCommonUIData<RewardItemCarrier>.Create(new RewardItemCarrier
            {
                SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.Name,
                RewardCnt = 1,
                RewardType = RewardItemTypeEnum.Weapon,
                DisplayName = weapon.DisplayName,
                WeaponNameEnum = weapon.WeaponNameEnum,
            }));
            Close();
        }, Placement, false, Text(LanguageKey.ADFail));
        BtnCloseTest.RemoveClickListeners();
        Bind(BtnCloseTest, Close);
        BtnCancelTest.RemoveClickListeners();
        Bind(BtnCancelTest, Close);
    }
}
