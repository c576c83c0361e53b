/*
 * Walks the focus once round a screen with Tab and compares the stops with the controls that
 * navigation reports as reachable. The caller's tap must step the frames that make a key press
 * take effect, and the screen needs at least one reachable control.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Tests.Menu;

/// <summary>What Tab must do on any screen: stop at every control the mouse could press, in reading order, with the focus ring.</summary>
internal static class TabOrder
{
    public static void AssertReadsEveryControl(GameHost host, Action<Key> tap)
    {
        var navigation = host.Ui.Navigation;
        var reachable = Reachable(host);
        tap(Key.Tab);
        var first = navigation.Focused!;
        var stops = new List<GameObject>();
        // Ends when the focus is back at the first stop. If it never returns, the count ends it:
        // with 3 reachable controls after the 4th stop, and the comparison below then fails.
        do
        {
            stops.Add(navigation.Focused!);
            Assert.True(navigation.Focused!.Transform.Find("Focus frame") is { GameObject.ActiveInHierarchy: true }, $"no focus ring on {navigation.Focused.Name}");
            tap(Key.Tab);
        }
        while (navigation.Focused != first && stops.Count <= reachable.Count);

        Assert.Equal(reachable.Select(c => c.Name).Order(), stops.Select(c => c.Name).Order());
        // The walk may begin anywhere in the cycle, so the order is checked from the topmost, then
        // leftmost stop. For stops C, A, B with A on top, the pairs are A-B and B-C.
        var start = stops.IndexOf(stops.MinBy(c => (Area(c).Y, Area(c).X))!);
        for (var i = 1; i < stops.Count; i++)
        {
            var a = Area(stops[(start + i - 1) % stops.Count]);
            var b = Area(stops[(start + i) % stops.Count]);
            // Centres closer than half the taller height count as one row, so small offsets do not
            // matter.
            var sameRow = MathF.Abs(b.Center.Y - a.Center.Y) < MathF.Max(a.Height, b.Height) / 2f;
            Assert.True(sameRow ? b.Center.X > a.Center.X : b.Center.Y > a.Center.Y,
                $"{stops[(start + i - 1) % stops.Count].Name} then {stops[(start + i) % stops.Count].Name}");
        }
    }

    private static List<GameObject> Reachable(GameHost host)
    {
        var found = new List<GameObject>();
        var buttons = new List<Button>();
        var fields = new List<InputField>();
        foreach (var root in host.Scenes.ActiveScene.Roots)
        {
            root.GetComponentsInChildren(buttons);
            root.GetComponentsInChildren(fields);
        }
        // Distinct keeps an object with both components from counting twice.
        foreach (var control in buttons.Select(b => b.GameObject).Concat(fields.Select(f => f.GameObject)).Distinct())
            if (control.ActiveInHierarchy && host.Ui.Navigation.CanReach(control))
                found.Add(control);
        return found;
    }

    private static Rect Area(GameObject control) => control.GetComponent<RectTransform>()!.ScreenRect;
}
