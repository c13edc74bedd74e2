using System.Globalization;
using Kingpost.App.Drawing;

namespace Kingpost.Tests;

/// <summary>A result's number reads as it always did, and its text gets a new string only when it reads otherwise.</summary>
public class ShownNumberTests
{
    [Theory]
    [InlineData(-0.004f, Numbers.TwoDecimals)]
    [InlineData(-1.005f, Numbers.TwoDecimals)]
    [InlineData(12345.678f, "F2")]
    [InlineData(-0.001f, "0.00 kN")]
    [InlineData(3e38f, Numbers.TwoDecimals)]
    [InlineData(-3e38f, "0.00 kN")]
    [InlineData(float.NaN, "F2")]
    [InlineData(float.NegativeInfinity, Numbers.TwoDecimals)]
    public void ShowsWhatTheFormatWrites(float value, string pattern)
    {
        var text = new WorldText();

        ShownNumber.Show(text, "w=", value, pattern);

        // A number that rounds to zero loses its sign, and nothing else changes what the pattern writes.
        var written = value.ToString(pattern, CultureInfo.InvariantCulture);
        var expected = written.StartsWith('-') && !written.AsSpan().ContainsAnyInRange('1', '9') ? written[1..] : written;
        Assert.Equal("w=" + expected, text.Text);
        Assert.Equal(expected, Numbers.Format(value, pattern));
    }

    [Fact]
    public void KeepsTheStringWhileTheNumberReadsTheSame()
    {
        var text = new WorldText();
        ShownNumber.Show(text, "", 1.234f);
        var first = text.Text;

        ShownNumber.Show(text, "", 1.2349f);
        Assert.Same(first, text.Text);

        ShownNumber.Show(text, "w=", 1.234f);
        Assert.Equal("w=1.23", text.Text);
        ShownNumber.Show(text, "", -0.001f);
        Assert.Equal("0.00", text.Text);
    }
}
