/*
 * Draws the portraits from vector shapes and shares them as one list, built on first use. Each
 * portrait method starts from Bust, which lays down the disc and figure, then chains its gear and
 * usually ends with Eyes. Coordinates are fractions of the picture with y growing downwards: the
 * head is centred at 0.43 and the shoulders at 0.84. Later shapes cover earlier ones, so the order
 * within a chain matters.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// The seven avatar portraits: a stick figure's head and shoulders on a coloured disc, each with its own gear, from
/// the plain rookie to the crowned champion. Index 0 is the avatar every profile starts with.
/// </summary>
public static class Avatars
{
    /// <summary>
    /// Must match the number of entries in Build; the two are not linked, so change them together.
    /// </summary>
    public const int Count = 7;

    private static readonly Color Skin = Color.FromHex(0x1E2233);
    /// <summary>
    /// Also colours the badge on the cap, so a change here shows there too.
    /// </summary>
    private static readonly Color Eye = Color.FromHex(0xF5F7FF);

    /// <summary>
    /// The first read of All builds the seven sprites; later reads return the same list.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Sprite>> AllAvatars = new(Build);

    /// <summary>The portraits in index order, 0–6.</summary>
    public static IReadOnlyList<Sprite> All => AllAvatars.Value;

    /// <summary>
    /// Position in this array is the avatar's index, which the sprite names repeat. Reordering
    /// would change what an existing index shows, and the rookie must stay first as the starting
    /// avatar.
    /// </summary>
    private static IReadOnlyList<Sprite> Build() => new[]
    {
        Rookie(),
        Bandana(),
        Cap(),
        Soldier(),
        Shades(),
        Ninja(),
        Champion(),
    };

    private static Sprite Rookie() => Bust("avatar 0 rookie", Color.FromHex(0x4A7BD0)).Eyes();

    /// <summary>
    /// The band ends at y = 0.39, just above the eyes' top at 0.40. Both knot tails start at x =
    /// 0.7, inside the band's right end at 0.73, so no gap appears.
    /// </summary>
    private static Sprite Bandana() => Bust("avatar 1 bandana", Color.FromHex(0x3FA66B))
        .Rect(0.27f, 0.3f, 0.46f, 0.09f, Color.FromHex(0xE5484D), 0.03f)
        .Polygon(Color.FromHex(0xE5484D), new Vector2(0.7f, 0.32f), new Vector2(0.86f, 0.26f), new Vector2(0.84f, 0.36f))
        .Polygon(Color.FromHex(0xC13338), new Vector2(0.7f, 0.36f), new Vector2(0.88f, 0.42f), new Vector2(0.8f, 0.46f))
        .Eyes();

    /// <summary>
    /// Dome and band both span x = 0.26 to 0.74; the peak runs from 0.16 to 0.5, so it juts out to
    /// the left.
    /// </summary>
    private static Sprite Cap() => Bust("avatar 2 cap", Color.FromHex(0xF08A3C))
        .Ellipse(0.5f, 0.3f, 0.24f, 0.13f, Color.FromHex(0x2F5FD0))
        .Rect(0.26f, 0.29f, 0.48f, 0.06f, Color.FromHex(0x2F5FD0))
        .Rect(0.16f, 0.32f, 0.34f, 0.06f, Color.FromHex(0x23479E), 0.03f)
        .Circle(0.52f, 0.2f, 0.03f, Eye)
        .Eyes();

    /// <summary>
    /// The chin straps mirror each other around x = 0.5: 0.28 pairs with 0.72, and 0.36 with 0.64.
    /// </summary>
    private static Sprite Soldier() => Bust("avatar 3 soldier", Color.FromHex(0x7D8B4A))
        .Ellipse(0.5f, 0.32f, 0.27f, 0.2f, Color.FromHex(0x3F4F2A))
        .Rect(0.22f, 0.3f, 0.56f, 0.07f, Color.FromHex(0x33401F), 0.03f)
        .Circle(0.42f, 0.24f, 0.03f, Color.FromHex(0x55663A))
        .Circle(0.6f, 0.2f, 0.025f, Color.FromHex(0x55663A))
        .Line(0.28f, 0.4f, 0.36f, 0.6f, 0.025f, Color.FromHex(0x33401F))
        .Line(0.72f, 0.4f, 0.64f, 0.6f, 0.025f, Color.FromHex(0x33401F))
        .Eyes();

    /// <summary>
    /// Leaves out Eyes, which would paint over the lenses: these cover y = 0.40 to 0.49, where the
    /// eyes' centres lie. The bridge overlaps each lens by 0.02 to join them.
    /// </summary>
    private static Sprite Shades() => Bust("avatar 4 shades", Color.FromHex(0x8A55D6))
        .Polygon(Color.FromHex(0xFF5C8A), new Vector2(0.4f, 0.24f), new Vector2(0.44f, 0.06f), new Vector2(0.5f, 0.22f))
        .Polygon(Color.FromHex(0xFF5C8A), new Vector2(0.47f, 0.22f), new Vector2(0.53f, 0.03f), new Vector2(0.58f, 0.22f))
        .Polygon(Color.FromHex(0xFF5C8A), new Vector2(0.55f, 0.22f), new Vector2(0.63f, 0.07f), new Vector2(0.63f, 0.25f))
        .Rect(0.3f, 0.4f, 0.17f, 0.09f, Color.Black, 0.04f)
        .Rect(0.53f, 0.4f, 0.17f, 0.09f, Color.Black, 0.04f)
        .Rect(0.45f, 0.42f, 0.1f, 0.025f, Color.Black)
        .Line(0.34f, 0.42f, 0.39f, 0.42f, 0.02f, Color.White.WithAlpha(0.6f))
        .Line(0.57f, 0.42f, 0.62f, 0.42f, 0.02f, Color.White.WithAlpha(0.6f));

    /// <summary>
    /// Draws its own narrower eyes instead of calling Eyes, so they fit in the strip from y = 0.38
    /// to 0.49. Each pupil sits 0.01 right of its eye's centre.
    /// </summary>
    private static Sprite Ninja() => Bust("avatar 5 ninja", Color.FromHex(0xB8343A))
        .Rect(0.3f, 0.38f, 0.4f, 0.11f, Color.FromHex(0x3A3F5C), 0.05f)
        .Ellipse(0.41f, 0.435f, 0.05f, 0.03f, Eye)
        .Ellipse(0.59f, 0.435f, 0.05f, 0.03f, Eye)
        .Circle(0.42f, 0.435f, 0.018f, Color.Black)
        .Circle(0.6f, 0.435f, 0.018f, Color.Black)
        .Polygon(Color.FromHex(0x3A3F5C), new Vector2(0.7f, 0.38f), new Vector2(0.9f, 0.3f), new Vector2(0.86f, 0.42f));

    /// <summary>
    /// The crown's three pieces meet at x = 0.4 and 0.6, so moving a shared edge means changing
    /// both neighbours. The band, from y = 0.27 to 0.33, covers their bases at 0.3.
    /// </summary>
    private static Sprite Champion() => Bust("avatar 6 champion", Color.FromHex(0xE0A526))
        .Polygon(Color.FromHex(0xFFD95A), new Vector2(0.3f, 0.3f), new Vector2(0.3f, 0.1f), new Vector2(0.4f, 0.2f), new Vector2(0.4f, 0.3f))
        .Polygon(Color.FromHex(0xFFD95A), new Vector2(0.4f, 0.3f), new Vector2(0.4f, 0.2f), new Vector2(0.5f, 0.05f), new Vector2(0.6f, 0.2f), new Vector2(0.6f, 0.3f))
        .Polygon(Color.FromHex(0xFFD95A), new Vector2(0.6f, 0.3f), new Vector2(0.6f, 0.2f), new Vector2(0.7f, 0.1f), new Vector2(0.7f, 0.3f))
        .Rect(0.3f, 0.27f, 0.4f, 0.06f, Color.FromHex(0xD9921E))
        .Circle(0.5f, 0.17f, 0.03f, Color.FromHex(0xE5484D))
        .Circle(0.36f, 0.22f, 0.02f, Color.FromHex(0x5ED8F5))
        .Circle(0.64f, 0.22f, 0.02f, Color.FromHex(0x5ED8F5))
        .Eyes();

    /// <summary>The disc, the shoulders and the head every portrait shares.</summary>
    private static Sprite Bust(string name, Color background) => new Sprite(name)
        .Circle(0.5f, 0.5f, 0.5f, background.Darker(0.2f))
        .Circle(0.5f, 0.5f, 0.46f, background)
        .Ellipse(0.5f, 0.84f, 0.26f, 0.13f, Skin)
        .Rect(0.46f, 0.6f, 0.08f, 0.14f, Skin)
        .Circle(0.5f, 0.43f, 0.22f, Skin);

    /// <summary>
    /// Called last in a chain so the eyes stay above the gear; the pair mirrors around x = 0.5.
    /// </summary>
    private static Sprite Eyes(this Sprite portrait) => portrait
        .Ellipse(0.42f, 0.45f, 0.035f, 0.05f, Eye)
        .Ellipse(0.58f, 0.45f, 0.035f, 0.05f, Eye);
}
