using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Settings;

/// <summary>
/// The player's settings of this machine: sound volumes, the window, screen shake, the on-screen touch controls,
/// the gamepad's stick dead zone and the key bindings. One object per running game, read from the preference store
/// when first used; every change is stored at once under a key beginning "settings.", which no profile key does,
/// and takes effect at once.
/// </summary>
public sealed class GameSettings
{
    public const string Prefix = "settings.";
    public const string MasterVolumeKey = Prefix + "masterVolume";
    public const string EffectsVolumeKey = Prefix + "effectsVolume";
    public const string ScreenShakeKey = Prefix + "screenShake";
    public const string TouchControlsKey = Prefix + "touchControls";
    public const string StickDeadZoneKey = Prefix + "stickDeadZone";

    public const float DefaultStickDeadZone = 0.35f;
    public const float MinimumStickDeadZone = 0.05f;
    public const float MaximumStickDeadZone = 0.8f;

    private readonly GameHost host;
    private readonly IPreferenceStore store;

    private GameSettings(GameHost host)
    {
        this.host = host;
        store = host.Services.Preferences;
        MasterVolume = GameMath.Clamp01(store.GetFloat(MasterVolumeKey, 1f));
        EffectsVolume = GameMath.Clamp01(store.GetFloat(EffectsVolumeKey, 1f));
        ScreenShake = store.GetInt(ScreenShakeKey, 1) != 0;
        var touch = store.GetInt(TouchControlsKey, (int)TouchControlsMode.Auto);
        TouchControls = Enum.IsDefined((TouchControlsMode)touch) ? (TouchControlsMode)touch : TouchControlsMode.Auto;
        StickDeadZone = Math.Clamp(store.GetFloat(StickDeadZoneKey, DefaultStickDeadZone), MinimumStickDeadZone, MaximumStickDeadZone);
        Bindings = new KeyBindings(store);
        Display = new DisplaySettings(store);
        ApplyVolumes();
    }

    /// <summary>The settings of the game running on this thread, read from its preference store on first use.</summary>
    public static GameSettings Current => GameHost.Current.Get(static () => new GameSettings(GameHost.Current));

    public KeyBindings Bindings { get; }

    public DisplaySettings Display { get; }

    /// <summary>Loudness of everything, 0–1.</summary>
    public float MasterVolume { get; private set; }

    /// <summary>Loudness of the sound effects on top of the master volume, 0–1.</summary>
    public float EffectsVolume { get; private set; }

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
}
