/*
 * Fills the labels, bars and buttons for one weapon and passes button clicks on to the weapon
 * panel. Init comes first, wiring the buttons and setting the fixed captions; ReflashUI then runs
 * for each weapon to be shown. The two meet in weaponData, which ReflashUI sets and the click
 * handlers read, so a click acts on the weapon shown last.
 */
using System.Globalization;

namespace Korvel;

/// <summary>The stat block of the shown weapon, with its buy and upgrade buttons.</summary>
public sealed class WeaponParameter : Element
{
    /// <summary>The share of a bar that the best of its type fills, leaving room for what upgrades add.</summary>
    public const float ParameterPercent = 0.8f;

    public const int MaxLevel = 5;

    public required Label WeaponNameText;
    public required Label DamageTxt, DamageValueText, FireRateTxt, FireRateValueText, AmmoTxt, AmmoValueText, RangeTxt, RangeValueText;
    public required Picture DamageProgressImg, DamageProgressImgUp, FireRateProgressImg, FireRateProgressImgUp;
    public required Picture AmmoProgressImg, AmmoProgressImgUp, RangeProgressImg, RangeProgressImgUp;
    public required Button BuyGoldBtn, UpGradeBtn;
    public required Label BuyGoldCntText, TxtBuy, UpGradeGoldCntText, UpGradeText, LvMaxText;
    public required Widget ImgLvMax;

    private WeaponPanel? weaponPanel;

    public WeaponItemData? weaponData { get; private set; }

    /// <summary>
    /// Call once per element: each call adds another pair of click handlers, so a second call would
    /// make one click buy or upgrade twice. The handlers look up weaponData at the click, and
    /// before the first ReflashUI they only play the click sound.
    /// </summary>
    public void Init(WeaponPanel panel)
    {
        weaponPanel = panel;
        BuyGoldBtn.Clicked += () =>
        {
            EconomyUI.Click();
            if (weaponData is { } item)
            {
                panel.BuyWeaponByGold(item);
            }
        };
        UpGradeBtn.Clicked += () =>
        {
            EconomyUI.Click();
            if (weaponData is { } item)
            {
                panel.UpGradeWeaponByGold(item);
            }
        };
        DamageTxt.Text = Language.GetLanguage(LanguageKey.Damage);
        AmmoTxt.Text = Language.GetLanguage(LanguageKey.Ammo);
        FireRateTxt.Text = Language.GetLanguage(LanguageKey.FireRate);
        RangeTxt.Text = Language.GetLanguage(LanguageKey.Range);
        UpGradeText.Text = Language.GetLanguage(LanguageKey.Upgrade);
        LvMaxText.Text = Language.GetLanguage(LanguageKey.MaxLevel);
    }

    /// <summary>A bar's fill for a value against its type's best; a type whose best is 0 shows an empty bar.</summary>
    public static float Fill(float value, float max) => max > 0 ? ParameterPercent * value / max : 0;

    /// <summary>Shots a second with one decimal at least: "12.0/s", "12.6/s", "12.65/s", or "12,6/s" where the language writes a comma.</summary>
    public static string FireRateText(float rate) => Language.Decimal(rate, "0.0#") + "/s";

    public void ReflashUI(WeaponItemData item, WeaponTypeData type)
    {
        // An id the proxy doesn't know leaves the former weapon on screen and in weaponData, so
        // display and buttons still agree.
        if (WeaponProxy.Instance.GetWeapon(item.Id) is not { } m)
        {
            return;
        }

        weaponData = item;
        WeaponNameText.Text = item.DisplayName;
        DamageProgressImg.Fill = Fill(item.Damage, type.MaxDamage);
        FireRateProgressImg.Fill = Fill(item.FireRate, type.MaxFireRate);
        RangeProgressImg.Fill = Fill(item.Range, type.MaxRange);
        AmmoProgressImg.Fill = Fill(item.Ammo, type.MaxAmmo);
        // The item's own figures fill the plain bars, the proxy's model the Up bars and the value
        // texts. With a type best of 50, an item damage of 40 fills 0.64 and a model damage of 60
        // fills 0.96.
        DamageProgressImgUp.Fill = Fill(m.Damage, type.MaxDamage);
        FireRateProgressImgUp.Fill = Fill(m.FireRate, type.MaxFireRate);
        RangeProgressImgUp.Fill = Fill(m.Range, type.MaxRange);
        AmmoProgressImgUp.Fill = Fill(m.Ammo, type.MaxAmmo);
        DamageValueText.Text = m.Damage.ToString(CultureInfo.InvariantCulture);
        AmmoValueText.Text = $"{m.MagazineCapacity}/{m.Ammo}";
        FireRateValueText.Text = FireRateText(m.FireRate);
        RangeValueText.Text = $"{m.Range}m";
        TxtBuy.Text = Language.GetLanguage(LanguageKey.Buy);
        UpGradeGoldCntText.Text = $"{item.UpGradePrice()}";
        if (item.UnLocked)
        {
            BuyGoldBtn.Active = false;
            // Level 4 still offers the upgrade; from level 5 on, the maximum mark takes its place.
            UpGradeBtn.Active = item.Lv < MaxLevel;
            ImgLvMax.Active = item.Lv >= MaxLevel;
        }
        else
        {
            // A locked weapon shows the buy button only if gold is among its approaches; otherwise
            // none of the three widgets shows.
            BuyGoldBtn.Active = item.ApproachList.Contains(ApproachEnum.Gold);
            BuyGoldCntText.Text = $"{item.Price}";
            UpGradeBtn.Active = false;
            ImgLvMax.Active = false;
        }
    }
}
