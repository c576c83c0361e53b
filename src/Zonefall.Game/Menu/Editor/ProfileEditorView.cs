/*
 * Lays out the profile editor and stores its changing parts in Main, which fills them, reacts to
 * the buttons and saves the result. The avatar and flag buttons hide the editor while their picker
 * is open. Confirm runs Main.StartMain, which does nothing while the name is empty, so the editor
 * then stays open.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;
using static Zonefall.Game.Profile.ReadableNickname;

namespace Zonefall.Game.Menu.Editor;

/// <summary>The profile editor: the avatar with the way to its picker, the nickname field, the flag with the way to its picker, and confirm.</summary>
public static class ProfileEditorView
{
    private static readonly Vector2 Size = new(1240f, 780f);

    public static void Build(Transform canvas, Main main)
    {
        var panel = Windows.Dialog(canvas, "Profile editor", "YOUR PROFILE", Size, out var window).Transform;
        main.StartMainWindow = window;

        // A corner size of 160 on a 320 square makes a disc; the 296 picture on it leaves a rim of
        // 12.
        var frame = UiFactory.Panel(panel, "Avatar frame", Windows.Middle, new Vector2(-360f, 70f), new Vector2(320f, 320f), UiArt.Accent, 160f);
        frame.RaycastTarget = false;
        // The first avatar is only the starting picture: being in AvatarsImage, this image is
        // repainted by Main.ShowSelectedAvatar along with the others.
        main.AvatarsImage.Add(UiFactory.Picture(frame.Transform, "Avatar", Windows.Middle, Vector2.Zero, new Vector2(296f, 296f), Avatars.All[0]));
        var avatar = Windows.Button(panel, "Avatar button", "AVATAR", Windows.Middle, new Vector2(-360f, -175f), new Vector2(360f, 100f), ButtonStyle.Secondary, MenuIcons.Pencil, 40f);
        avatar.OnClick.Add(nameof(Main.OpenSelectedAvatarWindow), main.OpenSelectedAvatarWindow, true);

        UiFactory.Label(panel, "Nickname caption", "NICKNAME", Windows.Middle, new Vector2(180f, 205f), new Vector2(640f, 50f), 34f, UiArt.TextMuted, HorizontalAlignment.Left);
        main.NameInput = UiFactory.Field(panel, "Name input", "", "Type your name", Windows.Middle, new Vector2(180f, 130f), new Vector2(640f, 100f), NicknameLimit);

        UiFactory.Label(panel, "Flag caption", "COUNTRY", Windows.Middle, new Vector2(180f, 30f), new Vector2(640f, 50f), 34f, UiArt.TextMuted, HorizontalAlignment.Left);
        var flag = Windows.Button(panel, "Flag button", "CHANGE", Windows.Middle, new Vector2(180f, -60f), new Vector2(640f, 120f), ButtonStyle.Secondary);
        flag.OnClick.Add(nameof(Main.OpenSelectedFlagWindow), main.OpenSelectedFlagWindow, true);
        // This picture must agree with the initial value of Main.numberFlag, "us". A new player's
        // editor is not filled from the profile, so confirming without picking a flag stores that
        // value.
        main.FlagSelected = UiFactory.Picture(flag.Transform, "Flag", Windows.Left, new Vector2(110f, 4f), new Vector2(126f, 84f), Flags.Find("us"));

        var confirm = Windows.Button(panel, "Confirm button", "CONFIRM", Windows.Bottom, new Vector2(0f, 95f), new Vector2(560f, 124f), ButtonStyle.Positive);
        confirm.OnClick.Add(nameof(Main.StartMain), main.StartMain);
    }
}
