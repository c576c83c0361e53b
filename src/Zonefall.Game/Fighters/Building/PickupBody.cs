using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What every pickup lying in the world is made of: a light body that falls, a solid box, a slightly larger
/// trigger box that finds the floor, the landing rule, and a soft glow behind its picture.
/// </summary>
public static class PickupBody
{
    public const float Mass = 1f;
    public const float FloorMargin = 0.06f;
    public static readonly Color Glow = new(1f, 0.96f, 0.8f, 0.28f);

    /// <summary>Makes an object a pickup on a layer; its shapes cover a box of the given centre and size.</summary>
    /// <summary>
    /// A pickup built to be kept ahead in a pool: its bodies and shapes made now, and its state as built taken, so
    /// that laying it out later builds nothing.
    /// </summary>
    public static GameObject Pooled(GameObject pickup)
    {
        Physics2D.Prepare(pickup);
        AsBuilt.Take(pickup);
        return pickup;
    }

    public static void Add(GameObject pickup, int layer, Vector2 centre, Vector2 size)
    {
        pickup.Layer = layer;
        var body = pickup.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        var solid = pickup.AddComponent<BoxCollider2D>();
        solid.Size = size;
        solid.Offset = centre;
        var feeler = pickup.AddComponent<BoxCollider2D>();
        feeler.IsTrigger = true;
        feeler.Size = size + new Vector2(FloorMargin, FloorMargin) * 2f;
        feeler.Offset = centre;
        pickup.AddComponent<PickupLanding>();

        var glow = new GameObject("Glow", pickup.Transform).AddComponent<ShapeRenderer>();
        glow.Shape = FilledShape.Circle;
        glow.Size = new Vector2(size.X + 0.35f, size.Y + 0.3f);
        glow.Offset = centre;
        glow.Color = Glow;
        glow.SortingOrder = SortingOrders.Loot - 1;
    }
}
