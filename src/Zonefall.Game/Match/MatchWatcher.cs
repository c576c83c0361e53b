using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Match;

/// <summary>
/// Watching the match after the player has fallen: the results window gives way to the camera following the one
/// who felled him (after a closed zone, the live bot nearest to him), and to a bar naming the fighter followed with
/// the keys for the next and the previous live bot and for the results. When the fighter followed falls, the camera
/// turns to the one who felled him. The match plays on until one fighter is left or no bot is left to watch; then
/// the bots go as at any round's end and the results come back. The round was paid when the player fell: nothing
/// here pays or stores anything.
/// </summary>
public sealed class MatchWatcher : Behaviour
{
    public GameManager? Manager;

    /// <summary>The results window's button that starts watching; shown while there is a match to watch.</summary>
    public GameObject? WatchButton;

    /// <summary>The bar shown while watching, with the name and flag of the fighter followed.</summary>
    public GameObject? Bar;
    public Text? FollowedName;
    public Image? FollowedFlag;

    /// <summary>The key captions of the bar's buttons: previous, next, results.</summary>
    public Text? PreviousKeys;
    public Text? NextKeys;
    public Text? ResultsKeys;

    /// <summary>The parts of the match screen that belong to the player's own fighter, put away while watching.</summary>
    public GameObject[] HiddenWhileWatching = Array.Empty<GameObject>();

    /// <summary>The fighter the camera follows.</summary>
    public GameObject? Followed;

    public bool isWatching;

    // the watched match has ended: one fighter left, or no bot left to watch
    private bool isOver;

    protected override void Update()
    {
        if (Manager is not { isPlayerDead: true } manager)
            return;
        if (!isOver && (manager.GeneralCountPlayers <= 1 || LiveBots() == 0))
            EndWatchedMatch();
        if (WatchButton is not null && WatchButton.ActiveSelf == isOver)
        {
            WatchButton.SetActive(!isOver);
            if (WatchButton.Transform.Parent is { } results)
                ResultsWindow.LayOutButtons(results);
        }
        if (!isWatching)
            return;
        if (!IsAlive(Followed))
            Follow(Successor(Followed));
    }

    /// <summary>The results window's "SPECTATE": hides the window and follows the one who felled the player.</summary>
    public void Watch()
    {
        if (Manager is not { isPlayerDead: true } manager || isOver || isWatching)
            return;
        isWatching = true;
        manager.GameOverWindow?.SetActive(false);
        foreach (var part in HiddenWhileWatching)
            part.SetActive(false);
        ShowKeys();
        Bar?.SetActive(true);
        Follow(Successor(manager.player));
    }

    /// <summary>Follows the next live bot of the match's list.</summary>
    public void NextBot() => Step(1);

    /// <summary>Follows the previous live bot of the match's list.</summary>
    public void PreviousBot() => Step(-1);

    /// <summary>Stops watching: the bar goes, the results window comes back and the camera returns to the player.</summary>
    public void BackToResults()
    {
        if (!isWatching || Manager is null)
            return;
        isWatching = false;
        Followed = null;
        Bar?.SetActive(false);
        foreach (var part in HiddenWhileWatching)
            part.SetActive(true);
        if (Manager.cManager is { } camera)
            camera.player = Manager.player;
        Manager.GameOverWindow?.SetActive(true);
    }

    /// <summary>
    /// Whom to watch once a fighter has fallen: the one who felled him, or if he has fallen too, the one who felled
    /// him, and so on; failing that (a closed zone, the player's own shot) the live bot nearest to where he fell.
    /// </summary>
    public GameObject? Successor(GameObject? fallen)
    {
        if (Manager is null)
            return null;
        var candidate = fallen is null || fallen.IsDestroyed ? null : Attacker.Of(fallen);
        for (var link = 0; candidate is not null && link <= Manager.AllBots.Count; link++)
        {
            if (IsAlive(candidate))
                return candidate;
            candidate = candidate.IsDestroyed ? null : Attacker.Of(candidate);
        }
        var from = fallen is null || fallen.IsDestroyed ? Manager.player?.Transform.Position2D : fallen.Transform.Position2D;
        GameObject? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var bot in Manager.AllBots)
        {
            if (!IsAlive(bot))
                continue;
            var distance = from is { } point ? System.Numerics.Vector2.Distance(point, bot.Transform.Position2D) : 0f;
            if (distance < nearestDistance)
            {
                nearest = bot;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    private void Step(int direction)
    {
        if (!isWatching || Manager is null)
            return;
        var bots = Manager.AllBots;
        var at = Followed is null ? -1 : bots.IndexOf(Followed);
        for (var tried = 1; tried <= bots.Count; tried++)
        {
            var index = ((at + direction * tried) % bots.Count + bots.Count) % bots.Count;
            if (IsAlive(bots[index]))
            {
                Follow(bots[index]);
                return;
            }
        }
    }

    private void Follow(GameObject? fighter)
    {
        if (fighter is null)
        {
            BackToResults();
            return;
        }
        Followed = fighter;
        if (Manager?.cManager is { } camera)
            camera.player = fighter;
        if (fighter.GetComponent<EnemyController>() is { } bot)
        {
            if (FollowedName is not null)
                FollowedName.Value = bot.PlayerName?.Text ?? fighter.Name;
            if (FollowedFlag is not null && bot.FlagImage?.Sprite is { } flag)
                FollowedFlag.Sprite = flag;
        }
    }

    /// <summary>One left, or nobody left to watch: the bots go as at the end of any round, and the results return.</summary>
    private void EndWatchedMatch()
    {
        isOver = true;
        BackToResults();
        if (Manager is null)
            return;
        foreach (var bot in Manager.AllBots)
            Prefab.ReleaseAtFrameEnd(bot);
        Manager.AllBots.Clear();
    }

    private bool IsAlive(GameObject? fighter) =>
        fighter is { IsDestroyed: false, ActiveInHierarchy: true } && Manager is not null && Manager.AllBots.Contains(fighter)
        && fighter.GetComponent<EnemyController>() is { isDeath: false };

    private int LiveBots()
    {
        var live = 0;
        if (Manager is not null)
            foreach (var bot in Manager.AllBots)
                if (IsAlive(bot))
                    live++;
        return live;
    }

    /// <summary>The bar names the keys bound now: the first key and the gamepad's button of each action.</summary>
    private void ShowKeys()
    {
        var bindings = GameSettings.Current.Bindings;
        Caption(PreviousKeys, bindings, GameAction.MoveLeft);
        Caption(NextKeys, bindings, GameAction.MoveRight);
        Caption(ResultsKeys, bindings, GameAction.Pause);
    }

    private static void Caption(Text? text, KeyBindings bindings, GameAction action)
    {
        if (text is not null)
            text.Value = KeyNames.Of(bindings.Get(action, 0)) + "  /  " + KeyNames.Of(bindings.Get(action, KeyBindings.GamepadSlot));
    }
}
