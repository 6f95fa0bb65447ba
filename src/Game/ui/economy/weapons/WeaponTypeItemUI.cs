/*
 * Shows one of two looks, selected or not, for the type given by InitUI, and asks the weapon panel
 * to switch when clicked. InitUI must run before clicks can do anything.
 */
namespace Korvel;

/// <summary>One tab of the arsenal: a weapon type.</summary>
public sealed class WeaponTypeItemUI : Element
{
    public required Widget UnSelectRoot, SelectRoot;
    public required Picture UnSelectTypeIcon, SelectTypeIcon;
    public required Button WeaponTypeButton;

    private WeaponPanel? weaponPanel;

    public WeaponTypeData? WeaponTypeData { get; private set; }

    public void InitUI(WeaponPanel panel, WeaponTypeData type, WeaponType selectWeaponType)
    {
        // The panel is null only on the first call, so later calls can change the type without
        // adding a second click handler.
        if (weaponPanel is null)
        {
            WeaponTypeButton.Clicked += OnClick;
        }

        (weaponPanel, WeaponTypeData) = (panel, type);
        UnSelectTypeIcon.Show(ResourceConstPath.WeaponTypeUnSelectBasePath + type.WeaponType);
        SelectTypeIcon.Show(ResourceConstPath.WeaponTypeSelectBasePath + type.WeaponType);
        RelashUI(selectWeaponType);
    }

    public void RelashUI(WeaponType selectWeaponType)
    {
        var selected = WeaponTypeData?.WeaponType == selectWeaponType;
        SelectRoot.Active = selected;
        UnSelectRoot.Active = !selected;
    }

    private void OnClick()
    {
        EconomyUI.Click();
        // The tab marks itself only when the panel reports a switch; it doesn't unmark the others.
        if (WeaponTypeData is { } type && weaponPanel?.SwitchSelectWeaponType(type) == true)
        {
            RelashUI(type.WeaponType);
        }
    }
}
