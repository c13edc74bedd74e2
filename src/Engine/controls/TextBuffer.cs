using System.Globalization;

namespace Kingpost.Engine;

/// <summary>One line of text with a caret and a selection.</summary>
internal sealed class TextBuffer
{
    private const int MostCharacters = 256;

    // The end of the selection that stays while the caret moves.
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>The places where the caret can stand: between whole characters, however many code units they take.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private int Before => Stops.LastOrDefault(stop => stop < Caret);

    private int After => Stops.FirstOrDefault(stop => stop > Caret, Text.Length);

    /// <summary>Takes a new text, cut at the last whole character that the limit allows, and selects all of it.</summary>
    public void Reset(string text)
    {
        var kept = text.Length <= MostCharacters
            ? text
            : text[..StringInfo.ParseCombiningCharacters(text[..(MostCharacters + 1)]).Last(stop => stop <= MostCharacters)];
        (Text, anchor, Caret) = (kept, 0, kept.Length);
    }

    public void MoveTo(int index, bool selecting) => (Caret, anchor) = (index, selecting ? anchor : index);

    public void ReplaceSelection(string inserted)
    {
        if (Text.Length - Selected.Length + inserted.Length <= MostCharacters)
        {
            Text = Text[..SelectionStart] + inserted + Text[SelectionEnd..];
            MoveTo(SelectionStart + inserted.Length, selecting: false);
        }
    }

    /// <summary>Selects the character before or after the caret, unless something is selected already.</summary>
    public void SelectAtLeastOne(bool forwards) => Caret = anchor != Caret ? Caret : forwards ? After : Before;

    public void Navigate(Key key, bool selecting)
    {
        var collapses = !selecting && anchor != Caret;
        MoveTo(
            key switch
            {
                Key.Left => collapses ? SelectionStart : Before,
                Key.Right => collapses ? SelectionEnd : After,
                Key.WordLeft => Stops.LastOrDefault(stop => stop < Caret && StartsWord(stop)),
                Key.WordRight => Stops.FirstOrDefault(stop => stop > Caret && StartsWord(stop), Text.Length),
                Key.Home => 0,
                _ => Text.Length,
            },
            selecting);
    }

    private bool StartsWord(int index) => index > 0 && index < Text.Length && Text[index - 1] == ' ' && Text[index] != ' ';
}
