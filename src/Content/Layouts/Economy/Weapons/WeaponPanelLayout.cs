/*
 * Builds the widget tree of the arsenal: a list of weapons 400 wide, a card with the turning
 * model, and a top bar with the type tabs. Entry and TypeTab are passed as patterns, while Stats
 * and Actions are called once and stand below the model. Widgets are found by name, as the Child
 * call in Entry shows, so the names are part of the contract, whatever their spelling. Choosing a
 * weapon, buying and upgrading belong to the components.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Weapons;

/// <summary>The arsenal: the list on the left, the weapon turning on its card, stats and buttons below it.</summary>
internal sealed class WeaponPanelLayout : Layout<WeaponPanel>
{
    /// <summary>
    /// Inside the card the order matters: DrawEvent lies over the 3D view to receive the drags, and
    /// WeaponUpGrade lies over both but is passive, so it does not take the drags while it shows.
    /// </summary>
    protected override Widget Build() => Group(
        Box("", Theme.Steel, radius: 0).Holding(Image("", Shapes.Stripes).Tint(Theme.Track.WithAlpha(0.4f))),
        Page("",
            Row(
                List("LeftRoot", "WeaponContent", Pattern(Entry)).Wide(400),
                Card("WeaponCard",
                    Row(Strong("TxtSelectedName", Theme.Title).Grow(), RpgCount()),
                    Group(
                        Glow("", Theme.Steel.WithAlpha(0.5f)),
                        View("Weapon3D", metres: 0.45f, across: 1.3f),
                        Blocker("DrawEvent").As<WeaponPanelDragWeapon>(),
                        Glow("WeaponUpGrade", Theme.Amber.WithAlpha(0.35f)).Hidden().Passive()).Grow(),
                    Row("ButtomRoot", Stats().Grow(), Actions().Wide(250)).Gap(16)).Grow()).Gap(20)),
        TopBar());

    /// <summary>
    /// The spacer parts the return button and tabs on the left from play, coins and settings on the
    /// right.
    /// </summary>
    private static Picture TopBar() => Box("", Theme.Night, radius: 0).AlongTop(Theme.TopBarHeight).Across().Pad(Theme.Edge, 0).Holding(
        BackButton("BtnReturn"),
        Row("WeaponTypeRoot", Pattern(TypeTab)).Gap(4),
        Spacer(),
        Button("PlayBtn", Theme.Accent, Icon(Glyphs.Play, 20), Caption("TxtPlay")).Tall(46),
        Pill("", Coin("CoinImg"), Strong("CoinCntText"), IconButton("AdObtainCoinBtn", Glyphs.Plus, 32, Theme.Primary)).Tint(Theme.Slate),
        IconButton("SettingBtn", Glyphs.Gear));

    /// <summary>
    /// The amber underline belongs to SelectRoot, so it appears and goes with the selected icon.
    /// The tab is as tall as the bar, which puts the line on the bar's lower edge.
    /// </summary>
    private static Widget TypeTab() => Group("WeaponTypeItemUI", ImageButton("WeaponTypeButton").Pad(10, 8).Holding(
        Group("UnSelectRoot", Image("UnSelectTypeIcon").Tint(Theme.Muted).Fitted(SpriteFit.Inside)),
        Group("SelectRoot",
            Image("SelectTypeIcon").Fitted(SpriteFit.Inside),
            Box("", Theme.Amber, radius: 2.5f).AlongBottom(5).Floating()))).Sized(96, Theme.TopBarHeight).As<WeaponTypeItemUI>();

    /// <summary>
    /// Tag makes its own label, so the equipped text is set by finding TxtEquipped again; the two
    /// strings must stay the same. The number of stars follows WeaponParameter.MaxLevel, so a new
    /// top level needs no change here. SelectRoot frames the whole button, not the picture alone.
    /// </summary>
    private static Widget Entry() => Group("WeaponItemUI", TileButton("WeaponButton",
        Row(
            Box("", Theme.Steel).Wide(150).Holding(
                Image("WeaponImg").Fitted(SpriteFit.Inside).Margin(6),
                Image("PropImg").Fitted(SpriteFit.Inside).Margin(10)),
            Column(
                Strong("WeaponNameText"),
                Row("PriceRoot", Coin(size: 18), Amount("TxtPrice")).Gap(6),
                Tag("UnLockLogoImg", Glyphs.Check, Theme.Green, "TxtEquipped").Set(tag => tag.Child<Label>("TxtEquipped").Says(LanguageKey.Equiped)),
                Tag("LockRoot", Glyphs.Lock, Theme.Muted),
                Row("PropRoot", Text("", Theme.Small).Tint(Theme.Muted).Showing("X"), Strong("PropCntText")).Gap(2),
                Row("FragmentRoot", Bar("FragmentProgess", Theme.Purple, 8).Wide(90).Aligned(Anchor.Centre), Text("FragmentCntText", Theme.Small).Tint(Theme.Muted)).Gap(8),
                Stars("Star", WeaponParameter.MaxLevel, 16)).Gap(3).Gather().Grow()).Pad(8),
        Frame("SelectRoot"))).Tall(96).As<WeaponItemUI>();

    private static Picture RpgCount() => Pill("RpgCountRoot", Icon(Glyphs.Crosshair, 18).Tint(Theme.Amber), Strong("RpgCountText")).Tint(Theme.Slate);

    /// <summary>
    /// The upgrade button, the top-level pill and the buy button stand side by side in one row, so
    /// those left showing share its width.
    /// </summary>
    private static Widget Stats() => Column("WeaponParameter",
        Kicker("WeaponNameText"),
        StatRow("Damage"), StatRow("FireRate"), StatRow("Ammo"), StatRow("Range"),
        Row(
            Button("UpGradeBtn", Theme.Quiet, Icon(Glyphs.Upgrade, 20), Caption("UpGradeText"), Pill("", Coin(size: 18), Amount("UpGradeGoldCntText")).Tint(Theme.Night)),
            Pill("ImgLvMax", Icon(Glyphs.Crown, 20).Tint(Theme.Amber), Strong("LvMaxText")).Tint(Theme.Slate).Tall(46),
            Button("BuyGoldBtn", Theme.Primary, Caption("TxtBuy"), Pill("", Coin(size: 22), Amount("BuyGoldCntText", Theme.Large).Tint(Theme.White)).Tint(Theme.Night))).Gap(10)).Gap(4).As<WeaponParameter>();

    /// <summary>
    /// Builds four names from one stem: Damage gives DamageTxt, DamageProgressImg,
    /// DamageProgressImgUp and DamageValueText. A stem must therefore match what the component
    /// looks for. The columns are fixed at 120, 190 and 90, 420 with the gaps, so the bars of all
    /// rows line up.
    /// </summary>
    private static Widget StatRow(string stat) => Row(
        Text($"{stat}Txt").Wide(120),
        StatBar($"{stat}ProgressImg", $"{stat}ProgressImgUp").Wide(190).Aligned(Anchor.Centre),
        Strong($"{stat}ValueText").RightAligned().Wide(90)).Gap(10).Tall(24);

    /// <summary>
    /// The equip button holds both captions, one for equipping and one for equipped. Its shade
    /// floats and is passive, so it dims the button without taking the press.
    /// </summary>
    private static Widget Actions() => Column(
        AdButton("AdTryBtn", Caption("TxtTryOnce"), Note("TxtWatchAd1").Tint(Theme.Night)),
        AdButton("AdObtainPropBtn", Caption("AdObtainPropBtnDesc"), Note("TxtWatchAd2").Tint(Theme.Night)),
        Button("EquipWeaponBtn", Theme.Accent,
            Caption("EquipWeaponBtnDesc"),
            Caption("EquipedWeaponBtnDesc"),
            Box("EquipWeaponBtnUnEnableClickImg", Theme.Night.WithAlpha(0.35f), radius: 11).Floating().Passive())).Gap(10).Gather(1);
}
