namespace Dumari;

/// <summary>
/// The store over a match. Everything in it is had for an ad or for nothing: an owned weapon is equipped at once, one
/// not owned is lent for the match, and grenades, medkits and coins come in packs.
/// </summary>
public sealed class GameStorePanel : Panel
{
    public const string weaponPath = "WeaponUI/";

    private const int PackSize = 5;
    private const int AdGold = 1200;
    /// <summary>The height of a row of the owned weapons' grid and of the others', gap included, in canvas units.</summary>
    public const float OwnedRow = 135, LockedRow = 160;

    public GamePanel? gamePanel;
    public GamePageData gamePageData = new();
    public List<StoreWeapon> changeWeaponBtnList = [];

    public required Button BtnWeaponType;
    public required Button BtnGrenadeType;
    public required Button BtnBloodPackType;
    public required Label TxtWeapon;
    public required Label TxtGrenade;
    public required Label TxtBloodPack;
    public required Widget ImgWeaponWindow;
    public required Widget ImgGrenadeWindow;
    public required Widget ImgBloodPackWindow;
    public required Button BtnClose;
    public required Button BtnClose2;
    public required Button BtnClose3;
    public required Button BtnCancelTest;
    public required Label TxtCancelTest;
    public required StoreWeapon BtnWeapon;
    public required StoreWeapon BtnLockWeapon;
    public required Widget GrenadeGrid;
    public required Widget BloodPackGrid;
    public required ImgAdGrenade ImgAdGrenade;
    public required ImgAdBloodPack ImgAdBloodPack;
    public required Button BtnAdGold;
    public required Widget ImgBg1;
    public required Widget ImgBg2;

    private Colour? m_TabCaptionColour;

    /// <summary>The order of the weapon page: dearest first, by an exchange sort whose order of equal prices is kept as it falls.</summary>
    public static void SortByPrice(List<WeaponModel> weapons)
    {
        for (var i = 0; i < weapons.Count - 1; i++)
        {
            for (var j = i + 1; j < weapons.Count; j++)
            {
                if (weapons[i].Price < weapons[j].Price)
                {
                    (weapons[i], weapons[j]) = (weapons[j], weapons[i]);
                }
            }
        }
    }

    /// <summary>The height of a grid of two buttons a row, with <paramref name="children"/> counting its template.</summary>
    public static float GridHeight(int children, float row) => ((((children - 1) % 2) + ((children - 1) / 2)) * row) + 10;

    public void SwitchStoreWindow(StoreWindowType storeWindowType)
    {
        AudioControl.PlayRSSound("btn");
        // As the layout coloured them, before a tab was first chosen.
        m_TabCaptionColour ??= TxtWeapon.Colour;
        var tabs = (ReadOnlySpan<(Button, Label, Widget)>)
            [(BtnWeaponType, TxtWeapon, ImgWeaponWindow), (BtnGrenadeType, TxtGrenade, ImgGrenadeWindow), (BtnBloodPackType, TxtBloodPack, ImgBloodPackWindow)];
        foreach (var (tab, caption, page) in tabs)
        {
            tab.Child("ImgSelected").Active = false;
            caption.Colour = m_TabCaptionColour.Value;
            page.Active = false;
        }

        var (chosenTab, chosenCaption, chosenPage) = storeWindowType switch
        {
            StoreWindowType.Weapon => (BtnWeaponType, TxtWeapon, ImgWeaponWindow),
            StoreWindowType.Grenade => (BtnGrenadeType, TxtGrenade, ImgGrenadeWindow),
            StoreWindowType.BloodPack => (BtnBloodPackType, TxtBloodPack, ImgBloodPackWindow),
            _ => default,
        };
        if (chosenTab is null || chosenCaption is null || chosenPage is null)
        {
            return;
        }

        // The chosen tab lies on amber, where white letters fade into it: dark ones read, as on the map pages' tabs.
        chosenTab.Child("ImgSelected").Active = true;
        chosenCaption.Colour = Colour.Black;
        chosenPage.Active = true;
        BtnClose.Active = storeWindowType != StoreWindowType.Weapon;
        BtnClose2.Active = storeWindowType == StoreWindowType.Weapon;
    }

    public void InitChangeWeaponList()
    {
        GamePanelMediator.FillChangeWeaponList(gamePageData);
        SortByPrice(gamePageData.WeaponList);
    }

    protected override void OnInitialise(PanelData? data)
    {
        gamePanel = Run.Panels.Find<GamePanel>();
        gamePageData = gamePanel?.gamePageData ?? new GamePageData();
        foreach (var close in (ReadOnlySpan<Button>)[BtnClose, BtnClose2, BtnClose3, BtnCancelTest])
        {
            close.Clicked += Resume;
        }

        BtnWeaponType.Clicked += () => SwitchStoreWindow(StoreWindowType.Weapon);
        BtnGrenadeType.Clicked += () => SwitchStoreWindow(StoreWindowType.Grenade);
        BtnBloodPackType.Clicked += () => SwitchStoreWindow(StoreWindowType.BloodPack);
        InitChangeWeaponList();
        OpenChangeWeapon();
        TxtWeapon.Text = Language.GetLanguage(LanguageKey.Weapon);
        TxtGrenade.Text = Language.GetLanguage(LanguageKey.ValueProps);
        TxtBloodPack.Text = Language.GetLanguage(LanguageKey.ValueProps);
        TxtCancelTest.Text = Language.GetLanguage(LanguageKey.Cancel);
        BtnAdGold.Clicked += WatchAdGetGold;
        (ImgBg2.Active, ImgBg1.Active) = (true, false);
        // Each supply page's grid takes the page's width, as the weapon page's do: one wider than the card, centred on
        // it, put its only cell half outside.
        (GrenadeGrid.Width, GrenadeGrid.Height, BloodPackGrid.Width, BloodPackGrid.Height) = (null, null, null, null);
        ImgAdGrenade.TxtName.Text = Language.GetLanguage(LanguageKey.Grenade);
        ImgAdBloodPack.TxtName.Text = Language.GetLanguage(LanguageKey.BloodPack);
        ImgAdGrenade.TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        ImgAdBloodPack.TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        ImgAdGrenade.BtnBuy.Clicked += () => BattleOffers.Reward("GameStoreGetGrenade", () => Grant(CmdEnum.GetGrenade));
        ImgAdBloodPack.BtnBuy.Clicked += () => BattleOffers.Reward("GameStoreGetMedkit", () => Grant(CmdEnum.GetMedkit));
        var loaded = BattleOffers.RewardLoaded;
        ImgAdGrenade.BtnBuy.Child("ImgNoLoadAd").Active = !loaded;
        ImgAdBloodPack.BtnBuy.Child("ImgNoLoadAd").Active = !loaded;
    }

    /// <summary>Opens on the weapons; the top bar counts the store as the screen in front, as it does the menu's.</summary>
    protected override void OnShow()
    {
        SwitchStoreWindow(StoreWindowType.Weapon);
        TopPanel.CurPanel = this;
    }

    private void OpenChangeWeapon()
    {
        foreach (var button in changeWeaponBtnList)
        {
            button.Owner.Destroy();
        }

        changeWeaponBtnList.Clear();
        foreach (var weapon in gamePageData.WeaponList.Where(GamePageData.ServesMode))
        {
            var button = (weapon.UnLocked ? BtnWeapon : BtnLockWeapon).Clone();
            button.ImgWeapon.Show(weaponPath + weapon.Name);
            button.TxtWeapon.Text = weapon.DisplayName;
            var (type, id, slot) = (weapon.WeaponType, weapon.Id, BattleOffers.SlotOf(weapon.WeaponType));
            if (weapon.UnLocked)
            {
                button.Btn.Clicked += () => Equip(type, id, slot);
            }
            else
            {
                button.Btn.Child("TxtPrice").Active = false;
                var tryOnce = button.Btn.Child<Label>("TxtTryOnce");
                tryOnce.Active = true;
                tryOnce.Text = Language.GetLanguage(LanguageKey.TryOnce);
                button.Btn.Clicked += () => Try(type, id, slot);
            }

            changeWeaponBtnList.Add(button);
        }

        foreach (var (template, row) in (ReadOnlySpan<(StoreWeapon, float)>)[(BtnWeapon, OwnedRow), (BtnLockWeapon, LockedRow)])
        {
            if (template.Widget.Parent is { } grid)
            {
                (grid.Width, grid.Height) = (null, GridHeight(grid.Owner.Children.Count, row));
            }
        }
    }

    private void Equip(WeaponType type, int id, int slot)
    {
        BattleOffers.Click();
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.EquipWeapon, id);
        Lend(type, id, slot);
    }

    private void Try(WeaponType type, int id, int slot)
    {
        BattleOffers.Click();
        BattleOffers.Reward("GameStoreTryWeapon", () => Lend(type, id, slot));
    }

    private void Lend(WeaponType type, int id, int slot)
    {
        BattleOffers.Equip(type, id);
        gamePanel?.SwitchWeaponType(slot);
        Resume();
    }

    private void Grant(CmdEnum command)
    {
        Run.Clock.Scale = 1;
        CommandDispatcher.Instance.Dispatch(command, PackSize);
        Close();
    }

    private void WatchAdGetGold()
    {
        BattleOffers.Click();
        BattleOffers.Reward("GameStorePanel", () => BattleOffers.ShowObtained(PropEnum.Gold, AdGold));
    }

    private void Resume()
    {
        Run.Clock.Scale = 1;
        Close();
    }
}
