using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Fighters;

/// <summary>An on-screen joystick: a round touch area whose pivot is where it reads zero, and its knob.</summary>
public static class JoystickBuilder
{
    public const float Size = 340f;
    public const float KnobSize = 150f;

    /// <summary>A joystick whose round area is centred at a point from an anchor of the parent.</summary>
    public static VirtualJoystick Build(Transform parent, string name, Vector2 anchor, Vector2 centre, bool isRight, PlayerController? player)
    {
        var area = UiFactory.Rect(parent, name, anchor, Vector2.Zero, new Vector2(Size, Size));
        area.Pivot = VirtualJoystick.CentrePivot;
        // the pivot sits off the middle; place it so the circle's middle lands on the centre asked for
        area.AnchoredPosition = centre - (new Vector2(0.5f, 0.5f) - VirtualJoystick.CentrePivot) * Size;
        var background = area.GameObject.AddComponent<Image>();
        background.Sprite = ControlIcons.StickBase;

        var knob = UiFactory.Picture(area.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize), ControlIcons.StickKnob);
        var stick = area.GameObject.AddComponent<VirtualJoystick>();
        stick.isRightJoystick = isRight;
        stick.bgImage = background;
        stick.joystickImg = knob;
        stick.pController = player;
        return stick;
    }
}
