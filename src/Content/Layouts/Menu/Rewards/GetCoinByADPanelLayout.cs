/*
 * Lays out the pop-up that offers coins for watching an ad. The ad button is the main action, and
 * there are two ways to decline: BtnCancel, which is also marked Back, and CloseBtn.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Rewards;

internal sealed class GetCoinByADPanelLayout : Layout<GetCoinByADPanel>
{
    protected override Widget Build() => Scrim("Scrim", Window("ImgBG", 500,
        Heading("TitleText"),
        Group(
            Glow("LightBG", Theme.Amber.WithAlpha(0.5f)),
            Icon("ImgGlodBox", Shapes.Coin, 110).At(Anchor.Centre),
            Glow("OfflineRewardParticle", Theme.Amber)).Tall(150),
        Amount("TxtCoinNum", Theme.Huge).Centred(),
        AdButton("BtnWatchAD", Column(Caption("TxtWatchAd"), Strong("TxtGetNow", Theme.Small).Tint(Theme.Ink)).Gap(0)).Main(),
        Button("BtnCancel", Theme.Quiet, "TxtCancel").Back(),
        CloseButton("CloseBtn")));
}
