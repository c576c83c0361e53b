namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>The raw sound a layer starts from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>White noise; its pitch is given by the layer's filter instead of a frequency.</summary>
    Noise,
}
