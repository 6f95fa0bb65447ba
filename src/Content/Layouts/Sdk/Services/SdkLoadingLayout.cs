using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK;

namespace Skirmish.Content.Layouts.Sdk.Services;

/// <summary>A spinner over the dimmed screen while a full-screen ad is fetched; once its time is up, a tap closes it.</summary>
internal sealed class SdkLoadingLayout : Layout<SdkLoading>
{
    protected override Widget Build() => Scrim("Scrim",
        ImageButton("BtnCover").Overlapping(),
        Card("ImgLoading",
            Group("ImgLoadBg", Icon("loadAni", Glyphs.Replay, 56).Tint(Theme.Amber).At(Anchor.Centre)).Sized(72),
            Text("txtLoading").Centred().Wrapped().Wide(360)).Gap(14).Pad(28, 22).At(Anchor.Centre).Passive());
}
