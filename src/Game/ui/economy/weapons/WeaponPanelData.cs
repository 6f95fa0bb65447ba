/*
 * Adds nothing to PanelData; WeaponPanel names it as Keep's type argument.
 */
namespace Korvel;

public sealed class WeaponPanelData : PanelData;
