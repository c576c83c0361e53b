/*
 * Feeds frame lengths in seconds to FrameTimes and checks which frames it keeps and when its
 * summary line is rewritten.
 */
using Zonefall.Desktop.Rendering;

namespace Zonefall.Desktop.Tests.Rendering;

public class FrameTimesTests
{
    [Fact]
    public void TheOverlayKeepsTheLastFramesAndSaysTheirAverageRateAndWorstAFewTimesASecond()
    {
        var times = new FrameTimes();
        times.Record(0.5f);
        Assert.Equal("500.0 ms  ·  2 FPS  ·  worst 500.0 ms", times.Summary);
        for (var i = 0; i < FrameTimes.Capacity - 1; i++)
            times.Record(0.5f);
        times.Record(0.05f);
        // With the 0.05 frame before them, these fill the whole capacity and push out every 0.5
        // frame.
        for (var i = 0; i < FrameTimes.Capacity - 1; i++)
            times.Record(1f / 50f);

        Assert.Equal(FrameTimes.Capacity, times.Count);
        Assert.Equal(0.02f, times.Back(0), 5);
        Assert.Equal(0.05f, times.Back(FrameTimes.Capacity - 1));
        Assert.Equal(0.05f, times.Worst());
        Assert.Equal((119 * 0.02f + 0.05f) / 120f, times.Average(), 5);
        // the line is written again within a quarter of a second
        for (var i = 0; i < 13; i++)
            times.Record(1f / 50f);
        // Thirteen frames of 0.02 s add 0.26 s, just past a quarter second, and the first of them
        // pushes out the 0.05 frame, so the worst falls to 20 ms.
        Assert.Equal("20.0 ms  ·  50 FPS  ·  worst 20.0 ms", times.Summary);
    }
}
