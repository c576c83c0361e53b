using Raylib_cs;
using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Engine;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Menu;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Audio.Music;

/// <summary>
/// The music on the opened audio device: the menu's loop in the menu, the match's elsewhere, its tense layer rising
/// while the zone warning runs, crossfading as they change, each at the master volume × its own volume setting.
/// The loops are composed and rendered off the main thread, and come in as they are ready.
/// </summary>
internal sealed unsafe class MusicPlayer : IDisposable
{
    private const int MenuLoop = 0;
    private const int MatchLoop = 1;
    private const int TensionLoop = 2;

    /// <summary>Frames of each of the stream's two buffers: long enough that a slow frame of the game is not heard.</summary>
    private const int BufferFrames = 4096;

    // the mix the device's audio thread fills the stream from
    private static MusicMix? playing;

    private readonly MusicMix mix = new(3, Synthesizer.SampleRate, leader: MatchLoop, follower: TensionLoop);
    private readonly AudioStream stream;
    private Scene? scene;
    private GameManager? match;

    public MusicPlayer()
    {
        _ = Task.Run(() => mix.SetLoop(MenuLoop, MusicScores.Menu().Render()));
        _ = Task.Run(() => mix.SetLoop(MatchLoop, MusicScores.Match().Render()));
        _ = Task.Run(() => mix.SetLoop(TensionLoop, MusicScores.Tension().Render()));
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Synthesizer.SampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        playing = mix;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Whether every loop is rendered and can be heard.</summary>
    public bool IsReady => mix.IsComplete;

    /// <summary>Once a frame: the music for the game's scene, the zone warning and the volume settings.</summary>
    public void Update(GameHost host)
    {
        var active = host.Scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            match = active.FindObjectOfType<GameManager>(includeInactive: true);
        }
        var mood = active.Name == MenuScene.Name ? MusicMood.Menu : match is { isClosed: true } ? MusicMood.Tense : MusicMood.Match;
        var settings = GameSettings.Current;
        Play(mood, settings.MasterVolume, settings.MenuMusicVolume, settings.MatchMusicVolume);
    }

    /// <summary>Glides towards the mood's loops at these volumes (0–1).</summary>
    public void Play(MusicMood mood, float master, float menuVolume, float matchVolume)
    {
        mix.SetLevel(MenuLoop, mood == MusicMood.Menu ? master * menuVolume : 0f);
        mix.SetLevel(MatchLoop, mood == MusicMood.Menu ? 0f : master * matchVolume);
        mix.SetLevel(TensionLoop, mood == MusicMood.Tense ? master * matchVolume : 0f);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        playing = null;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (playing is { } music)
            music.Mix(output);
        else
            output.Clear();
    }
}
