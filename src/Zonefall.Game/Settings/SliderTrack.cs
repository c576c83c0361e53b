using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>The track of a settings slider: a press sets the value under the pointer, and dragging carries it along.</summary>
public sealed class SliderTrack : Behaviour, IPointerDownHandler, IDragHandler
{
    public SettingSlider? Slider;

    public void OnPointerDown(PointerEventData eventData) => Slider?.SetAt(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Slider?.SetAt(eventData.Position);
}
