/*
 * Turns the text of --window into a size, or into a message that says why not. Only Parse checks
 * the limits: a size made through the constructor, or a default value of 0x0, goes unchecked.
 */
using System.Globalization;

namespace Zonefall.Desktop.Cli;

/// <summary>A window size in pixels, written WxH on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    public const int Maximum = 16384;

    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Reads "1280x720"; null with the reason when the text is not a usable size.</summary>
    public static WindowSize? Parse(string text, out string? error)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so "-1280x720", "1280 x 720" and a number too big
        // for an int are turned down here, as is "1x2x3" with its three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"--window takes WIDTHxHEIGHT in pixels, such as 1280x720, not '{text}'.";
            return null;
        }
        // Both limits are themselves allowed: 320x180 passes, 319x180 does not.
        if (width < MinimumWidth || height < MinimumHeight || width > Maximum || height > Maximum)
        {
            error = $"--window {text} is out of range: from {MinimumWidth}x{MinimumHeight} to {Maximum}x{Maximum}.";
            return null;
        }
        error = null;
        return new WindowSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";
}
