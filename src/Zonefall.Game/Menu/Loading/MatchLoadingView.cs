/*
 * Builds the match-loading panel hidden and gives Main its animator and bar. Main.ShowMatchLoading
 * switches the panel on through LoadingAnim, and Main.Update then fills the bar and starts the
 * match when it is full.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Menu.Loading;

/// <summary>The panel shown while the next match loads: the drop over the island, a hint and the loading bar.</summary>
public static class MatchLoadingView
{
    public static void Build(Transform canvas, Main main)
    {
        var panel = UiFactory.Cover(canvas, "Match loading", UiArt.Ink.WithAlpha(0.9f));
        var content = UiFactory.Stretch(panel.Transform, "Content").Transform;
        main.LoadingAnim = Windows.AddWindowAnimation(panel.GameObject, content);
        UiFactory.Picture(content, "Emblem", Windows.Middle, new Vector2(0f, 170f), new Vector2(240f, 240f), MenuIcons.Emblem);
        UiFactory.Label(content, "Title", "GET READY", Windows.Middle, new Vector2(0f, -20f), new Vector2(1200f, 130f), 110f, UiArt.TextLight);
        UiFactory.Label(content, "Hint", "Dropping onto the island...", Windows.Middle, new Vector2(0f, -110f), new Vector2(1200f, 60f), 40f, UiArt.Accent);
        // Main.Update starts the match only through this bar; at 0.5 a second an empty one takes
        // two seconds to fill, and without one the match would not start.
        main.LoadingBar = Windows.Bar(content, "Loading bar", Windows.Middle, new Vector2(0f, -230f), new Vector2(1000f, 50f), UiArt.Accent);
        UiFactory.Label(content, "Tip", "Tip: keep moving, a closed zone drains your health every second.", Windows.Bottom, new Vector2(0f, 90f), new Vector2(1600f, 60f), 34f, UiArt.TextMuted);
        panel.GameObject.SetActive(false);
    }
}
