/*
 * Fills the weapon choice from the page data of the battle HUD and passes the player's pick back
 * to that HUD. Wire hooks up the buttons and must run before they can respond. Open and SwitchType
 * store the chosen weapon type in the shared page data, and Refresh redraws the tabs and cards
 * from it. A pick, the start button or a count-down that runs out asks the HUD to close the
 * choice.
 */
namespace Dumari;

/// <summary>The weapon choice after a revive: three tabs of weapons to equip, and the count-down to the match.</summary>
public sealed class HudRevive : HudElement
{
    public required Widget SwitchWeapon;
    public required Label TxtSwitchWeaponTime;
    public required Button BtnStart;
    public required Button BtnSwitchAutomatic;
    public required Button BtnSwitchSniper;
    public required Button BtnSwitchPistol;

    /// <summary>
    /// The order of the children decides which offer a card shows, and each child must carry a
    /// ReviveCard. The query is lazy, so each loop walks the children afresh.
    /// </summary>
    public IEnumerable<ReviveCard> ReviveCards => SwitchWeapon.Owner.Children.Select(card => card.Get<ReviveCard>());

    private GamePageData Data => Hud.gamePageData;

    /// <summary>
    /// Call it once: a second call would add the handlers again, and one click would then act
    /// twice.
    /// </summary>
    public void Wire()
    {
        BtnStart.Clicked += Hud.HideSwitchWeaponPanle;
        BtnSwitchAutomatic.Clicked += () => SwitchType(WeaponType.Assault);
        BtnSwitchSniper.Clicked += () => SwitchType(WeaponType.Sniper);
        BtnSwitchPistol.Clicked += () => SwitchType(WeaponType.Pistol);
        foreach (var card in ReviveCards)
        {
            card.TxtEquipped.Text = Language.GetLanguage(LanguageKey.Equiped);
            card.BtnEquip.Child<Label>("TxtEquip").Text = Language.GetLanguage(LanguageKey.Equip);
            card.BtnEquipAds.Child<Label>("TxtEquip").Text = Language.GetLanguage(LanguageKey.Equip);
        }
    }

    public void Open(WeaponType weaponType)
    {
        ZelSDK.SDKMgr.Instance.ShowBanner("");
        Active = true;
        Data.ReviveWeaponType = weaponType;
        Refresh();
        UIUtil.ShowBanner2("TestWeapon");
    }

    public void SwitchType(WeaponType weaponType)
    {
        Data.ReviveWeaponType = weaponType;
        Refresh();
    }

    public void Refresh()
    {
        var data = Data;
        // A type other than pistol or sniper falls to the assault weapons. The slot goes with the
        // list, so that equipping also puts the right weapon in hand.
        var (offers, equipped, slot) = data.ReviveWeaponType switch
        {
            WeaponType.Pistol => (data.RevivePistols, data.CurEquipPistol, HudSlot.Pistol),
            WeaponType.Sniper => (data.ReviveSnipers, data.CurEquipSniper, HudSlot.Sniper),
            _ => (data.ReviveAutomatics, data.CurEquipAutomatic, HudSlot.Assault),
        };
        foreach (var (tab, type) in (ReadOnlySpan<(Button, WeaponType)>)[(BtnSwitchAutomatic, WeaponType.Assault), (BtnSwitchSniper, WeaponType.Sniper), (BtnSwitchPistol, WeaponType.Pistol)])
        {
            tab.Child("ImgSelect").Active = type == data.ReviveWeaponType;
            tab.Child("ImgUnSelect").Active = type != data.ReviveWeaponType;
        }

        var index = 0;
        foreach (var card in ReviveCards)
        {
            // Cards and offers pair up by position: with three offers and five cards, the last two
            // get null and are hidden.
            var offer = offers.ElementAtOrDefault(index++);
            card.Active = offer is not null;
            if (offer is null)
            {
                continue;
            }

            card.ImgIcon.Show(GamePanel.weaponPath + offer.Name);
            card.TxtName.Text = offer.ShownName;
            var isEquipped = offer.Name == equipped?.Name;
            // At most one of the three shows: the label if equipped, else the plain button if
            // unlocked, else the ad button.
            card.BtnEquip.Active = offer.UnLocked && !isEquipped;
            card.BtnEquipAds.Active = !offer.UnLocked && !isEquipped;
            card.TxtEquipped.Active = isEquipped;
            // Refresh runs again on the same cards, so the old handlers must go first, or one
            // click would also equip weapons shown earlier.
            card.BtnEquip.RemoveClickListeners();
            card.BtnEquipAds.RemoveClickListeners();
            var (type, chosen) = (data.ReviveWeaponType, offer);
            card.BtnEquip.Clicked += () => Equip(type, chosen, slot);
            card.BtnEquipAds.Clicked += () => BattleOffers.Reward("PVPSwitchWeapon", () => Equip(type, chosen, slot));
            card.BtnEquipAds.Child("ImgNoLoadAd").Active = !BattleOffers.RewardLoaded;
        }
    }

    public void CountDown(int time)
    {
        TxtSwitchWeaponTime.Text = Tools.NumToTime(time);
        // Zero or less closes the choice, but only while it is open.
        if (time <= 0 && Active)
        {
            Hud.HideSwitchWeaponPanle();
        }
    }

    /// <summary>Closes the choice, and lets the battle go on.</summary>
    public void Hide()
    {
        Active = false;
        GamePanel.Send(CmdEnum.ReviveOver);
        BattleOffers.HideBanners();
    }

    private void Equip(WeaponType type, ReviveWeapon weapon, int slot)
    {
        BattleOffers.Equip(type, weapon.ID);
        Hud.SwitchWeaponType(slot);
        Hud.HideSwitchWeaponPanle();
    }
}
