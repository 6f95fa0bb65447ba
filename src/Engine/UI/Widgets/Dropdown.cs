namespace Skirmish.Engine.UI;

/// <summary>
/// A button that shows one of several texts, and opens a list of them to choose from: below it, or above it where the
/// window has no room below.
/// </summary>
public sealed class Dropdown : Button
{
    /// <summary>Further than any window reaches.</summary>
    private const float Everywhere = 10_000;

    private readonly Label _caption;
    private readonly Widget _list;
    private readonly Widget _option;
    private readonly Widget _popUp;
    private readonly List<(Widget Row, Colour Plain)> _rows = [];

    /// <summary>Makes one from its parts.</summary>
    /// <param name="name">Its name.</param>
    /// <param name="caption">Shows the choice.</param>
    /// <param name="list">What opens; its margin is the gap between it and the dropdown.</param>
    /// <param name="option">The pattern of a row, inside the list and with a label inside it.</param>
    public Dropdown(string name, Label caption, Widget list, Widget option)
        : base(name)
    {
        (_caption, _list, _option) = (caption, list, option);
        var outside = new Widget("Outside") { Margin = new Insets(-Everywhere, -Everywhere), Shortcuts = [Input.Key.Escape], ShortcutsFirst = true };
        _popUp = new Widget("PopUp") { Raised = true, Floats = true, Active = false, MayOverlap = true }.Holding(outside, list);
        outside.Clicked += () => _popUp.Active = false;
        this.Holding(caption, _popUp);
    }

    /// <summary>Raised when the player makes another choice, not when the game sets it.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            _rows.ForEach(row => row.Row.Owner.Destroy());
            _rows.Clear();
            _rows.AddRange(value.Select(AddRow).Select(row => (row, (row as Picture)?.Colour ?? Colour.White)));
            _caption.Text = value.ElementAtOrDefault(Choice) ?? "";
            MarkChoice();
        }
    } = [];

    /// <summary>The colour of the current choice's row in the open list; without one it looks like the others.</summary>
    public Colour? ChosenColour
    {
        get;
        set
        {
            field = value;
            MarkChoice();
        }
    }

    public int Choice
    {
        get;
        set
        {
            field = value;
            _caption.Text = Options.ElementAtOrDefault(value) ?? "";
            MarkChoice();
        }
    }

    /// <summary>The rows of the list, one per option in order.</summary>
    public IReadOnlyList<Widget> Rows => [.. _rows.Select(row => row.Row)];

    public override void Click()
    {
        _popUp.Active = !_popUp.Active;
        if (_popUp.Active)
        {
            (_list.Anchors, _list.Alignment) = (new Area(Anchor.BottomLeft, Anchor.BottomRight), Anchor.Top);
            if (_list.CanvasArea.Min.Y < 0)
            {
                (_list.Anchors, _list.Alignment) = (new Area(Anchor.TopLeft, Anchor.TopRight), Anchor.Bottom);
            }

            RevealChoice();
        }

        base.Click();
    }

    /// <summary>Scrolls a long list, as it opens, to where the current choice shows.</summary>
    private void RevealChoice()
    {
        if (_list.Owner.FindInTree<ScrollView>() is { } view && Choice >= 0 && Choice < _rows.Count)
        {
            var chosen = _rows[Choice].Row;
            chosen.Settle();
            view.Stop();
            view.Position = view.PositionOf(chosen);
        }
    }

    private void MarkChoice()
    {
        for (var index = 0; index < _rows.Count; index++)
        {
            if (_rows[index].Row is Picture row)
            {
                row.Colour = index == Choice && ChosenColour is { } chosen ? chosen : _rows[index].Plain;
            }
        }
    }

    private Widget AddRow(string text, int index)
    {
        var row = _option.Clone();
        row.Owner.FindInTree<Label>()?.Text = text;
        row.Clicked += () =>
        {
            _popUp.Active = false;
            if (index != Choice)
            {
                Choice = index;
                Changed?.Invoke(index);
            }
        };
        return row;
    }
}
