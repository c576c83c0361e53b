using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// Pictures of fights to look at: in a normal match, the player's fighter shooting a rival who stands half a unit
/// in front of him, once with each gun, two rivals falling at a few moments after the blows that kill them, and the two come to rest. Needs a display (xvfb-run). Run:
/// <c>dotnet run -c Release --project bench/Zonefall.Bench -- fight-pictures /tmp/pictures</c>.
/// </summary>
internal static class FightPictures
{
    public const string Command = "fight-pictures";

    /// <summary>Frames after the killing blows at which the falling bodies are pictured.</summary>
    private static readonly int[] FallFrames = { 8, 20, 35, 50, 70, 90 };

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchWindow.Run(() =>
        {
            foreach (var gun in new[] { WeaponTable.Pistol, WeaponTable.Shotgun, WeaponTable.Ak47, WeaponTable.Sniper })
                PointBlank(gun, Path.Combine(folder, "point-blank-" + gun.ToLowerInvariant() + ".png"));
            Fallen(Path.Combine(folder, "ragdolls-at-rest.png"));
        });
    }

    private static void PointBlank(string gun, string path)
    {
        using var match = Staged(out var player);
        var bot = Rival(match, player, -0.5f);
        player.NewEquipWeapon(WeaponPrefabs.All.First(p => p.Name == gun).Instantiate(new Vector3(player.Transform.Position2D, 0f)));
        Frames(match, 10);
        player.isAttackMobile = true;
        player.InputMobileVectorAttack = new Vector2(-1f, 0f);
        for (var frame = 0; frame < 120 && bot.Health >= 100f; frame++)
            Frames(match, 1);
        Frames(match, 2);
        Save(match, path);
        Console.WriteLine($"{path}: rival's health {bot.Health}");
    }

    private static void Fallen(string path)
    {
        using var match = Staged(out var player);
        var left = Rival(match, player, -4f);
        var right = Rival(match, player, 4f);
        Frames(match, 5);
        // each thrown towards the middle of the view, so both come to rest in the picture
        left.Damage(500, 1f, left.Transform.Position2D, true);
        right.Damage(500, -1f, right.Transform.Position2D, true);
        // the fall itself, a few times in its first second and a half
        var played = 0;
        foreach (var frame in FallFrames)
        {
            Frames(match, frame - played);
            played = frame;
            Save(match, Path.Combine(Path.GetDirectoryName(path)!, $"ragdolls-falling-{frame:D2}.png"));
        }
        Frames(match, 60 * 3 + 30 - played);
        Save(match, path);
        Console.WriteLine(path);
    }

    /// <summary>A still match (see <see cref="StillMatch"/>) drawn at the bench window's size.</summary>
    private static MatchRun Staged(out PlayerController player)
    {
        var match = StillMatch.Land(out player);
        player.Health = PlayerController.FullHealth;
        match.Host.ScreenWidth = BenchWindow.Width;
        match.Host.ScreenHeight = BenchWindow.Height;
        match.Host.Ui.TextMeasure = new RaylibTextMeasure(BenchWindow.Font);
        return match;
    }

    private static EnemyController Rival(MatchRun match, PlayerController player, float offset)
    {
        var at = player.Transform.Position + new Vector3(offset, 0f, 0f);
        var bot = match.Manager.BotObj!.Instantiate(at, parent: match.Manager.currentLevels!.Transform);
        return bot.GetComponent<EnemyController>()!;
    }

    private static void Frames(MatchRun match, int count)
    {
        for (var i = 0; i < count; i++)
            match.Step();
    }

    private static void Save(MatchRun match, string path)
    {
        var drawer = new FrameDrawer(BenchWindow.Font, debug: false);
        Raylib.BeginDrawing();
        drawer.Draw(match.Host);
        Raylib.EndDrawing();
        Raylib.BeginDrawing();
        drawer.Draw(match.Host);
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }
}
