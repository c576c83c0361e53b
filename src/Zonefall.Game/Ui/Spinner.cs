using Zonefall.Engine;

namespace Zonefall.Game.Ui;

/// <summary>Turns its object slowly in real time: the rays behind a prize.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 20f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
