/*
 * Runs the arsenal screen on top of a page of data that the mediator owns. OnInitialise builds the
 * mediator, which fills PageData, and wires the buttons and tabs; OnOpen then picks a weapon to
 * advertise and fills the list. A new selection is written to PageData first and then pushed out
 * to the rows, the stats, the model and the buttons, which redraw from it. Rows and model holders
 * are kept and used again as tabs and weapons change. The turning model is driven by tweens that
 * share one name, so a new spin can stop the one before.
 */
using System.Numerics;

namespace Korvel;

/// <summary>
/// The arsenal: weapon-type tabs, the list of the selected type, the selected weapon turning in 3D, its stats and the
/// buy, upgrade, try, equip and ad buttons.
/// </summary>
public sealed partial class WeaponPanel : Panel
{
    /// <summary>The layer that the model camera shows.</summary>
    public const int ModelLayer = 22;

    private const float DragSpeed = -40;
    /// <summary>
    /// Compared with the size of the speed, whatever its sign: at a DragSpeed of -40 a pointer axis
    /// of 0.4 gives -16 and is ignored, while 0.5 gives -20 and spins.
    /// </summary>
    private const float SpinThreshold = 20;
    private const float EntranceSeconds = 0.6f;

    // Far enough for any block to start outside the canvas.
    private const float OffScreen = 800;

    public required ModelView Weapon3D;
    public required Widget DrawEvent, WeaponTypeRoot, LeftRoot, WeaponContent, ButtomRoot, RpgCountRoot, WeaponUpGrade;
    public required WeaponTypeItemUI WeaponTypeItemUI;
    public required WeaponItemUI WeaponItemUI;
    public required WeaponParameter WeaponParameter;
    public required Label TxtSelectedName, RpgCountText, TxtPlay, CoinCntText, TxtTryOnce, TxtWatchAd1, TxtWatchAd2;
    public required Label EquipWeaponBtnDesc, EquipedWeaponBtnDesc, AdObtainPropBtnDesc;
    public required Button BtnReturn, PlayBtn, SettingBtn, AdObtainCoinBtn, AdTryBtn, EquipWeaponBtn, AdObtainPropBtn;
    public required Widget CoinImg, EquipWeaponBtnUnEnableClickImg;

    private readonly List<WeaponTypeItemUI> WeaponTypeItemUIList = [];
    /// <summary>
    /// Grows to the longest list shown so far and does not shrink; rows that the current tab has no
    /// use for stay here, hidden, still holding their last item.
    /// </summary>
    private readonly List<WeaponItemUI> WeaponItemUIPoolList = [];
    /// <summary>
    /// The rows in use, which are the front of the pool in the tab's price order; the order on
    /// screen is set apart from this by ReorderWeapon.
    /// </summary>
    private List<WeaponItemUI> weaponItemUIList = [];
    private TkCommonUIData<bool>? tkData;
    /// <summary>
    /// Degrees per second about the upright axis, shared between the drag handler that sets it and
    /// the glide tween that runs it down.
    /// </summary>
    private float rotateSpeed;
    /// <summary>
    /// What CoverTopBar answered while the page was shown, held until OnHide hands it back to
    /// UncoverTopBar.
    /// </summary>
    private bool coversTopBar;
    private SceneObject? Weapon3DRoot;

    public event Action? OnWeaponEquipEvent;

    public WeaponPanelMediator? mediator { get; private set; }

    /// <summary>
    /// Throws until OnInitialise has set the mediator, so nothing that runs earlier may read it.
    /// </summary>
    private WeaponPageData PageData => mediator!.PageData;

    /// <summary>
    /// Kept apart from the entrance tweens, which go by the panel's type, so that a drag or a new
    /// model stops the spin without cutting the entrance short.
    /// </summary>
    private string SpinId => typeof(WeaponPanel).FullName + "RotateWeapon";

    /// <summary>The spin of the shown model about its upright axis, in degrees.</summary>
    public float ModelTurn => Weapon3DRoot?.LocalAngles.Y ?? 0;

    /// <summary>
    /// Returns false and changes nothing when no tab is selected, when the weapon is already the
    /// selected one, or when the current selection has no row in the list.
    /// </summary>
    public bool SwitchSelectWeapon(WeaponItemData item)
    {
        if (PageData.SelectWeaponTypeData is not { } type || item.Id == type.SelectWeaponId
            || weaponItemUIList.Find(ui => ui.weaponItemData?.Id == type.SelectWeaponId) is not { } previous)
        {
            return false;
        }

        type.SelectWeaponId = item.Id;
        // The old row and the new one are both given the new id, so that one drops its mark and
        // the other takes it.
        previous.RelashUI(item.Id);
        weaponItemUIList.Find(ui => ui.weaponItemData == item)?.RelashUI(item.Id);
        RelashWeaponParameterUI(item, type);
        ReflashEquipWeaponBtnUI(item, type);
        return true;
    }

    /// <summary>
    /// Each tab keeps its own SelectWeaponId, so coming back to a tab shows the weapon that was
    /// selected there before.
    /// </summary>
    public bool SwitchSelectWeaponType(WeaponTypeData type)
    {
        var previous = PageData.SelectWeaponTypeData;
        if (previous == type || WeaponTypeItemUIList.Find(tab => tab.WeaponTypeData == previous) is not { } previousTab)
        {
            return false;
        }

        // Must be set before the list is rebuilt, because InitOrReflashWeaponItemUI reads the tab
        // from PageData.
        PageData.SelectWeaponTypeData = type;
        previousTab.RelashUI(type.WeaponType);
        WeaponTypeItemUIList.Find(tab => tab.WeaponTypeData == type)?.RelashUI(type.WeaponType);
        InitOrReflashWeaponItemUI();
        // The list is the other tab's, scrolled as it was left: the weapon shown beside it is brought into sight.
        StartRoutine(ScrollToSelected());
        return true;
    }

    /// <summary>
    /// Called by the mediator when a count changes. It looks through the whole pool, hidden rows
    /// included, and does nothing if no row holds the item.
    /// </summary>
    public void FindAndReflashWeaponItemUI(WeaponItemData item)
    {
        var selectId = PageData.SelectWeaponTypeData?.SelectWeaponId ?? -1;
        WeaponItemUIPoolList.Find(ui => ui.weaponItemData?.Id == item.Id)?.RelashUI(selectId);
    }

    public void ChangePlayerCoin(int coins) => CoinCntText.Text = $"{coins}";

    public void InitOrReflashWeaponItemUI()
    {
        if (PageData.SelectWeaponTypeData is not { } type)
        {
            return;
        }

        weaponItemUIList = [];
        WeaponItemData? selected = null;
        foreach (var item in type.WeaponItemList)
        {
            // The next free row, counted in rows and not in items, so a skipped item leaves no
            // gap: three items with the second skipped take rows 0 and 1.
            var index = weaponItemUIList.Count;
            if (item.PropType == PropEnum.RPGbullet)
            {
                // Shown beside the launchers instead.
                continue;
            }

            // The index is never beyond the pool's count, since rows are taken from the front one
            // by one, so adding a single clone is enough.
            if (index == WeaponItemUIPoolList.Count)
            {
                WeaponItemUIPoolList.Add(WeaponItemUI.Clone(WeaponContent));
            }

            var ui = WeaponItemUIPoolList[index];
            ui.InitUI(this, item, type, type.SelectWeaponId);
            ui.Active = true;
            weaponItemUIList.Add(ui);
            // Stays null if the selected id belongs to no row, as with the -1 of an empty tab; the
            // stats, model and buttons are then left as they were.
            selected = item.Id == type.SelectWeaponId ? item : selected;
        }

        // Rows left over from a longer list are hidden, not destroyed: with six in the pool and
        // four in use, rows 4 and 5 go.
        for (var index = weaponItemUIList.Count; index < WeaponItemUIPoolList.Count; index++)
        {
            WeaponItemUIPoolList[index].Active = false;
        }

        if (selected is not null)
        {
            RelashWeaponParameterUI(selected, type);
            ReflashEquipWeaponBtnUI(selected, type);
        }

        ReorderWeapon();
    }

    /// <summary>
    /// Owned weapons, and one lent for a match, come first; the rest follow. Both keep the catalogue's order, whatever
    /// place an earlier tab left the pooled rows in.
    /// </summary>
    public void ReorderWeapon()
    {
        var counter = 0;
        // With A locked and B and C owned, B gets place 0, C 1 and A 2.
        foreach (var ui in weaponItemUIList.Where(ui => !ui.IsLockShown).Concat(weaponItemUIList.Where(ui => ui.IsLockShown)))
        {
            ui.Owner.SiblingIndex = counter++;
        }
    }

    public void RelashWeaponParameterUI(WeaponItemData item, WeaponTypeData type)
    {
        WeaponParameter.Active = type.WeaponType != WeaponType.Prop;
        if (WeaponParameter.Active)
        {
            WeaponParameter.ReflashUI(item, type);
        }

        TxtSelectedName.Text = item.ShownName;
        ShowModel(item);
        RpgCountRoot.Active = item.WeaponType == WeaponType.RPG;
        if (RpgCountRoot.Active)
        {
            // Reads the ammunition from the consumables tab, where it has no row of its own, and
            // shows X0 if the catalogue has none.
            RpgCountText.Text = $"X{mediator?.GetRPGBullet()?.ObtainCnt ?? 0}";
        }
    }

    public void OpenHomePanel()
    {
        Close();
        Run.Panels.Open<HomePanel>(CanvasLayer.Common);
    }

    protected override void OnInitialise(PanelData? data)
    {
        Keep<WeaponPanelData>(data);
        // The constructor fills PageData, so this comes before the tabs and anything else that
        // reads it.
        mediator = new WeaponPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(mediator);
        WeaponParameter.Init(this);
        Weapon3DRoot = Weapon3D.Stand.AddChild("Weapon3DRoot");
        // The coin and the balance beside the plus button top up too.
        AdObtainCoinBtn.Clicked += OnAdObtainCoinBtnClick;
        CoinImg.Clicked += OnAdObtainCoinBtnClick;
        CoinCntText.Clicked += OnAdObtainCoinBtnClick;
        AdTryBtn.Clicked += OnTryBtnClick;
        EquipWeaponBtn.Clicked += OnEquipWeaponBtnClick;
        AdObtainPropBtn.Clicked += OnAdObtainPropBtnClick;
        BtnReturn.Clicked += OnReturn;
        PlayBtn.Clicked += OnPlay;
        SettingBtn.Clicked += () =>
        {
            EconomyUI.Click();
            SettingPanel.OpenOver(Close);
        };
        DrawEvent.Dragged += DragXRotateWeapon;
        for (var index = 0; index < PageData.WeaponTypeList.Count; index++)
        {
            if (index == WeaponTypeItemUIList.Count)
            {
                WeaponTypeItemUIList.Add(WeaponTypeItemUI.Clone());
            }

            // The selected tab cannot be null here: the loop runs only if there is a type, and the
            // mediator selects the first one it adds.
            WeaponTypeItemUIList[index].InitUI(this, PageData.WeaponTypeList[index], PageData.SelectWeaponTypeData!.WeaponType);
        }

        TxtPlay.Text = Language.GetLanguage(LanguageKey.Play);
        EquipWeaponBtnDesc.Text = Language.GetLanguage(LanguageKey.Equip);
        EquipedWeaponBtnDesc.Text = Language.GetLanguage(LanguageKey.Equiped);
        TxtTryOnce.Text = Language.GetLanguage(LanguageKey.TryOnce);
        TxtWatchAd1.Text = TxtWatchAd2.Text = Language.GetLanguage(LanguageKey.WatchAd);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Null when the page is opened with any other data or with none, which sends OnReturn to
        // the top bar instead of a callback.
        tkData = data as TkCommonUIData<bool>;
        ChooseFirstWeapon();
        ChangePlayerCoin(PlayerModelProxy.Player.CurCoin);
        MenuPanel.CurMenuUIPanel = this;
        StartRoutine(ScrollToSelected());
    }

    protected override void OnShow()
    {
        // Stops an entrance still running from an earlier show, so that two tweens do not pull the
        // same blocks about.
        Run.Tweens.Kill(GetType());
        new Sequence().Named(GetType())
            .Then(LeftRoot.SlideFrom(new Vector2(-OffScreen, 0), EntranceSeconds).Eased(Ease.OutCubic))
            .With(ButtomRoot.SlideFrom(new Vector2(0, -OffScreen), EntranceSeconds).Eased(Ease.OutCubic))
            .With(WeaponParameter.Widget.SlideFrom(new Vector2(0, -OffScreen), EntranceSeconds).Eased(Ease.OutCubic))
            .With(WeaponTypeRoot.SlideFrom(new Vector2(0, OffScreen / 4), EntranceSeconds).Eased(Ease.OutCubic));
        EconomyUI.MarkNoAd(AdTryBtn);
        EconomyUI.MarkNoAd(AdObtainPropBtn);
        TopPanel.CurPanel = this;
        // The compound assignment does not short-circuit, so CoverTopBar runs on each show, and an
        // earlier true is not lost to a later false.
        coversTopBar |= EconomyUI.CoverTopBar();
    }

    /// <summary>Leaves room at the bottom for a banner while one can show.</summary>
    protected override void OnUpdate() => UIUtil.SetBannerSize(Widget, 0);

    protected override void OnHide()
    {
        Run.Tweens.Kill(GetType());
        Run.Tweens.Kill(SpinId);
        EconomyUI.UncoverTopBar(coversTopBar);
        coversTopBar = false;
    }

    protected override void OnClose()
    {
        if (mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(mediator.MediatorName);
        }
    }

    /// <summary>
    /// Opens on a random weapon not yet unlocked, one lent for a match included, and failing that
    /// on the equipped assault weapon. With neither, the mediator's first selection stands.
    /// </summary>
    private void ChooseFirstWeapon()
    {
        List<WeaponItemData> candidates = [.. PageData.WeaponItemDic.Values.Where(item => !item.UnLocked && item.WeaponType != WeaponType.Prop)];
        if (candidates.Count > 0)
        {
            var picked = Run.Random.Pick(candidates);
            // Relies on the catalogue having a tab for the weapon's own type; the id is set on
            // that tab before the list is filled below.
            SwitchTypeForOpening(PageData.TypeOf(picked.WeaponType)!).SelectWeaponId = picked.Id;
        }
        else if (PageData.TypeOf(WeaponType.Assault) is { } assault)
        {
            SwitchTypeForOpening(assault).SelectWeaponId = assault.EquipWeaponId;
        }

        InitOrReflashWeaponItemUI();
    }

    /// <summary>
    /// Moves the tab marks without filling the list, unlike SwitchSelectWeaponType, because the
    /// caller has yet to choose the weapon and then fills it once.
    /// </summary>
    private WeaponTypeData SwitchTypeForOpening(WeaponTypeData type)
    {
        if (PageData.SelectWeaponTypeData != type)
        {
            // The old tab is found through PageData, so this has to run before the selection is
            // overwritten.
            WeaponTypeItemUIList.Find(tab => tab.WeaponTypeData == PageData.SelectWeaponTypeData)?.RelashUI(type.WeaponType);
            WeaponTypeItemUIList.Find(tab => tab.WeaponTypeData == type)?.RelashUI(type.WeaponType);
            PageData.SelectWeaponTypeData = type;
        }

        return type;
    }

    /// <summary>Brings the tab's selected weapon into sight in the list, once the list has been laid out.</summary>
    private IEnumerator<Wait> ScrollToSelected()
    {
        yield return Wait.NextFrame;
        // The selection is looked up after the wait, so a change made during that frame is the one
        // scrolled to.
        if (LeftRoot is ScrollView list && weaponItemUIList.Find(ui => ui.weaponItemData?.Id == PageData.SelectWeaponTypeData?.SelectWeaponId) is { } selected)
        {
            list.Position = list.PositionOf(selected.Widget);
        }
    }

    private void ShowModel(WeaponItemData item)
    {
        var root = Weapon3DRoot!;
        // A spin still running would go on turning the root after the angles are reset.
        Run.Tweens.Kill(SpinId);
        rotateSpeed = 0;
        root.LocalAngles = Vector3.Zero;
        // The holder on show is the first child, a place given to it at the end of each call, so
        // hiding that one is enough.
        if (root.Children is [var shown, ..])
        {
            shown.Active = false;
        }

        // The holder's name doubles as the key for finding it again: a grenade's is GrenadeRoot.
        var name = (item.WeaponType == WeaponType.Prop ? item.PropType.ToString() : item.WeaponEnum.ToString()) + "Root";
        var holder = root.Children.FirstOrDefault(child => child.Name == name);
        if (holder is null)
        {
            holder = root.AddChild(name);
            var path = item.WeaponType == WeaponType.Prop
                ? ResourceConstPath.Prop3DBasePath + item.PropType
                : ResourceConstPath.Weapon3DBasePath + item.WeaponEnum;
            // If no model is found, the holder stays empty, and later calls find that holder by
            // name and do not look for the model again.
            if (Run.Assets.Find<Template>(path) is { } model)
            {
                holder.AddChild(model.Build()).LocalAngles = new Vector3(0, 90, 0);
                // The model camera shows this one layer, so the children that came with the
                // template must be moved to it as well.
                holder.SetLayerOfTree(ModelLayer);
            }
        }

        holder.SiblingIndex = 0;
        holder.Active = true;
        root.LocalAngles = new Vector3(0, 45, 0);
        // Starts at 45 degrees and settles at 1 degree over 1.8 seconds, unless a drag or another
        // weapon stops it by name.
        new Sequence().Named(SpinId).Pause(0.1f).Then(root.LocalTurnTo(new Vector3(0, 1, 0), 1.8f));
    }

    private void DragXRotateWeapon(Skirmish.Engine.Input.Touch touch)
    {
        rotateSpeed = Run.Input.MouseAxes.X * DragSpeed;
        if (MathF.Abs(rotateSpeed) < SpinThreshold)
        {
            return;
        }

        var root = Weapon3DRoot!;
        Run.Tweens.Kill(SpinId);
        // A faster flick glides for longer, up to 3 seconds: with a clock step of 0.02, a speed of
        // 40 gives 0.8 seconds, and the cap is met at 150.
        var glide = MathF.Min(MathF.Abs(rotateSpeed) * Run.Clock.Step, 3);
        // The speed runs down to 10 degrees a second in the direction of the drag, and the model
        // then turns back to face front over 2 seconds. Scaling by the frame's time keeps the spin
        // the same at any frame rate.
        new Sequence().Named(SpinId)
            .Then(Tween.To(() => rotateSpeed, speed => rotateSpeed = speed, rotateSpeed > 0 ? 10 : -10, glide)
                .WhenUpdated(() => root.LocalAngles += new Vector3(0, rotateSpeed * Run.Clock.Delta, 0)))
            .Then(root.LocalTurnTo(Vector3.Zero, 2));
    }

    /// <summary>
    /// A callback from the opener takes precedence over the top bar's back stack and runs after the
    /// page has closed. With neither, the page just closes.
    /// </summary>
    private void OnReturn()
    {
        EconomyUI.Click();
        var callback = tkData?.OnPanelHideCallBack;
        Close();
        if (callback is not null)
        {
            callback();
        }
        else if (TopPanel.instance is { } bar)
        {
            // Opened from the top bar, which leaves no way back of its own: the bar's back stack has one. A dialog
            // opened over this page, such as its settings, took the bar's current place and put this page on the
            // stack; the way back leads past it.
            bar.LastPanelList.Remove(Name);
            bar.BackToLastPanel();
        }
    }

    private void OnPlay()
    {
        EconomyUI.Click();
        Close();
        Run.Panels.Open<GameModePanel>(CanvasLayer.PopUp);
    }
}
