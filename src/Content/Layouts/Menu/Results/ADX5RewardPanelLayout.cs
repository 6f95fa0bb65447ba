/*
 * Builds the reward screen where a pointer hangs over a row of multiplier cells, with an advert
 * button and a refusal below; the cells are generated from the Multipliers array.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Results;

internal sealed class ADX5RewardPanelLayout : Layout<ADX5RewardPanel>
{
    /// <summary>
    /// Cells appear in this order from left to right. Build singles out the value 4 for its
    /// colours, so a new top value needs those tests changed too.
    /// </summary>
    private static readonly int[] Multipliers = [2, 3, 4, 3, 2];

    /// <summary>
    /// Five cells of 76 and four gaps of 8 make 412, which fits the 440 group.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim",
        Column(
            Group(
                Icon("Victory", Glyphs.Trophy, 96).Tint(Theme.Amber).At(Anchor.Centre),
                Icon("Defeat", Glyphs.Skull, 96).Tint(Theme.Red).At(Anchor.Centre)).Tall(110),
            Group("ImgDoubling",
                Row("RewardCells", [.. Multipliers.Select(times =>
                    Box("", times == 4 ? Theme.Amber : Theme.Slate, radius: 8).Sized(76, 56)
                        .Holding(Strong("", Theme.Large).Centred().Showing($"×{times}").Tint(times == 4 ? Theme.Ink : Theme.White)))]).Gap(8).Gather(),
                Icon("ImgPointer", Glyphs.Down, 32).Tint(Theme.White).At(Anchor.Top, 0, -30)).Sized(440, 80),
            AdButton("BtnRewardX2", Coin(), Amount("TxtGetCoinX3", Theme.Large).Tint(Theme.Ink)).Wide(300).Aligned(Anchor.Centre),
            Button("BtnNoThanks", Theme.Quiet, Caption().Says(LanguageKey.NoThanks)).Wide(240).Aligned(Anchor.Centre).Back())
            .Gap(24).At(Anchor.Centre).Wide(600));
}
