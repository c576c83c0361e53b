using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Progression.Leaderboard;

/// <summary>
/// The leaderboard: the rival rows of the scene ranked by their kill counts, and the player placed by total kills
/// in the row of the best rival he matches or beats (ties go to the player). Below every rival, the player's place
/// is counted down from 810 by his kills, but never above the place just under the last rival shown.
/// </summary>
public sealed class Leaderboard_manager : Behaviour
{
    public const int PlacesBelowTop = 810;

    /// <summary>The player's own row: 1 place, 2 avatar, 3 nickname, 4 flag, 5 kills.</summary>
    public GameObject? Player;

    /// <summary>The rival rows: 0 rank, 1 avatar, 2 name, 3 flag, 4 kills.</summary>
    public List<GameObject> AllOtherPlayers = new();

    /// <summary>The menu's flags, looked up by name.</summary>
    public IReadOnlyList<Sprite> AllFalgSprite = Array.Empty<Sprite>();

    /// <summary>The player's place as the row shows it.</summary>
    public int PlayerPlace { get; private set; }

    public void Init()
    {
        var kills = GlobalData.LeadboardKills;
        PlayerPlace = Math.Max(PlacesBelowTop - kills, AllOtherPlayers.Count + 1);
        if (Player is not null)
        {
            ShowPlace();
            SetText(Player, 3, ReadableNickname.Of(GlobalData.Nickname));
            SetSprite(Player, 4, Flag(GlobalData.nameFlag));
            SetText(Player, 5, kills.ToString(CultureInfo.InvariantCulture));
        }
        SortOtherPlayer();
    }

    public void SortOtherPlayer()
    {
        SortByKills(AllOtherPlayers);
        foreach (var row in AllOtherPlayers)
            row.Transform.SetAsFirstSibling();
        var kills = GlobalData.LeadboardKills;
        for (var i = AllOtherPlayers.Count - 1; i >= 0; i--)
        {
            var row = AllOtherPlayers[i];
            if (KillsOf(row) > kills)
                continue;
            SetSprite(row, 1, Player is null ? null : SpriteOf(Player, 2));
            SetText(row, 2, ReadableNickname.Of(GlobalData.Nickname));
            SetSprite(row, 3, Flag(GlobalData.nameFlag));
            SetText(row, 4, kills.ToString(CultureInfo.InvariantCulture));
            PlayerPlace = AllOtherPlayers.Count - i;
            ShowPlace();
            break;
        }
        ShowRanks();
    }

    protected override void OnEnable() => Init();

    /// <summary>A row's kill count; the scene gives every rival a whole number.</summary>
    public static int KillsOf(GameObject row) =>
        int.Parse(row.Transform.GetChild(4).GameObject.GetComponent<Text>()!.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Orders rows by kills, lowest first, keeping the order of rows with equal counts.</summary>
    private static void SortByKills(List<GameObject> rows)
    {
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var kills = KillsOf(row);
            var j = i - 1;
            while (j >= 0 && KillsOf(rows[j]) > kills)
            {
                rows[j + 1] = rows[j];
                j--;
            }
            rows[j + 1] = row;
        }
    }

    private static void SetText(GameObject row, int child, string value)
    {
        if (row.Transform.GetChild(child).GameObject.GetComponent<Text>() is { } text)
            text.Value = value;
    }

    private static void SetSprite(GameObject row, int child, Sprite? sprite)
    {
        if (row.Transform.GetChild(child).GameObject.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }

    private static Sprite? SpriteOf(GameObject row, int child) => row.Transform.GetChild(child).GameObject.GetComponent<Image>()?.Sprite;

    /// <summary>A stored flag's picture; a name this build does not draw shows the first flag.</summary>
    private Sprite? Flag(string name)
    {
        foreach (var flag in AllFalgSprite)
            if (flag.Name == name)
                return flag;
        return AllFalgSprite.Count > 0 ? AllFalgSprite[0] : null;
    }

    private void ShowPlace()
    {
        if (Player is not null)
            SetText(Player, 1, PlayerPlace.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Numbers the rows as they stand, the top one 1.</summary>
    private void ShowRanks()
    {
        var count = AllOtherPlayers.Count;
        for (var i = 0; i < count; i++)
            SetText(AllOtherPlayers[i], 0, (count - i).ToString(CultureInfo.InvariantCulture));
    }
}
