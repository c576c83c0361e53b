using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Match;

/// <summary>The round's end: results, rewards, the kill feed and slow motion.</summary>
public sealed partial class GameManager
{
    public void GameOver()
    {
    }

    /// <summary>Shows a death in the kill feed for 3 s; a death while the feed shows another is not shown.</summary>
    public void SpawnDeadInfo(Sprite flag, string nickName)
    {
        if (DeadInfoObj is null || DeadInfoObj.ActiveSelf)
            return;
        DeadInfoObj.SetActive(true);
        var entry = DeadInfoObj.Transform.GetChild(0);
        var image = entry.GetChild(0).GameObject.GetComponent<Image>();
        if (image is not null)
            image.Sprite = flag;
        var text = entry.GetChild(1).GameObject.GetComponent<Text>();
        if (text is not null)
            text.Value = nickName;
        StartSequence(HideDeadInfo());
    }

    private IEnumerator HideDeadInfo()
    {
        yield return new Wait(3f);
        DeadInfoObj?.SetActive(false);
    }
}

