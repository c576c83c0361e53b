/*
 * Checks the seeded RandomSource and the rounding in GameMath. Each random test builds its own
 * source from a fixed seed, so a run repeats exactly and a failure can be replayed. Integer ranges
 * leave out their maximum, while real ranges are tested close to both ends.
 */
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class RandomAndRoundingTests
{
    [Theory]
    [InlineData(0, 101)]
    [InlineData(5, 20)]
    [InlineData(-3, 3)]
    [InlineData(0, 2)]
    public void IntegerRangeCoversMinToMaxMinusOne(int min, int max)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // Bounds were checked per draw, so the count shows there are no gaps: Range(5, 20) must
        // give all 15 values from 5 to 19.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void EmptyIntegerRangeGivesItsMinimum()
    {
        var random = new RandomSource(7);
        Assert.Equal(4, random.Range(4, 4));
        // A maximum below the minimum counts as empty too and gives 4 instead of throwing.
        Assert.Equal(4, random.Range(4, 2));
    }

    [Fact]
    public void RealRangeIncludesBothEnds()
    {
        var random = new RandomSource(3);
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 200000; i++)
        {
            var value = random.Range(-1f, 1f);
            Assert.InRange(value, -1f, 1f);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }
        // Each tail is 0.001 of a span of 2, so 200000 even draws put about 100 in each.
        Assert.True(low < -0.999f && high > 0.999f);
    }

    [Fact]
    public void SameSeedGivesTheSameDraws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var drawsA = Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(drawsA, Enumerable.Range(0, 8).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(drawsA, Enumerable.Range(0, 8).Select(_ => c.Range(0, 1000)).ToArray());
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(7.5f, 8)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.51f, 3)]
    public void RoundingTakesHalvesToEven(float value, int expected) => Assert.Equal(expected, GameMath.RoundToInt(value));
}
