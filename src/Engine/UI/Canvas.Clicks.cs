namespace Skirmish.Engine.UI;

/// <summary>Where a click on the screen as it stands goes otherwise than what is drawn there tells the player.</summary>
/// <param name="Undrawn">
/// Controls that answer a click where nothing of theirs is drawn, with those pixels and what is drawn there instead.
/// </param>
/// <param name="Unanswered">
/// Controls drawn on top where a click does not reach them, with those pixels and what takes the click there instead
/// (nothing, when a press there comes to nothing).
/// </param>
/// <param name="Beneath">Controls that answer a click under what another panel draws over them, with what lies over.</param>
public sealed record ClickReview(
    List<(Widget Control, Area Pixels, Widget? Shown)> Undrawn,
    List<(Widget Control, Area Pixels, Widget? Taker)> Unanswered,
    List<(Widget Control, Widget Over)> Beneath)
{
    public bool IsClean => Undrawn.Count == 0 && Unanswered.Count == 0 && Beneath.Count == 0;
}

public sealed partial class Canvas
{
    /// <summary>Points looked at across a control and up it; a smaller one is looked at every few pixels.</summary>
    private const int ClickSamples = 16;

    /// <summary>Pixels between the points looked at, at the least.</summary>
    private const float ClickSampleStep = 3;

    /// <summary>A drawn thing this faint shows nothing that a player would aim at.</summary>
    private const float Faint = 0.02f;

    /// <summary>
    /// Compares, for every control that a press would go to, where a press reaches it with where it is drawn and with
    /// what is drawn over it: a press must go to the control whose drawing is on top at that pixel, and to no other.
    /// </summary>
    public ClickReview ReviewClicks()
    {
        var placements = Place().ToArray();
        var review = new ClickReview([], [], []);
        var window = new Area(default, Run.Input.ScreenSize);
        var drawn = new Area[placements.Length];
        var order = new Dictionary<Widget, int>();
        for (var index = 0; index < placements.Length; index++)
        {
            drawn[index] = DrawnPixels(placements[index]);
            order[placements[index].Widget] = index;
        }

        for (var index = 0; index < placements.Length; index++)
        {
            var (placement, widget) = (placements[index], placements[index].Widget);
            if (placement.PassesPointer || widget is not { Enabled: true, Usable: true, TakesPresses: true })
            {
                continue;
            }

            var within = Enumerable.Range(index, placements.Length - index)
                .TakeWhile(inner => inner == index || placements[inner].Widget.Owner.IsWithin(widget.Owner)).ToArray();
            var area = placement.Visible.Overlap(window);
            if (area.IsEmpty)
            {
                continue;
            }

            Area? undrawn = null, unanswered = null;
            Widget? over = null, taker = null, shownThere = null;
            var step = Vector2.Max(area.Size / ClickSamples, new Vector2(ClickSampleStep));
            var ownArea = within.Aggregate(default(Area), (sum, inner) => Union(sum, drawn[inner]));
            // A control that draws no face of its own, a word or a clear catcher, stands for what it lies on.
            var faceless = (drawn[index].IsEmpty || widget is Label) && placement.Opacity > Faint;
            foreach (var pixel in Samples(Union(area, ownArea).Overlap(window), step))
            {
                var hit = TopmostAt(placements, pixel);
                var answers = PressTaker(hit) == widget;
                var top = TopDrawnAt(placements, drawn, pixel);
                // One faded out is out of sight, whatever it lies on.
                var mine = top >= 0 && placement.Opacity > Faint && (within.Contains(top) || Dresses(placements[top], widget) || (faceless && top < index && PanelOf(placements[top].Widget) == PanelOf(widget)));
                // Under another panel's drawing it is hidden, which is told apart below.
                if (answers && !mine && !MayOverlap(widget)
                    && (top < 0 || placement.Opacity <= Faint || PanelOf(placements[top].Widget) == PanelOf(widget)))
                {
                    undrawn = Union(undrawn ?? default, Area.Sized(pixel, Vector2.Zero));
                    shownThere ??= top >= 0 ? placements[top].Widget : null;
                }

                // An effect meant to pass over everything, a coin flying to its counter, lets clicks through on purpose.
                if (answers && top > index && !within.Contains(top) && PanelOf(placements[top].Widget) != PanelOf(widget)
                    && !(placements[top].PassesPointer && MayOverlap(placements[top].Widget)))
                {
                    over ??= placements[top].Widget;
                }

                // What a control draws beyond its rectangle, a glow that lets the pointer through, only lights it up.
                var face = top >= index && within.Contains(top) && !TakesOwnPresses(placements[top].Widget, widget)
                    && (area.Contains(pixel) || !placements[top].PassesPointer);
                // A clear control laid over the drawing stands for it, as a clear button over a picture does.
                if (!answers && face && PressTaker(hit) is var other && !(other is not null && MayOverlap(other))
                    && !(other is not null && drawn[order[other]].IsEmpty && order[other] > top))
                {
                    unanswered = Union(unanswered ?? default, Area.Sized(pixel, Vector2.Zero));
                    taker ??= other;
                }
            }

            // A row of points is a sliver that rounding leaves; a gap of a step or more is one that a finger finds.
            if (undrawn is { } loose && Spans(loose, step))
            {
                review.Undrawn.Add((widget, loose, shownThere));
            }

            if (unanswered is { } dead && Spans(dead, step))
            {
                review.Unanswered.Add((widget, dead, taker));
            }

            if (over is not null)
            {
                review.Beneath.Add((widget, over));
            }
        }

        return review;
    }

    /// <summary>The pixels that a placement draws on, nothing for what is not drawn or too faint to see.</summary>
    private static Area DrawnPixels(in Placement placement)
    {
        if (placement is not { Opacity: > Faint, Widget.Enabled: true })
        {
            return default;
        }

        var local = placement.Widget switch
        {
            Label { Text.Length: > 0, Colour.A: > Faint } label => label.Ink,
            Picture { Colour.A: > Faint } picture when picture.Sprite is not { IsBlank: true } => picture.Painted,
            ModelView or Slider => placement.Widget.Bounds,
            _ => default,
        };
        return local.IsEmpty ? default : local.Transformed(placement.ToScreen).Overlap(placement.Clip);
    }

    /// <summary>The last drawn of what covers the pixel: what the player sees there.</summary>
    private static int TopDrawnAt(Placement[] placements, Area[] drawn, Vector2 pixel)
    {
        for (var index = placements.Length - 1; index >= 0; index--)
        {
            if (drawn[index].Contains(pixel))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// Whether what is drawn is a look of its panel laid over the control, a frame or a mark that lets the pointer
    /// through to it.
    /// </summary>
    private static bool Dresses(in Placement drawn, Widget control) =>
        drawn.PassesPointer && PanelOf(drawn.Widget) == PanelOf(control);

    /// <summary>Whether a control inside another takes its presses itself, so that its pixels are not the other's.</summary>
    private static bool TakesOwnPresses(Widget inner, Widget control)
    {
        for (var above = inner; above != control && above is not null; above = above.Parent)
        {
            if (above is { TakesPresses: true })
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<Vector2> Samples(Area area, Vector2 step)
    {
        for (var y = area.Min.Y + (step.Y / 2); y < area.Max.Y; y += step.Y)
        {
            for (var x = area.Min.X + (step.X / 2); x < area.Max.X; x += step.X)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static bool Spans(Area found, Vector2 step) => found.Size.X >= step.X && found.Size.Y >= step.Y;

    private static Area Union(Area one, Area other) =>
        one.IsEmpty && one.Size == Vector2.Zero && one.Min == default ? other
        : other.IsEmpty && other.Size == Vector2.Zero && other.Min == default ? one
        : new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
}
