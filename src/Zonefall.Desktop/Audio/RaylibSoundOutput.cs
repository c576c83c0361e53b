using Raylib_cs;
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// Sound slots on the opened audio device: the first slot of a clip owns its samples, the others are aliases that
/// share them.
/// </summary>
internal sealed unsafe class RaylibSoundOutput : ISoundOutput
{
    private readonly List<Sound> sounds = new();
    private readonly List<bool> aliases = new();

    public void Load(short[] samples, int voices)
    {
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = Synthesizer.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // the device copies the samples into its own format
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Add(sound);
        aliases.Add(false);
        for (var i = 1; i < voices; i++)
        {
            sounds.Add(Raylib.LoadSoundAlias(sound));
            aliases.Add(true);
        }
    }

    public void Play(int slot, float volume, float pan)
    {
        var sound = sounds[slot];
        Raylib.SetSoundVolume(sound, volume);
        // the device's pan runs from 1 (left) to 0 (right)
        Raylib.SetSoundPan(sound, 0.5f - 0.5f * pan);
        Raylib.PlaySound(sound);
    }

    public void SetVolume(int slot, float volume) => Raylib.SetSoundVolume(sounds[slot], volume);

    public void Stop(int slot) => Raylib.StopSound(sounds[slot]);

    public void Pause(int slot) => Raylib.PauseSound(sounds[slot]);

    public void Resume(int slot) => Raylib.ResumeSound(sounds[slot]);

    public bool IsSounding(int slot) => Raylib.IsSoundPlaying(sounds[slot]);

    public void Dispose()
    {
        // aliases go before the sounds whose samples they share
        for (var i = 0; i < sounds.Count; i++)
        {
            if (aliases[i])
                Raylib.UnloadSoundAlias(sounds[i]);
        }
        for (var i = 0; i < sounds.Count; i++)
        {
            if (!aliases[i])
                Raylib.UnloadSound(sounds[i]);
        }
        sounds.Clear();
        aliases.Clear();
    }
}
