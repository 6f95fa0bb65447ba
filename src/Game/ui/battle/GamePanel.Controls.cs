namespace Dumari;

// The tiles of the battle and the commands they send; the touch sticks are an element of their own, and
// DesktopControls plays the same tiles from the keyboard and mouse.
public sealed partial class GamePanel
{
    private const float SlowestLook = 0.1f;

    private readonly DesktopControls m_Controls;

    public GamePanel() => m_Controls = new DesktopControls(this);

    public required HudControls Sticks;
    public required Slider SldAimFov;
    public required Button BtnAim;
    public required Button BtnSquat;
    public required Button BtnJump;
    public required Button BtnGrenade;
    public required Button BtnMedkit;
    public required Label TxtGrenadeNum;
    public required Label TxtMedkitNum;
    public required Button btnPause;
    public required Button BtnPickupWeapon;
    public required Picture ImgPickupWeapon;
    public required Label TxtPickUp;
    public required Button BtnChangeWeapon;
    public required Button BtnChangeWeapon2;
    public required Label TxtShop;

    /// <summary>How much of a finger's or the mouse's movement turns the view: less the further the zoom slider goes.</summary>
    internal float LookScale => MathF.Max(1 - SldAimFov.Value, SlowestLook);

    public void Aim() => Send(CmdEnum.Aim, !(FPSPlayer.Instance?.zoomed ?? false));

    public void Reload() => Clicked(CmdEnum.Reload);

    public void Squat() => Clicked(CmdEnum.Squat);

    public void Jump() => Clicked(CmdEnum.Jump);

    public void Grenade() => Clicked(CmdEnum.Grenade);

    public void Medkit() => Clicked(CmdEnum.Medkit);

    public void OpenSetting() => Clicked(CmdEnum.GamePause);

    public void OpenZombieBuff() => Send(CmdEnum.OpenZombieBuff);

    public void PickUpWeapon(string weaponName) => Send(CmdEnum.PickUpWeapon, weaponName);

    public void NewOpenChangeWeapon()
    {
        Run.Clock.Scale = 0;
        Run.Panels.Open<GameStorePanel>(CanvasLayer.Common);
    }

    /// <summary>Out of ammunition: on to the next slot.</summary>
    public void SwitchNextWeapon()
    {
        Run.Clock.Scale = 1;
        ImgAmmoOut.Active = false;
        var next = WeaponCorner.m_UIWeaponType + 1 >= 4 ? 0 : WeaponCorner.m_UIWeaponType + 1;
        SwitchWeaponType(ChosenMode == GameMode.Annihilate ? HudSlot.Knife : next);
    }

    /// <summary>
    /// On a ladder or under water the weapon is lowered: the tiles that bring one to hand, a weapon on the ground's too,
    /// take no press, and look it.
    /// </summary>
    public void RefreshWeaponLowered()
    {
        var lowered = FPSPlayer.Instance?.FPSWalkerComponent is { hideWeapon: true };
        if (lowered == !BtnGrenade.Usable)
        {
            return;
        }

        foreach (var tile in (IEnumerable<Button>)[BtnGrenade, BtnPickupWeapon, .. WeaponCorner.SlotButtons])
        {
            tile.Usable = !lowered;
        }
    }

    public void RefreshGrenadeNum(int num) => TxtGrenadeNum.Text = $"{num}";

    public void RefreshMedkitNum(int num) => TxtMedkitNum.Text = $"{num}";

    public void SetSquat(bool isSquat)
    {
        BtnSquat.Owner.Children[0].Active = !isSquat;
        BtnSquat.Owner.Children[1].Active = isSquat;
    }

    public void GetDrowWweapon(string weaponName)
    {
        ImgPickupWeapon.Show(weaponPath + weaponName);
        BtnPickupWeapon.RemoveClickListeners();
        BtnPickupWeapon.Clicked += () => PickUpWeapon(weaponName);
        BtnPickupWeapon.Active = true;
    }

    public void LeaveDrowWweapon(string weaponName)
    {
        BtnPickupWeapon.Active = false;
        BtnPickupWeapon.RemoveClickListeners();
    }

    internal static void Send(CmdEnum id, object? payload = null) => CommandDispatcher.Instance.Dispatch(id, payload);

    private static void Clicked(CmdEnum id)
    {
        Send(id);
        GameAudioControl.PlaySound("btn");
    }

    private void WireControls()
    {
        BtnAim.Clicked += Aim;
        WeaponCorner.BtnReload.Clicked += Reload;
        BtnSquat.Clicked += Squat;
        BtnJump.Clicked += Jump;
        BtnGrenade.Clicked += Grenade;
        BtnMedkit.Clicked += Medkit;
        btnPause.Clicked += OpenSetting;
        ZombieCorner.BtnZombieSkill.Clicked += OpenZombieBuff;
        BtnChangeWeapon.Clicked += NewOpenChangeWeapon;
        BtnChangeWeapon2.Clicked += NewOpenChangeWeapon;
        var slot = 0;
        foreach (var button in WeaponCorner.SlotButtons)
        {
            var chosen = slot++;
            button.Clicked += () => SwitchWeaponType(chosen);
        }

        TxtPickUp.Text = Language.GetLanguage(LanguageKey.PickUp);
        TxtShop.Text = Language.GetLanguage(LanguageKey.Shop);
        BtnPickupWeapon.Active = false;
    }
}
