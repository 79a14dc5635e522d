namespace Pondora.Engine;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 over a few frames and stays there until
/// <see cref="allowSceneActivation"/> is set; the scene is then built at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    public string sceneName { get; }
    public bool additive { get; }
    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public event Action<SceneLoadOperation> completed;

    internal SceneLoadOperation(string sceneName, bool additive)
    {
        this.sceneName = sceneName;
        this.additive = additive;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
