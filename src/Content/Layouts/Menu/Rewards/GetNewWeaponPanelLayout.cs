/*
 * Lays out the pop-up that shows a new weapon, with one OK button marked both Main and Back.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Rewards;

internal sealed class GetNewWeaponPanelLayout : Layout<GetNewWeaponPanel>
{
    /// <summary>
    /// The rays are 300 across in a group 240 high, so they run 30 past it above and below.
    /// </summary>
    protected override Widget Build() => Scrim("BG", Window("Canvas2", 620,
        Heading("TxtNewWeapon").Tint(Theme.Amber),
        Group("EffectRoot",
            // The rays fade out over the heading.
            Image("GetPropsLight", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.35f)).Sized(300).At(Anchor.Centre).Passive().Overlapping(),
            Glow("GetProps", Theme.Amber.WithAlpha(0.6f)),
            Image("ImgWeapon").Sized(440, 180).At(Anchor.Centre)).Tall(240),
        Button("BtnOk", Theme.Primary, "TxtOk").Main().Back()));
}
