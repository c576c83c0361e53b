/*
 * Checks the profile editor with its avatar and flag pickers, and the settings window that leads
 * to it. Editor and AvatarPicker walk there by real button presses, waiting out a fade after each
 * because Click throws when the button is not shown. The tests then compare three places that may
 * differ: the preference store, the static GlobalData and what the windows display. A stored name
 * or flag that cannot be shown as it is gets a readable form on screen only, and the stored value
 * stays until the player edits it.
 */
using Zonefall.Engine.Platform;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Menu;

public class ProfileEditorTests
{
    /// <summary>
    /// Cell 1 opens at level 5, so level 4 is the last that must be refused and leaves avatar 0
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void AFreeAvatarWaitsForItsLevel(int level, int selected)
    {
        using var menu = AvatarPicker(store => store.SetInt("LevelPlayer", level));
        menu.Click("Cell 1");
        var main = menu.Main;
        Assert.Equal(selected, main.avatarSelectedNumber);
        // The key is written only by a successful selection, so a refused click leaves the store
        // without it.
        Assert.Equal(selected == 1, menu.Store.HasKey("avatarSelectedNumber"));
        Assert.All(main.AvatarsImage, image => Assert.Same(Avatars.All[selected], image.Sprite));
        // The image of a grid cell serves as its selection mark: of the seven, just the selected
        // one is enabled.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == selected), main.AvatarGridImage.Select(cell => cell.Enabled));
    }

    /// <summary>
    /// Avatar 3 costs 250 coins, and the rows lie on both sides of that price: 249 buys nothing and
    /// stays 249, while 250 buys and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void ALockedAvatarIsBoughtWhenTheCoinsReach(int coins, bool bought)
    {
        using var menu = AvatarPicker(store =>
        {
            store.SetInt("LevelPlayer", 15);
            store.SetInt("Coin", coins);
        });
        var main = menu.Main;
        // In a cell, child 0 is the picture and child 1 the lock badge. The badge is fetched while
        // it is still shown and checked after the click.
        var badge = main.AvatarGridImage[3].Transform.GetChild(1).GameObject;
        var picture = main.AvatarGridImage[3].Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Image>()!;
        menu.Click("Cell 3");

        Assert.Equal(bought ? 0 : 249, GlobalData.Coin);
        Assert.Equal(bought ? 0 : 249, menu.Store.GetInt("Coin"));
        Assert.Equal(bought, menu.Store.GetInt("isOpenedAvatars3") == 1);
        Assert.Equal(bought ? 3 : 0, main.avatarSelectedNumber);
        Assert.Equal(!bought, badge.ActiveSelf);
        Assert.Equal(bought ? Main.AvatarAvailable : Main.AvatarUnavailable, picture.Color);
        Assert.Equal(bought ? "0" : "249", main.CoinSelectAvatars!.Value);
    }

    [Fact]
    public void ABoughtAvatarNeverCostsAgain()
    {
        using var menu = AvatarPicker(store =>
        {
            store.SetInt("LevelPlayer", 20);
            store.SetInt("isOpenedAvatars3", 1);
            store.SetInt("Coin", 500);
        });
        // Going to avatar 0 first makes the click on cell 3 a real change of selection. The 500
        // coins would cover the price of 250, so a second charge would show.
        menu.Click("Cell 0");
        menu.Click("Cell 3");
        Assert.Equal(3, menu.Main.avatarSelectedNumber);
        Assert.Equal(500, GlobalData.Coin);
        Assert.False(menu.Main.AvatarGridImage[3].Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyNicknameKeepsTheEditorOpen()
    {
        using var menu = Editor();
        Assert.Equal("", menu.Main.NameInput!.Text);
        menu.Click("Confirm button");
        // A confirm that was accepted would close the window only over some frames, so the test
        // lets time pass before looking.
        menu.Seconds(1.5f);
        Assert.True(menu.Main.StartMainWindow!.ActiveSelf);
        Assert.False(menu.Store.HasKey("Nickname"));
    }

    [Fact]
    public void ANicknameOfSpacesIsKeptAsTyped()
    {
        using var menu = Editor();
        // The click gives the field the focus, without which the typed characters would not reach
        // it.
        menu.Click("Name input");
        menu.Type("   ");
        menu.Click("Confirm button");
        // Only an empty name is refused. Spaces count as a name and are neither trimmed nor
        // replaced.
        Assert.Equal("   ", menu.Store.GetString("Nickname"));
        Assert.Equal("   ", menu.Main.NicknameMain!.Value);
        menu.Until(() => menu.Main.MainWindow!.ActiveSelf, limit: Main.FadeTime + 0.1f);
        Assert.False(menu.Main.StartMainWindow!.ActiveSelf);
    }

    [Fact]
    public void APickedFlagShowsAtOnceAndIsStoredOnConfirming()
    {
        using var menu = Editor(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // the calendar day is collected, so no reward window covers the menu
            store.SetInt("OpenedDays0", 1);
            store.SetString("NumberFlag", "de");
        });
        menu.Click("Flag button");
        menu.Seconds(Main.FadeTime + 0.1f);
        menu.Click("Flag fr");
        var main = menu.Main;
        Assert.Equal(("fr", "fr"), (main.FlagImageMain!.Sprite!.Name, main.FlagSelected!.Sprite!.Name));
        // Picking changes the pictures alone; the store holds the old flag until the confirm.
        Assert.Equal("de", menu.Store.GetString("NumberFlag"));
        // Both windows must have finished changing places before the confirm button is pressed.
        menu.Until(() => main.StartMainWindow!.ActiveSelf && !main.SelectFlagWindow!.ActiveSelf, limit: Main.FadeTime + 0.1f);

        menu.Click("Confirm button");
        Assert.Equal("fr", menu.Store.GetString("NumberFlag"));
    }

    [Fact]
    public void ConfirmingWithoutPickingAFlagKeepsTheStoredOne()
    {
        using var menu = Editor(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // the calendar day is collected, so no reward window covers the menu
            store.SetInt("OpenedDays0", 1);
            store.SetString("NumberFlag", "jp");
            store.SetString("Nickname", "Kenji");
        });
        menu.Click("Confirm button");
        // Confirming writes both values, so an untouched flag has to come through as "jp" and not
        // as the default "us".
        Assert.Equal(("jp", "Kenji"), (GlobalData.nameFlag, GlobalData.Nickname));
    }

    [Fact]
    public void TheSettingsWindowShowsTheProfileAsItIsEachTimeItOpens()
    {
        using var menu = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("OpenedDays0", 1);
        });
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        // The same component is used for both openings, since the scene is not reloaded. Texts
        // filled only once would therefore still read "Player" and "us" at the end.
        var settings = menu.Find<Setting_Main_Manager>();
        menu.Click("Settings button");
        menu.Seconds(Main.FadeTime + 0.1f);
        Assert.Equal(("Player", "us"), (settings.NickName!.Value, settings.FlagImage!.Sprite!.Name));

        menu.Click("Edit profile button");
        menu.Seconds(Main.FadeTime + 0.1f);
        // The field and the flag are set directly, as typing and picking have tests of their own.
        menu.Main.NameInput!.Text = "Neo";
        menu.Main.numberFlag = "br";
        menu.Click("Confirm button");
        menu.Seconds(Main.FadeTime + 0.1f);
        menu.Click("Settings button");
        menu.Seconds(Main.FadeTime + 0.1f);
        Assert.Equal(("Neo", "br"), (settings.NickName.Value, settings.FlagImage.Sprite!.Name));
    }

    /// <summary>
    /// The rows are a plain profile, a name with control characters and an unknown flag, an empty
    /// name, and a name too long to show. On screen the control characters drop out, "zz" becomes
    /// "us", the empty name becomes "Player" and the long one is cut.
    /// </summary>
    [Theory]
    [InlineData("Kenji", "jp", "Kenji", "jp")]
    [InlineData("\0Ann\n\u001B", "zz", "Ann", "us")]
    [InlineData("", "de", "Player", "de")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWW", "zz", "WWWWWWWWWWWWWW", "us")]
    public void StoredNamesAreShownReadableAndKeptAsStoredThroughAConfirm(string nickname, string flag, string shownName, string shownFlag)
    {
        using var menu = Editor(store => StoredProfile(store, nickname, flag));
        var main = menu.Main;
        Assert.Equal((nickname, flag), (GlobalData.Nickname, GlobalData.nameFlag));
        Assert.Equal((shownName, shownFlag), (main.NicknameMain!.Value, main.FlagImageMain!.Sprite!.Name));
        // The editor starts from the readable form, so its field differs from the stored name even
        // before the player touches it.
        Assert.Equal((shownName, shownFlag), (main.NameInput!.Text, main.FlagSelected!.Sprite!.Name));

        menu.Click("Confirm button");
        menu.Seconds(2f * Main.FadeTime + 0.1f);

        Assert.True(main.MainWindow!.ActiveSelf);
        Assert.Equal((nickname, flag), (GlobalData.Nickname, GlobalData.nameFlag));
        Assert.Equal((nickname, flag), (menu.Store.GetString("Nickname"), menu.Store.GetString("NumberFlag")));
        Assert.Equal(shownName, main.NicknameMain.Value);
    }

    /// <summary>
    /// Name and flag are judged separately: a typed "Bob" leaves the unknown flag "zz" stored, and
    /// a picked "fr" leaves the unreadable name stored.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Bob", "zz")]
    [InlineData(false, true, "\0Ann", "fr")]
    public void OnlyWhatThePlayerEditsReplacesAStoredName(bool typeName, bool pickFlag, string storedName, string storedFlag)
    {
        using var menu = Editor(store => StoredProfile(store, "\0Ann", "zz"));
        if (typeName)
            menu.Main.NameInput!.Text = "Bob";
        if (pickFlag)
        {
            menu.Click("Flag button");
            menu.Seconds(Main.FadeTime + 0.1f);
            menu.Click("Flag fr");
            menu.Until(() => menu.Main.StartMainWindow!.ActiveSelf && !menu.Main.SelectFlagWindow!.ActiveSelf, limit: Main.FadeTime + 0.1f);
        }
        menu.Click("Confirm button");
        Assert.Equal((storedName, storedFlag), (menu.Store.GetString("Nickname"), menu.Store.GetString("NumberFlag")));
        Assert.Equal((storedName, storedFlag), (GlobalData.Nickname, GlobalData.nameFlag));
    }

    /// <summary>A profile past the tutorial whose calendar day is collected, so no reward window covers the menu.</summary>
    private static void StoredProfile(IPreferenceStore store, string nickname, string flag)
    {
        store.SetInt("Tutorial_step", 2);
        store.SetInt("OpenedDays0", 1);
        store.SetString("Nickname", nickname);
        store.SetString("NumberFlag", flag);
    }

    /// <summary>The menu at its main window, with the profile editor opened from the settings window.</summary>
    private static ScenesFixture Editor(Action<IPreferenceStore>? profile = null)
    {
        var menu = new ScenesFixture(profile);
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        menu.Click("Settings button");
        menu.Seconds(Main.FadeTime + 0.1f);
        menu.Click("Edit profile button");
        menu.Seconds(Main.FadeTime + 0.1f);
        Assert.True(menu.Main.StartMainWindow!.ActiveSelf);
        // The caller owns the fixture and disposes it.
        return menu;
    }

    /// <summary>
    /// Goes on from the editor to the avatar picker, with the same ownership of the returned
    /// fixture. The closing check makes a failed opening show here and not at a cell press.
    /// </summary>
    private static ScenesFixture AvatarPicker(Action<IPreferenceStore> profile)
    {
        var menu = Editor(profile);
        menu.Click("Avatar button");
        menu.Seconds(Main.FadeTime + 0.1f);
        Assert.True(menu.Main.SelectAvatarWindow!.ActiveSelf);
        return menu;
    }
}
