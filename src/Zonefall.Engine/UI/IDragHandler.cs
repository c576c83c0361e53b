namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer that went down on the object moves, wherever it is now.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
