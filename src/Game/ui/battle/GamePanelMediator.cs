/*
 * Binds each battle notification, keyed by ViewEnum, to a reaction of the HUD panel. The
 * constructor wires everything at once: some notifications go straight to a panel method, others
 * pass through a handler here that unpacks a list, logs, or writes into the panel's GamePageData.
 * Registration then publishes the panel in a slot held per run, and removal withdraws it. The two
 * weapon list builders refill that page data from the WeaponProxy catalogue, and the store panel
 * calls the static one directly.
 */
using System.Collections;
using Dumari;
using ViewEnum = Dumari.ViewEnum;

/// <summary>
/// Stands between the battle and its HUD: it hands every battle notification to the HUD and, once registered,
/// publishes the HUD as <see cref="GamePanelExpan"/>. It keeps no state of its own.
/// </summary>
public sealed class GamePanelMediator : Mediator
{
    /// <summary>
    /// Registration name given to the base class. It differs from the class name, so look the
    /// mediator up through this constant.
    /// </summary>
    public new const string NAME = "GameMediator";

    /// <summary>
    /// The base constructor must have stored the panel before the body runs, because gamePanel
    /// reads ViewComponent. A method group such as gamePanel.RefreshHp is bound to the panel of
    /// this moment, whereas the lambdas and private handlers read gamePanel afresh at each
    /// notification.
    /// </summary>
    public GamePanelMediator(GamePanel panel)
        : base(NAME, panel)
    {
        AddListener(ViewEnum.AddNpcToRader, OnAddNpcToRader);
        AddListener<SceneObject>(ViewEnum.RemoveNpcToRader, OnRemovNpcToRader);
        AddListener<SceneObject>(ViewEnum.SetPlayer, OnSetPlayer);
        AddListener<float>(ViewEnum.RefreshHp, gamePanel.RefreshHp);
        AddListener<int>(ViewEnum.RefreshRedScore, gamePanel.RefreshRedScore);
        AddListener<int>(ViewEnum.RefreshBlueScore, gamePanel.RefreshBlueScore);
        AddListener<string>(ViewEnum.RefreshPveKillNum, gamePanel.RefreshPveKillNum);
        AddListener(ViewEnum.AddKillTips, OnAddKillTips);
        AddListener<bool>(ViewEnum.SetGameModeIsPve, OnGameModeIsPve);
        AddListener(ViewEnum.OpenSwitchWeaponPanle, OnOpenSwitchWeaponPanle);
        AddListener(ViewEnum.SwitchEquipWeapon, OnSwitchEquipWeapon);
        AddListener<bool>(ViewEnum.ShowSight, gamePanel.ShowSight);
        AddListener(ViewEnum.GameOver, () => gamePanel.GameOver());
        AddListener(ViewEnum.HeadShoot, () => gamePanel.HeadShoot());
        AddListener<int>(ViewEnum.RefreshGrenadeNum, gamePanel.RefreshGrenadeNum);
        AddListener<int>(ViewEnum.RefreshMedkitNum, gamePanel.RefreshMedkitNum);
        // The sender must put the SceneObject at index 0 and the float at index 1.
        AddListener(ViewEnum.AddGrebadeTip, payload => gamePanel.AddGrenadeTip(Item<SceneObject>(payload, 0), Item<float>(payload, 1)));
        AddListener<Vector3>(ViewEnum.AddHitTip, gamePanel.AddHitTip);
        AddListener(ViewEnum.AddPveSniperTip, payload => gamePanel.AddPveSniperTip(Item<SceneObject>(payload, 0), Item<float>(payload, 1)));
        AddListener<SceneObject>(ViewEnum.RemovePveSniperTip, gamePanel.RemovePveSniperTip);
        AddListener(ViewEnum.HideGamePanel, () => gamePanel.ClosePanel());
        AddListener<int>(ViewEnum.OpenSupplyAmmoPanel, gamePanel.OpenSupplyAmmoPanel);
        AddListener<string>(ViewEnum.GetDrowWweapon, gamePanel.GetDrowWweapon);
        AddListener<string>(ViewEnum.LeaveDrowWweapon, gamePanel.LeaveDrowWweapon);
        AddListener<bool>(ViewEnum.SetSquat, gamePanel.SetSquat);
        AddListener<int>(ViewEnum.SwitchWeaponType, gamePanel.SwitchWeaponType);
        AddListener<bool>(ViewEnum.WinTip, gamePanel.WinTip);
        AddListener(ViewEnum.NoMoreGrenade, () => gamePanel.NoMoreGrenade());
        AddListener(ViewEnum.NoMoreMedkit, OnNoMoreMedkit);
        AddListener(ViewEnum.NoMoreAmmo, OnNoMoreAmmo);
        AddListener<int>(ViewEnum.RefreshWeaponType, OnRefreshWeaponType);
        AddListener<bool>(ViewEnum.OpenTestWeaponPanle, OnOpenTestWeaponPanle);
        AddListener(ViewEnum.ChangeZombieUI, OnChangeZombieUI);
        AddListener(ViewEnum.ShowWaitAd, OnShowWaitAd);
        AddListener<int>(ViewEnum.PVPStartCountDown, gamePanel.PVPStartCountDown);
    }

    /// <summary>The open HUD, or null while none is: the battle then shows nothing and loses nothing.</summary>
    public static Dumari.GamePanelExpan? GamePanelExpan { get => Current.GamePanelExpan; set => Current.GamePanelExpan = value; }

    public GamePanel gamePanel => (GamePanel)(ViewComponent ?? throw new InvalidOperationException("The mediator has lost its HUD."));

    /// <summary>
    /// Shared by reference with the store, which takes the same object from the open HUD, so
    /// changes made through it show up there too.
    /// </summary>
    private GamePageData PageData => gamePanel.gamePageData;

    public override void OnRegister()
    {
        base.OnRegister();
        GamePanelExpan = gamePanel;
    }

    /// <summary>A closed HUD is no longer reachable: callers find nothing rather than a panel without widgets.</summary>
    public override void OnRemove()
    {
        base.OnRemove();
        // Clears the slot only while it still holds this panel. If panel B registers before panel
        // A is removed, the slot already holds B and A's removal leaves it alone. Reading
        // gamePanel here needs ViewComponent to be still set after base.OnRemove.
        if (GamePanelExpan == gamePanel)
        {
            GamePanelExpan = null;
        }
    }

    /// <summary>The six work lists of the revive offer, rebuilt from the catalogue.</summary>
    public void InitWeaponList()
    {
        var data = PageData;
        // Without these clears, each opening of the revive offer would append the whole catalogue
        // again.
        data.UnLockAutomaticList.Clear();
        data.LockAutomaticList.Clear();
        data.UnLockSniperList.Clear();
        data.LockSniperList.Clear();
        data.UnLockPistolList.Clear();
        data.LockPistolList.Clear();
        foreach (var model in WeaponProxy.Instance.WeaponList)
        {
            // No type is filtered out here, unlike in FillChangeWeaponList; the weapon type and
            // the unlocked flag go along for the page data to sort by.
            data.AddToWeaponList(model.WeaponType, ReviveWeapon.Of(model), model.UnLocked);
        }
    }

    /// <summary>The weapons that the store and the trial offer may show in this mode.</summary>
    public void InitChangeWeaponList() => FillChangeWeaponList(PageData);

    /// <summary>
    /// Static, with the page data passed in, so that the store can fill its lists without a
    /// mediator. Models are added in catalogue order; the store sorts WeaponList by price
    /// afterwards, so a refill undoes that order.
    /// </summary>
    internal static void FillChangeWeaponList(GamePageData data)
    {
        data.UnLockList.Clear();
        data.LockList.Clear();
        data.WeaponList.Clear();
        foreach (var model in WeaponProxy.Instance.WeaponList)
        {
            if (model.WeaponType != WeaponType.Prop)
            {
                data.AddToChangeWeaponList(model);
            }
        }
    }

    /// <summary>
    /// Reads one value of a multi-value notification by position; a list shorter than the handler
    /// expects throws at the indexer.
    /// </summary>
    private static T Item<T>(IList payload, int index) => Payload.As<T>(payload[index]);

    private void AddListener(ViewEnum viewEnumKey, Action handler) => AddEventListener(viewEnumKey, handler);

    private void AddListener<T>(ViewEnum viewEnumKey, Action<T> handler) => AddEventListener(viewEnumKey, handler);

    /// <summary>
    /// For notifications that carry several values: the handler gets them as one list and picks
    /// them out with Item.
    /// </summary>
    private void AddListener(ViewEnum viewEnumKey, Action<IList> handler) => AddEventListener(viewEnumKey, handler);

    private void Trace(string suffix) => Run.Log.Info($"{nameof(GamePanelMediator)}/{suffix}()");

    private void OnSetPlayer(SceneObject payload)
    {
        Trace(nameof(OnSetPlayer));
        PageData.Player = payload;
    }

    private void OnAddNpcToRader(IList payload)
    {
        Trace(nameof(OnAddNpcToRader));
        gamePanel.AddNpcToRader(Item<SceneObject>(payload, 0), Item<bool>(payload, 1));
    }

    private void OnRemovNpcToRader(SceneObject payload)
    {
        Trace(nameof(OnRemovNpcToRader));
        gamePanel.RemoveNpcToRader(payload);
    }

    /// <summary>
    /// Indices 0, 1 and 3 are strings, 2 and 4 are bools. Swapping two of the same type in the
    /// sender would raise no error, only show the wrong text or state.
    /// </summary>
    private void OnAddKillTips(IList payload)
    {
        Trace(nameof(OnAddKillTips));
        gamePanel.AddKillTips(
            Item<string>(payload, 0), Item<string>(payload, 1), Item<bool>(payload, 2), Item<string>(payload, 3), Item<bool>(payload, 4));
    }

    private void OnGameModeIsPve(bool payload)
    {
        Trace(nameof(OnGameModeIsPve));
        gamePanel.WhetherPveSetUi(payload);
    }

    private void OnOpenSwitchWeaponPanle()
    {
        Trace("OpenSwitchWeaponPanle");
        // Rebuilt first, so that the random pick and the panel opened after it work with the
        // current unlock state.
        InitWeaponList();
        PageData.RandomReviveWeapon();
        gamePanel.OpenSwitchWeaponPanle(WeaponType.Assault);
    }

    /// <summary>
    /// Index 0 selects the slot and indices 1 to 5 fill the ReviveWeapon in constructor order. With
    /// WeaponType.Sniper at index 0, only CurEquipSniper is replaced; a type without a case changes
    /// nothing.
    /// </summary>
    private void OnSwitchEquipWeapon(IList payload)
    {
        Trace(nameof(OnSwitchEquipWeapon));
        var weapon = new ReviveWeapon(Item<int>(payload, 1), Item<string>(payload, 2), Item<bool>(payload, 3), Item<int>(payload, 4), Item<int>(payload, 5));
        switch (Item<WeaponType>(payload, 0))
        {
            case WeaponType.Pistol:
                PageData.CurEquipPistol = weapon;
                break;
            case WeaponType.Assault:
                PageData.CurEquipAutomatic = weapon;
                break;
            case WeaponType.Sniper:
                PageData.CurEquipSniper = weapon;
                break;
            case WeaponType.RPG:
                PageData.CurEquipRPG = weapon;
                break;
        }
    }

    private void OnNoMoreMedkit()
    {
        Trace(nameof(OnNoMoreMedkit));
        gamePanel.NoMoreMedkit();
    }

    private void OnNoMoreAmmo()
    {
        Trace(nameof(OnNoMoreAmmo));
        gamePanel.NoMoreAmmo();
    }

    private void OnRefreshWeaponType(int payload)
    {
        // The log shows this notification as OnSwitchSniper, whatever weapon type the payload
        // carries.
        Trace("OnSwitchSniper");
        gamePanel.RefreshWeaponType(payload);
    }

    private void OnOpenTestWeaponPanle(bool payload)
    {
        Trace(nameof(OnOpenTestWeaponPanle));
        // OpenPveTestWeapon returns a routine, which the panel itself is given to run.
        gamePanel.StartRoutine(gamePanel.OpenPveTestWeapon(payload));
    }

    private void OnChangeZombieUI()
    {
        Trace(nameof(OnChangeZombieUI));
        gamePanel.ChangeZombieUI();
    }

    private void OnShowWaitAd()
    {
        Trace(nameof(OnShowWaitAd));
        gamePanel.ShowWaitAd();
    }

    /// <summary>
    /// Looked up on each access rather than cached in a static field, so the published HUD belongs
    /// to the current run and does not carry over into another.
    /// </summary>
    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The battle screen of this run's match, if any.</summary>
    private sealed class RunState
    {
        public Dumari.GamePanelExpan? GamePanelExpan;
    }
}
