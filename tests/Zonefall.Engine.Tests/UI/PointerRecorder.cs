/*
 * Serves as a handler to attach to an object under test: each of the four pointer callbacks goes
 * through Write, which adds an entry to Events in the order of arrival.
 */
using System.Numerics;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

/// <summary>Writes down every pointer event it is told of.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<(string Kind, int Id, Vector2 Position, Vector2 PressPosition, Vector2 Delta)> Events { get; } = new();

    /// <summary>The events as "down 1, drag 1, up 1, click 1".</summary>
    public string Summary => string.Join(", ", Events.Select(e => $"{e.Kind} {e.Id}"));

    public void OnPointerDown(PointerEventData eventData) => Write("down", eventData);

    public void OnDrag(PointerEventData eventData) => Write("drag", eventData);

    public void OnPointerUp(PointerEventData eventData) => Write("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Write("click", eventData);

    /// <summary>
    /// Copies the values out at once, so an entry stays as it was even if the event data object
    /// changes later.
    /// </summary>
    private void Write(string kind, PointerEventData data) =>
        Events.Add((kind, data.PointerId, data.Position, data.PressPosition, data.Delta));
}
