using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Navigation;

/// <summary>A short line on the match screen about the route (why a click set none, a target that closed), fading by itself.</summary>
public sealed class MapNotice : Behaviour
{
    public const float ShownSeconds = 3f;
    public const float FadeSeconds = 0.5f;

    public const string ClosedTarget = "That zone is closed. Pick an open one.";
    public const string NoRoute = "No route leads there through open zones.";
    public const string TargetClosed = "The zone of your route has closed. Pick another on the map.";

    public Text? Line;

    /// <summary>On the line's panel, which shows and fades with it.</summary>
    public CanvasGroup? Group;

    private float left;

    /// <summary>The line shown now, or empty.</summary>
    public string Shown => left > 0f ? Line?.Value ?? "" : "";

    public void Show(string line)
    {
        if (Line is not null)
            Line.Value = line;
        left = ShownSeconds;
        Group?.GameObject.SetActive(true);
        Update();
    }

    protected override void Awake() => Group?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (left <= 0f)
            return;
        left -= Time.UnscaledDeltaTime;
        if (Group is not null)
            Group.Alpha = MathF.Min(1f, left / FadeSeconds);
        if (left <= 0f)
            Group?.GameObject.SetActive(false);
    }
}
