using static Skirmish.Content.Layouts.Vocabulary;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>A tappable address, as the privacy dialogs list them.</summary>
internal static class Links
{
    public static Widget Link(string name) => ImageButton(name).Holding(
        Row(Icon(Glyphs.Globe, 18).Tint(Theme.Blue), Text("TxtLink", Theme.Small).Tint(Theme.Blue).Grow()).Gap(8))
        .Tall(34).As<PolicyLink>();
}
