using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Menu;

/// <summary>
/// The profile editor: the nickname, the flag picker and the avatar picker. Avatars open by level and are bought
/// with coins; a flag stays pending until the editor is confirmed, while avatar choices are stored at once.
/// </summary>
public sealed partial class Main
{
    /// <summary>The level each avatar needs before it can be chosen.</summary>
    public static readonly int[] levelAvatars = { 1, 5, 10, 15, 20, 25, 30 };

    /// <summary>The coins each avatar costs the first time; avatars 0–2 come free with a new profile.</summary>
    public static readonly int[] priceAvatars = { 0, 0, 0, 250, 350, 650, 1000 };

    public static readonly Color AvatarAvailable = Color.White;
    public static readonly Color AvatarUnavailable = new(0.42f, 0.44f, 0.5f);

    public InputField? NameInput;
    public Image? FlagSelected;

    /// <summary>The flag picked in the editor, stored when the editor is confirmed.</summary>
    public string numberFlag = "us";

    /// <summary>The seven avatar pictures, index 0–6.</summary>
    public List<Sprite> AllAvatars = new();

    /// <summary>Every image of the menu that shows the player's avatar.</summary>
    public List<Image> AvatarsImage = new();

    /// <summary>The avatar picker's cells: the cell's own image is its selection frame, child 0 the picture, child 1 the lock and price badge.</summary>
    public List<Image> AvatarGridImage = new();

    /// <summary>The selected avatar ("avatarSelectedNumber").</summary>
    public int avatarSelectedNumber;

    /// <summary>A flag button of the picker, passing its own flag picture.</summary>
    public void SelectFlag(Image image)
    {
        var flag = FindFlag(image.Sprite?.Name);
        if (FlagSelected is not null)
            FlagSelected.Sprite = flag;
        if (FlagImageMain is not null)
            FlagImageMain.Sprite = flag;
        if (flag is not null)
            numberFlag = flag.Name;
        OpenSelectedFlagWindow(false);
    }

    /// <summary>A cell of the avatar picker: selects the avatar if the level allows, buying it first when it is locked.</summary>
    public void SelectAvatar(int number)
    {
        if (GlobalData.LevelPlayer >= levelAvatars[number])
        {
            if (GlobalData.isOpenedAvatars[number] == 1)
                ChooseAvatar(number);
            else if (GlobalData.Coin >= priceAvatars[number])
            {
                using (Prefs.Store.Transaction())
                {
                    GlobalData.isOpenedAvatars[number] = 1;
                    ChooseAvatar(number);
                    GlobalData.Coin -= priceAvatars[number];
                }
                Badge(number)?.SetActive(false);
            }
        }
        InitAvatars();
    }

    /// <summary>Shows the selected avatar everywhere and greys out the cells the player cannot choose.</summary>
    public void InitAvatars()
    {
        ShowSelectedAvatar();
        for (var i = 0; i < AvatarGridImage.Count; i++)
        {
            var picture = AvatarGridImage[i].Transform.GetChild(0).GameObject.GetComponent<Image>();
            var available = GlobalData.LevelPlayer >= levelAvatars[i] && GlobalData.isOpenedAvatars[i] == 1;
            if (picture is not null)
                picture.Color = available ? AvatarAvailable : AvatarUnavailable;
            if (available && i > 2)
                Badge(i)?.SetActive(false);
        }
    }

    /// <summary>Confirms the editor: an empty nickname is refused; anything else, spaces included, is kept as typed.</summary>
    public void StartMain()
    {
        if (NameInput is null || NameInput.Text.Length == 0)
            return;
        StartSequence(ConfirmProfile(NameInput.Text));
        tManager?.EditorConfirmed();
    }

    private void FillEditor()
    {
        if (NameInput is not null)
            NameInput.Text = ReadableNickname.Of(GlobalData.Nickname);
        if (FlagSelected is not null)
            FlagSelected.Sprite = ShownFlag(GlobalData.nameFlag);
        numberFlag = GlobalData.nameFlag;
    }

    private void ChooseAvatar(int number)
    {
        avatarSelectedNumber = number;
        Prefs.Store.SetInt("avatarSelectedNumber", number);
        ShowSelectedAvatar();
    }

    private void ShowSelectedAvatar()
    {
        // a stored number that names no avatar shows the first one rather than failing (or a blank square)
        var picture = avatarSelectedNumber >= 0 && avatarSelectedNumber < AllAvatars.Count ? AllAvatars[avatarSelectedNumber]
            : AllAvatars.Count > 0 ? AllAvatars[0] : null;
        foreach (var image in AvatarsImage)
            image.Sprite = picture;
        foreach (var cell in AvatarGridImage)
            cell.Enabled = false;
        if (avatarSelectedNumber >= 0 && avatarSelectedNumber < AvatarGridImage.Count)
            AvatarGridImage[avatarSelectedNumber].Enabled = true;
    }

    private GameObject? Badge(int number) =>
        number < AvatarGridImage.Count ? AvatarGridImage[number].Transform.GetChild(1).GameObject : null;

    private IEnumerator ConfirmProfile(string typed)
    {
        // the editor shows a stored name as the game can show it; left as shown, the stored name itself is kept
        var nickname = typed == ReadableNickname.Of(GlobalData.Nickname) ? GlobalData.Nickname : typed;
        GlobalData.Nickname = nickname;
        if (NicknameMain is not null)
            NicknameMain.Value = typed;
        GlobalData.nameFlag = numberFlag;
        BlackPanel?.Play("Close");
        yield return new Wait(FadeTime);
        StartMainWindow?.SetActive(false);
        MainWindow?.SetActive(true);
        BlackPanel?.Play("Open");
        InitAvatars();
        yield return new Wait(FadeTime);
        dayliReward?.ShowReward();
    }
}
