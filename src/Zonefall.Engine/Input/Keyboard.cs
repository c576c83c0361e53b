namespace Zonefall.Engine.Input;

/// <summary>Key queries for game code, on the host running on this thread.</summary>
public static class Keyboard
{
    public static bool GetKey(Key key) => GameHost.Current.Input.GetKey(key);

    public static bool GetKeyDown(Key key) => GameHost.Current.Input.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => GameHost.Current.Input.GetKeyUp(key);
}
