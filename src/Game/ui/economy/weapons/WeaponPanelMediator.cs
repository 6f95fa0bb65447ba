/*
 * Turns the weapon models into a WeaponPageData and then applies the models' notifications to it.
 * The page is filled in the constructor, so it is complete by the time the panel reads it, and the
 * listeners are added in OnRegister. Handlers change the data first and then, where the panel has
 * to follow at once, call it if it is not closed. Each item is one object shared by the id
 * dictionary and its tab's list, so a change found through the id shows in both.
 */
namespace Korvel;

/// <summary>Builds the arsenal's page from the weapon models and keeps it in step with their notifications.</summary>
public sealed class WeaponPanelMediator : Mediator
{
    public new const string NAME = "WeaponPanelMediator";

    /// <summary>What one ad on the consumables tab gives of each kind.</summary>
    public static readonly IReadOnlyDictionary<PropEnum, int> AdPropCounts = new Dictionary<PropEnum, int>
    {
        [PropEnum.Grenade] = 5,
        [PropEnum.BloodPack] = 5,
        [PropEnum.RPGbullet] = 10,
        [PropEnum.Helmet] = 3,
        [PropEnum.Boots] = 3,
    };

    /// <summary>
    /// PageData's initialiser runs before this body, so InitPageData has an empty page to fill.
    /// </summary>
    public WeaponPanelMediator(WeaponPanel panel)
        : base(NAME, panel) => InitPageData();

    public WeaponPageData PageData { get; } = new();

    /// <summary>
    /// Null when the view component is not a WeaponPanel; the handlers test for that and for a
    /// closed panel before they touch widgets.
    /// </summary>
    public WeaponPanel? WeaponPanel => ViewComponent as WeaponPanel;

    public override void OnRegister()
    {
        // An id that the page does not know changes nothing, here and in the handlers below. This
        // one and the upgrade only change data: the panel redraws for itself after it has
        // dispatched the command.
        AddEventListener<int>(ViewEnum.WeaponUnLock, id => Item(id)?.UnLocked = true);
        // The notification carries an id and no level, so each one counts as a single level and a
        // repeated one would raise it twice; the counts below are copied from the model instead.
        AddEventListener<int>(ViewEnum.WeaponUpGrade, id => Item(id)?.Lv += 1);
        AddEventListener<WeaponModel>(ViewEnum.WeaponTryUse, model => Item(model.Id)?.TryUseCnt = model.TryUseCnt);
        AddEventListener<int>(ViewEnum.WeaponEquip, OnWeaponEquip);
        AddEventListener<WeaponModel>(ViewEnum.WeaponObtainCntChanged, OnObtainCntChanged);

        // The coin text follows the balance, so a purchase or a reward elsewhere never leaves it behind.
        AddEventListener<int>(ViewEnum.PlayerCoinChanged, coins =>
        {
            // Stored even when the panel is closed, so the page's balance does not depend on a
            // view.
            PageData.CurCoin = coins;
            if (WeaponPanel is { IsClosed: false } panel)
            {
                panel.ChangePlayerCoin(coins);
            }
        });
    }

    /// <summary>The reward of the consumables tab's ad for the selected consumable; nothing while a weapon is selected.</summary>
    public GiftBoxRewardCarrier? ObtainSelectProp()
    {
        if (PageData.SelectedItem is not { WeaponType: WeaponType.Prop } item)
        {
            return null;
        }

        // A kind missing from AdPropCounts gets a count of 0.
        var carrier = EconomyUI.PropCarrier(item.PropType, AdPropCounts.GetValueOrDefault(item.PropType));
        carrier.DisplayName = item.DisplayName;
        return new GiftBoxRewardCarrier { GiftBoxEnum = GiftBoxEnum.GoldBox, ItemList = [carrier] };
    }

    /// <summary>
    /// Null when there is no consumables tab or it holds no such item; the panel then shows a count
    /// of zero.
    /// </summary>
    public WeaponItemData? GetRPGBullet() =>
        PageData.TypeOf(WeaponType.Prop)?.WeaponItemList.Find(item => item.PropType == PropEnum.RPGbullet);

    private WeaponItemData? Item(int id) => PageData.WeaponItemDic.GetValueOrDefault(id);

    private void InitPageData()
    {
        PageData.CurCoin = PlayerModelProxy.Player.CurCoin;
        foreach (var model in WeaponProxy.Instance.WeaponTypeList)
        {
            // The first selection is the first weapon in the model's order, taken before the sort
            // by price, so it need not be the top row. A type with no weapons gets -1, which
            // stands for no selection.
            var type = new WeaponTypeData
            {
                WeaponType = model.WeaponType,
                SelectWeaponId = model.WeaponList is [var first, ..] ? first.Id : -1,
                EquipWeaponId = model.EquipWeaponId,
            };
            foreach (var weapon in model.WeaponList)
            {
                // The maxima are taken from the models' Damage, Ammo, Range and FireRate, while
                // ItemOf copies the Init figures. They start at 0, so a type with no weapons keeps
                // 0.
                type.MaxDamage = MathF.Max(type.MaxDamage, weapon.Damage);
                type.MaxAmmo = Math.Max(type.MaxAmmo, weapon.Ammo);
                type.MaxRange = MathF.Max(type.MaxRange, weapon.Range);
                type.MaxFireRate = MathF.Max(type.MaxFireRate, weapon.FireRate);
                var item = ItemOf(weapon);
                // A repeated id replaces the earlier entry here, though both items would stay in
                // their lists; ids must therefore be unique across all types.
                PageData.WeaponItemDic[item.Id] = item;
                type.WeaponItemList.Add(item);
            }

            SortByPrice(type.WeaponItemList);
            // Keeps the first type as the selected tab; later ones leave it alone.
            PageData.SelectWeaponTypeData ??= type;
            PageData.WeaponTypeList.Add(type);
        }
    }

    /// <summary>
    /// Copies the figures as they stand now; later changes arrive through the listeners. A negative
    /// obtained count is stored as 0.
    /// </summary>
    private static WeaponItemData ItemOf(WeaponModel weapon) => new()
    {
        Id = weapon.Id,
        DisplayName = weapon.DisplayName,
        WeaponType = weapon.WeaponType,
        WeaponEnum = weapon.WeaponNameEnum,
        ApproachList = weapon.ApproachEnumList,
        PropType = weapon.PropType,
        Damage = weapon.InitDamage,
        Range = weapon.InitRange,
        FireRate = weapon.InitFireRate,
        MagazineCapacity = weapon.InitMagazineCapacity,
        Ammo = weapon.InitAmmo,
        FragmentsNumber = weapon.FragmentsNumber,
        Price = weapon.Price,
        CurFragment = weapon.CurFragment,
        UnLocked = weapon.UnLocked,
        Lv = weapon.Lv,
        TryUseCnt = weapon.TryUseCnt,
        ObtainCnt = Math.Max(0, weapon.ObtainCount),
    };

    // An exchange sort rather than a stable one: among equal prices the order is the one that players know.
    private static void SortByPrice(List<WeaponItemData> items)
    {
        // Equal prices can change places: 300 (A), 300 (B), 100 becomes 100, B, A, because the
        // first swap sends A to the end. A library sort could order them differently.
        for (var a = 0; a < items.Count - 1; a++)
        {
            for (var b = a + 1; b < items.Count; b++)
            {
                if (items[b].Price < items[a].Price)
                {
                    (items[a], items[b]) = (items[b], items[a]);
                }
            }
        }
    }

    private void OnWeaponEquip(int id)
    {
        if (Item(id) is not { } item || PageData.TypeOf(item.WeaponType) is not { } type)
        {
            return;
        }

        // Set before the panel is told, because its equip button compares this id with the item's
        // to choose between equip and equipped.
        type.EquipWeaponId = id;
        if (WeaponPanel is { IsClosed: false } panel)
        {
            panel.WeaponEquipOption(item, type);
        }
    }

    /// <summary>
    /// Stores the count, with anything below zero as 0, and then redraws the row by the item's id
    /// if the panel is still there.
    /// </summary>
    private void OnObtainCntChanged(WeaponModel model)
    {
        if (Item(model.Id) is not { } item)
        {
            return;
        }

        item.ObtainCnt = Math.Max(0, model.ObtainCount);
        if (WeaponPanel is { IsClosed: false } panel)
        {
            panel.FindAndReflashWeaponItemUI(item);
        }
    }
}
