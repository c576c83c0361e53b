namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer moves onto the object (a touch, when it goes down on it).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
