using Kingpost.App.Storage;

namespace Kingpost.Tests;

public sealed class ComposedFormTests
{
    [Theory]
    [InlineData("Bru\u0308cke", "Br\u00FCcke")]
    [InlineData("Br\u00FCcke", "Br\u00FCcke")]
    [InlineData("a\u0302\u0323", "\u1EAD")] // The marks are put in order of their classes before they are joined.
    [InlineData("a\u0308\u0308", "\u00E4\u0308")] // A second mark of the same class stays apart.
    [InlineData("\u212B", "\u00C5")] // A sign that is the same as a letter becomes the letter.
    [InlineData("\u0958", "\u0915\u093C")] // One of the characters that are never composed.
    [InlineData("\u1100\u1161\u11A8", "\uAC01")] // A Hangul syllable from its consonants and vowel.
    [InlineData("\uAC00\u11A8", "\uAC01")]
    [InlineData("\U0001D15E", "\U0001D157\U0001D165")] // Beyond the first plane, and never composed.
    public void TextsThatLookTheSameAreTheSame(string text, string composed) => Assert.Equal(composed, ComposedForm.Of(text));
}
