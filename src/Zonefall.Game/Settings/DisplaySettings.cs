using System.Globalization;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Settings;

/// <summary>
/// How the player wants the window: its mode, its size when windowed, vertical sync, a frame cap and anti-aliasing. The game only
/// asks; the desktop shell reads this each frame and carries out a request when <see cref="Revision"/> changes
/// (anti-aliasing is read by each frame's drawing),
/// and tells it the size the player gives the window by dragging its edges. Every change is stored at once.
/// </summary>
public sealed class DisplaySettings
{
    public const string ModeKey = GameSettings.Prefix + "windowMode";
    public const string WidthKey = GameSettings.Prefix + "windowWidth";
    public const string HeightKey = GameSettings.Prefix + "windowHeight";
    public const string VSyncKey = GameSettings.Prefix + "vsync";
    public const string FrameCapKey = GameSettings.Prefix + "frameCap";
    public const string AntiAliasingKey = GameSettings.Prefix + "antiAliasing";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    public const int MaximumSize = 16384;
    public const int DefaultFrameCap = 60;

    /// <summary>The frame caps offered, in frames per second; 0 leaves the rate unlimited.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 90, 120, 144, 240, 0 };

    /// <summary>The window sizes offered; the player may also drag the window to any other.</summary>
    /// <summary>The anti-aliasing choices offered, in the order the options show them.</summary>
    public static readonly AntiAliasing[] AntiAliasings = { AntiAliasing.Off, AntiAliasing.Two, AntiAliasing.Four };

    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };

    private readonly IPreferenceStore store;
    private AntiAliasing? chosenAntiAliasing;

    public DisplaySettings(IPreferenceStore store)
    {
        this.store = store;
        // a stored value out of its range reads as its default
        var mode = WindowMode.Windowed;
        StoredValue.LoadName(store, ModeKey, ref mode);
        Mode = mode;
        var width = DefaultWidth;
        StoredValue.LoadInt(store, WidthKey, ref width, MinimumWidth, MaximumSize);
        var height = DefaultHeight;
        StoredValue.LoadInt(store, HeightKey, ref height, MinimumHeight, MaximumSize);
        (Width, Height) = (width, height);
        VSync = GameSettings.StoredSwitch(store, VSyncKey);
        var cap = DefaultFrameCap;
        StoredValue.LoadInt(store, FrameCapKey, ref cap);
        if (Array.IndexOf(FrameCaps, cap) < 0)
        {
            StoredValue.Reject(FrameCapKey, "it is not one of the frame caps offered", DefaultFrameCap.ToString(CultureInfo.InvariantCulture));
            cap = DefaultFrameCap;
        }
        FrameCap = cap;
        chosenAntiAliasing = StoredAntiAliasing(store);
    }

    public WindowMode Mode { get; private set; }

    /// <summary>Width of the window's drawing area when windowed, in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool VSync { get; private set; }

    /// <summary>Most frames drawn per second; 0 for no cap.</summary>
    public int FrameCap { get; private set; }

    /// <summary>The anti-aliasing the player chose, else <see cref="DefaultAntiAliasing"/>.</summary>
    public AntiAliasing AntiAliasing => chosenAntiAliasing ?? DefaultAntiAliasing;

    /// <summary>
    /// The anti-aliasing of a player who has not chosen one: told by the window once it knows what draws it (off on a
    /// software renderer, where every sample costs processor time; four samples on a graphics card). Off until then.
    /// </summary>
    public AntiAliasing DefaultAntiAliasing { get; set; } = AntiAliasing.Off;

    /// <summary>Grows by one with every request the window must carry out.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// The window opened otherwise than stored (the command line asked for it): this run's settings take its mode
    /// and size without storing them, so the next run opens as before.
    /// </summary>
    public void Assume(WindowMode mode, int width, int height)
    {
        Mode = mode;
        Width = Math.Clamp(width, MinimumWidth, MaximumSize);
        Height = Math.Clamp(height, MinimumHeight, MaximumSize);
    }

    public void SetMode(WindowMode mode)
    {
        if (mode == Mode)
            return;
        Mode = mode;
        store.SetString(ModeKey, mode.ToString());
        Revision++;
    }

    /// <summary>Asks for a windowed size; it is clamped to what a window can be.</summary>
    public void SetWindowSize(int width, int height)
    {
        if (!RememberWindowSize(width, height))
            return;
        Revision++;
    }

    /// <summary>Stores a size the window already has (the player dragged it); no request follows. False when unchanged.</summary>
    public bool RememberWindowSize(int width, int height)
    {
        width = Math.Clamp(width, MinimumWidth, MaximumSize);
        height = Math.Clamp(height, MinimumHeight, MaximumSize);
        if (width == Width && height == Height)
            return false;
        Width = width;
        Height = height;
        store.SetInt(WidthKey, width);
        store.SetInt(HeightKey, height);
        return true;
    }

    public void SetVSync(bool on)
    {
        if (on == VSync)
            return;
        VSync = on;
        store.SetInt(VSyncKey, on ? 1 : 0);
        Revision++;
    }

    public void SetAntiAliasing(AntiAliasing antiAliasing)
    {
        if (Array.IndexOf(AntiAliasings, antiAliasing) < 0)
            throw new ArgumentOutOfRangeException(nameof(antiAliasing), antiAliasing, "It is not one of the anti-aliasing choices offered.");
        if (antiAliasing == chosenAntiAliasing)
            return;
        chosenAntiAliasing = antiAliasing;
        store.SetString(AntiAliasingKey, antiAliasing.ToString());
    }

    /// <summary>The stored choice; none when nothing is stored or what is stored is not one of the choices.</summary>
    private static AntiAliasing? StoredAntiAliasing(IPreferenceStore store)
    {
        if (!store.HasKey(AntiAliasingKey))
            return null;
        var name = "";
        StoredValue.LoadString(store, AntiAliasingKey, ref name);
        if (Enum.TryParse<AntiAliasing>(name, out var value) && Array.IndexOf(AntiAliasings, value) >= 0 && value.ToString() == name)
            return value;
        if (name.Length > 0)
            StoredValue.Reject(AntiAliasingKey, "\"" + name + "\" is not one of its choices", "the default of this machine's renderer");
        return null;
    }

    /// <summary>Caps the frame rate at one of <see cref="FrameCaps"/>; another value is refused.</summary>
    public void SetFrameCap(int framesPerSecond)
    {
        if (Array.IndexOf(FrameCaps, framesPerSecond) < 0)
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"{framesPerSecond} is not one of the frame caps offered.");
        if (framesPerSecond == FrameCap)
            return;
        FrameCap = framesPerSecond;
        store.SetInt(FrameCapKey, framesPerSecond);
        Revision++;
    }
}
