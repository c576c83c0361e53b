using System.Globalization;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// The last frames' durations, for the frame-time overlay: their average and worst, and a line saying so that is
/// written again only a few times a second, so the overlay itself makes no garbage each frame.
/// </summary>
internal sealed class FrameTimes
{
    public const int Capacity = 120;
    public const float SummaryInterval = 0.25f;

    private readonly float[] seconds = new float[Capacity];
    private int next;
    private float sinceSummary = float.MaxValue;

    public int Count { get; private set; }

    /// <summary>What the overlay writes: average, its rate and the worst frame.</summary>
    public string Summary { get; private set; } = "";

    /// <summary>The duration of a frame counted back from the newest (0).</summary>
    public float Back(int age) => seconds[(next - 1 - age + 2 * Capacity) % Capacity];

    public void Record(float frameSeconds)
    {
        seconds[next] = frameSeconds;
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        sinceSummary += frameSeconds;
        if (sinceSummary < SummaryInterval)
            return;
        sinceSummary = 0f;
        Summary = Describe();
    }

    public float Average()
    {
        var sum = 0f;
        for (var i = 0; i < Count; i++)
            sum += Back(i);
        return Count == 0 ? 0f : sum / Count;
    }

    public float Worst()
    {
        var worst = 0f;
        for (var i = 0; i < Count; i++)
            worst = MathF.Max(worst, Back(i));
        return worst;
    }

    private string Describe()
    {
        var average = Average();
        var rate = average > 0f ? 1f / average : 0f;
        return string.Create(CultureInfo.InvariantCulture, $"{average * 1000f:F1} ms  ·  {rate:F0} FPS  ·  worst {Worst() * 1000f:F1} ms");
    }
}
