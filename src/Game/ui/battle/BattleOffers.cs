using ZelSDK;

namespace Dumari;

/// <summary>The battle's ways to the ad layer, with the one failure text that all of its rewarded offers show.</summary>
internal static class BattleOffers
{
    /// <summary><paramref name="reward"/> runs only once the ad pays out.</summary>
    public static void Reward(string adPos, Action reward) =>
        SDKMgr.Instance.ShowReward(reward, adPos, false, Language.GetLanguage(LanguageKey.ADFail));

    public static bool RewardLoaded => SDKMgr.Instance.IsRewardLoaded();

    public static void ShowBanners()
    {
        SDKMgr.Instance.ShowBanner("");
        UIUtil.ShowBanner2("TestWeapon");
    }

    public static void HideBanners()
    {
        SDKMgr.Instance.HideBanner();
        UIUtil.HideBanner2();
    }

    public static void Click() => GameAudioControl.PlaySound("btn");

    /// <summary>The HUD slot that a weapon of the class goes to; a knife has none.</summary>
    public static int SlotOf(WeaponType type) => type switch
    {
        WeaponType.Pistol => HudSlot.Pistol,
        WeaponType.Assault => HudSlot.Assault,
        WeaponType.Sniper => HudSlot.Sniper,
        WeaponType.RPG => HudSlot.RPG,
        WeaponType.Knife => HudSlot.Knife,
        _ => HudSlot.Assault,
    };

    /// <summary>The pop-up of what was obtained, with one prop in it; it pays the prop out as it opens.</summary>
    public static void ShowObtained(PropEnum prop, int count)
    {
        var item = new RewardItemCarrier
        {
            RewardType = RewardItemTypeEnum.Prop,
            PropType = prop,
            WeaponNameEnum = (WeaponEnum)(-1),
            Quality = -1,
            DisplayName = $"{prop}",
            SpritePath = ResourceConstPath.PropSpritePathDic.GetValueOrDefault(prop, ""),
            RewardCnt = count,
        };
        var box = new GiftBoxRewardCarrier { GiftBoxEnum = GiftBoxEnum.GoldBox, ItemList = [item] };
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(box));
    }

    public static void Equip(WeaponType type, int id) =>
        CommandDispatcher.Instance.Dispatch(CmdEnum.SwitchEquipWeapon, new List<object> { type, id });
}
