using System.Globalization;
using System.Text;
using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

/// <summary>
/// One line of text that the player edits. Enter or a press elsewhere ends the edit with what was typed; Esc ends it
/// with the text put back as it was when the edit began.
/// </summary>
public sealed class TextField : Button
{
    private const float BlinkSeconds = 1;

    private readonly Label _label;
    private readonly Picture _caretMark;
    private int _caret;
    private string _before = "";
    private bool _allSelected;
    private double _editedAt;

    public TextField(string name, Label label, Picture caretMark)
        : base(name)
    {
        (_label, _caretMark) = (label, caretMark);
        label.Style = label.Style with { Literal = true };
        (caretMark.Anchors, caretMark.Alignment) = (new Area(Anchor.BottomLeft, Anchor.TopLeft), Anchor.Left);
        (caretMark.Active, caretMark.Blocks) = (false, false);
        this.Holding(label.Holding(caretMark));
    }

    /// <summary>Raised after each change that the player makes.</summary>
    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public string Text
    {
        get => _label.Text;
        set => (_label.Text, _caret, _allSelected) = (value, value.Length, false);
    }

    /// <summary>The most UTF-16 units that the player can enter. A character is never cut in two for it.</summary>
    public int MaxLength { get; set; } = 64;

    public bool IsEditing => Run.Canvas.Focus == this;

    private protected override float Swell => 1;

    public void BeginEdit()
    {
        if (!IsEditing)
        {
            Run.Canvas.Focus?.EndEdit();
            Run.Canvas.Focus = this;
            _before = Text;
        }

        MoveCaret(Text.Length);
    }

    public void EndEdit()
    {
        if (IsEditing)
        {
            Run.Canvas.Focus = null;
            _caretMark.Active = false;
            EditEnded?.Invoke(Text);
        }
    }

    internal void ReadKeys()
    {
        var input = Run.Input;
        var control = input.IsHeld(Key.Control) && !input.IsHeld(Key.Alt);
        Insert(control && input.WasStruck(Key.V) ? input.Clipboard : input.TypedText);
        _allSelected |= control && input.WasPressed(Key.A);
        if (input.WasStruck(Key.Backspace))
        {
            Replace(Previous(), _caret, "");
        }
        else if (input.WasStruck(Key.Delete))
        {
            Replace(_caret, Next(), "");
        }
        else if (input.WasStruck(Key.Left) || input.WasStruck(Key.Right))
        {
            MoveCaret(Beside(left: input.WasStruck(Key.Left)));
        }
        else if (input.WasStruck(Key.Home) || input.WasStruck(Key.End))
        {
            MoveCaret(input.WasStruck(Key.Home) ? 0 : Text.Length);
        }

        ShowCaret();
        if (input.TakePress(Key.Escape))
        {
            Restore();
            EndEdit();
        }
        else if (input.TakePress(Key.Enter))
        {
            EndEdit();
        }
    }

    protected internal override void OnPress(Touch touch)
    {
        base.OnPress(touch);
        BeginEdit();
        var (point, size) = (_label.FromScreen(touch.Position), _label.Size);
        MoveCaret(_label.LayIn(size).IndexAt(point with { Y = size.Y / 2 }));
    }

    protected override void OnDisable() => EndEdit();

    private int Next() => _caret + StringInfo.GetNextTextElementLength(Text, _caret);

    private int Previous() => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < _caret);

    /// <summary>
    /// The caret position next to this one on the side that an arrow points to: in a name written from the right, the
    /// left arrow goes on through it, as its reader reads.
    /// </summary>
    private int Beside(bool left)
    {
        var layout = _label.LayIn(_label.Size);
        var here = layout.CaretAt(_caret).X;
        return ((int[])[Previous(), Next()])
            .Where(index => left ? layout.CaretAt(index).X < here : layout.CaretAt(index).X > here)
            .DefaultIfEmpty(_caret).First();
    }

    private void MoveCaret(int index) =>
        (_caret, _allSelected, _editedAt) = (Math.Clamp(index, 0, Text.Length), false, Run.Clock.PreciseRealTime);

    private void Insert(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }

        var room = MaxLength - (_allSelected ? 0 : Text.Length);
        var taken = typed.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune))
            .TakeWhile(rune => (room -= rune.Utf16SequenceLength) >= 0);
        Replace(_caret, _caret, string.Concat(taken));
    }

    private void Replace(int start, int end, string with)
    {
        (start, end) = _allSelected ? (0, Text.Length) : (start, end);
        if (start == end && with.Length == 0)
        {
            return;
        }

        Text = string.Concat(Text.AsSpan(0, start), with, Text.AsSpan(end));
        MoveCaret(start + with.Length);
        Changed?.Invoke(Text);
    }

    private void Restore()
    {
        if (Text != _before)
        {
            Text = _before;
            Changed?.Invoke(Text);
        }
    }

    /// <summary>The same mark is the blinking caret and, widened and faint, the selection.</summary>
    private void ShowCaret()
    {
        var layout = _label.LayIn(_label.Size);
        var left = _allSelected ? MathF.Min(layout.CaretAt(0).X, layout.CaretAt(Text.Length).X) : layout.CaretAt(_caret).X;
        _caretMark.Offset = new Vector2(left, 0);
        (_caretMark.Width, _caretMark.Height) = (_allSelected ? layout.Size.X : 2, layout.LineHeight);
        _caretMark.Opacity = _allSelected ? 0.35f : 1;
        _caretMark.Active = _allSelected || (Run.Clock.PreciseRealTime - _editedAt) % BlinkSeconds < BlinkSeconds / 2;
    }
}
