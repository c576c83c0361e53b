using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Menu;

/// <summary>Fills the settings window with the player's nickname and flag each time it is shown.</summary>
public sealed class Setting_Main_Manager : Behaviour
{
    public Text? NickName;
    public Image? FlagImage;
    public Main? mainManager;

    protected override void OnEnable()
    {
        mainManager ??= GameObject.Scene.FindObjectOfType<Main>();
        if (NickName is not null)
            NickName.Value = ReadableNickname.Of(GlobalData.Nickname);
        if (FlagImage is not null)
            FlagImage.Sprite = mainManager?.ShownFlag(GlobalData.nameFlag);
    }
}
