/*
 * Builds the match screen's widgets once under a canvas and stores the ones that change in the
 * GameManager's fields, keeping no state of its own. Build makes the counters, timer, kill feed
 * and tint; BuildFade is a separate step because it has to come after the other windows. From then
 * on GameManager drives them: its per-frame loop rewrites the texts and the tint's alpha, and its
 * travel code plays the fade.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Match;

/// <summary>
/// The match screen's counters and panels: players left and kills at the top right, the wave timer at the top
/// centre, the kill feed at the top left, and the full-window tint and fade panels over everything.
/// </summary>
public static class MatchHud
{
    /// <summary>
    /// Equal to GameManager.FaticTintAlpha, which FaticManager writes over this alpha while the
    /// current zone is closed, so a change belongs in both.
    /// </summary>
    public const float ClosedZoneTint = 0.177f;

    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at the top, so a negative y offset moves a
    /// panel down and a negative x offset moves it in from the right edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(Transform canvas, GameManager manager)
    {
        // The counters are 200 wide and their offsets 220 apart (-150 and -370), which leaves a
        // gap of 20; widening the panel in Counter means moving one of them.
        manager.GeneralCountPlayersText = Counter(canvas, "Players left", HudIcons.Person, new Vector2(-150f, -70f), UiArt.TextLight);
        manager.CountKillsText = Counter(canvas, "Kills", HudIcons.Skull, new Vector2(-370f, -70f), UiArt.Accent);
        manager.UiTimer = Timer(canvas);
        manager.DeadInfoObj = KillFeed(canvas);

        // Made after the counters, timer and feed so that it lies over them. FaticManager replaces
        // only the alpha, so the blue set here is the one that stays.
        var tint = UiFactory.Cover(canvas, "Blue panel", new Engine.Color(0.15f, 0.35f, 1f, ClosedZoneTint));
        // A cover the size of the window would otherwise catch the touches meant for the buttons
        // beneath it.
        tint.RaycastTarget = false;
        tint.GameObject.SetActive(false);
        manager.BluePanel = tint;
    }

    /// <summary>The fade panel goes last so it covers every window built after the match screen too.</summary>
    public static void BuildFade(Transform canvas, GameManager manager)
    {
        // Starts fully clear, so the match is visible until a travel plays "Close" on the animator
        // kept below.
        var fade = UiFactory.Cover(canvas, "Black panel", new Engine.Color(0f, 0f, 0f, 0f));
        fade.RaycastTarget = false;
        manager.BlackPanel = Fades.AddFade(fade);
    }

    private static Text Counter(Transform canvas, string name, Engine.Rendering.Sprite icon, Vector2 position, Engine.Color iconColor)
    {
        var panel = UiFactory.Panel(canvas, name, TopRight, position, new Vector2(200f, 90f), UiArt.Ink.WithAlpha(0.75f), 30f);
        panel.RaycastTarget = false;
        var picture = UiFactory.Picture(panel.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(56f, 56f), icon);
        picture.Color = iconColor;
        var text = UiFactory.Label(panel.Transform, "Count", "0", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 80f), 56f, UiArt.TextLight);
        text.RaycastTarget = false;
        return text;
    }

    private static Text Timer(Transform canvas)
    {
        var panel = UiFactory.Panel(canvas, "Wave timer", TopCentre, new Vector2(0f, -70f), new Vector2(260f, 90f), UiArt.Ink.WithAlpha(0.75f), 30f);
        panel.RaycastTarget = false;
        var icon = UiFactory.Picture(panel.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(54f, 54f), HudIcons.Clock);
        icon.Color = UiArt.TextMuted;
        // Matches the two minutes GameManager.Start sets for a normal match; WaveManager then
        // rewrites the text as the countdown runs.
        var text = UiFactory.Label(panel.Transform, "Time", "2:00", new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(170f, 80f), 56f, UiArt.TextLight);
        return text;
    }

    private static GameObject KillFeed(Transform canvas)
    {
        // The outer rectangle is what the manager holds, so switching that one object shows or
        // hides the whole entry.
        var panel = UiFactory.Rect(canvas, "Kill feed", TopLeft, new Vector2(300f, -70f), new Vector2(520f, 84f)).GameObject;
        var entry = UiFactory.Panel(panel.Transform, "Entry", Middle, Vector2.Zero, new Vector2(520f, 84f), UiArt.Ink.WithAlpha(0.8f), 28f);
        entry.RaycastTarget = false;
        UiFactory.Picture(entry.Transform, "Flag", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(72f, 48f), Flags.Find("us"));
        var name = UiFactory.Label(entry.Transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(220f, 70f), 40f, UiArt.TextLight, HorizontalAlignment.Left);
        name.RaycastTarget = false;
        var skull = UiFactory.Picture(entry.Transform, "Skull", new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(44f, 44f), HudIcons.Skull);
        skull.Color = UiArt.Danger;
        UiFactory.Label(entry.Transform, "Eliminated", "eliminated", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(130f, 60f), 24f, UiArt.TextMuted).Wrap = false;
        panel.SetActive(false);
        return panel;
    }
}
