using System.Numerics;
using Raylib_cs;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// The frame-time overlay (F3): a dark box in the top left corner with the average frame time, its rate and the
/// worst frame, over a bar for each of the last frames, green within a 60 Hz frame, yellow within two, red beyond;
/// a line marks 16.7 ms.
/// </summary>
internal sealed class FrameTimeOverlay
{
    private const int Margin = 10;
    private const int Width = 2 * FrameTimes.Capacity + 20;
    private const int Height = 110;
    private const int GraphHeight = 64;
    private const float GraphSeconds = 1f / 30f;
    private const float Smooth = 1f / 55f;
    private const float Rough = 1f / 28f;

    private static readonly Raylib_cs.Color Box = new(20, 22, 34, 200);
    private static readonly Raylib_cs.Color Good = new(82, 199, 107, 255);
    private static readonly Raylib_cs.Color Slow = new(255, 178, 46, 255);
    private static readonly Raylib_cs.Color Bad = new(229, 72, 77, 255);
    private static readonly Raylib_cs.Color Mark = new(245, 247, 255, 120);

    private readonly TextDrawer text;

    public FrameTimeOverlay(TextDrawer text)
    {
        this.text = text;
    }

    public FrameTimes Times { get; } = new();

    public bool Shown { get; set; }

    public void Draw()
    {
        if (!Shown)
            return;
        Raylib.DrawRectangle(Margin, Margin, Width, Height, Box);
        text.DrawFrom(Times.Summary, new Vector2(Margin + 10, Margin + 8), 20f, Raylib_cs.Color.White);
        var bottom = Margin + Height - 10;
        for (var age = 0; age < Times.Count; age++)
        {
            var seconds = Times.Back(age);
            var height = (int)MathF.Min(GraphHeight, seconds / GraphSeconds * GraphHeight);
            var color = seconds <= Smooth ? Good : seconds <= Rough ? Slow : Bad;
            Raylib.DrawRectangle(Margin + Width - 12 - 2 * age, bottom - height, 2, Math.Max(1, height), color);
        }
        var sixty = bottom - (int)(1f / 60f / GraphSeconds * GraphHeight);
        Raylib.DrawLine(Margin + 8, sixty, Margin + Width - 8, sixty, Mark);
    }
}
