using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// A pointer the tutorial shows at what a message asks for. It bobs along its own axis while shown and goes away by
/// itself once the script has moved past its last step. A pointer in
/// the world may stay on screen: while its spot is out of the camera's view it waits at the edge, turned towards it.
/// </summary>
public sealed class TutorialHint : Behaviour
{
    public const float BobSpeed = 5f;

    /// <summary>How far inside the view's edge a pointer waits, in world units.</summary>
    public const float EdgeMargin = 1.2f;

    public TutorialManager? tutorial;

    /// <summary>The last step of the script the pointer belongs to.</summary>
    public int LastStep = MatchStep.Finale;

    /// <summary>How far and which way the pointer bobs, in its parent's units.</summary>
    public Vector3 Bob = new(0f, 0.2f, 0f);

    /// <summary>Waits at the edge of the camera's view while its spot is out of it (world pointers).</summary>
    public bool StaysOnScreen;

    private Vector3 rest;
    private float restRotation;
    private float phase;

    protected override void Awake()
    {
        rest = Transform.LocalPosition;
        restRotation = Transform.Rotation;
    }

    protected override void Update()
    {
        if (tutorial is not null && tutorial.step > LastStep)
        {
            GameObject.SetActive(false);
            return;
        }
        // the pointer keeps moving while a message stops the game
        phase += Time.UnscaledDeltaTime * BobSpeed;
        var swing = MathF.Sin(phase);
        var side = StaysOnScreen ? SideOutOfView() : 0f;
        if (side == 0f)
        {
            Transform.LocalPosition = rest + Bob * swing;
            Transform.Rotation = restRotation;
            return;
        }
        var camera = Camera.Main!;
        var edge = camera.Transform.Position.X + side * (camera.Aspect * camera.OrthographicSize - EdgeMargin);
        var origin = Transform.Parent?.Position ?? Vector3.Zero;
        Transform.LocalPosition = new Vector3(edge - origin.X + side * Bob.Length() * swing, rest.Y, rest.Z);
        Transform.Rotation = side * 90f;
    }

    /// <summary>−1 when the pointer's spot lies left of the view, +1 right of it, 0 in view.</summary>
    private float SideOutOfView()
    {
        if (Camera.Main is not { } camera)
            return 0f;
        var x = (Transform.Parent?.Position.X ?? 0f) + rest.X;
        var centre = camera.Transform.Position.X;
        var half = camera.Aspect * camera.OrthographicSize - EdgeMargin;
        return x < centre - half ? -1f : x > centre + half ? 1f : 0f;
    }
}
