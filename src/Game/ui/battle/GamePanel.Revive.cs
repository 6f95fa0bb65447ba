namespace Dumari;

// The weapon choice after a revive, and the shields of the invincible and reviving times.
public sealed partial class GamePanel
{
    public required Widget SwitchWeapon;
    public required Label TxtSwitchWeaponTime;
    public required Button BtnStart;
    public required Button BtnSwitchAutomatic;
    public required Button BtnSwitchSniper;
    public required Button BtnSwitchPistol;
    public required Widget ImgInvincible;
    public required Picture ImgInvincibleValue;
    public required Label TxtInvincible;
    public required Widget ImgReviveTime;
    public required Picture ImgReviveValue;
    public required Label TxtRevive;

    private IEnumerable<ReviveCard> ReviveCards => SwitchWeapon.Owner.Children.Select(card => card.Get<ReviveCard>());

    /// <summary>
    /// The weapon choice after a revive. It lets go of the sticks first: a finger lifted while it is up is never
    /// seen, and would walk or turn the player on for ever once it closes.
    /// </summary>
    public void OpenSwitchWeaponPanle(WeaponType weaponType)
    {
        DropFingers();
        m_Controls.Release();
        ZelSDK.SDKMgr.Instance.ShowBanner("");
        ImgSwitchWeapon.Active = true;
        gamePageData.ReviveWeaponType = weaponType;
        RefreshReviveWeapons();
        UIUtil.ShowBanner2("TestWeapon");
    }

    public void ReviveSwitchWeaponType(WeaponType weaponType)
    {
        gamePageData.ReviveWeaponType = weaponType;
        RefreshReviveWeapons();
    }

    public void RefreshReviveWeapons()
    {
        var data = gamePageData;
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
            var offer = offers.ElementAtOrDefault(index++);
            card.Active = offer is not null;
            if (offer is null)
            {
                continue;
            }

            card.ImgIcon.Show(weaponPath + offer.Name);
            card.TxtName.Text = offer.Name;
            var isEquipped = offer.Name == equipped?.Name;
            card.BtnEquip.Active = offer.UnLocked && !isEquipped;
            card.BtnEquipAds.Active = !offer.UnLocked && !isEquipped;
            card.TxtEquipped.Active = isEquipped;
            card.BtnEquip.RemoveClickListeners();
            card.BtnEquipAds.RemoveClickListeners();
            var (type, chosen) = (data.ReviveWeaponType, offer);
            card.BtnEquip.Clicked += () => EquipRevived(type, chosen, slot);
            card.BtnEquipAds.Clicked += () => BattleOffers.Reward("PVPSwitchWeapon", () => EquipRevived(type, chosen, slot));
            card.BtnEquipAds.Child("ImgNoLoadAd").Active = !BattleOffers.RewardLoaded;
        }
    }

    public void SwitchWeaponCountDown(int time)
    {
        TxtSwitchWeaponTime.Text = Tools.NumToTime(time);
        if (time <= 0 && ImgSwitchWeapon.Active)
        {
            HideSwitchWeaponPanle();
        }
    }

    public void HideSwitchWeaponPanle()
    {
        if (!isShowed)
        {
            ShowOperateTip();
            isShowed = true;
        }

        ImgSwitchWeapon.Active = false;
        Send(CmdEnum.ReviveOver);
        BattleOffers.HideBanners();
    }

    public void ShowInvincibleTime(float time)
    {
        ImgInvincible.Active = time > 0;
        ImgInvincibleValue.Fill = time;
    }

    public void ShowReviveTime(float time)
    {
        ImgReviveTime.Active = time > 0;
        ImgReviveValue.Fill = time;
    }

    private void EquipRevived(WeaponType type, ReviveWeapon weapon, int slot)
    {
        BattleOffers.Equip(type, weapon.ID);
        SwitchWeaponType(slot);
        HideSwitchWeaponPanle();
    }
}
