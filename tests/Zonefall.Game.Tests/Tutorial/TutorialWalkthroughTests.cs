using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Tutorial;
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

        // in the house: the bat on the table, then the kit, then the way out
        play.RunTo(TutorialLevels.BatSpot.X);
        play.WaitForMessage("An excellent melee weapon. It will help you to fight with the enemies.", limit: 2f);
        Assert.Equal("Bat", play.Player.CurrentWeapon!.Name);
        play.Next();
        Assert.True(tutorial.OtherObj[4].ActiveSelf);
        play.RunTo(TutorialLevels.KitSpot.X);
        play.Scenes.Until(() => play.Player.KitCount == 1, limit: 2f);
        play.Scenes.Until(() => tutorial.OtherObj[3].ActiveSelf, limit: 1f);
        Assert.False(tutorial.OtherObj[4].ActiveSelf);
        play.RunTo(tutorial.OtherObj[3].Transform.Position.X);
        play.Scenes.Until(() => play.Manager.TravelButton!.ActiveSelf, limit: 2f);
        play.Tap(Key.F);
        play.Scenes.Until(() => tutorial.OtherObj[2].ActiveSelf, limit: 2f);
        Assert.False(play.Manager.isHouse);
        play.WaitForMessage("Kill him before he kills you.", limit: 2f);
        Assert.Equal(4, tutorial.step);
        play.Next();
    }
}
