namespace ZelSDK.SelfAds;

/// <summary>Where a widget is pinned in its parent: a corner, an edge's middle, the centre, or stretched.</summary>
public enum AnchorPresets
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
    BottomStretch = 9,
    VertStretchLeft = 10,
    VertStretchRight = 11,
    VertStretchCenter = 12,
    HorStretchTop = 13,
    HorStretchMiddle = 14,
    HorStretchBottom = 15,
    StretchAll = 16,
}

public static class LayoutRectExtensions
{
    /// <summary>
    /// Moves the widget to the offsets from its anchors, then pins it by the preset. <see cref="AnchorPresets.BottomStretch"/>
    /// and values outside the presets only move it.
    /// </summary>
    public static void SetAnchor(this Widget source, AnchorPresets allign, int offsetX = 0, int offsetY = 0)
    {
        source.Offset = new Vector2(offsetX, offsetY);
        if (Anchors(allign) is { } anchors)
        {
            source.Anchors = anchors;
        }
    }

    private static Area? Anchors(AnchorPresets allign) => allign switch
    {
        AnchorPresets.TopLeft => Point(0, 1),
        AnchorPresets.TopCenter => Point(0.5f, 1),
        AnchorPresets.TopRight => Point(1, 1),
        AnchorPresets.MiddleLeft => Point(0, 0.5f),
        AnchorPresets.MiddleCenter => Point(0.5f, 0.5f),
        AnchorPresets.MiddleRight => Point(1, 0.5f),
        AnchorPresets.BottomLeft => Point(0, 0),
        AnchorPresets.BottomCenter => Point(0.5f, 0),
        AnchorPresets.BottomRight => Point(1, 0),
        AnchorPresets.VertStretchLeft => Span(0, 0, 0, 1),
        AnchorPresets.VertStretchRight => Span(1, 0, 1, 1),
        AnchorPresets.VertStretchCenter => Span(0.5f, 0, 0.5f, 1),
        AnchorPresets.HorStretchTop => Span(0, 1, 1, 1),
        AnchorPresets.HorStretchMiddle => Span(0, 0.5f, 1, 0.5f),
        AnchorPresets.HorStretchBottom => Span(0, 0, 1, 0),
        AnchorPresets.StretchAll => Span(0, 0, 1, 1),
        _ => null,
    };

    private static Area Point(float x, float y) => Span(x, y, x, y);

    private static Area Span(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));
}
