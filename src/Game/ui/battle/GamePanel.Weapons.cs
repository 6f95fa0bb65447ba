/*
 * Keeps the weapon tiles, the health and armour bars and the supply windows in step with the
 * battle. Refresh methods only display what they are given, while SwitchWeaponType, SupplyAmmo and
 * GrantPack send commands to the battle. The windows share one clock: OpenSupplyAmmoPanel stops
 * it, and each way out of a window here sets its scale back to 1. WireWindows joins the buttons to
 * these methods once, from OnInitialise, and MarkMissingAds runs from OnShow.
 */
namespace Dumari;

// The player's own state and the windows that change it: the weapon tiles, the bars, and the ammunition, grenade
// and medkit packs.
public sealed partial class GamePanel
{
    private const float HpTweenSeconds = 0.3f;

    /// <summary>At or below these points the health figure warns in yellow, then in red.</summary>
    private const float YellowHealth = 40;
    private const float RedHealth = 25;
    private static readonly Colour YellowHealthColour = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Colour RedHealthColour = new(1, 0, 0, 1);

    /// <summary>
    /// The label's own colour, read at the first RefreshHp before any warning is painted over it,
    /// so that health above 40 can restore it.
    /// </summary>
    private Colour? _hpColour;

    /// <summary>
    /// Set by OfferModeTip the first time it shows the mode's tip; later calls then do nothing.
    /// </summary>
    public bool isShowed;

    public required HudWeapons WeaponCorner;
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

    /// <summary>
    /// MarkMissingAds looks up a child named ImgNoLoadAd on each of these, so a button added here
    /// needs one.
    /// </summary>
    private IEnumerable<Button> RewardedButtons => [ImgPveTestWeapon.BtnTestWeapon, BtnGetGrenadeX5, BtnGetMedkitX5, BtnGetAmmo];

    /// <summary>
    /// Marks the tile first, then asks the battle for the weapon of that slot; the payload is the
    /// slot number, not a WeaponType.
    /// </summary>
    public void SwitchWeaponType(int weaponType)
    {
        WeaponCorner.ShowSlot(weaponType);
        Send(CmdEnum.SwitchWeapon, weaponType);
    }

    public void RefreshWeaponType(int weaponType)
    {
        WeaponCorner.ShowWeapon(weaponType, ZombieCorner.Turned);
        var sniper = weaponType == HudSlot.Sniper;
        Star.Active = !sniper;
        var mountain = ChosenMode == GameMode.MountainSniper;
        Sticks.ShowFireButtons(sniper, mountain);
        BtnAim.Active = mountain && sniper;
        // Zoom starts again at its widest with each weapon. The camera is set directly as well,
        // because RefreshFovSld reads the slider only while it is active.
        SldAimFov.Value = 0;
        Ironsights.CameraFov = WidestZoomFov;
    }

    public void RefreshMagazine(WeaponType weaponType, int clipAmmoNum, int ammo) => WeaponCorner.RefreshMagazine(weaponType, clipAmmoNum, ammo);

    /// <summary>
    /// The bar shows the share of the most health; the figure shows the points themselves, never below 0, and 0 for
    /// the fraction of a point that a fall may leave the dead: one lives on a whole point, which the figure rounds to.
    /// </summary>
    public void RefreshHp(float hp)
    {
        // An earlier fill still running would go on pulling the bar towards its old share.
        Run.Tweens.KillOn(ImgHp);
        ImgHp.FillTo(hp, HpTweenSeconds);
        // To the thousandth: the share times the most gives the points back up to the float's last digit.
        var points = MathF.Round(hp * (FPSPlayer.Instance?.maximumHitPoints ?? PlayerModelProxy.Player.BloodVolume), 3);
        points = points < FPSPlayer.AliveHitPoints ? 0 : points;
        // Must come before the colour is changed below, or a warning colour would be kept as the
        // normal one.
        _hpColour ??= TxtHp.Colour;
        TxtHp.Text = $"{Math.Round(points, MidpointRounding.ToEven)}";
        // The limits are points, not shares: with a most of 200, a share of 0.2 is 40 points and
        // shows yellow. Red is tested first, since 25 or less also passes the yellow test.
        TxtHp.Colour = points <= RedHealth ? RedHealthColour : points <= YellowHealth ? YellowHealthColour : _hpColour.Value;
    }

    public void RefreshHelmetDurability(float durability) => ImgHelmetDurability.Fill = durability;

    public void RefreshShoesDurability(float durability) => ImgShoesDurability.Fill = durability;

    public void OpenSupplyAmmoPanel(int num)
    {
        Run.Clock.Scale = 0;
        ImgAmmoOut.Active = true;
        TxtAmmoNum.Text = $"+{num}";
    }

    /// <summary>
    /// The clock, the window and the command all wait in the callback, so the match stays stopped
    /// until BattleOffers runs it.
    /// </summary>
    public void SupplyAmmo() => BattleOffers.Reward("GamePanelAddAmmo", () =>
    {
        Run.Clock.Scale = 1;
        ImgAmmoOut.Active = false;
        Send(CmdEnum.SupplyAmmo);
    });

    /// <summary>
    /// Only grenades and medkits pass their count on; any other prop is shown with 0.
    /// </summary>
    public void GetGood(PropEnum propEnum, int goodNum) =>
        BattleOffers.ShowObtained(propEnum, propEnum is PropEnum.Grenade or PropEnum.BloodPack ? goodNum : 0);

    private void WireWindows()
    {
        ImgPveTestWeapon.Wire();
        // Handlers are added, not replaced, so wiring twice would make one press act twice.
        BtnGetAmmo.Clicked += SupplyAmmo;
        // Leaving the ammunition window without a supply also moves to another slot, as the one in
        // hand has run out.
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

    /// <summary>
    /// The mark is set from a single reading, so it stays as it was until this is called again.
    /// </summary>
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

    /// <summary>
    /// The 5 sent to the battle and the 5 shown to the player are separate figures and have to be
    /// changed together.
    /// </summary>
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
        // Hidden directly rather than through their close buttons, because the ammunition window's
        // would also switch the weapon and send a command.
        foreach (var window in (ReadOnlySpan<Widget>)[ImgAmmoOut, ImgPveTestWeapon.Widget, ImgGetGrenade, ImgGetMedkit])
        {
            window.Active = false;
        }

        Run.Clock.Scale = 1;
    }
}
