/*
 * Builds the widget tree of the window that reveals one reward. The closed box, the plain item and
 * the weapon fragments lie in the same area, and the tree itself does not pick one;
 * RewardItemNormal and RewardItemFragment are each tied to their own group.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Rewards;

/// <summary>One reward revealed from a box: an item with its count, or fragments filling their weapon's bar.</summary>
internal sealed class ObtainItemPopPanelLayout : Layout<ObtainItemPopPanel>
{
    /// <summary>
    /// The item tile of 120 is centred in 240, which leaves 60 below it for the count strip of 40.
    /// Inner names such as ItemImg repeat in both reward groups, so search from the group.
    /// ProgressImg is given no width here, so the fill has to be set from the fragment's data.
    /// </summary>
    protected override Widget Build() => Group(
        Box("PanelImg", Colour.Black, radius: 0).Set(scrim => scrim.Blocks = true),
        Window("BGImg", 480,
            Heading().Says(LanguageKey.Congratulations),
            Group(
                Group("BoxRoot", Image("BoxImg", ResourceConstPath.GiftBoxCloseSpritePathDic[GiftBoxEnum.GoldBox]).Fitted(SpriteFit.Inside).Sized(140).Aligned(Anchor.Centre)).Passive(),
                Group("RewardItem",
                    Image("CoinLightImg", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.5f)).Sized(220).Aligned(Anchor.Centre),
                    Tile("ItemBgImg", Image("ItemImg").Fitted(SpriteFit.Inside).Margin(4).Grow()).Sized(120).Aligned(Anchor.Centre),
                    Amount("RewardCntText", Theme.Title).AlongBottom(40).Centred()).As<RewardItemNormal>(),
                Group("RewardFragment",
                    Image("CoinLightImg", Shapes.Rays).Tint(Theme.Purple.WithAlpha(0.5f)).Sized(220).Aligned(Anchor.Centre),
                    Column(
                        Image("ItemImg").Fitted(SpriteFit.Inside).Tall(110),
                        Row(Image("FragmentImg", ResourceConstPath.PropSpritePathDic[PropEnum.Fragments]).Fitted(SpriteFit.Inside).Sized(40), Amount("RewardCntText", Theme.Large)).Gap(8).Gather(),
                        Box("ProgressBg", Theme.Track, radius: 5).Tall(10).Holding(Box("ProgressImg", Theme.Purple, radius: 5))).Gap(8)).As<RewardItemFragment>()).Tall(240),
            Button("ConfirmBtn", Theme.Primary, Caption().Says(LanguageKey.OK)).Main().Back()));
}
