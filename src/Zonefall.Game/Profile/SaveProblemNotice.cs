using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Profile;

/// <summary>
/// Tells the player that progress is not being saved ("Progress cannot be saved: the disk is full"): a banner that
/// shows for a few seconds and takes no presses. While saving keeps failing it comes back at most once a minute,
/// counted over the whole run, whichever screen shows it.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string Lead = "Progress cannot be saved: ";
    public const float ShownSeconds = 5f;
    public const float RepeatSeconds = 60f;

    /// <summary>The banner, a child of this object, hidden between showings.</summary>
    public GameObject? Banner;

    public Text? Message;

    private float hideAt;

    protected override void Update()
    {
        if (Banner is null)
            return;
        var now = GameHost.Current.Time.UnscaledElapsed;
        if (Banner.ActiveSelf)
        {
            if (now >= hideAt)
                Banner.SetActive(false);
            return;
        }
        var shown = GameHost.Current.Get(static () => new LastShown());
        if (Prefs.Store.SaveProblem is not { } problem || (shown.At is { } at && now - at < RepeatSeconds))
            return;
        shown.At = now;
        hideAt = now + ShownSeconds;
        if (Message is not null)
            Message.Value = Lead + problem;
        Banner.SetActive(true);
    }

    /// <summary>When the run last showed the notice, in real seconds.</summary>
    private sealed class LastShown
    {
        public float? At;
    }
}
