namespace Dumari;

// The player's own state and the windows that change it: slots, ammunition, bars, and the ammunition, grenade and
// medkit packs.
public sealed partial class GamePanel
{
    private const float HpTweenSeconds = 0.3f;
    private const float DimSlotAlpha = 145f / 255;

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

    private IEnumerable<Button> RewardedButtons => [ImgPveTestWeapon.BtnTestWeapon, BtnGetGrenadeX5, BtnGetMedkitX5, BtnGetAmmo];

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

        if (weaponType == HudSlot.Knife)
        {
            ShowBladeCard();
        }
        else if (EquippedIn(gamePageData.CurWeaponType) is { } equipped)
        {
            ImgCurWeaponIcon.Show(weaponPath + (GunInHand() ?? equipped.Name));
            ImgCurWeaponIcon.Active = TxtCurClipAmmo.Active = TxtCurAmmo.Active = true;
            BtnReload.Active = !ZombieCorner.Turned;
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

    /// <summary>
    /// The gun in hand, which the card names rather than the slot's equipped one: a weapon picked up from the ground or
    /// lent for a trial is nobody's equipment.
    /// </summary>
    private static string? GunInHand() =>
        FPSPlayer.Instance?.PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent?.WeaponName is { } name
            && Enum.TryParse<WeaponEnum>(name, out var weapon)
            && WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon) is { WeaponType: WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG }
            ? name
            : null;

    /// <summary>
    /// A blade counts no rounds: the card shows the blade in hand, and nothing at all for bare hands; nor is there
    /// anything to reload.
    /// </summary>
    private void ShowBladeCard()
    {
        var blade = FPSPlayer.Instance?.PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent?.WeaponName;
        if (blade is not null)
        {
            ImgCurWeaponIcon.Show(weaponPath + blade);
        }

        ImgCurWeaponIcon.Active = blade is not null;
        TxtCurClipAmmo.Active = TxtCurAmmo.Active = BtnReload.Active = false;
    }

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

    private void WireWindows()
    {
        ImgPveTestWeapon.Wire();
        BtnGetAmmo.Clicked += SupplyAmmo;
        BtnCancelAmmo.Clicked += SwitchNextWeapon;
        BtnCloseAmmo.Clicked += SwitchNextWeapon;
        ImgSwitchWeapon.Wire();
        BtnCloseGetGrenade.Clicked += () => CloseSupplyWindow(ImgGetGrenade);
        BtnCloseGetMedit.Clicked += () => CloseSupplyWindow(ImgGetMedkit);
        BtnGetGrenadeX5.Clicked += () => BattleOffers.Reward("GamePanelGetGrenade", () => GrantPack(CmdEnum.GetGrenade, ImgGetGrenade, PropEnum.Grenade));
        BtnGetMedkitX5.Clicked += () => BattleOffers.Reward("GamePanelGetMedkit", () => GrantPack(CmdEnum.GetMedkit, ImgGetMedkit, PropEnum.BloodPack));
        foreach (var (label, key) in (ReadOnlySpan<(Label, LanguageKey)>)[
            (TxtCancelAmmo, LanguageKey.Cancel), (TxtCancel, LanguageKey.Cancel), (TxtCancel1, LanguageKey.Cancel),
            (TxtInvincible, LanguageKey.Invincible), (TxtRevive, LanguageKey.Reviving), (TxtTrial, LanguageKey.Trial),
            (TxtMoreProps1, LanguageKey.MoreProps), (TxtMoreProps2, LanguageKey.MoreProps),
            (TxtWatchAd, LanguageKey.WatchAd), (TxtWatchAd1, LanguageKey.WatchAd),
            (TxtWatchAd3, LanguageKey.WatchAd), (TxtGetNow1, LanguageKey.GetNow), (TxtGetAmmo, LanguageKey.WatchAdsToGetAmmo)])
        {
            label.Text = Language.GetLanguage(key);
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

    /// <summary>Closes every window that stopped the match, and lets the match run again.</summary>
    private void CloseStoppingWindows()
    {
        foreach (var window in (ReadOnlySpan<Widget>)[ImgAmmoOut, ImgPveTestWeapon.Widget, ImgGetGrenade, ImgGetMedkit])
        {
            window.Active = false;
        }

        Run.Clock.Scale = 1;
    }
}
