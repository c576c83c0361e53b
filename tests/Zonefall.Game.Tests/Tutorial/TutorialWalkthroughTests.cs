using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

public class TutorialWalkthroughTests
{
    private const string Welcome = "Welcome to the battle Royale, begginer! Let's start mastering the game!\n \nPress the button 'Play'";

    /// <summary>
    /// A new player's first run: the welcome, Play, the tutorial match played by its own triggers (walking, taking the
    /// bat, travelling, killing, healing), back to the menu and the tour, pressing what each message asks, and on into
    /// a first normal match, whose next zone has bots. Played with the mouse, or with the keyboard alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerPlaysTheTutorialMatchAndTheMenuTourThrough(bool keyboardOnly)
    {
        using var play = new TutorialPlay(scene: "Main", keyboardOnly: keyboardOnly);
        play.WaitForMessage(Welcome, limit: ScenesFixture.FirstRunToMainWindow + 1f);
        play.Press("Play button");
        play.Scenes.Until(() => play.Scenes.Scene == TutorialScene.Name, limit: 5f);
        PlayTheMatch(play);

        play.Press("Main button");
        play.Scenes.Until(() => play.Scenes.Scene == "Main", limit: 2f);
        TourTheMenu(play);
        Assert.Equal(2, GlobalData.Tutorial_step);
        Assert.Equal(2, play.Scenes.Store.GetInt("Tutorial_step"));

        play.Press("Play button");
        play.Scenes.Until(() => play.Scenes.Scene == "Game", limit: 6f);
        WalkIntoTheNextZone(play);
        Assert.NotEmpty(play.Manager.AllBots);
    }

    /// <summary>Walks from the landing zone into its neighbour east, or west from the island's east column.</summary>
    private static void WalkIntoTheNextZone(TutorialPlay play)
    {
        var manager = play.Manager;
        play.Scenes.Until(() => manager.player is not null && !manager.isTravel, limit: 5f);
        var landing = manager.currentNameLevel;
        var key = landing[0] == 'D' ? Key.A : Key.D;
        var stuckFor = 0;
        var lastX = play.Player.Transform.Position.X;
        play.Scenes.Until(() =>
        {
            var x = play.Player.Transform.Position.X;
            stuckFor = MathF.Abs(x - lastX) < 0.01f ? stuckFor + 1 : 0;
            lastX = x;
            play.Hold(key, true);
            play.Hold(Key.W, stuckFor > 10 && stuckFor % 30 == 11);
            return manager.currentNameLevel != landing && !manager.isTravel;
        }, limit: 60f);
        play.Hold(key, false);
        play.Hold(Key.W, false);
        play.Scenes.Seconds(0.5f);
    }

    private static void PlayTheMatch(TutorialPlay play)
    {
        var tutorial = play.Tutorial;
        play.WaitForMessage("Congratulations on a successful landing. But there is no time to rest. There are enemies on the island.");
        Assert.Equal(0f, Time.TimeScale);
        play.Next();
        play.WaitForMessage(TutorialManager.LookRoundMessage);
        play.Next();
        play.WaitForMessage(TutorialManager.HouseMessage);
        Assert.Equal(2, tutorial.step);
        Assert.True(tutorial.OtherObj[1].ActiveSelf);
        play.Next();
        Assert.Equal(1f, Time.TimeScale);

        play.RunTo(TutorialManager.HousePoint.X);
        play.WaitForMessage(TutorialManager.HouseMessage);
        Assert.Equal(3, tutorial.step);
        play.Next();
        play.RunTo(TutorialManager.HousePoint.X);
        play.Scenes.Until(() => play.Manager.TravelButtonHouse!.ActiveSelf, limit: 2f);
        play.Tap(Key.F);
        play.Scenes.Until(() => play.Manager.isHouse, limit: 2f);

        // in the house: the kit on the way, the bat on the table, then the way out
        play.RunTo(TutorialLevels.BatSpot.X);
        play.WaitForMessage("An excellent melee weapon. It will help you to fight with the enemies.", limit: 2f);
        Assert.Equal(1, play.Player.KitCount);
        Assert.Equal("Bat", play.Player.CurrentWeapon!.Name);
        Assert.True(tutorial.OtherObj[4].ActiveSelf);
        play.Next();
        play.Scenes.Until(() => tutorial.OtherObj[3].ActiveSelf, limit: 1f);
        play.RunTo(tutorial.OtherObj[3].Transform.Position.X);
        play.Scenes.Until(() => play.Manager.TravelButton!.ActiveSelf, limit: 2f);
        play.Tap(Key.F);
        play.Scenes.Until(() => tutorial.OtherObj[2].ActiveSelf, limit: 2f);
        Assert.False(play.Manager.isHouse);
        play.WaitForMessage("Kill him before he kills you.", limit: 2f);
        Assert.Equal(4, tutorial.step);
        play.Next();

        // the bot outside has the pistol; beaten with the bat, it drops it with 35 rounds, and the pistol is taken
        var gunman = tutorial.OtherObj[2].GetComponent<EnemyController>()!;
        Assert.Equal("Pistol", gunman.CurrentWeapon!.Name);
        play.Fight(gunman, range: 1.2f);
        Assert.True(play.Player.Health >= 1f);
        var dropped = play.Manager.AllWeapons.Single(w => w.Name == "Pistol");
        Assert.Equal(35, dropped.GetComponent<WeaponManager>()!.AmmoCount);
        // thrown as the bot falls, it comes to rest first
        play.Scenes.Seconds(1.5f);
        play.RunTo(dropped.Transform.Position.X);
        play.WaitForMessage("Now you have a real weapon and ammunition. Let’s heal and move on.", limit: 3f);
        Assert.Equal(5, tutorial.step);
        play.Next();

        // healing: the button's ring shows; pressing it hides the ring, standing still heals
        var heal = play.Player.ButtonHealth!;
        Assert.True(heal.ActiveSelf);
        Assert.True(heal.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(play.Player.Health < 100f);
        // a heal wants the fighter standing still
        play.Scenes.Until(() => play.Player.GetComponent<Zonefall.Engine.Physics.Rigidbody2D>()!.Velocity.Length() < 0.01f, limit: 2f);
        play.Tap(Key.H);
        Assert.False(heal.Transform.GetChild(0).GameObject.ActiveSelf);
        play.WaitForMessage("Our zone has just turned red. We must leave here until it turns black and starts fighting us.", limit: 7f);
        Assert.Equal(100f, play.Player.Health);
        Assert.False(heal.ActiveSelf);
        Assert.Equal(6, tutorial.step);

        // on to the next zone: the barricade goes, the zone starts closing, the navigator points right
        play.Next();
        play.WaitForMessage(TutorialManager.NextPointMessage, limit: 1f);
        play.Next();
        Assert.Equal(7, tutorial.step);
        Assert.True(tutorial.OtherObj[6].IsDestroyed);
        play.Scenes.Seconds(0.2f);
        Assert.Equal(GameManager.TutorialZones.Order(), play.Manager.objNextClosedZone.Select(z => z.Name).Order());
        Assert.True(play.Manager.ArrowsPath[1]!.ActiveSelf);
        play.RunTo(TutorialLevels.EastBarricadeX + 3f);
        play.Hold(Key.D, true);
        play.Scenes.Until(() => play.Manager.currentNameLevel == TutorialLevels.NextZone && !play.Manager.isTravel, limit: 10f);
        play.Hold(Key.D, false);
        Assert.Equal(TutorialLevels.NextZone, play.Manager.pManager!.CurBox[^1].Name);

        // the shotgun: met at its spot, then beaten with the pistol
        play.RunTo(TutorialLevels.ShotgunSpot.X);
        play.WaitForMessage(TutorialManager.ShotgunMessage, limit: 2f);
        Assert.Equal(8, tutorial.step);
        var shotgunner = tutorial.OtherObj[8].GetComponent<EnemyController>()!;
        Assert.True(shotgunner.GameObject.ActiveSelf);
        play.Next();
        Assert.Equal(9, tutorial.step);
        play.Scenes.Seconds(ScenesFixture.Frame);
        Assert.Equal("Shotgun", shotgunner.CurrentWeapon!.Name);
        play.Tap(Key.Digit2);
        Assert.Equal("Pistol", play.Player.wManager!.Name);
        play.Fight(shotgunner, range: 6f);
        play.WaitForMessage("Congratulations, you've learned the basics. Let's move on.", limit: 2f);
        play.Next();
        Assert.Equal(1, play.Scenes.Store.GetInt("Tutorial_step"));
        play.Scenes.Until(() => play.Manager.GameOverWindow!.ActiveSelf, limit: 2f);
        Assert.Equal("#2", play.Manager.NumberTop!.Value);
        Assert.Equal(2, play.Manager.CountKill);
    }

    private static void TourTheMenu(TutorialPlay play)
    {
        var tutorial = play.Tutorial;
        // the tour begins by itself as the menu opens
        play.WaitForMessage(TutorialManager.RankMessage, limit: 1f);
        Assert.Equal(1, tutorial.step);
        // the round's experience brought a level, whose reward window came over the main window
        var levelUp = play.Scenes.Find<StartMainWindow>().LevelRewardWindow!;
        Assert.True(levelUp.ActiveSelf);
        play.Press("Collect button");
        play.Scenes.Until(() => !levelUp.ActiveSelf, limit: 2f);
        Assert.Equal(TutorialManager.NextCaption, tutorial.TutTextNextButton!.Value);
        Assert.False(tutorial.TutorialObj!.Transform.GetChild(TutorialManager.TourHiddenChild).GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        play.Next();
        play.WaitForMessage(TutorialManager.RewardsMessage, limit: 1f);
        play.Next();

        // the chests: the shade over the main window, the chests button in front of it
        Assert.False(play.PanelShown);
        var shade = tutorial.OtherObj[0];
        Assert.True(shade.ActiveSelf);
        Assert.Equal("Rewards button", Front(shade).Name);
        play.Press("Rewards button");
        play.Scenes.Seconds(Main.FadeTime + 0.2f);
        play.Press("Back button");
        play.WaitForMessage("Now open the 'Missions' window and see what combat missions you have today", limit: 2f);
        Assert.False(shade.ActiveSelf);
        play.Next();

        // the missions, the same way
        Assert.True(shade.ActiveSelf);
        Assert.Equal("Missions button", Front(shade).Name);
        play.Press("Missions button");
        play.Scenes.Seconds(Main.FadeTime + 0.2f);
        play.Press("Back button");
        play.WaitForMessage("By the way, do not forget to visit the 'store', where you can buy cool skins and exchange crystals for coins", limit: 2f);
        play.Next();
        play.WaitForMessage(TutorialManager.EveryDayMessage, limit: 1f);
        play.Next();

        // the calendar's first day, then the profile editor
        play.Scenes.Until(() => play.Scenes.Main.dayliReward!.RewardWindow!.ActiveSelf, limit: 1f);
        play.Press("Collect button");
        play.WaitForMessage("It's time to introduce yourself. Write your nickname and choose your country flag. In the future, you can change your data by clicking on the avatar in the main menu.", limit: 2f);
        // the message comes as the calendar closes, over the main window
        play.Scenes.Until(() => !play.Scenes.Main.dayliReward!.RewardWindow!.ActiveSelf, limit: 1f);
        play.Next();
        play.Scenes.Until(() => play.Scenes.Main.StartMainWindow!.ActiveSelf, limit: 2f);
        play.Press("Name input");
        play.Scenes.Type("Rookie");
        play.Press("Confirm button");
        play.WaitForMessage("That's fine! Now you are fully instructed and ready for a real battle. Do not forget to come more often and raise your combat skills, see you on the battlefield!", limit: 3f);
        play.Next();

        Assert.Equal("PlayerRookie", play.Scenes.Store.GetString("Nickname"));
        Assert.False(play.PanelShown);
    }

    private static GameObject Front(GameObject shade)
    {
        var parent = shade.Transform.Parent!;
        return parent.GetChild(parent.ChildCount - 1).GameObject;
    }
}
