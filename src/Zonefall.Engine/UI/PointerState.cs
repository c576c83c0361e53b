namespace Zonefall.Engine.UI;

/// <summary>What the event system remembers of one pointer between its events.</summary>
internal sealed class PointerState
{
    public PointerState(int pointerId)
    {
        Data = new PointerEventData(pointerId);
    }

    public PointerEventData Data { get; }

    public int PointerId => Data.PointerId;

    /// <summary>The pointer is down.</summary>
    public bool Held { get; set; }

    /// <summary>The last position seen lies on a graphic that takes the pointer.</summary>
    public bool OverUi { get; set; }

    /// <summary>The pointer went down on such a graphic.</summary>
    public bool PressedOverUi { get; set; }

    /// <summary>The object with pointer handlers under the pointer, told of enter and exit.</summary>
    public GameObject? Hovered { get; set; }
}
