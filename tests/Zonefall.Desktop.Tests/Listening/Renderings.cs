using System.Collections.Concurrent;
using Zonefall.Desktop.Audio.Effects;
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>The game's effects by clip name, and the synthesiser's own rendering of each, what a recording is held against.</summary>
internal static class Renderings
{
    private static readonly ConcurrentDictionary<string, short[]> Rendered = new(StringComparer.Ordinal);

    public static SoundEffect Effect(string clip) => SoundBank.All.Single(effect => effect.Clip == clip);

    public static short[] Of(string clip) => Rendered.GetOrAdd(clip, static name => Synthesizer.Render(Effect(name)));
}
