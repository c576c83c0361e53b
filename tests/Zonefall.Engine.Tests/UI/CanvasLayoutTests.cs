/*
 * Checks that a canvas lays out only the rectangles a change can affect, and that this partial
 * layout ends in the same places as a whole one. The first tests build a Panel in a UiFixture,
 * change something, call Tick and read Canvas.RectsLaidOut, which holds the count of the latest
 * layout and so must be read before the next Tick. The random test puts two equal Trees through
 * the same changes and commits their layouts itself, one partly and one whole.
 */
using System.Numerics;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class CanvasLayoutTests
{
    [Fact]
    public void A_canvas_that_did_not_change_is_not_laid_out_again()
    {
        using var ui = new UiFixture(1280, 720);
        var panel = new Panel(ui);
        ui.Tick();
        // Panel, title, body and icon make four. This shows that the counter moves here, so the 0
        // at the end stands for skipped work.
        Assert.Equal(4, ui.Canvas.RectsLaidOut);

        // what the layout reads but does not change: scale, turn, colour, sibling order
        panel.Root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        panel.Body.Transform.LocalRotation = 30f;
        panel.Title.Color = Color.White;
        panel.Icon.Transform.SetAsFirstSibling();
        // and changes to what they already were
        panel.Root.SizeDelta = panel.Root.SizeDelta;
        panel.Icon.Transform.LocalPosition = panel.Icon.Transform.LocalPosition;
        panel.Title.Value = panel.Title.Value;
        panel.Body.GameObject.SetActive(true);
        ui.Tick();
        ui.Tick();

        Assert.Equal(0, ui.Canvas.RectsLaidOut);
    }

    // the panel holds a title along its top and a body in its middle, the body an icon in its top right corner; the
    // rectangles on the way down to a change are laid out again too, and all of a rectangle whose frame changed
    [Theory]
    [InlineData("size", 3)]
    [InlineData("anchored position", 2)]
    [InlineData("transform position", 3)]
    [InlineData("anchors", 2)]
    [InlineData("pivot", 3)]
    [InlineData("text", 2)]
    [InlineData("shown again", 2)]
    [InlineData("enabled", 2)]
    [InlineData("new parent", 2)]
    [InlineData("new child", 4)]
    [InlineData("window size", 1)]
    public void A_change_lays_out_its_branch_once_and_what_its_frame_holds(string change, int rects)
    {
        // Size counts 3: the panel, then title and body because the panel's frame grew, but not
        // the icon, as the body keeps its 700 by 400. A moved body counts 2, since its own
        // rectangle, the icon's frame, stays the same; a new body pivot counts 3 because it shifts
        // that rectangle about its origin. A badge under the icon counts 4, with panel, body and
        // icon on the way down.
        using var ui = new UiFixture(1280, 720);
        var panel = new Panel(ui);
        ui.Tick();
        if (change == "shown again")
        {
            // Hidden in a tick of its own, so that the tick measured below sees only the showing.
            panel.Body.GameObject.SetActive(false);
            ui.Tick();
        }

        switch (change)
        {
            case "size":
                panel.Root.SizeDelta = new Vector2(800f, 700f);
                break;
            case "anchored position":
                panel.Body.AnchoredPosition = new Vector2(10f, 20f);
                break;
            case "transform position":
                panel.Icon.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
                break;
            case "anchors":
                panel.TitleRect.AnchorMin = new Vector2(0.25f, 1f);
                break;
            case "pivot":
                panel.Body.Pivot = Vector2.Zero;
                break;
            case "text":
                panel.Title.Value = "Results";
                break;
            case "shown again":
                panel.Body.GameObject.SetActive(true);
                break;
            case "enabled":
                panel.Title.Enabled = false;
                break;
            case "new parent":
                // The panel and the icon count; the body that lost the icon does not.
                panel.Icon.Transform.SetParent(panel.Root.Transform, keepWorld: false);
                break;
            case "new child":
                ui.Rect("Badge", 0f, 0f, 20f, 20f, panel.Icon.Transform);
                break;
            default:
                // The panel keeps its size in the middle of the canvas, so its rectangle comes out
                // as before and nothing beneath it follows.
                ui.Host.ScreenWidth = 1600;
                break;
        }
        ui.Tick();
        // Kept now, because the second tick lays out nothing and sets the count back to 0.
        var laidOut = ui.Canvas.RectsLaidOut;
        ui.Tick();

        Assert.Equal(rects, laidOut);
        Assert.Equal(0, ui.Canvas.RectsLaidOut);
    }

    /// <summary>
    /// The panel's top edge goes from 300 to 350 above its middle as its height goes from 600 to
    /// 700, so a title still placed in the old frame would stand at 300.
    /// </summary>
    [Fact]
    public void A_rectangle_shown_again_is_laid_out_in_the_frame_its_parent_took_while_it_was_hidden()
    {
        using var ui = new UiFixture(1280, 720);
        var panel = new Panel(ui);
        ui.Tick();
        panel.Title.GameObject.SetActive(false);
        ui.Tick();

        panel.Root.SizeDelta = new Vector2(800f, 700f);
        // Uses up the panel's change while the title is hidden. Without this tick the new size and
        // the showing would be laid out together, and the title could get its frame through the
        // panel's change alone.
        ui.Tick();
        panel.Title.GameObject.SetActive(true);
        ui.Tick();

        // the title hangs from the panel's top edge: 350 above the panel's middle
        Assert.Equal(350f, panel.TitleRect.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The seed fixes the changes, so a failure can be repeated, and the message names the round.
    /// Each round makes one to three changes to both trees, and comparing after each one catches an
    /// error where it first shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Laying_out_only_what_changed_places_every_rectangle_as_a_whole_layout_does(int seed)
    {
        using var ui = new UiFixture(1280, 720);
        var random = new Random(seed);
        var changed = new Tree(ui, "Changed");
        var whole = new Tree(ui, "Whole");
        for (var round = 0; round < 300; round++)
        {
            var changes = random.Next(1, 4);
            for (var i = 0; i < changes; i++)
            {
                var kind = random.Next(12);
                // Drawn from one tree but used for both: the lists start equal and kind 9 grows
                // them together, so an index names matching rectangles.
                var node = random.Next(changed.Rects.Count);
                var other = random.Next(changed.Rects.Count);
                // Quarter steps from -1 to 1, as Next leaves out its upper bound; b runs from -400
                // to 399, so sizes can be negative.
                var a = new Vector2(random.Next(-4, 5) * 0.25f, random.Next(-4, 5) * 0.25f);
                var b = new Vector2(random.Next(-400, 400), random.Next(-400, 400));
                // Both trees share the host, so the width is set once here, and Change has no case
                // for kind 11.
                if (kind == 11)
                    ui.Host.ScreenWidth = random.Next(2) == 0 ? 1280 : 1700;
                changed.Change(kind, node, other, a, b);
                whole.Change(kind, node, other, a, b);
            }
            changed.Lay(everything: false);
            whole.Lay(everything: true);

            for (var i = 0; i < changed.Rects.Count; i++)
            {
                var x = changed.Rects[i];
                var y = whole.Rects[i];
                Assert.True(Identical(x.Transform.LocalPosition, y.Transform.LocalPosition), $"round {round}: {x.Name} {x.Transform.LocalPosition} {y.Transform.LocalPosition}");
                Assert.True(Rect.SameBits(x.Rect, y.Rect), $"round {round}: {x.Name} {x.Rect} {y.Rect}");
                Assert.True(Identical(x.AnchoredPosition, y.AnchoredPosition), $"round {round}: {x.Name}");
            }
        }
    }

    private static bool Identical(Vector3 a, Vector3 b) => Identical(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y))
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>
    /// Bits are compared because == takes 0 and -0 as equal and a NaN as unequal to itself; here
    /// the first pair fails and a NaN with the same bits passes.
    /// </summary>
    private static bool Identical(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    /// <summary>A window-like panel in the middle of the canvas.</summary>
    private sealed class Panel
    {
        public Panel(UiFixture ui)
        {
            Root = ui.Rect("Panel", 0f, 0f, 800f, 600f);
            TitleRect = ui.Rect("Title", 0f, 0f, 0f, 80f, Root.Transform);
            // The anchors span the panel's top edge, so the title's width of 0 adds nothing to the
            // panel's 800, and the pivot on its own top edge makes it hang down by 80.
            TitleRect.AnchorMin = new Vector2(0f, 1f);
            TitleRect.AnchorMax = Vector2.One;
            TitleRect.Pivot = new Vector2(0.5f, 1f);
            Title = TitleRect.GameObject.AddComponent<Text>();
            Title.Value = "Match over";
            Body = ui.Rect("Body", 0f, -40f, 700f, 400f, Root.Transform);
            Icon = ui.Rect("Icon", -10f, -10f, 64f, 64f, Body.Transform);
            Icon.AnchorMin = Icon.AnchorMax = Icon.Pivot = Vector2.One;
        }

        public RectTransform Root { get; }

        public RectTransform TitleRect { get; }

        public Text Title { get; }

        public RectTransform Body { get; }

        public RectTransform Icon { get; }
    }

    /// <summary>A canvas of nested rectangles, a plain object among them and a canvas of its own inside, changed at random.</summary>
    private sealed class Tree
    {
        private readonly Canvas canvas;
        private readonly Canvas inner;

        public Tree(UiFixture ui, string name)
        {
            canvas = new GameObject(name).AddComponent<Canvas>();
            for (var i = 0; i < 6; i++)
            {
                // Rectangles 2 and 3 go under 0, and 4 and 5 under 1: for i = 5, integer division
                // gives 5 / 2 - 1 = 1.
                var parent = i < 2 ? canvas.Transform : Rects[i / 2 - 1].Transform;
                Rects.Add(ui.Rect($"{name} {i}", i * 10f, -i * 5f, 200f + i * 20f, 100f + i * 10f, parent));
            }
            var plain = new GameObject($"{name} plain", Rects[3].Transform);
            for (var i = 6; i < 9; i++)
                Rects.Add(ui.Rect($"{name} {i}", i, i, 50f, 50f, i == 6 ? plain.Transform : Rects[i - 1].Transform));
            Rects[7].GameObject.AddComponent<Text>();
            var innerObject = new GameObject($"{name} inner", Rects[1].Transform);
            inner = innerObject.AddComponent<Canvas>();
            for (var i = 9; i < 12; i++)
                Rects.Add(ui.Rect($"{name} {i}", i, -i, 80f, 40f, i == 9 ? innerObject.Transform : Rects[i - 1].Transform));
        }

        public List<RectTransform> Rects { get; } = new();

        /// <summary>
        /// Commits directly and not through Tick, so that the two trees can be laid out differently
        /// in the same round. The outer canvas goes first, since the inner one hangs beneath one of
        /// its rectangles.
        /// </summary>
        public void Lay(bool everything)
        {
            canvas.CommitLayout(everything);
            inner.CommitLayout(everything);
        }

        public void Change(int kind, int node, int other, Vector2 a, Vector2 b)
        {
            var rect = Rects[node];
            switch (kind)
            {
                case 0:
                    rect.SizeDelta = b;
                    break;
                case 1:
                    rect.AnchoredPosition = b;
                    break;
                case 2:
                    rect.Transform.LocalPosition = new Vector3(b, a.X);
                    break;
                case 3:
                    rect.AnchorMin = a;
                    break;
                case 4:
                    // Gives 0 to 2 where AnchorMin gets -1 to 1, so the anchors can cross, as with
                    // a minimum of 1 and a maximum of 0.
                    rect.AnchorMax = a + Vector2.One;
                    break;
                case 5:
                    rect.Pivot = a;
                    break;
                case 6:
                    rect.GameObject.SetActive(!rect.GameObject.ActiveSelf);
                    break;
                case 7:
                    // Going under itself or its own descendant would close a loop of parents, and
                    // a climb such as the one in Under would not end.
                    if (!Under(Rects[other].Transform, rect.Transform))
                        rect.Transform.SetParent(Rects[other].Transform, keepWorld: b.X > 0f);
                    break;
                case 8:
                    // Only rectangle 7 has a Text; for the others this kind changes nothing.
                    if (rect.GetComponent<Text>() is { } text)
                        text.Value = b.ToString();
                    break;
                case 9:
                    Rects.Add(new GameObject($"{rect.Name} +", rect.Transform).AddComponent<RectTransform>());
                    Rects[^1].SizeDelta = b;
                    break;
                case 10:
                    rect.Transform.LocalScale = new Vector3(a + Vector2.One, 1f);
                    break;
            }
        }

        private static bool Under(Transform candidate, Transform ancestor)
        {
            // Starts at the candidate, so a rectangle counts as under itself.
            for (var t = candidate; t is not null; t = t.Parent)
                if (t == ancestor)
                    return true;
            return false;
        }
    }
}
