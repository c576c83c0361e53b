namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer moves off the object, or a touch on it ends.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
