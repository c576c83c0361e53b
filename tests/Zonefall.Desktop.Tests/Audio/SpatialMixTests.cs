using System.Numerics;
using Zonefall.Desktop.Audio;

namespace Zonefall.Desktop.Tests.Audio;

public class SpatialMixTests
{
    [Theory]
    [InlineData(10f, 2f, 1f, 0f)] // at the camera
    [InlineData(18f, 2f, 1f, 0.7f)] // at the right edge of the view
    [InlineData(6f, 6.5f, 1f, -0.35f)] // in the upper left corner area, still on screen
    [InlineData(-6f, 2f, 0.5f, -0.7f)] // half a screen beyond the left edge
    [InlineData(10f, 11f, 0.5f, 0f)] // half a screen above
    [InlineData(34f, 2f, 0f, 0.7f)] // a screen beyond the right edge: out of hearing
    [InlineData(200f, -50f, 0f, 0.7f)]
    public void SoundsAreFullOnScreenFadeBeyondItAndPanToTheirSide(float x, float y, float gain, float pan)
    {
        var mix = SpatialMix.From(new Vector2(x, y), new Vector2(10f, 2f), new Vector2(8f, 4.5f));

        Assert.Equal(gain, mix.Gain, 3);
        Assert.Equal(pan, mix.Pan, 3);
    }
}
