using Raylib_cs;

// The start-up benchmark's baseline: a bare window opened the way the game opens its own (the same size, and the
// creation flags the benchmark gives as a number, those of the game's default settings), one frame cleared and
// presented, the line the game logs after its first frame, and gone.
var flags = args is [var given] ? (ConfigFlags)uint.Parse(given, System.Globalization.CultureInfo.InvariantCulture) : ConfigFlags.ResizableWindow;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(1280, 720, "Zonefall");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened; is a display available?");
    return 4;
}
Raylib.SetExitKey(KeyboardKey.Null);
Rlgl.DisableBackfaceCulling();
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
Console.Error.WriteLine("First frame drawn");
Raylib.CloseWindow();
return 0;
