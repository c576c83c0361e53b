using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// A pointer the tutorial shows at what a message asks for. It bobs along its own axis while shown and goes away by
/// itself once the script has moved past its last step, or once the thing it points at has been taken.
/// </summary>
public sealed class TutorialHint : Behaviour
{
    public const float BobSpeed = 5f;

    public TutorialManager? tutorial;

    /// <summary>The last step of the script the pointer belongs to.</summary>
    public int LastStep = 9;

    /// <summary>What the pointer marks, if it can be taken away (a pickup).</summary>
    public GameObject? Target;

    /// <summary>How far and which way the pointer bobs, in its parent's units.</summary>
    public Vector3 Bob = new(0f, 0.2f, 0f);

    private Vector3 rest;
    private float phase;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if ((tutorial is not null && tutorial.step > LastStep) || Target is { IsDestroyed: true } || Target is { ActiveSelf: false })
        {
            GameObject.SetActive(false);
            return;
        }
        // the pointer keeps moving while a message stops the game
        phase += Time.UnscaledDeltaTime * BobSpeed;
        Transform.LocalPosition = rest + Bob * MathF.Sin(phase);
    }
}
