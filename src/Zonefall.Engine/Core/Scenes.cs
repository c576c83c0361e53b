namespace Zonefall.Engine;

/// <summary>Scene loading for game code, on the host running on this thread.</summary>
public static class Scenes
{
    /// <summary>Loads a scene by name at the end of this frame.</summary>
    public static void Load(string name) => GameHost.Current.Scenes.LoadScene(name);

    public static Scene Active => GameHost.Current.Scenes.ActiveScene;
}
