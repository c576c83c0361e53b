using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;
using Zonefall.Game.Navigation;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Match;

/// <summary>
/// Zone closing in six timed waves, each announced by a 59-second warning, the tutorial's own closing, and the
/// fatigue of standing in a closed zone.
/// </summary>
public sealed partial class GameManager
{
    public const float SecondsPerMinute = 59f;
    public const float WarningSeconds = 59f;
    public const int LastWave = 6;
    public const float FaticInterval = 1f;
    public const int FaticDamage = 5;
    public const float FaticTintAlpha = 0.177f;

    /// <summary>The animation parameter of the timer's and the cells' warning looks.</summary>
    public const string ClosedParameter = "isClosed";

    /// <summary>Each wave's candidate zones in the order they are tried; <see cref="WaveCounts"/> of them close.</summary>
    public static readonly string[][] WaveCandidates =
    [
        ["B4", "C4", "D4", "D3", "D2"],
        ["B3", "C3", "C2", "D1"],
        ["A4", "A3", "B2"],
        ["A2", "A1", "B1", "C1"],
        ["A2", "A1", "B1", "C1"],
        ["A2", "A1", "B1", "C1"],
    ];

    public static readonly int[] WaveCounts = [5, 4, 3, 2, 1, 1];

    /// <summary>The tutorial closes these four zones at once, again and again.</summary>
    public static readonly string[] TutorialZones = ["D4", "A3", "B2", "C1"];

    private readonly List<GameObject> zoneCandidates = new(ZoneGrid.Cells.Count);

    /// <summary>The sets of zones a wave closes, one of each size, made once: the last wave's set is not kept.</summary>
    private readonly GameObject[][] closingSets = ClosingSets();
    private readonly ClockText timerShown = new();

    /// <summary>Fatigue: the tint while the current zone is closed, and 5 damage a second there.</summary>
    public void FaticManager()
    {
        if (isPlayerDead)
            return;
        if (BluePanel is not null)
            BluePanel.Color = BluePanel.Color with { A = isFatic ? FaticTintAlpha : 0f };
        if (!isFatic)
            return;
        if (timerFatic > 0f)
        {
            timerFatic -= Time.DeltaTime;
            return;
        }
        if (player?.GetComponent<PlayerController>() is PlayerController controller)
        {
            Attacker.Note(player, null);
            controller.Damage(FaticDamage, 0f, player.Transform.Position2D);
        }
        timerFatic = FaticInterval;
    }

    /// <summary>The countdown to the next wave and, when it runs out, the choice of the wave's zones.</summary>
    public void WaveManager()
    {
        if (isClosed)
            return;
        timerShown.Show(UiTimer, minutes, seconds);
        if (CountWave < 1 || CountWave > LastWave)
            return;
        var wave = CountWave - 1;
        zoneCandidates.Clear();
        foreach (var name in WaveCandidates[wave])
            if (!IsChosen(name) && FindCell(name) is GameObject cell)
                zoneCandidates.Add(cell);
        if (seconds > 0f)
            seconds -= Time.DeltaTime;
        if (seconds > 0f)
            return;
        if (minutes > 0f)
        {
            seconds = SecondsPerMinute;
            minutes -= 1f;
            return;
        }
        ChooseZones(WaveCounts[wave]);
    }

    /// <summary>The warning over the chosen zones, then their closing.</summary>
    public void CloseZone(GameObject[] zones)
    {
        if (!isClosed)
            return;
        var timerLook = UiTimer?.GetComponent<Animator>();
        if (secontToClosed > 0f)
        {
            timerShown.Show(UiTimer, 0f, secontToClosed);
            secontToClosed -= Time.DeltaTime;
            foreach (var zone in zones)
                zone.GetComponent<Animator>()?.SetBool(ClosedParameter, true);
            timerLook?.SetBool(ClosedParameter, true);
            return;
        }
        foreach (var zone in zones)
        {
            if (zone.GetComponent<Animator>() is Animator look)
            {
                look.SetBool(ClosedParameter, false);
                look.Enabled = false;
            }
            if (zone.GetComponent<Image>() is Image square)
                square.Color = Color.Black;
            nameClosedZone.Add(zone.Name);
            if (pManager is null)
                continue;
            foreach (var cell in pManager.ContainerBox)
                cell.GetComponent<NeighborManager>()?.Neighbor.Remove(zone);
        }
        ClearRouteIntoClosed(zones);
        timerLook?.SetBool(ClosedParameter, false);
        isClosed = false;
        CountWave++;
    }

    /// <summary>A route whose target zone has just closed leads nowhere: it goes, and the player is told.</summary>
    private void ClearRouteIntoClosed(GameObject[] zones)
    {
        if (pManager is not { CurBox.Count: > 0 } path || IsTutorialMatch)
            return;
        var target = path.CurBox[^1];
        if (Array.IndexOf(zones, target) < 0)
            return;
        mManager?.ClearDotPath();
        path.Notice?.Show(MapNotice.TargetClosed);
    }

    /// <summary>The tutorial's closing: the same four zones, announced again after every closing.</summary>
    public void TutorialCloseZone()
    {
        if (isClosed)
            return;
        zoneCandidates.Clear();
        foreach (var name in TutorialZones)
            if (FindCell(name) is GameObject cell)
                zoneCandidates.Add(cell);
        ChooseZones(TutorialZones.Length);
    }

    /// <summary>Draws the zones to close from the candidates, marks them chosen and starts the warning.</summary>
    private void ChooseZones(int count)
    {
        objNextClosedZone = closingSets[Math.Min(count, zoneCandidates.Count)];
        for (var i = 0; i < objNextClosedZone.Length; i++)
        {
            var pick = GameRandom.Range(0, zoneCandidates.Count);
            objNextClosedZone[i] = zoneCandidates[pick];
            zoneCandidates.RemoveAt(pick);
            isCloseBoxObj.Add(objNextClosedZone[i]);
        }
        secontToClosed = WarningSeconds;
        isClosed = true;
    }

    private static GameObject[][] ClosingSets()
    {
        var sets = new GameObject[ZoneGrid.Cells.Count + 1][];
        for (var size = 0; size < sets.Length; size++)
            sets[size] = new GameObject[size];
        return sets;
    }

    private bool IsChosen(string zoneName)
    {
        foreach (var zone in isCloseBoxObj)
            if (zone.Name == zoneName)
                return true;
        return false;
    }

    /// <summary>The first cell of the map bearing that name.</summary>
    private GameObject? FindCell(string zoneName)
    {
        if (pManager is null)
            return null;
        foreach (var cell in pManager.ContainerBox)
            if (cell.Name == zoneName)
                return cell;
        return null;
    }
}
