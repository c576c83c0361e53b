using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tutorial;

/// <summary>The things the tutorial adds to its levels and screen: barricades across a way out, pointers at what to go to, plain spots.</summary>
internal static class TutorialProps
{
    /// <summary>A barricade's boards reach the top of the view.</summary>
    public static readonly Vector2 BarricadeSize = new(1.6f, IslandView.Top - Tier.Low);
    public static readonly Vector2 PointerSize = new(0.7f, 1f);
    public const int PointerOrder = SortingOrders.Fighter + 5;

    /// <summary>How far a pointer on the screen bobs, in canvas units.</summary>
    public const float ScreenBob = 16f;

    /// <summary>A barricade standing on the ground at x that keeps the player on one side of it.</summary>
    public static GameObject Barricade(Transform level, float x, float floor, bool keepsWest)
    {
        var barricade = Spot(level, "Barricade", new Vector2(x, floor + BarricadeSize.Y / 2f));
        var picture = barricade.AddComponent<SpriteRenderer>();
        picture.Sprite = TutorialArt.Barricade(BarricadeSize.X / BarricadeSize.Y);
        picture.Size = BarricadeSize;
        picture.SortingOrder = SortingOrders.Solid;
        var barrier = barricade.AddComponent<TutorialBarrier>();
        barrier.HalfWidth = (BarricadeSize.X + FighterReach.Width) / 2f;
        barrier.KeepsWest = keepsWest;
        return barricade;
    }

    /// <summary>A bobbing arrow pointing down at a world point, hidden until the script shows it.</summary>
    public static GameObject Pointer(Transform parent, string name, Vector2 at, TutorialManager tutorial, int lastStep, bool staysOnScreen = false)
    {
        var pointer = Spot(parent, name, at + new Vector2(0f, PointerSize.Y / 2f));
        var picture = pointer.AddComponent<SpriteRenderer>();
        picture.Sprite = TutorialArt.Arrow;
        picture.Size = PointerSize;
        picture.SortingOrder = PointerOrder;
        var hint = pointer.AddComponent<TutorialHint>();
        hint.tutorial = tutorial;
        hint.LastStep = lastStep;
        hint.StaysOnScreen = staysOnScreen;
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>
    /// A bobbing arrow on the screen, pointing down or turned by a number of degrees (90 points right), that goes
    /// after the script's last step it belongs to.
    /// </summary>
    public static GameObject ScreenPointer(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float turn,
        TutorialManager? tutorial, int lastStep = MatchStep.Finale)
    {
        var arrow = UiFactory.Picture(parent, name, anchor, position, size, TutorialArt.Arrow);
        arrow.Transform.Rotation = turn;
        var hint = arrow.GameObject.AddComponent<TutorialHint>();
        hint.tutorial = tutorial;
        hint.LastStep = lastStep;
        var radians = turn * MathF.PI / 180f;
        hint.Bob = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * ScreenBob;
        return arrow.GameObject;
    }

    /// <summary>An empty object at a world point.</summary>
    public static GameObject Spot(Transform parent, string name, Vector2 at)
    {
        var spot = new GameObject(name, parent);
        spot.Transform.Position = new Vector3(at, 0f);
        return spot;
    }
}
