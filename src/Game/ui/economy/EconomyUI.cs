using ZelSDK;

namespace Korvel;

/// <summary>What every coin and reward screen does the same way: the click, the rewarded ad and the shared pop-ups.</summary>
public static class EconomyUI
{
    /// <summary>The coins that the coin-for-ad pop-up hands back after its ad.</summary>
    public const int CoinForAdAmount = 1200;

    public static void Click() => AudioControl.PlayRSSound("btn");

    /// <summary>Shows a rewarded ad; <paramref name="reward"/> runs only once the ad has paid out.</summary>
    public static void ShowReward(string placement, Action reward) => SDKMgr.Instance.ShowReward(
        () =>
        {
            Run.Log.Info("Get Self Ad Reward");
            reward();
        },
        placement,
        false,
        Language.GetLanguage(LanguageKey.ADFail));

    public static bool IsRewardLoaded => SDKMgr.Instance.IsRewardLoaded();

    /// <summary>Marks an ad button whose ad has not loaded yet.</summary>
    public static void MarkNoAd(Widget adButton) => adButton.Child("ImgNoLoadAd").Active = !IsRewardLoaded;

    /// <summary>The gift-box pop-up shows the items and grants them; the opener never grants them again.</summary>
    public static void OpenGiftBox(GiftBoxRewardCarrier carrier, PanelHideCallBack? whenHidden = null) =>
        ViewInteractionDispacher.Instance.Dispatch(
            ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier, whenHidden));

    /// <summary>The new-weapon pop-up, which also equips the weapon.</summary>
    public static void OpenNewWeapon(RewardItemCarrier weapon) =>
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGetWeaponPopPanel, TkCommonUIData<RewardItemCarrier>.Create(weapon));

    /// <summary>
    /// The shared coin top-up: after its ad it hands <see cref="CoinForAdAmount"/> to <paramref name="paid"/>, and the
    /// opener grants them.
    /// </summary>
    public static void OpenCoinForAd(int coins, PanelHideCallBack<int> paid) => GetCoinByADPanel.Offer(coins, paid);

    /// <summary>
    /// Grants coins and flies them into a screen's own counter, which counts up from the balance before the grant. A
    /// reward that comes after its screen closed is granted all the same, with nothing to fly to.
    /// </summary>
    public static void GrantCoins(int coins, Label? counter, Widget? icon)
    {
        var before = PlayerModelProxy.Player.CurCoin;
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
        if (coins > 0 && icon is not null)
        {
            FlyCoinManager.Instance.FlyCoin(counter, icon, before, coins);
        }
    }

    /// <summary>Flies coins that have been granted already into a screen's counter, from the balance before them.</summary>
    public static void FlyGrantedCoins(int coins, Label? counter, Widget? icon)
    {
        if (coins > 0 && icon is not null)
        {
            FlyCoinManager.Instance.FlyCoin(counter, icon, PlayerModelProxy.Player.CurCoin - coins, coins);
        }
    }

    /// <summary>
    /// Puts the menu's top bar away under a full screen that brings its own coins, settings and way back, and returns
    /// it afterwards. True when it did put the bar away.
    /// </summary>
    public static bool CoverTopBar()
    {
        if (TopPanel.instance is not { IsClosed: false, IsShown: true } bar)
        {
            return false;
        }

        bar.Hide();
        return true;
    }

    public static void UncoverTopBar(bool covered)
    {
        if (covered && TopPanel.instance is { IsClosed: false } bar)
        {
            bar.Show();
        }
    }

    /// <summary>A weapon as the reward pop-ups show it.</summary>
    public static RewardItemCarrier WeaponCarrier(WeaponEnum weapon, string displayName) => new()
    {
        SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon,
        RewardCnt = 1,
        RewardType = RewardItemTypeEnum.Weapon,
        DisplayName = displayName,
        WeaponNameEnum = weapon,
    };

    /// <summary>A consumable's name in the player's language; both kinds of coins read as coins.</summary>
    public static string PropName(PropEnum prop) => prop switch
    {
        PropEnum.Gold or PropEnum.LargeGold => Language.GetLanguage(LanguageKey.Gold),
        PropEnum.GrenadeMore => Language.GetLanguage(LanguageKey.Grenade),
        PropEnum.Bullet => Language.GetLanguage(LanguageKey.Ammo),
        _ => Enum.TryParse<LanguageKey>(prop.ToString(), out var key) ? Language.GetLanguage(key) : prop.ToString(),
    };

    /// <summary>A weapon by the name the arsenal gives it.</summary>
    public static string WeaponName(WeaponEnum weapon) =>
        WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon)?.DisplayName is { Length: > 0 } name ? name : weapon.ToString();

    /// <summary>
    /// What a reward's cell calls it: a weapon by the arsenal's name, as the weapon that fragments go to, which the
    /// reward names by its table's name; a consumable in the player's language.
    /// </summary>
    public static string RewardName(RewardItemCarrier item) =>
        item.RewardType == RewardItemTypeEnum.Weapon ? WeaponName(item.WeaponNameEnum)
        : Enum.TryParse<LanguageKey>(item.DisplayName, out var key) ? Language.GetLanguage(key)
        : Enum.TryParse<WeaponEnum>(item.DisplayName, out var weapon) && Enum.IsDefined(weapon) ? WeaponName(weapon)
        : item.DisplayName;

    /// <summary>The picture of a reward: the weapon's side view, or the consumable's icon.</summary>
    public static string RewardSprite(RewardItemTypeEnum type, PropEnum prop, WeaponEnum weapon) =>
        type == RewardItemTypeEnum.Weapon ? ResourceConstPath.WeaponSpriteBasePath + weapon
        : ResourceConstPath.PropSpritePathDic.GetValueOrDefault(prop, ResourceConstPath.PropSpritePathDic[PropEnum.Gold]);

    /// <summary>A consumable as the reward pop-ups show it.</summary>
    public static RewardItemCarrier PropCarrier(PropEnum prop, int count, int quality = -1) => new()
    {
        RewardType = RewardItemTypeEnum.Prop,
        PropType = prop,
        WeaponNameEnum = (WeaponEnum)(-1),
        Quality = quality,
        RewardCnt = count,
        DisplayName = prop.ToString(),
        SpritePath = ResourceConstPath.PropSpritePathDic[prop],
    };

    /// <summary>
    /// Fragments go to a random locked weapon that takes them; with none left the reward is nothing.
    /// </summary>
    public static bool AimFragments(RewardItemCarrier carrier)
    {
        if (WeaponProxy.Instance.RandomFragmentAndLockedWeapon() is not { } weapon)
        {
            return false;
        }

        carrier.WeaponNameEnum = weapon.WeaponNameEnum;
        carrier.SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum;
        return true;
    }

    /// <summary>A box's items rolled in order, without those that came to nothing.</summary>
    public static List<RewardItemCarrier> RollAll(IEnumerable<GiftBoxRewardItemModel> items) =>
        [.. items.Select(GiftBoxRewardItemData.From).Select(GiftBoxRewardItemData.ChangeTypeToRewardItemCarrier).OfType<RewardItemCarrier>()];

    /// <summary>The preview of a box item: its picture, without a count; nothing for an item that can never come.</summary>
    public static RewardItemCarrier? Preview(GiftBoxRewardItemModel item) =>
        GiftBoxRewardItemData.ChangeTypePreviewRewardItemCarrier(GiftBoxRewardItemData.From(item));
}
