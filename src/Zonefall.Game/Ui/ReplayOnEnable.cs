using Zonefall.Engine;
using Zonefall.Engine.Animation;

namespace Zonefall.Game.Ui;

/// <summary>
/// Plays a state of the object's animator each time the object is shown, so a window pops in afresh and a card
/// comes back face down, whatever pose it was left in when it was hidden.
/// </summary>
public sealed class ReplayOnEnable : Behaviour
{
    public string State = "Open";

    protected override void OnEnable() => GetComponent<Animator>()?.Play(State);
}
