namespace Pondora.Engine;

/// <summary>
/// A scene load in the background. Each frame runs one of the scene's preparation steps, and progress is the
/// share of them done, up to 0.9 (a scene without any is at 0.9 after its first frame). It stays there until
/// <see cref="allowSceneActivation"/> is set; the scene is then built at the end of a frame and progress is 1.
/// </summary>
public sealed class SceneLoadOperation
{
    public string sceneName { get; }
    public bool additive { get; }
    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public event Action<SceneLoadOperation> completed;

    internal IReadOnlyList<Action> steps;
    internal int stepsDone;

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
