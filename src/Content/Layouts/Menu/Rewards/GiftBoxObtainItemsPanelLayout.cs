/*
 * Lays out the gift box pop-up, whose column holds two stages: First with the closed boxes and
 * Second with what came out of them. Build places the pieces, Box3 makes a box, and Cell,
 * Fragments and WeaponCell make the different kinds of reward. Many parts start hidden, among them
 * the boxes, their glows and the rays, so the reveal depends on the panel showing them in turn.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Rewards;

internal sealed class GiftBoxObtainItemsPanelLayout : Layout<GiftBoxObtainItemsPanel>
{
    /// <summary>As wide as the new-weapon pop-up, which stands in the same place beside the daily sign-in.</summary>
    private const float BesideWidth = 620;

    /// <summary>
    /// The three boxes lie on the same spot in First, which floats and so takes no room in the
    /// column. In Second the fragment and weapon roots start hidden, but the multi-item and
    /// single-item roots do not. With weaponToo false, Cell puts an empty group where ItemWeaponImg
    /// would be, so the single cell has no widget of that name.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim",
        Column("Stage",
            Image("Backing", Theme.Window).Sized(BesideWidth, 520).At(Anchor.Centre).Floating().Passive().Hidden(),
            Heading("TxtCongratulations").Tint(Theme.Amber),
            Group("First",
                Box3("IronBox", GiftBoxEnum.IronBox), Box3("SilverBox", GiftBoxEnum.SilverBox), Box3("GoldBox", GiftBoxEnum.GoldBox)).Sized(300, 300).At(Anchor.Centre, 0, 40).Floating(),
            Group("Second",
                Image("GetPropsBG", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.25f)).Sized(520).At(Anchor.Centre).Passive().Hidden(),
                Row("RewardMultyItemRoot", Pattern(() => Cell("RewardItem", weaponToo: true, 170, 190).As<GiftBoxRewardItem>())).Gap(14).Gather(),
                Group("RewardSingleItemRoot", Cell("RewardSingleItem", weaponToo: false, 190, 220).As<GiftBoxRewardSingleItem>().At(Anchor.Centre)),
                Group("RewardFragmentsRoot", Fragments().At(Anchor.Centre)).Hidden(),
                Group("RewardWeaponRoot", WeaponCell().At(Anchor.Centre)).Hidden()).Tall(300),
            Button("ConfirmBtn", Theme.Primary, "TxtOk").Wide(260).Aligned(Anchor.Centre).Main().Back())
            .Gap(20).At(Anchor.Centre).Wide(1100));

    /// <summary>
    /// Both widget names come from the one argument: "IronBox" gives the glow IronBoxEffect and the
    /// picture IronBox. The enum value picks the closed sprite, so a new kind of box needs an entry
    /// in GiftBoxCloseSpritePathDic.
    /// </summary>
    private static Widget Box3(string name, GiftBoxEnum box) => Group(
        Glow($"{name}Effect", Theme.Amber.WithAlpha(0.7f)).Hidden(),
        Image(name, ResourceConstPath.GiftBoxCloseSpritePathDic[box]).Sized(200).At(Anchor.Centre).Hidden());

    /// <summary>
    /// An item's cell. Its tile is its "Content", which the reveal scales: a cell shrunk away while the fragments' bar
    /// shows goes whole, and does not leave its empty tile behind.
    /// </summary>
    private static Widget Cell(string name, bool weaponToo, float across, float down) => Group(name,
        Tile("Content",
            Group(
                Glow("EffectRoot", Theme.Amber.WithAlpha(0.35f)),
                Glow("GetProps", Theme.White.WithAlpha(0.6f)).Hidden(),
                Image("GetPropsLight", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.3f)).Passive().Hidden(),
                Column("ItemRoot",
                    Group(Image("ItemImg").Sized(96).At(Anchor.Centre), weaponToo ? Image("ItemWeaponImg").Sized(150, 70).At(Anchor.Centre) : Group()).Tall(110),
                    Strong("ItemCntText").Centred()).Gap(8)))
            .Sized(across, down))
        .Sized(across, down);

    /// <summary>
    /// ItemImg gets its sprite here, since it stands for fragments whatever the weapon, while
    /// WeaponImg is left without one. The bar takes the width left between the 32-wide icon and the
    /// 70-wide text.
    /// </summary>
    private static Widget Fragments() => Card("RewardFragments",
        Group("Content",
            Column(Image("WeaponImg").Sized(320, 140).Aligned(Anchor.Centre),
                Row(Image("ItemImg", ResourceConstPath.PropSpritePathDic[PropEnum.Fragments]).Sized(32),
                    Bar("Process", Theme.Amber, 12).Grow(), Strong("ProcessText").Wide(70).RightAligned()).Gap(10).Gather()).Gap(12)))
        .Wide(440).As<GiftBoxRewardFragments>();

    /// <summary>
    /// Keeps the names Content, EffectRoot, GetProps, GetPropsLight, ItemRoot and ItemCntText used
    /// in Cell, but the picture is WeaponImg here. Renaming one of the shared parts means checking
    /// both methods.
    /// </summary>
    private static Widget WeaponCell() => Card("RewardWeaponItem",
        Group("Content",
            Glow("EffectRoot", Theme.Amber.WithAlpha(0.3f)),
            Glow("GetProps", Theme.White.WithAlpha(0.5f)).Hidden(),
            Image("GetPropsLight", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.3f)).Passive().Hidden(),
            Column("ItemRoot", Image("WeaponImg").Sized(380, 160).Aligned(Anchor.Centre), Strong("ItemCntText", Theme.Large).Centred()).Gap(10)))
        .Wide(460).As<GiftBoxRewardWeaponItem>();
}
