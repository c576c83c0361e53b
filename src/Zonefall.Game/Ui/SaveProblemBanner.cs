using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Ui;

/// <summary>The banner of <see cref="SaveProblemNotice"/>: one line on a red strip, hidden until saving fails.</summary>
public static class SaveProblemBanner
{
    private static readonly Vector2 Size = new(1400f, 80f);

    public static SaveProblemNotice Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiFactory.Rect(parent, "Save problem notice", anchor, position, Size);
        var notice = holder.GameObject.AddComponent<SaveProblemNotice>();
        var strip = UiFactory.Panel(holder.Transform, "Banner", Windows.Middle, Vector2.Zero, Size, UiArt.Danger, 20f);
        // a notice, not a window: presses go through to what lies under it
        strip.RaycastTarget = false;
        notice.Message = UiFactory.Label(strip.Transform, "Message", "", Windows.Middle, Vector2.Zero, Size - new Vector2(40f, 0f), 38f, UiArt.TextLight);
        notice.Banner = strip.GameObject;
        strip.GameObject.SetActive(false);
        return notice;
    }
}
