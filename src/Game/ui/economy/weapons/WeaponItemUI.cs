/*
 * Draws one row of the arsenal list, either a weapon or a consumable, from the item and type data
 * given to InitUI. InitUI sets the picture and name, then RelashUI draws selection, fragments and
 * price, and calls ShowOwnership for lock, stars and equipped mark. A change of equipment reruns
 * only ShowOwnership, while a click asks the panel to switch selection first.
 */
namespace Korvel;

/// <summary>One weapon or consumable in the arsenal's list.</summary>
public sealed class WeaponItemUI : Element
{
    public required Widget SelectRoot, FragmentRoot, PropRoot, LockRoot, UnLockLogoImg, Star;
    public required Picture WeaponImg, PropImg, FragmentProgess;
    public required Button WeaponButton;
    public required Label FragmentCntText, PropCntText, WeaponNameText, TxtPrice;
    public required Widget PriceRoot;

    private WeaponPanel? weaponPanel;
    private WeaponTypeData? weaponTypeData;

    public WeaponItemData? weaponItemData { get; private set; }

    /// <summary>True while the lock mark is up: a locked weapon that is not lent for a match.</summary>
    public bool IsLockShown => LockRoot.Active;

    public void InitUI(WeaponPanel panel, WeaponItemData item, WeaponTypeData type, int selectId)
    {
        // Handlers are attached on the first call only, so reusing the row for another item does
        // not make one click count twice. The test has to come before the panel is stored below.
        if (weaponPanel is null)
        {
            WeaponButton.Clicked += OnClick;
            panel.OnWeaponEquipEvent += OnWeaponEquip;
        }

        (weaponPanel, weaponItemData, weaponTypeData) = (panel, item, type);
        var isProp = item.WeaponType == WeaponType.Prop;
        WeaponImg.Active = !isProp;
        PropImg.Active = isProp;
        if (isProp)
        {
            PropImg.Show(ResourceConstPath.PropSpritePathDic[item.PropType]);
        }
        else
        {
            WeaponImg.Show(ResourceConstPath.WeaponSpriteBasePath + item.WeaponEnum);
        }

        WeaponNameText.Text = item.ShownName;
        RelashUI(selectId);
    }

    public void RelashUI(int selectId)
    {
        if (weaponItemData is not { } item)
        {
            return;
        }

        SelectRoot.Active = selectId == item.Id;
        ShowOwnership();
        var fragments = item.ApproachList.Contains(ApproachEnum.Fragments) && !item.UnLocked;
        FragmentRoot.Active = fragments;
        if (fragments)
        {
            FragmentCntText.Text = $"<color=#FFFFFF>{item.CurFragment}</color>/{item.FragmentsNumber}";
            // The cast keeps the fraction: 15 of 60 gives 0.25, where whole-number division would
            // give 0. A requirement of zero shows an empty bar.
            FragmentProgess.Fill = item.FragmentsNumber > 0 ? (float)item.CurFragment / item.FragmentsNumber : 0;
        }

        // Fragments take precedence: a locked weapon obtainable both ways shows its bar and no
        // price.
        PriceRoot.Active = !item.UnLocked && !fragments && item.ApproachList.Contains(ApproachEnum.Gold);
        TxtPrice.Text = $"{item.Price}";
    }

    protected override void OnDestroy()
    {
        // The panel is null if InitUI never ran, and a closed panel is left alone.
        if (weaponPanel is { IsClosed: false } panel)
        {
            panel.OnWeaponEquipEvent -= OnWeaponEquip;
        }

        base.OnDestroy();
    }

    private void ShowOwnership()
    {
        if (weaponItemData is not { } item || weaponTypeData is not { } type)
        {
            return;
        }

        var isProp = item.WeaponType == WeaponType.Prop;
        var equipped = type.EquipWeaponId == item.Id;
        // A weapon can be equipped without being unlocked, and then shows no lock. Stars take the
        // lock's place whenever it is down.
        LockRoot.Active = !item.UnLocked && !isProp && !equipped;
        Star.Active = !LockRoot.Active;
        var stars = Star.Owner.Children;
        for (var star = 0; star < stars.Count; star++)
        {
            // Level 2 lights the children at 0 and 1; a level above the number of children lights
            // them all.
            stars[star].Active = star < item.Lv;
        }

        UnLockLogoImg.Active = !isProp && equipped;
        PropRoot.Active = isProp;
        PropCntText.Text = $"{item.ObtainCnt}";
    }

    private void OnWeaponEquip()
    {
        // An inactive row skips the update; RelashUI redraws ownership when it is next called.
        if (Owner.IsActive)
        {
            ShowOwnership();
        }
    }

    private void OnClick()
    {
        EconomyUI.Click();
        // The row marks itself selected only if the panel accepts the switch; a refusal leaves it
        // as it was.
        if (weaponItemData is { } item && weaponPanel?.SwitchSelectWeapon(item) == true)
        {
            RelashUI(item.Id);
        }
    }
}
