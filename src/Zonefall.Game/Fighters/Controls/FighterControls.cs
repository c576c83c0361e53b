using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Settings;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The fighter's controls on the match screen, sized for thumbs on a 1920 × 1080 canvas: the movement joystick
/// bottom left and the attack joystick bottom right, with jump, crouch, pick-up, reload and heal (its kit count,
/// and the progress ring over the fighter while healing) around the attack stick, low or at the edge, clear of where
/// the camera frames the fighter; the weapon tiles and the bag
/// under the wave timer at the top; the player's flag and name with health and armour at the top left; the red
/// flash of a wound. The bottom middle stays clear, where the fighter stands. The touch controls hide when the settings say so. Wires the player's controller and keyboard input, and the match controller's control groups.
/// </summary>
public static class FighterControls
{
    public const float BigButton = 160f;
    public const float Button = 135f;

    private static readonly Color ButtonFace = new(0.12f, 0.13f, 0.2f, 0.55f);

    /// <summary>Where the heal ring stands over the fighter, in world units: just above the flag of his name plate.</summary>
    private static readonly Vector2 HealRingLift = new(0f, 3.75f);

    /// <summary>Where it stands when that is up in the counters' band: beside his head, behind his back.</summary>
    private static readonly Vector2 HealRingBeside = new(1.9f, 1.2f);

    public static void Build(Transform canvas, GameManager manager, GameObject player)
    {
        var controller = player.GetComponent<PlayerController>()
            ?? throw new ArgumentException("The player has no controller.", nameof(player));
        var input = player.GetComponent<PlayerInput>();
        var root = UiFactory.Stretch(canvas, "Fighter controls").Transform;

        var flash = UiFactory.Cover(root, "Damage flash", new Color(0.85f, 0.05f, 0.1f, 0f));
        flash.RaycastTarget = false;
        var flashAnimator = flash.GameObject.AddComponent<Animator>();
        flashAnimator.Controller = HudAnimations.DamageFlash;
        controller.DamagePanel = flashAnimator;

        Badge(root, controller);
        Status(root, controller);

        var sticks = UiFactory.Stretch(root, "Input").GameObject;
        var move = JoystickBuilder.Build(sticks.Transform, "Move joystick", Windows.BottomLeft, new Vector2(270f, 250f), isRight: false, controller);
        var attack = JoystickBuilder.Build(sticks.Transform, "Attack joystick", Windows.BottomRight, new Vector2(-330f, 250f), isRight: true, controller);
        manager.InputPlayer = sticks;

        var buttons = UiFactory.Stretch(root, "Buttons").GameObject;
        var group = buttons.Transform;
        var jump = RoundButton(group, "Jump", Windows.BottomRight, new Vector2(-105f, 480f), BigButton, ControlIcons.Jump, nameof(PlayerController.Jump), controller.Jump);
        var crouch = RoundButton(group, "Crouch", Windows.BottomRight, new Vector2(-95f, 110f), Button, ControlIcons.Crouch, nameof(PlayerController.SitButton), controller.SitButton);
        var pickUp = RoundButton(group, "Pick up", Windows.BottomRight, new Vector2(-330f, 525f), Button, ControlIcons.PickUp, nameof(PlayerController.EquipObjButton), controller.EquipObjButton);
        pickUp.GameObject.SetActive(false);
        controller.DragButton = pickUp.GameObject;
        var reload = RoundButton(group, "Reload", Windows.BottomRight, new Vector2(-105f, 290f), Button, ControlIcons.Reload, nameof(PlayerController.ReloadWeapon), controller.ReloadWeapon);
        reload.GameObject.SetActive(false);
        controller.ReloadButton = reload.GameObject;
        var heal = HealButton(group, controller);
        TouchControls.Attach(root.GameObject, move, attack, jump, crouch, pickUp, reload, heal);

        controller.WeaponsCasesUI = WeaponTilesBuilder.Build(group, Windows.Top, new Vector2(0f, -195f), controller, out var change);
        controller.ButtonsChangeWeapon = new GameObject?[] { change[0].GameObject, change[1].GameObject };
        var bag = UiFactory.Picture(group, "Bag", Windows.Top, new Vector2(330f, -195f), new Vector2(100f, 100f), ControlIcons.Bag[0]);
        controller.BagImage = bag;
        controller.BagSprites = ControlIcons.Bag;
        HealProgress(root, controller);
        manager.AllButtonsUi = buttons;

        controller.ammoSprite = new[] { ItemArt.PistolAmmo, ItemArt.ShotgunAmmo, ItemArt.Ak47Ammo, ItemArt.SniperAmmo, ItemArt.Armor, ItemArt.Kit };
        controller.UIEqipAmmoObj = PopUp;
        PopUp.Reserve(PopUpsAhead);
        // the pop-ups show under the controls' root, two levels up from the flag
        root.ReserveChildren(PopUpsAhead);

        if (input is null)
            return;
        input.MoveStick = move;
        input.AttackStick = attack;
        input.JumpButton = jump;
        input.CrouchButton = crouch;
        input.PickUpButton = pickUp;
        input.ReloadButton = reload;
        input.HealButton = heal;
        input.ChangeButtons = change;
    }

    /// <summary>Pop-ups built with the scene: more than the pick-ups of the seconds one stays up.</summary>
    private const int PopUpsAhead = 8;

    /// <summary>The pop-up of a pick-up: a picture and a text that rise and fade; one given back plays from its start.</summary>
    public static readonly Prefab PopUp = new("Pick-up pop-up", () =>
    {
        var popUp = new GameObject("Pick-up pop-up").AddComponent<RectTransform>();
        popUp.SizeDelta = new Vector2(200f, 90f);
        popUp.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var pill = popUp.GameObject.AddComponent<Image>();
        pill.Sprite = UiArt.RoundedBox(200f, 90f, 45f);
        pill.Color = UiArt.Ink.WithAlpha(0.6f);
        pill.RaycastTarget = false;
        var picture = UiFactory.Picture(popUp.Transform, "Picture", Windows.Middle, new Vector2(-40f, 0f), new Vector2(80f, 70f), ItemArt.Kit);
        picture.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        var text = UiFactory.Label(popUp.Transform, "Text", "", Windows.Middle, new Vector2(45f, 0f), new Vector2(110f, 70f), 44f, UiArt.Accent);
        text.Transform.LocalPosition = new Vector3(45f, 0f, 0f);
        popUp.GameObject.AddComponent<Animator>().Controller = HudAnimations.PopUp;
        return popUp.GameObject;
    }, static popUp => popUp.GetComponent<Animator>()!.Restart());

    private static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Sprite icon, string operationName, Action operation)
    {
        var face = UiFactory.Rect(parent, name, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        face.Sprite = ControlIcons.Round;
        face.Color = ButtonFace;
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.Add(operationName, operation);
        UiFactory.Picture(face.Transform, "Icon", Windows.Middle, Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f), icon);
        return button;
    }

    /// <summary>The heal button: its first child is the tutorial's hint ring; a badge shows the kits carried.</summary>
    private static Button HealButton(Transform parent, PlayerController controller)
    {
        var heal = RoundButton(parent, "Heal", Windows.BottomRight, new Vector2(-600f, 110f), Button, ControlIcons.Heal, nameof(PlayerController.HealthButton), controller.HealthButton);
        var hint = UiFactory.Picture(heal.Transform, "Hint", Windows.Middle, Vector2.Zero, new Vector2(Button + 36f, Button + 36f),
            new Sprite("hint ring").Ring(0.5f, 0.5f, 0.42f, 0.08f, UiArt.Accent));
        hint.Transform.SetAsFirstSibling();
        hint.GameObject.SetActive(false);
        if (heal.Transform.GetChild(1).GameObject.GetComponent<Image>() is { } cross)
            cross.Color = UiArt.Positive;
        var badge = UiFactory.Panel(heal.Transform, "Kits", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(56f, 56f), UiArt.Danger, 28f);
        badge.RaycastTarget = false;
        controller.KitCountText = UiFactory.Label(badge.Transform, "Count", "0", Windows.Middle, Vector2.Zero, new Vector2(56f, 56f), 34f, UiArt.TextLight);
        heal.GameObject.SetActive(false);
        controller.ButtonHealth = heal.GameObject;
        return heal;
    }

    /// <summary>The heal's ring and seconds over the fighter's name plate, wherever the camera frames him, shown while healing.</summary>
    private static void HealProgress(Transform parent, PlayerController controller)
    {
        var panel = UiFactory.Rect(parent, "Heal progress", Windows.Middle, new Vector2(0f, 230f), new Vector2(170f, 170f)).GameObject;
        var ring = UiFactory.Picture(panel.Transform, "Ring", Windows.Middle, Vector2.Zero, new Vector2(170f, 170f), new Sprite("heal ring").Ring(0.5f, 0.5f, 0.4f, 0.1f, Color.White));
        ring.Color = UiArt.Positive;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        var inner = UiFactory.Panel(ring.Transform, "Inner", Windows.Middle, Vector2.Zero, new Vector2(120f, 120f), UiArt.Ink.WithAlpha(0.75f), 60f);
        inner.RaycastTarget = false;
        controller.PanelHealthText = UiFactory.Label(inner.Transform, "Seconds", "5.5", Windows.Middle, Vector2.Zero, new Vector2(120f, 80f), 44f, UiArt.TextLight);
        var anchor = panel.AddComponent<WorldAnchor>();
        anchor.Target = controller.Transform;
        anchor.Lift = HealRingLift;
        anchor.SideLift = HealRingBeside;
        anchor.TopBand = CameraManager.TopBand;
        panel.SetActive(false);
        controller.PanelHealth = panel;
    }

    /// <summary>The player's flag and name at the top left, under the kill feed; pop-ups appear two levels up from the flag.</summary>
    private static void Badge(Transform root, PlayerController controller)
    {
        var badge = UiFactory.Panel(root, "Player", Windows.TopLeft, new Vector2(240f, -180f), new Vector2(400f, 80f), UiArt.Ink.WithAlpha(0.7f), 30f);
        badge.RaycastTarget = false;
        controller.FlagMainUI = UiFactory.Picture(badge.Transform, "Flag", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(66f, 44f), Flags.Find("us"));
        var name = UiFactory.Label(badge.Transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(215f, 0f), new Vector2(220f, 60f), 38f, UiArt.TextLight, HorizontalAlignment.Left);
        name.RaycastTarget = false;
        controller.TextMainUI = name;
    }

    /// <summary>Health and armour, side by side under the player's name.</summary>
    private static void Status(Transform root, PlayerController controller)
    {
        var panel = UiFactory.Panel(root, "Status", Windows.TopLeft, new Vector2(240f, -275f), new Vector2(400f, 76f), UiArt.Ink.WithAlpha(0.7f), 34f);
        panel.RaycastTarget = false;
        var heart = UiFactory.Picture(panel.Transform, "Health icon", new Vector2(0f, 0.5f), new Vector2(45f, 0f), new Vector2(48f, 48f), ControlIcons.Heart);
        heart.Color = UiArt.Danger;
        controller.HealthText = UiFactory.Label(panel.Transform, "Health", "100", new Vector2(0f, 0.5f), new Vector2(135f, 0f), new Vector2(120f, 60f), 44f, UiArt.TextLight, HorizontalAlignment.Left);
        var shield = UiFactory.Picture(panel.Transform, "Armor icon", new Vector2(0.5f, 0.5f), new Vector2(45f, 0f), new Vector2(46f, 46f), ControlIcons.Shield);
        shield.Color = Color.FromHex(0x5DADE2);
        controller.ArmorText = UiFactory.Label(panel.Transform, "Armor", "0", new Vector2(0.5f, 0.5f), new Vector2(135f, 0f), new Vector2(120f, 60f), 44f, UiArt.TextLight, HorizontalAlignment.Left);
    }
}
