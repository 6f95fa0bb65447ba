/*
 * Builds what comes over the battle HUD: the count-down, the outcome banners and the dialogs for
 * ammunition, revival, weapon trials and prop packs. Build calls these static methods once the
 * play widgets are in place, so their pieces come later in the Hud group. They only describe
 * widget trees and keep no state. Each piece starts hidden, EndBanners by hiding its children
 * rather than the group, and is named so that other code can address it.
 */
namespace Skirmish.Content.Layouts.Battle;

internal sealed partial class GamePanelLayout
{
    /// <summary>
    /// The corner radius of 70 is half the side of 140, which makes the plate a circle. Plate and
    /// number share size, anchor and offset, so move or resize them together or the digits leave
    /// the ring.
    /// </summary>
    private static Widget CountDown() => Group("CountDownLayer",
        Image("ImgPVPCountDown", Shapes.Plate(Theme.Night.WithAlpha(0.75f), Theme.Amber, 70, 4)).Sized(140).At(Anchor.Centre, 0, 60),
        Figure("TxtPVPCountDown", 84).Tint(Theme.Amber).Centred().Sized(140).At(Anchor.Centre, 0, 60)).Passive().Hidden();

    /// <summary>The outcome: a word that grows in and the two scores that slide in from the sides.</summary>
    private static Widget EndBanners() => Group("EndBanners",
        Outcome("Win", Glyphs.Trophy, Theme.Amber),
        Outcome("Lost", Glyphs.Skull, Theme.Red),
        Row("OverScore",
            Image("PScore", Shapes.Plate(HudShapes.BlueSide, Colour.Clear, 8)).Down(0).Pad(16, 6).Wide(170).Holding(
                Figure("TxtOverPScore", 44).Centred(), Strong("TxtOverP", Theme.Small).Centred()),
            Image("TScore", Shapes.Plate(HudShapes.RedSide, Colour.Clear, 8)).Down(0).Pad(16, 6).Wide(170).Holding(
                Figure("TxtOverTScore", 44).Centred(), Strong("TxtOverT", Theme.Small).Centred()),
            Figure("Versus", Theme.Title).Showing(":").Floating().At(Anchor.Centre)).Gap(40).At(Anchor.Centre, 0, -30).Tall(90).Hidden(),
        Outcome("SoliderWin", Glyphs.Shield, Theme.Blue),
        Outcome("ZombieWin", Glyphs.Skull, Theme.Green)).Passive();

    /// <summary>
    /// All four outcomes take the same spot above or below the score, so two shown at once would
    /// cover each other. A radius of 60 on a side of 120 makes the plate round.
    /// </summary>
    private static Picture Outcome(string name, Sprite glyph, Colour colour) =>
        Image(name, Shapes.Plate(Theme.Night.WithAlpha(0.85f), colour, 60, 5)).Sized(120).At(Anchor.Centre, 0, 100)
            .Holding(Icon(glyph, 64).Tint(colour).At(Anchor.Centre)).Hidden();

    /// <summary>
    /// The close button gives up its shortcuts, which leaves the way back by key to the cancel
    /// button marked Back. The ad button holds two captions for one place, with TxtGetNow1 hidden
    /// at first.
    /// </summary>
    private static Modal AmmoOutWindow() => Dialog("AmmoOutCard", 460,
        Heading("").Says(LanguageKey.NoMoreAmmo),
        Amount("TxtAmmoNum", Theme.Huge).Centred(),
        Paragraph("TxtGetAmmo"),
        Split(
            Button("BtnCancelAmmo", Theme.Quiet, Caption("TxtCancelAmmo")).Back(),
            AdButton("BtnGetAmmo", Caption("TxtWatchAd1"), Caption("TxtGetNow1").Hidden()).Main()),
        CloseButton("BtnCloseAmmo").Set(it => it.Shortcuts = [])).Named("ImgAmmoOut").Hidden();

    /// <summary>After a revive: three tabs of four weapons each, and the count-down to the match.</summary>
    private static Widget ReviveChoice() => Dialog("ReviveCardWindow", 940,
        Row(
            ReviveTab("BtnSwitchAutomatic", "WeaponUI/M4A1"),
            ReviveTab("BtnSwitchSniper", "WeaponUI/AWM"),
            ReviveTab("BtnSwitchPistol", "WeaponUI/M1911"),
            Spacer(),
            Icon(Glyphs.Clock, 20).Tint(Theme.Muted),
            Amount("TxtSwitchWeaponTime", Theme.Large)).Gap(10).Tall(44),
        Row("SwitchWeapon", ReviveCard(), ReviveCard(), ReviveCard(), ReviveCard()).Gap(14).Tall(220),
        Button("BtnStart", Theme.Primary, Caption().Says(LanguageKey.Play)).Wide(260).Main())
        .Named("ImgSwitchWeapon").Hidden().As<Dumari.HudRevive>();

    /// <summary>
    /// The two boxes float and come first, so they lie behind the weapon picture without taking
    /// room. ImgUnSelect is clear and lets the slate plate show. The tabs repeat these child names,
    /// so look them up within their own tab.
    /// </summary>
    private static Button ReviveTab(string name, string icon) =>
        new Button(name) { Sprite = Shapes.Plate(Theme.Slate, Colour.Clear, 8) }.Pad(18, 0).Tall(40).Holding(
            Box("ImgSelect", Theme.Amber, 8).Floating(),
            Box("ImgUnSelect", Colour.Clear, 8).Floating().Hidden(),
            Image("", icon).Fitted(SpriteFit.Inside).Sized(84, 30).At(Anchor.Centre));

    /// <summary>
    /// The label and the two buttons are alternatives for one slot 44 high, and the label is the
    /// one shown at first. Both buttons call their caption TxtEquip, so search inside the button.
    /// </summary>
    private static Widget ReviveCard() => Tile("Card",
        Image("ImgIcon").Fitted(SpriteFit.Inside).Tall(90),
        Strong("TxtName", Theme.Body).Centred().Tall(26),
        Group("ImgEquipped",
            Strong("TxtEquipped", Theme.Small).Tint(Theme.Green).Centred(),
            Button("BtnEquip", Theme.Primary, Caption("TxtEquip")).Tall(44).Hidden(),
            AdButton("BtnEquipAds", Caption("TxtEquip")).Tall(44).Hidden()).Tall(44)).Grow().As<Dumari.ReviveCard>();

    /// <summary>
    /// Captions end in 2 here and in 1 in the ammunition window, which keeps the names apart within
    /// one panel.
    /// </summary>
    private static Widget TrialWindow() => Dialog("TrialCard", 520,
        Kicker("").Says(LanguageKey.Trial).Centred(),
        Image("ImgTestWeapon").Fitted(SpriteFit.Inside).Tall(120),
        Heading("TxtTestWeaponName"),
        Note("TxtWeaponLv").Centred(),
        Split(
            Button("BtnCancelTest", Theme.Quiet, Caption("TxtCancelTest")).Back(),
            AdButton("BtnTestWeapon", Caption("TxtWatchAd2"), Caption("TxtTryNow2").Hidden()).Main()),
        CloseButton("BtnCloseTest").Set(it => it.Shortcuts = [])).Named("ImgPveTestWeapon").Hidden().As<Dumari.HudTrial>();

    /// <summary>
    /// Called twice in one panel, hence the names as parameters: "ImgGetGrenade" gives the window
    /// that name and its card "ImgGetGrenadeCard". The prop needs an entry in PropSpritePathDic, or
    /// the lookup throws while the HUD is built. "X5" is fixed text, not tied to a parameter.
    /// </summary>
    private static Modal PackWindow(string name, string title, string get, string watch, string close, string cancel, PropEnum prop) =>
        Dialog($"{name}Card", 440,
            Image("ImgProp", ResourceConstPath.PropSpritePathDic[prop]).Fitted(SpriteFit.Inside).Sized(150, 66).At(Anchor.Centre),
            Paragraph(title),
            Amount("", Theme.Title).Showing("X5").Centred(),
            Split(
                Button(close, Theme.Quiet, Caption(cancel)).Back(),
                AdButton(get, Caption(watch)).Main())).Named(name).Hidden();
}
