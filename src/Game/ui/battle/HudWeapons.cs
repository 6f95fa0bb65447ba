namespace Dumari;

/// <summary>The four slot tiles with their ammunition, and the card of the weapon in hand with its reload tile.</summary>
public sealed class HudWeapons : HudElement
{
    private const float DimSlotAlpha = 145f / 255;

    public int m_UIWeaponType;

    /// <summary>The rounds that each slot's gun holds beyond its magazine, as last reported.</summary>
    private readonly Dictionary<int, int> m_Reserves = [];

    public required Widget PlayerInformation;
    public required Button BtnAutomatic;
    public required Button BtnSniper;
    public required Button BtnBlasting;
    public required Button BtnPistol;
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
    public required Button BtnReload;
    public required Widget ImgShopPos;

    /// <summary>The buttons that a key stands for, in the key table's order.</summary>
    internal IEnumerable<Button> SlotButtons => [BtnAutomatic, BtnSniper, BtnBlasting, BtnPistol];

    /// <summary>The slot that the tile stands for.</summary>
    internal int SlotOf(Button slotButton) => SlotButtons.ToList().IndexOf(slotButton);

    /// <summary>Shows the weapon in hand: its slot and its card, or the blade's, and the reload tile where a gun has one.</summary>
    public void ShowWeapon(int weaponType, bool turned)
    {
        if (weaponType <= 3)
        {
            ShowSlot(weaponType);
        }

        if (weaponType == HudSlot.Knife)
        {
            ShowBladeCard();
        }
        else if (EquippedIn(Hud.gamePageData.CurWeaponType) is { } equipped)
        {
            ImgCurWeaponIcon.Show(GamePanel.weaponPath + (GunInHand() ?? equipped.Name));
            ImgCurWeaponIcon.Active = TxtCurClipAmmo.Active = TxtCurAmmo.Active = true;
            BtnReload.Active = !turned;
        }
    }

    public void RefreshMagazine(WeaponType weaponType, int clipAmmoNum, int ammo)
    {
        var (clip, reserve) = SlotAmmo(BattleOffers.SlotOf(weaponType));
        if (weaponType is not (WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG) || clip is null || reserve is null)
        {
            return;
        }

        (clip.Text, reserve.Text) = ($"{clipAmmoNum}", $"/{ammo}");
        m_Reserves[BattleOffers.SlotOf(weaponType)] = ammo;
        if (BattleOffers.SlotOf(weaponType) == Hud.gamePageData.CurWeaponType)
        {
            (TxtCurClipAmmo.Text, TxtCurAmmo.Text) = (clip.Text, reserve.Text);
            GreyReload();
        }
    }

    /// <summary>With no round left to load, the reload tile is greyed, as R does nothing then.</summary>
    private void GreyReload() => BtnReload.Usable = m_Reserves.GetValueOrDefault(Hud.gamePageData.CurWeaponType, 1) > 0;

    /// <summary>The weapon in hand shows its own rounds at once, not the last weapon's until it next fires.</summary>
    public void ShowSlot(int slot)
    {
        m_UIWeaponType = slot;
        Hud.gamePageData.CurWeaponType = slot;
        if (SlotAmmo(slot) is var (clip, reserve) && clip is not null && reserve is not null)
        {
            (TxtCurClipAmmo.Text, TxtCurAmmo.Text) = (clip.Text, reserve.Text);
        }

        GreyReload();

        var index = 0;
        foreach (var button in SlotButtons)
        {
            var chosen = index == slot;
            button.Child("ImgEquip").Active = chosen;
            var icon = button.Child<Picture>("ImgIcon");
            icon.Colour = Colour.White.WithAlpha(chosen ? 1 : DimSlotAlpha);
            if (EquippedIn(index) is { } equipped)
            {
                icon.Show(GamePanel.weaponPath + equipped.Name);
            }

            index++;
        }
    }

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

    private (Label? Clip, Label? Reserve) SlotAmmo(int slot) => slot switch
    {
        HudSlot.Pistol => (TxtPistolClipAmmo, TxtPistolAmmo),
        HudSlot.Assault => (TxtAutomaticClipAmmo, TxtAutomaticAmmo),
        HudSlot.Sniper => (TxtSniperClipAmmo, TxtSniperAmmo),
        HudSlot.RPG => (TxtBlastingClipAmmo, TxtBlastingAmmo),
        _ => default,
    };

    /// <summary>Has the weapon card and the slot tiles paint, as they are prepared, the icons of these weapons.</summary>
    public void ExpectIcons(IReadOnlyCollection<string> spritePaths)
    {
        ImgCurWeaponIcon.Expect(spritePaths);
        foreach (var button in SlotButtons)
        {
            button.Child<Picture>("ImgIcon").Expect(spritePaths);
        }
    }

    /// <summary>The weapons equipped in the slots.</summary>
    public IEnumerable<string> EquippedNames() =>
        Enumerable.Range(0, SlotButtons.Count()).Select(EquippedIn).OfType<ReviveWeapon>().Select(weapon => weapon.Name);

    private ReviveWeapon? EquippedIn(int slot)
    {
        var data = Hud.gamePageData;
        return slot switch
        {
            HudSlot.Assault => data.CurEquipAutomatic,
            HudSlot.Sniper => data.CurEquipSniper,
            HudSlot.RPG => data.CurEquipRPG,
            HudSlot.Pistol => data.CurEquipPistol,
            _ => null,
        };
    }

    /// <summary>
    /// A blade counts no rounds: the card shows the blade in hand, and nothing at all for bare hands; nor is there
    /// anything to reload.
    /// </summary>
    private void ShowBladeCard()
    {
        var blade = FPSPlayer.Instance?.PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent?.WeaponName;
        if (blade is not null)
        {
            ImgCurWeaponIcon.Show(GamePanel.weaponPath + blade);
        }

        ImgCurWeaponIcon.Active = blade is not null;
        TxtCurClipAmmo.Active = TxtCurAmmo.Active = BtnReload.Active = false;
    }
}
