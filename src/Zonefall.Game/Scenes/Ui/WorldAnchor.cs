using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Keeps a screen element over a point above a world object (the heal ring over the fighter's name plate), wherever
/// the camera frames him, and inside the screen; where that point falls in the screen's top band, the element stands
/// beside him instead, behind his back, so it covers neither him nor the counters.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public Transform? Target;
    public Vector2 Lift;

    /// <summary>Where it stands instead, beside him: x is taken behind his back.</summary>
    public Vector2 SideLift;

    /// <summary>The share of the screen's height at the top that the element keeps out of.</summary>
    public float TopBand;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (Target is null || rect is null || Camera.Main is not { } camera || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } area)
            return;
        var host = GameHost.Current;
        var margin = rect.ScreenRect.Size / 2f;
        var screen = camera.WorldToScreenPoint(Target.Position2D + Lift);
        if (screen.Y - margin.Y < TopBand * host.ScreenHeight)
        {
            // the fighter's scale is +1 facing left, so his back is on the right
            var back = Target.LocalScale.X >= 0f ? 1f : -1f;
            screen = camera.WorldToScreenPoint(Target.Position2D + new Vector2(back * SideLift.X, SideLift.Y));
        }
        screen = Vector2.Clamp(screen, margin, new Vector2(host.ScreenWidth, host.ScreenHeight) - margin);
        if (area.ScreenPointToLocalPoint(screen, out var local))
            Transform.LocalPosition = new Vector3(local, 0f);
    }
}
