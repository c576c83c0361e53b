using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

/// <summary>
/// A new player's run of the game, played headless the way a player does: the real scenes on a fresh profile, the
/// fighter moved with the keyboard, the panel's button and the menu's buttons pressed with the mouse or, for a
/// player on the keyboard alone, by Tab, Enter and Space, with the fighter's attack on its key.
/// </summary>
internal sealed class TutorialPlay : IDisposable
{
    private int presses;

    public TutorialPlay(string scene = TutorialScene.Name, Action<Zonefall.Engine.Platform.IPreferenceStore>? profile = null, int seed = 1,
        bool keyboardOnly = false)
    {
        Scenes = new ScenesFixture(profile ?? (store => store.SetInt("Tutorial_step", 0)), scene: scene, seed: seed);
        KeyboardOnly = keyboardOnly;
    }

    /// <summary>No pointer and no gamepad: every press is a key.</summary>
    public bool KeyboardOnly { get; }

    public ScenesFixture Scenes { get; }

    public TutorialManager Tutorial => Scenes.Find<TutorialManager>();

    public GameManager Manager => Scenes.Find<GameManager>();

    public PlayerController Player => Manager.player!.GetComponent<PlayerController>()!;

    public bool PanelShown => Tutorial.TutorialObj!.ActiveSelf;

    public string Message => Tutorial.TutorialText!.Value;

    /// <summary>Plays on until the panel shows this message.</summary>
    public float WaitForMessage(string text, float limit = 30f) => Scenes.Until(() => PanelShown && Message == text, limit);

    /// <summary>Presses the panel's button: a click, or Enter and Space in turn.</summary>
    public void Next()
    {
        if (KeyboardOnly)
            Tap(presses++ % 2 == 0 ? Key.Enter : Key.Space);
        else
            Scenes.Click(TutorialPanel.ButtonName);
    }

    /// <summary>Presses a shown button (or starts editing a field): a click, or Tab until it has the focus, then Enter.</summary>
    public void Press(string name)
    {
        if (!KeyboardOnly)
        {
            Scenes.Click(name);
            return;
        }
        var navigation = Scenes.Host.Ui.Navigation;
        for (var i = 0; i < 60 && navigation.Focused?.Name != name; i++)
            Tap(Key.Tab);
        Assert.True(navigation.Focused?.Name == name, $"Tab never reached {name}; the focus is on {navigation.Focused?.Name}");
        Tap(Key.Enter);
    }

    /// <summary>Holds a key for one frame.</summary>
    public void Tap(Key key) => Scenes.Tap(key);

    /// <summary>
    /// Runs towards x until he is within reach of it or a message stops him. Stopped by a step, he lets go, jumps from
    /// where he stands and runs on in the air (a jump while pushing against the step barely lifts the fighter).
    /// </summary>
    // frames of letting go, counted down: he stands, jumps at JumpAt, and runs on once off the ground
    private const int LetGoFrames = 30;
    private const int JumpAt = 16;
    private const int RunAgainAt = 4;

    public void RunTo(float x, float within = 0.3f, float limit = 30f)
    {
        var stuckFor = 0f;
        var letGo = 0;
        var lastX = Player.Transform.Position.X;
        Scenes.Until(() =>
        {
            var at = Player.Transform.Position.X;
            var arrived = MathF.Abs(at - x) <= within || PanelShown;
            stuckFor = MathF.Abs(at - lastX) < 0.01f ? stuckFor + ScenesFixture.Frame : 0f;
            lastX = at;
            if (stuckFor > 0.2f && letGo == 0)
            {
                stuckFor = 0f;
                letGo = LetGoFrames;
            }
            var run = !arrived && letGo <= RunAgainAt;
            Hold(Key.A, run && x < at);
            Hold(Key.D, run && x > at);
            Hold(Key.W, !arrived && letGo == JumpAt);
            if (letGo > 0)
                letGo--;
            return arrived;
        }, limit);
    }

    /// <summary>
    /// Fights a bot until it dies: closes in to a range, then stands and taps the attack stick towards it, a shot or a
    /// swing a tap, reloading an empty gun. Messages on the way are read and dismissed.
    /// </summary>
    private const int TapFrames = 24;

    public void Fight(EnemyController bot, float range, float limit = 60f)
    {
        var frame = 0;
        Scenes.Until(() =>
        {
            frame++;
            if (PanelShown)
                Next();
            var dx = bot.Transform.Position.X - Player.Transform.Position.X;
            var close = MathF.Abs(dx) <= range;
            Hold(Key.A, !close && dx < 0f);
            Hold(Key.D, !close && dx > 0f);
            var attack = close && frame % TapFrames < TapFrames / 2;
            if (KeyboardOnly)
            {
                // the attack key strikes the way he faces: a step towards the bot turns him
                var facesBot = Player.FacesLeft == dx < 0f;
                Hold(Key.A, Hold(Key.A) || (close && !facesBot && dx < 0f));
                Hold(Key.D, Hold(Key.D) || (close && !facesBot && dx > 0f));
                Hold(Key.K, attack && facesBot);
            }
            else
                Scenes.Host.Input.SetAxis(GamepadAxis.RightX, attack ? MathF.Sign(dx) : 0f);
            Hold(Key.R, Player.wManager is { WeaponType: > 0, AmmoCaseCount: 0 } && frame % TapFrames == 0);
            if (!bot.isDeath)
                return false;
            Hold(Key.A, false);
            Hold(Key.D, false);
            Hold(Key.K, false);
            Scenes.Host.Input.SetAxis(GamepadAxis.RightX, 0f);
            return true;
        }, limit);
    }

    public void Hold(Key key, bool held) => Scenes.Host.Input.SetKey(key, held);

    private bool Hold(Key key) => Scenes.Host.Input.GetKey(key);

    public void Dispose() => Scenes.Dispose();
}
