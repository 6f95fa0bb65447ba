/*
 * Lays out the choice of zombie maps by handing one card pattern to MapPageParts.CardPage, which
 * supplies the page around it.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class ZombiePanelLayout : Layout<ZombiePanel>
{
    protected override Widget Build() => MapPageParts.CardPage(CardPattern());

    /// <summary>
    /// LockRoot comes last, so its shade covers the picture and the name. It is passive, so a press
    /// on a locked card still reaches SwitchBtn.
    /// </summary>
    private static Widget CardPattern() => Pattern(() => Group("SwitchZombieMapButton",
        TileButton("SwitchBtn",
            Column(
                Image("IconImg").Tall(170),
                Row(Icon(Glyphs.Skull, 22).Tint(Theme.Red), Strong("NameText", Theme.Large).Grow()).Gap(8))
                .Gap(12).Pad(10),
            Frame("SelectedRoot"),
            Box("NoneSelectFrame", Colour.Clear, radius: 12).Passive(),
            Box("LockRoot", Theme.Night.WithAlpha(0.72f), radius: 12).Holding(
                Column(Icon(Glyphs.Lock, 40).Tint(Theme.Muted).Aligned(Anchor.Centre), Note("LockText").Centred().Wrapped()).Gap(8).Gather().Pad(16))
                .Passive()))
        .Sized(300, 250).As<SwitchZombieMapButton>());
}
