using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Settings;

/// <summary>
/// The player's settings of this machine: sound and music volumes, the window, screen shake, the on-screen touch controls,
/// the gamepad's stick dead zone, the key bindings and how hard the bots fight. One object per running game, read from the preference store
/// when first used; every change is stored at once under a key beginning "settings.", which no profile key does,
/// and takes effect at once.
/// </summary>
public sealed class GameSettings
{
    public const string Prefix = "settings.";
    public const string MasterVolumeKey = Prefix + "masterVolume";
    public const string EffectsVolumeKey = Prefix + "effectsVolume";
    public const string MenuMusicVolumeKey = Prefix + "menuMusicVolume";
    public const string MatchMusicVolumeKey = Prefix + "matchMusicVolume";
    public const string ScreenShakeKey = Prefix + "screenShake";
    public const string TouchControlsKey = Prefix + "touchControls";
    public const string StickDeadZoneKey = Prefix + "stickDeadZone";
    public const string BotDifficultyKey = Prefix + "botDifficulty";

    public const float DefaultMusicVolume = 0.6f;
    public const float DefaultStickDeadZone = 0.35f;
    public const float MinimumStickDeadZone = 0.05f;
    public const float MaximumStickDeadZone = 0.8f;

    private readonly GameHost host;
    private readonly IPreferenceStore store;

    private GameSettings(GameHost host)
        : this(host, host.Services.Preferences)
    {
    }

    /// <summary>Settings read from, and kept in, a store other than the host's (a recorded match's own copy).</summary>
    internal GameSettings(GameHost host, IPreferenceStore store)
    {
        this.host = host;
        this.store = store;
        // a stored value out of its range reads as its default
        MasterVolume = Stored(MasterVolumeKey, 1f, 0f, 1f);
        EffectsVolume = Stored(EffectsVolumeKey, 1f, 0f, 1f);
        MenuMusicVolume = Stored(MenuMusicVolumeKey, DefaultMusicVolume, 0f, 1f);
        MatchMusicVolume = Stored(MatchMusicVolumeKey, DefaultMusicVolume, 0f, 1f);
        ScreenShake = StoredSwitch(store, ScreenShakeKey);
        var touch = (int)TouchControlsMode.Auto;
        StoredValue.LoadInt(store, TouchControlsKey, ref touch, (int)TouchControlsMode.Off, (int)TouchControlsMode.Auto);
        TouchControls = (TouchControlsMode)touch;
        StickDeadZone = Stored(StickDeadZoneKey, DefaultStickDeadZone, MinimumStickDeadZone, MaximumStickDeadZone);
        var difficulty = (int)BotDifficulty.Normal;
        StoredValue.LoadInt(store, BotDifficultyKey, ref difficulty, (int)BotDifficulty.Easy, (int)BotDifficulty.Hard);
        BotDifficulty = (BotDifficulty)difficulty;
        Bindings = new KeyBindings(store);
        Display = new DisplaySettings(store);
        ApplyVolumes();
    }

    /// <summary>A setting stored as 1 for on and 0 for off; on unless stored.</summary>
    internal static bool StoredSwitch(IPreferenceStore store, string key)
    {
        var on = 1;
        StoredValue.LoadInt(store, key, ref on, 0, 1);
        return on == 1;
    }

    /// <summary>The settings of the game running on this thread, read from its preference store on first use.</summary>
    public static GameSettings Current => GameHost.Current.Get(static () => new GameSettings(GameHost.Current));

    public KeyBindings Bindings { get; }

    public DisplaySettings Display { get; }

    /// <summary>Loudness of everything, 0–1.</summary>
    public float MasterVolume { get; private set; }

    /// <summary>Loudness of the sound effects on top of the master volume, 0–1.</summary>
    public float EffectsVolume { get; private set; }

    /// <summary>Loudness of the menu's music on top of the master volume, 0–1.</summary>
    public float MenuMusicVolume { get; private set; }

    /// <summary>Loudness of the match's music on top of the master volume, 0–1.</summary>
    public float MatchMusicVolume { get; private set; }

    /// <summary>Whether hits jolt the camera.</summary>
    public bool ScreenShake { get; private set; }

    /// <summary>When the joysticks and action buttons show on the match screen (they work from the keys either way).</summary>
    public TouchControlsMode TouchControls { get; private set; }

    /// <summary>Whether the touch controls show now, after a press on the given device.</summary>
    public bool ShowsTouchControls(InputDevice lastDevice) => TouchControls switch
    {
        TouchControlsMode.On => true,
        TouchControlsMode.Off => false,
        _ => lastDevice == InputDevice.Touch,
    };

    /// <summary>How far a gamepad stick must lean before it moves or aims the fighter.</summary>
    public float StickDeadZone { get; private set; }

    /// <summary>How hard the bots fight; Normal unless stored.</summary>
    public BotDifficulty BotDifficulty { get; private set; }

    public void SetBotDifficulty(BotDifficulty difficulty)
    {
        BotDifficulty = difficulty;
        store.SetInt(BotDifficultyKey, (int)difficulty);
    }

    /// <summary>A difficulty for this run only (the command line's), leaving the stored one as it is.</summary>
    public void UseBotDifficultyForRun(BotDifficulty difficulty) => BotDifficulty = difficulty;

    public void SetMasterVolume(float volume)
    {
        MasterVolume = GameMath.Clamp01(volume);
        store.SetFloat(MasterVolumeKey, MasterVolume);
        ApplyVolumes();
    }

    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = GameMath.Clamp01(volume);
        store.SetFloat(EffectsVolumeKey, EffectsVolume);
        ApplyVolumes();
    }

    public void SetMenuMusicVolume(float volume)
    {
        MenuMusicVolume = GameMath.Clamp01(volume);
        store.SetFloat(MenuMusicVolumeKey, MenuMusicVolume);
    }

    public void SetMatchMusicVolume(float volume)
    {
        MatchMusicVolume = GameMath.Clamp01(volume);
        store.SetFloat(MatchMusicVolumeKey, MatchMusicVolume);
    }

    public void SetScreenShake(bool on)
    {
        ScreenShake = on;
        store.SetInt(ScreenShakeKey, on ? 1 : 0);
    }

    public void SetTouchControls(TouchControlsMode mode)
    {
        TouchControls = mode;
        store.SetInt(TouchControlsKey, (int)mode);
    }

    public void SetStickDeadZone(float deadZone)
    {
        StickDeadZone = Math.Clamp(deadZone, MinimumStickDeadZone, MaximumStickDeadZone);
        store.SetFloat(StickDeadZoneKey, StickDeadZone);
    }

    /// <summary>Hands the volumes to the game's sound output; the window calls it again once it has opened one.</summary>
    public void ApplyVolumes()
    {
        var audio = host.Get<IAudio>(static () => new SilentAudio());
        audio.MasterVolume = MasterVolume;
        audio.EffectsVolume = EffectsVolume;
    }

    private float Stored(string key, float value, float min, float max)
    {
        StoredValue.LoadFloat(store, key, ref value, min, max);
        return value;
    }
}
