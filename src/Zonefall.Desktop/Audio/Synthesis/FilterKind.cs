namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>Which part of a layer's frequencies its filter keeps.</summary>
internal enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
