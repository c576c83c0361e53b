using Zonefall.Engine;

namespace Zonefall.Game.Tutorial;

/// <summary>The tutorial's message panel and the step it has reached in this scene.</summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>The tutorial step in this scene.</summary>
    public int step;

    /// <summary>Hints and scripted objects the tutorial shows by index.</summary>
    public List<GameObject> OtherObj = new();

    /// <summary>Shows a message on the panel after a delay in seconds of game time.</summary>
    public void ShowMessage(string text, float delay)
    {
    }

    /// <summary>The message panel's button; the loading screen also calls it to continue the menu tour.</summary>
    public void CloseTutorial()
    {
    }
}
