/*
 * Checks how settings travel between GameSettings, the preference store and the sound. Building a
 * GameHost over a store makes GameSettings.Current hold what that store contains, so a second host
 * over the same store plays the part of the next run. Current is therefore read only after its
 * host exists. WriteLogStore records which keys are touched, and VolumeRecorder takes the place of
 * the audio to show which volumes arrive.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Tests.Settings;

public class SettingsStoreTests
{
    [Fact]
    public void EverySettingIsStoredUnderAKeyOfItsOwnAndReadBackByTheNextRun()
    {
        var store = new WriteLogStore();
        store.SetInt("Coin", 12);
        store.SetString("Nickname", "Ann");
        // The two profile values went through the same log; clearing it leaves only the keys the
        // settings write.
        store.Written.Clear();
        using (var first = new GameHost(new HostServices { Preferences = store }))
        {
            var settings = GameSettings.Current;
            settings.SetMasterVolume(0.4f);
            settings.SetEffectsVolume(0.25f);
            settings.SetMenuMusicVolume(0.7f);
            // Zero is a real choice and must come back as 0, not be taken for a missing value.
            settings.SetMatchMusicVolume(0f);
            settings.SetScreenShake(false);
            settings.SetTouchControls(TouchControlsMode.On);
            settings.SetStickDeadZone(0.6f);
            settings.SetBotDifficulty(BotDifficulty.Hard);
            settings.Display.SetMode(WindowMode.Fullscreen);
            // The window size is set while the mode is full screen, and still has to be stored for
            // the next run.
            settings.Display.SetWindowSize(1600, 900);
            settings.Display.SetVSync(false);
            settings.Display.SetFrameCap(144);
            Assert.True(settings.Bindings.TryBind(GameAction.Jump, 0, Key.J, out _));
            // Binding Key.None empties the slot. The next run must find it empty and not filled
            // with the default key again.
            Assert.True(settings.Bindings.TryBind(GameAction.Heal, 2, Key.None, out _));
        }

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(store.Written);
        Assert.All(store.Written, key => Assert.StartsWith(GameSettings.Prefix, key));
        Assert.Equal(12, store.GetInt("Coin"));
        Assert.Equal("Ann", store.GetString("Nickname"));

        using var second = new GameHost(new HostServices { Preferences = store });
        var again = GameSettings.Current;
        Assert.Equal((0.4f, 0.25f, false, TouchControlsMode.On, 0.6f), (again.MasterVolume, again.EffectsVolume, again.ScreenShake, again.TouchControls, again.StickDeadZone));
        Assert.Equal((0.7f, 0f), (again.MenuMusicVolume, again.MatchMusicVolume));
        Assert.Equal(BotDifficulty.Hard, again.BotDifficulty);
        // a difficulty for one run is not stored
        store.Written.Clear();
        again.UseBotDifficultyForRun(BotDifficulty.Easy);
        Assert.Equal(BotDifficulty.Easy, again.BotDifficulty);
        Assert.Empty(store.Written);
        var display = again.Display;
        Assert.Equal((WindowMode.Fullscreen, 1600, 900, false, 144), (display.Mode, display.Width, display.Height, display.VSync, display.FrameCap));
        Assert.Equal(Key.J, again.Bindings.Get(GameAction.Jump, 0));
        Assert.Equal(Key.None, again.Bindings.Get(GameAction.Heal, 2));
        // Slot 1 was never rebound, so it keeps its default although slot 0 beside it was changed.
        Assert.Equal(Key.Space, again.Bindings.Get(GameAction.Jump, 1));
    }

    [Fact]
    public void NoProfileKeyIsASettingsKey()
    {
        var store = new WriteLogStore();
        var avatar = 0;
        // Only the keys the loader asks for matter here; the loaded values are not looked at.
        ProfileLoader.Load(store, new ProfileRecord(), new int[3], new int[7], ref avatar);

        // Without any recorded read the next assertion would pass for nothing.
        Assert.NotEmpty(store.Read);
        Assert.DoesNotContain(store.Read, key => key.StartsWith(GameSettings.Prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void AFreshProfileGetsTheDefaultsAndTheVolumesReachTheSoundAtOnce()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat(GameSettings.MasterVolumeKey, 0.5f);
        using var host = new GameHost(new HostServices { Preferences = store });
        var audio = new VolumeRecorder();
        // The recorder joins after the host was built, yet it must receive the stored master
        // volume of 0.5 without any setter being called.
        host.Set<IAudio>(audio);

        var settings = GameSettings.Current;
        Assert.Equal((0.5f, 1f), (audio.MasterVolume, audio.EffectsVolume));
        Assert.Equal((true, TouchControlsMode.Auto, GameSettings.DefaultStickDeadZone), (settings.ScreenShake, settings.TouchControls, settings.StickDeadZone));
        Assert.Equal(BotDifficulty.Normal, settings.BotDifficulty);
        Assert.Equal((GameSettings.DefaultMusicVolume, GameSettings.DefaultMusicVolume), (settings.MenuMusicVolume, settings.MatchMusicVolume));
        Assert.Equal((WindowMode.Windowed, 1280, 720, true, 60), (settings.Display.Mode, settings.Display.Width, settings.Display.Height, settings.Display.VSync, settings.Display.FrameCap));

        settings.SetEffectsVolume(0.3f);
        // 1.7 is held to 1. The effects volume stays at 0.3, since the two volumes reach the sound
        // separately and are not multiplied.
        settings.SetMasterVolume(1.7f);
        Assert.Equal((1f, 0.3f), (audio.MasterVolume, audio.EffectsVolume));
    }

    /// <summary>
    /// Each row spoils one stored value: an unknown name, a number outside the allowed choices or
    /// range, or a key that does not fit its slot, such as a gamepad key in slot 0 or a keyboard
    /// key in slot 2. The checks cover the other settings as well, so one bad value must not
    /// disturb its neighbours.
    /// </summary>
    [Theory]
    [InlineData(DisplaySettings.ModeKey, "Sideways")]
    [InlineData(DisplaySettings.FrameCapKey, 77)]
    [InlineData(DisplaySettings.WidthKey, 20)]
    [InlineData(GameSettings.StickDeadZoneKey, 5f)]
    [InlineData(GameSettings.BotDifficultyKey, 3)]
    [InlineData(GameSettings.BotDifficultyKey, -1)]
    [InlineData("settings.key.Jump.0", "GamepadA")]
    [InlineData("settings.key.Jump.2", "W")]
    [InlineData("settings.key.Jump.0", "NoSuchKey")]
    public void AStoredValueThatCannotBeUsedGivesItsDefault(string key, object value)
    {
        var store = new MemoryPreferenceStore();
        // The runtime type of the value picks the setter, so the store gets it as a string, an int
        // or a float just as the row gives it.
        switch (value)
        {
            case string text:
                store.SetString(key, text);
                break;
            case int number:
                store.SetInt(key, number);
                break;
            case float real:
                store.SetFloat(key, real);
                break;
        }
        using var host = new GameHost(new HostServices { Preferences = store });
        var settings = GameSettings.Current;

        Assert.Equal(WindowMode.Windowed, settings.Display.Mode);
        Assert.Equal(DisplaySettings.DefaultFrameCap, settings.Display.FrameCap);
        Assert.Equal(DisplaySettings.DefaultWidth, settings.Display.Width);
        Assert.Equal(GameSettings.DefaultStickDeadZone, settings.StickDeadZone);
        Assert.Equal(BotDifficulty.Normal, settings.BotDifficulty);
        Assert.Equal((Key.W, Key.GamepadA), (settings.Bindings.Get(GameAction.Jump, 0), settings.Bindings.Get(GameAction.Jump, 2)));
    }

    /// <summary>
    /// The columns are the stored value, the result before the renderer has named its default, and
    /// the result after it named Four. Only a known name counts as a choice: "Off" stays Off, while
    /// "Eight", the text "2" and the integer 4 are treated like nothing stored and move from Off to
    /// Four.
    /// </summary>
    [Theory]
    [InlineData(null, AntiAliasing.Off, AntiAliasing.Four)]
    [InlineData("Two", AntiAliasing.Two, AntiAliasing.Two)]
    [InlineData("Off", AntiAliasing.Off, AntiAliasing.Off)]
    [InlineData("Eight", AntiAliasing.Off, AntiAliasing.Four)]
    [InlineData("2", AntiAliasing.Off, AntiAliasing.Four)]
    [InlineData(4, AntiAliasing.Off, AntiAliasing.Four)]
    public void AntiAliasingFollowsTheRenderersDefaultUntilTheStoreHoldsAChoice(object? stored, AntiAliasing beforeTheWindow, AntiAliasing onAGraphicsCard)
    {
        var store = new MemoryPreferenceStore();
        // A null matches neither branch, which leaves the key unset.
        if (stored is string name)
            store.SetString(DisplaySettings.AntiAliasingKey, name);
        else if (stored is int number)
            store.SetInt(DisplaySettings.AntiAliasingKey, number);
        using (new GameHost(new HostServices { Preferences = store }))
        {
            var display = GameSettings.Current.Display;
            Assert.Equal(beforeTheWindow, display.AntiAliasing);
            // Set after the settings were loaded; a profile without a choice has to follow it at
            // once.
            display.DefaultAntiAliasing = AntiAliasing.Four;
            Assert.Equal(onAGraphicsCard, display.AntiAliasing);
            display.SetAntiAliasing(AntiAliasing.Two);
            // The refused value must leave the choice just made alone, which the next run confirms
            // by reading Two.
            Assert.Throws<ArgumentOutOfRangeException>(() => display.SetAntiAliasing((AntiAliasing)8));
        }
        // No renderer default is given in this run, so Two can come only from the store, where it
        // is kept by name and not as a number.
        using (new GameHost(new HostServices { Preferences = store }))
            Assert.Equal((AntiAliasing.Two, "Two"), (GameSettings.Current.Display.AntiAliasing, store.GetString(DisplaySettings.AntiAliasingKey)));
    }

    [Fact]
    public void AWindowThatOpenedOtherwiseChangesNothingStoredAndADraggedSizeIsRememberedWithoutARequest()
    {
        var store = new WriteLogStore();
        using var host = new GameHost(new HostServices { Preferences = store });
        var display = GameSettings.Current.Display;
        // The revision counts requested changes of the window. Taking over the state the window
        // already has, or noting a size the user dragged it to, must not raise it.
        var revision = display.Revision;

        display.Assume(WindowMode.Borderless, 640, 360);
        Assert.Empty(store.Written);
        Assert.Equal(revision, display.Revision);
        // The assumed mode was Borderless, so going to Windowed is a real request and counts once.
        display.SetMode(WindowMode.Windowed);
        Assert.Equal(revision + 1, display.Revision);

        Assert.True(display.RememberWindowSize(1000, 600));
        // The same size a second time is no change, so the answer is false.
        Assert.False(display.RememberWindowSize(1000, 600));
        Assert.Equal(revision + 1, display.Revision);
        Assert.Equal((1000, 600), (store.GetInt(DisplaySettings.WidthKey), store.GetInt(DisplaySettings.HeightKey)));
        // A cap outside the list throws when set from code, whereas a stored one, such as 77 in
        // the test above, quietly gives the default.
        Assert.Throws<ArgumentOutOfRangeException>(() => display.SetFrameCap(50));
    }

    /// <summary>An in-memory store that remembers the keys written and read.</summary>
    private sealed class WriteLogStore : IPreferenceStore
    {
        /// <summary>
        /// Holds the real values; the wrapper adds only the logs and passes each call on.
        /// </summary>
        private readonly MemoryPreferenceStore inner = new();

        public IMatchHistory History => inner.History;

        /// <summary>
        /// Keys in the order of the calls, repeats included. A deleted key is logged here too.
        /// </summary>
        public List<string> Written { get; } = new();

        /// <summary>
        /// Asking whether a key exists counts as reading it.
        /// </summary>
        public List<string> Read { get; } = new();

        public int GetInt(string key, int fallback = 0) => Reading(key, inner.GetInt(key, fallback));

        public float GetFloat(string key, float fallback = 0) => Reading(key, inner.GetFloat(key, fallback));

        public string GetString(string key, string fallback = "") => Reading(key, inner.GetString(key, fallback));

        public void SetInt(string key, int value) => Writing(key, () => inner.SetInt(key, value));

        public void SetFloat(string key, float value) => Writing(key, () => inner.SetFloat(key, value));

        public void SetString(string key, string value) => Writing(key, () => inner.SetString(key, value));

        public bool HasKey(string key) => Reading(key, inner.HasKey(key));

        public void DeleteKey(string key) => Writing(key, () => inner.DeleteKey(key));

        /// <summary>
        /// There is no single key to note, so clearing the store leaves both logs as they were.
        /// </summary>
        public void DeleteAll() => inner.DeleteAll();

        public void Dispose() => inner.Dispose();

        /// <summary>
        /// The inner read is the argument, so it has already happened when the key is logged; the
        /// value goes back to the caller unchanged.
        /// </summary>
        private T Reading<T>(string key, T value)
        {
            Read.Add(key);
            return value;
        }

        /// <summary>
        /// The key is logged before the write runs, so a write that throws still shows in the log.
        /// </summary>
        private void Writing(string key, Action write)
        {
            Written.Add(key);
            write();
        }
    }

    /// <summary>
    /// Keeps the two volumes and plays nothing: Play hands out voice 0 and IsPlaying denies it, so
    /// nothing that asks will find a sound running.
    /// </summary>
    private sealed class VolumeRecorder : IAudio
    {
        public float MasterVolume { get; set; } = 1f;

        public float EffectsVolume { get; set; } = 1f;

        public int Play(string clip, float volume, Vector2 position, bool loop = false) => 0;

        public void Stop(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;
    }
}
