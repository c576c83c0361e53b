using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Keeps a screen element over a point above a world object (the heal ring over the fighter's name plate), wherever
/// the camera frames him, and inside the screen.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public Transform? Target;
    public Vector2 Lift;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (Target is null || rect is null || Camera.Main is not { } camera || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } area)
            return;
        var host = GameHost.Current;
        var screen = camera.WorldToScreenPoint(Target.Position2D + Lift);
        var margin = rect.ScreenRect.Size / 2f;
        screen = Vector2.Clamp(screen, margin, new Vector2(host.ScreenWidth, host.ScreenHeight) - margin);
        if (area.ScreenPointToLocalPoint(screen, out var local))
            Transform.LocalPosition = new Vector3(local, 0f);
    }
}
