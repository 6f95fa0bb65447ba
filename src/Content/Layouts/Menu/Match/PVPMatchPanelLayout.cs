/*
 * Builds the matchmaking screen: two camps of five slots facing each other, the versus mark
 * between them and the status texts along the bottom. Camp sets a coloured caption over its slots,
 * and Slot stacks the waiting row and the player's group in one place and ties it to PVPInfoItem.
 * The two status texts share one group, so they occupy the same strip.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Match;

internal sealed class PVPMatchPanelLayout : Layout<PVPMatchPanel>
{
    protected override Widget Build() => Box("Cover", Theme.Night, radius: 0).Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.7f)).Passive(),
        Camp("BlueCampRoot", "TxtPolice", Theme.Blue, 0).At(Anchor.Left, 60, 20),
        Camp("RedCampRoot", "TxtTerrorist", Theme.Red, 5).At(Anchor.Right, 60, 20),
        Group(Glow("VSEffectRoot", Theme.Amber.WithAlpha(0.6f)), Image("VSImg", "Menu/Versus").Sized(150, 100).At(Anchor.Centre))
            .Sized(260).At(Anchor.Centre, 0, 20),
        Group(Strong("MatchingText", Theme.Title).Centred(), Strong("MatchSuccessText", Theme.Title).Centred().Tint(Theme.Amber))
            .AlongBottom(90));

    /// <summary>
    /// Slots are numbered across both camps: first is 0 for blue and 5 for red, so blue holds
    /// PVPInfoItem to PVPInfoItem4 and red PVPInfoItem5 to PVPInfoItem9. Slot 0 carries no number
    /// in its name.
    /// </summary>
    private static Widget Camp(string name, string captionName, Colour colour, int first) => Column(name,
        [Row(Box("", colour, radius: 3).Sized(6, 26), Strong(captionName, Theme.Large).Tint(colour)).Gap(10),
            .. Enumerable.Range(first, 5).Select(Slot)]).Gap(10).Wide(400);

    /// <summary>A camp's place: a spinner while it is matched, then the player's card, which slides in over it.</summary>
    private static Widget Slot(int index) => Image(index == 0 ? "PVPInfoItem" : $"PVPInfoItem{index}", Theme.Tile).Tall(64).Clipped().Holding(
        Row("LoadingShow", Image("LoadingImg", Glyphs.Replay).Sized(28).Tint(Theme.Muted), Box("LoadingDescBgImg", Colour.Clear),
            Note("SlotMatchingText").Showing("...")).Gap(12).Pad(16, 0).Gather(0),
        Group("PVPRoot",
            Box("NameBgImg", Theme.Slate, radius: 10),
            Row(Image("ImgPlayerHead").Sized(48), Image("FlagImg").Sized(36, 24), PlayerName("PlayerNameText", Theme.Large).Grow()).Gap(12).Pad(10, 0),
            Frame("ImgPlayer", 10),
            Box("PVPFrameImg", Colour.Clear)).Overlapping(),
        Glow("FlowLightEffect", Theme.White.WithAlpha(0.4f)).Hidden()).As<PVPInfoItem>();
}
