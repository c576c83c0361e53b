using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Menu;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The menu scene "Main": the menu controller with the storage plugin asker and the daily reward, and one canvas
/// holding, from the bottom up, the backdrop, the main window, the tutorial's panel over it, the menu's windows, the
/// level-up reward, the reward banner, the match-loading panel, the logo, the loading screen and the fade panel over everything.
/// </summary>
public static class MenuScene
{
    public const string Name = "Main";

    public static void Build()
    {
        var controller = new GameObject("Main");
        var main = controller.AddComponent<Main>();
        main.FPM = controller.AddComponent<FinderPluginManager>();
        main.dayliReward = new GameObject("Daily reward").AddComponent<DayliReward>();
        main.AllFalgSprite.AddRange(Flags.All);
        main.AllAvatars.AddRange(Avatars.All);

        var canvas = UiFactory.Canvas().Transform;
        var backdrop = UiFactory.Cover(canvas, "Backdrop", Engine.Color.White);
        backdrop.Sprite = MenuBackdrop.Picture;
        backdrop.RaycastTarget = false;

        MainWindowView.Build(canvas, main);
        main.tManager = MenuTour.Build(canvas, main);
        SettingsView.Build(canvas, main);
        ProfileEditorView.Build(canvas, main);
        FlagPickerView.Build(canvas, main);
        AvatarPickerView.Build(canvas, main);
        Progression.ProgressionMenu.Build(canvas, main);
        CareerWindowView.Build(canvas, main);
        LevelUpView.Build(canvas, main);
        RewardToastView.Build(canvas);
        MatchLoadingView.Build(canvas, main);
        var loading = StartScreens.Build(canvas, main);
        SaveProblemBanner.Build(canvas, Windows.Top, new System.Numerics.Vector2(0f, -70f));

        var fade = UiFactory.Cover(canvas, "Black panel", new Engine.Color(0f, 0f, 0f, 0f));
        fade.RaycastTarget = false;
        main.BlackPanel = Fades.AddFade(fade);
        loading.BlackPanel = main.BlackPanel;
        AutoplayPresser.AttachTo(canvas, "Play button");
    }
}
