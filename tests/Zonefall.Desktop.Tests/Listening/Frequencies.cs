using System.Numerics;
using Raylib_cs;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// What a stretch of sound is made of: its power in bands a third of an octave wide from 50 Hz to 16 kHz, in dB,
/// averaged over windows of 1024 samples; and a sonogram picture of a recording.
/// </summary>
internal static class Frequencies
{
    private const int WindowSize = 1024;
    private const float LowestBand = 50f;
    private const int BandCount = 25;

    /// <summary>Band powers in dB of mono samples at the recording rate.</summary>
    public static float[] Bands(float[] samples)
    {
        var power = new double[BandCount];
        var windows = 0;
        for (var start = 0; start == 0 || start + WindowSize <= samples.Length; start += WindowSize / 2)
        {
            var bins = PowerBins(samples, start);
            for (var bin = 1; bin < bins.Length; bin++)
            {
                var band = BandOf(bin * Recording.Rate / (float)WindowSize);
                if (band >= 0)
                    power[band] += bins[bin];
            }
            windows++;
        }
        var decibels = new float[BandCount];
        for (var band = 0; band < BandCount; band++)
            decibels[band] = (float)(10.0 * Math.Log10(power[band] / windows + 1e-12));
        return decibels;
    }

    /// <summary>
    /// How far apart two band profiles are in shape, in dB: the root mean square of their differences once the
    /// overall level is taken out, over the bands where <paramref name="reference"/> is within 40 dB of its loudest.
    /// </summary>
    public static float Distance(float[] reference, float[] heard)
    {
        var loudest = reference.Max();
        var used = Enumerable.Range(0, BandCount).Where(band => reference[band] > loudest - 40f).ToList();
        var offset = used.Average(band => heard[band] - reference[band]);
        return (float)Math.Sqrt(used.Average(band => Math.Pow(heard[band] - reference[band] - offset, 2)));
    }

    /// <summary>Saves a sonogram: time to the right (10 ms a column), 40 Hz to 20 kHz upwards on a scale of octaves, −90 to 0 dB as dark to bright.</summary>
    public static void SavePicture(string path, float[] samples)
    {
        const int height = 320;
        const int hop = Recording.Rate / 100;
        var width = Math.Max(1, (samples.Length - WindowSize) / hop);
        var image = Raylib.GenImageColor(width, height, Color.Black);
        try
        {
            var lowest = MathF.Log2(40f);
            var octaves = MathF.Log2(20000f) - lowest;
            for (var x = 0; x < width; x++)
            {
                var bins = PowerBins(samples, x * hop);
                for (var y = 0; y < height; y++)
                {
                    var frequency = MathF.Pow(2f, lowest + octaves * (height - 1 - y) / (height - 1));
                    var bin = Math.Clamp((int)MathF.Round(frequency * WindowSize / Recording.Rate), 1, bins.Length - 1);
                    var level = 10f * MathF.Log10((float)bins[bin] + 1e-12f);
                    Raylib.ImageDrawPixel(ref image, x, y, Heat(Math.Clamp((level + 90f) / 90f, 0f, 1f)));
                }
            }
            // a faint line at 100 Hz, 1 kHz and 10 kHz, and one each second
            foreach (var frequency in new[] { 100f, 1000f, 10000f })
            {
                var y = (int)MathF.Round((height - 1) * (1f - (MathF.Log2(frequency) - lowest) / octaves));
                for (var x = 0; x < width; x += 3)
                    Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, 255));
            }
            for (var x = 0; x < width; x += 100)
            {
                for (var y = 0; y < height; y += 3)
                    Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, 255));
            }
            Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Black through blue, red and yellow to white.</summary>
    private static Color Heat(float t) => new(
        (byte)(255 * Math.Clamp(3f * t - 0.8f, 0f, 1f)),
        (byte)(255 * Math.Clamp(3f * t - 1.6f, 0f, 1f)),
        (byte)(255 * Math.Clamp(t < 0.35f ? 2.5f * t : 3f * t - 2f, 0f, 1f)),
        (byte)255);

    /// <summary>Power of each frequency bin of one Hann window from <paramref name="start"/>, zero past the end.</summary>
    private static double[] PowerBins(float[] samples, int start)
    {
        var buffer = new Complex[WindowSize];
        for (var i = 0; i < WindowSize; i++)
        {
            var sample = start + i < samples.Length ? samples[start + i] : 0f;
            buffer[i] = sample * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (WindowSize - 1)));
        }
        Transform(buffer);
        var power = new double[WindowSize / 2];
        for (var i = 0; i < power.Length; i++)
            power[i] = buffer[i].Magnitude * buffer[i].Magnitude / WindowSize;
        return power;
    }

    /// <summary>The first band that lies wholly above a frequency.</summary>
    public static int BandAbove(float frequency) => (int)MathF.Ceiling(3f * MathF.Log2(frequency / LowestBand));

    private static int BandOf(float frequency)
    {
        var band = (int)MathF.Floor(3f * MathF.Log2(frequency / LowestBand));
        return band is >= 0 and < BandCount ? band : -1;
    }

    /// <summary>In-place radix-2 fast Fourier transform.</summary>
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
