namespace MinigameKQ;

/// <summary>
/// The arcade's fade scene: it covers the screen, loads <see cref="sceneName"/> on top of itself and, once
/// that scene stands, hands itself over to it (its camera goes, everything else moves into the new scene),
/// so the cover keeps fading out over the page it opened.
/// </summary>
public class Fade : Behaviour
{
    public const string CameraName = "Camera Fade";

    /// <summary>The scene the fade scene loads next.</summary>
    public static string sceneName = "";

    private bool _asked;

    public override void Update()
    {
        if (_asked) return;
        _asked = true;
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Warn("the fade scene has no scene to load");
            return;
        }
        if (!Scenes.IsRegistered(sceneName))
        {
            Log.Error("the fade scene cannot load \"" + sceneName + "\": there is no such scene");
            return;
        }
        Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive).completed += Loaded;
    }

    private void Loaded(SceneLoadOperation op)
    {
        var loaded = Scenes.GetSceneByName(op.sceneName);
        var own = Scenes.GetActiveScene();
        if (loaded == null || loaded == own) return;
        MinigameScenes.DestroyCamera(CameraName);
        Scenes.MergeScenes(own, loaded);
    }
}
