namespace Zonefall.Engine.UI;

/// <summary>Told when a pointer goes down and comes up again on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
