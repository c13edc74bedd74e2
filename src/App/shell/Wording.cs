namespace Kingpost.App.Shell;

/// <summary>A text in both of the program's languages.</summary>
public readonly record struct Wording(string TextDeutsch, string TextEnglisch)
{
    /// <summary>A text that reads the same in both, such as a symbol or a unit.</summary>
    public static implicit operator Wording(string both) => new(both, both);

    public static implicit operator Wording((string Deutsch, string Englisch) pair) => new(pair.Deutsch, pair.Englisch);

    /// <summary>The text in the user's language.</summary>
    public string For(Preferences preferences) => Language.deutsch(preferences) ? TextDeutsch : TextEnglisch;
}
