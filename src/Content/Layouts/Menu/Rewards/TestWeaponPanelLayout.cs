/*
 * Lays out the dialog that offers a weapon to try: its picture and name, then cancel beside an ad
 * button. The ad button stacks two texts with no gap, so they read as one label.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Rewards;

internal sealed class TestWeaponPanelLayout : Layout<TestWeaponPanel>
{
    protected override Widget Build() => Dialog("ImgBg", 600,
        Image("ImgTestWeapon").Sized(440, 180).Aligned(Anchor.Centre),
        Heading("TxtTestWeaponName"),
        Split(
            Button("BtnCancelTest", Theme.Quiet, "TxtCancelTest").Back(),
            AdButton("BtnTestWeapon", Column(Caption("TxtTryNow2"), Strong("TxtWatchAd2", Theme.Small).Tint(Theme.Ink)).Gap(0)).Main()),
        CloseButton("BtnCloseTest"));
}
