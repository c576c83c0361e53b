/*
 * Builds the map screen's object tree under the canvas and wires its parts to the MapManager that
 * runs it. Build creates the manager first, because the map and close buttons take it as their
 * target, then the mini-map frame with the map content, the full-map panel, the flash and the
 * route notice. It fills in the manager's fields as those parts come to exist, and last hands the
 * manager and the route finder to the GameManager. The map is built once, inside the mini-map
 * viewport; the full-map panel holds no second copy.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Map;

/// <summary>
/// The map screen of the match: the mini-map frame at the top right, under the counters and clear of the fighter's
/// buttons (its masked viewport holding the map, the compass bar under it, the map button over it), the full map's backdrop with its legend and close button, and
/// the grey flash that covers the switch between the two.
/// </summary>
public static class MapBuilder
{
    /// <summary>
    /// In the 320 by 350 frame this leaves 20 units at the top and on both sides, and 50 below for
    /// the compass, which spans 13 to 39 above the frame's bottom edge.
    /// </summary>
    public const float ViewportSize = 280f;
    public const float CompassWidth = 260f;
    public const float CompassHeight = 26f;
    /// <summary>
    /// Tied to the manager's pause, so the fade and the switch it covers keep the same length.
    /// </summary>
    public const float FlashSeconds = MapManager.SwitchPause;

    /// <summary>
    /// Both widths are in map units: the line is a child of the map, so on the mini-map its 11
    /// units are also multiplied by MiniMapScale.
    /// </summary>
    public static readonly LineLook FullMapLine = new(Color.FromHex(0xFF8A1F), 9f);
    public static readonly LineLook MiniMapLine = new(Color.FromHex(0xFF8A1F), 11f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 FramePosition = new(-190f, -300f);
    private static readonly Vector2 FrameSize = new(320f, 350f);

    public static MapManager Build(Transform canvas, GameManager manager)
    {
        var screen = UiFactory.Stretch(canvas, "Map screen");
        var mapScreen = screen.GameObject.AddComponent<MapManager>();
        var frame = UiFactory.Panel(screen.Transform, "Mini-map", new Vector2(1f, 1f), FramePosition, FrameSize, UiArt.Ink.WithAlpha(0.8f), 30f);
        frame.RaycastTarget = false;
        var viewportAt = new Vector2(0f, -20f - ViewportSize / 2f);
        var viewportSize = new Vector2(ViewportSize, ViewportSize);
        var top = new Vector2(0.5f, 1f);
        var viewport = UiFactory.Panel(frame.Transform, "Viewport", top, viewportAt, viewportSize, Color.FromHex(0x2F6F9F), 0f);
        var mask = viewport.GameObject.AddComponent<Mask>();

        var content = MapContent.Build(viewport.Transform);
        // This scale undoes the division in CellCentre, so a zone's MapPosition centres it: A1's
        // cell now lies at (-256, 256), and moving the map to (256, -256) brings it to the
        // viewport's middle.
        content.Map.Transform.LocalScale = new Vector3(MapManager.MiniMapScale, MapManager.MiniMapScale, 1f);

        var compass = UiFactory.Picture(frame.Transform, "Compass", new Vector2(0.5f, 0f), new Vector2(0f, 26f),
            new Vector2(CompassWidth, CompassHeight), MapIcons.CompassBar(CompassWidth / CompassHeight, MapContent.DotsPerRow));
        compass.PreserveAspect = false;
        compass.Color = UiArt.TextMuted;
        UiFactory.Picture(compass.Transform, "Needle", Middle, new Vector2(0f, -4f), new Vector2(22f, 44f), MapIcons.CompassNeedle);

        var rim = UiFactory.Picture(frame.Transform, "Rim", top, viewportAt, viewportSize, MapIcons.ViewportRim);
        rim.Color = UiArt.TextMuted;
        // Without caption or colour, the button covers the whole viewport, so a tap anywhere on
        // the mini-map calls OpenMap.
        var button = UiFactory.Button(frame.Transform, "Map button", "", top, viewportAt, viewportSize, mapScreen, nameof(MapManager.OpenMap), Color.Clear);
        button.GameObject.AddComponent<ButtonKey>().Action = GameAction.Map;
        var badge = UiFactory.Picture(button.Transform, "Badge", new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(40f, 40f), MapIcons.Map);
        badge.Color = UiArt.TextLight;

        mapScreen.FullMapPanel = FullMapPanel(screen.Transform, mapScreen);
        mapScreen.Map = content.Map;
        mapScreen.playerPoint = content.PlayerPoint;
        mapScreen.Line = content.Line;
        mapScreen.ImagePlayer = content.PlayerIcon;
        mapScreen.ImageTarget = content.TargetIcon;
        mapScreen.SpriteDeadPlayer = HudIcons.Skull;
        mapScreen.MaskComponent = mask;
        mapScreen.Compas = compass.RectTransform;
        // Full map first, mini-map second. The map starts out in the viewport, so the line is
        // given the mini-map look directly below.
        mapScreen.materialFromLine = [FullMapLine, MiniMapLine];
        content.Line.Color = MiniMapLine.Color;
        content.Line.Thickness = MiniMapLine.Thickness;

        // Starts at alpha 0 and takes no taps, so the screen beneath stays visible and usable
        // until a fade runs.
        var flash = UiFactory.Cover(canvas, "Gray panel", new Color(0.16f, 0.18f, 0.26f, 0f));
        flash.RaycastTarget = false;
        mapScreen.GrayPanel = Fades.AddFade(flash, FlashSeconds);

        content.Path.Notice = Notice(screen.Transform);
        manager.mManager = mapScreen;
        manager.pManager = content.Path;
        return mapScreen;
    }

    /// <summary>The route's notice line at the top of the screen, under the counters, over the full map.</summary>
    private static MapNotice Notice(Transform screen)
    {
        // The holder carries MapNotice while the CanvasGroup sits on the line beneath it, so the
        // group's settings act on the banner alone.
        var holder = UiFactory.Stretch(screen, "Route notice");
        var notice = holder.GameObject.AddComponent<MapNotice>();
        var line = UiFactory.Panel(holder.Transform, "Notice", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1160f, 76f), UiArt.Ink.WithAlpha(0.9f), 38f);
        line.RaycastTarget = false;
        var text = UiFactory.Label(line.Transform, "Text", "", Middle, Vector2.Zero, new Vector2(1120f, 64f), 36f, UiArt.Accent);
        text.Wrap = false;
        text.RaycastTarget = false;
        notice.Group = line.GameObject.AddComponent<CanvasGroup>();
        notice.Group.BlocksRaycasts = false;
        notice.Line = text;
        return notice;
    }

    /// <summary>Shown while the full map is open: a dark backdrop that takes stray taps, the legend and the close button.</summary>
    private static GameObject FullMapPanel(Transform screen, MapManager mapScreen)
    {
        var backdrop = UiFactory.Cover(screen, "Full map", UiArt.Ink.WithAlpha(0.88f));
        var panel = backdrop.Transform;
        UiFactory.Label(panel, "Title", "ISLAND MAP", new Vector2(0f, 1f), new Vector2(250f, -90f), new Vector2(420f, 80f), 60f, UiArt.TextLight);
        var hint = UiFactory.Label(panel, "Hint", "", new Vector2(0f, 1f), new Vector2(250f, -160f), new Vector2(420f, 60f), 30f, UiArt.TextMuted);
        DeviceWords.On(hint, "Tap a zone to set your route", "Click a zone to set your route");
        LegendRow(panel, 0, MapIcons.PlayerArrow, Color.White, "You");
        LegendRow(panel, 1, MapIcons.Target, Color.White, "Target");
        LegendRow(panel, 2, null, UiArt.Danger, "Closing soon");
        LegendRow(panel, 3, null, Color.Black, "Closed");
        var close = UiFactory.Button(panel, "Close button", "CLOSE", new Vector2(1f, 1f), new Vector2(-200f, -90f), new Vector2(240f, 96f),
            mapScreen, nameof(MapManager.CloseMap), UiArt.Accent);
        close.GameObject.AddComponent<ButtonKey>().Action = GameAction.Map;
        // The panel starts hidden; the returned object goes into the manager's FullMapPanel field,
        // through which it can be shown.
        backdrop.GameObject.SetActive(false);
        return backdrop.GameObject;
    }

    /// <summary>
    /// Rows step down by 80 from -300, so index 3 lies at -540, and two rows with one index would
    /// overlap. A null icon gives a plain swatch in the colour. The caption's box starts at x 160
    /// (290 less half of 260), clear of the icon's right edge at 137.
    /// </summary>
    private static void LegendRow(Transform panel, int index, Engine.Rendering.Sprite? icon, Color colour, string caption)
    {
        var y = -300f - index * 80f;
        if (icon is not null)
        {
            UiFactory.Picture(panel, caption + " icon", new Vector2(0f, 1f), new Vector2(110f, y), new Vector2(54f, 54f), icon).Color = colour;
        }
        else
        {
            var swatch = UiFactory.Panel(panel, caption + " swatch", new Vector2(0f, 1f), new Vector2(110f, y), new Vector2(50f, 50f), colour, 10f);
            swatch.RaycastTarget = false;
        }
        var text = UiFactory.Label(panel, caption, caption, new Vector2(0f, 1f), new Vector2(290f, y), new Vector2(260f, 60f), 34f, UiArt.TextLight, HorizontalAlignment.Left);
        text.RaycastTarget = false;
    }
}
