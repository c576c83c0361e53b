using Zonefall.Engine;

namespace Zonefall.Game.Match;

/// <summary>
/// Stops game time while the in-match settings window is shown and gives back the time scale it found when the
/// window goes. A time scale asked for meanwhile (slow motion ending) is kept for then instead of unpausing.
/// </summary>
public sealed class MatchPause : Behaviour
{
    private float resumeScale = 1f;
    private bool isPaused;

    /// <summary>Shows the window, which pauses the match; bound to the match screen's settings button.</summary>
    public void Open() => GameObject.SetActive(true);

    /// <summary>Sets the time scale now, or, while paused, the one to resume with.</summary>
    public void SetTimeScale(float scale)
    {
        if (isPaused)
            resumeScale = scale;
        else
            Time.TimeScale = scale;
    }

    protected override void OnEnable()
    {
        resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        isPaused = true;
    }

    protected override void OnDisable()
    {
        isPaused = false;
        Time.TimeScale = resumeScale;
    }
}
