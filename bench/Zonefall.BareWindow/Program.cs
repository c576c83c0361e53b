using Raylib_cs;

// The start-up benchmark's baseline: a bare window opened the way the game opens its own (the same size and creation
// flags), one frame cleared and presented, the line the game logs after its first frame, and gone.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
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
