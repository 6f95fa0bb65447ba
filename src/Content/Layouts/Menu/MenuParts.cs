using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>Pieces that several menu screens share.</summary>
internal static class MenuParts
{
    /// <summary>A square tile with an icon over a short caption, and a red dot for when there is something to take.</summary>
    /// <summary>The width of the home screen's side bar.</summary>
    public const float SideWidth = 104;

    public static Button SideButton(string name, Sprite glyph, string iconName, string labelName, string dotName = "") =>
        TileButton(name,
            Column(Icon(iconName, glyph, 34).Tint(Theme.Amber).Aligned(Anchor.Centre), Strong(labelName, Theme.Small).Centred())
                .Gap(4).Gather().Pad(6, 8),
            dotName.Length > 0 ? Badge(dotName).Hidden() : Group()).Sized(SideWidth, 96);

    /// <summary>The player's head, cut round, as a button.</summary>
    public static Button Portrait(string name, string imageName, float size) =>
        ImageButton(name, Shapes.Plate(Theme.Slate, Theme.Amber, size / 2, 2)).Sized(size).Holding(
            Image(imageName).Margin(3));

    /// <summary>A country's flag, as a button.</summary>
    public static Button FlagButton(string name, string imageName) =>
        ImageButton(name, Shapes.Rounded(4)).Set(button => button.Colour = Theme.Night).Sized(40, 28).Holding(Image(imageName).Margin(2));

    /// <summary>
    /// The player's coins on a results screen, as wide as the most coins that the save keeps need, so that a crowded
    /// row gives way around it rather than squeeze the sum out of it.
    /// </summary>
    public static Picture CoinCounter(string coinName, string amountName) =>
        Pill("", Coin(coinName, 26), Amount(amountName, Theme.Large).Wide(110)).Sized(164, 48);

    /// <summary>
    /// What a match paid, on a plate of its own as the purse beside it, since the results stand over the match's
    /// world and its snow or sky would wash the amber out.
    /// </summary>
    public static Picture CoinsEarned(string amountName) =>
        Pill("", Kicker().Says(LanguageKey.GetGold), Amount(amountName, Theme.Large)).Tall(48);

    /// <summary>A coin, its sum, and the button that asks for more.</summary>
    public static Widget CoinPill(string coinName, string amountName, string plusName) =>
        Pill("",
            Coin(coinName, 26),
            Amount(amountName, Theme.Large).Wide(96),
            IconButton(plusName, Glyphs.Plus, 30, Theme.Primary)).Tall(44);

    /// <summary>A big button of the home screen: an icon over a word.</summary>
    public static Button BigButton(string name, ButtonStyle style, Sprite glyph, string labelName, float width = 300) =>
        Button(name, style, Icon(glyph, 34), Strong(labelName, Theme.Large)).Sized(width, 78);
}
