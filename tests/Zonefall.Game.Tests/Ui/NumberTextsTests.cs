/*
 * Holds NumberTexts to two promises: its text equals invariant-culture formatting, and small
 * values give back the same string object on each call. The first test sweeps floats through each
 * format, and the others cover whole counts, pairs and gains.
 */
using System.Globalization;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Ui;

/// <summary>The texts made once for the HUD's numbers are exactly what formatting the number writes.</summary>
public sealed class NumberTextsTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("0.0")]
    public void EveryNumberReadsAsTheFormatWritesIt(string? format)
    {
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var random = new Random(7);
        var values = new List<float> { 0f, -0f, 0.05f, 0.15f, 0.25f, 0.35f, 0.45f, 9.95f, 99.94f, 99.95f, 99.96f, 100f, 999f, 1000f, -1f, -0.04f, 1e7f, float.NaN };
        for (var i = 0; i < 20000; i++)
            values.Add((float)(random.NextDouble() * 120.0));
        // Probes both sides of each rounding midpoint for one decimal: tenth 45 gives values
        // within 0.000003 of 4.55, where the text turns from 4.5 to 4.6.
        for (var tenth = 0; tenth <= 1000; tenth++)
            for (var step = -3; step <= 3; step++)
                values.Add(tenth / 10f + 0.05f + step * 1e-6f);
        foreach (var value in values)
        {
            var written = format is null ? value.ToString(CultureInfo.InvariantCulture) : value.ToString(format, CultureInfo.InvariantCulture);
            Assert.True(written == NumberTexts.Of(value, format), $"{value:R} as {format}: {written} against {NumberTexts.Of(value, format)}");
        }
    }

    [Fact]
    public void ASmallCountIsTheSameTextEachTime()
    {
        // Same compares references, so an equal but newly built string would fail here.
        Assert.Same(NumberTexts.Whole(29), NumberTexts.Whole(29));
        Assert.Same(NumberTexts.Of(4.5f, "0.0"), NumberTexts.Of(4.5f, "0.0"));
        Assert.Equal("1234", NumberTexts.Whole(1234));
        Assert.Equal("-3", NumberTexts.Whole(-3));
    }

    [Theory]
    [InlineData(12, 30)]
    [InlineData(0, 0)]
    [InlineData(30, 299)]
    [InlineData(31, 5)]
    [InlineData(5, 300)]
    [InlineData(-1, 4)]
    public void PairsAndGainsReadAsBuiltAndSmallOnesAreMadeOnce(int first, int second)
    {
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture) + "/" + second.ToString(CultureInfo.InvariantCulture), NumberTexts.Pair(first, second));
        Assert.Equal("+" + second.ToString(CultureInfo.InvariantCulture), NumberTexts.Gain(second));
        // Sameness is asked only inside both limits; a pair such as -1 and 4 must just read
        // "-1/4".
        if (first is >= 0 and < NumberTexts.PairFirstsEnd && second < NumberTexts.PairSecondsEnd)
            Assert.Same(NumberTexts.Pair(first, second), NumberTexts.Pair(first, second));
    }
}
