using Zonefall.Engine.Input;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Tutorial;

/// <summary>Which keys each tutorial message teaches, and the line that names them on a device.</summary>
public static class TutorialKeyHints
{
    public enum Lesson
    {
        None,
        Move,
        Explore,
        Door,
        Attack,
        Heal,
        Navigate,
        Weapons,
        Menu,
    }

    /// <summary>The lesson of a message at a step of its scene's script.</summary>
    public static Lesson For(string message, int step) => message switch
    {
        TutorialManager.LandingMessage or TutorialManager.RedZoneMessage => Lesson.Move,
        TutorialManager.LookRoundMessage => Lesson.Explore,
        // the house is first pointed out from afar, then reached
        TutorialManager.HouseMessage => step >= 3 ? Lesson.Door : Lesson.Move,
        TutorialManager.BatMessage or TutorialManager.FightMessage => Lesson.Attack,
        TutorialManager.PistolMessage => Lesson.Heal,
        TutorialManager.NextPointMessage => Lesson.Navigate,
        TutorialManager.ShotgunMessage => Lesson.Weapons,
        TutorialManager.RewardsMessage or TutorialManager.MissionsMessage => Lesson.Menu,
        _ => Lesson.None,
    };

    /// <summary>Both keyboard keys of an action, "left mouse button or K", or the one bound.</summary>
    private static string BothKeys(KeyBindings bindings, GameAction action)
    {
        var first = bindings.Get(action, 0);
        var second = bindings.Get(action, 1);
        if (first == Engine.Input.Key.None || second == Engine.Input.Key.None)
            return PromptKeys.Spoken(action, first == Engine.Input.Key.None ? second : first, gamepad: false);
        return PromptKeys.Spoken(action, first, false) + " or " + PromptKeys.Spoken(action, second, false);
    }

    /// <summary>The hint line for a lesson on the device in use; empty for no lesson or a touch screen.</summary>
    public static string Line(Lesson lesson, KeyBindings bindings, InputDevice device)
    {
        if (lesson == Lesson.None || device == InputDevice.Touch)
            return "";
        var pad = PromptKeys.IsGamepad(device);
        string Key(GameAction action) => PromptKeys.Spoken(action, PromptKeys.For(bindings, action, pad), pad);
        var move = pad ? PromptKeys.GamepadMove + " move, " + Key(GameAction.Jump) + " jump"
            : Key(GameAction.MoveLeft) + " / " + Key(GameAction.MoveRight) + " move, " + Key(GameAction.Jump) + " jump";
        return lesson switch
        {
            Lesson.Move => move,
            Lesson.Explore => move + ", " + Key(GameAction.PickUp) + " pick up",
            Lesson.Door => Key(GameAction.Travel) + " go through the door",
            Lesson.Attack => (pad ? PromptKeys.GamepadFire + " or R STICK" : BothKeys(bindings, GameAction.Fire)) + " attack",
            Lesson.Heal => Key(GameAction.Heal) + " heal",
            Lesson.Navigate => Key(GameAction.Map) + " map, " + move,
            Lesson.Weapons => Key(GameAction.Reload) + " reload, " + Key(GameAction.FirstWeapon) + " / " + Key(GameAction.SecondWeapon) + " change weapon",
            _ => pad ? "D-PAD choose, PAD A press" : "Tab or arrow keys choose, Enter press",
        };
    }
}
