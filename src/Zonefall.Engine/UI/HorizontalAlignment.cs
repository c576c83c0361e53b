/*
 * Names three horizontal placements; an unset value is Left, the zero member.
 */
namespace Zonefall.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
