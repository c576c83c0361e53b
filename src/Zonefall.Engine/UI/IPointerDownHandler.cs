namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer goes down on the object, or on a graphic under it without a handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
