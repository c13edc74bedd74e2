namespace Kingpost.Engine;

/// <summary>The keys and shortcuts that edit a field. Letters and digits arrive as text.</summary>
public enum Key
{
    Left,
    Right,
    WordLeft,
    WordRight,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Tab,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
