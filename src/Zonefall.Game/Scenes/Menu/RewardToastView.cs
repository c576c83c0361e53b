/*
 * Assembles the reward banner and gives its RewardToast component the picture, text, sprites and
 * bursts to work with. The component sits on a holder stretched over the canvas, not on the banner
 * itself. The bursts hang on that holder beside the banner, so the banner's CanvasGroup does not
 * cover them.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>The reward banner of the menu, above its windows at the top of the screen between the profile and the purse, with its coin and diamond bursts.</summary>
public static class RewardToastView
{
    /// <summary>
    /// Shared by the banner and both bursts; changing it moves all three together.
    /// </summary>
    public static readonly Vector2 Position = new(-95f, 450f);
    private static readonly Vector2 Size = new(420f, 120f);

    public static RewardToast Build(Transform canvas)
    {
        var holder = UiFactory.Stretch(canvas, "Reward toast");
        var toast = holder.GameObject.AddComponent<RewardToast>();
        // The corner radius is half the height, 120 / 2 = 60, which rounds the ends into half
        // circles; the edge repeats the same size and radius to follow them.
        var banner = UiFactory.Panel(holder.Transform, "Banner", Windows.Middle, Position, Size, UiArt.Ink.WithAlpha(0.92f), Size.Y / 2f);
        banner.RaycastTarget = false;
        var edge = UiFactory.Picture(banner.Transform, "Edge", Windows.Middle, Vector2.Zero, Size, UiArt.RoundedOutline(Size.X, Size.Y, Size.Y / 2f, 6f));
        edge.Color = UiArt.Accent;
        edge.RaycastTarget = false;
        toast.Picture = UiFactory.Picture(banner.Transform, "Picture", Windows.Left, new Vector2(75f, 0f), new Vector2(88f, 88f), MenuIcons.Coin);
        toast.Picture.RaycastTarget = false;
        // Centred at 265 and 280 wide, the text runs from 125 to 405: past the picture, which ends
        // at 119, and inside the 420 banner.
        toast.Amount = UiFactory.Label(banner.Transform, "Amount", "", Windows.Left, new Vector2(265f, 0f), new Vector2(280f, 100f), 60f, UiArt.Accent);
        toast.Amount.Wrap = false;
        toast.Amount.RaycastTarget = false;
        toast.Group = banner.GameObject.AddComponent<CanvasGroup>();
        toast.Group.BlocksRaycasts = false;
        toast.Banner = banner.RectTransform;
        toast.CoinSprite = MenuIcons.Coin;
        toast.DiamondSprite = MenuIcons.Gem;
        toast.CoinBurst = Burst(holder.Transform, "Coin burst", MenuIcons.Coin);
        toast.DiamondBurst = Burst(holder.Transform, "Diamond burst", MenuIcons.Gem);
        return toast;
    }

    private static CoinBurst Burst(Transform parent, string name, Engine.Rendering.Sprite piece)
    {
        var burst = UiKit.Burst(parent, name, piece, Color.White);
        burst.GetComponent<RectTransform>()!.AnchoredPosition = Position;
        return burst;
    }
}
