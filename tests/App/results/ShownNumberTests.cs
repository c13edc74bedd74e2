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

    /// <summary>
    /// A number written from its hundredths reads as the pattern writes it: on a slow drift, as in a drag, and a few steps
    /// of the last digit either side of the middles between hundredths, where "0.00" rounds twice and is left to the pattern.
    /// </summary>
    [Theory]
    [InlineData(Numbers.TwoDecimals, "")]
    [InlineData("F2", "")]
    [InlineData(Numbers.TwoDecimals, "w=")]
    public void WritesHundredthsAsThePatternDoes(string pattern, string prefix)
    {
        var (text, random) = (new WorldText(), new Random(12));
        var values = new List<float>();
        for (var (value, step) = (-2f, 0); step < 20_000; step++)
        {
            value += (float)(random.NextDouble() - 0.45) * 0.004f;
            values.Add(value);
        }

        for (var middle = 0; middle < 2_000; middle++)
        {
            var centre = (random.Next(-250_000, 250_000) + 0.5f) / 100;
            for (var (below, above, ulp) = (centre, centre, 0); ulp < 4; ulp++)
            {
                values.AddRange([below = MathF.BitDecrement(below), above = MathF.BitIncrement(above), centre]);
            }
        }

        foreach (var value in values)
        {
            ShownNumber.Show(text, prefix, value, pattern);
            Assert.Equal(prefix + Numbers.Format(value, pattern), text.Text);
        }
    }
}
