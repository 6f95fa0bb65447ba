using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Economy.Rewards;

/// <summary>
/// The coins for the time away, with the offer to triple them. The rate shows in one text, the figure's: the time it
/// is paid for keeps its own widget, hidden.
/// </summary>
internal sealed class OffLineRewardPanelLayout : Layout<OffLineRewardPanel>
{
    protected override Widget Build() => Scrim("Scrim",
        Window("WindowBg", 560,
            Heading("TitleText"),
            Group(
                Glow("OfflineRewardParticle", Theme.Amber.WithAlpha(0.4f)),
                Column(
                    Image("ImgMoreCoinBox", ResourceConstPath.GiftBoxCloseSpritePathDic[GiftBoxEnum.GoldBox]).Fitted(SpriteFit.Inside).Sized(150, 120).Aligned(Anchor.Centre),
                    Row(Coin(size: 36), Amount("TxtGetCoinNum", Theme.Huge)).Gap(10).Gather()).Gap(6)).Tall(190),
            Row(Amount("TxtNum"), Text("TxtTime").Tint(Theme.Muted).Hidden(), Spacer(), Icon(Glyphs.Clock, 18).Tint(Theme.Muted), Text("TxtOfflineTime").Tint(Theme.Muted)).Gap(6),
            Split(
                Button("BtnGet", Theme.Quiet, Caption("TxtGetNow2")).Main(),
                AdButton("BtnDouble", Caption("TxtWatchAd"), Strong("TxtGetNow", Theme.Large).Tint(Theme.Night).Showing("×3"))),
            Button("BtnCancel", Theme.Quiet, Caption("TxtCancel")).Tall(44),
            CloseButton("CloseBtn")));
}
