using Zonefall.Engine;
using Zonefall.Engine.Animation;

namespace Zonefall.Game.Ui;

/// <summary>Plays a window's "Open" state each time the window is shown, so every window pops in the same way.</summary>
public sealed class OpenOnShow : Behaviour
{
    public Animator? Animator;

    protected override void OnEnable() => Animator?.Play(Windows.OpenState);
}
