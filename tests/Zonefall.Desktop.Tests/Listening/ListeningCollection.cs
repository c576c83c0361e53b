namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// The listening tests share one sound server and the process's one audio device, so they run one at a time, and
/// alone, after the other tests: a busy machine must not make a late sound.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ListeningCollection
{
    public const string Name = "Listening";

    /// <summary>Where the recordings and measurements are kept for a person to look at: $ZONEFALL_SOUND_ARTEFACTS, else a folder under the temporary one.</summary>
    public static string ArtefactFolder()
    {
        var folder = Environment.GetEnvironmentVariable("ZONEFALL_SOUND_ARTEFACTS") is { Length: > 0 } asked
            ? asked
            : Path.Combine(Path.GetTempPath(), "zonefall-sound");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
