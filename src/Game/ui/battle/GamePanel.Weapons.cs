namespace Dumari;

// The player's own state and the windows that change it: slots, ammunition, bars, the revive choice, the trial offer,
// the zombie controls, and the grenade and medkit packs.
public sealed partial class GamePanel
{
    private const float HpTweenSeconds = 0.3f;
    private const float DimSlotAlpha = 145f / 255;
    private const float ZombieAttackPercent = 50;

    public int m_UIWeaponType;
    public bool isShowed;

    public required Widget PlayerInformation;
    public required Label TxtAutomaticClipAmmo;
    public required Label TxtAutomaticAmmo;
    public required Label TxtSniperClipAmmo;
    public required Label TxtSniperAmmo;
    public required Label TxtBlastingClipAmmo;
    public required Label TxtBlastingAmmo;
    public required Label TxtPistolClipAmmo;
    public required Label TxtPistolAmmo;
    public required Widget CurWeapon;
    public required Picture ImgCurWeaponIcon;
    public required Label TxtCurClipAmmo;
    public required Label TxtCurAmmo;
    public required Picture ImgHp;
    public required Label TxtHp;
    public required Widget ImgZombieHpBg;
    public required Picture ImgHelmetDurability;
    public required Picture ImgShoesDurability;
    public required Widget ImgAmmoOut;
    public required Label TxtAmmoNum;
    public required Label TxtGetAmmo;
    public required Button BtnGetAmmo;
    public required Label TxtWatchAd1;
    public required Label TxtGetNow1;
    public required Button BtnCancelAmmo;
    public required Label TxtCancelAmmo;
    public required Button BtnCloseAmmo;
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
    public required Widget ImgPveTestWeapon;
    public required Picture ImgTestWeapon;
    public required Label TxtTestWeaponName;
    public required Label TxtWeaponLv;
    public required Button BtnTestWeapon;
    public required Label TxtWatchAd2;
    public required Label TxtTryNow2;
    public required Button BtnCloseTest;
    public required Button BtnCancelTest;
    public required Label TxtCancelTest;
    public required Button BtnOpenTestWeapon;
    public required Picture ImgOpenTestWeaponIcon;
    public required Label TxtTrial;
    public required Widget ZombieUI;
    public required Widget ZombieBuff;
    public required Picture ImgZombieSkillCd;
    public required Label TxtZombieCountDown;
    public required Widget ZombieAtkUp;
    public required Label TxtZombieAtkValue;
    public required Widget ImgZombieArmL;
    public required Widget ImgZombieArmR;
    public required Widget ImgGetGrenade;
    public required Label TxtMoreProps1;
    public required Button BtnGetGrenadeX5;
    public required Label TxtWatchAd3;
    public required Button BtnCloseGetGrenade;
    public required Label TxtCancel1;
    public required Widget ImgGetMedkit;
    public required Label TxtMoreProps2;
    public required Button BtnGetMedkitX5;
    public required Label TxtWatchAd;
    public required Button BtnCloseGetMedit;
    public required Label TxtCancel;

    private IEnumerable<ReviveCard> ReviveCards => SwitchWeapon.Owner.Children.Select(card => card.Get<ReviveCard>());

    private IEnumerable<Button> RewardedButtons => [BtnTestWeapon, BtnGetGrenadeX5, BtnGetMedkitX5, BtnGetAmmo];

    public void SwitchWeaponType(int weaponType)
    {
        ShowSlot(weaponType);
        Send(CmdEnum.SwitchWeapon, weaponType);
    }

    public void RefreshWeaponType(int weaponType)
    {
        if (weaponType <= 3)
        {
            ShowSlot(weaponType);
        }

        if (EquippedIn(gamePageData.CurWeaponType) is { } equipped)
        {
            ImgCurWeaponIcon.Show(weaponPath + equipped.Name);
        }

        var sniper = weaponType == HudSlot.Sniper;
        Star.Active = !sniper;
        ImgAimL.Active = sniper;
        ImgFireL.Active = !sniper;
        var mountain = ChosenMode == GameMode.MountainSniper;
        ImgAimR.Active = !mountain && sniper;
        ImgFireR.Active = mountain || !sniper;
        BtnAim.Active = mountain && sniper;
        SldAimFov.Value = 0;
        Ironsights.CameraFov = WidestZoomFov;
    }

    public void RefreshMagazine(WeaponType weaponType, int clipAmmoNum, int ammo)
    {
        var (clip, reserve) = SlotAmmo(BattleOffers.SlotOf(weaponType));
        if (weaponType is not (WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG) || clip is null || reserve is null)
        {
            return;
        }

        (clip.Text, reserve.Text) = ($"{clipAmmoNum}", $"/{ammo}");
        if (BattleOffers.SlotOf(weaponType) == gamePageData.CurWeaponType)
        {
            (TxtCurClipAmmo.Text, TxtCurAmmo.Text) = (clip.Text, reserve.Text);
        }
    }

    public void RefreshHp(float hp)
    {
        Run.Tweens.KillOn(ImgHp);
        ImgHp.FillTo(hp, HpTweenSeconds);
        TxtHp.Text = $"{Math.Round(Math.Clamp(hp, 0, 1) * 100, MidpointRounding.ToEven)}";
    }

    public void RefreshHelmetDurability(float durability) => ImgHelmetDurability.Fill = durability;

    public void RefreshShoesDurability(float durability) => ImgShoesDurability.Fill = durability;

    public void OpenSupplyAmmoPanel(int num)
    {
        Run.Clock.Scale = 0;
        ImgAmmoOut.Active = true;
        TxtAmmoNum.Text = $"+{num}";
    }

    public void SupplyAmmo() => BattleOffers.Reward("GamePanelAddAmmo", () =>
    {
        Run.Clock.Scale = 1;
        ImgAmmoOut.Active = false;
        Send(CmdEnum.SupplyAmmo);
    });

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

    /// <summary>Fills the trial offer, and opens it where the mode offers it at once.</summary>
    public IEnumerator<Wait> OpenPveTestWeapon(bool isOpen)
    {
        yield return Wait.RealSeconds(0.2f);
        if (!DrawTrialWeapon())
        {
            ImgPveTestWeapon.Active = false;
            BattleOffers.HideBanners();
            yield break;
        }

        if (isOpen)
        {
            ImgPveTestWeapon.Active = true;
            if (MatchMode is GameMode.Mission or GameMode.MountainSniper)
            {
                Run.Clock.Scale = 0;
            }

            BattleOffers.ShowBanners();
        }

        ShowTrialWeapon();
        TxtWeaponLv.Active = MatchMode is GameMode.Mission or GameMode.MountainSniper;
        BtnTestWeapon.RemoveClickListeners();
        BtnTestWeapon.Clicked += AcceptTrialWeapon;
        BtnCloseTest.RemoveClickListeners();
        BtnCloseTest.Clicked += DeclineTrialWeapon;
        BtnCancelTest.RemoveClickListeners();
        BtnCancelTest.Clicked += DeclineTrialWeapon;
        TxtCancelTest.Text = Language.GetLanguage(LanguageKey.Cancel);
        BtnOpenTestWeapon.Active = true;
        BtnOpenTestWeapon.RemoveClickListeners();
        BtnOpenTestWeapon.Clicked += AcceptTrialWeapon;
    }

    public void ChangeZombieUI()
    {
        foreach (var widget in (ReadOnlySpan<Widget>)[BtnAutomatic, BtnSniper, BtnBlasting, BtnPistol, BtnGrenade, BtnChangeWeapon, BtnChangeWeapon2, BtnReload, ImgNpcPos.Parent ?? ImgNpcPos, ZombieAtkUp, ImgAimR, ImgFireR, ImgAimL, ImgFireL])
        {
            widget.Active = false;
        }

        foreach (var widget in (ReadOnlySpan<Widget>)[ImgZombieHpBg, BtnZombieSkill, ZombieUI, ImgZombieArmR, ImgZombieArmL])
        {
            widget.Active = true;
        }

        CloseStore();
    }

    public void ZombieBuffing(bool b)
    {
        ZombieBuff.Active = b;
        ZombieUI.Active = !b;
    }

    /// <summary>The skill's tile, and its key, are out of use while it cools down.</summary>
    public void ZombieSkillCD(float value)
    {
        ImgZombieSkillCd.Fill = value;
        BtnZombieSkill.Usable = value <= 0;
    }

    public void ZombieCountDown(float value)
    {
        (TxtZombieCountDown.Parent ?? TxtZombieCountDown).Active = value > 0;
        TxtZombieCountDown.Text = $"{Language.GetLanguage(LanguageKey.ZombieAppear)}:{MathF.Ceiling(value)}";
    }

    public void ZombieAttackUp(int value) => TxtZombieAtkValue.Text = $"{value * ZombieAttackPercent}%";

    public void GetGood(PropEnum propEnum, int goodNum) =>
        BattleOffers.ShowObtained(propEnum, propEnum is PropEnum.Grenade or PropEnum.BloodPack ? goodNum : 0);

    /// <summary>The slot that the tile stands for.</summary>
    internal int SlotOf(Button slotButton) => SlotButtons.ToList().IndexOf(slotButton);

    private (Label? Clip, Label? Reserve) SlotAmmo(int slot) => slot switch
    {
        HudSlot.Pistol => (TxtPistolClipAmmo, TxtPistolAmmo),
        HudSlot.Assault => (TxtAutomaticClipAmmo, TxtAutomaticAmmo),
        HudSlot.Sniper => (TxtSniperClipAmmo, TxtSniperAmmo),
        HudSlot.RPG => (TxtBlastingClipAmmo, TxtBlastingAmmo),
        _ => default,
    };

    private ReviveWeapon? EquippedIn(int slot) => slot switch
    {
        HudSlot.Assault => gamePageData.CurEquipAutomatic,
        HudSlot.Sniper => gamePageData.CurEquipSniper,
        HudSlot.RPG => gamePageData.CurEquipRPG,
        HudSlot.Pistol => gamePageData.CurEquipPistol,
        _ => null,
    };

    /// <summary>The weapon in hand shows its own rounds at once, not the last weapon's until it next fires.</summary>
    private void ShowSlot(int slot)
    {
        m_UIWeaponType = slot;
        gamePageData.CurWeaponType = slot;
        if (SlotAmmo(slot) is var (clip, reserve) && clip is not null && reserve is not null)
        {
            (TxtCurClipAmmo.Text, TxtCurAmmo.Text) = (clip.Text, reserve.Text);
        }

        var index = 0;
        foreach (var button in SlotButtons)
        {
            var chosen = index == slot;
            button.Child("ImgEquip").Active = chosen;
            var icon = button.Child<Picture>("ImgIcon");
            icon.Colour = Colour.White.WithAlpha(chosen ? 1 : DimSlotAlpha);
            if (EquippedIn(index) is { } equipped)
            {
                icon.Show(weaponPath + equipped.Name);
            }

            index++;
        }
    }

    private void EquipRevived(WeaponType type, ReviveWeapon weapon, int slot)
    {
        BattleOffers.Equip(type, weapon.ID);
        SwitchWeaponType(slot);
        HideSwitchWeaponPanle();
    }

    private bool DrawTrialWeapon()
    {
        if (gamePanelMediator is not { } mediator)
        {
            return false;
        }

        mediator.InitWeaponList();
        return gamePageData.PveRandomWeapon();
    }

    /// <summary>What the offer shows is what it grants: the weapon of the draw that stands.</summary>
    private void ShowTrialWeapon()
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        ImgTestWeapon.Show(weaponPath + weapon.Name);
        TxtTestWeaponName.Text = weapon.Name;
        TxtWeaponLv.Text = $"Lv:{weapon.WeaponLv}";
        ImgOpenTestWeaponIcon.Show(weaponPath + weapon.Name);
    }

    private void AcceptTrialWeapon() => BattleOffers.Reward("PveTryWeapon", () =>
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        var type = gamePageData.PveTestWeaponType;
        BattleOffers.Equip(type, weapon.ID);
        SwitchWeaponType(BattleOffers.SlotOf(type));
        HideSwitchWeaponPanle();
        ImgPveTestWeapon.Active = false;
        BattleOffers.HideBanners();
        Run.Clock.Scale = 1;
        DrawTrialWeapon();
        ShowTrialWeapon();
        BattleOffers.Click();
    });

    private void DeclineTrialWeapon()
    {
        Run.Clock.Scale = 1;
        DrawTrialWeapon();
        ShowTrialWeapon();
        ImgPveTestWeapon.Active = false;
        BattleOffers.Click();
        BattleOffers.HideBanners();
    }

    private void WireWindows()
    {
        BtnGetAmmo.Clicked += SupplyAmmo;
        BtnCancelAmmo.Clicked += SwitchNextWeapon;
        BtnCloseAmmo.Clicked += SwitchNextWeapon;
        BtnStart.Clicked += HideSwitchWeaponPanle;
        BtnSwitchAutomatic.Clicked += () => ReviveSwitchWeaponType(WeaponType.Assault);
        BtnSwitchSniper.Clicked += () => ReviveSwitchWeaponType(WeaponType.Sniper);
        BtnSwitchPistol.Clicked += () => ReviveSwitchWeaponType(WeaponType.Pistol);
        BtnCloseGetGrenade.Clicked += () => CloseSupplyWindow(ImgGetGrenade);
        BtnCloseGetMedit.Clicked += () => CloseSupplyWindow(ImgGetMedkit);
        BtnGetGrenadeX5.Clicked += () => BattleOffers.Reward("GamePanelGetGrenade", () => GrantPack(CmdEnum.GetGrenade, ImgGetGrenade, PropEnum.Grenade));
        BtnGetMedkitX5.Clicked += () => BattleOffers.Reward("GamePanelGetMedkit", () => GrantPack(CmdEnum.GetMedkit, ImgGetMedkit, PropEnum.BloodPack));
        foreach (var (label, key) in (ReadOnlySpan<(Label, LanguageKey)>)[
            (TxtCancelAmmo, LanguageKey.Cancel), (TxtCancel, LanguageKey.Cancel), (TxtCancel1, LanguageKey.Cancel),
            (TxtInvincible, LanguageKey.Invincible), (TxtRevive, LanguageKey.Reviving), (TxtTrial, LanguageKey.Trial),
            (TxtMoreProps1, LanguageKey.MoreProps), (TxtMoreProps2, LanguageKey.MoreProps), (TxtTryNow2, LanguageKey.TryNow),
            (TxtWatchAd, LanguageKey.WatchAd), (TxtWatchAd1, LanguageKey.WatchAd), (TxtWatchAd2, LanguageKey.WatchAd),
            (TxtWatchAd3, LanguageKey.WatchAd), (TxtGetNow1, LanguageKey.GetNow), (TxtGetAmmo, LanguageKey.WatchAdsToGetAmmo)])
        {
            label.Text = Language.GetLanguage(key);
        }

        foreach (var card in ReviveCards)
        {
            card.TxtEquipped.Text = Language.GetLanguage(LanguageKey.Equiped);
            card.BtnEquip.Child<Label>("TxtEquip").Text = Language.GetLanguage(LanguageKey.Equip);
            card.BtnEquipAds.Child<Label>("TxtEquip").Text = Language.GetLanguage(LanguageKey.Equip);
        }
    }

    private void MarkMissingAds()
    {
        var loaded = BattleOffers.RewardLoaded;
        foreach (var button in RewardedButtons)
        {
            button.Child("ImgNoLoadAd").Active = !loaded;
        }
    }

    private void CloseSupplyWindow(Widget window)
    {
        Run.Clock.Scale = 1;
        window.Active = false;
    }

    private void GrantPack(CmdEnum command, Widget window, PropEnum prop)
    {
        Run.Clock.Scale = 1;
        Send(command, 5);
        window.Active = false;
        GetGood(prop, 5);
    }

    /// <summary>The battle store goes when the player turns zombie, and with it the stop it made.</summary>
    private static void CloseStore()
    {
        if (Run.Panels.Find<GameStorePanel>() is { } store)
        {
            store.Close();
            Run.Clock.Scale = 1;
        }
    }

    /// <summary>Closes every window that stopped the match, and lets the match run again.</summary>
    private void CloseStoppingWindows()
    {
        foreach (var window in (ReadOnlySpan<Widget>)[ImgAmmoOut, ImgPveTestWeapon, ImgGetGrenade, ImgGetMedkit])
        {
            window.Active = false;
        }

        Run.Clock.Scale = 1;
    }
}
