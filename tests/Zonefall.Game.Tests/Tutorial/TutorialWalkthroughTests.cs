using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

public class TutorialWalkthroughTests
{
    [Fact]
    public void TheTutorialMatchIsPlayedByItsOwnTriggers()
    {
        using var play = new TutorialPlay();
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
    }

    [Fact]
    public void TheMenuTourIsPlayedByPressingWhatEachMessageAsks()
    {
        using var play = new TutorialPlay(scene: "Main", profile: store => store.SetInt("Tutorial_step", 1));
        var tutorial = play.Tutorial;
        play.WaitForMessage(TutorialManager.RankMessage, limit: ScenesFixture.FirstRunToMainWindow + 1f);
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
        play.Scenes.Click("Rewards button");
        play.Scenes.Seconds(Main.FadeTime + 0.2f);
        play.Scenes.Click("Back button");
        play.WaitForMessage("Now open the 'Missions' window and see what combat missions you have today", limit: 2f);
        Assert.False(shade.ActiveSelf);
        play.Next();

        // the missions, the same way
        Assert.True(shade.ActiveSelf);
        Assert.Equal("Missions button", Front(shade).Name);
        play.Scenes.Click("Missions button");
        play.Scenes.Seconds(Main.FadeTime + 0.2f);
        play.Scenes.Click("Back button");
        play.WaitForMessage("By the way, do not forget to visit the 'store', where you can buy cool skins and exchange crystals for coins", limit: 2f);
        play.Next();
        play.WaitForMessage(TutorialManager.EveryDayMessage, limit: 1f);
        play.Next();

        // the calendar's first day, then the profile editor
        play.Scenes.Until(() => play.Scenes.Main.dayliReward!.RewardWindow!.ActiveSelf, limit: 1f);
        play.Scenes.Click("Collect button");
        play.WaitForMessage("It's time to introduce yourself. Write your nickname and choose your country flag. In the future, you can change your data by clicking on the avatar in the main menu.", limit: 2f);
        // the message comes as the calendar closes, over the main window
        play.Scenes.Until(() => !play.Scenes.Main.dayliReward!.RewardWindow!.ActiveSelf, limit: 1f);
        play.Next();
        play.Scenes.Until(() => play.Scenes.Main.StartMainWindow!.ActiveSelf, limit: 2f);
        play.Scenes.Click("Name input");
        play.Scenes.Type("Rookie");
        play.Scenes.Click("Confirm button");
        play.WaitForMessage("That's fine! Now you are fully instructed and ready for a real battle. Do not forget to come more often and raise your combat skills, see you on the battlefield!", limit: 3f);
        play.Next();

        Assert.Equal(2, GlobalData.Tutorial_step);
        Assert.Equal(2, play.Scenes.Store.GetInt("Tutorial_step"));
        Assert.Equal("PlayerRookie", play.Scenes.Store.GetString("Nickname"));
        Assert.False(play.PanelShown);
    }

    private static GameObject Front(GameObject shade)
    {
        var parent = shade.Transform.Parent!;
        return parent.GetChild(parent.ChildCount - 1).GameObject;
    }
}
