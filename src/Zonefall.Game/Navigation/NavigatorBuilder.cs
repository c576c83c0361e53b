using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Navigation;

/// <summary>
/// The navigator's pointers: arrows either side of the player at mid-height, between the screen's edges and the
/// fighter's controls there, nudging outwards, and the marker that bobs over the route's exit once it is on
/// screen, at a height above every door and sign.
/// </summary>
public static class NavigatorBuilder
{
    public const float ArrowSize = 120f;
    public const float ArrowOffset = 470f;
    public const float ArrowNudge = 16f;
    public const float MarkerHeight = 2.6f;
    public const float MarkerBob = 0.25f;
    public const float Period = 0.9f;
    public const int MarkerOrder = SortingOrders.Fighter + 10;

    private static readonly Vector2 MarkerSize = new(0.8f, 1f);

    public static void Build(Transform canvas, GameManager manager)
    {
        manager.ArrowsPath[0] = Arrow(canvas, "Left arrow", new Vector2(-ArrowOffset, 0f), MapIcons.ChevronLeft, -1f);
        manager.ArrowsPath[1] = Arrow(canvas, "Right arrow", new Vector2(ArrowOffset, 0f), MapIcons.ChevronRight, 1f);
        manager.ArrowsPath[2] = Marker();
    }

    private static GameObject Arrow(Transform canvas, string name, Vector2 position, Sprite sprite, float outwards)
    {
        var holder = UiFactory.Rect(canvas, name, new Vector2(0.5f, 0.5f), position, new Vector2(ArrowSize, ArrowSize));
        var picture = UiFactory.Picture(holder.Transform, "Chevron", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ArrowSize, ArrowSize), sprite);
        Bob(picture.GameObject, new Vector3(ArrowNudge * outwards, 0f, 0f));
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static GameObject Marker()
    {
        var marker = new GameObject("Exit marker");
        marker.Transform.Position = new Vector3(0f, MarkerHeight, 0f);
        var arrow = new GameObject("Arrow", marker.Transform).AddComponent<SpriteRenderer>();
        arrow.Sprite = MapIcons.ExitMarker;
        arrow.Size = MarkerSize;
        arrow.SortingOrder = MarkerOrder;
        Bob(arrow.GameObject, new Vector3(0f, -MarkerBob, 0f));
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Swings an object from its place by an offset and back, over and over.</summary>
    private static void Bob(GameObject target, Vector3 offset)
    {
        var home = target.Transform.LocalPosition;
        var animator = target.AddComponent<Animator>();
        animator.Controller = new AnimatorController("nudge")
            .State("Idle", new AnimationClip("nudge", Period, loop: true,
                (a, t) => a.Transform.LocalPosition = home + offset * (0.5f - 0.5f * MathF.Cos(t / Period * MathF.Tau))));
    }
}
