using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Widgets the progression windows add to <see cref="Windows"/>: the round back and close buttons in their usual
/// places on a dialog, buttons that show a price in its currency's own colours, alert badges and bursts.
/// </summary>
public static class UiKit
{
    public static readonly Color StarGold = Color.FromHex(0xFFD84A);

    /// <summary>The round back button at a dialog panel's top left, as every section window has it.</summary>
    public static Button BackButton(Transform panel) => BackKey.On(
        Windows.RoundButton(panel, "Back button", MenuIcons.Back, Windows.TopLeft, new Vector2(82f, -73f), 78f, UiArt.PanelLight, UiArt.TextLight));

    /// <summary>The round close button at a dialog panel's top right.</summary>
    public static Button CloseButton(Transform panel) => BackKey.On(
        Windows.RoundButton(panel, "Close button", MenuIcons.Close, Windows.TopRight, new Vector2(-82f, -73f), 78f, UiArt.Danger, UiArt.TextLight));

    /// <summary>A button whose icon keeps its own colours (a coin, a gem) before its caption, such as a price.</summary>
    public static Button PriceButton(Transform parent, string name, Sprite currency, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonStyle style, float fontSize = 46f)
    {
        var button = Windows.Button(parent, name, caption, anchor, position, size, style, currency, fontSize);
        if (button.Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon)
            icon.Color = Color.White;
        return button;
    }

    /// <summary>A small red "!" badge for the corner of a button, hidden until something waits there.</summary>
    public static GameObject AlertBadge(Transform parent, Vector2 anchor, Vector2 position, float size = 56f)
    {
        var badge = UiFactory.Picture(parent, "Alert", anchor, position, new Vector2(size, size), RewardIcons.Alert);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A burst of small pictures thrown up from a point and fading, hidden between plays.</summary>
    public static CoinBurst Burst(Transform parent, string name, Sprite piece, Color color, int count = 14)
    {
        var burst = UiFactory.Rect(parent, name, Windows.Middle, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        for (var i = 0; i < count; i++)
            UiFactory.Picture(burst.Transform, "Piece " + i, Windows.Middle, Vector2.Zero, new Vector2(60f, 60f), piece).Color = color;
        return burst.AddComponent<CoinBurst>();
    }

    /// <summary>A star in the stars' gold.</summary>
    public static Image Star(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var star = UiFactory.Picture(parent, name, anchor, position, new Vector2(size, size), MenuIcons.Star);
        star.Color = StarGold;
        return star;
    }
}
