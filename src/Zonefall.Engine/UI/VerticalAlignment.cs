/*
 * Vertical placement choices for laid-out content; Top is the default value.
 */
namespace Zonefall.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
