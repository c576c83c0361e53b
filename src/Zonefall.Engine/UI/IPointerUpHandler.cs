namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer that went down on the object comes up, wherever it is now, or is lifted because the window lost focus.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
