using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Menu;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The menu's tutorial: the message panel with a pointer at the Play button for the first welcome, and the tour's
/// objects — the shade over the main window, with a pointer beside the button in front of it, then the chests and
/// the missions buttons that the tour brings in front of the shade.
/// </summary>
public static class MenuTour
{
    public const string ShadeName = "Tour shade";
    public const string RewardsButton = "Rewards button";
    public const string MissionsButton = "Missions button";

    public static readonly Vector2 PanelPosition = new(0f, 170f);

    private static readonly Color Shade = new(0.05f, 0.06f, 0.12f, 0.72f);
    private static readonly Vector2 PointerSize = new(100f, 144f);

    // the Play button's left end, and the right end of the section tiles, as the main window lays them out
    private static readonly Vector2 BesidePlay = new(300f, -390f);
    private static readonly Vector3 BesideTile = new(190f, 0f, 0f);

    public static TutorialManager Build(Transform canvas, Main main)
    {
        var tutorial = TutorialPanel.Build(canvas, PanelPosition, TutorialPanel.MenuCaption, blocksGame: false);
        Pointer(tutorial.TutorialObj!.Transform, "Play pointer", BesidePlay, pointsLeft: false);

        var window = main.MainWindow!.Transform;
        var shade = UiFactory.Cover(window, ShadeName, Shade);
        var pointer = shade.GameObject.AddComponent<TourPointer>();
        pointer.Pointer = Pointer(shade.Transform, "Tour pointer", Vector2.Zero, pointsLeft: true);
        pointer.Offset = BesideTile;
        shade.GameObject.SetActive(false);

        tutorial.OtherObj.Add(shade.GameObject);
        tutorial.OtherObj.Add(window.Find(RewardsButton)!.GameObject);
        tutorial.OtherObj.Add(window.Find(MissionsButton)!.GameObject);
        return tutorial;
    }

    /// <summary>A holder at a point with an arrow in it that points sideways and bobs towards what it points at.</summary>
    private static GameObject Pointer(Transform parent, string name, Vector2 position, bool pointsLeft)
    {
        var holder = UiFactory.Rect(parent, name, Windows.Middle, position, PointerSize);
        TutorialProps.ScreenPointer(holder.Transform, "Arrow", Windows.Middle, Vector2.Zero, PointerSize, pointsLeft ? -90f : 90f, tutorial: null);
        return holder.GameObject;
    }
}
