using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial's message panel, the same in both scenes: the message box with its text and its one button (child
/// 0), the instructor's portrait over the box's end (child 1) and, in the menu, a pointer at the Play button (child 2,
/// added by the menu), which the tour hides. The tutorial component sits on a holder that stays shown, so its messages keep waiting while the panel is
/// hidden. In the match the panel dims the screen and takes every touch, as the game stands still behind it. Under
/// the message a smaller line names the keys it is about; Enter, Space and the pad's A press the button, which names
/// its key on a cap.
/// </summary>
public static class TutorialPanel
{
    public const string MatchCaption = "OK";
    public const string MenuCaption = "SKIP";
    public const string ButtonName = "Tutorial button";

    private static readonly Vector2 BoxSize = new(1180f, 300f);
    private static readonly Vector2 ButtonSize = new(300f, 104f);
    private const float PortraitSize = 250f;

    /// <summary>Builds the panel centred at a point of the canvas, hidden, with the tutorial component on its holder.</summary>
    public static TutorialManager Build(Transform canvas, Vector2 position, string caption, bool blocksGame)
    {
        var holder = UiFactory.Stretch(canvas, "Tutorial");
        var tutorial = holder.GameObject.AddComponent<TutorialManager>();

        var cover = UiFactory.Cover(holder.Transform, "Tutorial panel", new Color(0.05f, 0.06f, 0.12f, blocksGame ? 0.35f : 0f));
        cover.RaycastTarget = blocksGame;
        var panel = cover.Transform;
        tutorial.TutorialObj = cover.GameObject;

        var box = UiFactory.Panel(panel, "Message box", Windows.Middle, position, BoxSize, UiArt.Panel.WithAlpha(0.96f), 36f);
        var text = UiFactory.Label(box.Transform, "Message", "", Windows.Middle, new Vector2(70f, 40f), new Vector2(BoxSize.X - 260f, BoxSize.Y - 120f), 40f, UiArt.TextLight, HorizontalAlignment.Left);
        text.Wrap = true;
        tutorial.TutorialText = text;
        // what to press for the message, in smaller type, clear of the button
        var hint = UiFactory.Label(box.Transform, "Key hint", "", Windows.Middle, new Vector2(-95f, -92f), new Vector2(BoxSize.X - 590f, 46f), 30f, UiArt.Accent, HorizontalAlignment.Left);
        hint.Wrap = false;
        hint.RaycastTarget = false;
        var keyHint = holder.GameObject.AddComponent<TutorialKeyHint>();
        keyHint.tutorial = tutorial;
        keyHint.Hint = hint;
        var button = Windows.Button(box.Transform, ButtonName, caption, Windows.BottomRight, new Vector2(-ButtonSize.X / 2f - 40f, 0f), ButtonSize, ButtonStyle.Primary);
        button.OnClick.Add(tutorial, nameof(TutorialManager.CloseTutorial));
        // in the match, the keyboard's and the pad's focus goes to the button whenever the panel stops the game; in the
        // menu it stays with the menu's own default, lest a key press skip the tutorial unasked
        button.FocusFirst = blocksGame;
        button.PressedByFirstKey = true;
        tutorial.TutTextNextButton = button.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
        var cap = KeyCaps.Build(button.Transform, Settings.GameAction.Jump, Windows.Bottom, new Vector2(0f, -12f), new Vector2(130f, 36f));
        cap.KeyboardName = "ENTER";
        cap.GamepadName = "PAD A";

        // the portrait overlaps the box's left end
        var portrait = UiFactory.Panel(panel, "Instructor", Windows.Middle, position + new Vector2(-BoxSize.X / 2f, 10f),
            new Vector2(PortraitSize, PortraitSize), UiArt.Accent, PortraitSize / 2f);
        portrait.RaycastTarget = false;
        UiFactory.Picture(portrait.Transform, "Face", Windows.Middle, Vector2.Zero, new Vector2(PortraitSize - 20f, PortraitSize - 20f), Avatars.All[3]);

        Windows.AddWindowAnimation(cover.GameObject, box.Transform);
        cover.GameObject.SetActive(false);
        return tutorial;
    }
}
