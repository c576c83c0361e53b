using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// Sits on the menu tour's shade and keeps its pointer beside whichever sibling the tour has brought in front of the
/// shade; with nothing in front, the pointer is hidden.
/// </summary>
public sealed class TourPointer : Behaviour
{
    public GameObject? Pointer;

    /// <summary>Where the pointer stands from the middle of the button it marks.</summary>
    public Vector3 Offset;

    protected override void LateUpdate()
    {
        if (Pointer is null || Transform.Parent is not Transform parent)
            return;
        var front = parent.GetChild(parent.ChildCount - 1);
        var marks = front != Transform;
        if (Pointer.ActiveSelf != marks)
            Pointer.SetActive(marks);
        if (marks)
            Pointer.Transform.LocalPosition = front.LocalPosition - Transform.LocalPosition + Offset;
    }
}
