using Dumari;

namespace Skirmish.Content.Layouts.Battle;

/// <summary>The store over a match: tabs for weapons and the two packs, a grid of weapons, and coins for an ad.</summary>
internal sealed class GameStorePanelLayout : Layout<GameStorePanel>
{
    protected override Widget Build() => Scrim("ImgBg2",
        Box("ImgBg1", Theme.Night, 0).Hidden(),
        Image("Card", Theme.Window).Down(14).Pad(28, 22).Sized(1000, 600).At(Anchor.Centre).Holding(
            Row(
                StoreTab("BtnWeaponType", "TxtWeapon", Icon(Glyphs.Crosshair, 18).Tint(Theme.White)),
                StoreTab("BtnGrenadeType", "TxtGrenade", PackTabPicture(PropEnum.Grenade)),
                StoreTab("BtnBloodPackType", "TxtBloodPack", PackTabPicture(PropEnum.BloodPack)),
                Spacer(),
                AdButton("BtnAdGold", Coin(size: 24), Amount("", Theme.Body).Showing("1200").Tint(Theme.Ink)).Tall(46),
                Group().Wide(40)).Gap(10).Tall(48),
            Group("Pages",
                // Rows a gap apart that add up to the rows the store sizes its grids by, or the last would be cut.
                Scroll("ImgWeaponWindow", Column("WeaponPage",
                    Grid("OwnedGrid", 440, 125, Pattern(() => WeaponButton(owned: true))).Gap(GameStorePanel.OwnedRow - 125),
                    Grid("LockedGrid", 440, 150, Pattern(() => WeaponButton(owned: false))).Gap(GameStorePanel.LockedRow - 150))),
                Group("ImgGrenadeWindow", Grid("GrenadeGrid", 300, 260, PackCell<ImgAdGrenade>("ImgAdGrenade", PropEnum.Grenade))).Hidden(),
                Group("ImgBloodPackWindow", Grid("BloodPackGrid", 300, 260, PackCell<ImgAdBloodPack>("ImgAdBloodPack", PropEnum.BloodPack))).Hidden()).Grow(),
            Row(Spacer(), Button("BtnCancelTest", Theme.Quiet, Caption("TxtCancelTest")).Wide(200).Back()).Tall(Theme.ButtonHeight),
            CloseButton("BtnClose").Set(it => it.Shortcuts = []).Hidden(),
            CloseButton("BtnClose2").Set(it => it.Shortcuts = []),
            CloseButton("BtnClose3").Set(it => it.Shortcuts = []).Hidden()));

    private static Button StoreTab(string name, string label, Widget icon) =>
        new Button(name) { Sprite = Shapes.Plate(Theme.Slate, Colour.Clear, 8) }.Across(8).Gather().Pad(16, 0).Tall(44).Holding(
            Box("ImgSelected", Theme.Amber.WithAlpha(0.9f), 8).Floating().Hidden(),
            icon,
            Strong(label, Theme.Body));

    /// <summary>The two supply tabs share a name, so each shows the consumable that its page sells.</summary>
    private static Picture PackTabPicture(PropEnum prop) =>
        Image("ImgProp", ResourceConstPath.PropSpritePathDic[prop]).Fitted(SpriteFit.Inside).Sized(44, 22);

    private static Widget WeaponButton(bool owned) => Group(owned ? "BtnWeapon" : "BtnLockWeapon",
        TileButton("Btn",
            Image("ImgWeapon").Fitted(SpriteFit.Inside).Sized(220, 70).At(Anchor.Left, 16, 0),
            Strong("TxtWeapon", Theme.Body).At(Anchor.TopRight, 16, 14).Wide(160),
            owned ? Note("TxtOwned").Showing("✓").At(Anchor.BottomRight, 16, 12) : Note("TxtPrice").At(Anchor.BottomRight, 16, 12),
            owned ? Group("Spare").Hidden() : Kicker("TxtTryOnce").At(Anchor.BottomRight, 16, 12).Hidden()).Margin(6))
        .As<StoreWeapon>();

    /// <summary>A pack of five, drawn as the arsenal and the reward pages draw the consumable.</summary>
    private static Widget PackCell<T>(string name, PropEnum prop) where T : Element => Tile(name,
        Image("ImgProp", ResourceConstPath.PropSpritePathDic[prop]).Fitted(SpriteFit.Inside).Sized(170, 74).At(Anchor.Centre),
        Strong("TxtName", Theme.Large).Centred(),
        Amount("", Theme.Title).Showing("X5").Centred(),
        AdButton("BtnBuy", Caption("TxtWatchAd"))).Margin(8).As<T>();
}
