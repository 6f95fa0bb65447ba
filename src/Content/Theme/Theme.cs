namespace Skirmish.Content;

/// <summary>The colours and sizes of every screen: navy cards, amber for the main action and for coins, white text.</summary>
public static partial class Theme
{
    public static readonly Colour White = Colour.Hex(0xFBF7EE);
    public static readonly Colour Muted = Colour.Hex(0xA3B3C9);
    public static readonly Colour Amber = Colour.Hex(0xFFBE3D);
    public static readonly Colour Green = Colour.Hex(0x7BDD7A);
    public static readonly Colour Red = Colour.Hex(0xFF7A6B);
    public static readonly Colour Blue = Colour.Hex(0x4A9BFF);
    public static readonly Colour Purple = Colour.Hex(0xB57BFF);

    /// <summary>Text on amber and other bright grounds.</summary>
    public static readonly Colour Ink = Colour.Hex(0x151C28);

    // The navies, from the darkest up.
    public static readonly Colour Night = Colour.Hex(0x131B28);
    public static readonly Colour Navy = Colour.Hex(0x1F2A3B);
    public static readonly Colour Slate = Colour.Hex(0x2A3A52);
    public static readonly Colour Track = Colour.Hex(0x34455F);
    public static readonly Colour Steel = Colour.Hex(0x4B607E);

    /// <summary>Over whatever a dialog interrupts.</summary>
    public static readonly Colour Scrim = Colour.Hex(0x080D16, 0.72f);

    public const float Tiny = 13;
    public const float Small = 15;
    public const float Body = 18;
    public const float Large = 22;
    public const float Title = 30;
    public const float Huge = 48;

    /// <summary>No text shrinks below this.</summary>
    public const float SmallestText = 10;

    public const float Gap = 12;

    /// <summary>Between the window's edge and a page's content.</summary>
    public const float Edge = 32;

    public const float ButtonHeight = 56;
    public const float TopBarHeight = 64;
}
