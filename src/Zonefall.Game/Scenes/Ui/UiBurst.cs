using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// A burst of small pictures flying out from a point of a window and fading, the menu's particle effect. It plays
/// in real time and rests invisible between plays.
/// </summary>
public sealed class UiBurst : Behaviour
{
    public const float Seconds = 0.9f;

    public float Reach = 280f;
    public Image[] Pieces = Array.Empty<Image>();

    private Vector2[] directions = Array.Empty<Vector2>();
    private float age = Seconds;

    public bool IsPlaying => age < Seconds;

    public static UiBurst Build(Transform parent, string name, Sprite piece, Color color, int count = 12)
    {
        var rect = UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var burst = rect.GameObject.AddComponent<UiBurst>();
        burst.Pieces = new Image[count];
        burst.directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            // every other piece flies a little shorter, so the burst does not read as a ring
            burst.directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 1f : 0.7f);
            var size = i % 2 == 0 ? 46f : 32f;
            var image = UiFactory.Picture(rect.Transform, "Piece", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), piece);
            image.Color = color.WithAlpha(0f);
            burst.Pieces[i] = image;
        }
        return burst;
    }

    public void Play() => age = 0f;

    protected override void Update()
    {
        if (age >= Seconds)
            return;
        age = MathF.Min(age + Time.UnscaledDeltaTime, Seconds);
        var t = age / Seconds;
        var spread = WindowMotion.Ease(t) * Reach;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (piece.RectTransform is { } place)
                place.AnchoredPosition = directions[i] * spread;
            piece.Color = piece.Color with { A = 1f - t };
        }
    }
}
