namespace Kingpost.Engine;

/// <summary>A line of text that the user edits. Enter, Tab and a press elsewhere end the edit; Escape abandons it.</summary>
public sealed class InputField : Control
{
    private const float Margin = 8;
    private static readonly TextStyle Style = new(16);

    private readonly TextBuffer buffer = new();
    private string textBeforeEdit = "";
    private bool typedInto;
    private bool selectsByDragging;
    private float scroll;

    /// <summary>Setting it fills the field without reporting anything, and lifts the mark of a refused entry.</summary>
    public string Text
    {
        get => buffer.Text;
        set
        {
            buffer.Reset(value);
            (textBeforeEdit, typedInto, Refused) = (value, false, false);
            Redraw();
        }
    }

    /// <summary>
    /// The unit of a number field, or null for plain text. A number stands on the right and takes a comma for a point. Its
    /// text may end in the unit, which the number read from it leaves out.
    /// </summary>
    public string? Unit { get; init; }

    /// <summary>The text without the unit at its end.</summary>
    public string BareText => Unit != null && Text.TrimEnd().EndsWith(Unit, StringComparison.Ordinal)
        ? Text.TrimEnd()[..^Unit.Length].TrimEnd()
        : Text;

    /// <summary>Marks the text as not accepted.</summary>
    public bool Refused { get; set => Show(ref field, value); }

    /// <summary>Reports every change that the user makes.</summary>
    public Action? TextChanged { get; set; }

    /// <summary>Reports the end of an edit in which something was typed.</summary>
    public Action? EditEnded { get; set; }

    /// <summary>Reports Enter, after the edit that it ends: a dialog's field takes it as the dialog's OK.</summary>
    public Action? Submitted { get; set; }

    private bool Focused => Host.Controls.Focus == this;

    private Rect TextArea => Bounds.Shrunk(new Insets(Margin, 4));

    /// <summary>Gives the field the keyboard and selects its text.</summary>
    public void Focus() => Host.Controls.MoveFocus(this);

    internal void BeginEdit()
    {
        buffer.Reset(Text);
        (textBeforeEdit, typedInto, scroll) = (Text, false, 0);
        Redraw();
    }

    internal void EndEdit()
    {
        Redraw();
        if (typedInto)
        {
            typedInto = false;
            EditEnded?.Invoke();
        }
    }

    internal void Insert(string text)
    {
        var printable = string.Concat(text.Where(character => !char.IsControl(character)));
        if (printable.Length > 0)
        {
            Replace(Unit == null ? printable : printable.Replace(',', '.'));
        }
    }

    internal void PressKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                buffer.SelectAtLeastOne(forwards: key == Key.Delete);
                Replace("");
                break;
            case Key.Copy or Key.Cut when buffer.Selected.Length > 0:
                Host.Platform.Clipboard = buffer.Selected;
                if (key == Key.Cut)
                {
                    Replace("");
                }

                break;
            case Key.Paste:
                Insert(Host.Platform.Clipboard);
                break;
            case Key.SelectAll:
                buffer.Reset(Text);
                break;
            case Key.Escape:
                buffer.Reset(textBeforeEdit);
                typedInto = false;
                TextChanged?.Invoke();
                break;
            case Key.Left or Key.Right or Key.WordLeft or Key.WordRight or Key.Home or Key.End:
                buffer.Navigate(key, selecting: shift);
                break;
        }

        Redraw();
    }

    internal override void Press(Vector2 point)
    {
        // The press that brings the focus leaves everything selected, however the finger wobbles.
        selectsByDragging = Focused;
        if (Focused)
        {
            PutCaret(point, selecting: false);
        }
        else
        {
            Focus();
        }
    }

    internal override void Drag(Vector2 point)
    {
        if (selectsByDragging)
        {
            PutCaret(point, selecting: true);
        }
    }

    private protected override Vector2 MeasureContent(float available) => new(88, 32);

    private protected override void PaintControl(Painter painter)
    {
        var edge = Refused ? ControlColours.Refused : Focused ? ControlColours.Ink : ControlColours.Edge;
        var face = Refused ? Rgba.White.Towards(edge, 0.08f) : Interactable ? Rgba.White : ControlColours.Track;
        painter.Fill(Bounds, face, Radius);
        painter.Outline(Bounds, edge, Radius, Refused || Focused ? 2 : 1);
        if (Focused)
        {
            painter.Clipped(TextArea.Grown(2), () => PaintEdit(painter));
            return;
        }

        var width = WidthOf(Text);
        var fit = width > TextArea.Width ? TextArea.Width / width : 1;
        var at = new Vector2(LeftEdge(width * fit), Bounds.Centre.Y);
        painter.Text(Text, at, Style with { Size = Style.Size * fit }, Refused ? edge : ControlColours.Ink);
    }

    private void PaintEdit(Painter painter)
    {
        var area = TextArea;
        var caret = WidthOf(Text[..buffer.Caret]);
        scroll = MathF.Max(0, MathF.Min(Math.Clamp(scroll, caret - area.Width, caret), WidthOf(Text) - area.Width));

        var (from, to) = (PlaceOf(buffer.SelectionStart), PlaceOf(buffer.SelectionEnd));
        painter.Fill(area with { X = from, Width = to - from }, ControlColours.Selection);
        painter.Text(Text, new Vector2(PlaceOf(0), area.Centre.Y), Style, ControlColours.Ink);
        painter.Fill(area with { X = PlaceOf(buffer.Caret), Width = 1.5f }, ControlColours.Ink);
    }

    private void Replace(string inserted)
    {
        buffer.ReplaceSelection(inserted);
        typedInto = true;
        Redraw();
        TextChanged?.Invoke();
    }

    private void PutCaret(Vector2 point, bool selecting)
    {
        // The places grow with the index, so the nearest is found by halving: a few measurements, however long the text.
        var stops = buffer.Stops;
        var (low, high) = (0, stops.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = PlaceOf(stops[middle + 1]) <= point.X ? (middle + 1, high) : (low, middle);
        }

        var nearest = low + 1 < stops.Length && PlaceOf(stops[low + 1]) - point.X < point.X - PlaceOf(stops[low]) ? low + 1 : low;
        buffer.MoveTo(stops[nearest], selecting);
        Redraw();
    }

    private float WidthOf(string text) => Host.Fonts.Measure(text, Style);

    private float LeftEdge(float textWidth) => Unit == null ? TextArea.X : MathF.Max(TextArea.X, TextArea.Right - textWidth);

    private float PlaceOf(int index) => LeftEdge(WidthOf(Text)) - scroll + WidthOf(Text[..index]);
}
