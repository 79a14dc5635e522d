/*
 * Forwards scene calls to the manager of whichever world is current, keeping no state of its own.
 */
namespace Pondora.Engine;

/// <summary>Scene loading for game code, on the current world.</summary>
public static class Scenes
{
    private static SceneManager M => GameWorld.Current.Scenes;

    /// <summary>
    /// Throws at once for an unregistered name, but the active scene stays until the load is
    /// applied.
    /// </summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => M.LoadScene(name, mode);
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => M.LoadSceneAsync(name, mode);
    /// <summary>
    /// Does nothing when no loaded scene has the name or the first match is the active one.
    /// </summary>
    public static void UnloadScene(string name) => M.UnloadScene(name);
    public static Scene GetActiveScene() => M.ActiveScene;
    public static string ActiveSceneName => M.ActiveSceneName;
    public static Scene GetSceneByName(string name) => M.GetSceneByName(name);
    public static void MergeScenes(Scene source, Scene destination) => M.MergeScenes(source, destination);
    public static bool IsRegistered(string name) => M.Registry.Contains(name);
}
