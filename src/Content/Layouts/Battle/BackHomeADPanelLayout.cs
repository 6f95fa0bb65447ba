/*
 * Lays out the offer of a trial weapon as a window over a scrim, with a choice between declining
 * and watching an ad.
 */
using Korvel;

namespace Skirmish.Content.Layouts.Battle;

/// <summary>One weapon offered for an ad on the way back to the game.</summary>
internal sealed class BackHomeADPanelLayout : Layout<BackHomeADPanel>
{
    /// <summary>
    /// The toast is a sibling of the scrim and not part of the window, so it can still show when
    /// the scrim and its window are hidden.
    /// </summary>
    protected override Widget Build() => Group("Root",
        Scrim("PanelBg",
            Window("ImgBg", 520,
                Kicker("").Says(LanguageKey.Trial).Centred(),
                Image("ImgTestWeapon").Fitted(SpriteFit.Inside).Tall(130),
                Heading("TxtTestWeaponName"),
                Split(
                    Button("BtnCloseTest", Theme.Quiet, Caption("TxtCancel").Says(LanguageKey.Cancel)).Back(),
                    AdButton("BtnTestWeapon", Caption("TxtWatchAd2").Says(LanguageKey.TryNow)).Main()),
                Note("TxtWeaponLv").Centred().Hidden(),
                Note("TxtTryNow2").Hidden())),
        Toast("ImgTestTip", Strong("TxtTestTip", Theme.Large)).Hidden());
}
