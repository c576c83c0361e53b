using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Menu;

/// <summary>
/// The game's own scenes on a headless host with an in-memory profile, a network that a test can switch and the
/// log kept, started in the menu or, like the executable's --scene, in another scene after loading the profile. The
/// player acts through real pointer presses on buttons found by name.
/// </summary>
internal sealed class ScenesFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>A first run of the app with a network reaches the main window after logo, loading and fade.</summary>
    public const float FirstRunToMainWindow = Main.LogoTime + 2f + Main.FadeTime + 0.1f;

    public ScenesFixture(Action<IPreferenceStore>? profile = null, NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork,
        bool debug = false, bool fallbackAds = false, int seed = 1, string scene = "Main",
        MemoryPreferenceStore? store = null, bool autoplay = false, IClock? clock = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        profile?.Invoke(Store);
        Network = new FixedNetworkReachability(network);
        Host = new GameHost(new HostServices
        {
            Preferences = Store,
            Clock = clock ?? new SystemClock(),
            Network = Network,
            StoragePlugin = new SettingStoragePlugin(fallbackAds),
            LogSink = Log,
            Debug = debug,
            Autoplay = autoplay,
            Seed = seed,
        });
        GameScenes.Register(Host);
        if (scene != "Main")
            ProfileLoader.LoadForDirectStart(Store);
        Host.LoadScene(scene);
    }

    /// <summary>The profile; a test may hand the same one to a second fixture, as a restart of the app.</summary>
    public MemoryPreferenceStore Store { get; }

    public FixedNetworkReachability Network { get; }

    public ListLogSink Log { get; } = new();

    public GameHost Host { get; }

    public string Scene => Host.Scenes.ActiveScene.Name;

    public Main Main => Find<Main>();

    public T Find<T>() where T : class =>
        Host.Scenes.ActiveScene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scene}");

    /// <summary>Steps frames of 1/60 s for about the given time.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    /// <summary>Steps frames until the condition holds, failing after a limit of game time.</summary>
    public float Until(Func<bool> condition, float limit = 30f)
    {
        var waited = 0f;
        while (!condition())
        {
            Assert.True(waited < limit, $"still waiting after {limit} s");
            Host.Tick(Frame);
            waited += Frame;
        }
        return waited;
    }

    /// <summary>Presses the shown button (or field) of this name with the mouse: down in one frame, up in the next.</summary>
    public void Click(string name)
    {
        var target = Host.Scenes.ActiveScene.Find(name) ?? throw new InvalidOperationException($"no shown object '{name}' in {Scene}");
        Assert.NotNull(target.GetComponent<IPointerClickHandler>());
        Click(target);
    }

    /// <summary>Presses a key for one frame and lets it go in the next.</summary>
    public void Tap(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Tick(Frame);
        Host.Input.SetKey(key, false);
        Host.Tick(Frame);
    }

    /// <summary>Presses the shown object with the mouse: down in one frame, up in the next.</summary>
    public void Click(GameObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, centre));
        Host.Tick(Frame);
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, EventSystem.MousePointerId, centre));
        Host.Tick(Frame);
    }

    /// <summary>Types into the focused field and ends the editing with Enter.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            Host.Input.QueueTyped(character);
        Host.Tick(Frame);
        Host.Input.SetKey(Key.Enter, true);
        Host.Tick(Frame);
        Host.Input.SetKey(Key.Enter, false);
    }

    public void Dispose() => Host.Dispose();
}
